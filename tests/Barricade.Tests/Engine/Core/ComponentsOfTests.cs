using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Tests.Engine.Core;

/// <summary>
/// The engine's lists of components by type must hold what a walk over every component finds,
/// in the same order, whatever is created, switched off, re-parented or destroyed in between,
/// and also for a type first asked for late; the screens' drawing order built from the canvases'
/// list must be the one the walk gives.
/// </summary>
public class ComponentsOfTests
{
    // What the drawing order means: every active canvas among all components, by sorting order, then creation.
    private static List<Canvas> WalkedOrder(GameEngine engine) =>
        engine.Components.OfType<Canvas>().Where(c => c.isActiveAndEnabled)
            .OrderBy(c => c.sortingOrder).ThenBy(c => c.Order).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_list_matches_a_walk_over_every_component(int seed)
    {
        var engine = EngineFixture.Create(seed);
        var random = new Random(seed);
        var objects = new List<GameObject>();
        const int Steps = 400;
        for (var step = 0; step < Steps; step++)
        {
            var live = objects.Where(o => !o.IsDestroyed && !o.DestroyPending).ToList();
            switch (random.Next(6))
            {
                case 0 or 1:
                    // A new object, now and then under an existing one, with one or two components.
                    var parent = live.Count > 0 && random.Next(3) == 0 ? live[random.Next(live.Count)].transform : null;
                    var obj = engine.CreateObject($"o{step}", parent);
                    for (var k = random.Next(1, 3); k > 0; k--) Add(obj, random);
                    objects.Add(obj);
                    break;
                case 2 when live.Count > 0:
                    var switched = live[random.Next(live.Count)];
                    switched.SetActive(!switched.activeSelf);
                    break;
                case 3 when live.Count > 0:
                    // A component added to an object made earlier joins its list in creation order.
                    Add(live[random.Next(live.Count)], random);
                    break;
                case 4 when live.Count > 0:
                    engine.Destroy(live[random.Next(live.Count)]);
                    break;
                case 5:
                    engine.Step(EngineFixture.Frame);
                    break;
            }
            Assert.Equal(engine.Components.OfType<Canvas>(), engine.ComponentsOf<Canvas>());
            Assert.Equal(engine.Components.OfType<IDrawnInWorld>(), engine.ComponentsOf<IDrawnInWorld>());
            // Asked for only from halfway on: the list is made from what is there by then.
            if (step >= Steps / 2) Assert.Equal(engine.Components.OfType<Probe>(), engine.ComponentsOf<Probe>());
            Assert.Equal(WalkedOrder(engine), engine.UI.CanvasesInDrawOrder());
        }
        Assert.NotEmpty(engine.ComponentsOf<Canvas>());
        Assert.NotEmpty(engine.ComponentsOf<IDrawnInWorld>());
        Assert.NotEmpty(engine.ComponentsOf<Probe>());
    }

    private static void Add(GameObject obj, Random random)
    {
        switch (random.Next(4))
        {
            case 0: obj.AddComponent<Canvas>().sortingOrder = random.Next(-2, 3); break;
            case 1: obj.AddComponent<SpriteRenderer>(); break;
            case 2: obj.AddComponent<LineRenderer>(); break;
            default: obj.AddComponent<Probe>(); break;
        }
    }

    [Fact]
    public void A_destroyed_component_leaves_its_list_at_the_end_of_its_frame()
    {
        var engine = EngineFixture.Create();
        var kept = engine.CreateObject("kept").AddComponent<Canvas>();
        var gone = engine.CreateObject("gone").AddComponent<Canvas>();
        Assert.Equal(new[] { kept, gone }, engine.ComponentsOf<Canvas>());

        engine.Destroy(gone.gameObject);
        Assert.Contains(gone, engine.ComponentsOf<Canvas>()); // until the frame ends, as in the list of all components

        engine.Step(EngineFixture.Frame);
        Assert.Equal(new[] { kept }, engine.ComponentsOf<Canvas>());
        Assert.Equal(new[] { kept }, engine.UI.CanvasesInDrawOrder());
    }
}
