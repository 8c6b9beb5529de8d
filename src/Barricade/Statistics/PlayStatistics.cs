using System.Text.Json.Serialization;

namespace Barricade.Statistics;

/// <summary>Battles of one level kind ("Classic1", "Classic2", "Classic3", "Wave").</summary>
public sealed class KindCounts
{
    [JsonPropertyName("battles")] public int Battles { get; set; }
    [JsonPropertyName("wins")] public int Wins { get; set; }
    [JsonPropertyName("losses")] public int Losses { get; set; }
    [JsonPropertyName("abandoned")] public int Abandoned { get; set; }

    /// <summary>Adds <paramref name="more"/>'s counts, saturating (see <see cref="Outcomes.Add"/>).</summary>
    public void Add(KindCounts more)
    {
        var o = Outcomes.Add((Battles, Wins, Losses, Abandoned), (more.Battles, more.Wins, more.Losses, more.Abandoned));
        (Battles, Wins, Losses, Abandoned) = o;
    }
}

/// <summary>What <c>stats.json</c> holds: totals over every battle left, and the battles of each kind.</summary>
public sealed class PlayStatistics
{
    [JsonPropertyName("battles")] public int Battles { get; set; }
    [JsonPropertyName("wins")] public int Wins { get; set; }
    [JsonPropertyName("losses")] public int Losses { get; set; }
    [JsonPropertyName("abandoned")] public int Abandoned { get; set; }
    [JsonPropertyName("zombiesKilled")] public long ZombiesKilled { get; set; }
    [JsonPropertyName("shotsFired")] public long ShotsFired { get; set; }
    /// <summary>Shots that struck at least one zombie (a shotgun blast striking three counts one); never more than the shots.</summary>
    [JsonPropertyName("hits")] public long Hits { get; set; }
    [JsonPropertyName("bestWave")] public int BestWave { get; set; }
    [JsonPropertyName("secondsPlayed")] public double SecondsPlayed { get; set; }
    [JsonPropertyName("goldEarned")] public double GoldEarned { get; set; }
    [JsonPropertyName("rubyEarned")] public double RubyEarned { get; set; }
    [JsonPropertyName("kinds")] public Dictionary<string, KindCounts> Kinds { get; set; } = new();

    /// <summary>Whether nothing has been counted.</summary>
    [JsonIgnore]
    public bool IsEmpty => Battles == 0 && ZombiesKilled == 0 && ShotsFired == 0 && BestWave == 0
        && SecondsPlayed == 0 && GoldEarned == 0 && RubyEarned == 0 && Kinds.Count == 0;

    /// <summary>Adds one battle.</summary>
    public void Add(BattleRecord battle) => Add(Of(battle));

    /// <summary>
    /// Adds the counts of <paramref name="more"/> (another file's, or battles not yet written).
    /// Every counter stops at its type's largest value rather than wrapping round, and the
    /// numbers stay ones a reader accepts: no more battles ended than were played, no more hits
    /// than shots.
    /// </summary>
    public void Add(PlayStatistics more)
    {
        (Battles, Wins, Losses, Abandoned) = Outcomes.Add((Battles, Wins, Losses, Abandoned), (more.Battles, more.Wins, more.Losses, more.Abandoned));
        ZombiesKilled = Saturating.Add(ZombiesKilled, more.ZombiesKilled);
        ShotsFired = Saturating.Add(ShotsFired, more.ShotsFired);
        Hits = Math.Min(Saturating.Add(Hits, more.Hits), ShotsFired);
        BestWave = Math.Max(BestWave, more.BestWave);
        SecondsPlayed = Saturating.Add(SecondsPlayed, more.SecondsPlayed);
        GoldEarned = Saturating.Add(GoldEarned, more.GoldEarned);
        RubyEarned = Saturating.Add(RubyEarned, more.RubyEarned);
        foreach (var (name, kind) in more.Kinds)
        {
            if (!Kinds.TryGetValue(name, out var mine)) Kinds[name] = mine = new KindCounts();
            mine.Add(kind);
        }
    }

    /// <summary>A copy, so a difference kept in memory is never shared with what is written.</summary>
    public PlayStatistics Copy()
    {
        var copy = new PlayStatistics();
        copy.Add(this);
        return copy;
    }

    /// <summary>Why the numbers cannot be right (null when they can): negative, not finite, or parts above their whole.</summary>
    public string? Fault()
    {
        if (Kinds is null) return "the per-kind counts are missing";
        if (Battles < 0 || Wins < 0 || Losses < 0 || Abandoned < 0 || ZombiesKilled < 0 || ShotsFired < 0 || Hits < 0 || BestWave < 0)
            return "a count is negative";
        if (!Fine(SecondsPlayed) || !Fine(GoldEarned) || !Fine(RubyEarned)) return "a total is negative or not a number";
        if ((long)Wins + Losses + Abandoned > Battles) return "more battles ended than were played";
        foreach (var (name, kind) in Kinds)
        {
            if (kind is null || kind.Battles < 0 || kind.Wins < 0 || kind.Losses < 0 || kind.Abandoned < 0) return $"the counts of {name} are damaged";
            if ((long)kind.Wins + kind.Losses + kind.Abandoned > kind.Battles) return $"more {name} battles ended than were played";
        }
        return null;
    }

    private static bool Fine(double value) => double.IsFinite(value) && value >= 0;

    private static PlayStatistics Of(BattleRecord battle)
    {
        var outcome = (Won: battle.Outcome == BattleOutcome.Won ? 1 : 0, Lost: battle.Outcome == BattleOutcome.Lost ? 1 : 0, Left: battle.Outcome == BattleOutcome.Abandoned ? 1 : 0);
        var shots = Math.Max(0, battle.ShotsFired);
        return new PlayStatistics
        {
            Battles = 1, Wins = outcome.Won, Losses = outcome.Lost, Abandoned = outcome.Left,
            ZombiesKilled = Math.Max(0, battle.ZombiesKilled),
            ShotsFired = shots,
            Hits = Math.Clamp(battle.Hits, 0, shots),
            BestWave = Math.Max(0, battle.Wave ?? 0),
            SecondsPlayed = Saturating.Total(battle.Seconds),
            GoldEarned = Saturating.Total(battle.Gold),
            RubyEarned = Saturating.Total(battle.Ruby),
            Kinds = { [battle.Kind] = new KindCounts { Battles = 1, Wins = outcome.Won, Losses = outcome.Lost, Abandoned = outcome.Left } },
        };
    }
}

/// <summary>How a battle was left.</summary>
public enum BattleOutcome
{
    /// <summary>A classic level won.</summary>
    Won,
    /// <summary>A classic level lost.</summary>
    Lost,
    /// <summary>A wave run played to its end (it has no win or loss).</summary>
    Played,
    /// <summary>Left from the pause panel before its end.</summary>
    Abandoned,
}

/// <summary>The counts of one battle.</summary>
public sealed record BattleRecord(string Kind, BattleOutcome Outcome, int ZombiesKilled, int ShotsFired, int Hits,
    int? Wave, double Seconds, double Gold, double Ruby);
