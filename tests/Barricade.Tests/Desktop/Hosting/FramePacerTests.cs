using Barricade.Desktop.Hosting;
using Barricade.Settings;

namespace Barricade.Tests.Desktop.Hosting;

/// <summary>The frame cap on a clock of its own: the frames' work and the sleeps move it, nothing waits.</summary>
public class FramePacerTests
{
    private const long TicksPerSecond = 1_000_000; // microseconds

    /// <summary>A clock that only the frames' work and the pacer's sleeps move.</summary>
    private sealed class FakeClock
    {
        public long Now;
        public int Sleeps;
        // A real sleep may run over; this one overruns by a set amount.
        public long Overrun;

        public FramePacer Pacer() => new(() => Now, span =>
        {
            Sleeps++;
            Now += (long)(span.TotalSeconds * TicksPerSecond) + Overrun;
        }, TicksPerSecond);
    }

    /// <summary>Runs <paramref name="frames"/> frames each taking <paramref name="workMicroseconds"/>; returns their start times.</summary>
    private static List<long> Run(FakeClock clock, FramePacer pacer, int? rate, int frames, Func<int, long> workMicroseconds)
    {
        var starts = new List<long>();
        for (var i = 0; i < frames; i++)
        {
            pacer.WaitForFrame(rate);
            starts.Add(clock.Now);
            clock.Now += workMicroseconds(i);
        }
        return starts;
    }

    public static TheoryData<int, long, long, double> Rates => new()
    {
        // rate, work a frame (µs), sleep overrun (µs), frames a second expected
        { 60, 2_000, 0, 60 },
        { 144, 1_000, 0, 144 },
        { 120, 5_000, 0, 120 },
        // A coarse sleep (a system whose timer ticks every 15.6 ms, say) still gives the rate on average.
        { 60, 2_000, 900, 60 },
        // Work longer than the period: the frames run back to back, slower than the cap.
        { 60, 25_000, 0, 40 },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void Frames_keep_to_the_rate_on_average(int rate, long work, long overrun, double expected)
    {
        var clock = new FakeClock { Overrun = overrun };
        var starts = Run(clock, clock.Pacer(), rate, 601, _ => work);

        var perSecond = 600.0 * TicksPerSecond / (starts[^1] - starts[0]);
        Assert.InRange(perSecond, expected * 0.99, expected * 1.01);
    }

    [Fact]
    public void No_cap_never_sleeps()
    {
        var clock = new FakeClock();
        Run(clock, clock.Pacer(), null, 100, _ => 1_000);

        Assert.Equal(0, clock.Sleeps);
    }

    [Fact]
    public void A_stall_is_not_made_up_with_a_burst_of_frames()
    {
        var clock = new FakeClock();
        // Frame 10 stalls for half a second (a level loading, say); the others are quick.
        var starts = Run(clock, clock.Pacer(), 60, 30, i => i == 10 ? 500_000 : 1_000);

        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).Skip(11).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, 16_000, 17_000));
    }

    [Fact]
    public void A_new_rate_holds_from_the_next_frame()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer();
        Run(clock, pacer, 60, 10, _ => 1_000);
        var starts = Run(clock, pacer, 144, 11, _ => 1_000);

        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).Skip(1).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, 6_000, 7_000));
    }

    public static TheoryData<string, int?, int?> Caps => new()
    {
        // choice, the display's rate, the cap
        { FrameRates.Display, 144, 144 },
        { FrameRates.Display, null, 60 },
        { FrameRates.Display, 30, 60 },
        { "120", 60, 120 },
        { "60", 240, 60 },
        { FrameRates.Unlimited, 60, null },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void Each_choice_gives_its_cap_never_under_60(string choice, int? display, int? cap) =>
        Assert.Equal(cap, FrameRates.Cap(choice, display));
}
