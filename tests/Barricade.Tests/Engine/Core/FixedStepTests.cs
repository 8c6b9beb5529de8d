/*
 * Checks how frame time is turned into physics steps of 0.02 s, and what the clock shows inside
 * and outside them. The engine gathers scaled frame time, runs the whole steps that fit and
 * carries the rest over, within limits on frame length and step count. StepsPerFrame makes this
 * visible by counting a probe's FixedUpdate calls frame by frame.
 */
using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Core;

public class FixedStepTests
{
    private readonly GameEngine _engine = EngineFixture.Create();

    private int[] StepsPerFrame(Probe probe, int frames, float seconds)
    {
        var counts = new int[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = probe.FixedUpdates;
            _engine.Step(seconds);
            counts[i] = probe.FixedUpdates - before;
        }
        return counts;
    }

    /// <summary>
    /// With 0.03 s frames, the first runs one step and leaves 0.01 s; the second then has 0.04 s
    /// and runs two, leaving nothing, so the pattern repeats.
    /// </summary>
    [Theory]
    [InlineData(0.03f, new[] { 1, 2, 1, 2, 1, 2 })]
    [InlineData(0.02f, new[] { 1, 1, 1, 1, 1, 1 })]
    [InlineData(0.05f, new[] { 2, 3, 2, 3, 2, 3 })]
    [InlineData(0.01f, new[] { 0, 1, 0, 1, 0, 1 })]
    [InlineData(0.1f, new[] { 5, 5, 5, 5, 5, 5 })]
    [InlineData(0.5f, new[] { 5, 5, 5, 5, 5, 5 })] // frames are capped at 0.1 s
    public void Physics_steps_come_from_the_accumulated_frame_time(float frame, int[] expected)
    {
        var probe = _engine.Spawn<Probe>();

        Assert.Equal(expected, StepsPerFrame(probe, expected.Length, frame));
    }

    [Fact]
    public void The_steps_of_one_frame_are_capped_and_the_leftover_is_dropped()
    {
        var probe = _engine.Spawn<Probe>();
        // At scale 4 a 0.1 s frame is worth 0.4 s, or 20 steps, which is more than the cap lets
        // through.
        _engine.Time.timeScale = 4f;

        Assert.Equal(new[] { GameEngine.MaxFixedStepsPerFrame }, StepsPerFrame(probe, 1, 0.1f));

        _engine.Time.timeScale = 1f;
        // Had the leftover been kept, these frames would run more than one step each.
        Assert.Equal(new[] { 1, 1 }, StepsPerFrame(probe, 2, 0.02f));
    }

    [Fact]
    public void Time_scale_0_runs_no_step_and_keeps_game_time()
    {
        var probe = _engine.Spawn<Probe>();
        _engine.Step(0.05f);
        _engine.Time.timeScale = 0f;
        var time = _engine.Time.time;

        Assert.Equal(new[] { 0, 0, 0 }, StepsPerFrame(probe, 3, 0.05f));
        Assert.Equal(time, _engine.Time.time);
        Assert.Equal(0f, _engine.Time.deltaTime);
        Assert.Equal(0.05f, _engine.Time.unscaledDeltaTime);
    }

    [Fact]
    public void Inside_FixedUpdate_deltaTime_is_the_step_and_time_is_the_physics_time()
    {
        var seen = new List<(float Delta, float Time)>();
        var probe = _engine.Spawn<Probe>();
        probe.OnFixedDo = p => seen.Add((p.Engine.Time.deltaTime, p.Engine.Time.time));
        var frameDelta = 0f;
        probe.OnUpdateDo = p => frameDelta = p.Engine.Time.deltaTime;

        _engine.Step(0.05f);

        // Time inside a step advances by 0.02 s from step to step, not by the frame's 0.05 s; the
        // last 0.01 s stays for the next frame.
        Assert.Equal(new[] { (0.02f, 0.02f), (0.02f, 0.04f) }, seen);
        Assert.Equal(0.05f, frameDelta);
    }

    [Fact]
    public void A_component_added_in_a_step_gets_no_FixedUpdate_before_its_Start()
    {
        Probe? added = null;
        // The frame runs two steps, and ??= keeps the second from spawning another probe.
        _engine.Spawn<Probe>().OnFixedDo = p => added ??= p.Engine.Spawn<Probe>("late");

        _engine.Step(0.05f);
        Assert.Equal(0, added!.FixedUpdates);
        Assert.Equal(0, added.Updates);

        _engine.Step(0.05f);
        // The second frame has 0.05 s plus the 0.01 s left over, so three steps, all after Start.
        Assert.Equal(3, added.FixedUpdates);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    public void A_physics_step_of_no_length_is_refused(float step)
    {
        // NaN has its own case because comparing it with 0 is false either way, so a plain "not
        // above zero" test written as <= would let it in.
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Time.fixedDeltaTime = step);
    }
}
