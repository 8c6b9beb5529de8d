/*
 * Checks which replays ReplayShelf keeps in its folder and what KeptIndex notes about them. No
 * battle is played: Store writes a block of zero bytes under a fresh name together with a made-up
 * ReplayEnd, and Left lists what remains afterwards. Each test works in its own temporary data
 * folder, which Dispose removes, and moves its own clock, so that the files have a clear order of
 * age.
 */
using Barricade.Engine.Core;
using Barricade.Engine.Logging;
using Barricade.Replays;

namespace Barricade.Tests.Replays;

public class ReplayShelfTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), $"barricade-shelf-{Guid.NewGuid():N}");
    private readonly GameLog _log = new([]);
    private DateTime _clock = new(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>Stores a battle a minute after the one before; returns its file name.</summary>
    private string Store(string kind, string outcome, int wave = 0, bool exception = false, int size = 100)
    {
        // A minute's step gives each file its own time, so no name needs a suffix and the order of
        // the names is the order of storing.
        _clock = _clock.AddMinutes(1);
        var mode = kind == "Wave" ? "Wave" : "Classic";
        var name = ReplayShelf.NameFor(_data, _clock, mode, 1);
        // The content is only zeros: kind, outcome, wave and exception reach the shelf through the
        // End passed beside it, and the size counts towards the folder's limit.
        ReplayShelf.Store(_data, name, new byte[size], Fake(kind, outcome, wave, exception).End, _log);
        return name;
    }

    private string[] Left() => ReplayShelf.Listed(ReplayShelf.FolderOf(_data)).Select(f => f.Name).ToArray();

    [Fact]
    public void The_last_twenty_are_kept_with_the_best_wave_the_latest_win_of_each_kind_and_the_bug_reports()
    {
        var bestWave = Store("Wave", "Wave", wave: 9);
        Store("Wave", "Wave", wave: 4);
        var holdOut = Store("Classic2", "Completed");
        var broken = Store("Classic1", "Failed", exception: true);
        Store("Classic1", "Completed");
        var course = Store("Classic3", "CompletedWait");
        var latestWin = Store("Classic1", "Completed");
        // Thirty plain failures push all seven earlier files out of the last twenty, so any of
        // those still there was kept for a reason of its own.
        var last = Enumerable.Range(0, 30).Select(_ => Store("Classic1", "Failed")).ToArray();

        // Of 37 files 25 stay: five kept ones and the last twenty. The wave 4 battle, the earlier
        // Classic1 win and the first ten failures are gone.
        Assert.Equal([bestWave, holdOut, broken, course, latestWin, .. last[^20..]], Left());
        var index = KeptIndex.Read(ReplayShelf.FolderOf(_data));
        Assert.Equal(new KeptIndex.BestWave(bestWave, 9), index.Best);
        // The hold-out "CompletedWait" counts as a win just as "Completed" does, and a later win
        // of the same kind replaces the earlier one.
        Assert.Equal(new Dictionary<string, string> { ["Classic2"] = holdOut, ["Classic1"] = latestWin, ["Classic3"] = course }, index.LastWon);
        Assert.Equal([broken], index.BugReports);
    }

    [Fact]
    public void Never_more_than_fifty_files_the_oldest_out_first_kept_ones_too()
    {
        // Each battle logged an exception, so each would be kept as a bug report; only the limit
        // of fifty can remove the first ten, and the index must forget them too.
        var all = Enumerable.Range(0, 60).Select(_ => Store("Classic1", "Failed", exception: true)).ToArray();
        Assert.Equal(all[^50..], Left());
        Assert.Equal(all[^50..], KeptIndex.Read(ReplayShelf.FolderOf(_data)).BugReports);
    }

    [Fact]
    public void Never_more_than_twenty_megabytes()
    {
        // 1.5 MB each: 13 files make 19.5 MB and 14 make 21 MB. Twenty files stay within the rule
        // of the last twenty, so only the size can push any out.
        const int Size = 1536 * 1024;
        var all = Enumerable.Range(0, 20).Select(_ => Store("Classic1", "Failed", size: Size)).ToArray();
        // Thirteen and a half megabytes… thirteen files of 1.5 MB fit in 20 MB, fourteen do not.
        Assert.Equal(all[^13..], Left());
    }

    [Fact]
    public void A_damaged_index_is_an_empty_one_and_is_written_anew()
    {
        Store("Classic1", "Completed");
        File.WriteAllText(Path.Combine(ReplayShelf.FolderOf(_data), KeptIndex.FileName), "{ not json");
        // Storing after the damage makes the shelf read the broken index and write a new one. The
        // Classic1 win noted before is lost from it, and only this win is listed.
        var win = Store("Classic2", "Completed");
        Assert.Equal(new Dictionary<string, string> { ["Classic2"] = win }, KeptIndex.Read(ReplayShelf.FolderOf(_data)).LastWon);
    }

    /// <summary>
    /// The smallest replay that fills all required parts, with no frames. ReplayCodecTests builds
    /// on it as well, so its values should stay fixed and not depend on the machine or the time.
    /// </summary>
    internal static Replay Fake(string kind, string outcome, int wave, bool exception) => new()
    {
        Header = new ReplayHeader
        {
            GameVersion = "test", Platform = "Linux", Architecture = "X64", FusedMultiplyAdd = true,
            RecordedAtUtc = DateTime.UnixEpoch, Mode = kind == "Wave" ? "Wave" : "Classic", Level = 1, BotPlays = false,
        },
        Start = new ReplayStart
        {
            Random = new Barricade.Engine.Randomness.RandomState(1, 2, 3, 4), Clock = new ClockState(0, 0, 0, 0, 1, 0, 0),
            SpawnedZombieCount = 0, CurrentZombieCount = 0, MaxZombieCount = 0, Ads = default,
            HeldKeys = [], HeldButtons = [], Devices = default, Save = null, Settings = null, Coach = null,
        },
        Frames = [],
        End = new ReplayEnd
        {
            Ending = ReplayEnding.SceneLeft, Outcome = outcome, Kind = kind, ExceptionLogged = exception,
            State = new ReplayState { Level = 1, Gold = 0, Ruby = 0, Kills = 0, Wave = wave, PrizeGold = 0, PrizeRuby = 0, Hash = 0 },
        },
    };
}
