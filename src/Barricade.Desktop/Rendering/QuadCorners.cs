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
    public bool Contains(in QuadCorners other, float margin) =>
        Inside(other.A, margin) && Inside(other.B, margin) && Inside(other.C, margin) && Inside(other.D, margin);

    private bool Inside(Vector2 p, float margin)
    {
        // The corners go the same way round, so a point inside is on the same side of every edge.
        var turn = Cross(B - A, D - A) >= 0f ? 1f : -1f;
        return turn * Side(A, B, p) >= margin && turn * Side(B, C, p) >= margin
            && turn * Side(C, D, p) >= margin && turn * Side(D, A, p) >= margin;
    }

    /// <summary>The signed distance of p from the line through a and b.</summary>
    private static float Side(Vector2 a, Vector2 b, Vector2 p)
    {
        var edge = b - a;
        var length = edge.Length();
        return length <= 0f ? float.NegativeInfinity : Cross(edge, p - a) / length;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static Vector2 Turn(Vector2 at, float x, float y, float sin, float cos) =>
        new(at.X + x * cos - y * sin, at.Y + x * sin + y * cos);
}
