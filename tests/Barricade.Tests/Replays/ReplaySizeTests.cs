using Barricade.Replays;

namespace Barricade.Tests.Replays;

[Collection("ProcessState")]
public class ReplaySizeTests
{
    [Fact]
    public void A_minute_held_at_the_highest_step_rate_with_jittery_real_frames_fits_in_64_kilobytes_and_verifies()
    {
        // The window's own steps: real frames a little over 1/512 s with jitter, cut into whole ticks.
        var jitter = new Random(5);
        var steps = new StepTicks();
        using var session = new RecordedSession(frame: StepTicks.MinTicks * ReplayFormat.TickSeconds);
        session.StartBattle("Classic", 6);
        var played = 0.0;
        // A minute of frames, whether the level lasts it or its end panel comes first.
        while (played < 60)
        {
            if (steps.Take(0.00195 + jitter.NextDouble() * 0.0004) is not { } seconds) continue;
            session.Engine.Step(seconds);
            played += seconds;
        }
        Assert.Equal("Classic2", session.Controller!.GameModeNow);
        session.Recorder.Stop();

        var (replay, bytes) = (session.Recorder.Last!.Replay, session.Recorder.Last!.Bytes);
        // Steps of 16 to 18 ticks: over 27,000 frames in the minute.
        Assert.True(replay.Frames.Count > 60 * 8192 / 18, $"{replay.Frames.Count} frames");
        Assert.True(replay.Frames.Select(f => f.Seconds).Distinct().Count() > 1);
        Assert.True(bytes.Length <= 64 * 1024, $"{bytes.Length} bytes");
        Console.WriteLine($"A minute at the highest step rate: {replay.Frames.Count} frames, {bytes.Length} bytes.");
        var verdict = ReplayVerifier.Verify(ReplayCodec.Decode(bytes));
        Assert.True(verdict.Matches, ReplayVerifier.ToJson(verdict));
    }

    public static TheoryData<double[], float[]> RealFrames => new()
    {
        // Frames shorter than a step wait; what is left over is owed to the next.
        { [0.001, 0.001, 0.0005, 0.0015], [0f, 16 * ReplayFormat.TickSeconds, 0f, 16 * ReplayFormat.TickSeconds] },
        // 1/60 s is 136.53 ticks.
        { [1 / 60.0, 1 / 60.0, 1 / 60.0], [136 * ReplayFormat.TickSeconds, 137 * ReplayFormat.TickSeconds, 136 * ReplayFormat.TickSeconds] },
        // A stall counts as a second, and nothing of it is owed.
        { [5.0, 0.001], [StepTicks.MaxTicks * ReplayFormat.TickSeconds, 0f] },
        { [double.NaN, -1, 0.002], [0f, 0f, 16 * ReplayFormat.TickSeconds] },
    };

    [Theory]
    [MemberData(nameof(RealFrames))]
    public void Real_frames_become_whole_ticks_no_shorter_than_the_shortest_step(double[] real, float[] expected)
    {
        var steps = new StepTicks();
        Assert.Equal(expected, real.Select(r => steps.Take(r) ?? 0f).ToArray());
    }
}
