using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Draws the world's sprites and lines through the camera, back to front: by sorting order,
/// then by z (larger z is farther, so drawn first), then in creation order.
/// </summary>
internal sealed class WorldRenderer
{
    private readonly TextureBank _textures;
    private readonly List<DrawItem> _items = new();

    public WorldRenderer(TextureBank textures) => _textures = textures;

    /// <summary>One sprite or line to draw and the keys it is sorted by.</summary>
    internal readonly record struct DrawItem(Behaviour Renderer, int SortingOrder, float Z, int CreationIndex);

    private static readonly Comparison<DrawItem> BackToFront = (a, b) =>
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
        return a.CreationIndex.CompareTo(b.CreationIndex);
    };

    /// <summary>Fills <paramref name="into"/> with the visible sprites and lines in drawing order.</summary>
    public static void CollectInDrawOrder(GameEngine engine, List<DrawItem> into)
    {
        into.Clear();
        var components = engine.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { IsVisible: true } sprite:
                    into.Add(new DrawItem(sprite, sprite.sortingOrder, sprite.transform.position.Z, i));
                    break;
                case LineRenderer { IsVisible: true } line:
                    into.Add(new DrawItem(line, line.sortingOrder, (line.GetPosition(0).Z + line.GetPosition(1).Z) / 2f, i));
                    break;
            }
        }
        into.Sort(BackToFront);
    }

    public void Draw(SpriteBatch batch, GameEngine engine, in WorldView view)
    {
        CollectInDrawOrder(engine, _items);
        foreach (var item in _items)
        {
            if (item.Renderer is SpriteRenderer sprite) DrawSprite(batch, sprite, view);
            else if (item.Renderer is LineRenderer line) DrawLine(batch, line, view);
        }
    }

    private void DrawSprite(SpriteBatch batch, SpriteRenderer renderer, in WorldView view)
    {
        var sprite = renderer.sprite!;
        var (texture, baseColor) = _textures.Get(sprite);
        if (!SpritePlacement.TryCompute(renderer.transform, sprite.Size, sprite.Pivot, renderer.flipX, renderer.flipY,
                view, texture.Width, texture.Height, out var p)) return;
        batch.Draw(texture, p.Position, null, Colors.Premultiplied(baseColor * renderer.color), p.Rotation, p.Origin,
            p.Scale, p.Effects, 0f);
    }

    private void DrawLine(SpriteBatch batch, LineRenderer line, in WorldView view)
    {
        var a = view.ToWindow(line.GetPosition(0));
        var b = view.ToWindow(line.GetPosition(1));
        var width = MathF.Max(1f, line.width * view.PixelsPerUnit);
        if (line.startColor == line.endColor)
        {
            DrawSegment(batch, a, b, width, line.startColor);
            return;
        }
        // Two halves give the eye the colour change without a custom shader.
        var mid = (a + b) / 2f;
        DrawSegment(batch, a, mid, width, line.startColor);
        DrawSegment(batch, mid, b, width, line.endColor);
    }

    private void DrawSegment(SpriteBatch batch, System.Numerics.Vector2 a, System.Numerics.Vector2 b, float width,
        Engine.Rendering.Color color)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 0.01f) return;
        batch.Draw(_textures.White, a, null, Colors.Premultiplied(color), MathF.Atan2(d.Y, d.X),
            new XnaVector2(0f, 0.5f), new XnaVector2(length, width), SpriteEffects.None, 0f);
    }
}
