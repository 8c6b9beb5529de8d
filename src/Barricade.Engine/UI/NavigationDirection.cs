using System.Numerics;

namespace Barricade.Engine.UI;

/// <summary>A direction the focus can move in.</summary>
public enum NavigationDirection
{
    /// <summary>No move.</summary>
    None,
    /// <summary>Up the screen.</summary>
    Up,
    /// <summary>Down the screen.</summary>
    Down,
    /// <summary>To the left.</summary>
    Left,
    /// <summary>To the right.</summary>
    Right,
}

/// <summary>Helpers for <see cref="NavigationDirection"/>.</summary>
public static class NavigationDirections
{
    /// <summary>The unit step of a direction on the canvas (y down); zero for none.</summary>
    public static Vector2 ToCanvas(this NavigationDirection direction) => direction switch
    {
        NavigationDirection.Up => new Vector2(0, -1),
        NavigationDirection.Down => new Vector2(0, 1),
        NavigationDirection.Left => new Vector2(-1, 0),
        NavigationDirection.Right => new Vector2(1, 0),
        _ => Vector2.Zero,
    };
}
