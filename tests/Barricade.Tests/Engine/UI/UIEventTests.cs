/*
 * Sends pointer input to an engine and checks what Button and Joystick make of it. Pointer calls
 * are followed by an engine step before a result is read; Press and Release do both, and tests
 * that need several events in one frame call the input directly. The button tests count presses,
 * releases and clicks through listeners added in the constructor. The joystick tests read values
 * relative to the stick's centre and radius, with up as positive.
 */
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Tests.Engine.UI;

public class UIEventTests
{
    /// <summary>
    /// Covers x 100 to 300 and y 100 to 180. Inside is its centre, and Outside is well clear of it.
    /// </summary>
    private static readonly UIRect ButtonRect = new(100, 100, 200, 80);
    private static readonly Vector2 Inside = new(200, 140);
    private static readonly Vector2 Outside = new(600, 600);

    private readonly GameEngine _engine = EngineFixture.Create();
    private readonly GameObject _canvas;
    private readonly Button _button;
    /// <summary>
    /// xUnit makes a new instance for each test case, so the counts start at 0.
    /// </summary>
    private int _clicks, _presses, _releases;

    public UIEventTests()
    {
        _canvas = _engine.CreateObject("canvas");
        _canvas.AddComponent<Canvas>();
        _button = _engine.CreateObject("button", _canvas.transform).AddComponent<Button>();
        _button.rect = ButtonRect;
        _button.onClick.AddListener(() => _clicks++);
        _button.onPress.AddListener(() => _presses++);
        _button.onRelease.AddListener(() => _releases++);
    }

    private void Press(Vector2 at)
    {
        _engine.Input.PointerDown(at);
        _engine.Step(EngineFixture.Frame);
    }

    private void Release(Vector2 at)
    {
        _engine.Input.PointerUp(at);
        _engine.Step(EngineFixture.Frame);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void A_click_needs_the_press_and_the_release_over_the_button(bool pressInside, bool releaseInside, int clicks)
    {
        Press(pressInside ? Inside : Outside);
        Release(releaseInside ? Inside : Outside);

        Assert.Equal(clicks, _clicks);
        // The release belongs to the press: a button pressed inside reports it even when the
        // pointer comes up elsewhere, and one that was not pressed reports none.
        Assert.Equal(pressInside ? 1 : 0, _releases);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_clicks_once()
    {
        _engine.Input.PointerDown(Inside);
        _engine.Input.PointerUp(Inside);
        _engine.Step(EngineFixture.Frame);
        // The second frame would reveal a click that was reported again.
        _engine.Step(EngineFixture.Frame);

        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_no_press_and_no_click()
    {
        _button.interactable = false;

        Press(Inside);
        Release(Inside);

        Assert.Equal((0, 0, 0), (_presses, _releases, _clicks));
        // Clicking from code obeys the same condition and says so by returning false.
        Assert.False(_button.Click());
    }

    [Fact]
    public void A_button_made_not_interactable_while_held_releases_without_a_click()
    {
        Press(Inside);
        _button.interactable = false;
        Release(Inside);

        // The press was already reported, so its release must follow even though the click is
        // withheld; otherwise a listener that started something on the press would not be told to
        // stop.
        Assert.Equal((1, 1, 0), (_presses, _releases, _clicks));
    }

    [Fact]
    public void A_button_deactivated_while_held_lets_go_without_a_click()
    {
        Press(Inside);
        _button.gameObject.SetActive(false);
        // The step while inactive is where the button lets go. When it is active again, the late
        // pointer release must add neither a second release nor a click.
        _engine.Step(EngineFixture.Frame);
        _button.gameObject.SetActive(true);
        Release(Inside);

        Assert.Equal((1, 1, 0), (_presses, _releases, _clicks));
        Assert.False(_button.IsPressed);
    }

    [Fact]
    public void A_panel_image_over_the_button_blocks_it_and_a_label_does_not()
    {
        // Label and panel are both created after the button on the same canvas, so both are drawn
        // over it. The Text lets the pointer through and the Image takes it.
        var label = _engine.CreateObject("label", _canvas.transform).AddComponent<Text>();
        label.rect = ButtonRect;
        Press(Inside);
        Release(Inside);
        Assert.Equal(1, _clicks);

        var panel = _engine.CreateObject("panel", _canvas.transform).AddComponent<Image>();
        panel.rect = new UIRect(0, 0, 1920, 1080);
        Press(Inside);
        Release(Inside);
        // Still the one click from before: the panel took both the press and the release.
        Assert.Equal(1, _clicks);

        panel.gameObject.SetActive(false);
        Press(Inside);
        Release(Inside);
        Assert.Equal(2, _clicks);
    }

    /// <summary>
    /// The button's canvas keeps its default order. At 5 the cover lies above it and takes the
    /// click; at -1 it lies below and the button gets it.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(-1, 1)]
    public void Canvases_take_the_pointer_by_sorting_order_not_creation_order(int coverCanvasOrder, int clicks)
    {
        // The cover's canvas is created after the button's; its sorting order alone decides.
        var other = _engine.CreateObject("other canvas");
        other.AddComponent<Canvas>().sortingOrder = coverCanvasOrder;
        var cover = _engine.CreateObject("cover", other.transform).AddComponent<Image>();
        cover.rect = ButtonRect;

        Press(Inside);
        Release(Inside);

        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void Hold_to_fire_reports_the_press_and_the_release_in_their_own_frames()
    {
        var held = new List<bool>();
        var firing = false;
        _button.onPress.AddListener(() => firing = true);
        _button.onRelease.AddListener(() => firing = false);
        // Records one value per frame, during the update.
        _engine.Spawn<Probe>().OnUpdateDo = _ => held.Add(firing);

        _engine.Step(EngineFixture.Frame);
        Press(Inside);
        _engine.Input.PointerMove(Outside); // sliding off keeps the hold until the release
        _engine.Steps(2);
        Release(Outside);
        _engine.Step(EngineFixture.Frame);

        // One value per step: before the press, the press, two frames with the pointer off the
        // button, the release, and one after. The press shows true in its own frame, so the
        // button's events come before the update.
        Assert.Equal(new[] { false, true, true, true, false, false }, held);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Click_from_code_calls_the_actions_only_when_the_button_is_usable()
    {
        // No input and no step are needed: the listeners have run by the time Click returns.
        Assert.True(_button.Click());
        _button.enabled = false;
        Assert.False(_button.Click());

        Assert.Equal(1, _clicks);
    }
}

public class JoystickTests
{
    private readonly GameEngine _engine = EngineFixture.Create();
    private readonly Joystick _stick;

    public JoystickTests()
    {
        var canvas = _engine.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        _stick = _engine.CreateObject("stick", canvas.transform).AddComponent<Joystick>();
        _stick.rect = new UIRect(0, 880, 200, 200); // centre (100, 980), radius 100
    }

    /// <summary>
    /// A value is the offset from the centre divided by the radius, with y turned over: (50, 1030)
    /// gives (50 - 100) / 100 = -0.5 and (980 - 1030) / 100 = -0.5. At (300, 780) the offset is (2,
    /// 2), which is scaled back to length 1, about 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(100, 980, 0, 0)]
    [InlineData(150, 980, 0.5f, 0)]
    [InlineData(100, 930, 0, 0.5f)] // up on screen is positive
    [InlineData(50, 1030, -0.5f, -0.5f)]
    [InlineData(400, 980, 1, 0)] // clamped to the unit circle
    [InlineData(300, 780, 0.70711f, 0.70711f)]
    public void Dragging_gives_values_inside_the_unit_circle(float x, float y, float horizontal, float vertical)
    {
        // The drag has to begin on the stick; pressing its exact centre starts it from zero.
        _engine.Input.PointerDown(new(100, 980));
        _engine.Step(EngineFixture.Frame);

        _engine.Input.PointerMove(new(x, y));
        _engine.Step(EngineFixture.Frame);

        Assert.Equal(horizontal, _stick.Horizontal, 4);
        Assert.Equal(vertical, _stick.Vertical, 4);
        // The margin allows for rounding in the square root and the division.
        Assert.True(_stick.Value.Length() <= 1.0001f);
    }

    [Fact]
    public void The_values_fall_to_0_after_the_release()
    {
        _engine.Input.PointerDown(new(180, 980));
        _engine.Step(EngineFixture.Frame);
        // The press alone sets the value, with no movement needed: (180 - 100) / 100 = 0.8.
        Assert.Equal(0.8f, _stick.Horizontal, 4);

        _engine.Input.PointerUp(new(180, 980));
        _engine.Step(EngineFixture.Frame);

        Assert.Equal(Vector2.Zero, _stick.Value);
        Assert.False(_stick.IsDragging);
    }

    [Fact]
    public void A_press_outside_the_stick_does_not_move_it()
    {
        _engine.Input.PointerDown(new(900, 500));
        // The pointer is over the stick by the time the frame runs, yet the place of the press
        // decides which control it belongs to.
        _engine.Input.PointerMove(new(150, 980));
        _engine.Step(EngineFixture.Frame);

        Assert.Equal(Vector2.Zero, _stick.Value);
    }

    [Fact]
    public void External_values_are_clamped_and_the_pointer_wins_while_dragging()
    {
        _stick.SetExternal(0.3f, -2f);
        // Each axis is clamped by itself to the range -1 to 1, not to the unit circle: (0.3, -1)
        // is slightly longer than 1 and stays as it is.
        Assert.Equal(new Vector2(0.3f, -1f), _stick.Value);

        _engine.Input.PointerDown(new(100, 930));
        _engine.Step(EngineFixture.Frame);
        // The drag replaces the external value on both axes and is not added to it, so the 0.3 is
        // gone while the pointer is down.
        Assert.Equal(0f, _stick.Horizontal, 4);
        Assert.Equal(0.5f, _stick.Vertical, 4);

        _engine.Input.PointerUp(new(100, 930));
        _engine.Step(EngineFixture.Frame);
        // The external value was kept during the drag and returns by itself after the release.
        Assert.Equal(new Vector2(0.3f, -1f), _stick.Value);

        // It stays in force until it is set again, so the sender has to set zero to let the stick
        // go to rest.
        _stick.SetExternal(0f, 0f);
        Assert.Equal(Vector2.Zero, _stick.Value);
    }
}
