using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Kit;
using static Barricade.Kit.Style;

namespace Barricade.Scenes.Sheets;

/// <summary>
/// The statistics sheet's Watch controls, in its heading row: the best wave run and the last
/// battle, as the host that can play them offers (<see cref="IReplayChoices"/>). Each shows only
/// while its file is there; pressing one asks the host to play it.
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

    /// <summary>Asks the host again for its replays (none where no host offers them).</summary>
    public void Refresh(GameEngine e)
    {
        var choices = e.Services.Find<IReplayChoices>();
        _bestWavePath = choices?.BestWave;
        _lastBattlePath = choices?.LastBattle;
        BestWave.gameObject.SetActive(_bestWavePath is not null);
        LastBattle.gameObject.SetActive(_lastBattlePath is not null);
    }

    private void Ask(GameEngine e, string? path)
    {
        if (path is not null) e.Services.Find<IReplayChoices>()?.Watch(path);
    }
}
