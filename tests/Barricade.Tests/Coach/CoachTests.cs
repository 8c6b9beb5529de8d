/*
 * Drives the first-level coach inside a running game: each test starts a battle from the main
 * menu, steps frames until a hint shows, and checks the coach, its text and the hints file in the
 * harness's folder. That file carries the shown hints from one battle to the next, so a test that
 * needs earlier hints writes it before calling Battle. A hint leaves on Enter, on the OK button or
 * after its time.
 */
using Barricade.Coach;
using Barricade.Engine.Input;
using Barricade.Scenes;
using Barricade.Tests.Scenes.Sheets;

namespace Barricade.Tests.Coach;

/// <summary>
/// Tests of one collection do not run in parallel, which matters because SaveFile.Level is static.
/// </summary>
[Collection("ProcessState")]
public class CoachTests
{
    private static FirstBattleCoach? Coach(OptionsHarness h) => h.Engine.FindObjectOfType<FirstBattleCoach>();

    /// <summary>
    /// The level is set before StartGame so that the battle opens on it; callers look up the coach
    /// right after the two steps.
    /// </summary>
    private static void Battle(OptionsHarness h, int level)
    {
        Barricade.Data.SaveFile.Level = level;
        h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
        h.Step(2);
    }

    [Fact]
    public void In_the_first_level_the_hints_come_one_at_a_time_when_they_apply_without_touching_time_and_are_kept()
    {
        using var h = new OptionsHarness();
        Battle(h, 1);
        var coach = Coach(h)!;
        // The cap of 600 frames makes a coach that stays silent fail the next assert instead of
        // hanging the test.
        for (var i = 0; i < 600 && coach.Showing is null; i++) h.Step();
        Assert.Equal(CoachHint.LineUp, coach.Showing);
        Assert.Equal(CoachText.Of(CoachHint.LineUp), h.Text("CoachText"));
        Assert.Equal(1f, h.Engine.Time.timeScale);
        Assert.Equal([CoachHint.LineUp], CoachFile.Read(h.Folder.Path, h.Engine.Log));

        h.Tap(Key.Enter);
        Assert.Null(coach.Showing);
        Assert.False(h.Object("CoachPlate").activeSelf);
        // Half the ammunition spent: the next hint, and the first never again.
        var weapon = h.Engine.FindObjectOfType<Barricade.Weapons.Weapon>()!;
        weapon.CurrentAmmo /= 2;
        h.Step(2);
        Assert.Equal(CoachHint.Ammunition, coach.Showing);
        h.Button("CoachOkButton").Click();
        h.Step(2);
        // Another hint may already apply here, so only the return of the first one is ruled out.
        Assert.NotEqual(CoachHint.LineUp, coach.Showing);
    }

    [Fact]
    public void Hints_shown_before_stay_away_and_no_other_level_has_a_coach()
    {
        using var h = new OptionsHarness();
        CoachFile.Write(h.Folder.Path, [CoachHint.LineUp, CoachHint.Ammunition, CoachHint.Walls], h.Engine.Log);
        Battle(h, 1);
        h.Step(600);
        Assert.Null(Coach(h)!.Showing);

        // This harness has a folder of its own, so the missing file shows that level 2 recorded
        // nothing.
        using var later = new OptionsHarness();
        Battle(later, 2);
        Assert.Null(Coach(later));
        Assert.False(File.Exists(Path.Combine(later.Folder.Path, CoachFile.FileName)));
    }

    [Fact]
    public void A_hint_goes_by_itself_and_an_unreadable_file_counts_as_nothing_shown()
    {
        using var h = new OptionsHarness();
        File.WriteAllText(Path.Combine(h.Folder.Path, CoachFile.FileName), "{ broken");
        Battle(h, 1);
        var coach = Coach(h)!;
        for (var i = 0; i < 600 && coach.Showing is null; i++) h.Step();
        Assert.Equal(CoachHint.LineUp, coach.Showing);
        // Turns the showing time into frames at 60 per second and adds two to get past its end.
        h.Step((int)(FirstBattleCoach.ShowSeconds * 60) + 2);
        Assert.NotEqual(CoachHint.LineUp, coach.Showing);
    }

    [Fact]
    public void A_locked_file_is_never_written_over_and_a_hint_shown_later_joins_another_game_s_hints()
    {
        using var h = new OptionsHarness();
        var path = Path.Combine(h.Folder.Path, CoachFile.FileName);
        CoachFile.Write(h.Folder.Path, [CoachHint.Walls], h.Engine.Log);
        var before = File.ReadAllBytes(path);
        // FileShare.None refuses other opens while the handle is held, so the coach can neither
        // read nor save; the hint must show all the same.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Battle(h, 1);
            var coach = Coach(h)!;
            for (var i = 0; i < 600 && coach.Showing is null; i++) h.Step();
            Assert.Equal(CoachHint.LineUp, coach.Showing);
        }
        Assert.Equal(before, File.ReadAllBytes(path));

        // Another game adds a hint meanwhile; this one's next hint keeps it.
        CoachFile.Write(h.Folder.Path, [CoachHint.Walls, CoachHint.LineUp], h.Engine.Log);
        h.Tap(Key.Enter);
        h.Engine.FindObjectOfType<Barricade.Weapons.Weapon>()!.CurrentAmmo /= 2;
        h.Step(2);
        Assert.Equal(CoachHint.Ammunition, Coach(h)!.Showing);
        // The result is the union of Walls and LineUp from the file and Ammunition from this
        // battle; sorting makes the stored order irrelevant.
        Assert.Equal([CoachHint.LineUp, CoachHint.Ammunition, CoachHint.Walls], CoachFile.Read(h.Folder.Path, h.Engine.Log).Order());
    }
}
