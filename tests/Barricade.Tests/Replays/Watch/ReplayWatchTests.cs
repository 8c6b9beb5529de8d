/*
 * Drives a ReplayWatch without a window, handing it elapsed time through Advance and input through
 * Press, and reads back its frame count, speed and caption. The tests share one won battle,
 * recorded on first use and kept in memory. The game keeps its progress and counters in static
 * fields, and a watched battle plays in those same fields, so each watch must be disposed to put
 * the earlier state back. For the same reason the class belongs to the ProcessState collection,
 * whose tests do not run beside each other.
 */
using System.Reflection;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Input;
using Barricade.Engine.Storage;
using Barricade.Menu;
using Barricade.Replays;
using Barricade.Simulation;

namespace Barricade.Tests.Replays.Watch;

/// <summary>Watching a replay as the window does (<see cref="ReplayWatch"/>), headless: its pace, its own pause and step, its keys, and the state it leaves.</summary>
[Collection("ProcessState")]
public class ReplayWatchTests
{
    private const float Frame = 1f / 60f;

    // A level won by the autopilot at 60 frames a second: every recorded frame is 1/60 s.
    private static readonly Lazy<Replay> Won = new(() => Record(new SimulationOptions { Mode = "Classic", Level = 2, Then = ThenAction.EndGame }));

    /// <summary>
    /// The options are copied with an output path added, so the caller's stay as they were. The
    /// replay is read into memory before the file is deleted, and the deletion happens even when
    /// the simulation throws.
    /// </summary>
    private static Replay Record(SimulationOptions options)
    {
        var file = ReplayRecordingTests.TempFile();
        try
        {
            BattleSimulation.Run(options with { ReplayOut = file });
            return ReplayFile.Read(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Watching_to_the_end_leaves_every_process_wide_field_as_it_found_it()
    {
        var replay = Won.Value;
        // A player's game in the menu, its progress unlike the recorded one, and the counters and panel set.
        ProcessState.Reset();
        var folder = DataFolder.CreateTemporary();
        try
        {
            var game = GameSetup.Create(folder).Engine;
            // The menu has to be open before the panel is looked up below, because First throws
            // when no object has that name.
            GameStart.OpenMenu(game);
            game.Step(Frame);
            SaveFile.Gold = 4321f;
            SaveFile.Level = 57;
            SaveFile.MaxWave = 9;
            SaveFile.slotitems[0].level = 6;
            SaveFile.isSlotUnlocked[3] = true;
            (GameController.spawnedZombieCount, GameController.currentZombieCount, GameController.maxZombieCount) = (11, 3, 40);
            Mainmenusc.LastOpenedPanel = game.Objects.First(o => o.name == "StatisticsPanel");
            // Taken after the last change and before the watch exists, so it describes exactly the
            // state that disposing must bring back.
            var before = Fingerprint();
            var files = Listing(folder.Path);
            // The fingerprint compares text, which an equal copy would also satisfy. These
            // references show that the very same objects are back, so code still holding them sees
            // the live state.
            var (array, slot1, panel) = (SaveFile.slotitems, SaveFile.Slot1, Mainmenusc.LastOpenedPanel);

            // The block's end is what restores the state: checks on the recorded battle's progress
            // belong inside it, checks on the player's after it. The battle at level 2 was won, so
            // the level reads 3 inside and 57 again outside.
            using (var watch = new ReplayWatch(replay))
            {
                watch.SetSpeed(4);
                // The bound turns a replay that never ends into a failed assertion instead of a
                // hang.
                for (var i = 0; i < 100_000 && !watch.Ended; i++) watch.Advance(Frame);
                Assert.True(watch.Ended);
                Assert.Equal(replay.Frames.Count, watch.FramesPlayed);
                // The battle itself played there, with its own progress.
                Assert.Equal(replay.Header.Level + 1, SaveFile.Level);
            }

            Assert.Equal(before, Fingerprint());
            Assert.Same(array, SaveFile.slotitems);
            Assert.Same(slot1, SaveFile.Slot1);
            Assert.Same(panel, Mainmenusc.LastOpenedPanel);
            // Nothing saved, no statistic counted, no replay of the replay in the player's folder.
            Assert.Equal(files, Listing(folder.Path));
        }
        finally
        {
            Directory.Delete(folder.Path, recursive: true);
            // Clears the invented progress, so later tests do not start from it.
            ProcessState.Reset();
        }
    }

    [Fact]
    public void A_watched_replay_plays_the_recorded_battle_to_its_recorded_end()
    {
        var replay = Won.Value;
        using var watch = new ReplayWatch(replay);
        watch.SetSpeed(2);
        while (!watch.Ended) watch.Advance(Frame);
        // The player is private, so it is fetched by the field's name; renaming the field breaks
        // this test at run time, not at compile time.
        var field = typeof(ReplayWatch).GetField("_player", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var player = (ReplayPlayer)field.GetValue(watch)!;
        Assert.Equal(replay.End.Outcome, player.End!.Outcome);
        Assert.Equal(replay.End.State, player.End.State);
        // Every state hash taken during playback must equal the recorded one, which catches a
        // battle that drifts midway and still reaches the same outcome.
        Assert.All(player.Hashes, h => Assert.Equal(h.Expected, h.Actual));
    }

    /// <summary>
    /// Frames played are speed times window frames, as both last 1/60 s: 4 x 60 = 240. The last row
    /// shows that one call can play several frames.
    /// </summary>
    public static TheoryData<int, int, int> Paces => new()
    {
        // speed, window frames of 1/60 s, recorded frames played
        { 1, 60, 60 },
        { 2, 60, 120 },
        { 4, 60, 240 },
        { 4, 1, 4 },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void Each_speed_plays_that_many_recorded_seconds_per_real_second(int speed, int windowFrames, int played)
    {
        using var watch = new ReplayWatch(Won.Value);
        watch.SetSpeed(speed);
        var total = 0;
        for (var i = 0; i < windowFrames; i++) total += watch.Advance(Frame);
        Assert.Equal(played, total);
        Assert.Equal(played, watch.FramesPlayed);
    }

    /// <summary>
    /// The expected count is rounded down in the test too. 1/60 as a float is slightly too large,
    /// so a quarter of a second holds 14.999999 frames and 14 are played, not 15.
    /// </summary>
    [Fact]
    public void A_stall_of_the_window_does_not_make_the_replay_race()
    {
        using var watch = new ReplayWatch(Won.Value);
        // Five seconds late: a quarter of a second of recorded frames (of 1/60 s as a float), not five seconds of them.
        Assert.Equal((int)Math.Floor(ReplayWatch.MaxCatchUpSeconds / Frame), watch.Advance(5.0));
    }

    [Fact]
    public void Its_own_pause_holds_the_replay_and_a_step_plays_exactly_one_frame()
    {
        using var watch = new ReplayWatch(Won.Value);
        // Multiplying as double keeps ten float frame lengths exact, so rounding cannot cost the
        // tenth frame.
        watch.Advance(10 * (double)Frame);
        Assert.Equal(10, watch.FramesPlayed);
        var gameTime = watch.Engine.Time.timeAsDouble;

        Assert.True(watch.Press(Key.Space));
        Assert.True(watch.Paused);
        // A whole second passes while paused and plays nothing.
        Assert.Equal(0, watch.Advance(1.0));
        Assert.Equal(gameTime, watch.Engine.Time.timeAsDouble);
        // The battle is not paused: its time scale is the recorded one, untouched by the watch's pause.
        Assert.Equal(1f, watch.Engine.Time.timeScale);

        Assert.True(watch.Press(Key.Right));
        Assert.True(watch.Press(PadButton.DPadRight));
        Assert.Equal(12, watch.FramesPlayed);
        Assert.True(watch.Paused);

        Assert.True(watch.Press(PadButton.A));
        Assert.False(watch.Paused);
        // Only these three frames are played: the second that went by during the pause is not made
        // up for afterwards.
        Assert.Equal(3, watch.Advance(3 * (double)Frame));
        // A step while playing pauses there.
        Assert.True(watch.StepOne());
        Assert.True(watch.Paused);
        // 10 before the pause, 2 steps, 3 after resuming and this last step make 16.
        Assert.Equal(16, watch.FramesPlayed);
    }

    /// <summary>
    /// The shoulder buttons move through 1, 2 and 4 and stop at either end: three presses up from
    /// 1x still give 4x, and one down from 1x stays there. The digit keys jump straight to their
    /// speed.
    /// </summary>
    public static TheoryData<string, int> SpeedPresses => new()
    {
        // presses from 1x, the speed after them
        { "D2", 2 },
        { "D4", 4 },
        { "D4 D1", 1 },
        { "RightShoulder", 2 },
        { "RightShoulder RightShoulder RightShoulder", 4 },
        { "D4 LeftShoulder", 2 },
        { "LeftShoulder", 1 },
    };

    [Theory]
    [MemberData(nameof(SpeedPresses))]
    public void Keys_and_pad_buttons_choose_the_speed_and_the_caption_shows_it(string presses, int speed)
    {
        using var watch = new ReplayWatch(Won.Value);
        // Each name is tried as a keyboard key first and as a pad button only when no key has it.
        foreach (var press in presses.Split(' '))
            Assert.True(Enum.TryParse<Key>(press, out var key) ? watch.Press(key) : watch.Press(Enum.Parse<PadButton>(press)));
        Assert.Equal(speed, watch.Speed);
        var caption = watch.Caption.Split('\n');
        Assert.StartsWith(WatchCaption.Heading, caption[0]);
        Assert.Contains($"  {speed}x  ", caption[0]);
        Assert.Equal(WatchCaption.Controls, caption[1]);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("B")]
    [InlineData("Back")]
    public void Escape_or_the_pad_s_B_asks_to_leave(string press)
    {
        using var watch = new ReplayWatch(Won.Value);
        // "B" is kept from being read as a keyboard key, so that the pad's button is the one
        // pressed.
        Assert.True(Enum.TryParse<Key>(press, out var key) && press != "B" ? watch.Press(key) : watch.Press(Enum.Parse<PadButton>(press)));
        Assert.True(watch.LeaveAsked);
        // Press returns false for input the watch has no use for, so a caller can tell it was not
        // taken.
        Assert.False(watch.Press(Key.Q));
        Assert.False(watch.Press(PadButton.Y));
    }

    [Fact]
    public void The_caption_says_when_the_replay_is_paused_and_when_it_has_ended()
    {
        using var watch = new ReplayWatch(Won.Value);
        Assert.Contains("PLAYING", watch.Caption);
        watch.TogglePause();
        Assert.Contains("PAUSED", watch.Caption);
        // StepOne returns false once no frame is left, which ends the loop.
        while (watch.StepOne()) { }
        Assert.Contains($"ENDED  -  frame {Won.Value.Frames.Count} of {Won.Value.Frames.Count}", watch.Caption);
        Assert.Equal(0, watch.Advance(1.0));
    }

    /// <summary>
    /// One line per file with its relative path and content hash, so an added, removed or altered
    /// file changes the text. Sorting is needed because the file system promises no order.
    /// </summary>
    private static string Listing(string folder) => string.Join("\n", Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order()
        .Select(f => $"{Path.GetRelativePath(folder, f)} {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}"));

    /// <summary>Every public static field of the progress state and the counters, with the weapon records' fields, as text.</summary>
    private static string Fingerprint()
    {
        static string Weapon(CustomWeapon? w) => w is null ? "null"
            : string.Join(",", typeof(CustomWeapon).GetFields().Select(f => $"{f.Name}={f.GetValue(w)}"));
        // Arrays are written out item by item, since their own ToString gives only the type name
        // and would hide a changed element.
        static string Value(object? v) => v switch
        {
            CustomWeapon w => Weapon(w),
            CustomWeapon[] items => "[" + string.Join(" | ", items.Select(Weapon)) + "]",
            bool[] flags => "[" + string.Join(",", flags) + "]",
            _ => v?.ToString() ?? "null",
        };
        // Reflection takes in a public static field added to SaveFile later without a change here.
        // The counters and the panel live in other classes and are appended by hand.
        var fields = typeof(SaveFile).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => $"{f.Name}={Value(f.GetValue(null))}");
        return string.Join("\n", fields.Append($"counters={GameController.spawnedZombieCount},{GameController.currentZombieCount},{GameController.maxZombieCount}")
            .Append($"panel={Mainmenusc.LastOpenedPanel?.name}"));
    }
}
