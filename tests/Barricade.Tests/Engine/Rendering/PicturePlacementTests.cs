using System.Numerics;
using Barricade.Engine.Rendering;

namespace Barricade.Tests.Engine.Rendering;

/// <summary>
/// A picture posed by its own offset, turn and stretch must land exactly where a child object
/// with the same local placement would put it, under any parent placement (moved, scaled,
/// mirrored by a turn about y); and keeping the placement in a figure's array changes nothing.
/// </summary>
public class PicturePlacementTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f)]
    [InlineData(0.5f, 0.25f, 90f, 1f, 3f)]
    [InlineData(-0.3f, 1.1f, -37f, 0.5f, 2f)]
    public void A_picture_placed_on_its_object_lands_where_a_child_with_that_placement_would(
        float x, float y, float degrees, float stretchX, float stretchY)
    {
        var engine = EngineFixture.Create();
        foreach (var turnedAbout in new[] { 0f, 180f })
        {
            var figure = engine.CreateObject("figure");
            figure.transform.position = new Vector3(1f, 2f, 2f);
            figure.transform.localScale = new Vector3(2f, 1.5f, 1f);
            figure.transform.localEulerAngles = new Vector3(0f, turnedAbout, 0f);
            var picture = figure.AddComponent<SpriteRenderer>();
            picture.offset = new Vector2(x, y);
            picture.angle = degrees;
            picture.stretch = new Vector2(stretchX, stretchY);
            var child = engine.CreateObject("child", figure.transform).transform;
            child.localPosition = new Vector3(x, y, 0f);
            child.localEulerAngles = new Vector3(0f, 0f, degrees);
            child.localScale = new Vector3(stretchX, stretchY, 1f);

            picture.WorldAxes(out var origin, out var axisX, out var axisY);

            AssertClose(child.position, origin);
            AssertClose(child.position, picture.WorldPosition);
            AssertClose(child.TransformPoint(Vector3.UnitX) - child.position, axisX);
            AssertClose(child.TransformPoint(Vector3.UnitY) - child.position, axisY);

            var store = new PicturePlacement[2];
            picture.KeepPlacementIn(store, 1);
            picture.WorldAxes(out var keptOrigin, out var keptX, out var keptY);
            Assert.Equal((origin, axisX, axisY), (keptOrigin, keptX, keptY));
            store[1].Angle += 10f;
            Assert.Equal(degrees + 10f, picture.angle);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
