using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Barricade.Engine.Rendering.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Draws every world bar of the engine (the zombies' health bars) after the world's sprites, in
/// the look of <see cref="HealthBarLook"/>, each bar centred on its object at its world size. One pass for the whole crowd, no canvas per bar. The bars
/// are quads of the atlas's white, added after the world's own, so they draw in the same batch.
/// </summary>
internal sealed class HealthBarRenderer
{
    private readonly TextureBank _textures;

    public HealthBarRenderer(TextureBank textures) => _textures = textures;

    /// <summary>Whether the bars take the outlined, notched look that needs no colour to read.</summary>
    public Func<bool> ClearHealthBars { get; init; } = () => false;

    /// <summary>Adds the quads of every shown bar to <paramref name="quads"/>, in the order the bars were added.</summary>
    public void Add(List<WorldQuad> quads, GameEngine engine, in WorldView view)
    {
        var bars = engine.WorldBars.All();
        for (var i = 0; i < bars.Count; i++)
        {
            var (slider, size) = bars[i];
            if (!slider.isActiveAndEnabled || slider.alpha <= 0f) continue;
            var centre = slider.transform.position;
            var topLeft = view.ToWindow(new System.Numerics.Vector3(centre.X - size.X / 2f, centre.Y + size.Y / 2f, centre.Z));
            var area = new WindowRect(topLeft.X, topLeft.Y, size.X * view.PixelsPerUnit, size.Y * view.PixelsPerUnit);
            AddBar(quads, area, slider.normalizedValue, slider.fillColor, slider.alpha);
        }
    }

    private void AddBar(List<WorldQuad> quads, in WindowRect area, float share, EngineColor fill, float alpha)
    {
        Span<(WindowRect Area, EngineColor Colour)> parts = stackalloc (WindowRect, EngineColor)[HealthBarLook.MaxParts];
        var n = HealthBarLook.Parts(ClearHealthBars(), share, area, fill, parts);
        for (var i = 0; i < n; i++) Fill(quads, parts[i].Area, parts[i].Colour, alpha);
    }

    private void Fill(List<WorldQuad> quads, in WindowRect area, EngineColor color, float alpha)
    {
        if (area.Width <= 0f || area.Height <= 0f) return;
        var faded = alpha >= 1f ? color : color.WithAlpha(color.a * alpha);
        var white = _textures.WhiteRegion;
        quads.Add(new WorldQuad(white.Texture, white.Source, new XnaVector2(area.X, area.Y), 0f, XnaVector2.Zero,
            new XnaVector2(area.Width, area.Height), SpriteEffects.None, Colors.Premultiplied(faded), white.Opaque, XnaVector2.Zero));
    }
}
