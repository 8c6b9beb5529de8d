using Barricade.Engine.Ads;
using Barricade.Engine.Audio;
using Barricade.Engine.Input;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Engine.Core;

/// <summary>What an engine is built with; every service has a headless default.</summary>
public sealed class EngineOptions
{
    /// <summary>Where the save file, the log file and the settings live; null: a new temporary folder.</summary>
    public DataFolder? DataFolder { get; init; }
    /// <summary>Where sounds go; null: a recording backend that plays nothing.</summary>
    public IAudioBackend? Audio { get; init; }
    /// <summary>The advertising service; null: one whose adverts never load.</summary>
    public IAdService? Ads { get; init; }
    /// <summary>Where rumble requests go; null: a recording output that runs no motor.</summary>
    public IRumbleOutput? Rumble { get; init; }
    /// <summary>Seed of the random numbers.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>Log sinks besides the in-memory capture; null: none.</summary>
    public IReadOnlyList<ILogSink>? LogSinks { get; init; }
}
