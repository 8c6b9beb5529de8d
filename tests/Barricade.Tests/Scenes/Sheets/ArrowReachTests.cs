/*
 * Explores the focus with real key taps, as a breadth-first search: from each control found, all
 * four arrows are tried and any newly focused control joins the queue. Each test opens a screen,
 * picks the control a player starts from and checks that the expected names are among those
 * reached. Controls are known by object name alone, so two with the same name would count as one.
 */
using Barricade.Engine.Input;
using Barricade.Engine.UI;

namespace Barricade.Tests.Scenes.Sheets;

/// <summary>The arrows reach every control of the new screens from the control focused first.</summary>
[Collection("ProcessState")]
public class ArrowReachTests
{
    private static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    /// <summary>Every control the arrows lead to from <paramref name="start"/>, by trying each arrow from each control found.</summary>
    private static HashSet<string> Reached(OptionsHarness h, Selectable start)
    {
        var found = new HashSet<string> { start.gameObject.name };
        var queue = new Queue<Selectable>([start]);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var arrow in Arrows)
            {
                // Focus goes back to the control under test before every arrow, because the
                // previous tap may have moved it.
                h.Engine.UI.SetFocus(from);
                h.Tap(arrow);
                // Add returns false for a name already found, so a control is queued once and the
                // search ends even though arrows lead back and forth.
                if (h.Engine.UI.Focused is { } to && found.Add(to.gameObject.name)) queue.Enqueue(to);
            }
        }
        return found;
    }

    [Fact]
    public void The_menu_s_new_buttons_are_reached_from_play()
    {
        using var h = new OptionsHarness();
        // 70 frames at 60 a second are about 1.17 s, past the second in which a freshly loaded
        // menu holds the keys back.
        h.Step(70);
        h.Tap(Key.Down); // shows the focus on PLAY
        var reached = Reached(h, h.Engine.UI.Focused!);
        Assert.Contains("ClassicPlayButton", reached);
        Assert.Superset(new HashSet<string> { "SettingsButton", "HelpButton", "StatisticsButton" }, reached);
    }

    [Fact]
    public void Every_control_of_the_settings_sheet_is_reached_from_its_first()
    {
        using var h = new OptionsHarness();
        h.Click("SettingsButton");
        h.Tap(Key.Down);
        h.Engine.UI.SetFocus(h.Button("OverallUp"));
        var reached = Reached(h, h.Button("OverallUp"));
        // The expected names come from the panel itself, so a button added to the sheet is covered
        // without changing this test.
        var controls = h.Object("SettingsPanel").GetComponentsInChildren<Button>()
            .Where(b => b.navigable && b.gameObject.activeInHierarchy).Select(b => b.gameObject.name).ToHashSet();
        Assert.Superset(controls, reached);
        // An empty set would pass the superset check, so the count makes sure that the query
        // really found the sheet's buttons.
        Assert.True(controls.Count > 20);
    }

    [Fact]
    public void The_pause_card_s_settings_are_reached_from_resume()
    {
        using var h = new OptionsHarness();
        h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
        h.Step(70);
        h.Tap(Key.Escape);
        Assert.Equal("ResumeButton", h.Engine.UI.Focused?.gameObject.name);
        Assert.Contains("PauseSettingsButton", Reached(h, h.Engine.UI.Focused!));
    }
}
