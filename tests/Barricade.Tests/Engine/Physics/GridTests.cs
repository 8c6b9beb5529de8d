/*
 * Tests that the grid behind the physics queries changes only their speed and never their answers.
 * Colliders are placed far out, made very large or scattered at random, and the results are
 * compared with known colliders or with a direct scan that asks each collider itself. The scan
 * relies on the list being in creation order, because that order decides ties in the engine. A
 * last test measures that repeated queries allocate no memory.
 */
using System.Numerics;
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Physics;

public class GridTests
{
    [Theory]
    [InlineData(1e6f, -1e6f)]
    [InlineData(-3.5e7f, 2e7f)]
    [InlineData(1e12f, 1e12f)] // beyond the cell indices: kept in the oversized list
    public void Colliders_at_large_coordinates_are_found(float x, float y)
    {
        var scene = new PhysicsScene();
        var box = scene.Box("far", x, y, 8, 8);
        scene.Box("home", 0, 0);
        var at = new Vector2(x, y);
        // The ray starts to the left by at least 100 units, or by a share of x where floats are
        // coarse. At 1e12 neighbouring floats are 65536 apart, so subtracting 100 would leave x
        // unchanged, whereas 1e7 moves it.
        var before = at - new Vector2(MathF.Max(100, MathF.Abs(x) * 1e-5f), 0);

        Assert.Same(box, scene.Physics.OverlapCircle(at, 0.5f));
        Assert.Same(box, scene.Physics.Raycast(before, Vector2.UnitX).collider);
        Assert.Same(box, scene.Physics.RaycastAll(before, Vector2.UnitX).Single().collider);
        Assert.Null(scene.Physics.OverlapCircle(-at, 1f));
    }

    [Theory]
    [InlineData(12f, 1f)]     // a few cells
    [InlineData(30f, 30f)]    // hundreds of cells: the oversized list
    [InlineData(5000f, 5000f)]
    public void A_big_collider_is_found_everywhere_on_it_and_begins_one_contact(float width, float height)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("wall", 0, 0, width, height);
        // The body reaches 0.4 of the width and height from the centre. The probe points below lie
        // at 0.49 of the height, outside the body, so the wall alone can answer there.
        var body = scene.Box("body", 0, 0, width * 0.8f, height * 0.8f);
        body.gameObject.AddComponent<Rigidbody2D>();
        var log = body.gameObject.AddComponent<ContactLog>();

        foreach (var fx in new[] { -0.49f, 0f, 0.49f })
            foreach (var fy in new[] { -0.49f, 0.49f })
            {
                var p = new Vector2(fx * width, fy * height);
                Assert.Same(wall, scene.Physics.OverlapCircle(p, 0.01f));
                Assert.Equal(0f, scene.Physics.Raycast(p, Vector2.UnitY).distance);
            }
        for (var i = 0; i < 3; i++)
        {
            // The body shifts by 0, 0.1 and 0.2 of the width and overlaps the wall throughout, so
            // one begin is right. A collider filed in many cells could otherwise be reported more
            // than once.
            body.transform.position = new Vector3(i * 0.1f * width, 0, 0);
            scene.Engine.Step(PhysicsScene.Step);
        }

        Assert.Equal(new[] { "collision wall" }, log.Events);
    }

    /// <summary>
    /// Each row holds the cell size, the x and y of the world's centre and the random seed. Around
    /// 3e6 floats are 0.25 apart, so the last row also tests coarsely rounded positions.
    /// </summary>
    public static TheoryData<float, float, float, int> Worlds => new()
    {
        { 2f, 0f, 0f, 1 },
        { 0.5f, 0f, 0f, 2 },
        { 7f, -13f, 4f, 3 },
        { 2f, 250000f, -90000f, 4 },
        { 1f, -3e6f, 3e6f, 5 },
    };

    /// <summary>The grid must answer exactly as a scan of every collider would, whatever the cell size or place.</summary>
    [Theory]
    [MemberData(nameof(Worlds))]
    public void Queries_match_a_scan_of_every_collider(float cellSize, float ox, float oy, int seed)
    {
        var scene = new PhysicsScene();
        scene.Physics.CellSize = cellSize;
        var random = new Random(seed);
        var origin = new Vector2(ox, oy);
        var all = new List<Collider2D>();
        float Coord() => (float)(random.NextDouble() * 60 - 30);
        for (var i = 0; i < 160; i++)
        {
            var x = ox + Coord();
            var y = oy + Coord();
            var layer = random.Next(4);
            // Mixes circles, small boxes and walls up to 40 wide, so that colliders cover from one
            // cell to many.
            Collider2D c = random.Next(3) switch
            {
                0 => scene.Circle($"c{i}", x, y, (float)random.NextDouble() * 2, layer),
                1 => scene.Box($"b{i}", x, y, (float)random.NextDouble() * 3, (float)random.NextDouble() * 3, layer),
                _ => scene.Box($"w{i}", x, y, (float)random.NextDouble() * 40, 0.5f, layer),
            };
            if (random.Next(10) == 0) c.enabled = false;
            if (random.Next(10) == 0) c.gameObject.SetActive(false);
            all.Add(c);
        }
        scene.Physics.OverlapCircle(origin, 0f); // places every collider once
        // Some move after their first placement, some far across the grid.
        foreach (var c in all.Where((_, i) => i % 2 == 0))
            c.transform.position = new Vector3(ox + Coord(), oy + Coord(), 0);
        // Some change layer after their first placement: the grid files them under the new one.
        foreach (var c in all.Where((_, i) => i % 5 == 1))
            c.gameObject.layer = (c.layer + 1) % 4;

        for (var q = 0; q < 300; q++)
        {
            var point = origin + new Vector2(Coord(), Coord());
            // Each tenth query may reach a radius of 40, enough to span much of the 60-unit area;
            // the others stay below 3.
            var radius = (float)random.NextDouble() * (q % 10 == 0 ? 40 : 3);
            var mask = q % 3 == 0 ? Physics2D.AllLayers : Physics2D.Mask(random.Next(4), random.Next(4));
            // The scan applies the same three conditions by hand: live, on a masked layer and
            // touching. It keeps creation order, so its first entry is also what the single-result
            // query must return.
            var touching = all.Where(c => c.IsLive && (mask & (1 << c.layer)) != 0 && c.OverlapsCircle(point, radius)).ToList();
            Assert.Equal(PhysicsScene.Names(touching), PhysicsScene.Names(scene.Physics.OverlapCircleAll(point, radius, mask)));
            Assert.Same(touching.FirstOrDefault(), scene.Physics.OverlapCircle(point, radius, mask));

            var angle = random.NextDouble() * Math.Tau;
            var dir = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
            // Now and then the ray runs exactly along an axis. One direction component is then
            // zero, a special case for code that walks a grid or divides by the direction.
            if (q % 7 == 0) dir = q % 2 == 0 ? Vector2.UnitX : -Vector2.UnitY;
            var length = q % 4 == 0 ? float.PositiveInfinity : (float)random.NextDouble() * 50;
            // NaN marks a miss, because zero is a valid distance for a ray that starts inside. The
            // index taken after filtering still follows creation order and settles equal
            // distances.
            var hits = all
                .Select(c => (c, hit: c.IsLive && (mask & (1 << c.layer)) != 0 && c.RayEntry(point, dir, length, out var d, out _) ? d : float.NaN))
                .Where(h => !float.IsNaN(h.hit))
                .Select((h, order) => (h.c, h.hit, order))
                .OrderBy(h => h.hit).ThenBy(h => h.order)
                .Select(h => h.c)
                .ToList();
            Assert.Equal(PhysicsScene.Names(hits), PhysicsScene.Names(scene.Physics.RaycastAll(point, dir, length, mask)));
            Assert.Same(hits.FirstOrDefault(), scene.Physics.Raycast(point, dir, length, mask).collider);
        }
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        var scene = new PhysicsScene();
        for (var i = 0; i < 200; i++) scene.Box($"b{i}", i % 20 * 1.3f, i / 20 * 1.3f);
        // The buffers are created once outside the measured part, so only what the queries
        // themselves allocate is counted.
        var hits = new RaycastHit2D[8];
        var found = new Collider2D[8];
        var physics = scene.Physics;
        long Round()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                var p = new Vector2(i % 20, i / 5);
                physics.OverlapCircle(p, 1.5f);
                physics.OverlapCircleNonAlloc(p, 2.5f, found);
                physics.Raycast(p, new Vector2(1, 0.3f));
                physics.RaycastNonAlloc(p, new Vector2(-0.2f, 1), hits, 30f);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first rounds let buffers grow and code compile; only the round after them has to
        // report zero bytes.
        for (var r = 0; r < 3; r++) Round();

        Assert.Equal(0, Round());
    }
}
