/*
 * Builds the chest panel as a hidden sheet with a card for each entry of ChestCards, two free kit
 * cards, a toast and the prize pop-up. One ChestController on the sheet receives the presses: BUY
 * goes through AskToOpen, while a free kit calls OpenChest directly. Build sets the controller's
 * Confirmation only after this panel exists. Creation order is also drawing order, so the pop-up
 * is made last.
 */
using Barricade.Scenes.Art;
using Barricade.Kit;
using System.Collections.Immutable;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Vocabulary;
using static Barricade.Kit.Style;
using static Barricade.Scenes.MenuScreens.MenuLayout;

namespace Barricade.Scenes.MenuScreens;

public static partial class MenuScene
{
    /// <summary>The chests in the order shown, with the stand-in colour of each picture.</summary>
    private static readonly ImmutableArray<(string Kind, string Color)> ChestCards =
    [
        ("Basic", "#8C6A43"), ("Rare", "#5DA9E9"), ("Epic", "#9B59B6"), ("Mystic", "#2EC4B6"), ("Royal", "#E0A030"),
    ];

    /// <summary>
    /// Returns the sheet, still inactive. Build needs it for PanelstoClose and to reach its
    /// ChestController.
    /// </summary>
    private static GameObject BuildChests(GameEngine e, Transform canvas, Mainmenusc menu, GameObject inventoryController)
    {
        var (panel, frame) = Sheet(e, canvas, menu, "ChestPanel", Tags.ChestPanel, "CHESTS");
        var chests = panel.AddComponent<ChestController>();
        chests.InvController = inventoryController;
        chests.Ruby = MenuArt.Ruby;

        // The card's place follows from its index: card 0 starts at CardLeft and card 2 two
        // pitches further right, so reordering ChestCards reorders the row.
        for (var i = 0; i < ChestCards.Length; i++)
        {
            var (kind, color) = ChestCards[i];
            // Each name in ChestCards has to be a key of ChestKind.All, and it also goes into the
            // object names and to AskToOpen.
            var chest = ChestKind.All[kind];
            var rect = new UIRect(Chests.CardLeft + i * Chests.CardPitch, Chests.CardTop, Chests.CardWidth, Chests.CardHeight);
            var card = Widgets.Panel(e, "Chest" + kind + "Card", frame, rect, Palette.Card).transform;
            Widgets.Picture(e, "Chest" + kind + "Picture", card, Chests.Picture, MenuArt.Chest(kind, color));
            Widgets.Label(e, "Chest" + kind + "Name", card, Chests.Name, kind.ToUpperInvariant(), Font.Heading, bold: true);
            var priceLabel = Widgets.Label(e, "Chest" + kind + "Price", card, Chests.Price, chest.PriceText, Font.Body, color: Palette.Accent);
            var tint = priceLabel.gameObject.AddComponent<AffordableTint>();
            tint.Label = priceLabel;
            // Handed over as a function, so the price is read when the tint asks for it.
            tint.Price = () => chest.Price;
            tint.Held = chest.PaidInRuby ? AffordableTint.Ruby : AffordableTint.Gold;
            // The variable kind is declared inside the loop body, so each button keeps its own
            // chest name.
            var buy = Widgets.Button(e, "Chest" + kind + "Button", card, Chests.Buy, "BUY", Font.Heading, Palette.Play, () => chests.AskToOpen(kind));
            // The plate turns muted red too while the price is out of reach.
            var plateTint = buy.gameObject.AddComponent<AffordableTint>();
            plateTint.Plate = buy.GetComponent<Image>();
            plateTint.Price = () => chest.Price;
            plateTint.Held = tint.Held;
            // Sheet leaves the default control to its caller; here focus starts on the first
            // chest's BUY button.
            if (i == 0) panel.GetComponent<UIPanel>()!.defaultControl = buy;
        }

        FreeKit(e, frame, chests, "Repairkit", "Repair kit", 0);
        FreeKit(e, frame, chests, "Healthkit", "Health kit", 1);

        // Built before the prize pop-up, so that the pop-up is drawn above it.
        chests.Toast = BuildToast(e, frame, "ChestToast", ToastLine.Chests);
        chests.ShowPrize = BuildPrizePopup(e, frame, menu);
        return panel;
    }

    /// <summary>
    /// Column counts from 0 and shifts the card by KitPitch; kind names the objects and is what
    /// OpenChest receives.
    /// </summary>
    private static void FreeKit(GameEngine e, Transform frame, ChestController chests, string kind, string caption, int column)
    {
        var rect = new UIRect(Chests.CardLeft + column * Chests.KitPitch, Chests.KitTop, Chests.KitWidth, Chests.KitHeight);
        var card = Widgets.Panel(e, kind + "Card", frame, rect, Palette.Card).transform;
        Widgets.Label(e, kind + "Name", card, Chests.KitName, caption, Font.Heading, TextAnchor.MiddleLeft, bold: true);
        Widgets.Button(e, kind + "Button", card, Chests.KitTake, "FREE", Font.Body, Palette.Play, () => chests.OpenChest(kind));
    }

    private static GameObject BuildPrizePopup(GameEngine e, Transform frame, Mainmenusc menu)
    {
        // A dim over the screen below the top bar, with the prize's card in the middle of it.
        var popup = Widgets.Panel(e, "PrizePopup", frame, Within(BelowTopBar, MenuLayout.Sheet.Frame), Palette.Overlay);
        // Both rectangles are given on the canvas, so Within subtracts the pop-up's origin to
        // place the card inside it.
        var card = Widgets.Panel(e, "PrizeCard", popup.transform, Within(MenuLayout.Prize.Frame, BelowTopBar), Palette.Card);
        var t = card.transform;
        Widgets.Label(e, "PrizeHeading", t, MenuLayout.Prize.Heading, "PRIZE!", Font.Title, bold: true, color: Palette.Accent);
        var show = popup.AddComponent<ShowPrize>();
        show.Icon = Widgets.Picture(e, "PrizeIcon", t, MenuLayout.Prize.Icon, null).gameObject;
        show.Icon2 = Widgets.Picture(e, "PrizeIcon2", t, MenuLayout.Prize.Icon2, null).gameObject;
        // The second icon starts hidden; PairedRect and AloneRect give the first icon its place
        // with and without a partner.
        show.Icon2.SetActive(false);
        show.PairedRect = MenuLayout.Prize.Icon;
        // Centres the icon in the card: a 600 wide frame and a 200 wide icon would give x = 200.
        show.AloneRect = MenuLayout.Prize.Icon with { x = (MenuLayout.Prize.Frame.width - MenuLayout.Prize.Icon.width) / 2 };
        show.Text = Widgets.Label(e, "PrizeText", t, MenuLayout.Prize.Text, "", Font.Body).gameObject;
        var ok = Widgets.Button(e, "PrizeCloseButton", t, MenuLayout.Prize.Close, "OK", Font.Heading, Palette.Action, () =>
        {
            menu.playAudio("button");
            show.Close();
        });
        // OK is both the default and the closing control, so Escape dismisses the prize the same
        // way as a press.
        Widgets.PanelOf(popup, ok, ok, opensOnItsOwn: true);
        popup.SetActive(false);
        return popup;
    }
}
