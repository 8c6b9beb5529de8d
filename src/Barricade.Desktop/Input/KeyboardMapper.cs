using Barricade.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Barricade.Desktop.Input;

/// <summary>Turns keyboard states into key presses and releases on the engine's input.</summary>
internal sealed class KeyboardMapper
{
    private readonly bool[] _down = new bool[KeyMap.Pairs.Length];

    public void Update(KeyboardState keyboard, InputState input)
    {
        for (var i = 0; i < _down.Length; i++)
        {
            var (device, game) = KeyMap.Pairs[i];
            var now = keyboard.IsKeyDown(device);
            if (now == _down[i]) continue;
            _down[i] = now;
            if (now) input.PressKey(game);
            else input.ReleaseKey(game);
        }
    }
}
