/*
 * Plants one layout fault in a screen opened as the game builds it and reads what the check
 * reports. Elements are moved or reworded directly, and the faults are read back without running a
 * frame in between. Where a test expects silence first, that proves the later fault comes from the
 * planted change and was not there already.
 */
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Tests.Menu;

namespace Barricade.Tests.Layout;

/// <summary>
/// The layout check sees a fault planted in a real screen, and leaves the deliberate overlays
/// alone: what a modal card covers, a toast, a caption in its own control.
/// </summary>
[Collection("ProcessState")]
public class LayoutCheckTests
{
    /// <summary>
    /// Text is measured at factor 1, the unenlarged size, so a fault found here owes nothing to the
    /// player's text setting.
    /// </summary>
    private static List<string> Faults(Screen s, int width = 1280, int height = 720)
    {
        using var text = Fonts.Renderer(1f);
        return LayoutCheck.Faults(s.Engine, text, width, height);
    }

    private static UIElement Element(Screen s, string name) => s.Object(name).GetComponent<UIElement>()!;

    /// <summary>Puts an object's element (and any other element on it) at a rectangle of the canvas.</summary>
    private static void MoveTo(Screen s, string name, UIRect canvasRect)
    {
        // An element's rect is relative to its parent while the target is in canvas pixels, so the
        // position is shifted by the canvas distance: local x 40 seen at canvas x 100 and sent to
        // 300 becomes 240. The starting place is read before the loop, which changes the rects it
        // came from.
        var element = Element(s, name);
        var (from, to) = (element.CanvasRect, canvasRect);
        var obj = s.Object(name);
        foreach (var e in s.Engine.Components.OfType<UIElement>().Where(c => c.gameObject == obj))
            e.rect = new UIRect(e.rect.x + to.x - from.x, e.rect.y + to.y - from.y, to.width, to.height);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void A_button_moved_over_the_gold_amount_fails_the_check(int width, int height)
    {
        using var s = Screen.Open("Main");
        Assert.Empty(Faults(s, width, height));

        var gold = Element(s, "GoldAmount").CanvasRect;
        MoveTo(s, "StatisticsButton", new UIRect(gold.x, gold.y, 160, gold.height));

        var faults = Faults(s, width, height);
        Assert.Contains(faults, f => f.Contains("GoldAmount") && f.Contains("StatisticsButton") && f.Contains("overlaps"));
    }

    /// <summary>
    /// The piece drawn first is named first in an overlap, so the expected words depend on draw
    /// order as well as on the pair.
    /// </summary>
    [Theory]
    // screen, what is planted, the word of the fault it must give
    [InlineData("Main", "caption", "HelpButtonCaption", "leaves its plate HelpButton")]
    [InlineData("Main", "off the edge", "QuitButton", "QuitButton (Control) [1800,820 260x110] leaves the picture")]
    [InlineData("Battle", "card on card", "WallsBacking", "overlaps AmmoSlotsCard")]
    [InlineData("Pause", "text on a control", "PausedTitle", "overlaps ResumeButton (Control)")]
    public void Planted_faults_are_found(string screen, string plant, string name, string fault)
    {
        using var s = Screen.Open(screen);
        Assert.Empty(Faults(s));

        switch (plant)
        {
            case "caption": s.Object(name).GetComponent<Text>()!.text = "HELP-FOR-EVERY-CONTROL"; break;
            // The button is 260 wide, so from x 1800 it ends at 2060, past the 1920 canvas.
            case "off the edge": MoveTo(s, name, Element(s, name).CanvasRect with { x = 1800 }); break;
            case "card on card": MoveTo(s, name, Element(s, "AmmoSlotsCard").CanvasRect with { width = 420 }); break;
            case "text on a control": MoveTo(s, name, Element(s, "ResumeButton").CanvasRect); break;
        }

        var faults = Faults(s);
        Assert.Contains(faults, f => f.Contains(fault));
    }

    [Fact]
    public void What_a_modal_card_covers_is_left_out_and_what_it_leaves_in_sight_is_not()
    {
        using var chests = Screen.Open("Chests");
        var rare = Element(chests, "ChestRareButton").CanvasRect;
        MoveTo(chests, "ChestBasicButton", rare);
        Assert.Contains(Faults(chests), f => f.Contains("ChestBasicButton") && f.Contains("ChestRareButton"));

        // The same overlap as on the plain screen, now behind the confirm card, has to vanish from
        // the list.
        using var asking = Screen.Open("ChestConfirm");
        MoveTo(asking, "ChestBasicButton", rare);
        Assert.Empty(Faults(asking));
        // The top bar lies outside the card's dim and is still looked at.
        MoveTo(asking, "MuteButton", Element(asking, "RubyAmount").CanvasRect);
        Assert.Contains(Faults(asking), f => f.Contains("MuteButton") && f.Contains("RubyAmount"));
    }

    [Fact]
    public void A_toast_over_a_control_is_left_out_but_its_text_must_stay_on_its_plate()
    {
        using var s = Screen.Open("ChestRefused");
        var toast = s.Engine.FindObjectOfType<ChestController>()!.Toast!;
        // Without a showing toast the empty result below would prove nothing about toasts.
        Assert.NotNull(toast.Showing);
        var button = Element(s, "ChestBasicButton").CanvasRect;
        MoveTo(s, toast.Plate.name, Element(s, toast.Plate.name).CanvasRect with { x = button.x, y = button.y });
        Assert.Empty(Faults(s));

        // Toast pieces are skipped only when pairs are compared; the plate test comes before that,
        // so 108 characters still give a fault.
        toast.Line.text = string.Concat(Enumerable.Repeat("Not-enough-rubies-", 6));
        Assert.Contains(Faults(s), f => f.Contains(toast.Line.gameObject.name) && f.Contains("leaves its plate"));
    }
}
