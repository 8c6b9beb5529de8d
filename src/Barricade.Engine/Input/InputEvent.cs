using System.Numerics;

namespace Barricade.Engine.Input;

/// <summary>Which report of the host an <see cref="InputEvent"/> is.</summary>
public enum InputEventKind : byte
{
    /// <summary>A key went down.</summary>
    KeyDown,
    /// <summary>A key came up.</summary>
    KeyUp,
    /// <summary>A gamepad button went down.</summary>
    ButtonDown,
    /// <summary>A gamepad button came up.</summary>
    ButtonUp,
    /// <summary>A pointer went down.</summary>
    PointerDown,
    /// <summary>A pointer came up.</summary>
    PointerUp,
    /// <summary>A pointer moved.</summary>
    PointerMove,
    /// <summary>The window lost the focus.</summary>
    FocusLost,
}

/// <summary>
/// One report of the host: a key or pad button (its code), a pointer (its id, at a canvas
/// position), or the loss of the window's focus.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Position = default)
{
    /// <summary>Reports the event to <paramref name="input"/> as the host first did.</summary>
    public void ApplyTo(InputState input)
    {
        switch (Kind)
        {
            case InputEventKind.KeyDown: input.PressKey((Key)Code); break;
            case InputEventKind.KeyUp: input.ReleaseKey((Key)Code); break;
            case InputEventKind.ButtonDown: input.PressButton((PadButton)Code); break;
            case InputEventKind.ButtonUp: input.ReleaseButton((PadButton)Code); break;
            case InputEventKind.PointerDown: input.PointerDown(Position, Code); break;
            case InputEventKind.PointerUp: input.PointerUp(Position, Code); break;
            case InputEventKind.PointerMove: input.PointerMove(Position, Code); break;
            case InputEventKind.FocusLost: input.LoseFocus(); break;
        }
    }
}
