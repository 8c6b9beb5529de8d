using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Scenes.Sheets;

namespace Barricade.Replays;

/// <summary>
/// The replays a window offers the statistics sheet (<see cref="IReplayChoices"/>), from the data
/// folder's replays folder: the kept best wave run and the newest replay. The sheet's Watch names
/// a file; the window takes it between frames (<see cref="Take"/>), plays it and comes back to
/// the menu. A file the window could not play is told back (<see cref="Refusal"/>) for the sheet.
/// </summary>
public sealed class WatchRequest : IReplayChoices
{
    private readonly string _folder;
    private string? _pending;

    private WatchRequest(string dataFolder) => _folder = ReplayShelf.FolderOf(dataFolder);

    /// <summary>Offers the engine's sheet the replays of its data folder; the host that can play them calls this once.</summary>
    public static WatchRequest Offer(GameEngine engine)
    {
        if (engine.Services.Find<IReplayChoices>() is WatchRequest offered) return offered;
        var request = new WatchRequest(engine.Storage.Path);
        engine.Services.Set<IReplayChoices>(request);
        return request;
    }

    /// <summary>The engine's request service, or null where no host offers replays.</summary>
    public static WatchRequest? Of(GameEngine engine) => engine.Services.Find<IReplayChoices>() as WatchRequest;

    /// <inheritdoc />
    public string? BestWave => KeptIndex.Read(_folder).Best is { } best && IsFile(Path.Combine(_folder, best.File)) ? Path.Combine(_folder, best.File) : null;

    /// <inheritdoc />
    public string? LastBattle => ReplayShelf.Listed(_folder).LastOrDefault()?.FullName;

    /// <inheritdoc />
    public string? Refusal { get; set; }

    /// <inheritdoc />
    public void Watch(string path)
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

    private static bool IsFile(string path) => DataFiles.Probe(path) == DataFileKind.File;
}
