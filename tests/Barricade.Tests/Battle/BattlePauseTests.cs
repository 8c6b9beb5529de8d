using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Tests.Battle;

/// <summary>
/// Pause answers whenever the battle runs, the wait between the last kill and the end panel
/// included, but not in the battle's first second; leaving in that wait names the prize given up.
/// </summary>
[Collection("ProcessState")]
public class BattlePauseTests
{
    // A "Classic1" level whose prize is 450 gold.
    private const int Level = 3;

    private static bool Paused(BattleHarness h) => h.Engine.Find("PausePanel") is not null;

    private static bool EndPanelUp(BattleHarness h) => h.Engine.Find("EndGamePanel") is not null;

    [Theory]
    // the pause control, the frame of the wait it is pressed in (0: the frame the wait runs out in)
    [InlineData(Key.Escape, 1)]
    [InlineData(Key.Escape, 40)]
    [InlineData(Key.Escape, 0)]
    [InlineData(null, 20)]
    public void A_pause_in_the_wait_before_the_end_panel_holds_the_panel_until_Resume(Key? key, int frameOfWait)
    {
        using var h = new BattleHarness("Classic", Level);
        h.Step();
        var doneAt = h.ReachEndingWait();
        var dueAt = doneAt + LoopTables.Classic1.CompletedWaitSeconds;
        bool LastFrameOfWait() => h.Engine.Time.timeAsDouble + BattleHarness.Frame + GameTime.DueTolerance >= dueAt;
        for (var frame = 1; frameOfWait == 0 ? !LastFrameOfWait() : frame < frameOfWait; frame++) h.Step();
        Assert.False(EndPanelUp(h));

        if (key is { } k) h.Input.Press(k);
        else h.Input.Press(PadButton.Start);
        h.Step();
        h.Input.Release(Key.Escape);
        h.Input.Release(PadButton.Start);
        Assert.True(Paused(h));
        var pausedAt = h.Engine.Time.timeAsDouble;
        h.Step(200); // four seconds at the pause card

        Assert.False(EndPanelUp(h));
        Assert.Null(h.Controller.EndedHow);
        Assert.Equal(pausedAt, h.Engine.Time.timeAsDouble);
        Assert.Equal(0f, h.Engine.Time.timeScale);

        if (key is { } again) h.Tap(again);
        else h.Tap(PadButton.Start);
        Assert.False(Paused(h));
        h.StepUntil(() => h.Controller.EndedHow is not null, 2);

        // The wait went on where it stopped: 1.5 s of game time in all.
        Assert.InRange(h.Engine.Time.timeAsDouble - doneAt, 1.5 - 1e-3, 1.5 + BattleHarness.Frame + 1e-3);
        Assert.True(EndPanelUp(h));
        Assert.False(Paused(h));
        Assert.Equal("Level 3 COMPLETED", h.Text("EndTitle"));
        Assert.Equal(0f, h.Engine.Time.timeScale);
    }

    /// <summary>A battle in the wait before its end panel, paused, its Menu pressed: the question is up.</summary>
    private static BattleHarness AskingToLeaveInTheWait()
    {
        var h = new BattleHarness("Classic", Level);
        h.Step();
        h.ReachEndingWait();
        h.Tap(Key.Escape);
        Assert.True(h.Button("ResumeButton").IsFocused);
        h.Tap(Key.Down);
        h.Tap(Key.Enter);
        Assert.True(h.Engine.Find("LeaveConfirmPanel") is not null);
        return h;
    }

    [Theory]
    // the answer (after the card's hold), the scene after it
    [InlineData("LeaveButton", SceneIndex.Menu)]
    [InlineData("StayButton", SceneIndex.Battle)]
    [InlineData("Escape", SceneIndex.Battle)]
    public void In_the_wait_Menu_asks_to_leave_without_the_prize_and_Leave_pays_nothing_once(string answer, int scene)
    {
        using var h = AskingToLeaveInTheWait();
        Assert.Equal("Leave without collecting 450 gold?", h.Text("LeaveQuestion"));
        Assert.Equal(EndingTexts.LeaveWithoutPrize(h.Controller.LevelPrizeGold), h.Text("LeaveQuestion"));
        Assert.True(h.Button("StayButton").IsFocused);
        var (gold, rubies, cooldown) = (SaveFile.Gold, SaveFile.Emerald, SaveFile.AdCooldown);
        h.PassOpeningHold();

        if (answer == "Escape") h.Tap(Key.Escape);
        else if (answer == "LeaveButton")
        {
            // Pressed twice before the menu loads: it leaves once.
            h.Button("LeaveButton").Click();
            h.Button("LeaveButton").Click();
            h.Step();
        }
        else h.Tap(Key.Enter);

        Assert.Equal(scene, h.Engine.ActiveSceneIndex);
        if (scene == SceneIndex.Menu)
        {
            // What Leave did before the question named the prize: to the menu, one more battle counted, nothing paid.
            Assert.Equal((Level, gold, rubies, cooldown + 1), (SaveFile.Level, SaveFile.Gold, SaveFile.Emerald, SaveFile.AdCooldown));
            return;
        }
        Assert.Null(h.Engine.Find("LeaveConfirmPanel"));
        Assert.True(Paused(h));
        Assert.False(EndPanelUp(h));
        Assert.Equal(Level, SaveFile.Level);
    }

    [Fact]
    public void A_mashed_Enter_on_the_leave_question_in_the_wait_never_leaves_without_the_prize()
    {
        using var h = AskingToLeaveInTheWait();
        var gold = SaveFile.Gold;
        var prize = h.Controller.LevelPrizeGold;

        // Inside the card's first second nothing answers, Stay included.
        for (var i = 0; i < 20; i++) h.Tap(Key.Enter);
        Assert.True(h.Engine.Find("LeaveConfirmPanel") is not null);
        Assert.True(h.Button("StayButton").IsFocused);

        // Mashed on for six seconds: Stay answers, the focus goes back to Menu, which asks again
        // (and holds again); Leave is never pressed.
        var asked = 0;
        for (var i = 0; i < 150; i++)
        {
            var before = h.Engine.Find("LeaveConfirmPanel") is not null;
            h.Tap(Key.Enter);
            if (!before && h.Engine.Find("LeaveConfirmPanel") is not null) asked++;
            Assert.Equal(SceneIndex.Battle, h.Engine.ActiveSceneIndex);
        }
        Assert.InRange(asked, 1, 150);
        Assert.True(h.Controller.AwaitsEndPanel);
        Assert.Equal((gold, Level), (SaveFile.Gold, SaveFile.Level));

        // The prize is still there to collect.
        while (h.Engine.Find("LeaveConfirmPanel") is not null || Paused(h)) h.Tap(Key.Escape);
        h.StepUntil(() => h.Controller.EndedHow is not null, 2);
        h.PassOpeningHold();
        h.Button("ClaimButton").Click();
        h.Step();
        Assert.Equal((gold + prize, Level + 1), (SaveFile.Gold, SaveFile.Level));
    }

    [Fact]
    public void While_the_battle_runs_Menu_still_asks_the_plain_question_without_a_hold()
    {
        using var h = new BattleHarness("Classic", Level);
        h.PassOpeningHold();
        h.Tap(Key.Escape);
        h.Tap(Key.Down);
        h.Tap(Key.Enter);

        Assert.Equal("Leave this battle?", h.Text("LeaveQuestion"));
        h.Tap(Key.Left);
        h.Tap(Key.Enter);
        Assert.Equal(SceneIndex.Menu, h.Engine.ActiveSceneIndex);
    }

    [Theory]
    // the pause control, the frames after the battle's load it is pressed in, whether it pauses
    [InlineData(Key.Escape, 18, false)] // 0.36 s
    [InlineData(Key.Escape, 48, false)] // 0.96 s
    [InlineData(Key.Escape, 52, true)] // 1.04 s
    [InlineData(null, 25, false)]
    [InlineData(null, 52, true)]
    public void The_battles_first_second_holds_pause_back_while_movement_answers(Key? key, int frame, bool pauses)
    {
        using var h = new BattleHarness("Classic", Level);
        h.Step(frame - 1);
        var x = h.Character.transform.position.X;

        h.Input.Press(Key.Right);
        if (key is { } k) h.Tap(k);
        else h.Tap(PadButton.Start);

        Assert.Equal(pauses, Paused(h));
        Assert.Equal(pauses ? 0f : 1f, h.Engine.Time.timeScale);
        Assert.True(h.Character.transform.position.X > x, "the arrow moved the figure in the same frames");
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(null)]
    public void A_pause_key_held_as_the_battle_appears_acts_only_after_a_new_press(Key? key)
    {
        void Down(GameEngine e) { if (key is { } k) e.Input.PressKey(k); else e.Input.PressButton(PadButton.Start); }
        void Up(GameEngine e) { if (key is { } k) e.Input.ReleaseKey(k); else e.Input.ReleaseButton(PadButton.Start); }
        using var h = new BattleHarness("Classic", Level, beforeLoad: Down);

        h.Step(60); // held through the first second and past it
        Up(h.Engine);
        h.Step();
        Assert.False(Paused(h));

        Down(h.Engine);
        h.Step();
        Assert.True(Paused(h));
    }
}
