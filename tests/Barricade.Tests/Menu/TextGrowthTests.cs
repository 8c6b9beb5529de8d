using Barricade.Desktop.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Tests.Menu;

/// <summary>
/// The menus' texts as the window draws them with the bundled fonts, at 1280×720 and 1000×800:
/// no line written as one breaks at the usual text size, and at 150 % every label grows alike
/// (drawn at the enlarged size, give or take the two pixels a rounding of glyph sizes costs).
/// </summary>
[Collection("ProcessState")]
public class TextGrowthTests
{
    /// <summary>Pixels a label may fall short of its enlarged size.</summary>
    private const int Slack = 2;

    private static readonly string[] MenuScreens =
        ["Main", "Inventory", "Showcase", "Equip", "Chests", "ChestConfirm", "UnlockConfirm", "Prize", "Quit", "SaveNotice",
         "Settings", "Help", "HelpGame", "Statistics"];

    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in MenuScreens)
            foreach (var (width, height) in new[] { (1280, 720), (1000, 800) })
                data.Add(screen, width, height);
        return data;
    }

    /// <summary>The texts the player sees: the top panel's and what is drawn above it, and the top bar's balance.</summary>
    private static List<Text> Shown(Screen s)
    {
        var elements = new List<UIElement>();
        foreach (var canvas in s.Engine.UI.CanvasesInDrawOrder())
            if (canvas.mode == CanvasMode.Screen) UIEventSystem.ElementsInDrawOrder(canvas, elements);
        var top = s.Engine.UI.TopPanel;
        var from = top is null ? 0 : elements.FindIndex(e => UIPanel.Of(e.gameObject) == top);
        var balance = new[] { "GoldAmount", "RubyAmount" }.Select(n => s.Object(n).GetComponent<Text>()!);
        return elements.Skip(from).OfType<Text>().Concat(balance).Distinct()
            .Where(t => t.isActiveAndEnabled && !string.IsNullOrEmpty(t.text) && t.Canvas is { mode: CanvasMode.Screen }).ToList();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_line_wraps_and_at_150_percent_every_label_grows_alike(string screen, int width, int height)
    {
        using var s = Screen.Open(screen);
        s.Step();
        var scale = MathF.Min(width / 1920f, height / 1080f);
        var faults = new List<string>();
        foreach (var factor in new[] { 1f, 1.5f })
        {
            using var text = new TextRenderer(Path.Combine(RepositoryFiles.Root(), "assets", "fonts")) { TextFactor = () => factor };
            foreach (var label in Shown(s))
            {
                var r = label.CanvasRect;
                var area = new WindowRect(r.x * scale, r.y * scale, r.width * scale, r.height * scale);
                var laidOut = Math.Max(1, (int)MathF.Round(label.fontSize * scale));
                var enlarged = Math.Max(1, (int)MathF.Round(laidOut * factor));
                var size = text.PixelSizeOf(label, area, scale);
                var written = label.text!.Split('\n').Length;
                var lines = text.LineCount(label, size, area);
                if (factor == 1f && lines > written) faults.Add($"{label.gameObject.name} breaks {written} lines into {lines}");
                if (size < enlarged - Slack) faults.Add($"{label.gameObject.name} at {factor:0.##}x is {size} px, not {enlarged}");
                if (written == 1 && lines > 1) faults.Add($"{label.gameObject.name} at {factor:0.##}x wraps");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
