/*
 * Builds what the main screen shows at all times: the top bar with the balances, the Classic and
 * Wave cards and the character selector. The builders place fixed widgets on the canvas and store
 * those whose content changes in fields of the Mainmenusc component, which also receives the
 * button presses. Labels created with an empty text are left for that component to fill.
 */
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Scenes.Art;
using Barricade.Kit;
using static Barricade.Kit.Style;
using static Barricade.Scenes.MenuScreens.MenuLayout;

namespace Barricade.Scenes.MenuScreens;

public static partial class MenuScene
{
    /// <summary>
    /// The gold and ruby labels and the mute button's caption go to the menu, so it can change them
    /// without searching the scene.
    /// </summary>
    private static void BuildTopBar(GameEngine e, Transform canvas, Mainmenusc menu)
    {
        var bar = Widgets.Panel(e, "TopBar", canvas, TopBar.Bar, Palette.Card).transform;
        Widgets.Label(e, "GameTitle", bar, TopBar.Title, "BARRICADE", Font.Title, TextAnchor.MiddleLeft, bold: true, color: Palette.Accent);
        Widgets.Picture(e, "GoldIcon", bar, TopBar.GoldIcon, MenuArt.Gold);
        menu.GoldAmount = Widgets.Label(e, "GoldAmount", bar, TopBar.GoldAmount, "", Font.Heading, TextAnchor.MiddleLeft, bold: true);
        Widgets.Picture(e, "RubyIcon", bar, TopBar.RubyIcon, MenuArt.Ruby);
        menu.RubyAmount = Widgets.Label(e, "RubyAmount", bar, TopBar.RubyAmount, "", Font.Heading, TextAnchor.MiddleLeft, bold: true);
        // The out argument returns the label inside the button, which is separate from the button
        // itself.
        Widgets.Button(e, "MuteButton", bar, TopBar.Mute, "Mute", Font.Body, Palette.Neutral, menu.MuteBool, out var muteCaption);
        menu.MuteText = muteCaption;
    }

    /// <summary>
    /// Returns the Classic PLAY button, which Build passes to PanelOf as the main screen's default
    /// control.
    /// </summary>
    private static Button BuildModeCards(GameEngine e, Transform canvas, Mainmenusc menu)
    {
        var classic = Widgets.Panel(e, "ClassicCard", canvas, ModeCard.Classic, Palette.Card).transform;
        Widgets.Label(e, "ClassicHeading", classic, ModeCard.Heading, "CLASSIC", Font.Title, bold: true, color: Palette.Accent);
        // Both cards reuse the ModeCard rectangles, which are relative to the card, so moving a
        // card takes its contents along.
        menu.ClassicModeText = Widgets.Label(e, "ClassicModeText", classic, ModeCard.Description, "", Font.Body);
        // Where the keyboard and gamepad focus starts on the main screen.
        var play = Widgets.Button(e, "ClassicPlayButton", classic, ModeCard.Play, "PLAY", Font.Title, Palette.Play, () => menu.StartGame("Classic"));
        play.isDefault = true;

        var wave = Widgets.Panel(e, "WaveCard", canvas, ModeCard.Wave, Palette.Card).transform;
        Widgets.Label(e, "WaveHeading", wave, ModeCard.Heading, "WAVE", Font.Title, bold: true, color: Palette.Accent);
        menu.WaveModeText = Widgets.Label(e, "WaveModeText", wave, ModeCard.Description, "", Font.Body);
        // The string selects the mode in StartGame, so it has to stay a name that method knows.
        Widgets.Button(e, "WavePlayButton", wave, ModeCard.Play, "PLAY", Font.Title, Palette.Play, () => menu.StartGame("Wave"));
        return play;
    }

    /// <summary>
    /// The four sprite sets and the four pictures are handed over together: the menu needs a
    /// picture for each body piece and a set to choose from.
    /// </summary>
    private static void BuildLookSelector(GameEngine e, Transform canvas, Mainmenusc menu)
    {
        var card = Widgets.Panel(e, "LookCard", canvas, LookSelector.Card, Palette.Card).transform;
        Widgets.Label(e, "LookHeading", card, LookSelector.Heading, "CHARACTER", Font.Title, bold: true, color: Palette.Accent);
        menu.CharHeads = MenuArt.Heads();
        menu.CharBodies = MenuArt.Bodies();
        menu.CharLLegs = MenuArt.LeftLegs();
        menu.CharRLegs = MenuArt.RightLegs();
        // The order is head, body, left leg, right leg, the same as the sprite sets above; keep
        // it, since the array carries no names.
        menu.CharParts = new[]
        {
            Widgets.Picture(e, "LookHead", card, LookSelector.Head, null).gameObject,
            Widgets.Picture(e, "LookBody", card, LookSelector.Body, null).gameObject,
            Widgets.Picture(e, "LookLeftLeg", card, LookSelector.LeftLeg, null).gameObject,
            Widgets.Picture(e, "LookRightLeg", card, LookSelector.RightLeg, null).gameObject,
        };
        // The arrows differ only in the word they pass to ChangeCharacter, which tells it the
        // direction.
        Widgets.Button(e, "LookBeforeButton", card, LookSelector.Before, "<", Font.Title, Palette.Neutral, () => menu.ChangeCharacter("before"));
        Widgets.Button(e, "LookNextButton", card, LookSelector.Next, ">", Font.Title, Palette.Neutral, () => menu.ChangeCharacter("next"));
        menu.CharText = Widgets.Label(e, "LookText", card, LookSelector.Description, "", Font.Small);
        // The menu gets the button and its caption separately, so the text can change while the
        // button stays the same.
        menu.ApplyChar = Widgets.Button(e, "ApplyLookButton", card, LookSelector.Apply, "Applied", Font.Small, Palette.Play,
            menu.ApplyCharacter, out var applyCaption);
        menu.SetCharText = applyCaption;
    }
}
