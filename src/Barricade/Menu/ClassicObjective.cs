namespace Barricade.Menu;

/// <summary>The objective line of a classic level, by the rule that picks the level kind in battle.</summary>
public static class ClassicObjective
{
    /// <summary>Objective of a "Classic1" level.</summary>
    public const string Defend = "Defend yourself from zombies!";
    /// <summary>Objective of a "Classic2" level.</summary>
    public const string HoldOut = "Defend yourself until time is up!";
    /// <summary>Objective of a "Classic3" level.</summary>
    public const string ReachSafeZone = "Reach the safe zone!";

    /// <summary>The objective line for <paramref name="level"/>.</summary>
    public static string For(int level)
    {
        if (level < 5 || level % 5 == 0) return Defend;
        var rest = level % 5;
        if (level >= 6 && (rest == 1 || rest == 3)) return HoldOut;
        return ReachSafeZone; // level >= 6, rest 2 or 4
    }
}
