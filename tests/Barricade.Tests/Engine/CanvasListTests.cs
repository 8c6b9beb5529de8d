using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Tests.Engine;

/// <summary>
/// The engine keeps its canvases apart from its other components; the screens' drawing order
/// built from them must be the one a walk over every component gives, whatever is created,
/// switched off, re-parented or destroyed in between.
/// </summary>
public class CanvasListTests
{
    // What the drawing order means: every active canvas among all components, by sorting order, then creation.
    private static List<Canvas> WalkedOrder(GameEngine engine) =>
        engine.Components.OfType<Canvas>().Where(c => c.isActiveAndEnabled)
            .OrderBy(c => c.sortingOrder).ThenBy(c => c.Order).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_canvases_in_drawing_order_match_a_walk_over_every_component(int seed)
    {
        var engine = EngineFixture.Create(seed);
        var random = new Random(seed);
        var objects = new List<GameObject>();
        for (var step = 0; step < 300; step++)
        {
            var live = objects.Where(o => !o.IsDestroyed && !o.DestroyPending).ToList();
            switch (random.Next(6))
            {
                case 0 or 1:
                    // A canvas, or another component, now and then under an existing object.
                    var parent = live.Count > 0 && random.Next(3) == 0 ? live[random.Next(live.Count)].transform : null;
                    var obj = engine.CreateObject($"o{step}", parent);
                    if (random.Next(3) > 0) obj.AddComponent<Canvas>().sortingOrder = random.Next(-2, 3);
                    else obj.AddComponent<Probe>();
                    objects.Add(obj);
                    break;
                case 2 when live.Count > 0:
                    var switched = live[random.Next(live.Count)];
                    switched.SetActive(!switched.activeSelf);
                    break;
                case 3 when live.Count > 0:
                    var canvas = live[random.Next(live.Count)].GetComponent<Canvas>();
                    if (canvas is not null) canvas.enabled = !canvas.enabled;
                    break;
                case 4 when live.Count > 0:
                    engine.Destroy(live[random.Next(live.Count)]);
                    break;
                case 5:
                    engine.Step(EngineFixture.Frame);
                    break;
            }
            Assert.Equal(WalkedOrder(engine), engine.UI.CanvasesInDrawOrder());
        }
        Assert.Contains(engine.Components, c => c is Canvas);
    }

    [Fact]
    public void A_destroyed_canvas_leaves_the_list_at_the_end_of_its_frame()
    {
        var engine = EngineFixture.Create();
        var kept = engine.CreateObject("kept").AddComponent<Canvas>();
        var gone = engine.CreateObject("gone").AddComponent<Canvas>();

        engine.Destroy(gone.gameObject);
        Assert.Contains(gone, engine.Canvases); // until the frame ends, as with every component

        engine.Step(EngineFixture.Frame);
        Assert.Equal(new[] { kept }, engine.Canvases);
        Assert.Equal(new[] { kept }, engine.UI.CanvasesInDrawOrder());
    }
}
