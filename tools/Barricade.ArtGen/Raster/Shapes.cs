/*
 * Supplies the geometry that Canvas.Fill paints: Fill uses Bounds to choose which pixels to visit,
 * then asks for Distance at each pixel's centre. The basic shapes compute that distance
 * themselves, while Grow, Minus, Plus and Inside wrap existing shapes and combine their answers,
 * so shapes can be nested. A new shape must report bounds that enclose it, because Fill skips
 * pixels more than a small pad beyond them.
 */
using System.Numerics;

namespace Barricade.ArtGen.Raster;

/// <summary>
/// A shape as a signed distance: negative inside, positive outside, in design units. Painting
/// turns the distance into coverage, so every edge is anti-aliased and an outline is the same
/// shape grown by its width.
/// </summary>
internal abstract class Shape
{
    public abstract float Distance(Vector2 p);

    /// <summary>A box (min, max) the shape lies inside.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    /// <summary>
    /// Moves the edge outward; a negative amount shrinks the shape.
    /// </summary>
    public Shape Grow(float by) => new Grown(this, by);
    public Shape Minus(Shape other) => new Difference(this, other);
    public Shape Plus(Shape other) => new Union(this, other);
    public Shape Inside(Shape clip) => new Intersection(this, clip);

    private sealed class Grown(Shape inner, float by) : Shape
    {
        public override float Distance(Vector2 p) => inner.Distance(p) - by;
        public override (Vector2 Min, Vector2 Max) Bounds => (inner.Bounds.Min - new Vector2(by), inner.Bounds.Max + new Vector2(by));
    }
}

internal sealed class Circle(Vector2 centre, float radius) : Shape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
    public override (Vector2 Min, Vector2 Max) Bounds => (centre - new Vector2(radius), centre + new Vector2(radius));
}

internal sealed class Ellipse(Vector2 centre, Vector2 radii) : Shape
{
    public override float Distance(Vector2 p)
    {
        var q = (p - centre) / radii;
        var k = q.Length();
        // At the centre the division by k below would fail, so the depth to the nearest rim is
        // returned directly: -1 for radii 2 and 1.
        if (k < 1e-6f) return -MathF.Min(radii.X, radii.Y);
        // First-order distance: the implicit value over its gradient length.
        var grad = new Vector2(q.X / radii.X, q.Y / radii.Y) / k;
        // With radii 2 and 1, a point 3 to the right of the centre has k 1.5 and gradient 0.5,
        // giving a distance of 1.
        return (k - 1f) / MathF.Max(grad.Length(), 1e-6f);
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (centre - radii, centre + radii);
}

/// <summary>A box with rounded corners, optionally turned about its centre (radians).</summary>
internal sealed class Box(Vector2 centre, Vector2 size, float corner = 0f, float turn = 0f) : Shape
{
    public static Box FromCorners(float x0, float y0, float x1, float y1, float corner = 0f) =>
        new(new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f), new Vector2(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)), corner);

    public override float Distance(Vector2 p)
    {
        var d = p - centre;
        if (turn != 0f)
        {
            // Turning the point backwards lets the rest of the method treat the box as upright.
            var (s, c) = MathF.SinCos(-turn);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        var half = size / 2f - new Vector2(corner);
        var q = Vector2.Abs(d) - half;
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        // At most one of the first two terms is nonzero: the length beyond the inner box, or the
        // negative depth within it. A 4 by 2 box without rounding gives -1 at its centre.
        return outside + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            // Half the diagonal reaches far enough at any angle: a turned 3 by 4 box gets 2.5 each
            // way.
            var r = turn == 0f ? size / 2f : new Vector2(size.Length() / 2f);
            return (centre - r, centre + r);
        }
    }
}

/// <summary>A segment with a round end of <paramref name="radius"/>: a stroke or a limb.</summary>
internal sealed class Capsule(Vector2 a, Vector2 b, float radius) : Shape
{
    public override float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        // The share of the way from a to b nearest to p. Clamping it makes the round ends, and the
        // tiny floor lets a segment with equal ends act as a circle.
        var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(ba.LengthSquared(), 1e-9f), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius));
}

/// <summary>A closed polygon (any winding), exact distance to its edges.</summary>
internal sealed class Polygon : Shape
{
    private readonly Vector2[] _v;

    public Polygon(params Vector2[] vertices) => _v = vertices;

    public static Polygon Of(params float[] xy)
    {
        var v = new Vector2[xy.Length / 2];
        for (var i = 0; i < v.Length; i++) v[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new Polygon(v);
    }

    /// <summary>
    /// Needs at least one vertex, since the search starts from the first.
    /// </summary>
    public override float Distance(Vector2 p)
    {
        var d = Vector2.DistanceSquared(p, _v[0]);
        var sign = 1f;
        // Index j trails i and starts at the last vertex, so the closing edge is tested too.
        for (int i = 0, j = _v.Length - 1; i < _v.Length; j = i, i++)
        {
            var e = _v[j] - _v[i];
            var w = p - _v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-9f), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= _v[i].Y;
            var c2 = p.Y < _v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // Flips the sign for each edge crossed by a ray running right from p; an odd count
            // means inside. Comparing with >= at one end and < at the other keeps a shared vertex
            // from counting twice.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var min = _v[0];
            var max = _v[0];
            foreach (var v in _v) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
            return (min, max);
        }
    }
}

internal sealed class Union(Shape a, Shape b) : Shape
{
    /// <summary>
    /// Where the parts overlap, this can understate the true depth, which affects paints that fade
    /// by distance.
    /// </summary>
    public override float Distance(Vector2 p) => MathF.Min(a.Distance(p), b.Distance(p));
    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a.Bounds.Min, b.Bounds.Min), Vector2.Max(a.Bounds.Max, b.Bounds.Max));
}

internal sealed class Difference(Shape a, Shape cut) : Shape
{
    /// <summary>
    /// Negating the cut's distance swaps its inside and outside, so a point counts as inside only
    /// when it is in a and out of the cut.
    /// </summary>
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), -cut.Distance(p));
    /// <summary>
    /// Cutting only removes area, so the bounds of a still enclose the result.
    /// </summary>
    public override (Vector2 Min, Vector2 Max) Bounds => a.Bounds;
}

internal sealed class Intersection(Shape a, Shape clip) : Shape
{
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), clip.Distance(p));
    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Max(a.Bounds.Min, clip.Bounds.Min), Vector2.Min(a.Bounds.Max, clip.Bounds.Max));
}
