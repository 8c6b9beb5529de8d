using System.Collections;
using Barricade.Data;
using Barricade.Engine.Routines;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Battle;

public sealed partial class GameController
{
    /// <summary>How the last level of this controller ended, once its panel is up (or null).</summary>
    public string? EndedHow { get; private set; }

    /// <summary>Whether the level is won or lost but its end panel is not up yet (the wait after the last kill).</summary>
    public bool AwaitsEndPanel => isLevelDone && EndedHow is null;

    /// <summary>The end-of-level routine for one of "CompletedWait", "Completed", "Failed", "Wave".</summary>
    public IEnumerator EndLevel(string How)
    {
        if (How == EndingTexts.CompletedWait)
        {
            // Game seconds: a pause stretches the wait.
            yield return Wait.Seconds(LoopTables.Classic1.CompletedWaitSeconds);
            // A pause taken in the very frame the wait ran out holds the panel until Resume too.
            while (Time.timeScale <= 0f) yield return Wait.NextFrame;
            How = EndingTexts.Completed;
        }
        var title = EndingTexts.TitleFor(How);
        if (title is null)
        {
            Engine.Log.Debug("EndLevel coroutine error!");
            Save();
            yield break;
        }
        if (SaveFile.AdCooldown % 3 == 0) ShowInterstitialAd();
        EndGamePanel[0].SetActive(true);
        EndPanelUpdate(title);
        EndedHow = How;
        Engine.Log.Debug(FormattableString.Invariant($"Battle ends: {How}, prize {LevelPrizeGold} gold and {LevelPrizeRuby} rubies"));
        Time.timeScale = 0f;
    }

    /// <summary>Fills the end panel's labels and applies the outcome to the level number or the prize.</summary>
    public void EndPanelUpdate(string WinLose)
    {
        var titleLabel = EndGamePanel[1].GetComponent<Text>()!;
        if (WinLose != EndingTexts.WaveTitle)
        {
            titleLabel.text = EndingTexts.LevelLine(SaveFile.Level, WinLose);
            if (WinLose == EndingTexts.CompletedTitle && !levelUpdated)
            {
                // The last level a save may hold is played again rather than passed.
                if (SaveFile.Level < Data.SaveLimits.Level.Max) SaveFile.Level += 1;
                levelUpdated = true;
            }
            if (WinLose == EndingTexts.FailedTitle)
            {
                LevelPrizeGold *= 0.5f;
                LevelPrizeRuby /= 3f;
            }
        }
        else
        {
            titleLabel.text = EndingTexts.WaveLine(Wave);
        }
        EndPanelPrizeUpdate();
    }

    /// <summary>Refreshes the prize label: "+" and the gold prize.</summary>
    public void EndPanelPrizeUpdate() => EndGamePanel[2].GetComponent<Text>()!.text = EndingTexts.PrizeLine(LevelPrizeGold);

    /// <summary>Leaves the battle with the prize.</summary>
    public void EndGame()
    {
        SaveFile.AdCooldown += 1;
        SaveFile.Emerald += LevelPrizeRuby;
        SaveFile.Gold += LevelPrizeGold;
        Time.timeScale = 1f;
        Save();
        Engine.LoadScene(SceneIndex.Menu);
    }

    /// <summary>Returns to the menu; in wave mode pays the wave reward.</summary>
    public void ReturnMenu()
    {
        if (SaveFile.GameMode == LevelKinds.WaveMode)
        {
            var w = Wave;
            SaveFile.WavetoLoad = w * 60 / 100;
            SaveFile.MaxWave = w;
            var reward = PrizeTables.WaveReward(w);
            SaveFile.Gold += reward.Gold;
            SaveFile.Emerald += reward.Ruby;
            Save();
            Time.timeScale = 1f;
        }
        SaveFile.AdCooldown += 1;
        Save();
        Engine.LoadScene(SceneIndex.Menu);
    }

    /// <summary>Turns the sound off or on again; nothing is saved here.</summary>
    public void MuteAudio()
    {
        if (SaveFile.isMuted)
        {
            MuteText.text = "Mute";
            SaveFile.isMuted = false;
            Engine.Audio.MasterVolume = 1f;
        }
        else
        {
            MuteText.text = "Unmute";
            SaveFile.isMuted = true;
            Engine.Audio.MasterVolume = 0f;
        }
    }

    /// <summary>Stops time.</summary>
    public void Pause() => Time.timeScale = 0f;

    /// <summary>Lets time run again.</summary>
    public void Resume() => Time.timeScale = 1f;
}
