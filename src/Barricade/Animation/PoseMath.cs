using System.Numerics;

namespace Barricade.Animation;

/// <summary>Small curves and turns shared by the pose components; all allocation-free.</summary>
internal static class PoseMath
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float FullTurn = 2f * MathF.PI;

    /// <summary>Steps <paramref name="value"/> toward <paramref name="target"/> by at most <paramref name="step"/>, never past it.</summary>
    public static float MoveTowards(float value, float target, float step)
    {
        if (MathF.Abs(target - value) <= step) return target;
        return value + MathF.Sign(target - value) * step;
    }

    /// <summary>
    /// A kick that rises to 1 over <paramref name="rise"/> seconds (easing out) and falls back to 0
    /// over <paramref name="fall"/> seconds (easing in and out); 0 before and after.
    /// </summary>
    public static float Kick(float age, float rise, float fall)
    {
        if (age < 0f || age >= rise + fall) return 0f;
        if (age < rise)
        {
            var t = age / rise;
            return 1f - (1f - t) * (1f - t);
        }
        return 1f - SmoothStep((age - rise) / fall);
    }

    /// <summary>0 to 1 with zero slope at both ends.</summary>
    public static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary><paramref name="point"/> turned by <paramref name="radians"/> (counter-clockwise) about <paramref name="about"/>.</summary>
    public static Vector2 Turn(Vector2 point, Vector2 about, float radians)
    {
        if (radians == 0f) return point;
        var (sin, cos) = MathF.SinCos(radians);
        var d = point - about;
        return new Vector2(about.X + d.X * cos - d.Y * sin, about.Y + d.X * sin + d.Y * cos);
    }
}
