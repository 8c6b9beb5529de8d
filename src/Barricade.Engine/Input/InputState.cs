using System.Numerics;

namespace Barricade.Engine.Input;

/// <summary>What a pointer did.</summary>
public enum PointerKind
{
    /// <summary>Button or finger went down.</summary>
    Pressed,
    /// <summary>Button or finger came up.</summary>
    Released,
    /// <summary>The pointer moved.</summary>
    Moved,
}

/// <summary>One pointer event, at a position on the 1920×1080 canvas (origin top left, y down).</summary>
public readonly record struct PointerEvent(PointerKind Kind, Vector2 Position, int PointerId = 0);

/// <summary>
/// Input of the current frame. The host (or a test) fills it before <c>Engine.Step</c>; keys and
/// buttons "pressed this frame" and pointer events are cleared at the end of the step.
/// </summary>
public sealed partial class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly HashSet<PadButton> _padHeld = new();
    private readonly HashSet<PadButton> _padPressed = new();
    private readonly HashSet<Key> _swallowedKeys = new();
    private readonly HashSet<PadButton> _swallowedButtons = new();
    private readonly List<PointerEvent> _pointerEvents = new();
    private readonly List<InputEvent> _hostEvents = new();
    private Vector2 _lastPointerAtFrameStart;

    /// <summary>Pointer events of this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _pointerEvents;

    /// <summary>The last known pointer position on the canvas.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the main pointer button is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Left stick of the gamepad, each axis −1 to 1, y up.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Right stick of the gamepad, each axis −1 to 1, y up.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Left trigger, 0 to 1.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>Right trigger, 0 to 1.</summary>
    public float RightTrigger { get; set; }

    /// <summary>The device's acceleration in g (tilt); (0, 0, 0) where the device has no sensor.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Whether a gamepad is connected; the host sets it each frame, and a change from connected to not is an unplug.</summary>
    public bool GamepadConnected
    {
        get => _gamepadConnected;
        set
        {
            if (_gamepadConnected && !value) GamepadUnplugged = true;
            _gamepadConnected = value;
        }
    }

    private bool _gamepadConnected;

    /// <summary>Whether the gamepad was unplugged this frame; read for this frame only.</summary>
    public bool GamepadUnplugged { get; private set; }

    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    /// <summary>Whether the key is held (a press the menus used counts as not held until it comes up).</summary>
    public bool GetKey(Key key) => _held.Contains(key) && !_swallowedKeys.Contains(key);

    /// <summary>Whether the key came up this frame.</summary>
    public bool GetKeyUp(Key key) => _released.Contains(key);

    /// <summary>Whether any key went down this frame.</summary>
    public bool AnyKeyDown => _pressed.Count > 0;

    /// <summary>Whether the gamepad button went down this frame.</summary>
    public bool GetButtonDown(PadButton button) => _padPressed.Contains(button);

    /// <summary>Whether the gamepad button is held (a press the menus used counts as not held until it comes up).</summary>
    public bool GetButton(PadButton button) => _padHeld.Contains(button) && !_swallowedButtons.Contains(button);

    /// <summary>Whether any gamepad button went down this frame.</summary>
    public bool AnyButtonDown => _padPressed.Count > 0;

    /// <summary>Keys held now (used ones too).</summary>
    public IReadOnlyCollection<Key> HeldKeys => _held;

    /// <summary>Gamepad buttons held now (used ones too).</summary>
    public IReadOnlyCollection<PadButton> HeldButtons => _padHeld;

    /// <summary>What the host reported since the last frame ended, in order (a recorder reads it).</summary>
    public IReadOnlyList<InputEvent> HostEvents => _hostEvents;

    /// <summary>Reports a key going down.</summary>
    public void PressKey(Key key)
    {
        _hostEvents.Add(new InputEvent(InputEventKind.KeyDown, (int)key));
        if (_held.Add(key)) _pressed.Add(key);
    }

    /// <summary>Reports a key coming up.</summary>
    public void ReleaseKey(Key key)
    {
        _hostEvents.Add(new InputEvent(InputEventKind.KeyUp, (int)key));
        _swallowedKeys.Remove(key);
        if (_held.Remove(key)) _released.Add(key);
    }

    /// <summary>Reports a gamepad button going down.</summary>
    public void PressButton(PadButton button)
    {
        _hostEvents.Add(new InputEvent(InputEventKind.ButtonDown, (int)button));
        if (_padHeld.Add(button)) _padPressed.Add(button);
    }

    /// <summary>Reports a gamepad button coming up.</summary>
    public void ReleaseButton(PadButton button)
    {
        _hostEvents.Add(new InputEvent(InputEventKind.ButtonUp, (int)button));
        _swallowedButtons.Remove(button);
        _padHeld.Remove(button);
    }

    /// <summary>
    /// Marks this frame's press of a key as used (by the menus or the window): later readers see
    /// no press, and the key reads as not held until it comes up. False when it was not pressed.
    /// </summary>
    public bool ConsumeKeyDown(Key key)
    {
        if (!_pressed.Remove(key)) return false;
        _swallowedKeys.Add(key);
        return true;
    }

    /// <summary>Marks this frame's press of a gamepad button as used, as <see cref="ConsumeKeyDown"/> does for keys.</summary>
    public bool ConsumeButtonDown(PadButton button)
    {
        if (!_padPressed.Remove(button)) return false;
        _swallowedButtons.Add(button);
        return true;
    }

    /// <summary>
    /// Marks every key and button held now as used: each reads as not held, and acts again only
    /// after it has come up and gone down anew (a screen that just appeared ignores them).
    /// </summary>
    public void SwallowHeld()
    {
        foreach (var key in _held) _swallowedKeys.Add(key);
        foreach (var button in _padHeld) _swallowedButtons.Add(button);
        _pressed.Clear();
        _padPressed.Clear();
    }

    /// <summary>Whether the window lost the focus this frame (the host reports it).</summary>
    public bool FocusLost { get; private set; }

    /// <summary>Reports that the window lost the focus; read for this frame only.</summary>
    public void LoseFocus()
    {
        _hostEvents.Add(new InputEvent(InputEventKind.FocusLost, 0));
        FocusLost = true;
    }

    /// <summary>
    /// A control is waiting for a key to bind: the window's own shortcuts (F11, Alt+Enter) leave
    /// the keys to it, so it can refuse them with its message instead of the window switching mode.
    /// </summary>
    public bool CapturingKeys { get; set; }

    /// <summary>Whether the key is physically held, used or not (repeating menu moves).</summary>
    internal bool IsKeyHeldRaw(Key key) => _held.Contains(key);

    /// <summary>Whether the button is physically held, used or not.</summary>
    internal bool IsButtonHeldRaw(PadButton button) => _padHeld.Contains(button);

    /// <summary>Reports the pointer going down at a canvas position.</summary>
    public void PointerDown(Vector2 position, int pointerId = 0)
    {
        PointerPosition = position;
        PointerHeld = true;
        _hostEvents.Add(new InputEvent(InputEventKind.PointerDown, pointerId, position));
        _pointerEvents.Add(new PointerEvent(PointerKind.Pressed, position, pointerId));
    }

    /// <summary>Reports the pointer coming up at a canvas position.</summary>
    public void PointerUp(Vector2 position, int pointerId = 0)
    {
        PointerPosition = position;
        PointerHeld = false;
        _hostEvents.Add(new InputEvent(InputEventKind.PointerUp, pointerId, position));
        _pointerEvents.Add(new PointerEvent(PointerKind.Released, position, pointerId));
    }

    /// <summary>Reports the pointer moving to a canvas position.</summary>
    public void PointerMove(Vector2 position, int pointerId = 0)
    {
        if (position == PointerPosition && pointerId == 0) return;
        PointerPosition = position;
        _hostEvents.Add(new InputEvent(InputEventKind.PointerMove, pointerId, position));
        _pointerEvents.Add(new PointerEvent(PointerKind.Moved, position, pointerId));
    }

    /// <summary>Clears what happened this frame; held keys stay held.</summary>
    internal void EndFrame()
    {
        _lastPointerAtFrameStart = PointerPosition;
        FocusLost = false;
        GamepadUnplugged = false;
        _pressed.Clear();
        _released.Clear();
        _padPressed.Clear();
        _pointerEvents.Clear();
        _hostEvents.Clear();
    }
}
