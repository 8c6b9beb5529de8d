/*
 * Opens each screen at a chosen text size, then asks the window's text renderer for the pixel size
 * it would use for every visible text on a screen canvas. A text fails if that size falls below
 * its unenlarged size or does not fit its rectangle. The size is set before the screen is opened,
 * and failures are gathered so one run names them all.
 */
using Barricade.Desktop.Rendering;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Tests.Scenes.Sheets;

namespace Barricade.Tests.Layout;

/// <summary>
/// Every text of every screen, measured with the bundled fonts as the window draws it at 1280×720
/// (two thirds of the canvas): at each text size it is drawn at least at its laid-out size and
/// fits its rectangle.
/// </summary>
[Collection("ProcessState")]
public class TextSizeLayoutTests
{
    private const float WindowScale = 720f / 1080f;

    /// <summary>
    /// Three sizes by nine screens give 27 cases.
    /// </summary>
    public static TheoryData<int, string> Screens()
    {
        var data = new TheoryData<int, string>();
        foreach (var size in new[] { 100, 125, 150 })
            foreach (var screen in new[] { "menu", "SettingsPanel", "HelpPanel", "StatisticsPanel", "InventoryButton", "ChestsButton", "battle", "pause", "coach" })
                data.Add(size, screen);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_its_rectangle_at_1280x720(int textSize, string screen)
    {
        using var h = new OptionsHarness();
        h.Hub.Change(s => s.Options.TextSize = textSize);
        Open(h, screen);
        using var text = new TextRenderer(Path.Combine(RepositoryFiles.Root(), "assets", "fonts")) { TextFactor = () => textSize / 100f };

        var checkedTexts = 0;
        var overflowing = new List<string>();
        foreach (var label in h.Engine.Components.OfType<Text>())
        {
            if (!label.isActiveAndEnabled || string.IsNullOrEmpty(label.text) || label.Canvas is not { mode: CanvasMode.Screen }) continue;
            var r = label.CanvasRect;
            var area = new WindowRect(r.x * WindowScale, r.y * WindowScale, r.width * WindowScale, r.height * WindowScale);
            // The floor leaves out the text factor: a font of 30 must reach 20 px here even at
            // 150, so enlarged text may shrink to fit, but not below that.
            var laidOut = Math.Max(1, (int)MathF.Round(label.fontSize * WindowScale));
            var size = text.PixelSizeOf(label, area, WindowScale);
            checkedTexts++;
            if (size < laidOut || !text.Fits(label, size, area))
                overflowing.Add($"{label.gameObject.name} \"{label.text}\" at {size} px");
        }
        // Guards against a screen that failed to open, where an empty list of failures would pass
        // unnoticed.
        Assert.True(checkedTexts > 5, $"only {checkedTexts} texts on {screen}");
        Assert.Empty(overflowing);
    }

    /// <summary>
    /// Names without a case of their own are objects switched on directly, with no click. The
    /// battle screens write the saved level before starting, 1 for the coach and 2 otherwise.
    /// </summary>
    private static void Open(OptionsHarness h, string screen)
    {
        switch (screen)
        {
            case "menu": break;
            case "InventoryButton" or "ChestsButton": h.Click(screen); break;
            case "battle" or "pause" or "coach":
                Barricade.Data.SaveFile.Level = screen == "coach" ? 1 : 2;
                h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
                h.Step(3);
                if (screen == "pause") h.Button("PauseButton").Click();
                // Waits at most 600 frames for the coach to show something, stopping at the first
                // frame it does.
                if (screen == "coach")
                    for (var i = 0; i < 600 && h.Engine.FindObjectOfType<Barricade.Coach.FirstBattleCoach>()!.Showing is null; i++) h.Step();
                h.Step();
                break;
            default: h.Object(screen).SetActive(true); h.Step(); break;
        }
    }
}
