/*
 * Checks that a delay given to Destroy is counted in scaled game time and ends the object in the
 * frame where it runs out. The tests step the engine up to the deadline and look at IsDestroyed on
 * both sides of it.
 */
using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Core;

public class DelayedDestroyTests
{
    private readonly GameEngine _engine = EngineFixture.Create();

    [Theory]
    [InlineData(0.05f, 3f, 60)]
    [InlineData(0.02f, 3f, 150)]
    [InlineData(0.1f, 0.5f, 5)]
    public void Destroy_after_seconds_counts_game_time(float frame, float delay, int frames)
    {
        var obj = _engine.Spawn<Probe>().gameObject;
        _engine.Destroy(obj, delay);

        // 3 s in frames of 0.05 s is 60 frames: the object must outlive the 59th and go in the
        // 60th.
        _engine.Steps(frames - 1, frame);
        Assert.False(obj.IsDestroyed);
        _engine.Step(frame);

        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_delay_asked_for_during_a_frame_starts_at_that_frame()
    {
        var probe = _engine.Spawn<Probe>();
        _engine.Steps(10);
        var asked = false;
        probe.OnUpdateDo = p =>
        {
            // Update runs again in later frames, so the flag keeps the delay from being asked for
            // twice.
            if (asked) return;
            asked = true;
            p.Destroy(p.gameObject, 1f);
        };
        _engine.Step(EngineFixture.Frame); // the delay starts in this frame

        // 1 s is 20 frames of 0.05 s, counted after the asking frame: alive after 19, gone after
        // 20.
        _engine.Steps(19);
        Assert.False(probe.gameObject.IsDestroyed);
        _engine.Step(EngineFixture.Frame);
        Assert.True(probe.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_delayed_destroy_is_held_by_time_scale_0()
    {
        var probe = _engine.Spawn<Probe>();
        _engine.Destroy(probe.gameObject, 1f);
        _engine.Steps(10);

        _engine.Time.timeScale = 0f;
        // Ten frames have used half the second; these 200 add nothing, so ten more finish it.
        _engine.Steps(200);
        Assert.False(probe.gameObject.IsDestroyed);

        _engine.Time.timeScale = 1f;
        _engine.Steps(10);
        Assert.True(probe.gameObject.IsDestroyed);
        Assert.Contains("p.OnDestroy", probe.Journal);
    }

    [Fact]
    public void Destroy_after_0_seconds_destroys_at_the_end_of_the_frame()
    {
        var probe = _engine.Spawn<Probe>();
        _engine.Destroy(probe.gameObject, 0f);

        Assert.False(probe.gameObject.IsDestroyed);
        _engine.Step(EngineFixture.Frame);
        Assert.True(probe.gameObject.IsDestroyed);
    }
}
