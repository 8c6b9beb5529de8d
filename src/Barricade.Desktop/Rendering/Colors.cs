using EngineColor = Barricade.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>Turns the engine's straight-alpha colours into the premultiplied ones the renderer blends with.</summary>
internal static class Colors
{
    /// <summary>The colour premultiplied by its alpha and by <paramref name="opacity"/> (a faded element's).</summary>
    public static XnaColor Premultiplied(EngineColor c, float opacity = 1f)
    {
        var a = Math.Clamp(c.a, 0f, 1f) * Math.Clamp(opacity, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }
}
