namespace Barricade.Scenes.Sheets;

/// <summary>
/// The replays the statistics sheet may offer to watch, given by a host that can play them (the
/// window) as an engine service: without one, the sheet offers none.
/// </summary>
public interface IReplayChoices
{
    /// <summary>The kept best wave run's file, while it is there.</summary>
    string? BestWave { get; }

    /// <summary>The newest replay's file, while it is there.</summary>
    string? LastBattle { get; }

    /// <summary>Why the last file asked for could not be played, in one line; null when it played.</summary>
    string? Refusal { get; }

    /// <summary>Asks the host to play <paramref name="path"/>.</summary>
    void Watch(string path);
}
