/*
 * Checks that the gold and ruby balance stays uncovered on each listed screen, and that the help
 * describes keyboard, gamepad and mouse. Screen.Open brings up a screen by name. The balance test
 * then compares draw order and rectangles instead of pixels, while the help tests send input and
 * read the column texts and the active pages.
 */
using Barricade.Data;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Tests.Menu;

/// <summary>The menus keep the player oriented: the balance stays in sight over the panels, and help covers every device.</summary>
[Collection("ProcessState")]
public class OrientationTests
{
    [Theory]
    [InlineData("Inventory")]
    [InlineData("Showcase")]
    [InlineData("Equip")]
    [InlineData("Chests")]
    [InlineData("ChestConfirm")]
    [InlineData("UnlockConfirm")]
    [InlineData("Prize")]
    public void The_gold_and_ruby_balance_is_drawn_over_nothing_but_the_top_bar_above_the_panels(string screen)
    {
        using var s = Screen.Open(screen);
        s.Step();
        // Canvases are visited in draw order and add to one list, so whatever stands later in it
        // is painted over what stands earlier.
        var elements = new List<UIElement>();
        foreach (var canvas in s.Engine.UI.CanvasesInDrawOrder())
            if (canvas.mode == CanvasMode.Screen) UIEventSystem.ElementsInDrawOrder(canvas, elements);

        foreach (var name in new[] { "GoldIcon", "GoldAmount", "RubyIcon", "RubyAmount" })
        {
            var shown = s.Object(name).GetComponent<UIElement>()!;
            var r = shown.CanvasRect;
            // Only images with some opacity count as cover; texts and fully transparent images are
            // let through. The comparisons are strict, so an image ending at x 100 does not cover
            // an icon that starts at 100.
            var over = elements.Skip(elements.IndexOf(shown) + 1)
                .Where(e => e is Image { color.a: > 0f } && e.CanvasRect.x < r.xMax && r.x < e.CanvasRect.xMax && e.CanvasRect.y < r.yMax && r.y < e.CanvasRect.yMax)
                .Select(e => e.gameObject.name).ToList();
            Assert.True(over.Count == 0, $"{name} is covered by {string.Join(", ", over)}");
        }
        // Expected texts go through the same number format as the game, so the check holds for
        // whatever balance the screen was opened with.
        Assert.Equal(GameText.Number(SaveFile.Gold), s.Object("GoldAmount").GetComponent<Text>()!.text);
        Assert.Equal(GameText.Number(SaveFile.Emerald), s.Object("RubyAmount").GetComponent<Text>()!.text);
    }

    [Theory]
    // the device used last, and the order of the help's columns
    [InlineData("Keyboard", "KEYBOARD", "GAMEPAD", "MOUSE")]
    [InlineData("Gamepad", "GAMEPAD", "KEYBOARD", "MOUSE")]
    [InlineData("Pointer", "MOUSE", "KEYBOARD", "GAMEPAD")]
    public void Help_lists_the_controls_of_every_device_the_one_used_last_first(string last, string first, string second, string third)
    {
        using var s = Screen.Open("Help");
        switch (last)
        {
            case "Keyboard": s.Tap(Key.Down); break;
            case "Gamepad": s.Tap(PadButton.DPadDown); break;
            // Moving the pointer without pressing is enough to make the mouse the device used
            // last.
            default: s.Engine.Input.PointerMove(new System.Numerics.Vector2(5, 5)); s.Step(); break;
        }
        s.Step();

        var columns = Enumerable.Range(1, 3).Select(i => s.Object("HelpControls" + i).GetComponent<Text>()!.text!).ToList();
        // A column's first line is its heading, so the headings alone give the order of the
        // devices.
        Assert.Equal([first, second, third], columns.Select(c => c.Split('\n')[0]));
        // The keys and buttons in force, and a word for every action of each device.
        var keyboard = columns.Single(c => c.StartsWith("KEYBOARD", StringComparison.Ordinal));
        Assert.Contains("Fire (hold): Space", keyboard);
        Assert.Contains("Fire (hold): RT", columns.Single(c => c.StartsWith("GAMEPAD", StringComparison.Ordinal)));
        Assert.All(columns, c => Assert.All(new[] { "Move", "Fire", "Change weapon", "Pause", "Menus" }, word => Assert.Contains(word, c)));
        Assert.True(s.IsActive("HelpCommon"));
    }

    [Fact]
    public void Helps_game_page_opens_from_its_tab_and_each_opening_starts_on_the_controls()
    {
        using var s = Screen.Open("Help");
        Assert.True(s.IsActive("HelpControlsPage"));
        s.Click("HelpGameTab");
        Assert.True(s.IsActive("HelpGameLeft"));
        Assert.False(s.IsActive("HelpControlsPage"));
        // Leaves the help while its game page is up, so the next opening shows whether that page
        // was remembered; it must not be.
        s.Tap(Key.Escape);
        s.Click("HelpButton");
        Assert.True(s.IsActive("HelpControlsPage"));
        Assert.False(s.IsActive("HelpGamePage"));
    }
}
