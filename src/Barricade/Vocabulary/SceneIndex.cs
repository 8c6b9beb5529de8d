namespace Barricade.Vocabulary;

/// <summary>The engine's scene indices: the game starts in the menu, and a level is the battle.</summary>
public static class SceneIndex
{
    public const int Menu = 0;
    public const int Battle = 1;
}
