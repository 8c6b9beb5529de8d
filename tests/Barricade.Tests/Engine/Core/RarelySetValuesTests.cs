/*
 * Checks that sprite renderers and sliders read their defaults before anything is set, and that
 * setting one value leaves its neighbours alone. Each test adds a component to a new object, reads
 * it, sets one or two values and reads the rest again.
 */
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Tests.Engine.Core;

// Pictures and sliders make room for their rarely set values on the first set: the values read
// the same before it, and a set of one leaves the others as they were.
public class RarelySetValuesTests
{
    private readonly GameEngine _engine = EngineFixture.Create();

    [Fact]
    public void A_picture_placed_once_keeps_its_stretch_and_reads_its_defaults_before()
    {
        var picture = _engine.CreateObject("picture").AddComponent<SpriteRenderer>();
        Assert.Equal((Vector2.Zero, 0f, Vector2.One), (picture.offset, picture.angle, picture.stretch));

        // Sets offset and angle together; stretch is not passed and must still read as one, not
        // zero.
        picture.Place(new Vector2(0.5f, -0.25f), 30f);

        Assert.Equal((new Vector2(0.5f, -0.25f), 30f, Vector2.One), (picture.offset, picture.angle, picture.stretch));
    }

    [Fact]
    public void A_slider_given_a_fill_colour_keeps_its_background_and_calls_no_one()
    {
        var bar = _engine.CreateObject("bar").AddComponent<Slider>();
        var background = bar.backgroundColor;
        Assert.Equal(Color.FromHex("#2A2F3A"), background);
        Assert.Equal(Color.FromHex("#E04A3A"), bar.fillColor);

        bar.fillColor = Color.white;
        // No callback is attached here, so a change of value must also pass without a listener.
        bar.value = 0.5f;

        Assert.Equal((background, Color.white, 0.5f), (bar.backgroundColor, bar.fillColor, bar.value));
        Assert.Null(bar.onValueChanged);
    }

    [Fact]
    public void A_slider_calls_its_change_callback_set_after_a_colour()
    {
        var bar = _engine.CreateObject("bar").AddComponent<Slider>();
        bar.backgroundColor = Color.white;
        var heard = new List<float>();
        bar.onValueChanged = heard.Add;

        bar.value = 0.25f;
        bar.value = 0.25f;

        // The second assignment repeats 0.25 and changes nothing, so the callback is heard once.
        Assert.Equal([0.25f], heard);
        Assert.Equal(Color.white, bar.backgroundColor);
    }
}
