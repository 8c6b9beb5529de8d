using System.Numerics;
using Barricade.Desktop.Rendering;
using Barricade.Engine.Core;
using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Tests.Desktop.Rendering;

/// <summary>
/// Where the corners of a picture land on the window, following the sprite batch's own rules
/// (flips swap texture coordinates inside the quad; the quad is turned about its origin).
/// </summary>
public class SpritePlacementTests
{
    private const int Tex = 64;
    private static readonly WorldView View = new(Vector2.Zero, 5f, new Letterbox(1920, 1080)); // 108 px per unit, centre (960, 540)

    private static Vector2 WhereTexelLands(SpritePlacement p, Vector2 texel)
    {
        var q = new Vector2((p.Effects & SpriteEffects.FlipHorizontally) != 0 ? Tex - texel.X : texel.X,
            (p.Effects & SpriteEffects.FlipVertically) != 0 ? Tex - texel.Y : texel.Y);
        var d = (q - p.Origin) * p.Scale;
        var (sin, cos) = MathF.SinCos(p.Rotation);
        return p.Position + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    private static SpritePlacement Place(Transform t, bool flipX = false, Vector2? pivot = null)
    {
        Assert.True(SpritePlacement.TryCompute(t, new Vector2(2f, 1f), pivot ?? new Vector2(0.5f, 0.5f), flipX, false, View, Tex, Tex, out var p));
        return p;
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    // The texel at the middle of the picture's left edge (texture rows run down).
    private static readonly Vector2 LeftMiddle = new(0, Tex / 2f);
    private static readonly Vector2 TopMiddle = new(Tex / 2f, 0);

    [Fact]
    public void A_plain_sprite_sits_on_its_pivot_with_its_world_size()
    {
        var t = new GameEngine().CreateObject("s").transform;
        t.position = new Vector3(1f, 2f, 0f);
        var p = Place(t, pivot: new Vector2(0.5f, 0f));
        Near(new Vector2(960 + 108, 540 - 216), WhereTexelLands(p, new Vector2(Tex / 2f, Tex)));   // bottom middle = pivot
        Near(new Vector2(960 + 108 - 108, 540 - 216 - 54), WhereTexelLands(p, LeftMiddle));       // 2 units wide, 1 high
    }

    [Theory]
    [InlineData(1f, false, -1f)]   // plain: left edge to the left
    [InlineData(-1f, false, 1f)]   // negative x scale mirrors
    [InlineData(1f, true, 1f)]     // flipX mirrors
    [InlineData(-1f, true, -1f)]   // both: back to plain
    public void Mirroring_by_scale_and_by_flip(float scaleX, bool flipX, float leftEdgeSide)
    {
        var t = new GameEngine().CreateObject("s").transform;
        t.localScale = new Vector3(scaleX, 1f, 1f);
        var p = Place(t, flipX);
        Near(new Vector2(960 + leftEdgeSide * 108, 540), WhereTexelLands(p, LeftMiddle));
        Near(new Vector2(960, 540 - 54), WhereTexelLands(p, TopMiddle)); // never upside down
    }

    [Fact]
    public void A_turned_child_under_a_mirrored_parent_faces_forward_at_the_parent_scale()
    {
        var engine = new GameEngine();
        var parent = engine.CreateObject("parent").transform;
        parent.localScale = new Vector3(-0.6f, 0.6f, 0f);
        var child = engine.CreateObject("child", parent).transform;
        child.localEulerAngles = new Vector3(0f, 180f, 0f);

        var p = Place(child);

        // Two mirrors cancel: the left edge is on the left, 0.6 × 1 unit away.
        Near(new Vector2(960 - 0.6f * 108, 540), WhereTexelLands(p, LeftMiddle));
        Near(new Vector2(960, 540 - 0.6f * 54), WhereTexelLands(p, TopMiddle));
    }

    [Fact]
    public void A_quarter_turn_counter_clockwise_puts_the_right_edge_on_top()
    {
        var t = new GameEngine().CreateObject("s").transform;
        t.localEulerAngles = new Vector3(0f, 0f, 90f);
        var p = Place(t);
        Near(new Vector2(960, 540 - 108), WhereTexelLands(p, new Vector2(Tex, Tex / 2f)));
        Near(new Vector2(960 - 54, 540), WhereTexelLands(p, TopMiddle));
    }

    [Fact]
    public void A_sprite_squashed_flat_is_not_drawn()
    {
        var t = new GameEngine().CreateObject("s").transform;
        t.localScale = new Vector3(1f, 0f, 1f);
        Assert.False(SpritePlacement.TryCompute(t, Vector2.One, new Vector2(0.5f), false, false, View, Tex, Tex, out _));
    }
}
