/*
 * Compares the contact callbacks the physics engine raises with those a brute-force check of
 * collider pairs predicts. The randomised test changes a world before each step, computes the
 * pairs that newly touch through Counts, then steps and compares the Recorder lines, order
 * included. Two smaller worlds cover a single body in a crowd and a body marker that comes and
 * goes. Recorders write to one shared list, so the order across objects is checked as well.
 */
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Physics;

/// <summary>
/// The contact pass starts only from colliders under a body; these worlds check that it reports
/// exactly what a scan of every pair would, in the same order, however the world is laid out.
/// </summary>
public class ContactScanTests
{
    private const int Steps = 6;

    public static TheoryData<float, int> Worlds => new()
    {
        { 2f, 1 },
        { 0.5f, 2 },
        { 7f, 3 },
        { 1f, 4 },
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Begins_match_a_scan_of_every_pair(float cellSize, int seed)
    {
        var scene = new PhysicsScene();
        scene.Physics.CellSize = cellSize;
        // A fixed seed makes each world repeatable. Adding, removing or reordering a call to
        // random changes all values drawn after it, and so the world.
        var random = new Random(seed);
        var told = new List<string>();
        var all = new List<Collider2D>();
        var holders = new List<GameObject>();
        float Coord() => (float)(random.NextDouble() * 16 - 8);
        for (var i = 0; i < 6; i++)
        {
            // Body markers on parents: their children's colliders share the body.
            var holder = scene.Object($"h{i}", Coord(), Coord());
            holder.AddComponent<Rigidbody2D>();
            holders.Add(holder);
        }
        for (var i = 0; i < 140; i++)
        {
            // About one collider in six goes under a holder and shares its body; the others have
            // no parent.
            var parent = random.Next(6) == 0 ? holders[random.Next(holders.Count)].transform : null;
            var layer = random.Next(4);
            // The wide, flat boxes reach lengths near 30, which at a cell size of 0.5 spans some
            // 60 cells, while the small circles fit within one or two.
            Collider2D c = random.Next(4) switch
            {
                0 => scene.Circle($"c{i}", Coord(), Coord(), (float)random.NextDouble(), layer, parent),
                1 => scene.Box($"b{i}", Coord(), Coord(), (float)random.NextDouble() * 2, (float)random.NextDouble() * 2, layer, parent),
                2 => scene.Box($"w{i}", Coord(), Coord(), (float)random.NextDouble() * 30, 0.4f, layer, parent),
                _ => scene.Circle($"o{i}", Coord(), Coord(), 0.3f, layer, parent),
            };
            c.isTrigger = random.Next(2) == 0;
            if (random.Next(4) == 0) c.gameObject.AddComponent<Rigidbody2D>();
            c.gameObject.AddComponent<Recorder>().Told = told;
            all.Add(c);
        }
        // Holds the pairs that touched in the previous step, so that only pairs absent from it are
        // expected to begin.
        var touching = new HashSet<(Collider2D, Collider2D)>();

        for (var step = 0; step < Steps; step++)
        {
            // A different third moves in each step: indices 0, 3, 6 in step 0, then 2, 5, 8 in
            // step 1. Pairs thus begin, persist and end side by side.
            foreach (var c in all.Where((_, i) => (i + step) % 3 == 0))
                c.transform.position = new Vector3(Coord(), Coord(), 0);
            foreach (var c in all.Where((_, i) => (i + step) % 11 == 0)) c.enabled = !c.enabled;
            // Counts ignores layers, so a change of layer must not make a touching pair begin
            // again.
            foreach (var c in all.Where((_, i) => (i + step) % 13 == 0)) c.gameObject.layer = (c.layer + 1) % 4;
            // Colliders that are not live drop out of the touching set, so pairs still overlapping
            // when the holder returns in step 4 count as new.
            if (step == 3) holders[0].SetActive(false);
            if (step == 4) holders[0].SetActive(true);

            var now = new HashSet<(Collider2D, Collider2D)>();
            // Pairs are added in creation order, lower index first, and the expected lines rely on
            // being read back in that order.
            for (var i = 0; i < all.Count; i++)
                for (var j = i + 1; j < all.Count; j++)
                    if (Counts(all[i], all[j])) now.Add((all[i], all[j]));
            var expected = now.Where(p => !touching.Contains(p))
                .SelectMany(p => new[] { Line(p.Item1, p.Item2), Line(p.Item2, p.Item1) })
                .ToList();
            touching = now;
            told.Clear();

            scene.Engine.Step(PhysicsScene.Step);

            Assert.Equal(expected, told);
        }
    }

    [Fact]
    public void A_body_in_a_crowd_begins_one_contact_with_each_neighbour_and_the_crowd_none_among_itself()
    {
        var scene = new PhysicsScene();
        var told = new List<string>();
        var crowd = new List<BoxCollider2D>();
        for (var i = 0; i < 40; i++)
        {
            // Lays the crowd out in five rows of eight; member 10, for example, sits at (0.6,
            // 0.3). Alternating layers must make no difference.
            var member = scene.Box($"z{i}", i % 8 * 0.3f, i / 8 * 0.3f, 0.25f, 0.25f, layer: i % 2);
            member.gameObject.AddComponent<Recorder>().Told = told;
            crowd.Add(member);
        }
        var body = scene.Circle("body", 0.45f, 0.45f, 0.3f, layer: 3);
        body.gameObject.AddComponent<Rigidbody2D>();

        scene.Engine.Step(PhysicsScene.Step);
        // The second step must add nothing, since a contact that persists has already begun.
        scene.Engine.Step(PhysicsScene.Step);

        // The body carries no Recorder, so only the crowd's side of each contact appears.
        var expected = crowd.Where(body.Touches).Select(c => $"{c.gameObject.name} collision body").ToList();
        // Guards the comparison against an empty or all-inclusive list, either of which would
        // prove little.
        Assert.InRange(expected.Count, 2, 39);
        Assert.Equal(expected, told);
    }

    [Fact]
    public void A_body_marker_added_later_starts_contacts_and_its_object_going_ends_them()
    {
        var scene = new PhysicsScene();
        var told = new List<string>();
        var runner = scene.Box("runner", 0, 0);
        var wall = scene.Box("wall", 0.5f, 0);
        wall.gameObject.AddComponent<Recorder>().Told = told;

        // Runner and wall already overlap, but neither has a body yet, so this step must report
        // nothing.
        scene.Engine.Step(PhysicsScene.Step);
        var holder = scene.Object("holder");
        runner.transform.SetParent(holder.transform);
        holder.AddComponent<Rigidbody2D>();
        scene.Engine.Step(PhysicsScene.Step);
        // Takes the runner along as a child. The wall then has no contact left until the second
        // box arrives with its own body.
        scene.Engine.Destroy(holder);
        scene.Engine.Step(PhysicsScene.Step);
        var second = scene.Box("second", 0.4f, 0);
        second.gameObject.AddComponent<Rigidbody2D>();
        scene.Engine.Step(PhysicsScene.Step);

        Assert.Equal(new[] { "wall collision runner", "wall collision second" }, told);
    }

    // The rule the pass keeps: both live, one side under a body, not one object, not one body, shapes touching.
    private static bool Counts(Collider2D a, Collider2D b)
    {
        if (!a.IsLive || !b.IsLive) return false;
        var bodyA = a.attachedRigidbody;
        var bodyB = b.attachedRigidbody;
        if (bodyA is null && bodyB is null) return false;
        // Two missing bodies were ruled out above, so equal bodies here mean that both colliders
        // hang under the same one.
        if (a.gameObject == b.gameObject || bodyA == bodyB) return false;
        return a.Touches(b);
    }

    /// <summary>
    /// One trigger on either side turns the contact into a trigger event for both.
    /// </summary>
    private static string Line(Collider2D own, Collider2D other) =>
        $"{own.gameObject.name} {(own.isTrigger || other.isTrigger ? "trigger" : "collision")} {other.gameObject.name}";

    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Must be assigned before the first step, because the callbacks add to it without a null
        /// check.
        /// </summary>
        public List<string> Told { get; set; } = null!;

        public override void OnTriggerEnter2D(Collider2D other) => Told.Add($"{gameObject.name} trigger {other.gameObject.name}");

        public override void OnCollisionEnter2D(Collision2D collision) => Told.Add($"{gameObject.name} collision {collision.gameObject.name}");
    }
}
