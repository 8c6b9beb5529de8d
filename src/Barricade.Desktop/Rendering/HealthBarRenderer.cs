using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Barricade.Engine.Rendering.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Draws every world bar of the engine (the zombies' health bars) after the world's sprites:
/// a dark frame, the empty track, the filled share and a shine along its top, each bar centred
/// on its object at its world size. One pass for the whole crowd, no canvas per bar. The bars
/// are quads of the atlas's white, added after the world's own, so they draw in the same batch.
/// </summary>
internal sealed class HealthBarRenderer
{
    private const float FramePixels = 1.5f;
    private const float FrameGrowsPerPixels = 10f;
    private const float ShineShare = 0.35f;
    private static readonly EngineColor Shine = EngineColor.white.WithAlpha(0.35f);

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
        if (ClearHealthBars())
        {
            Span<(WindowRect Area, EngineColor Colour)> parts = stackalloc (WindowRect, EngineColor)[HealthBarLook.MaxParts];
            var n = HealthBarLook.Parts(share, area, fill, parts);
            for (var i = 0; i < n; i++) Fill(quads, parts[i].Area, parts[i].Colour, alpha);
            return;
        }
        var frame = MathF.Max(1f, MathF.Round(FramePixels * MathF.Max(1f, area.Height / FrameGrowsPerPixels)));
        Fill(quads, new WindowRect(area.X - frame, area.Y - frame, area.Width + 2 * frame, area.Height + 2 * frame), ControlLook.HealthFrame, alpha);
        Fill(quads, area, ControlLook.HealthBack, alpha);
        var filled = area.Width * Math.Clamp(share, 0f, 1f);
        if (filled <= 0f) return;
        Fill(quads, area with { Width = filled }, fill, alpha);
        Fill(quads, area with { Width = filled, Height = area.Height * ShineShare }, Shine, alpha);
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
