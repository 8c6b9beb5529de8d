using Barricade.Vocabulary;
using Barricade.Data;
using Barricade.Engine.Storage;
using Barricade.Engine.Input;
using Barricade.Menu;
using Barricade.Scenes;
using Barricade.Scenes.MenuScreens;

namespace Barricade.Tests.Menu;

/// <summary>Quit on the main menu and leaving a battle from the pause card both ask first.</summary>
[Collection("ProcessState")]
public class ConfirmationTests
{
    [Theory]
    // how the question is asked, the answer (pressed with Enter after the arrows), whether saving fails
    [InlineData("QuitButton", "QuitStayButton", false)]
    [InlineData("QuitButton", "QuitConfirmButton", false)]
    [InlineData("Escape", "QuitConfirmButton", true)]
    [InlineData("Escape", "Escape", false)]
    public void Quit_asks_first_and_quits_without_a_save_of_its_own(string ask, string answer, bool savingFails)
    {
        using var s = Screen.Open("Main");
        var saves = 0;
        if (savingFails)
        {
            // A disk that refuses every write: the save service then knows saving fails.
            var failing = new ProgressFile(new SaveStore(new DataFolder(s.Engine.Storage.Path))
            {
                CreateTemp = _ => throw new IOException("No space left on device"),
            }, s.Engine.Log);
            s.Engine.Services.Set(failing);
            Assert.False(failing.SaveGame());
        }
        ProgressFile.Of(s.Engine).Saving += () => saves++;
        SaveFile.isMuted = !SaveFile.isMuted; // a change that waits for the next save
        if (ask == "Escape") s.Tap(Key.Escape);
        else s.Click(ask);

        Assert.True(s.IsActive("QuitConfirmPanel"));
        Assert.Equal(QuitConfirmation.Question, s.Object("QuitQuestion").GetComponent<Barricade.Engine.UI.Text>()!.text);
        Assert.Equal(savingFails ? QuitConfirmation.LossWarning : "", s.Object("QuitWarning").GetComponent<Barricade.Engine.UI.Text>()!.text);
        Assert.Equal("QuitStayButton", s.Focused);
        if (answer == "Escape") s.Tap(Key.Escape);
        else
        {
            if (!s.Engine.UI.FocusShown) s.Tap(Key.Up); // the first arrow only shows the focus
            if (answer == "QuitConfirmButton") s.Tap(Key.Left);
            Assert.Equal(answer, s.Focused);
            s.Tap(Key.Enter);
        }

        var quits = answer == "QuitConfirmButton";
        Assert.Equal(quits, s.Engine.QuitRequested);
        Assert.Equal(!quits, !s.IsActive("QuitConfirmPanel"));
        Assert.Equal(0, saves);
    }

    [Theory]
    // the answer to "Leave this battle?"; the scene after it
    [InlineData("StayButton", SceneIndex.Battle)]
    [InlineData("LeaveButton", SceneIndex.Menu)]
    [InlineData("Escape", SceneIndex.Battle)]
    public void The_pause_cards_Menu_asks_before_leaving_the_battle(string answer, int scene)
    {
        using var s = Screen.Open("Pause");
        s.Tap(Key.Up); // the first arrow only shows the focus
        s.Tap(Key.Down);
        Assert.Equal("PauseMenuButton", s.Focused);
        s.Tap(Key.Enter);
        Assert.True(s.IsActive("LeaveConfirmPanel"));
        Assert.Equal("Leave this battle?", s.Object("LeaveQuestion").GetComponent<Barricade.Engine.UI.Text>()!.text);
        Assert.Equal("StayButton", s.Focused);
        Assert.Equal(SceneIndex.Battle, s.Engine.ActiveSceneIndex);

        if (answer == "Escape") s.Tap(Key.Escape);
        else
        {
            if (answer == "LeaveButton") s.Tap(Key.Left);
            Assert.Equal(answer, s.Focused);
            s.Tap(Key.Enter);
        }
        s.Step();

        Assert.Equal(scene, s.Engine.ActiveSceneIndex);
        if (scene == SceneIndex.Battle)
        {
            Assert.False(s.IsActive("LeaveConfirmPanel"));
            Assert.True(s.IsActive("PausePanel"));
            Assert.Equal(0f, s.Engine.Time.timeScale);
        }
    }
}

/// <summary>The end panel's Menu on a classic level with a prize asks first, since leaving by Menu pays nothing.</summary>
[Collection("ProcessState")]
public class EndMenuConfirmationTests
{
    /// <summary>A battle on its end panel past its hold: a lost level 2 (half of 200 gold), a won level 6, or a lost wave game.</summary>
    private static Screen Ended(string how) => Screen.Open(how switch { "won" => "WonEnd", "wave" => "WaveEnd", _ => "End" });

    private static Barricade.Battle.GameController Controller(Screen s) => s.Engine.FindObjectOfType<Barricade.Battle.GameController>()!;

    [Theory]
    // how the level ended, the question (null: Menu leaves at once)
    [InlineData("lost", "Leave without collecting 100 gold?")]
    [InlineData("won", "Leave without collecting 750 gold?")]
    [InlineData("wave", null)]
    public void Menu_asks_on_a_classic_level_with_a_prize_and_Leave_returns_to_the_menu_once_without_it(string how, string? question)
    {
        using var s = Ended(how);
        var (gold, cooldown) = (SaveFile.Gold, SaveFile.AdCooldown);
        var wave = how == "wave";
        var waveReward = wave ? Barricade.Battle.PrizeTables.WaveReward(Controller(s).Wave).Gold : 0f;
        s.Tap(Key.Right);
        if (s.Focused != "EndMenuButton") s.Tap(Key.Right); // the first arrow only shows the focus
        Assert.Equal("EndMenuButton", s.Focused);
        s.Tap(Key.Enter);

        if (question is not null)
        {
            Assert.True(s.IsActive("EndMenuConfirmPanel"));
            Assert.Equal(question, s.Object("EndMenuQuestion").GetComponent<Barricade.Engine.UI.Text>()!.text);
            Assert.Equal("EndMenuStayButton", s.Focused);
            Assert.Equal(SceneIndex.Battle, s.Engine.ActiveSceneIndex);
            s.PassHold();
            s.Tap(Key.Left);
            Assert.Equal("EndMenuLeaveButton", s.Focused);
            s.Tap(Key.Enter);
        }
        s.Step();

        Assert.Equal(SceneIndex.Menu, s.Engine.ActiveSceneIndex);
        // ReturnMenu ran once: one advert count more, and no level prize (a wave game's reward only).
        Assert.Equal((gold + waveReward, cooldown + 1), (SaveFile.Gold, SaveFile.AdCooldown));
    }

    [Theory]
    [InlineData("Stay")]
    [InlineData("Escape")]
    [InlineData("PadB")]
    public void Stay_Escape_and_B_keep_the_end_panel_and_Collect_still_pays(string answer)
    {
        using var s = Ended("lost");
        var (gold, cooldown) = (SaveFile.Gold, SaveFile.AdCooldown);
        s.Engine.UI.SetFocus(s.Object("EndMenuButton").GetComponent<Barricade.Engine.UI.Selectable>());
        s.Tap(Key.Enter);
        Assert.True(s.IsActive("EndMenuConfirmPanel"));
        s.PassHold();

        switch (answer)
        {
            case "Stay": s.Tap(Key.Enter); break;
            case "Escape": s.Tap(Key.Escape); break;
            default: s.Tap(PadButton.B); break;
        }

        Assert.False(s.IsActive("EndMenuConfirmPanel"));
        Assert.True(s.IsActive("EndGamePanel"));
        Assert.Equal("EndMenuButton", s.Focused);
        Assert.Equal((gold, cooldown, SceneIndex.Battle), (SaveFile.Gold, SaveFile.AdCooldown, s.Engine.ActiveSceneIndex));
        s.Click("ClaimButton");
        s.Step();
        Assert.Equal(gold + 100f, SaveFile.Gold);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("PadA")]
    [InlineData("HeldEnter")]
    public void Mashing_Enter_on_the_end_panels_Menu_for_five_seconds_never_leaves(string press)
    {
        using var s = Ended("lost");
        var gold = SaveFile.Gold;
        s.Engine.UI.SetFocus(s.Object("EndMenuButton").GetComponent<Barricade.Engine.UI.Selectable>());
        var asked = 0;
        if (press == "HeldEnter") s.Hold(Key.Enter, s.Frames(5f));
        else
            for (var frames = 0; frames < s.Frames(5f); frames += 2)
            {
                if (press == "PadA") s.Tap(PadButton.A);
                else s.Tap(Key.Enter);
                if (s.IsActive("EndMenuConfirmPanel")) asked++;
            }
        s.Step();

        Assert.Equal(SceneIndex.Battle, s.Engine.ActiveSceneIndex);
        Assert.Equal(gold, SaveFile.Gold);
        Assert.True(s.IsActive("EndGamePanel"));
        Assert.True(asked > 0 || s.IsActive("EndMenuConfirmPanel"), "Menu never asked");
    }
}
