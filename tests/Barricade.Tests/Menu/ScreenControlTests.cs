/*
 * Opens screens by name in a fresh game, sends them arrows, Escape or gamepad buttons, and checks
 * where the focus lands and which panels are up. Tests share one path: Screen.Open builds the
 * state, Tap runs the frames of a press, and Focused or IsActive then reads the result by object
 * name. The reach test instead compares two sets of names, the controls Walk finds by pressing
 * arrows and those Clickable reads from the engine. The first arrow on a screen only shows the
 * focus, so tests that measure a move spend one tap on that first.
 */
using Barricade.Vocabulary;
using Barricade.Engine.Input;
using Barricade.Engine.UI;

namespace Barricade.Tests.Menu;

/// <summary>The focus, the default control and Escape on every screen, through key presses only.</summary>
[Collection("ProcessState")]
public class ScreenControlTests
{
    /// <summary>
    /// One row per name in Screen.Names, so each screen passes or fails by itself. That list is
    /// shorter than ScreenTable.Openings: a screen added only to the table, as "Settings" is, gets
    /// no row here.
    /// </summary>
    public static TheoryData<string> AllScreens()
    {
        var data = new TheoryData<string>();
        foreach (var name in Screen.Names) data.Add(name);
        return data;
    }

    /// <summary>Every control the arrows reach from the focus, walking the four directions from each one found.</summary>
    private static HashSet<string> Walk(Screen s)
    {
        // The focus must be set and already shown: the caller taps Down first, or the first arrow
        // of the walk would show the focus instead of moving it.
        var start = s.Engine.UI.Focused!;
        var seen = new HashSet<Selectable> { start };
        // A breadth-first search. A control is queued only when seen.Add reports it as new, so
        // each is expanded once and the loop ends even though arrows lead back and forth between
        // neighbours.
        var todo = new Queue<Selectable>(seen);
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            {
                // The tap before may have moved the focus, so it is put back before each arrow.
                // Otherwise Down would be measured from wherever Up had led.
                s.Engine.UI.SetFocus(from);
                s.Tap(arrow);
                if (s.Engine.UI.Focused is { } to && seen.Add(to)) todo.Enqueue(to);
            }
        }
        // The walk ends on an arbitrary control, so the focus goes back to where the caller had
        // it.
        s.Engine.UI.SetFocus(start);
        return seen.Select(c => c.gameObject.name).ToHashSet();
    }

    /// <summary>The enabled controls a player could click on the screen now, in the top panel.</summary>
    private static HashSet<string> Clickable(Screen s)
    {
        var top = s.Engine.UI.TopPanel;
        // With no top panel, every navigable control that can be reached counts. With one, a
        // control counts if its own panel is the top one or if it hangs anywhere below it, which
        // takes in panels nested inside. Names go into a set as in Walk, so controls sharing a
        // name collapse alike on both sides.
        return s.Engine.Components.OfType<Selectable>()
            .Where(c => c.navigable && s.Engine.UI.CanReach(c) && (top is null || UIPanel.Of(c.gameObject) == top || IsUnder(c, top)))
            .Select(c => c.gameObject.name).ToHashSet();
    }

    /// <summary>
    /// Climbs from the control's own object, so a control sitting on the panel object itself counts
    /// as under it. Running out of parents means it belongs elsewhere.
    /// </summary>
    private static bool IsUnder(Selectable c, UIPanel panel)
    {
        for (var t = c.transform; t is not null; t = t.parent)
            if (t.gameObject == panel.gameObject) return true;
        return false;
    }

    /// <summary>
    /// Fails in both directions: for a clickable control that no arrow path reaches, and for one
    /// the arrows reach although it is not counted as clickable.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllScreens))]
    public void The_arrows_reach_every_enabled_control_of_the_screen_from_its_default(string name)
    {
        using var s = Screen.Open(name);
        s.Tap(Key.Down); // the first arrow shows the focus where it is
        var expected = Clickable(s);
        Assert.NotEmpty(expected);

        var reached = Walk(s);

        // Sets have no order, so both sides are sorted before they are compared as sequences.
        Assert.Equal(expected.OrderBy(n => n), reached.OrderBy(n => n));
    }

    /// <summary>
    /// The focus is read straight after opening, before any key, so it is the one the screen chose
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("Main", "ClassicPlayButton")]
    [InlineData("Inventory", "InventorySlot0")]
    [InlineData("Showcase", "InventorySlot0")]
    [InlineData("Equip", "EquipSlot1Choice")]
    [InlineData("Chests", "ChestBasicButton")]
    [InlineData("ChestConfirm", "PurchaseCancelButton")]
    [InlineData("UnlockConfirm", "PurchaseCancelButton")]
    [InlineData("Prize", "PrizeCloseButton")]
    [InlineData("Quit", "QuitStayButton")]
    [InlineData("SaveNotice", "SaveNoticeClose")]
    [InlineData("Pause", "ResumeButton")]
    [InlineData("Leave", "StayButton")]
    [InlineData("End", "ClaimButton")]
    [InlineData("EndConfirm", "EndMenuStayButton")]
    [InlineData("Advert", "Close")]
    public void Each_screen_opens_on_its_default_control(string name, string defaultControl)
    {
        using var s = Screen.Open(name);
        Assert.Equal(defaultControl, s.Focused);
    }

    /// <summary>
    /// Reopening must reset the focus, not restore the last one. The opener has to be clickable
    /// once Escape has closed the panel: in the "Leave" row only the confirmation closes, which
    /// leaves PauseMenuButton within reach on the pause panel.
    /// </summary>
    [Theory]
    [InlineData("Pause", "PauseButton", "ResumeButton")]
    [InlineData("Leave", "PauseMenuButton", "StayButton")]
    [InlineData("Quit", "QuitButton", "QuitStayButton")]
    [InlineData("Inventory", "InventoryButton", "InventorySlot0")]
    [InlineData("Chests", "ChestsButton", "ChestBasicButton")]
    public void A_panel_opened_again_after_a_move_and_Escape_is_back_on_its_default(string name, string opener, string defaultControl)
    {
        using var s = Screen.Open(name);
        // Three arrows, because the first only shows the focus; the next two try to take it off
        // the default, in two directions in case one has no neighbour.
        s.Tap(Key.Down);
        s.Tap(Key.Right);
        s.Tap(Key.Down);
        s.Tap(Key.Escape);

        s.Click(opener);

        Assert.Equal(defaultControl, s.Focused);
    }

    /// <summary>
    /// The last check on the menu expects the quit question after Escape for "Main" alone. "Quit"
    /// is exempt from it because its row already asserts that QuitConfirmPanel closed.
    /// </summary>
    [Theory]
    // screen, the panel Escape closes (null: nothing closes), a panel that must still be up
    [InlineData("Main", null, "MenuCanvas")]
    [InlineData("Inventory", "InventoryPanel", "MenuCanvas")]
    [InlineData("Showcase", "InventoryPanel", "MenuCanvas")]
    [InlineData("Equip", "EquipPanel", "InventoryPanel")]
    [InlineData("Chests", "ChestPanel", "MenuCanvas")]
    [InlineData("ChestConfirm", "PurchaseConfirmPanel", "ChestPanel")]
    [InlineData("UnlockConfirm", "PurchaseConfirmPanel", "InventoryPanel")]
    [InlineData("Prize", "PrizePopup", "ChestPanel")]
    [InlineData("Quit", "QuitConfirmPanel", "MenuCanvas")]
    [InlineData("SaveNotice", "SaveNoticePanel", "MenuCanvas")]
    [InlineData("Pause", "PausePanel", "HudCanvas")]
    [InlineData("Leave", "LeaveConfirmPanel", "PausePanel")]
    [InlineData("End", null, "EndGamePanel")]
    [InlineData("EndConfirm", "EndMenuConfirmPanel", "EndGamePanel")]
    [InlineData("Advert", "AdvertCard", "EndGamePanel")]
    public void Escape_closes_the_top_panel_whatever_its_close_control_is_called(string name, string? closes, string stays)
    {
        using var s = Screen.Open(name);
        // Read before the key press, so that an Escape that leaves for another scene is caught
        // even if a panel of the expected name is up there.
        var scene = s.Engine.ActiveSceneIndex;

        s.Tap(Key.Escape);

        if (closes is not null) Assert.False(s.IsActive(closes), closes + " is still up");
        Assert.True(s.IsActive(stays), stays + " went");
        Assert.Equal(scene, s.Engine.ActiveSceneIndex);
        // On the main menu Escape asks whether to quit; nowhere does it quit on its own.
        if (s.Engine.ActiveSceneIndex == SceneIndex.Menu)
            Assert.Equal(name == "Main", s.IsActive("QuitConfirmPanel") && name != "Quit");
        Assert.False(s.Engine.QuitRequested);
    }
}

/// <summary>Where one arrow goes from a control, on the screens where a near control off the row once won.</summary>
[Collection("ProcessState")]
public class ArrowStepTests
{
    /// <summary>
    /// Each row names its own starting control, so the result does not depend on the screen's
    /// default.
    /// </summary>
    [Theory]
    // screen, from, arrow, to
    [InlineData("End", "EndMenuButton", Key.Left, "ClaimButton")]
    [InlineData("End", "ClaimButton", Key.Right, "EndMenuButton")]
    [InlineData("End", "ClaimButton", Key.Down, "RewardedAdButton")]
    [InlineData("Main", "ApplyLookButton", Key.Right, "WavePlayButton")]
    [InlineData("Main", "ClassicPlayButton", Key.Right, "ApplyLookButton")]
    [InlineData("Main", "LookNextButton", Key.Left, "LookBeforeButton")]
    [InlineData("Leave", "StayButton", Key.Left, "LeaveButton")]
    [InlineData("ChestConfirm", "PurchaseCancelButton", Key.Left, "PurchaseConfirmButton")]
    [InlineData("EndConfirm", "EndMenuStayButton", Key.Left, "EndMenuLeaveButton")]
    public void An_arrow_moves_to_the_control_beside_in_its_row_or_column(string screen, string from, Key arrow, string to)
    {
        using var s = Screen.Open(screen);
        // This must come before SetFocus: it may also move the focus, and without it the arrow
        // under test would only show the focus.
        s.Tap(Key.Up); // shows the focus
        s.Engine.UI.SetFocus(s.Object(from).GetComponent<Selectable>());
        s.Tap(arrow);
        Assert.Equal(to, s.Focused);
    }
}

/// <summary>The gamepad's buttons do on every panel what Enter and Escape do.</summary>
[Collection("ProcessState")]
public class PadButtonTests
{
    /// <summary>
    /// A acts on the focus the screen opened with. In the "Pause" row that is ResumeButton, so the
    /// panel goes and the HUD stays. A null means nothing has to close: on "Main", B brings up the
    /// quit question instead.
    /// </summary>
    [Theory]
    // screen, button, the panel that must be gone afterwards, the panel that must be up
    [InlineData("Inventory", PadButton.B, "InventoryPanel", "MenuCanvas")]
    [InlineData("Leave", PadButton.B, "LeaveConfirmPanel", "PausePanel")]
    [InlineData("Main", PadButton.B, null, "QuitConfirmPanel")]
    [InlineData("Pause", PadButton.A, "PausePanel", "HudCanvas")]
    [InlineData("Quit", PadButton.A, "QuitConfirmPanel", "MenuCanvas")]
    public void B_closes_the_top_panel_and_A_presses_its_default_control(string screen, PadButton button, string? gone, string up)
    {
        using var s = Screen.Open(screen);
        s.Tap(button);
        if (gone is not null) Assert.False(s.IsActive(gone));
        Assert.True(s.IsActive(up));
    }
}
