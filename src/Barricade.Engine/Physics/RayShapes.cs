using System.Numerics;

namespace Barricade.Engine.Physics;

/// <summary>Where a ray enters a box or a circle. Directions are unit vectors.</summary>
internal static class RayShapes
{
    /// <summary>Slab test; a ray starting inside (or on the edge) enters at 0 with a zero normal.</summary>
    public static bool EnterBox(in Aabb b, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = Vector2.Zero;
        if (b.Contains(origin)) return true;
        float tMin = 0, tMax = maxDistance;
        var enterNormal = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? direction.X : direction.Y;
            var lo = axis == 0 ? b.Min.X : b.Min.Y;
            var hi = axis == 0 ? b.Max.X : b.Max.Y;
            if (d == 0f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            var n = axis == 0 ? new Vector2(-1, 0) : new Vector2(0, -1);
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                n = -n;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                enterNormal = n;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        normal = enterNormal;
        return true;
    }

    /// <summary>Ray against a circle; a ray starting inside (or on the edge) enters at 0 with a zero normal.</summary>
    public static bool EnterCircle(Vector2 center, float radius, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = Vector2.Zero;
        var m = origin - center;
        var c = Vector2.Dot(m, m) - radius * radius;
        if (c <= 0) return true;
        var b = Vector2.Dot(m, direction);
        if (b > 0) return false;
        var disc = b * b - c;
        if (disc < 0) return false;
        var t = MathF.Max(0, -b - MathF.Sqrt(disc));
        if (t > maxDistance) return false;
        distance = t;
        var outward = origin + direction * t - center;
        var length = outward.Length();
        normal = length > 0 ? outward / length : Vector2.Zero;
        return true;
    }
}
