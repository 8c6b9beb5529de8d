using Barricade.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Tests.Desktop.Rendering;

/// <summary>
/// A quad is left out only when the opaque part of one quad drawn after it holds it entirely,
/// and the corners used for that are where the sprite batch puts a quad's corners.
/// </summary>
public class OcclusionCullTests
{
    private static readonly Rectangle Window = new(0, 0, 800, 600);

    /// <summary>A quad of <paramref name="size"/> window pixels at <paramref name="at"/> (its centre), turned; opaque in its middle <paramref name="opaqueShare"/>.</summary>
    private static WorldQuad Quad(Vector2 at, float size, float rotation = 0f, float opaqueShare = 0f, byte alpha = 255)
    {
        const int Pixels = 100;
        var scale = new Vector2(size / Pixels);
        var origin = new Vector2(Pixels / 2f);
        var side = (int)(Pixels * opaqueShare);
        var opaque = side > 0 ? new Rectangle((Pixels - side) / 2, (Pixels - side) / 2, side, side) : Rectangle.Empty;
        return new WorldQuad(null!, new Rectangle(0, 0, Pixels, Pixels), at, rotation, origin, scale, SpriteEffects.None,
            new Color((byte)255, (byte)255, (byte)255, alpha), opaque, WorldQuad.OriginOfPart(new Rectangle(0, 0, Pixels, Pixels), opaque, origin, SpriteEffects.None));
    }

    private static readonly Dictionary<string, (WorldQuad Back, WorldQuad Front, bool Hidden)> Pairs = new()
    {
        ["small quad well inside a later opaque part"] = (Quad(new(400, 300), 20), Quad(new(400, 300), 100, opaqueShare: 0.5f), true),
        ["inside a later part that is turned"] = (Quad(new(400, 300), 20), Quad(new(400, 300), 100, rotation: 0.7f, opaqueShare: 0.5f), true),
        ["a corner sticks out"] = (Quad(new(420, 300), 20), Quad(new(400, 300), 100, opaqueShare: 0.5f), false),
        ["turned so its corners reach out"] = (Quad(new(400, 300), 48, rotation: 0.78f), Quad(new(400, 300), 100, opaqueShare: 0.5f), false),
        ["the later quad is see-through"] = (Quad(new(400, 300), 20), Quad(new(400, 300), 100, opaqueShare: 0.5f, alpha: 254), false),
        ["the later quad has no opaque part"] = (Quad(new(400, 300), 20), Quad(new(400, 300), 100), false),
        ["edges that meet exactly"] = (Quad(new(400, 300), 50), Quad(new(400, 300), 100, opaqueShare: 0.5f), false),
    };

    public static TheoryData<string> Cases => new(Pairs.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_quad_is_left_out_only_when_a_later_opaque_part_holds_it(string why)
    {
        var (back, front, hidden) = Pairs[why];
        var cull = new OcclusionCull();

        cull.Find([back, front], Window);

        Assert.True(hidden == cull.IsHidden(0), why);
        Assert.False(cull.IsHidden(1), why);
    }

    [Fact]
    public void An_opaque_quad_drawn_before_hides_nothing_drawn_after()
    {
        var cull = new OcclusionCull();

        cull.Find([Quad(new(400, 300), 100, opaqueShare: 0.5f), Quad(new(400, 300), 20)], Window);

        Assert.False(cull.IsHidden(0));
        Assert.False(cull.IsHidden(1));
    }

    [Fact]
    public void Corners_follow_the_batch_placement_of_origin_scale_and_turn()
    {
        // 10x20 source pixels, origin (5, 0), twice the size, a quarter turn: the top-left corner
        // goes from (-10, 0) before the turn to (0, -10) after it.
        var corners = new QuadCorners(new Vector2(100, 100), MathF.PI / 2f, new Vector2(5, 0), new Vector2(2, 2), 10, 20);

        AssertNear(new Vector2(100, 90), corners.A);
        AssertNear(new Vector2(100, 110), corners.B);
        AssertNear(new Vector2(60, 110), corners.C);
        AssertNear(new Vector2(60, 90), corners.D);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
