using Barricade.Desktop.Rendering;
using Barricade.Settings;
using Barricade.Tests.Menu;
using Barricade.Wiring;

namespace Barricade.Tests.Layout;

/// <summary>
/// Every screen of the screen table, at every text size, in a 16:9 window, a 16:10 one drawn
/// letterboxed and a full-HD one: no two pieces collide and no text leaves its plate.
/// </summary>
[Collection("ProcessState")]
public class LayoutWalkTests
{
    public static readonly (int Width, int Height)[] Windows = [(1280, 720), (1280, 800), (1920, 1080)];

    public static TheoryData<string, int> Screens()
    {
        var data = new TheoryData<string, int>();
        foreach (var screen in ScreenTable.Openings.Keys)
            foreach (var size in PlayerOptions.TextSteps)
                data.Add(screen, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Nothing_overlaps_and_every_text_stays_on_its_plate(string screen, int textSize)
    {
        using var s = Screen.Open(screen);
        OptionsWiring.Ensure(s.Engine).Change(settings => settings.Options.TextSize = textSize);
        s.Step();
        using var text = Fonts.Renderer(textSize / 100f);

        var faults = Windows.SelectMany(w => LayoutCheck.Faults(s.Engine, text, w.Width, w.Height).Select(f => $"{w.Width}x{w.Height}: {f}")).ToList();

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
