using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Replays;
using Barricade.Scenes.Kit;
using static Barricade.Scenes.Kit.Style;

namespace Barricade.Scenes.Sheets;

/// <summary>
/// The statistics sheet's Watch controls, in its heading row: the best wave run and the last
/// battle, from the data folder's replays. Each shows only while its file is there; pressing one
/// asks the window to play it (<see cref="WatchRequest"/>).
/// </summary>
public sealed class WatchButtons
{
    /// <summary>The best wave run's control.</summary>
    public Button BestWave = null!;
    /// <summary>The last battle's control.</summary>
    public Button LastBattle = null!;

    private string? _bestWavePath;
    private string? _lastBattlePath;

    private static readonly UIRect BestWaveRect = new(960, 20, 330, 80);
    private static readonly UIRect LastBattleRect = new(1310, 20, 330, 80);

    /// <summary>Builds both controls on the sheet's frame, hidden until <see cref="Refresh"/> finds their files.</summary>
    public static WatchButtons Build(GameEngine e, Transform frame)
    {
        var watch = new WatchButtons();
        watch.BestWave = Widgets.Button(e, "WatchBestWaveButton", frame, BestWaveRect, "WATCH BEST WAVE", Font.Small, Palette.Neutral,
            () => watch.Ask(e, watch._bestWavePath));
        watch.LastBattle = Widgets.Button(e, "WatchLastBattleButton", frame, LastBattleRect, "WATCH LAST BATTLE", Font.Small, Palette.Neutral,
            () => watch.Ask(e, watch._lastBattlePath));
        watch.BestWave.gameObject.SetActive(false);
        watch.LastBattle.gameObject.SetActive(false);
        return watch;
    }

    /// <summary>Looks at the replays folder again: the kept best wave run and the newest replay.</summary>
    public void Refresh(GameEngine e)
    {
        var folder = ReplayShelf.FolderOf(e.Storage.Path);
        _bestWavePath = KeptIndex.Read(folder).Best is { } best && IsFile(Path.Combine(folder, best.File)) ? Path.Combine(folder, best.File) : null;
        _lastBattlePath = ReplayShelf.Listed(folder).LastOrDefault()?.FullName;
        BestWave.gameObject.SetActive(_bestWavePath is not null);
        LastBattle.gameObject.SetActive(_lastBattlePath is not null);
    }

    private void Ask(GameEngine e, string? path)
    {
        if (path is not null) WatchRequest.Of(e).Ask(path);
    }

    private static bool IsFile(string path) => Engine.Storage.DataFiles.Probe(path) == Engine.Storage.DataFileKind.File;
}
