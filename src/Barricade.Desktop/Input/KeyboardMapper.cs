using Barricade.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Barricade.Desktop.Input;

/// <summary>
/// Turns keyboard states into key presses and releases on the engine's input. The state is read
/// once a frame, so a tap that goes down and up between two readings (a quick press at a capped
/// frame rate) would never show in it: the window's key-down events are kept as well, and such a
/// tap reaches the engine as a press and a release in the same frame.
/// </summary>
internal sealed class KeyboardMapper
{
    private readonly bool[] _down = new bool[KeyMap.Pairs.Length];
    private readonly HashSet<Keys> _wentDown = [];

    /// <summary>Keeps a key-down event of the window until the next reading (repeats of a held key change nothing).</summary>
    public void NoteKeyDown(Keys key) => _wentDown.Add(key);

    public void Update(KeyboardState keyboard, InputState input)
    {
        for (var i = 0; i < _down.Length; i++)
        {
            var (device, game) = KeyMap.Pairs[i];
            var now = keyboard.IsKeyDown(device);
            if (!now && !_down[i] && _wentDown.Contains(device))
            {
                input.PressKey(game);
                input.ReleaseKey(game);
                continue;
            }
            if (now == _down[i]) continue;
            _down[i] = now;
            if (now) input.PressKey(game);
            else input.ReleaseKey(game);
        }
        _wentDown.Clear();
    }
}
