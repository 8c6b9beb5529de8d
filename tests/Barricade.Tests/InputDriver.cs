using Barricade.Desktop.Input;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Barricade.Tests;

/// <summary>
/// Keys and pad buttons pressed, held and released on an engine's input between frames, as a
/// player's hands do: a tap is down for one frame and up the next. Frames are advanced by the
/// owner's own step. Keys go straight to the engine's input, or, made with
/// <see cref="ThroughDesktopKeyboard"/>, through the desktop's keyboard mapping read once a frame
/// as the window reads it.
/// </summary>
internal sealed class InputDriver
{
    private readonly GameEngine _engine;
    private readonly Action<int> _step;
    private readonly KeyboardMapper? _keyboard;
    private readonly List<Key> _heldKeys = new();

    public InputDriver(GameEngine engine, Action<int> step) : this(engine, step, null) { }

    private InputDriver(GameEngine engine, Action<int> step, KeyboardMapper? keyboard)
    {
        _engine = engine;
        _step = step;
        _keyboard = keyboard;
    }

    /// <summary>Keys reach the engine through the desktop's keyboard mapping, which reads the held keys before every frame.</summary>
    public static InputDriver ThroughDesktopKeyboard(GameEngine engine, Action<int> step) => new(engine, step, new KeyboardMapper());

    /// <summary>Puts keys down; no frame runs.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            if (_keyboard is null) _engine.Input.PressKey(key);
            else if (!_heldKeys.Contains(key)) _heldKeys.Add(key);
        }
    }

    /// <summary>Lets keys go; no frame runs.</summary>
    public void Release(params Key[] keys)
    {
        foreach (var key in keys)
        {
            if (_keyboard is null) _engine.Input.ReleaseKey(key);
            else _heldKeys.Remove(key);
        }
    }

    /// <summary>Puts a pad button down; no frame runs.</summary>
    public void Press(PadButton button) => _engine.Input.PressButton(button);

    /// <summary>Lets a pad button go; no frame runs.</summary>
    public void Release(PadButton button) => _engine.Input.ReleaseButton(button);

    /// <summary>A key down for <paramref name="frames"/> frames, then up for one more.</summary>
    public void Hold(Key key, int frames)
    {
        Press(key);
        Frames(frames);
        Release(key);
        Frames(1);
    }

    /// <summary>A pad button down for <paramref name="frames"/> frames, then up for one more.</summary>
    public void Hold(PadButton button, int frames)
    {
        Press(button);
        Frames(frames);
        Release(button);
        Frames(1);
    }

    /// <summary>A key down for one frame and up the next.</summary>
    public void Tap(Key key) => Hold(key, 1);

    /// <summary>A pad button down for one frame and up the next.</summary>
    public void Tap(PadButton button) => Hold(button, 1);

    /// <summary>Runs frames, the desktop's keyboard read before each when keys go through it.</summary>
    public void Frames(int count)
    {
        if (_keyboard is null)
        {
            _step(count);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            _keyboard.Update(new KeyboardState([.. _heldKeys.Select(DeviceKey)]), _engine.Input);
            _step(1);
        }
    }

    private static Keys DeviceKey(Key key) => KeyMap.Pairs.Single(p => p.Game == key).Device;
}
