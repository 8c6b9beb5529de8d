using System.Collections.Immutable;
namespace Barricade.Settings;

/// <summary>The battle actions a player can put on keys and pad buttons of their own.</summary>
public enum GameAction
{
    /// <summary>Move up.</summary>
    MoveUp,
    /// <summary>Move down.</summary>
    MoveDown,
    /// <summary>Move left.</summary>
    MoveLeft,
    /// <summary>Move right.</summary>
    MoveRight,
    /// <summary>Fire while held.</summary>
    Fire,
    /// <summary>Change weapon.</summary>
    ChangeWeapon,
    /// <summary>Pause and resume.</summary>
    Pause,
}

/// <summary>A pad control that can carry an action: a button or one of the triggers.</summary>
public enum PadControl
{
#pragma warning disable CS1591 // the pad's own names
    A, B, X, Y, LeftShoulder, RightShoulder, Start, Back, DPadUp, DPadDown, DPadLeft, DPadRight, LeftStick, RightStick,
    LeftTrigger, RightTrigger,
#pragma warning restore CS1591
}

/// <summary>Names shown to the player.</summary>
public static class GameActionNames
{
    /// <summary>Every action in the order the settings list them.</summary>
    public static readonly ImmutableArray<GameAction> All = [.. Enum.GetValues<GameAction>()];

    /// <summary>The action's name on screen.</summary>
    public static string Of(GameAction action) => action switch
    {
        GameAction.MoveUp => "Move up",
        GameAction.MoveDown => "Move down",
        GameAction.MoveLeft => "Move left",
        GameAction.MoveRight => "Move right",
        GameAction.Fire => "Fire",
        GameAction.ChangeWeapon => "Change weapon",
        _ => "Pause",
    };
}
