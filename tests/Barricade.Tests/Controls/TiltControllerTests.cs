/*
 * Checks that TiltController takes its sample from Input.Acceleration during a step while
 * enableTilt is set, and keeps the last one once the flag is cleared.
 */
using System.Numerics;
using Barricade.Controls;
using Barricade.Engine.Core;

namespace Barricade.Tests.Controls;

public class TiltControllerTests
{
    [Theory]
    // flag, the sample the reader hands out after the device reads (1, 2, 3)
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void The_tilt_reader_samples_the_acceleration_each_frame_while_its_flag_is_set(bool enabled, float expected)
    {
        var engine = new GameEngine(new EngineOptions());
        var tilt = engine.CreateObject("Tilt").AddComponent<TiltController>();
        // The flag starts set, and with no acceleration fed in the first sample is zero.
        Assert.True(tilt.enableTilt);
        engine.Step(0.02f);
        Assert.Equal(Vector3.Zero, tilt.GetTilt());

        tilt.enableTilt = enabled;
        engine.Input.Acceleration = new Vector3(1f, 2f, 3f);
        engine.Step(0.02f);
        // Times 1 expects the sample itself; times 0 expects zero, as nothing was sampled.
        Assert.Equal(new Vector3(1f, 2f, 3f) * expected, tilt.GetTilt());

        // With the flag cleared later, the last sample stays.
        tilt.enableTilt = false;
        engine.Input.Acceleration = new Vector3(9f, 9f, 9f);
        engine.Step(0.02f);
        Assert.Equal(new Vector3(1f, 2f, 3f) * expected, tilt.GetTilt());
    }
}
