namespace Barricade.Scenes;

/// <summary>The scene tags the game finds objects by.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string GameController = "GameController";
    public const string NearSafeZone = "NearSafeZone";
    public const string SafeZone = "SafeZone";
}
