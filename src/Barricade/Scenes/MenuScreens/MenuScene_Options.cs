/*
 * Adds the settings, help and statistics buttons to the main screen and builds the sheet each one
 * opens. The sheets are made once with the scene, and a press then only activates the matching
 * one.
 */
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Kit;
using Barricade.Settings;
using Barricade.Scenes.Sheets;
using Barricade.Wiring;
using static Barricade.Kit.Style;
using static Barricade.Scenes.MenuScreens.MenuLayout;

namespace Barricade.Scenes.MenuScreens;

public static partial class MenuScene
{
    // The bottom row, round the inventory, chests and quit buttons.
    private static readonly UIRect SettingsButtonRect = new(80, 820, 250, 110);
    /// <summary>
    /// Begins 20 units after the settings button, which ends at 80 + 250 = 330.
    /// </summary>
    private static readonly UIRect HelpButtonRect = new(350, 820, 170, 110);
    private static readonly UIRect StatsButtonRect = new(1400, 820, 160, 110);

    /// <summary>The settings, help and statistics sheets and the buttons that open them.</summary>
    private static void BuildOptionPanels(GameEngine e, Transform canvas, Mainmenusc menu)
    {
        // Obtained first, because the settings and help sheets are both built on this same hub.
        var hub = OptionsWiring.Ensure(e);
        var settings = SettingsPanel.Build(e, hub);
        var help = HelpPanel.Build(e, hub);
        var stats = StatisticsPanel.Build(e);
        Widgets.Button(e, "SettingsButton", canvas, SettingsButtonRect, "SETTINGS", Font.Body, Palette.Neutral, () => Open(menu, settings));
        Widgets.Button(e, "HelpButton", canvas, HelpButtonRect, "HELP", Font.Body, Palette.Neutral, () => Open(menu, help));
        Widgets.Button(e, "StatisticsButton", canvas, StatsButtonRect, "STATS", Font.Body, Palette.Neutral, () => Open(menu, stats));
    }

    /// <summary>
    /// Unlike OpenPanel, this does not call LastOpened, so the menu's CloseLastOpened is not told
    /// about these sheets.
    /// </summary>
    private static void Open(Mainmenusc menu, GameObject sheet)
    {
        menu.playAudio("button");
        sheet.SetActive(true);
    }
}
