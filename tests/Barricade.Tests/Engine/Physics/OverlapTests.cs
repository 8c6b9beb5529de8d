/*
 * Pins down the circle overlap queries: what counts as touching, which collider wins and which
 * ones are skipped. Each test builds a fresh PhysicsScene and asks OverlapCircle, often next to
 * OverlapCircleAll or the variant that fills a buffer, so that the forms are held to the same
 * rules. Colliders come back in creation order and not by distance, and the tests place them so
 * that the two orders differ.
 */
using System.Numerics;
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Physics;

public class OverlapTests
{
    /// <summary>
    /// Touching counts as overlap, so the limits are exact. In the last circle case the point (1,
    /// 1) is 0.707 from the target's centre, which leaves a gap of 0.207 to its rim, just more than
    /// the radius of 0.2.
    /// </summary>
    [Theory]
    // A 1 × 1 box from (0, 0) to (1, 1).
    [InlineData("box", 1.5f, 0.5f, 0.5f, true)] // touches the right edge
    [InlineData("box", 1.5f, 0.5f, 0.499f, false)]
    [InlineData("box", 0.5f, 0.5f, 0f, true)] // a point inside
    [InlineData("box", 1.5f, 1.5f, 0.75f, true)] // reaches the corner (0.707 away)
    [InlineData("box", 1.5f, 1.5f, 0.7f, false)] // inside the corner's bounding square, yet short of the corner
    [InlineData("box", -0.25f, 0.5f, 0.25f, true)] // touches the left edge
    // A circle of radius 0.5 centred at (0.5, 0.5).
    [InlineData("circle", 2f, 0.5f, 1f, true)] // the two circles touch
    [InlineData("circle", 2.01f, 0.5f, 1f, false)]
    [InlineData("circle", 1.0f, 1.0f, 0.2f, false)] // in the bounding square's corner, outside the circle
    public void Circle_overlap_edges(string shape, float x, float y, float radius, bool touches)
    {
        var scene = new PhysicsScene();
        Collider2D target = shape == "box" ? scene.Box("target", 0.5f, 0.5f) : scene.Circle("target", 0.5f, 0.5f, 0.5f);

        Assert.Equal(touches ? target : null, scene.Physics.OverlapCircle(new Vector2(x, y), radius));
        Assert.Equal(touches ? 1 : 0, scene.Physics.OverlapCircleAll(new Vector2(x, y), radius).Length);
    }

    /// <summary>
    /// Each pair is a cell size and a shift along x. The shifts move the same layout across cell
    /// borders and to negative coordinates, where the result must stay the same.
    /// </summary>
    public static TheoryData<float, float> CellSizesAndShifts => new()
    {
        { 0.25f, 0f }, { 1f, 0f }, { 2f, 0f }, { 2f, 0.99f }, { 3.7f, -40f }, { 100f, 0f },
    };

    [Theory]
    [MemberData(nameof(CellSizesAndShifts))]
    public void OverlapCircle_returns_the_collider_created_first_wherever_the_colliders_sit(float cellSize, float shift)
    {
        var scene = new PhysicsScene();
        scene.Physics.CellSize = cellSize;
        // The first one created is the farthest from the centre and sits in the last cell in any scan order.
        scene.Circle("first", shift + 1.9f, 1.9f, 0.5f);
        // The query has radius 3. The second box's nearest corner is about 1.98 from the centre,
        // while the box named outside begins at 5.5 and stays out of reach. The third circle lies
        // on the centre itself, yet must not come first.
        scene.Box("second", shift - 1.9f, -1.9f);
        scene.Circle("third", shift, 0, 0.5f);
        scene.Box("outside", shift + 6, 0);
        var centre = new Vector2(shift, 0);

        // Three colliders match but there is room for two. The buffer must get the two created
        // first, and the return value counts what was written, not what matched.
        var buffer = new Collider2D[2];
        var written = scene.Physics.OverlapCircleNonAlloc(centre, 3f, buffer);

        Assert.Equal("first", scene.Physics.OverlapCircle(centre, 3f)?.gameObject.name);
        Assert.Equal("first,second,third", PhysicsScene.Names(scene.Physics.OverlapCircleAll(centre, 3f)));
        Assert.Equal(2, written);
        Assert.Equal("first,second", PhysicsScene.Names(buffer));
    }

    [Theory]
    [InlineData("mask", "later")]
    [InlineData("collider disabled", "later")]
    [InlineData("object inactive", "later")]
    [InlineData("parent inactive", "later")]
    [InlineData("none", "earlier")]
    public void OverlapCircle_skips_masked_disabled_and_inactive_colliders(string how, string expected)
    {
        var scene = new PhysicsScene();
        var parent = scene.Object("parent");
        var earlier = scene.Box("earlier", 0, 0, layer: 4, parent: parent.transform);
        scene.Box("later", 0.5f, 0, layer: 5);
        var mask = how == "mask" ? Physics2D.Mask(5) : Physics2D.AllLayers;
        // The cases "mask" and "none" change nothing in the scene; the first works through the
        // mask alone, and the second shows that the earlier box wins when nothing hides it.
        switch (how)
        {
            case "collider disabled": earlier.enabled = false; break;
            case "object inactive": earlier.gameObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
        }

        Assert.Equal(expected, scene.Physics.OverlapCircle(Vector2.Zero, 1f, mask)?.gameObject.name);
        Assert.Equal(expected == "later" ? "later" : "earlier,later", PhysicsScene.Names(scene.Physics.OverlapCircleAll(Vector2.Zero, 1f, mask)));
    }

    [Fact]
    public void A_re_enabled_collider_is_found_again()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("box", 0, 0);
        box.enabled = false;
        // This query runs while the box is disabled, so enabling it afterwards must bring it back
        // even though the physics has already left it out once.
        Assert.Null(scene.Physics.OverlapCircle(Vector2.Zero, 0.1f));

        box.enabled = true;

        Assert.Same(box, scene.Physics.OverlapCircle(Vector2.Zero, 0.1f));
    }

    [Fact]
    public void A_destroyed_collider_is_not_found_after_the_frame()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("box", 0, 0);
        scene.Engine.Destroy(box.gameObject);
        // The step lets the destruction take effect; the test makes no claim about queries made
        // before it.
        scene.Engine.Step(PhysicsScene.Step);

        Assert.Null(scene.Physics.OverlapCircle(Vector2.Zero, 1f));
        Assert.False(scene.Physics.Raycast(new Vector2(-5, 0), Vector2.UnitX));
        // The count shows that the collider has really left the physics and is not merely skipped
        // by queries, as a disabled one would be.
        Assert.Equal(0, scene.Physics.ColliderCount);
    }
}
