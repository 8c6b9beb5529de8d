using Barricade.Desktop.Rendering;
using Barricade.Engine.Input;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace Barricade.Desktop.Input;

/// <summary>
/// Turns mouse states into pointer events on the canvas, mapped back through the letterbox so a
/// click lands on the control drawn under it at any window size. (Touches reach the game as
/// mouse events: the window system emulates the mouse for them.) A click that went down and up
/// between two readings, seen only as a press event, reaches the engine as a press and a release
/// where it was made, in one frame.
/// </summary>
internal sealed class MouseMapper
{
    private bool _wasDown;

    public void Update(MouseState mouse, in Letterbox letterbox, InputState input, (int X, int Y)? pressSeen = null)
    {
        var point = letterbox.ToCanvas(new NVector2(mouse.X, mouse.Y));
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (!down && !_wasDown && pressSeen is { } press)
        {
            var at = letterbox.ToCanvas(new NVector2(press.X, press.Y));
            input.PointerMove(at);
            input.PointerDown(at);
            input.PointerUp(at);
        }
        input.PointerMove(point);
        if (down == _wasDown) return;
        _wasDown = down;
        if (down) input.PointerDown(point);
        else input.PointerUp(point);
    }
}
