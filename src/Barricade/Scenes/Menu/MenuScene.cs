using Barricade.Data;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Vocabulary;
using static Barricade.Scenes.Menu.MenuLayout;

namespace Barricade.Scenes.Menu;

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
        MenuWidgets.Panel(e, "Background", canvas, Screen, Palette.Background);

        BuildTopBar(e, canvas, menu);
        BuildModeCards(e, canvas, menu);
        BuildLookSelector(e, canvas, menu);
        BuildOptionPanels(e, canvas, menu);

        // The panels are built after everything of the main screen, so they are drawn above it and
        // catch the pointer; the chest panel comes after the inventory so that it is drawn above it.
        GameObject inventoryPanel = null!, chestPanel = null!;
        MenuWidgets.Button(e, "InventoryButton", canvas, MenuButtons.Inventory, "INVENTORY", Font.Heading, Palette.Action,
            () => OpenPanel(menu, inventoryPanel, Tags.InventoryPanel));
        MenuWidgets.Button(e, "ChestsButton", canvas, MenuButtons.Chests, "CHESTS", Font.Heading, Palette.Action,
            () => OpenPanel(menu, chestPanel, Tags.ChestPanel));
        inventoryPanel = BuildInventory(e, canvas, menu, inventoryController, () => OpenPanel(menu, chestPanel, Tags.ChestPanel));
        chestPanel = BuildChests(e, canvas, menu, inventoryController);
        menu.PanelstoClose = new[] { inventoryPanel, chestPanel };

        BuildSaveNotice(e, canvas);
    }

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
        var panel = MenuWidgets.Panel(e, name, canvas, Screen, Palette.Overlay);
        panel.tag = tag;
        var frame = MenuWidgets.Panel(e, name + "Frame", panel.transform, MenuLayout.Sheet.Frame, Palette.Panel).transform;
        MenuWidgets.Label(e, name + "Heading", frame, MenuLayout.Sheet.Heading, heading, Font.Title, TextAnchor.MiddleLeft, bold: true);
        MenuWidgets.Button(e, name + "Close", frame, MenuLayout.Sheet.Close, "X", Font.Title, Palette.Close, menu.CloseLastOpened);
        // Hidden from the start, so nothing inside starts before the player opens it.
        panel.SetActive(false);
        return (panel, frame);
    }

    private static void BuildSaveNotice(GameEngine e, Transform canvas)
    {
        var holder = e.CreateObject("SaveNotice", canvas);
        var notice = holder.AddComponent<SaveNotice>();
        var panel = MenuWidgets.Panel(e, "SaveNoticePanel", holder.transform, Screen, Palette.Overlay);
        var frame = MenuWidgets.Panel(e, "SaveNoticeFrame", panel.transform, MenuLayout.Notice.Frame, Palette.Panel).transform;
        notice.NoticePanel = panel;
        notice.NoticeText = MenuWidgets.Label(e, "SaveNoticeText", frame, MenuLayout.Notice.Text, "", Font.Small);
        MenuWidgets.Button(e, "SaveNoticeClose", frame, MenuLayout.Notice.Close, "OK", Font.Heading, Palette.Action, notice.Close);
        panel.SetActive(false);
        // The quiet line while saves fail, along the bottom edge, outside the panel so it stays.
        holder.AddComponent<SavingNotice>().Line = MenuWidgets.Label(e, "SavingNoticeText", holder.transform, new UIRect(0, 1036, 1920, 40), "", Font.Small);
    }
}
