namespace Barricade.Vocabulary;

/// <summary>The arsenal: the save file's two weapon arrays, the inventory's slots and the chests' prizes.</summary>
public static class Arsenal
{
    /// <summary>Number of weapons; the game indexes them 0 to 9.</summary>
    public const int Size = 10;
}
