using Barricade.Vocabulary;
using Barricade.Data;
using Barricade.Engine.Storage;
using Barricade.Engine.Input;
using Barricade.Menu;
using Barricade.Scenes;
using Barricade.Scenes.Menu;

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
