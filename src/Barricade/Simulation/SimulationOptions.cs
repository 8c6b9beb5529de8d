using Barricade.Autopilot;

namespace Barricade.Simulation;

/// <summary>What to do once the end panel is up.</summary>
public enum ThenAction
{
    /// <summary>Leave the battle on its end panel.</summary>
    Stay,
    /// <summary>Press the end panel's collect control (`EndGame`).</summary>
    EndGame,
    /// <summary>Press the end panel's menu control (`ReturnMenu`).</summary>
    ReturnMenu,
}

/// <summary>One headless battle to play.</summary>
public sealed record SimulationOptions
{
    /// <summary>"Classic" or "Wave".</summary>
    public string Mode { get; init; } = "Classic";
    /// <summary>The classic level to play (stored as the progress state's level).</summary>
    public int Level { get; init; } = 1;
    /// <summary>Seed of the random numbers.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>Who plays.</summary>
    public BotKind Bot { get; init; } = BotKind.Autopilot;
    /// <summary>What to press at the end panel.</summary>
    public ThenAction Then { get; init; } = ThenAction.Stay;
    /// <summary>The save's folder; null: a new game in a temporary folder, removed afterwards.</summary>
    public string? DataDir { get; init; }
    /// <summary>Game seconds after which the run stops with the outcome "timeout".</summary>
    public float MaxSeconds { get; init; } = 900f;
    /// <summary>Where to write the battle's replay besides the data folder's replays folder; null: nowhere else.</summary>
    public string? ReplayOut { get; init; }
    /// <summary>Length of one frame in seconds.</summary>
    public float FrameSeconds { get; init; } = 1f / 60f;
}
