namespace Barricade.Vocabulary;

/// <summary>The tags the game finds objects by, in the battle and in the menu.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string GameController = "GameController";
    public const string NearSafeZone = "NearSafeZone";
    public const string SafeZone = "SafeZone";

    /// <summary>The advert manager, made once by the menu and kept across scene loads.</summary>
    public const string AdManager = "AdManager";

    public const string InventoryPanel = "InventoryPanel";
    public const string ChestPanel = "ChestPanel";
}
