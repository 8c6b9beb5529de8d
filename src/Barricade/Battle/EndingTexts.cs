using Barricade.Vocabulary;

namespace Barricade.Battle;

/// <summary>How a level ends, and the end panel's texts for each ending.</summary>
public static class EndingTexts
{
    /// <summary>The endings the loop hands to <see cref="GameController.EndLevel"/>.</summary>
    public const string CompletedWait = "CompletedWait";
    public const string Completed = "Completed";
    public const string Failed = "Failed";
    public const string Wave = "Wave";

    /// <summary>The end panel's titles.</summary>
    public const string CompletedTitle = "COMPLETED";
    public const string FailedTitle = "FAILED";
    public const string WaveTitle = "WAVE";

    /// <summary>The panel title of an ending, or null for one the panel does not know.</summary>
    public static string? TitleFor(string ending) => ending switch
    {
        Completed => CompletedTitle,
        Failed => FailedTitle,
        Wave => WaveTitle,
        _ => null,
    };

    /// <summary>The title line of a classic level: "Level 7 COMPLETED".</summary>
    public static string LevelLine(int level, string title) => "Level " + GameText.Number(level) + " " + title;

    /// <summary>The title line of a wave game.</summary>
    public static string WaveLine(int wave) => "You reached wave " + GameText.Number(wave) + "\nGame Over";

    /// <summary>The prize line: "+" and the gold.</summary>
    public static string PrizeLine(float gold) => "+" + GameText.Number(gold);

    /// <summary>What the pause card's Menu asks while the battle runs.</summary>
    public const string LeaveBattleQuestion = "Leave this battle?";

    /// <summary>What leaving asks where the prize is won but not yet collected: "Leave without collecting 1250 gold?".</summary>
    public static string LeaveWithoutPrize(float gold) => "Leave without collecting " + GameText.Number(gold) + " gold?";
}
