/*
 * Builds a small scene and checks the sequence in which the world renderer would paint it. Objects
 * are created out of paint order, so the expected list can come only from sorting.
 */
using System.Numerics;
using Barricade.Desktop.Rendering;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Tests.Desktop;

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
        AddSprite("hidden", 0, 0, shown: false);
        AddSprite("back", -2, -50);
        var line = engine.CreateObject("line").AddComponent<LineRenderer>();
        line.sortingOrder = 1;
        // This renderer has no sprite; like the disabled one, it must be left out of the list.
        engine.CreateObject("no picture").AddComponent<SpriteRenderer>();

        var items = new List<WorldRenderer.DrawItem>();
        WorldRenderer.CollectInDrawOrder(engine, items);

        // Sorting order outranks depth: "back" leads with -2 although its z is -50. Within order 0
        // the z values run 3, 1, 1, -1, and the tie keeps creation order.
        Assert.Equal(new[] { "back", "far", "first of equals", "second of equals", "near", "line", "front" },
            items.Select(i => i.Renderer.gameObject.name));
    }
}
