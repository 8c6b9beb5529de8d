/*
 * Drives the menu with key presses and checks where the focus goes, which panel holds it and what
 * Escape closes. Reachable explores the controls by tapping arrows, UsableButtons works out from
 * the engine's components which ones should be found, and the tests compare the two sets of names.
 * A test calls PassHold before its first key, because a screen that opened on its own ignores
 * device input for a short time. The last class follows the focus through a purchase question and
 * a prize pop-up, back to the chest button.
 */
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;

namespace Barricade.Tests.Menu;

/// <summary>The real menu driven by keys only.</summary>
[Collection("ProcessState")]
public class MenuNavigationTests
{
    /// <summary>
    /// Climbs the parents from the control, so the panel itself and anything nested in it count.
    /// With no control the loop does not run and the answer is false.
    /// </summary>
    private static bool IsUnder(Selectable? control, GameObject panel)
    {
        for (var t = control?.transform; t is not null; t = t.parent)
            if (t.gameObject == panel) return true;
        return false;
    }

    /// <summary>Every control the arrows reach from the focus, walking all four directions from each one found.</summary>
    private static HashSet<string> Reachable(MenuHarness h)
    {
        // Something must have the focus already, so callers tap a key or open a panel first. The
        // set also marks visited controls: each is queued only when first added, which is what
        // ends the walk.
        var seen = new HashSet<Selectable> { h.Engine.UI.Focused! };
        var todo = new Queue<Selectable>(seen);
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var arrow in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            {
                // The previous arrow may have moved the focus, so it is put back before each tap;
                // otherwise the next direction would start from the wrong control.
                h.Engine.UI.SetFocus(from);
                h.Tap(arrow);
                if (h.Engine.UI.Focused is { } to && seen.Add(to)) todo.Enqueue(to);
            }
        }
        return seen.Select(s => s.gameObject.name).ToHashSet();
    }

    /// <summary>
    /// Builds the expected set without pressing a key, so a control the arrows miss shows up as a
    /// difference from Reachable.
    /// </summary>
    private static HashSet<string> UsableButtons(MenuHarness h, GameObject within) =>
        h.Engine.Components.OfType<Button>()
            .Where(b => b.IsUsable && b.navigable && h.Engine.UI.CanReach(b) && IsUnder(b, within))
            .Select(b => b.gameObject.name).ToHashSet();

    [Fact]
    public void Arrows_reach_every_control_of_the_main_menu_and_nothing_under_a_closed_panel()
    {
        using var h = new MenuHarness().Start();
        h.PassHold();
        h.Tap(Key.Down);
        Assert.Equal("ClassicPlayButton", h.Engine.UI.Focused?.gameObject.name);

        var reached = Reachable(h);

        var expected = UsableButtons(h, h.Object("MenuCanvas"));
        Assert.Contains("ClassicPlayButton", expected);
        Assert.Contains("InventoryButton", expected);
        Assert.DoesNotContain("InventoryPanelClose", expected);
        // Hash sets have no fixed order, so both sides are sorted. Equality catches a control that
        // was missed as well as one that should be out of reach.
        Assert.Equal(expected.OrderBy(n => n), reached.OrderBy(n => n));
    }

    [Fact]
    public void Enter_opens_the_inventory_the_panel_owns_the_focus_and_Escape_closes_it()
    {
        using var h = new MenuHarness().Start();
        h.PassHold();
        h.Tap(Key.Down);
        // Focus starts on the button that opens the panel, because closing the panel must give it
        // back to that same button.
        h.Engine.UI.SetFocus(h.Component<Button>("InventoryButton"));

        h.Tap(Key.Enter);
        var panel = h.Object("InventoryPanel");
        Assert.True(panel.activeInHierarchy);
        Assert.True(IsUnder(h.Engine.UI.Focused, panel), h.Engine.UI.Focused?.gameObject.name);
        var reached = Reachable(h);
        Assert.Equal(UsableButtons(h, panel).OrderBy(n => n), reached.OrderBy(n => n));
        Assert.Contains("InventorySlot0", reached);

        h.Tap(Key.Escape);
        Assert.False(panel.activeInHierarchy);
        Assert.Equal("InventoryButton", h.Engine.UI.Focused?.gameObject.name);
        Assert.True(h.Component<Button>("InventoryButton").IsFocused);
    }

    [Fact]
    public void Escape_on_the_main_menu_with_no_panel_up_asks_whether_to_quit_and_changes_nothing()
    {
        using var h = new MenuHarness().Start();
        h.PassHold();
        var scene = h.Engine.ActiveSceneIndex;
        h.Tap(Key.Escape);
        Assert.Equal(scene, h.Engine.ActiveSceneIndex);
        Assert.False(h.IsActive("InventoryPanel"));
        Assert.True(h.IsActive("QuitConfirmPanel"));
        // Escape only raises the question; the engine has not been asked to quit.
        Assert.False(h.Engine.QuitRequested);
        Assert.Empty(h.Saves);
    }
}

[Collection("ProcessState")]
public class PrizePopupNavigationTests
{
    [Fact]
    public void The_prize_pop_up_keeps_the_keys_until_Escape_closes_it_then_Escape_closes_the_chests()
    {
        // Plenty of both currencies lets the test buy whichever chest kind comes first, without
        // knowing its price.
        using var h = new MenuHarness().Start(() => { Barricade.Data.SaveFile.Gold = 1e6f; Barricade.Data.SaveFile.Emerald = 1e6f; });
        h.PassHold();
        h.OpenChests();
        var kind = Barricade.Menu.ChestKind.All.Keys.First();
        var buy = h.Component<Button>("Chest" + kind + "Button");
        h.Tap(Key.Down);
        h.Engine.UI.SetFocus(buy);

        h.Input.Press(Key.Enter);
        h.Step();
        h.Input.Release(Key.Enter);
        h.Step(3);
        // The purchase asks first: past its hold, Left to Buy and Enter.
        Assert.True(h.IsActive("PurchaseConfirmPanel"));
        h.PassHold();
        foreach (var key in new[] { Key.Left, Key.Enter })
        {
            h.Tap(key);
        }
        h.Step(2);
        Assert.True(h.IsActive("PrizePopup"));
        h.PassHold();
        Assert.Equal("PrizeCloseButton", h.Engine.UI.Focused?.gameObject.name);
        // The chest buttons still exist behind the pop-up, so an arrow that left it would show up
        // here as another focused name.
        foreach (var arrow in new[] { Key.Left, Key.Up, Key.Right, Key.Down })
        {
            h.Tap(arrow);
            Assert.Equal("PrizeCloseButton", h.Engine.UI.Focused?.gameObject.name);
        }

        h.Tap(Key.Escape);
        Assert.False(h.IsActive("PrizePopup"));
        Assert.True(h.IsActive("ChestPanel"));
        // Focus passes through the question and the pop-up and still returns to the chest button
        // that began the purchase.
        Assert.Equal(buy, h.Engine.UI.Focused);

        // The key is not released before the check, so the press alone must close the panel.
        h.Input.Press(Key.Escape);
        h.Step();
        Assert.False(h.IsActive("ChestPanel"));
    }
}
