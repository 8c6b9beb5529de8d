/*
 * Exercises the contact pass of the physics engine: which collider pairs report a begin, how
 * often, to whom and in what order. Most tests build a Runway, place the runner with StepAt, which
 * also runs one engine step, and then compare the names gathered by the ContactLog on each side.
 * Events are edge-triggered, so the expected lists depend on the sequence of steps and not just on
 * the last position. Failing and OrderProbe are small behaviours for the tests on exceptions and
 * on order, and the last test calls DetectContacts directly to measure its allocations.
 */
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Physics;

public class ContactTests
{
    /// <summary>A body with a collider moving right one unit per physics step, from x = 0, and a wall at x = 3.</summary>
    private sealed class Runway
    {
        public PhysicsScene Scene { get; } = new();
        public BoxCollider2D Runner { get; }
        public BoxCollider2D Wall { get; }
        public ContactLog RunnerLog { get; }
        public ContactLog WallLog { get; }

        /// <summary>
        /// With bodyOnParent the body goes on the holder while the collider and its log stay on the
        /// child, so the engine has to look up the hierarchy to find the body. The flag has no
        /// effect when runnerHasBody is false, apart from the extra parent object.
        /// </summary>
        public Runway(bool runnerHasBody = true, bool wallHasBody = false, bool wallIsTrigger = false, bool bodyOnParent = false)
        {
            var holder = bodyOnParent ? Scene.Object("holder") : null;
            Runner = Scene.Box("runner", 0, 0, parent: holder?.transform);
            if (runnerHasBody) (holder ?? Runner.gameObject).AddComponent<Rigidbody2D>();
            Wall = Scene.Box("wall", 3, 0);
            Wall.isTrigger = wallIsTrigger;
            if (wallHasBody) Wall.gameObject.AddComponent<Rigidbody2D>();
            RunnerLog = Runner.gameObject.AddComponent<ContactLog>();
            WallLog = Wall.gameObject.AddComponent<ContactLog>();
        }

        /// <summary>
        /// Sets the runner's world position outright, so the caller picks the path and may jump or
        /// go back. The move comes before the step because the contact pass inside the step
        /// compares positions as they are then.
        /// </summary>
        public void StepAt(float runnerX)
        {
            Runner.transform.position = new Vector3(runnerX, 0, 0);
            Scene.Engine.Step(PhysicsScene.Step);
        }
    }

    [Theory]
    [InlineData(true, false, false, false, "collision")]
    [InlineData(false, true, false, false, "collision")]
    [InlineData(true, true, false, false, "collision")]
    [InlineData(true, false, true, false, "trigger")]
    [InlineData(true, false, false, true, "collision")] // the body marker sits on a parent
    [InlineData(false, false, false, false, "")]        // no body on either side: nothing
    [InlineData(false, false, true, false, "")]
    public void A_pair_reports_one_begin_per_contact_only_when_a_side_has_a_body(
        bool runnerBody, bool wallBody, bool trigger, bool bodyOnParent, string kind)
    {
        var run = new Runway(runnerBody, wallBody, trigger, bodyOnParent);

        run.StepAt(0);
        // Both boxes are one unit wide: the runner's right edge is at 2 + 0.5 = 2.5 and the wall's
        // left edge at 3 - 0.5 = 2.5. The next two steps only deepen the overlap and must add no
        // second event.
        run.StepAt(2); // touching edges
        run.StepAt(2.5f);
        run.StepAt(3);

        var expectedRunner = kind == "" ? Array.Empty<string>() : new[] { $"{kind} wall" };
        var expectedWall = kind == "" ? Array.Empty<string>() : new[] { $"{kind} runner" };
        Assert.Equal(expectedRunner, run.RunnerLog.Events);
        Assert.Equal(expectedWall, run.WallLog.Events);
    }

    [Fact]
    public void Separating_and_touching_again_reports_again()
    {
        var run = new Runway(wallIsTrigger: true);

        // Traced against the wall at 3: 0 is apart, 3 begins, 3.2 stays in contact, 6 ends it, the
        // way back over 4 and 2.8 gives the second begin, -2 ends it and 3 gives the third.
        foreach (var x in new[] { 0f, 3f, 3.2f, 6f, 4f, 2.8f, -2f, 3f }) run.StepAt(x);

        Assert.Equal(new[] { "trigger wall", "trigger wall", "trigger wall" }, run.RunnerLog.Events);
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("object")]
    public void A_collider_switched_off_and_on_while_overlapping_reports_again(string what)
    {
        var run = new Runway(wallIsTrigger: true);
        run.StepAt(3);

        // Off and on within one frame, before the next physics step.
        if (what == "collider")
        {
            run.Wall.enabled = false;
            run.Wall.enabled = true;
        }
        else
        {
            run.Wall.gameObject.SetActive(false);
            run.Wall.gameObject.SetActive(true);
        }
        // Nothing differs in position or state from the previous step, so a plain comparison of
        // overlaps would miss the toggle. This step must still give the second begin; the third
        // comes only after the step with the wall disabled has ended the pair.
        run.StepAt(3);
        run.Wall.enabled = false;
        run.StepAt(3);
        run.Wall.enabled = true;
        run.StepAt(3);

        Assert.Equal(new[] { "trigger wall", "trigger wall", "trigger wall" }, run.RunnerLog.Events);
    }

    [Fact]
    public void A_destroyed_collider_leaves_no_stale_pair()
    {
        var run = new Runway();
        run.StepAt(3);
        run.Scene.Engine.Destroy(run.Wall.gameObject);
        run.StepAt(3);

        // The new wall stands exactly where the destroyed one stood. A leftover pair could hide
        // its begin, and the second step after it shows that the begin is not repeated.
        run.Scene.Box("wall2", 3, 0);
        run.StepAt(3);
        run.StepAt(3);

        Assert.Equal(new[] { "collision wall", "collision wall2" }, run.RunnerLog.Events);
    }

    [Fact]
    public void Colliders_of_one_object_or_one_body_never_touch_each_other()
    {
        var scene = new PhysicsScene();
        var body = scene.Object("body");
        body.AddComponent<Rigidbody2D>();
        body.AddComponent<BoxCollider2D>();
        body.AddComponent<CircleCollider2D>();
        // The part has no body of its own and overlaps its parent's colliders, so it counts as
        // belonging to the parent's body. Each possible pair among the three colliders has a side
        // on the body object, hence one log there is enough.
        scene.Box("part", 0.2f, 0, parent: body.transform);
        var log = body.AddComponent<ContactLog>();

        scene.Engine.Step(PhysicsScene.Step);
        scene.Engine.Step(PhysicsScene.Step);

        Assert.Empty(log.Events);
    }

    [Fact]
    public void Every_component_of_both_objects_is_told_and_a_failing_one_stops_none()
    {
        var run = new Runway();
        // The failing component sits between the two logs, so an exception that ended the round of
        // calls could leave the second log or the wall's log empty.
        run.Runner.gameObject.AddComponent<Failing>();
        var secondLog = run.Runner.gameObject.AddComponent<ContactLog>();

        run.StepAt(3);

        Assert.Equal(new[] { "collision wall" }, run.RunnerLog.Events);
        Assert.Equal(new[] { "collision wall" }, secondLog.Events);
        Assert.Equal(new[] { "collision runner" }, run.WallLog.Events);
        Assert.Contains(run.Scene.Engine.Capture.ErrorLines, l => l.Contains("Failing.OnCollisionEnter2D") && l.Contains("contact refused"));
    }

    [Fact]
    public void Pairs_are_told_in_creation_order_of_their_colliders()
    {
        var scene = new PhysicsScene();
        scene.Physics.CellSize = 1;
        var order = new List<string>();
        // Created right to left, so the grid's own order differs from creation order.
        for (var i = 0; i < 6; i++)
        {
            // The boxes stand at x = 40, 33, 26, 19, 12 and 5. Each partner is half a unit off its
            // box and overlaps it alone, since neighbours are seven apart, so one event per box is
            // expected.
            var box = scene.Box($"b{i}", 40 - i * 7, 0);
            box.gameObject.AddComponent<Rigidbody2D>();
            box.gameObject.AddComponent<OrderProbe>().Seen = order;
            var partner = scene.Box($"p{i}", 40 - i * 7 + 0.5f, 0.5f);
            partner.isTrigger = true;
        }

        scene.Engine.Step(PhysicsScene.Step);

        Assert.Equal(new[] { "b0", "b1", "b2", "b3", "b4", "b5" }, order);
    }

    [Fact]
    public void The_contact_pass_allocates_nothing_once_running()
    {
        var scene = new PhysicsScene();
        var boxes = new List<BoxCollider2D>();
        for (var i = 0; i < 300; i++)
        {
            // Integer division and remainder lay the 300 boxes out in 20 columns and 15 rows, 1.5
            // apart.
            var box = scene.Box($"b{i}", i % 20 * 1.5f, i / 20 * 1.5f);
            if (i % 3 == 0) box.gameObject.AddComponent<Rigidbody2D>();
            box.isTrigger = true; // a solid begin allocates its Collision2D by design
            boxes.Add(box);
        }
        void Pass(int step)
        {
            // Each box slides 0 to 2.4 units to the right in a cycle of seven steps, out of phase
            // with its neighbours, so contacts keep beginning and ending. The 49 passes of a round
            // are seven full cycles, which makes the rounds repeat the same work.
            for (var i = 0; i < boxes.Count; i++)
                boxes[i].transform.localPosition = new Vector3(i % 20 * 1.5f + (step + i) % 7 * 0.4f, i / 20 * 1.5f, 0);
            scene.Physics.DetectContacts();
        }
        long Round()
        {
            // The counter covers the current thread only, so tests running on other threads do not
            // disturb the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var s = 0; s < 49; s++) Pass(s);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Pools, sets and the code itself settle in the first rounds.
        for (var r = 0; r < 4; r++) Round();

        Assert.Equal(0, Round());
    }

    private sealed class Failing : Behaviour
    {
        public override void OnCollisionEnter2D(Collision2D collision) => throw new InvalidOperationException("contact refused");
    }

    private sealed class OrderProbe : Behaviour
    {
        /// <summary>
        /// Must be set before the first step, as the callback adds to it without a null check. The
        /// test hands the same list to each probe, which is what makes the order across objects
        /// visible.
        /// </summary>
        public List<string> Seen { get; set; } = null!;

        public override void OnTriggerEnter2D(Collider2D other) => Seen.Add(gameObject.name);
    }
}
