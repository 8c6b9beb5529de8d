using System.Numerics;
using Barricade.Engine.UI;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Where a canvas lies on the window: the window pixel of its top-left corner and the window
/// pixels per canvas pixel on each axis. Screen canvases fill the letterboxed picture; world
/// canvases are centred on their object and sized by their world size.
/// </summary>
internal readonly record struct UISpace(Vector2 Origin, float ScaleX, float ScaleY)
{
    public static UISpace ForScreen(in Letterbox letterbox) =>
        new(new Vector2(letterbox.OffsetX, letterbox.OffsetY), letterbox.Scale, letterbox.Scale);

    public static UISpace ForWorld(Canvas canvas, in WorldView view)
    {
        var center = canvas.transform.position;
        var topLeft = new Vector3(center.X - canvas.WorldSize.X / 2f, center.Y + canvas.WorldSize.Y / 2f, center.Z);
        var sx = canvas.Size.X > 0 ? canvas.WorldSize.X / canvas.Size.X * view.PixelsPerUnit : 0f;
        var sy = canvas.Size.Y > 0 ? canvas.WorldSize.Y / canvas.Size.Y * view.PixelsPerUnit : 0f;
        return new UISpace(view.ToWindow(topLeft), sx, sy);
    }

    public WindowRect ToWindow(UIRect rect) =>
        new(Origin.X + rect.x * ScaleX, Origin.Y + rect.y * ScaleY, rect.width * ScaleX, rect.height * ScaleY);
}
