/*
 * Tests the order in which the world is drawn, both through WorldRenderer.CollectInDrawOrder on a
 * live engine and through DrawOrderSort on made-up items. ComparedOrder is the plain statement of
 * the rule, and the larger tests sort a copy with it to get the expected result. Items are matched
 * by CreationIndex, which differs for each item and so settles every tie.
 */
using System.Numerics;
using Barricade.Desktop.Rendering;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Tests.Desktop.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Sprites_and_lines_go_back_to_front_by_order_then_far_z_then_creation()
    {
        var engine = new GameEngine();
        var sprite = new Sprite("s", Vector2.One);
        void AddSprite(string name, int order, float z, bool shown = true)
        {
            var obj = engine.CreateObject(name);
            obj.transform.position = new Vector3(0, 0, z);
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = order;
            r.enabled = shown;
        }
        AddSprite("front", 5, 0);
        AddSprite("near", 0, -1);
        AddSprite("far", 0, 3);
        AddSprite("first of equals", 0, 1);
        AddSprite("second of equals", 0, 1);
        // A disabled renderer, and below one without a sprite, must not be collected at all;
        // neither name is in the expected list.
        AddSprite("hidden", 0, 0, shown: false);
        // Its z of -50 would put it last by depth, but the sorting order is compared first, so it
        // is drawn before everything else.
        AddSprite("back", -2, -50);
        var line = engine.CreateObject("line").AddComponent<LineRenderer>();
        line.sortingOrder = 1;
        engine.CreateObject("no picture").AddComponent<SpriteRenderer>();

        var items = new List<WorldRenderer.DrawItem>();
        WorldRenderer.CollectInDrawOrder(engine, items);

        Assert.Equal(new[] { "back", "far", "first of equals", "second of equals", "near", "line", "front" },
            items.Select(i => i.Renderer.gameObject.name));
    }

    /// <summary>The order the renderer used to get from comparing the three keys.</summary>
    private static readonly Comparison<WorldRenderer.DrawItem> ComparedOrder = (a, b) =>
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        // The operands are swapped so that the larger z, which is farther away, comes first. 0 and
        // -0 count as equal here and go on to the creation index.
        if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
        return a.CreationIndex.CompareTo(b.CreationIndex);
    };

    /// <summary>
    /// Holds both zeros, which differ in their bits but must tie, and the smallest and largest
    /// values on either side of them.
    /// </summary>
    private static readonly float[] AwkwardDepths =
        [0f, -0f, 1f, -1f, 0.5f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, 1e-30f, -1e30f];

    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 1_000)]
    [InlineData(3, 20_000)]
    public void Random_items_come_out_in_the_order_of_comparing_their_keys(int seed, int count)
    {
        var random = new Random(seed);
        // One renderer serves all items, because the sort keys are given to each item directly.
        var owner = new GameEngine().CreateObject("owner").AddComponent<SpriteRenderer>();
        var items = new List<WorldRenderer.DrawItem>();
        for (var i = 0; i < count; i++)
        {
            // Few sorting orders and depths, so many ties fall to the creation order; some extreme values.
            var order = random.Next(4) == 0 ? random.Next(int.MinValue, int.MaxValue) : random.Next(-3, 4);
            // Steps of 0.25 from -1 to 1 are exact in a float, so equal depths really tie; about a
            // third are drawn from the awkward values.
            var z = random.Next(3) == 0 ? AwkwardDepths[random.Next(AwkwardDepths.Length)] : random.Next(-4, 5) * 0.25f;
            items.Add(new WorldRenderer.DrawItem(owner, order, z, i));
        }
        // One NaN: the comparison puts it after every number of its sorting order (two would tie).
        items[count / 2] = items[count / 2] with { Z = float.NaN };
        // Copied before the sort under test, which reorders the list in place. List.Sort is not
        // stable, but the unique creation index leaves only one valid order.
        var expected = items.ToList();
        expected.Sort(ComparedOrder);

        new DrawOrderSort().Sort(items);

        Assert.Equal(expected.Select(i => i.CreationIndex), items.Select(i => i.CreationIndex));
    }

    [Fact]
    public void A_crowd_of_overlapping_pictures_from_several_files_draws_in_the_compared_order()
    {
        var engine = new GameEngine();
        var random = new Random(7);
        string[] pictures = ["ZombieBody", "ZombieHead2", "ZombieLegLeft", "Wall3", "BossBody", "CharacterHead0", "Bullet"];
        for (var i = 0; i < 3_000; i++)
        {
            var obj = engine.CreateObject("sprite " + i);
            obj.transform.position = new Vector3(random.Next(-3, 4) * 0.1f, random.Next(-3, 4) * 0.1f, random.Next(-2, 3) * 0.5f);
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = new Sprite(pictures[random.Next(pictures.Length)], Vector2.One);
            r.sortingOrder = random.Next(0, 4);
            // Disables about one in ten, leaving some 2,700 of the 3,000, so the lower limit of
            // 2,500 below has room to spare.
            if (random.Next(10) == 0) r.enabled = false;
        }

        var items = new List<WorldRenderer.DrawItem>();
        WorldRenderer.CollectInDrawOrder(engine, items);

        var expected = items.ToList();
        expected.Sort(ComparedOrder);
        Assert.True(items.Count > 2_500);
        Assert.Equal(expected.Select(i => i.CreationIndex), items.Select(i => i.CreationIndex));
        // All seven pictures must be among the items, or the order would not have been tested
        // across several files.
        Assert.True(items.Select(i => ((SpriteRenderer)i.Renderer).sprite!.name).Distinct().Count() == pictures.Length);
    }
}
