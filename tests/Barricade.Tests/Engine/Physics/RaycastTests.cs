/*
 * Pins down the ray queries: length limits, order of hits, ties, starts inside a shape, layer
 * masks and rays without a direction. Each test lays out a few boxes and circles in a
 * PhysicsScene, casts mostly along the x axis so that distances can be worked out by hand, and
 * compares Raycast with RaycastAll where both apply. Hits are ordered by distance first and by
 * creation order second, and Raycast must return the first of that order.
 */
using System.Numerics;
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Physics;

public class RaycastTests
{
    [Theory]
    [InlineData("box", 5f, true)]
    [InlineData("box", 4.999f, false)]
    [InlineData("box", float.PositiveInfinity, true)]
    [InlineData("circle", 5f, true)]
    [InlineData("circle", 4.999f, false)]
    [InlineData("box far", 500f, true)]
    [InlineData("box far", 499.99f, false)]
    public void Hit_exactly_at_the_length_counts_and_one_just_past_it_does_not(string shape, float length, bool hits)
    {
        var scene = new PhysicsScene();
        // The near side of each target is a whole number away: 5.5 - 0.5 = 5 for the box and the
        // circle, 500.5 - 0.5 = 500 for the far box. The cases can therefore sit exactly on the
        // limit or just below it.
        _ = shape switch
        {
            "box" => (Collider2D)scene.Box("target", 5.5f, 0, 1, 1),
            "circle" => scene.Circle("target", 5.5f, 0, 0.5f),
            _ => scene.Box("target", 500.5f, 0, 1, 1),
        };

        var hit = scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, length);

        Assert.Equal(hits, (bool)hit);
        // Compares without a tolerance, so the distance has to come out exact even at 500.
        if (hits) Assert.Equal(shape == "box far" ? 500f : 5f, hit.distance);
        Assert.Equal(hits ? 1 : 0, scene.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, length).Length);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(3, 4)]
    [InlineData(-5, -12)]
    public void RaycastAll_lists_hits_nearest_first_with_ties_in_creation_order(float dx, float dy)
    {
        var scene = new PhysicsScene();
        var dir = Vector2.Normalize(new Vector2(dx, dy));
        // Perpendicular to the ray. The circle named beside is set three units off along it, far
        // more than its radius of 0.5, and must be missing from the results.
        var side = new Vector2(-dir.Y, dir.X);
        // Created out of distance order; "tieB" and "tieA" are the same circle, "tieB" created first.
        Place(scene, "far", dir * 9);
        Place(scene, "tieB", dir * 6);
        Place(scene, "near", dir * 2);
        Place(scene, "tieA", dir * 6);
        Place(scene, "beside", dir * 4 + side * 3);

        // The direction is passed in unnormalised, for example (3, 4) with length 5, while the
        // circles were placed along its unit vector.
        var all = scene.Physics.RaycastAll(Vector2.Zero, new Vector2(dx, dy));
        var first = scene.Physics.Raycast(Vector2.Zero, new Vector2(dx, dy), 20f);
        // Four circles lie on the ray but the buffer holds two. It has to receive the nearest two,
        // not the first two found, and of the tied pair the one created first.
        var buffer = new RaycastHit2D[2];
        var written = scene.Physics.RaycastNonAlloc(Vector2.Zero, new Vector2(dx, dy), buffer);

        Assert.Equal("near,tieB,tieA,far", PhysicsScene.Names(all));
        Assert.Equal("near", first.collider?.gameObject.name);
        Assert.Equal(2, written);
        Assert.Equal("near,tieB", PhysicsScene.Names(buffer));
        Assert.True(all.Zip(all.Skip(1)).All(p => p.First.distance <= p.Second.distance));

        static void Place(PhysicsScene s, string name, Vector2 at) => s.Circle(name, at.X, at.Y, 0.5f);
    }

    [Fact]
    public void First_hit_ties_go_to_the_collider_created_first()
    {
        var scene = new PhysicsScene();
        // The upper box covers y from -0.1 to 0.9 and the lower one from -0.9 to 0.1, so the ray
        // along y = 0 meets both at x = 3. Only creation order can decide between them.
        scene.Box("upper", 3.5f, 0.4f, 1, 1);
        scene.Box("lower", 3.5f, -0.4f, 1, 1);

        var hit = scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX);

        Assert.Equal("upper", hit.collider?.gameObject.name);
        Assert.Equal(3f, hit.distance);
        Assert.Equal(new Vector2(3, 0), hit.point);
        Assert.Equal(new Vector2(-1, 0), hit.normal);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    public void A_ray_that_starts_inside_a_collider_hits_it_at_distance_zero(string shape)
    {
        var scene = new PhysicsScene();
        Collider2D inside = shape == "box" ? scene.Box("inside", 0, 0, 2, 2) : scene.Circle("inside", 0, 0, 1);
        scene.Box("ahead", 4, 0);
        // Off centre on purpose, yet inside both shapes: it is about 0.54 from the centre of a
        // circle of radius 1.
        var origin = new Vector2(0.5f, 0.2f);

        var hit = scene.Physics.Raycast(origin, Vector2.UnitX, 10);
        var all = scene.Physics.RaycastAll(origin, Vector2.UnitX, 10);

        Assert.Same(inside, hit.collider);
        Assert.Equal(0f, hit.distance);
        // A start inside reports the origin itself as the hit point, not a point on the outline.
        Assert.Equal(origin, hit.point);
        Assert.Equal("inside,ahead", PhysicsScene.Names(all));
    }

    [Theory]
    [InlineData(new[] { 8 }, "onEight")]
    [InlineData(new[] { 9 }, "onNine")]
    [InlineData(new[] { 8, 9 }, "onNine")]
    [InlineData(new[] { 3 }, "-")]
    public void The_layer_mask_decides_what_a_ray_can_hit(int[] layers, string expected)
    {
        var scene = new PhysicsScene();
        // The box on layer 9 is nearer but was also created first. With both layers in the mask it
        // wins; with layer 8 alone the ray must pass through it to the box behind.
        scene.Box("onNine", 2, 0, layer: 9);
        scene.Box("onEight", 5, 0, layer: 8);

        var hit = scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10, Physics2D.Mask(layers));

        // Names writes "-" for a missing collider, which is what the case with the unused layer 3
        // expects.
        Assert.Equal(expected, PhysicsScene.Names([hit.collider]));
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    public void Disabled_colliders_and_inactive_objects_are_never_hit(string how)
    {
        var scene = new PhysicsScene();
        var parent = scene.Object("parent");
        // The blocker stands nearer to the origin than the other box, so if it still counted it
        // would be returned in its place.
        var blocker = scene.Box("blocker", 2, 0, parent: parent.transform);
        scene.Box("behind", 5, 0);
        switch (how)
        {
            case "collider disabled": blocker.enabled = false; break;
            case "object inactive": blocker.gameObject.SetActive(false); break;
            default: parent.SetActive(false); break;
        }

        Assert.Equal("behind", scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX).collider?.gameObject.name);
        Assert.Equal("behind", PhysicsScene.Names(scene.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void A_ray_without_a_direction_hits_nothing(float dx, float dy)
    {
        var scene = new PhysicsScene();
        // The box surrounds the origin, so any ray with a valid direction would hit it at distance
        // zero. An empty result can only come from the zero or NaN direction.
        scene.Box("around", 0, 0, 4, 4);

        Assert.False(scene.Physics.Raycast(Vector2.Zero, new Vector2(dx, dy)));
        Assert.Empty(scene.Physics.RaycastAll(Vector2.Zero, new Vector2(dx, dy)));
    }
}
