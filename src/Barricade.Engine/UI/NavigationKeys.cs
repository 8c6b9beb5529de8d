using System.Collections.Immutable;
using System.Numerics;
using Barricade.Engine.Input;

namespace Barricade.Engine.UI;

/// <summary>
/// Reads the menu keys of a frame: arrows, the D-pad and the left stick give a direction (once
/// per press, then repeated while held), Enter, Space or A submit, Escape or B cancel.
/// </summary>
internal sealed class NavigationKeys
{
    /// <summary>Seconds a held direction waits before it repeats.</summary>
    public const float RepeatDelay = 0.45f;
    /// <summary>Seconds between repeats of a held direction.</summary>
    public const float RepeatInterval = 0.12f;
    /// <summary>The stick points somewhere once past this share...</summary>
    public const float StickEngage = 0.6f;
    /// <summary>...and lets go below this one.</summary>
    public const float StickRelease = 0.35f;

    private static readonly ImmutableArray<(NavigationDirection Direction, Key Key, PadButton Pad)> Bindings =
    [
        (NavigationDirection.Up, Key.Up, PadButton.DPadUp),
        (NavigationDirection.Down, Key.Down, PadButton.DPadDown),
        (NavigationDirection.Left, Key.Left, PadButton.DPadLeft),
        (NavigationDirection.Right, Key.Right, PadButton.DPadRight),
    ];

    private NavigationDirection _held;
    private NavigationDirection _stick;
    private float _untilRepeat;

    /// <summary>The direction to move this frame, or none.</summary>
    public NavigationDirection ReadDirection(InputState input, float unscaledSeconds)
    {
        var stickBefore = _stick;
        _stick = StickDirection(input.LeftStick, _stick);
        var fresh = NavigationDirection.None;
        foreach (var (direction, key, pad) in Bindings)
            if (input.GetKeyDown(key) || input.GetButtonDown(pad)) { fresh = direction; break; }
        if (fresh == NavigationDirection.None && _stick != stickBefore) fresh = _stick;
        if (fresh != NavigationDirection.None)
        {
            _held = fresh;
            _untilRepeat = RepeatDelay;
            return fresh;
        }
        if (_held == NavigationDirection.None || !StillHeld(input, _held)) { _held = NavigationDirection.None; return NavigationDirection.None; }
        _untilRepeat -= unscaledSeconds;
        if (_untilRepeat > 0f) return NavigationDirection.None;
        _untilRepeat += RepeatInterval;
        return _held;
    }

    /// <summary>Marks the presses that gave <paramref name="direction"/> as used.</summary>
    public static void Consume(InputState input, NavigationDirection direction)
    {
        foreach (var (d, key, pad) in Bindings)
        {
            if (d != direction) continue;
            input.ConsumeKeyDown(key);
            input.ConsumeButtonDown(pad);
        }
    }

    /// <summary>Enter (without Alt, which belongs to the window), Space or A went down.</summary>
    public static bool Submitted(InputState input) =>
        (input.GetKeyDown(Key.Enter) && !input.GetKey(Key.LeftAlt) && !input.GetKey(Key.RightAlt))
        || input.GetKeyDown(Key.Space) || input.GetButtonDown(PadButton.A);

    /// <summary>Marks the submit presses as used.</summary>
    public static void ConsumeSubmit(InputState input)
    {
        input.ConsumeKeyDown(Key.Enter);
        input.ConsumeKeyDown(Key.Space);
        input.ConsumeButtonDown(PadButton.A);
    }

    /// <summary>Escape or B went down.</summary>
    public static bool Cancelled(InputState input) => input.GetKeyDown(Key.Escape) || input.GetButtonDown(PadButton.B);

    /// <summary>Marks the cancel presses as used.</summary>
    public static void ConsumeCancel(InputState input)
    {
        input.ConsumeKeyDown(Key.Escape);
        input.ConsumeButtonDown(PadButton.B);
    }

    private bool StillHeld(InputState input, NavigationDirection direction)
    {
        if (_stick == direction) return true;
        foreach (var (d, key, pad) in Bindings)
            if (d == direction) return input.IsKeyHeldRaw(key) || input.IsButtonHeldRaw(pad);
        return false;
    }

    /// <summary>The stick's direction with hysteresis: the dominant axis past the engage share.</summary>
    private static NavigationDirection StickDirection(Vector2 stick, NavigationDirection current)
    {
        if (current != NavigationDirection.None && Along(stick, current) >= StickRelease) return current;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickEngage) return NavigationDirection.None;
        // The stick reads y up; the canvas runs y down.
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) return stick.X > 0 ? NavigationDirection.Right : NavigationDirection.Left;
        return stick.Y > 0 ? NavigationDirection.Up : NavigationDirection.Down;
    }

    private static float Along(Vector2 stick, NavigationDirection direction)
    {
        var step = direction.ToCanvas();
        return stick.X * step.X - stick.Y * step.Y;
    }
}
