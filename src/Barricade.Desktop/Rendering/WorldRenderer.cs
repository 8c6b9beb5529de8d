using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Draws the world's sprites and lines through the camera, back to front: by sorting order,
/// then by z (larger z is farther, so drawn first), then in creation order. Lines are drawn as
/// tracers: a soft glow around a bright core. Sprites come from the atlas, so neighbours in the
/// order share a texture and the batch does not break between them.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private const float GlowWidthFactor = 5f;
    private const float GlowAlpha = 0.45f;
    private const float CoreWidthFactor = 0.6f;
    private const float CoreWhiteness = 0.65f;

    private readonly TextureBank _textures;
    private readonly List<DrawItem> _items = new();
    private readonly DrawOrderSort _sort = new();
    private readonly List<WorldQuad> _quads = new();
    private readonly DepthPasses _passes;
    private readonly HealthBarRenderer _healthBars;

    /// <param name="plainDrawing">One pass with nothing left out (the reference for the depth passes).</param>
    public WorldRenderer(TextureBank textures, HealthBarRenderer healthBars, bool plainDrawing = false)
    {
        _textures = textures;
        _healthBars = healthBars;
        _passes = new DepthPasses(plainDrawing);
    }

    /// <summary>One sprite or line to draw and the keys it is sorted by.</summary>
    internal readonly record struct DrawItem(Behaviour Renderer, int SortingOrder, float Z, int CreationIndex);

    /// <summary>Fills <paramref name="into"/> with the visible sprites and lines in drawing order.</summary>
    public static void CollectInDrawOrder(GameEngine engine, List<DrawItem> into) => CollectInDrawOrder(engine, into, new DrawOrderSort());

    private static void CollectInDrawOrder(GameEngine engine, List<DrawItem> into, DrawOrderSort sort)
    {
        into.Clear();
        // The engine keeps the world's pictures and lines in a list of their own, in creation order.
        var drawn = engine.ComponentsOf<IDrawnInWorld>();
        for (var i = 0; i < drawn.Count; i++)
        {
            switch (drawn[i])
            {
                case SpriteRenderer { IsVisible: true } sprite:
                    into.Add(new DrawItem(sprite, sprite.sortingOrder, sprite.WorldPosition.Z, i));
                    break;
                case LineRenderer { IsVisible: true } line:
                    into.Add(new DrawItem(line, line.sortingOrder, (line.GetPosition(0).Z + line.GetPosition(1).Z) / 2f, i));
                    break;
            }
        }
        sort.Sort(into);
    }

    /// <summary>
    /// Draws the picture's background colour over <paramref name="picture"/>, then the world, then
    /// the world's bars over it, in batches of its own.
    /// </summary>
    public void Draw(SpriteBatch batch, GraphicsDevice device, GameEngine engine, in WorldView view, Rectangle picture,
        Microsoft.Xna.Framework.Color background, RasterizerState rasterizer)
    {
        _quads.Clear();
        var white = _textures.WhiteRegion;
        _quads.Add(WorldQuad.Plain(white.Texture, white.Source, new XnaVector2(picture.X, picture.Y), 0f, XnaVector2.Zero,
            new XnaVector2(picture.Width, picture.Height), SpriteEffects.None, background));
        CollectInDrawOrder(engine, _items, _sort);
        foreach (var item in _items)
        {
            if (item.Renderer is SpriteRenderer sprite) AddSprite(sprite, view);
            else if (item.Renderer is LineRenderer line) AddLine(line, view);
        }
        _healthBars.Add(_quads, engine, view);
        _passes.Draw(batch, device, _quads, rasterizer);
        _quads.Clear(); // no textures held between frames
    }

    private void AddSprite(SpriteRenderer renderer, in WorldView view)
    {
        var sprite = renderer.sprite!;
        var picture = _textures.Get(sprite);
        // The picture's own offset, turn and stretch ride on its object's transform.
        renderer.WorldAxes(out var worldOrigin, out var ax, out var ay);
        if (!SpritePlacement.TryCompute(worldOrigin, new(ax.X, ax.Y), new(ay.X, ay.Y), sprite.Size, sprite.Pivot, renderer.flipX, renderer.flipY,
                view, picture.Width, picture.Height, out var p)) return;
        var color = Colors.Premultiplied(picture.BaseColor * renderer.color);
        if (picture.Strips is null)
        {
            // Only the part that is not transparent: the pixels around it would change nothing.
            var contentOrigin = WorldQuad.OriginOfPart(picture.Source, picture.Content, p.Origin, p.Effects);
            var opaqueOrigin = picture.Opaque.IsEmpty ? XnaVector2.Zero : WorldQuad.OriginOfPart(picture.Source, picture.Opaque, p.Origin, p.Effects);
            _quads.Add(new WorldQuad(picture.Texture, picture.Content, p.Position, p.Rotation, contentOrigin, p.Scale, p.Effects, color,
                picture.Opaque, opaqueOrigin));
            return;
        }
        // Each strip shares the placement; its origin is the picture's pivot pixel moved into the
        // strip (counted from the mirrored side when the picture is flipped).
        var mirrored = (p.Effects & SpriteEffects.FlipHorizontally) != 0;
        var total = picture.Width;
        var offset = 0;
        foreach (var strip in picture.Strips)
        {
            var left = mirrored ? total - offset - strip.Width : offset;
            _quads.Add(WorldQuad.Plain(strip, strip.Bounds, p.Position, p.Rotation, new XnaVector2(p.Origin.X - left, p.Origin.Y), p.Scale, p.Effects, color));
            offset += strip.Width;
        }
    }

    private void AddLine(LineRenderer line, in WorldView view)
    {
        var a = view.ToWindow(line.GetPosition(0));
        var b = view.ToWindow(line.GetPosition(1));
        var width = MathF.Max(1f, line.width * view.PixelsPerUnit);
        if (line.startColor == line.endColor)
        {
            AddSegment(a, b, width, line.startColor);
            return;
        }
        // Two halves give the eye the colour change without a custom shader.
        var mid = (a + b) / 2f;
        AddSegment(a, mid, width, line.startColor);
        AddSegment(mid, b, width, line.endColor);
    }

    private void AddSegment(System.Numerics.Vector2 a, System.Numerics.Vector2 b, float width, Engine.Rendering.Color color)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 0.01f) return;
        var angle = MathF.Atan2(d.Y, d.X);
        var glow = _textures.SoftLineRegion;
        var middle = new XnaVector2(0f, glow.Height / 2f);
        // The glow: a wide soft band in the line's colour.
        _quads.Add(WorldQuad.Plain(glow.Texture, glow.Source, a, angle, middle,
            new XnaVector2(length, width * GlowWidthFactor / glow.Height), SpriteEffects.None, Colors.Premultiplied(color.WithAlpha(color.a * GlowAlpha))));
        // The core: narrow, nearly white, with soft sides so it stays smooth at any angle.
        var core = new Engine.Rendering.Color(
            color.r + (1f - color.r) * CoreWhiteness, color.g + (1f - color.g) * CoreWhiteness, color.b + (1f - color.b) * CoreWhiteness, color.a);
        _quads.Add(WorldQuad.Plain(glow.Texture, glow.Source, a, angle, middle,
            new XnaVector2(length, MathF.Max(2f, width * CoreWidthFactor * 2f) / glow.Height), SpriteEffects.None, Colors.Premultiplied(core)));
    }

    public void Dispose() => _passes.Dispose();
}
