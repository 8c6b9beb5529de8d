namespace Barricade.Menu;

/// <summary>The three character looks and the levels that unlock them.</summary>
public static class Looks
{
    /// <summary>Number of looks; "next" moves up to the last one.</summary>
    public const int Count = 3;

    /// <summary>Level from which look 1 can be chosen.</summary>
    public const int Look1Level = 20;

    /// <summary>Level from which look 2 can be chosen.</summary>
    public const int Look2Level = 40;

    /// <summary>Description of look 1, whose weapons deal 10 % more damage.</summary>
    public const string Look1Description = "All weapon damage +%10";

    /// <summary>Whether a look can be applied at a level.</summary>
    public static bool IsUnlocked(int look, int level) => look switch
    {
        0 => true,
        1 => level >= Look1Level,
        2 => level >= Look2Level,
        _ => false,
    };
}
