/*
 * Checks how the menu's panels cover the screen, close and survive a scene reload. Most tests open
 * a panel through the harness, close it, and then read which panels are active and how many click
 * sounds were played. Mainmenusc.LastOpenedPanel is static and outlives the scene, so one test
 * closes after a reload. The last two cover the notice about a damaged save.
 */
using Barricade.Data;
using Barricade.Menu;

namespace Barricade.Tests.Menu;

[Collection("ProcessState")]
public class PanelTests
{
    [Fact]
    public void An_open_panel_covers_the_main_screen_and_catches_its_clicks()
    {
        using var h = new MenuHarness().Start();
        h.OpenInventory();
        var behind = h.Object("ChestsButton").GetComponent<Barricade.Engine.UI.Button>()!;
        var point = behind.CanvasRect.center;
        // The point is the centre of a button behind the panel, so the hit test must find some
        // other control there, or none.
        Assert.NotEqual(behind, Barricade.Engine.UI.UIEventSystem.ControlOf(h.Engine.UI.HitTest(point)));
        // Real pointer input goes through the hit test, whereas the harness's Click calls the
        // button directly and would get past the covering panel.
        h.Engine.Input.PointerDown(point);
        h.Step();
        h.Engine.Input.PointerUp(point);
        h.Step();
        Assert.False(h.IsActive("ChestPanel"));
    }

    [Fact]
    public void Closing_the_inventory_clicks_once_and_a_second_close_does_nothing()
    {
        using var h = new MenuHarness().Start();
        h.OpenInventory();
        Assert.True(h.IsActive("InventoryPanel"));
        // Opening the inventory has already made a sound, so later counts are compared with this
        // one and not with zero.
        var clicks = h.Played("ui_click");

        h.Click("InventoryPanelClose");
        Assert.False(h.IsActive("InventoryPanel"));
        Assert.Equal(clicks + 1, h.Played("ui_click"));

        h.Menu.CloseLastOpened();
        Assert.Equal(clicks + 1, h.Played("ui_click"));
    }

    [Fact]
    public void Closing_chests_opened_from_the_inventory_closes_both()
    {
        using var h = new MenuHarness().Start();
        h.OpenInventory();
        h.Click("InventoryToChestsButton");
        Assert.True(h.IsActive("ChestPanel"));

        // One close takes down both panels here, because the chests were reached through the
        // inventory; the next test opens them from the menu and closes only them.
        h.Click("ChestPanelClose");

        Assert.False(h.IsActive("ChestPanel"));
        Assert.False(h.IsActive("InventoryPanel"));
    }

    [Fact]
    public void Closing_chests_opened_from_the_menu_closes_only_them()
    {
        using var h = new MenuHarness().Start();
        h.OpenChests();
        h.Click("ChestPanelClose");
        Assert.False(h.IsActive("ChestPanel"));
        Assert.False(h.IsActive("InventoryPanel"));
        Assert.Empty(h.Engine.Capture.ErrorLines);
    }

    [Fact]
    public void A_panel_opened_before_a_battle_is_gone_after_the_return_and_closing_does_nothing()
    {
        using var h = new MenuHarness().Start();
        h.OpenInventory();
        var before = Mainmenusc.LastOpenedPanel;
        h.Engine.LoadSceneNow(0);
        h.Step();
        var clicks = h.Played("ui_click");

        h.Menu.CloseLastOpened();

        // The static reference still points at the old scene's panel, now destroyed, so closing
        // has to accept such a panel without a sound or an error.
        Assert.Same(before, Mainmenusc.LastOpenedPanel);
        Assert.True(before!.IsDestroyed);
        Assert.Equal(clicks, h.Played("ui_click"));
    }

    [Fact]
    public void The_damaged_save_notice_is_shown_once_with_where_the_old_file_was_kept()
    {
        const string keptAt = "/data/Save.dat.damaged-20240101T000000Z";
        // Start is called separately because its callback uses h, which cannot be read inside its
        // own initializer.
        using var h = new MenuHarness();
        h.Start(() => ProgressFile.Of(h.Engine).Kept = new KeptSave(keptAt, Repaired: false));
        Assert.True(h.IsActive("SaveNoticePanel"));
        Assert.Contains(keptAt, h.TextOf("SaveNoticeText"));

        h.Click("SaveNoticeClose");
        Assert.False(h.IsActive("SaveNoticePanel"));
        // The harness is not reset here, so a notice that came back on this second visit would
        // show that the first one had not been used up.
        h.Engine.LoadSceneNow(0);
        h.Step();
        Assert.False(h.IsActive("SaveNoticePanel"));
    }

    [Fact]
    public void No_notice_without_a_damaged_file()
    {
        using var h = new MenuHarness().Start();
        Assert.False(h.IsActive("SaveNoticePanel"));
    }
}
