using Barricade.Replays;
using Barricade.Tests.Scenes.Sheets;

namespace Barricade.Tests.Replays.Watch;

/// <summary>The statistics sheet's Watch controls: shown only for a replay that is there, and asking the window to play it.</summary>
[Collection("ProcessState")]
public class WatchButtonsTests
{
    private const string Classic = "20270103T120000Z-Classic-2.replay";
    private const string Wave = "20270103T120500Z-Wave-1.replay";
    private const string Latest = "20270103T121000Z-Classic-3.replay";

    /// <summary>Offers the engine's sheet its replays, as the window does, and places replay files (their contents do not matter to the sheet) and, when named, the kept best wave run.</summary>
    internal static void Place(Barricade.Engine.Core.GameEngine engine, string[] files, string? bestWave, bool offer = true)
    {
        if (offer) WatchRequest.Offer(engine);
        var dataFolder = engine.Storage.Path;
        var folder = ReplayShelf.FolderOf(dataFolder);
        Directory.CreateDirectory(folder);
        foreach (var file in files) File.WriteAllBytes(Path.Combine(folder, file), [1, 2, 3]);
        if (bestWave is not null) new KeptIndex { Best = new KeptIndex.BestWave(bestWave, 4) }.Write(folder, new Barricade.Engine.Logging.GameLog([]));
    }

    public static TheoryData<string[], string?, string?, string?> Folders => new()
    {
        // files, the kept best wave run, what WATCH BEST WAVE plays, what WATCH LAST BATTLE plays
        { [], null, null, null },
        { [Classic], null, null, Classic },
        { [Classic, Wave, Latest], Wave, Wave, Latest },
        // An index naming a file that has gone offers nothing for it.
        { [Classic], Wave, null, Classic },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Watch_shows_only_for_the_replays_there_and_asks_for_that_file(string[] files, string? best, string? bestPlays, string? lastPlays)
    {
        using var h = new OptionsHarness();
        Place(h.Engine, files, best);
        h.Click("StatisticsButton");
        foreach (var (name, plays) in new[] { ("WatchBestWaveButton", bestPlays), ("WatchLastBattleButton", lastPlays) })
        {
            Assert.Equal(plays is not null, h.Object(name).activeInHierarchy);
            if (plays is null) continue;
            h.Click(name);
            Assert.Equal(Path.Combine(ReplayShelf.FolderOf(h.Folder.Path), plays), WatchRequest.Of(h.Engine)!.Take());
            Assert.Null(WatchRequest.Of(h.Engine)!.Take());
        }
    }

    [Fact]
    public void Without_a_host_that_can_play_them_the_sheet_offers_no_replay()
    {
        using var h = new OptionsHarness();
        Place(h.Engine, [Classic, Wave], Wave, offer: false);
        h.Click("StatisticsButton");
        Assert.False(h.Object("WatchBestWaveButton").activeInHierarchy);
        Assert.False(h.Object("WatchLastBattleButton").activeInHierarchy);
    }

    [Fact]
    public void A_replay_recorded_while_the_sheet_was_closed_shows_when_it_opens_again()
    {
        using var h = new OptionsHarness();
        h.Click("StatisticsButton");
        Assert.False(h.Object("WatchLastBattleButton").activeInHierarchy);
        h.Tap(Barricade.Engine.Input.Key.Escape);
        Place(h.Engine, [Classic], null);
        h.Click("StatisticsButton");
        Assert.True(h.Object("WatchLastBattleButton").activeInHierarchy);
    }

    [Fact]
    public void A_replay_the_window_could_not_play_is_told_on_the_sheet()
    {
        using var h = new OptionsHarness();
        Place(h.Engine, [Classic], null);
        h.Click("StatisticsButton");
        h.Click("WatchLastBattleButton");
        WatchRequest.Of(h.Engine)!.Refusal = "The replay x cannot be played: damaged";
        h.Step();
        Assert.Equal("The replay x cannot be played: damaged", h.Text("StatisticsNotice"));
    }
}
