/*
 * Drives PadRumble with times passed in by hand, so neither a clock nor a pad is needed. Rumble
 * hands in a request, Apply(now) starts it and works out both motor levels, and the Send delegate
 * records each pair in _sent. Comparing the whole list checks the values and also that an
 * unchanged level is not sent again.
 */
using Barricade.Desktop.Input;
using Barricade.Engine.Input;

namespace Barricade.Tests.Desktop.Input;

/// <summary>The desktop's timing of rumble requests: the strongest due request runs, only changes reach the pad.</summary>
public class PadRumbleTests
{
    private readonly List<(float Low, float High)> _sent = new();

    private PadRumble Motors() => new() { Send = (low, high) => { _sent.Add((low, high)); return true; } };

    [Fact]
    public void A_request_runs_for_its_length_and_then_the_motors_stop()
    {
        var motors = Motors();
        motors.Rumble(new RumbleRequest(0.1f, 0.3f, 0.25f));
        motors.Apply(10.0);
        motors.Apply(10.1);
        motors.Apply(10.2);
        Assert.Equal(new[] { (0.1f, 0.3f) }, _sent);
        // The length counts from the Apply at 10.0 and its end is exclusive: at 10.0 + 0.25 the
        // motors already stop.
        motors.Apply(10.25);
        Assert.Equal(new[] { (0.1f, 0.3f), (0f, 0f) }, _sent);
        motors.Apply(11.0);
        Assert.Equal(2, _sent.Count);
    }

    [Fact]
    public void Overlapping_requests_run_each_motor_at_the_strongest_until_each_ends()
    {
        var motors = Motors();
        motors.Rumble(new RumbleRequest(0.1f, 0.6f, 1f));
        motors.Apply(0.0);
        motors.Rumble(new RumbleRequest(0.8f, 0.2f, 0.2f));
        // Starts the second request, due to end at 0.7. Each motor takes its own maximum: low 0.8
        // from the new one, high 0.6 from the old.
        motors.Apply(0.5);
        motors.Apply(0.75); // the short one is over, the long one still runs
        motors.Apply(1.0);
        Assert.Equal(new[] { (0.1f, 0.6f), (0.8f, 0.6f), (0.1f, 0.6f), (0f, 0f) }, _sent);
    }

    [Fact]
    public void A_stop_ends_everything_at_once_and_requests_after_it_in_the_frame_still_run()
    {
        var motors = Motors();
        motors.Rumble(new RumbleRequest(0.7f, 0.2f, 1.5f));
        motors.Apply(0.0);
        motors.Rumble(RumbleRequest.Stop);
        motors.Apply(0.1);
        // Nothing is running by now, so this stop sends nothing, and the request after it survives
        // because requests count in order. The second StopAll is silent too.
        motors.Rumble(RumbleRequest.Stop);
        motors.Rumble(new RumbleRequest(0.4f, 0.4f, 0.2f));
        motors.Apply(0.2);
        motors.StopAll();
        motors.StopAll();
        Assert.Equal(new[] { (0.7f, 0.2f), (0f, 0f), (0.4f, 0.4f), (0f, 0f) }, _sent);
    }
}
