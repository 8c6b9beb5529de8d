using System.Text.Json.Serialization;

namespace Barricade.Statistics;

/// <summary>Battles of one level kind ("Classic1", "Classic2", "Classic3", "Wave").</summary>
public sealed class KindCounts
{
    [JsonPropertyName("battles")] public int Battles { get; set; }
    [JsonPropertyName("wins")] public int Wins { get; set; }
    [JsonPropertyName("losses")] public int Losses { get; set; }
    [JsonPropertyName("abandoned")] public int Abandoned { get; set; }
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
    /// <summary>Shots that struck at least one zombie (a shotgun blast striking three counts one).</summary>
    [JsonPropertyName("hits")] public long Hits { get; set; }
    [JsonPropertyName("bestWave")] public int BestWave { get; set; }
    [JsonPropertyName("secondsPlayed")] public double SecondsPlayed { get; set; }
    [JsonPropertyName("goldEarned")] public double GoldEarned { get; set; }
    [JsonPropertyName("rubyEarned")] public double RubyEarned { get; set; }
    [JsonPropertyName("kinds")] public Dictionary<string, KindCounts> Kinds { get; set; } = new();

    /// <summary>Adds one battle.</summary>
    public void Add(BattleRecord battle)
    {
        Battles++;
        if (!Kinds.TryGetValue(battle.Kind, out var kind)) Kinds[battle.Kind] = kind = new KindCounts();
        kind.Battles++;
        switch (battle.Outcome)
        {
            case BattleOutcome.Won: Wins++; kind.Wins++; break;
            case BattleOutcome.Lost: Losses++; kind.Losses++; break;
            case BattleOutcome.Abandoned: Abandoned++; kind.Abandoned++; break;
        }
        ZombiesKilled += battle.ZombiesKilled;
        ShotsFired += battle.ShotsFired;
        Hits += battle.Hits;
        if (battle.Wave is { } wave) BestWave = Math.Max(BestWave, wave);
        SecondsPlayed += battle.Seconds;
        GoldEarned += battle.Gold;
        RubyEarned += battle.Ruby;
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
