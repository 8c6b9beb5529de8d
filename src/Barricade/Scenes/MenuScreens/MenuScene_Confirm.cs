using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Kit;
using static Barricade.Kit.Style;
using static Barricade.Scenes.MenuScreens.MenuLayout;

namespace Barricade.Scenes.MenuScreens;

public static partial class MenuScene
{
    /// <summary>
    /// The card that asks before a chest or an unlock is paid for, built after every panel so that
    /// it is drawn above them. It opens on Cancel, and like a screen that opens on its own it
    /// ignores presses that begin in its first second and keys held as it appears.
    /// </summary>
    private static PurchaseConfirmation BuildPurchaseConfirmation(GameEngine e, Transform canvas, Mainmenusc menu)
    {
        var panel = Widgets.Panel(e, "PurchaseConfirmPanel", canvas, BelowTopBar, Palette.Overlay);
        var confirmation = panel.AddComponent<PurchaseConfirmation>();
        var frame = Widgets.Panel(e, "PurchaseConfirmFrame", panel.transform, Purchase.Frame with { y = Purchase.Frame.y - BelowTopBar.y },
            Palette.Panel).transform;
        confirmation.Panel = panel;
        confirmation.Question = Widgets.Label(e, "PurchaseQuestion", frame, Purchase.Question, "", Font.Title, bold: true);
        Widgets.Button(e, "PurchaseConfirmButton", frame, Purchase.Yes, "Buy", Font.Heading, Palette.Play, confirmation.Confirm,
            out confirmation.ConfirmCaption);
        var cancel = Widgets.Button(e, "PurchaseCancelButton", frame, Purchase.No, "Cancel", Font.Heading, Palette.Neutral, () =>
        {
            menu.playAudio("button");
            confirmation.Cancel();
        });
        Widgets.PanelOf(panel, cancel, cancel, opensOnItsOwn: true);
        panel.SetActive(false);
        return confirmation;
    }

    /// <summary>A panel's toast, in its frame where it covers none of the panel's controls; it goes with the panel.</summary>
    private static Toast BuildToast(GameEngine e, Transform frame, string name, UIRect rect)
    {
        var holder = e.CreateObject(name, frame);
        var toast = holder.AddComponent<Toast>();
        var plate = Widgets.Panel(e, name + "Plate", holder.transform, rect, Palette.ToastPlate);
        plate.GetComponent<Image>()!.raycastTarget = false;
        toast.Plate = plate;
        var inset = ToastLine.TextInset;
        toast.Line = Widgets.Label(e, name + "Text", plate.transform, new UIRect(inset, 0, rect.width - 2 * inset, rect.height), "",
            Font.Body, bold: true);
        plate.SetActive(false);
        return toast;
    }
}
