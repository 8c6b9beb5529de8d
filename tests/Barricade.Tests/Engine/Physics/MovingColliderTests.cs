/*
 * Checks that physics queries see a collider where it is now, with no engine step needed between
 * the change and the query. The tests move an object, change a parent, resize a shape or move from
 * within engine callbacks, then query at the new place and often at the old one. Several query
 * once before the move, so that the collider is already filed in the grid and a stale entry would
 * show.
 */
using System.Collections;
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.Routines;

namespace Barricade.Tests.Engine.Physics;

public class MovingColliderTests
{
    public static TheoryData<float, float> Moves => new()
    {
        { 0.3f, 0f },      // within the same cell
        { 2.1f, 0f },      // into the next cell
        { -37.5f, 81.25f }, // many cells away
        { 0f, -4000f },    // far away
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_moved_collider_is_found_at_its_new_place_right_after_the_move(float x, float y)
    {
        var scene = new PhysicsScene();
        var box = scene.Box("mover", 0.5f, 0.5f);
        Assert.Same(box, scene.Physics.OverlapCircle(new Vector2(0.5f, 0.5f), 0.1f));

        box.transform.position = new Vector3(x, y, 0);

        var there = new Vector2(x, y);
        Assert.Same(box, scene.Physics.OverlapCircle(there, 0.1f));
        // The ray starts five units to the left with a length of ten, so it reaches the box at its
        // new centre.
        Assert.Same(box, scene.Physics.Raycast(there - new Vector2(5, 0), Vector2.UnitX, 10).collider);
        // A short move leaves the old point covered. For (0.3, 0) the distance is about 0.54 and
        // the box still contains it, so the check is skipped; for (2.1, 0) it is about 1.68, more
        // than the box's half diagonal plus the probe radius, 0.81.
        if (Vector2.Distance(there, new Vector2(0.5f, 0.5f)) > 1.2f)
            Assert.Null(scene.Physics.OverlapCircle(new Vector2(0.5f, 0.5f), 0.1f));
    }

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    [InlineData("reparent")]
    public void Colliders_follow_a_moved_parent(string change)
    {
        var scene = new PhysicsScene();
        var root = scene.Object("root");
        var parent = scene.Object("parent", 0, 0, parent: root.transform);
        // The child never changes its own local position here. Its world place comes from two
        // levels above, so a change to the root must reach it through the parent.
        var child = scene.Circle("child", 3, 0, 0.5f, parent: parent.transform);
        var otherParent = scene.Object("other", 10, 10);
        Assert.Same(child, scene.Physics.OverlapCircle(new Vector2(3, 0), 0.1f));

        Vector2 expected;
        switch (change)
        {
            case "position":
                parent.transform.localPosition = new Vector3(-20, 7, 0);
                expected = new Vector2(-17, 7);
                break;
            case "rotation":
                // A quarter turn about the origin takes (3, 0) to (0, 3).
                root.transform.localEulerAngles = new Vector3(0, 0, 90);
                expected = new Vector2(0, 3);
                break;
            case "scale":
                // The scale acts on the child's offset, 3 × 4 = 12, and on its radius, 0.5 × 4 =
                // 2, which is checked at the end.
                parent.transform.localScale = new Vector3(4, 4, 1);
                expected = new Vector2(12, 0);
                break;
            default:
                // SetParent keeps the local position and not the world position: (3, 0) under a
                // parent at (10, 10) lands at (13, 10).
                child.transform.SetParent(otherParent.transform);
                expected = new Vector2(13, 10);
                break;
        }

        Assert.Same(child, scene.Physics.OverlapCircle(expected, 0.05f));
        Assert.Null(scene.Physics.OverlapCircle(new Vector2(3, 0), 0.1f));
        if (change == "scale") Assert.Equal(2f, child.WorldRadius);
    }

    [Fact]
    public void Changing_a_shape_is_seen_by_the_next_query()
    {
        var scene = new PhysicsScene();
        var box = scene.Box("box", 0, 0);
        var circle = scene.Circle("circle", 20, 0, 0.5f);
        var probe = new Vector2(0, 5);

        // The box now reaches up to y = 6 and covers the probe at 5. The circle is centred at (20,
        // 3) and spans y from -6 to 12. Without the offset it would span -9 to 9, and both circle
        // checks below would fail.
        box.size = new Vector2(1, 12);
        circle.radius = 9;
        circle.offset = new Vector2(0, 3);

        Assert.Same(box, scene.Physics.OverlapCircle(probe, 0.1f));
        Assert.Same(circle, scene.Physics.OverlapCircle(new Vector2(20, 11.5f), 0.1f));
        Assert.Null(scene.Physics.OverlapCircle(new Vector2(20, -6.5f), 0.1f));
    }

    [Fact]
    public void Moves_made_in_physics_steps_frames_and_routines_are_all_seen()
    {
        var scene = new PhysicsScene();
        var walker = scene.Box("walker", 0, 0);
        var script = walker.gameObject.AddComponent<MoveEverywhere>();

        scene.Engine.Step(PhysicsScene.Step);
        scene.Engine.Step(PhysicsScene.Step);

        // Each place was checked by the mover itself, right after each move.
        Assert.Equal(new[] { "start", "fixed", "update", "fixed", "update", "routine" }, script.Looks);
        Assert.DoesNotContain(false, script.Found);
        Assert.Same(walker, scene.Physics.OverlapCircle(new Vector2(30, 0), 0.1f));
    }

    private sealed class MoveEverywhere : Behaviour
    {
        public List<string> Looks { get; } = new();

        public List<bool> Found { get; } = new();

        public override void Start()
        {
            MoveAndLook(new Vector2(5, 0), "start");
            StartCoroutine(Later());
        }

        public override void FixedUpdate() => MoveAndLook(new Vector2(10, 0), "fixed");

        public override void Update() => MoveAndLook(new Vector2(20, 0), "update");

        private IEnumerator Later()
        {
            // Waits one frame, so the move after it happens in the second step.
            yield return null;
            MoveAndLook(new Vector2(30, 0), "routine");
        }

        private void MoveAndLook(Vector2 at, string when)
        {
            transform.position = new Vector3(at, 0);
            Looks.Add(when);
            // Queries at once, inside the callback. The result is stored instead of asserted here,
            // so the test itself can judge it after the steps.
            Found.Add(Engine.Physics.OverlapCircle(at, 0.1f) == GetComponent<Collider2D>());
        }
    }
}
