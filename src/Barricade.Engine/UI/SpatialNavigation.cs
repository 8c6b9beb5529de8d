using System.Numerics;

namespace Barricade.Engine.UI;

/// <summary>
/// Picks the control the focus moves to: among the controls ahead in the direction (centre
/// beyond the focused centre), the one with the smallest distance along the direction plus a
/// penalty for lying off to the side. A control that shares the row (or column) always wins over
/// one that does not, however near that one is, so Left from the end panel's Menu reaches
/// Collect beside it and not the wide offer just under both.
/// </summary>
public static class SpatialNavigation
{
    /// <summary>Weight of the gap between the two rectangles across the direction (0 when they overlap).</summary>
    public const float SideGapWeight = 3f;

    /// <summary>Weight of the offset between the centres across the direction (breaks ties within a row).</summary>
    public const float SideOffsetWeight = 0.5f;

    /// <summary>Added for lying wholly outside the row or column: more than any cost within the canvas.</summary>
    public const float OffRowPenalty = 100_000f;

    /// <summary>Centres closer than this along the direction count as side by side, not ahead.</summary>
    public const float MinimumAdvance = 1f;

    /// <summary>The cost of moving from one rectangle to another, or null when the other is not ahead.</summary>
    public static float? Cost(in UIRect from, in UIRect to, NavigationDirection direction)
    {
        var step = direction.ToCanvas();
        if (step == Vector2.Zero) return null;
        var delta = to.center - from.center;
        var along = Vector2.Dot(delta, step);
        if (along < MinimumAdvance) return null;
        var horizontal = step.Y == 0;
        var sideGap = horizontal ? Gap(from.y, from.yMax, to.y, to.yMax) : Gap(from.x, from.xMax, to.x, to.xMax);
        var sideOffset = MathF.Abs(horizontal ? delta.Y : delta.X);
        return along + SideGapWeight * sideGap + SideOffsetWeight * sideOffset + (sideGap > 0f ? OffRowPenalty : 0f);
    }

    /// <summary>The best control to move to from <paramref name="from"/>, or null when none lies ahead.</summary>
    public static Selectable? Best(Selectable from, IReadOnlyList<Selectable> candidates, NavigationDirection direction)
    {
        var origin = from.CanvasRect;
        Selectable? best = null;
        var bestCost = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == from || Cost(origin, c.CanvasRect, direction) is not { } cost || cost >= bestCost) continue;
            best = c;
            bestCost = cost;
        }
        return best;
    }

    private static float Gap(float aMin, float aMax, float bMin, float bMax) =>
        MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));
}
