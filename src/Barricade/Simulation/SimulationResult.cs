/*
 * Carries one battle's figures from BattleSimulation.Play to ToJson, which writes them as a single
 * JSON line under the names fixed here.
 */
using System.Text.Json.Serialization;

namespace Barricade.Simulation;

/// <summary>The outcome of one headless battle and the progress state after it.</summary>
public sealed record SimulationResult
{
    [JsonPropertyName("mode")] public string Mode { get; init; } = "";
    /// <summary>
    /// Case tells two keys apart: "level" is the level asked for, "Level" the progress state's
    /// level after the run.
    /// </summary>
    [JsonPropertyName("level")] public int LevelPlayed { get; init; }
    [JsonPropertyName("kind")] public string? Kind { get; init; }
    [JsonPropertyName("outcome")] public string Outcome { get; init; } = "";
    /// <summary>
    /// Null on a timeout, as are the prize text and both prizes.
    /// </summary>
    [JsonPropertyName("title")] public string? Title { get; init; }
    [JsonPropertyName("prizeText")] public string? PrizeText { get; init; }
    [JsonPropertyName("prizeGold")] public float? PrizeGold { get; init; }
    [JsonPropertyName("prizeRuby")] public float? PrizeRuby { get; init; }
    [JsonPropertyName("wave")] public int Wave { get; init; }
    [JsonPropertyName("seconds")] public double Seconds { get; init; }
    [JsonPropertyName("frames")] public int Frames { get; init; }
    [JsonPropertyName("zombiesSpawned")] public int ZombiesSpawned { get; init; }
    [JsonPropertyName("zombiesKilled")] public int ZombiesKilled { get; init; }
    /// <summary>
    /// Read after any end-panel press, whereas wave, seconds and frames are taken before it.
    /// </summary>
    [JsonPropertyName("Level")] public int Level { get; init; }
    [JsonPropertyName("Gold")] public float Gold { get; init; }
    [JsonPropertyName("Emerald")] public float Emerald { get; init; }
    [JsonPropertyName("MaxWave")] public int MaxWave { get; init; }
    [JsonPropertyName("WavetoLoad")] public int WavetoLoad { get; init; }
    [JsonPropertyName("AdCooldown")] public int AdCooldown { get; init; }
    /// <summary>
    /// The recorder's own path if a data folder was given, otherwise ReplayOut, since a temporary
    /// folder is deleted afterwards.
    /// </summary>
    [JsonPropertyName("replay")] public string? Replay { get; init; }
    [JsonPropertyName("errors")] public IReadOnlyList<string> Errors { get; init; } = [];
}
