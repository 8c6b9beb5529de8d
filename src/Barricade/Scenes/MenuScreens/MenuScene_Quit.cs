/*
 * Builds the QUIT button and the card that asks for confirmation, in two steps because the card
 * must be drawn above panels built in between. Both steps share one QuitConfirmation on the menu's
 * object: the button calls its Ask, and the card supplies its panel, warning label and answers.
 */
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Kit;
using static Barricade.Kit.Style;
using static Barricade.Scenes.MenuScreens.MenuLayout;

namespace Barricade.Scenes.MenuScreens;

public static partial class MenuScene
{
    /// <summary>The Quit control of the main screen; its confirmation sits on the menu's controller.</summary>
    private static Button BuildQuitButton(GameEngine e, Transform canvas, Mainmenusc menu)
    {
        // Added now so that the button's callback has a target; its Panel and Warning stay unset
        // until BuildQuitConfirmation runs.
        var confirmation = menu.gameObject.AddComponent<QuitConfirmation>();
        return Widgets.Button(e, "QuitButton", canvas, MenuButtons.Quit, "QUIT", Font.Heading, Palette.Neutral, () =>
        {
            menu.playAudio("button");
            confirmation.Ask();
        });
    }

    /// <summary>The quit confirmation, built after every panel so that it is drawn above them.</summary>
    private static void BuildQuitConfirmation(GameEngine e, Transform canvas, Mainmenusc menu)
    {
        // Finds the component that BuildQuitButton added, so that method has to run first or this
        // would be null.
        var confirmation = menu.GetComponent<QuitConfirmation>()!;
        var panel = Widgets.Panel(e, "QuitConfirmPanel", canvas, Screen, Palette.Overlay);
        var frame = Widgets.Panel(e, "QuitConfirmFrame", panel.transform, Confirm.Frame, Palette.Panel).transform;
        Widgets.Label(e, "QuitQuestion", frame, Confirm.Question, QuitConfirmation.Question, Font.Title, bold: true);
        confirmation.Warning = Widgets.Label(e, "QuitWarning", frame, Confirm.Warning, "", Font.Body, color: Palette.Warning);
        Widgets.Button(e, "QuitConfirmButton", frame, Confirm.Yes, "Quit", Font.Heading, Palette.Close, confirmation.Confirm);
        var stay = Widgets.Button(e, "QuitStayButton", frame, Confirm.No, "Stay", Font.Heading, Palette.Play, () =>
        {
            menu.playAudio("button");
            confirmation.Stay();
        });
        // Stay is both the default and the closing control, so a hasty Enter or Escape keeps the
        // game open.
        Widgets.PanelOf(panel, stay, stay);
        confirmation.Panel = panel;
        panel.SetActive(false);
    }
}
