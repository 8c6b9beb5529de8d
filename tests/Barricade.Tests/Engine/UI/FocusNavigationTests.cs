/*
 * Drives an engine with keys, pad, stick and pointer and checks which button has the focus and
 * which were clicked. The constructor lays out the menu, hides the panel and steps one frame;
 * clicks collect by name in _clicks. The focus has two sides: FocusedName is where it stands,
 * ShownFocused whether a button displays it, and pointer use empties the second. The first key
 * only shows the focus, so navigation tests tap once before SetFocus picks the starting point.
 * Input given straight to the engine needs a Step after it, while the driver is handed a callback
 * that steps.
 */
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;

namespace Barricade.Tests.Engine.UI;

/// <summary>
/// A menu of five buttons on one canvas and a pop-up panel on a canvas above it:
/// <code>
///   TopLeft    TopRight
///          Middle
///   LowLeft    LowRight
/// </code>
/// </summary>
public class FocusNavigationTests
{
    private readonly GameEngine _engine = EngineFixture.Create();
    private readonly Dictionary<string, Button> _buttons = new();
    private readonly List<string> _clicks = new();
    private readonly GameObject _panel;
    private readonly InputDriver _keys;

    public FocusNavigationTests()
    {
        _keys = new InputDriver(_engine, frames => _engine.Steps(frames));
        var menu = _engine.CreateObject("menu");
        menu.AddComponent<Canvas>();
        // A full-screen background image behind the buttons must not hide them.
        _engine.CreateObject("background", menu.transform).AddComponent<Image>().rect = new UIRect(0, 0, 1920, 1080);
        // Rectangles are x, y, width and height with y growing downwards. The centres are TopLeft
        // (350, 150), TopRight (1570, 150), Middle (960, 540), LowLeft (350, 900) and LowRight
        // (1570, 900).
        Add(menu, "TopLeft", new UIRect(200, 100, 300, 100));
        Add(menu, "TopRight", new UIRect(1420, 100, 300, 100));
        Add(menu, "Middle", new UIRect(810, 490, 300, 100));
        Add(menu, "LowLeft", new UIRect(200, 850, 300, 100));
        Add(menu, "LowRight", new UIRect(1420, 850, 300, 100));

        _panel = _engine.CreateObject("panel");
        // The order of 5 puts the panel's canvas above the menu's, which keeps its default.
        _panel.AddComponent<Canvas>().sortingOrder = 5;
        _engine.CreateObject("dim", _panel.transform).AddComponent<Image>().rect = new UIRect(0, 0, 1920, 1080);
        Add(_panel, "PanelOk", new UIRect(600, 600, 300, 100));
        // Add has already attached the listener that records the click; this second one closes the
        // panel.
        Add(_panel, "PanelClose", new UIRect(1100, 600, 300, 100)).onClick.AddListener(() => _panel.SetActive(false));
        _panel.SetActive(false);
        _engine.Step(EngineFixture.Frame);
    }

    /// <summary>
    /// The name serves as object name, dictionary key and click record, so it must be unique: a
    /// second button of the same name would replace the first in _buttons.
    /// </summary>
    private Button Add(GameObject canvas, string name, UIRect rect)
    {
        var button = _engine.CreateObject(name, canvas.transform).AddComponent<Button>();
        button.rect = rect;
        button.onClick.AddListener(() => _clicks.Add(name));
        _buttons[name] = button;
        return button;
    }

    private string? FocusedName => _engine.UI.Focused?.gameObject.name;

    /// <summary>
    /// A sequence and not a single name, so a test can also catch no button or several showing the
    /// focus at once.
    /// </summary>
    private IEnumerable<string> ShownFocused => _buttons.Where(b => b.Value.IsFocused).Select(b => b.Key);

    [Fact]
    public void The_first_press_shows_the_focus_on_the_middle_control_without_moving_or_pressing()
    {
        Assert.Empty(ShownFocused);

        // Right would lead away from Middle if this press moved the focus. Middle's centre, (960,
        // 540), is also the centre of the 1920 by 1080 background.
        _keys.Tap(Key.Right);
        Assert.Equal(new[] { "Middle" }, ShownFocused);

        _keys.Tap(Key.Enter);
        Assert.Equal(new[] { "Middle" }, _clicks);
    }

    [Fact]
    public void A_control_marked_default_takes_the_first_focus()
    {
        // The mark outweighs the central position, and the pad's first press, like a key's, shows
        // the focus without moving it.
        _buttons["LowRight"].isDefault = true;
        _keys.Tap(PadButton.DPadUp);
        Assert.Equal("LowRight", FocusedName);
    }

    /// <summary>
    /// From Middle, both columns are 610 away across, but the low row is 360 away (900 - 540) and
    /// the top row 390 (540 - 150). Left therefore goes to LowLeft, while Up has two equal
    /// candidates.
    /// </summary>
    [Theory]
    [InlineData("Middle", Key.Left, "LowLeft")] // its row lies nearer the middle's than the top row
    [InlineData("Middle", Key.Up, "TopLeft")] // as near as TopRight: the first drawn wins
    [InlineData("TopLeft", Key.Right, "TopRight")]
    [InlineData("TopLeft", Key.Down, "LowLeft")]
    [InlineData("LowRight", Key.Up, "TopRight")]
    [InlineData("LowRight", Key.Left, "LowLeft")]
    [InlineData("TopRight", Key.Down, "LowRight")]
    [InlineData("TopLeft", Key.Up, "TopLeft")] // nothing ahead: the focus stays
    [InlineData("LowLeft", Key.Left, "LowLeft")]
    public void Arrows_move_to_the_nearest_control_in_their_direction(string from, Key arrow, string to)
    {
        // Uses up the press that only shows the focus; without it the arrow under test would show
        // the focus and move nothing.
        _keys.Tap(Key.Down);
        _engine.UI.SetFocus(_buttons[from]);

        _keys.Tap(arrow);

        Assert.Equal(to, FocusedName);
        Assert.Equal(new[] { to }, ShownFocused);
    }

    [Theory]
    [InlineData("interactable")]
    [InlineData("inactive")]
    [InlineData("not navigable")]
    public void Controls_that_cannot_be_used_are_skipped(string how)
    {
        var skipped = _buttons["TopRight"];
        switch (how)
        {
            case "interactable": skipped.interactable = false; break;
            case "inactive": skipped.gameObject.SetActive(false); break;
            default: skipped.navigable = false; break;
        }
        _keys.Tap(Key.Down);
        _engine.UI.SetFocus(_buttons["TopLeft"]);

        _keys.Tap(Key.Right);

        // With TopRight out of the search, two buttons remain to the right of TopLeft: Middle, 610
        // across and 390 down, and LowRight, 1220 across and 750 down. The nearer one wins.
        Assert.Equal("Middle", FocusedName);
    }

    [Fact]
    public void A_panel_takes_the_focus_keeps_it_and_gives_it_back_when_it_closes()
    {
        _keys.Tap(Key.Down);
        _engine.UI.SetFocus(_buttons["TopLeft"]);
        _panel.SetActive(true);
        _engine.Step(EngineFixture.Frame);
        // PanelOk's centre lies 210 from the middle of the screen across (960 - 750) and
        // PanelClose's 290 (1250 - 960), so the more central button gets the focus.
        Assert.Equal("PanelOk", FocusedName);

        // Menu buttons lie in all four directions from the panel's, so a search that reached below
        // the top canvas would let the focus out.
        foreach (var arrow in new[] { Key.Up, Key.Left, Key.Down, Key.Right, Key.Right, Key.Up })
        {
            _keys.Tap(arrow);
            Assert.StartsWith("Panel", FocusedName);
        }

        // Escape presses PanelClose, whose listener hides the panel, and the focus goes back to
        // the button that had it before. The click list also shows that the arrows pressed
        // nothing.
        _keys.Tap(Key.Escape);
        Assert.False(_panel.activeSelf);
        Assert.Equal("TopLeft", FocusedName);
        Assert.Equal(new[] { "PanelClose" }, _clicks);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_Space_press_the_focused_control(Key key)
    {
        _keys.Tap(Key.Down);
        _engine.UI.SetFocus(_buttons["LowRight"]);
        _keys.Tap(key);
        _keys.Tap(PadButton.A);
        // One entry from the key and one from the pad's A button.
        Assert.Equal(new[] { "LowRight", "LowRight" }, _clicks);
    }

    [Fact]
    public void Alt_Enter_belongs_to_the_window_and_presses_nothing()
    {
        _keys.Tap(Key.Down);
        // PressKey without a release keeps Alt down while Enter is tapped.
        _engine.Input.PressKey(Key.LeftAlt);
        _keys.Tap(Key.Enter);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Keys_the_menu_used_are_not_seen_by_the_game_and_others_are()
    {
        var seen = new List<string>();
        // The probe reads the input from inside the frame's update, as game code would, so it sees
        // what the menu has left over.
        _engine.Spawn<Probe>().OnUpdateDo = _ =>
        {
            var input = _engine.Input;
            if (input.GetKeyDown(Key.Escape)) seen.Add("Escape down");
            // Both the first press and the held state are read, since a key swallowed only in its
            // first frame would show up in the next two.
            if (input.GetKeyDown(Key.Space) || input.GetKey(Key.Space)) seen.Add("Space");
        };
        _keys.Tap(Key.Down);

        _keys.Hold(Key.Space, 3); // presses the focused control: swallowed until released
        _keys.Tap(Key.Escape); // no close control is reachable: the game gets it

        Assert.Equal(new[] { "Middle" }, _clicks);
        Assert.Equal(new[] { "Escape down" }, seen);
    }

    [Fact]
    public void Escape_presses_a_control_marked_cancel_and_works_for_mouse_players_too()
    {
        _buttons["TopRight"].isCancel = true;
        // No key has shown the focus here, so Escape must find the cancel control without one.
        _engine.Input.PointerMove(new Vector2(5, 5));
        _engine.Step(EngineFixture.Frame);
        _keys.Tap(Key.Escape);
        Assert.Equal(new[] { "TopRight" }, _clicks);
    }

    [Fact]
    public void Pointer_use_hides_the_focus_and_a_click_moves_it_for_the_next_key()
    {
        _keys.Tap(Key.Down);
        Assert.Single(ShownFocused);

        // A nudge of the mouse is not a change of device; a real movement is.
        _engine.Input.PointerMove(new Vector2(3, 3));
        _engine.Step(EngineFixture.Frame);
        Assert.Single(ShownFocused);
        _engine.Input.PointerMove(new Vector2(300, 300));
        _engine.Step(EngineFixture.Frame);
        Assert.Empty(ShownFocused);
        Assert.Equal(InputDevice.Pointer, _engine.Input.LastDevice);

        // Press and release fall in one frame. The click moves the focus to LowLeft but leaves it
        // hidden, as the pointer is still the last device.
        _engine.Input.PointerDown(_buttons["LowLeft"].CanvasRect.center);
        _engine.Input.PointerUp(_buttons["LowLeft"].CanvasRect.center);
        _engine.Step(EngineFixture.Frame);
        Assert.Empty(ShownFocused);

        // Up only brings the focus back into view; had it moved as well, TopLeft would be shown.
        _keys.Tap(Key.Up);
        Assert.Equal(new[] { "LowLeft" }, ShownFocused);
    }

    [Fact]
    public void A_held_arrow_repeats_in_real_time_even_when_the_game_is_paused()
    {
        // The added rows at y 350 and 600 fill the left column between 100 and 850, so Down goes
        // through TopLeft, Row2, Row3 and LowLeft, one button per move.
        Add(_engine.Find("menu")!, "Row2", new UIRect(200, 350, 300, 100));
        Add(_engine.Find("menu")!, "Row3", new UIRect(200, 600, 300, 100));
        _keys.Tap(Key.Down);
        _engine.UI.SetFocus(_buttons["TopLeft"]);
        // Scaled game time stands still from here on, so the repeat can only be counted in real
        // frame time.
        _engine.Time.timeScale = 0f;

        // The key is not released. A frame is 0.05 s: the press moves at once, 8 frames make 0.4 s
        // with no repeat, 2 more make 0.5 s and one repeat, and 3 more add another 0.15 s.
        _engine.Input.PressKey(Key.Down);
        _engine.Step(EngineFixture.Frame);
        Assert.Equal("Row2", FocusedName);
        _engine.Steps(8); // 0.4 s: before the repeat delay
        Assert.Equal("Row2", FocusedName);
        _engine.Steps(2); // past 0.45 s
        Assert.Equal("Row3", FocusedName);
        _engine.Steps(3); // one more repeat interval
        Assert.Equal("LowLeft", FocusedName);
    }

    [Fact]
    public void The_left_stick_moves_once_per_push_with_a_margin_before_it_lets_go()
    {
        _keys.Tap(Key.Down);
        _engine.UI.SetFocus(_buttons["TopLeft"]);
        var input = _engine.Input;

        // The larger part decides the direction: 0.9 across against 0.1 up counts as a push to the
        // right.
        input.LeftStick = new Vector2(0.9f, 0.1f);
        _engine.Step(EngineFixture.Frame);
        Assert.Equal("TopRight", FocusedName);
        input.LeftStick = new Vector2(0.4f, 0f); // still engaged: no new move
        _engine.Step(EngineFixture.Frame);
        // The stick goes from right to down without resting at the centre; the change of direction
        // counts as a new push.
        input.LeftStick = new Vector2(0f, -0.8f); // pushed down (y up on the stick)
        _engine.Step(EngineFixture.Frame);

        Assert.Equal("LowRight", FocusedName);
    }
}

/// <summary>
/// Checks that frames with a shown focus and a held key allocate no memory once the menu has
/// settled.
/// </summary>
public class FocusNavigationAllocationTests
{
    [Fact]
    public void A_menu_with_a_shown_focus_allocates_nothing_per_frame()
    {
        var engine = EngineFixture.Create();
        var canvas = engine.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        // Twenty buttons in one row, 60 wide and 80 apart, from x 100 to 1680, so Right has
        // neighbours to move to.
        for (var i = 0; i < 20; i++)
            engine.CreateObject("b" + i, canvas.transform).AddComponent<Button>().rect = new UIRect(100 + 80 * i, 500, 60, 60);
        engine.Input.PressKey(Key.Right);
        // At 0.05 s a frame this is 3 s, long enough for first-use work to be done before anything
        // is measured.
        engine.Steps(60); // shown, moved, then held past the repeat delay
        Assert.NotNull(engine.UI.Focused);

        // Right is still down, so the 200 frames measured include the handling of a held key and
        // not just an idle menu.
        Assert.Equal(0, SteadyAllocation.Least(() => engine.Steps(200)));
    }
}
