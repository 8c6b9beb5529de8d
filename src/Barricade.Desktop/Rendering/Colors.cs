using EngineColor = Barricade.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>Turns the engine's straight-alpha colours into the premultiplied ones the renderer blends with.</summary>
internal static class Colors
{
    /// <summary>Opacity every colour is multiplied by: the UI element being drawn sets it, 1 elsewhere.</summary>
    public static float Opacity { get; set; } = 1f;

    public static XnaColor Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.a, 0f, 1f) * Opacity;
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }
}
