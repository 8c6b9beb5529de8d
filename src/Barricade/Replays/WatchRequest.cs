using Barricade.Engine.Core;

namespace Barricade.Replays;

/// <summary>
/// A replay the menu asks its window to play (the statistics sheet's Watch controls): the game
/// names the file, the window takes it between frames, plays it, and comes back to the menu.
/// A file the window could not read is told back (<see cref="Refusal"/>), for the sheet to show.
/// </summary>
public sealed class WatchRequest
{
    private string? _pending;

    /// <summary>The request service of an engine.</summary>
    public static WatchRequest Of(GameEngine engine) => engine.Services.GetOrAdd(static () => new WatchRequest());

    /// <summary>Why the last file asked for could not be played, in one line; null when it played.</summary>
    public string? Refusal { get; set; }

    /// <summary>Asks for the replay in <paramref name="path"/>.</summary>
    public void Ask(string path)
    {
        _pending = path;
        Refusal = null;
    }

    /// <summary>The file asked for since the last call, if any.</summary>
    public string? Take()
    {
        var path = _pending;
        _pending = null;
        return path;
    }
}
