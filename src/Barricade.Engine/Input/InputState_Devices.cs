using System.Numerics;

namespace Barricade.Engine.Input;

public sealed partial class InputState
{
    /// <summary>Canvas pixels the pointer must travel before a keyboard or gamepad player counts as a pointer player again.</summary>
    public const float PointerWakeDistance = 12f;

    /// <summary>A stick or trigger past this share counts as gamepad use.</summary>
    public const float GamepadUseThreshold = 0.5f;

    private float _pointerTravel;

    /// <summary>
    /// The device the player used last: a pointer press or a real pointer movement, a key (not a
    /// function or modifier key), or a gamepad button, stick or trigger. Starts as the pointer.
    /// Menus show their focus and the battle fades its on-screen controls from it.
    /// </summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>The last keyboard or gamepad used, for prompts (the keyboard until a gamepad is used).</summary>
    public InputDevice LastButtonDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>Puts back the devices used last and where the pointer was, as taken earlier (a replay's start).</summary>
    public void RestoreDeviceUse(InputDevice lastDevice, InputDevice lastButtonDevice, Vector2 pointer, bool pointerHeld)
    {
        LastDevice = lastDevice;
        LastButtonDevice = lastButtonDevice;
        _pointerTravel = 0f;
        PointerPosition = _lastPointerAtFrameStart = pointer;
        PointerHeld = pointerHeld;
    }

    /// <summary>Settles <see cref="LastDevice"/> from what the host reported for this frame.</summary>
    internal void BeginFrame()
    {
        if (UsedGamepad()) Use(InputDevice.Gamepad);
        if (UsedKeyboard()) Use(InputDevice.Keyboard);
        if (UsedPointer()) Use(InputDevice.Pointer);
    }

    private void Use(InputDevice device)
    {
        if (device != InputDevice.Pointer) LastButtonDevice = device;
        if (device == LastDevice) return;
        LastDevice = device;
        _pointerTravel = 0f;
    }

    private bool UsedPointer()
    {
        var travelled = false;
        for (var i = 0; i < _pointerEvents.Count; i++)
        {
            var ev = _pointerEvents[i];
            if (ev.Kind == PointerKind.Pressed) return true;
            if (ev.Kind != PointerKind.Moved || LastDevice == InputDevice.Pointer) continue;
            // A nudged mouse is not a change of device; a real movement is.
            var from = i > 0 ? _pointerEvents[i - 1].Position : _lastPointerAtFrameStart;
            _pointerTravel += Vector2.Distance(from, ev.Position);
            if (_pointerTravel >= PointerWakeDistance) travelled = true;
        }
        return travelled;
    }

    private bool UsedKeyboard()
    {
        foreach (var key in _pressed)
            if (!IsWindowKey(key)) return true;
        return false;
    }

    private bool UsedGamepad() =>
        _padPressed.Count > 0
        || LeftStick.Length() >= GamepadUseThreshold || RightStick.Length() >= GamepadUseThreshold
        || LeftTrigger >= GamepadUseThreshold || RightTrigger >= GamepadUseThreshold;

    /// <summary>Function and modifier keys steer the window, not the game.</summary>
    private static bool IsWindowKey(Key key) =>
        key is >= Key.F1 and <= Key.F12 or >= Key.LeftShift and <= Key.RightAlt;
}
