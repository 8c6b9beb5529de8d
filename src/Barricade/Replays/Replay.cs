using Barricade.Ads;
using Barricade.Engine.Core;
using Barricade.Engine.Randomness;

namespace Barricade.Replays;

/// <summary>One recorded battle: where and with what it was recorded, its start, its frames and its end.</summary>
public sealed class Replay
{
    /// <summary>The game, the machine and the battle it was recorded with.</summary>
    public required ReplayHeader Header { get; init; }
    /// <summary>Everything the battle depends on besides its frames.</summary>
    public required ReplayStart Start { get; init; }
    /// <summary>The frames in order, with a state hash every <see cref="ReplayFormat.HashInterval"/> frames.</summary>
    public required IReadOnlyList<ReplayFrame> Frames { get; init; }
    /// <summary>How the battle ended and what it left.</summary>
    public required ReplayEnd End { get; init; }
}

/// <summary>The recording's game version, platform and battle.</summary>
public sealed record ReplayHeader
{
    /// <summary>The version of the game that recorded it.</summary>
    public required string GameVersion { get; init; }
    /// <summary>The operating system, e.g. "Linux", "Windows", "macOS".</summary>
    public required string Platform { get; init; }
    /// <summary>The processor architecture, e.g. "X64", "Arm64".</summary>
    public required string Architecture { get; init; }
    /// <summary>Whether the processor offered fused multiply-add to the vector maths.</summary>
    public required bool FusedMultiplyAdd { get; init; }
    /// <summary>When the battle began (UTC).</summary>
    public required DateTime RecordedAtUtc { get; init; }
    /// <summary>"Classic" or "Wave".</summary>
    public required string Mode { get; init; }
    /// <summary>The progress state's level when the battle began.</summary>
    public required int Level { get; init; }
    /// <summary>Whether the autopilot played (its moves are in the frames).</summary>
    public required bool BotPlays { get; init; }
}

/// <summary>A battle's start: the generator, the clock, the counters, the adverts, the held keys and the files it reads.</summary>
public sealed record ReplayStart
{
    /// <summary>The generator's whole state as the battle scene began to load.</summary>
    public required RandomState Random { get; init; }
    /// <summary>The clock, its accumulator set to 0.</summary>
    public required ClockState Clock { get; init; }
    /// <summary>The process-wide zombie counters.</summary>
    public required int SpawnedZombieCount { get; init; }
    /// <summary>The process-wide live-zombie count (not reset by every level kind).</summary>
    public required int CurrentZombieCount { get; init; }
    /// <summary>The process-wide zombie limit.</summary>
    public required int MaxZombieCount { get; init; }
    /// <summary>The rewarded advert kept across scenes.</summary>
    public required AdSnapshot Ads { get; init; }
    /// <summary>Keys held as the battle loaded (they act again only after a new press).</summary>
    public required IReadOnlyList<int> HeldKeys { get; init; }
    /// <summary>Gamepad buttons held as the battle loaded.</summary>
    public required IReadOnlyList<int> HeldButtons { get; init; }
    /// <summary>The device used last, the keyboard or pad used last, the pointer's canvas position and whether it was held.</summary>
    public required DeviceUse Devices { get; init; }
    /// <summary>The bytes of Save.dat the battle's LoadGame read; null: there was none.</summary>
    public required byte[]? Save { get; init; }
    /// <summary>The bytes of settings.json in force (bindings, advert settings); null: none.</summary>
    public required byte[]? Settings { get; init; }
    /// <summary>The bytes of coach.json the first-battle coach reads; null: none.</summary>
    public required byte[]? Coach { get; init; }
}

/// <summary>The devices as the battle began: they decide the on-screen controls' fade and the key captions.</summary>
public readonly record struct DeviceUse(byte LastDevice, byte LastButtonDevice, float PointerX, float PointerY, bool PointerHeld);

/// <summary>How a recorded battle ended.</summary>
public enum ReplayEnding : byte
{
    /// <summary>The battle scene was left (end panel, pause, leave).</summary>
    SceneLeft,
    /// <summary>Recording stopped with the battle still on: the window closed, the game quit, a headless run ended.</summary>
    Stopped,
}

/// <summary>What the battle left at its end.</summary>
public sealed record ReplayEnd
{
    /// <summary>How the recording ended.</summary>
    public required ReplayEnding Ending { get; init; }
    /// <summary>The level's <c>How</c> ("Completed", "CompletedWait", "Failed", "Wave"), or "Left".</summary>
    public required string Outcome { get; init; }
    /// <summary>The level kind ("Classic1", "Classic2", "Classic3", "Wave").</summary>
    public required string Kind { get; init; }
    /// <summary>The end state compared by a verify.</summary>
    public required ReplayState State { get; init; }
    /// <summary>Whether an exception was logged during the battle.</summary>
    public required bool ExceptionLogged { get; init; }
}

/// <summary>The figures a verify compares at the end (beside every state hash).</summary>
public sealed record ReplayState
{
    /// <summary>The progress state's level.</summary>
    public required int Level { get; init; }
    /// <summary>The progress state's gold.</summary>
    public required float Gold { get; init; }
    /// <summary>The progress state's ruby (<c>Emerald</c>).</summary>
    public required float Ruby { get; init; }
    /// <summary>Zombies killed in the battle.</summary>
    public required int Kills { get; init; }
    /// <summary>The wave reached.</summary>
    public required int Wave { get; init; }
    /// <summary>The level's gold prize.</summary>
    public required float PrizeGold { get; init; }
    /// <summary>The level's ruby prize.</summary>
    public required float PrizeRuby { get; init; }
    /// <summary>The state hash at the end.</summary>
    public required ulong Hash { get; init; }
}
