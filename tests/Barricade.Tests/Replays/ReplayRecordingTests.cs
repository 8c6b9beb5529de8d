/*
 * Records battles from start to finish and verifies them, first as the player would meet them
 * (chest, menu, advert, end panel) through RecordedSession, then as short runs of
 * BattleSimulation. The first two tests expect a match and look into the recorded start, frames
 * and end. The last two alter a decoded replay, in its generator or in one frame's length, and
 * check how ReplayVerifier reports the difference.
 */
using Barricade.Ads.House;
using Barricade.Ads;
using Barricade.Replays;
using Barricade.Simulation;

namespace Barricade.Tests.Replays;

[Collection("ProcessState")]
public class ReplayRecordingTests
{
    /// <summary>
    /// The levels are picked for the kind of battle they give: 2, 6 and 7 in Classic are Classic1,
    /// Classic2 and Classic3. Both exits of the end panel occur among them.
    /// </summary>
    public static TheoryData<string, int, string, string> Battles => new()
    {
        // mode, level, kind, the end panel's exit
        { "Classic", 2, "Classic1", "ClaimButton" },
        { "Classic", 6, "Classic2", "EndMenuButton" },
        { "Classic", 7, "Classic3", "ClaimButton" },
        { "Wave", 1, "Wave", "EndMenuButton" },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_battle_after_a_chest_and_time_in_the_menu_is_recorded_and_verifies(string mode, int level, string kind, string exit)
    {
        using var session = new RecordedSession();
        // Taken before anything is drawn, to prove later that the recording did not simply start
        // from the seed.
        var fresh = session.Engine.Random.State;
        session.OpenChest("Basic");
        // Long enough for the rewarded advert to load (the house adverts take 1.5 s).
        session.Seconds(3f);
        // Opening the chest draws the prize from the same generator the battle uses. Without this
        // check the test could pass while never covering a start whose generator has moved on.
        Assert.NotEqual(fresh, session.Engine.Random.State);

        session.StartBattle(mode, level);
        Assert.True(session.Recorder.Recording);
        session.PlayToEndPanel();
        // The menu control may ask a question before it leaves, which LeaveByMenu answers; the
        // collect control needs one press.
        if (exit == "EndMenuButton") session.LeaveByMenu();
        else session.Press(exit);
        Assert.False(session.Recorder.Recording);

        var last = session.Recorder.Last!;
        var (replay, bytes, path) = (last.Replay, last.Bytes, last.Path);
        Assert.Equal(kind, replay.End.Kind);
        Assert.Equal(Path.Combine(session.ReplaysFolder, $"20270103T120000Z-{mode}-{level}.replay"), path);
        // The bytes kept in memory and those on disk must agree, since the verification below
        // reads only the former.
        Assert.Equal(bytes, File.ReadAllBytes(path!));
        // The start is what the menu left: the generator moved, the advert loaded.
        Assert.NotEqual(fresh, replay.Start.Random);
        Assert.Equal((byte)Barricade.Ads.House.HouseAdState.Loaded, replay.Start.Ads.State);
        Assert.NotNull(replay.Start.Save);

        var verdict = ReplayVerifier.Verify(ReplayCodec.Decode(bytes));
        Assert.True(verdict.Matches, ReplayVerifier.ToJson(verdict));
        Assert.Equal(replay.End.Outcome, verdict.Outcome);
        Assert.Equal(replay.Frames.Count, verdict.Frames);
        Assert.Null(verdict.FirstDifference);
    }

    [Fact]
    public void A_rewarded_advert_watched_on_the_end_panel_is_recorded_with_its_events_and_verifies()
    {
        using var session = new RecordedSession();
        // Gives the rewarded advert time to load before the battle, so that its control can be
        // pressed on the end panel.
        session.Seconds(3f);
        session.StartBattle("Classic", 2);
        session.PlayToEndPanel();
        // The first battle's interstitial closes itself; then the rewarded advert plays to its end.
        session.Seconds(6f);
        session.Press("RewardedAdButton");
        session.Seconds(6f);
        session.Press("ClaimButton");

        var replay = session.Recorder.Last!.Replay;
        // The interstitial's events are in the same frames, so they are filtered out by
        // RewardedAdvert; the order that remains is shown, rewarded, closed.
        var kinds = replay.Frames.SelectMany(f => f.Ads).Where(a => a.RewardedAdvert).Select(a => a.Kind).ToArray();
        Assert.Equal([AdEventKind.Shown, AdEventKind.Rewarded, AdEventKind.Closed], kinds);
        Assert.Contains(replay.Frames.SelectMany(f => f.Ads), a => a.Kind == AdEventKind.Rewarded && a.RewardType == "goldmultiplier");
        var verdict = ReplayVerifier.Verify(replay);
        Assert.True(verdict.Matches, ReplayVerifier.ToJson(verdict));
        // The reward changes the gold, so equal gold shows that the replayed advert events had
        // their effect too.
        Assert.Equal(replay.End.State.Gold, verdict.Actual.Gold);
    }

    [Fact]
    public void A_changed_start_is_found_in_the_first_window_and_the_end()
    {
        var result = BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 2, Then = ThenAction.EndGame, ReplayOut = TempFile() });
        var replay = ReplayCodec.Decode(File.ReadAllBytes(result.Replay!));
        // The untouched replay has to match first; otherwise the mismatch below would prove
        // nothing about the changed start.
        Assert.True(ReplayVerifier.Verify(replay).Matches);

        // Only the generator's state is replaced. The frames and the recorded hashes stay, so the
        // play departs from them early.
        var start = replay.Start with { Random = new Barricade.Engine.Randomness.RandomState(1, 2, 3, 4) };
        var changed = new Replay { Header = replay.Header, Start = start, Frames = replay.Frames, End = replay.End };
        var verdict = ReplayVerifier.Verify(ReplayCodec.Decode(ReplayCodec.Encode(changed)));
        Assert.False(verdict.Matches);
        Assert.NotNull(verdict.FirstDifference);
        // Frames are counted from 1 and hashes are taken every HashInterval frames, so the first
        // window runs from frame 1 to frame 60.
        Assert.Equal(1, verdict.FirstDifference!.FromFrame);
        Assert.Equal(ReplayFormat.HashInterval, verdict.FirstDifference.ToFrame);
        // The header still names the platform the test runs on, so the mismatch cannot be put down
        // to another one.
        Assert.False(verdict.CrossPlatform);
    }

    [Fact]
    public void A_mismatch_of_a_replay_from_another_platform_is_reported_as_such_and_another_version_is_played()
    {
        var result = BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 1, Bot = Barricade.Autopilot.BotKind.Idle, MaxSeconds = 5, ReplayOut = TempFile() });
        var replay = ReplayCodec.Decode(File.ReadAllBytes(result.Replay!));
        var header = replay.Header with { Platform = "Elsewhere", GameVersion = "0.9.0" };
        var frames = replay.Frames.ToArray();
        // Tripling the first step, for instance from 1/60 s to 1/20 s, shifts what follows while
        // the recorded hashes stay as they were.
        frames[0] = new ReplayFrame { Seconds = frames[0].Seconds * 3f };
        var moved = new Replay { Header = header, Start = replay.Start, Frames = frames, End = replay.End };

        var verdict = ReplayVerifier.Verify(moved);
        Assert.False(verdict.Matches);
        Assert.True(verdict.CrossPlatform);
        Assert.True(verdict.OtherVersion);
        Assert.Equal("0.9.0", verdict.RecordedVersion);
        // Neither the other version nor the mismatch cuts the run short: the verifier still counts
        // every recorded frame.
        Assert.Equal(replay.Frames.Count, verdict.Frames);
    }

    internal static string TempFile() => Path.Combine(Path.GetTempPath(), $"barricade-test-{Guid.NewGuid():N}.replay");
}
