using Microsoft.Xna.Framework;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// The four window corners of a quad as the sprite batch places it (a rectangle of
/// <c>size</c> source pixels, less the origin, scaled, turned, moved), in order around it.
/// </summary>
internal readonly struct QuadCorners
{
    public readonly Vector2 A, B, C, D;

    public QuadCorners(Vector2 position, float rotation, Vector2 origin, Vector2 scale, int width, int height)
    {
        var (sin, cos) = MathF.SinCos(rotation);
        var x0 = -origin.X * scale.X;
        var y0 = -origin.Y * scale.Y;
        var x1 = (width - origin.X) * scale.X;
        var y1 = (height - origin.Y) * scale.Y;
        A = Turn(position, x0, y0, sin, cos);
        B = Turn(position, x1, y0, sin, cos);
        C = Turn(position, x1, y1, sin, cos);
        D = Turn(position, x0, y1, sin, cos);
    }

    public float MinX => MathF.Min(MathF.Min(A.X, B.X), MathF.Min(C.X, D.X));
    public float MaxX => MathF.Max(MathF.Max(A.X, B.X), MathF.Max(C.X, D.X));
    public float MinY => MathF.Min(MathF.Min(A.Y, B.Y), MathF.Min(C.Y, D.Y));
    public float MaxY => MathF.Max(MathF.Max(A.Y, B.Y), MathF.Max(C.Y, D.Y));

    /// <summary>Whether every corner of <paramref name="other"/> lies inside this quad, at least <paramref name="margin"/> pixels from its edges.</summary>
    public bool Contains(in QuadCorners other, float margin)
    {
        // The corners go the same way round, so a point inside is on the same side of every edge.
        var turn = Cross(B - A, D - A) >= 0f ? 1f : -1f;
        return Holds(A, B, other, turn, margin) && Holds(B, C, other, turn, margin)
            && Holds(C, D, other, turn, margin) && Holds(D, A, other, turn, margin);
    }

    /// <summary>Whether all four corners of <paramref name="q"/> lie on the inner side of the edge from a to b, by the margin.</summary>
    private static bool Holds(Vector2 a, Vector2 b, in QuadCorners q, float turn, float margin)
    {
        var edge = b - a;
        var length = edge.Length();
        if (length <= 0f) return false;
        // The cross product is the signed distance from the edge's line times the edge's length.
        var least = margin * length;
        return Cross(edge, q.A - a) * turn >= least && Cross(edge, q.B - a) * turn >= least
            && Cross(edge, q.C - a) * turn >= least && Cross(edge, q.D - a) * turn >= least;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static Vector2 Turn(Vector2 at, float x, float y, float sin, float cos) =>
        new(at.X + x * cos - y * sin, at.Y + x * sin + y * cos);
}
