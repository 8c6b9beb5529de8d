using Barricade.Data;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Scenes.Art;
using Barricade.Kit;
using Barricade.Vocabulary;
using static Barricade.Kit.Style;
using static Barricade.Scenes.MenuScreens.MenuLayout;

namespace Barricade.Scenes.MenuScreens;

/// <summary>
/// The menu scene (index 0): the main menu with its mode cards and look selector, the inventory
/// with the weapon showcase, the chest panel with the prize pop-up, and the damaged-save notice.
/// </summary>
public static partial class MenuScene
{
    /// <summary>Registers the menu scene's builder with the engine.</summary>
    public static void Register(GameEngine engine) => engine.RegisterScene(SceneIndex.Menu, Build);

    /// <summary>Builds the menu scene.</summary>
    public static void Build(GameEngine e)
    {
        var controller = e.CreateObject("MainMenu");
        controller.AddComponent<SaveFile>();
        controller.AddComponent<AudioSource>();
        var menu = controller.AddComponent<Mainmenusc>();
        menu.ButtonSfx = MenuArt.ButtonSfx;
        menu.ApplySfx = MenuArt.ApplySfx;
        menu.AdManager = MenuArt.AdManager;

        // Always active, so its save component loads with the menu's and not when a panel opens.
        var inventoryController = e.CreateObject("InventoryController");
        inventoryController.AddComponent<SaveFile>();
        inventoryController.AddComponent<InventoryController>().weaponIcons = MenuArt.WeaponIcons();

        var canvasObject = e.CreateObject("MenuCanvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.transform;
        Widgets.Panel(e, "Background", canvas, Screen, Palette.Background);

        BuildTopBar(e, canvas, menu);
        var play = BuildModeCards(e, canvas, menu);
        BuildLookSelector(e, canvas, menu);
        var quit = BuildQuitButton(e, canvas, menu);
        // The main screen: PLAY first, Escape asks whether to quit, and a scene just loaded
        // ignores the keys of the one before.
        Widgets.PanelOf(canvasObject, play, quit, opensOnItsOwn: true);
        BuildOptionPanels(e, canvas, menu);

        // The panels are built after everything of the main screen, so they are drawn above it and
        // catch the pointer; the chest panel comes after the inventory so that it is drawn above it.
        GameObject inventoryPanel = null!, chestPanel = null!;
        Widgets.Button(e, "InventoryButton", canvas, MenuButtons.Inventory, "INVENTORY", Font.Heading, Palette.Action,
            () => OpenPanel(menu, inventoryPanel, Tags.InventoryPanel));
        Widgets.Button(e, "ChestsButton", canvas, MenuButtons.Chests, "CHESTS", Font.Heading, Palette.Action,
            () => OpenPanel(menu, chestPanel, Tags.ChestPanel));
        inventoryPanel = BuildInventory(e, canvas, menu, inventoryController, () => OpenPanel(menu, chestPanel, Tags.ChestPanel), out var showcase);
        chestPanel = BuildChests(e, canvas, menu, inventoryController);
        menu.PanelstoClose = new[] { inventoryPanel, chestPanel };

        BuildSaveNotice(e, canvas);
        BuildQuitConfirmation(e, canvas, menu);
        var confirmation = BuildPurchaseConfirmation(e, canvas, menu);
        showcase.Confirmation = confirmation;
        chestPanel.GetComponent<ChestController>()!.Confirmation = confirmation;
    }

    /// <summary>A rectangle given on the canvas, relative to a parent placed at <paramref name="parent"/> on the canvas.</summary>
    private static UIRect Within(UIRect onCanvas, UIRect parent) => onCanvas with { x = onCanvas.x - parent.x, y = onCanvas.y - parent.y };

    /// <summary>What a control that opens a panel does: show it, then tell the menu it was opened last.</summary>
    private static void OpenPanel(Mainmenusc menu, GameObject panel, string tag)
    {
        menu.playAudio("button");
        panel.SetActive(true);
        menu.LastOpened(tag);
    }

    /// <summary>A full-screen panel with a frame, a heading and the close control; built hidden.</summary>
    private static (GameObject Panel, Transform Frame) Sheet(GameEngine e, Transform canvas, Mainmenusc menu,
        string name, string tag, string heading)
    {
        var panel = Widgets.Panel(e, name, canvas, BelowTopBar, Palette.Overlay);
        panel.tag = tag;
        // The caller names the default control; Escape or B close the sheet as its X does.
        var (frame, _, _) = Widgets.Sheet(e, name, panel, Within(MenuLayout.Sheet.Frame, BelowTopBar),
            MenuLayout.Sheet.Heading, MenuLayout.Sheet.Close, heading, menu.CloseLastOpened);
        // Hidden from the start, so nothing inside starts before the player opens it.
        panel.SetActive(false);
        return (panel, frame);
    }

    private static void BuildSaveNotice(GameEngine e, Transform canvas)
    {
        var holder = e.CreateObject("SaveNotice", canvas);
        var notice = holder.AddComponent<SaveNotice>();
        var panel = Widgets.Panel(e, "SaveNoticePanel", holder.transform, Screen, Palette.Overlay);
        var frame = Widgets.Panel(e, "SaveNoticeFrame", panel.transform, MenuLayout.Notice.Frame, Palette.Panel).transform;
        notice.NoticePanel = panel;
        notice.NoticeText = Widgets.Label(e, "SaveNoticeText", frame, MenuLayout.Notice.Text, "", Font.Small);
        var ok = Widgets.Button(e, "SaveNoticeClose", frame, MenuLayout.Notice.Close, "OK", Font.Heading, Palette.Action, notice.Close);
        Widgets.PanelOf(panel, ok, ok, opensOnItsOwn: true);
        panel.SetActive(false);
        // The quiet line while saves fail, along the bottom edge, outside the panel so it stays.
        holder.AddComponent<SavingNotice>().Line = Widgets.Label(e, "SavingNoticeText", holder.transform, new UIRect(0, 1036, 1920, 40), "", Font.Small);
    }
}
