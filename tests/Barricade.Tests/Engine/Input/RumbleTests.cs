/*
 * Checks how rumble requests are limited before they reach the output, and how many of them the
 * recording output remembers. The first test sends requests through the engine's rumble system,
 * the second writes to a recorder directly.
 */
using Barricade.Engine.Input;

namespace Barricade.Tests.Engine.Input;

public class RumbleTests
{
    /// <summary>
    /// Finite strengths are clamped to 0 to 1, but NaN and infinity become 0, not full strength. A
    /// duration that is zero, negative or NaN turns the whole request into a stop.
    /// </summary>
    [Theory]
    // asked for: low, high, seconds; what reaches the output (a stop as 0, 0, 0)
    [InlineData(0.5f, 0.2f, 0.1f, 0.5f, 0.2f, 0.1f)]
    [InlineData(2f, -1f, 1f, 1f, 0f, 1f)]
    [InlineData(float.NaN, 0.5f, 1f, 0f, 0.5f, 1f)]
    [InlineData(0.5f, float.PositiveInfinity, 1f, 0.5f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 100f, 0.5f, 0.5f, RumbleSystem.MaxSeconds)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, -2f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, float.NaN, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]
    public void Requests_are_held_to_the_motors_range_and_one_of_nothing_is_a_stop(
        float low, float high, float seconds, float outLow, float outHigh, float outSeconds)
    {
        var engine = EngineFixture.Create();
        engine.Rumble.Request(new RumbleRequest(low, high, seconds));

        var record = (RecordingRumbleOutput)engine.Rumble.Output;
        Assert.Equal(new[] { new RumbleRequest(outLow, outHigh, outSeconds) }, record.Requests);
    }

    [Fact]
    public void The_record_keeps_the_latest_requests_only()
    {
        var record = new RecordingRumbleOutput();
        for (var i = 1; i <= RecordingRumbleOutput.Capacity + 5; i++) record.Rumble(new RumbleRequest(0.5f, 0.5f, i));

        Assert.Equal(RecordingRumbleOutput.Capacity, record.Requests.Count);
        // The seconds number the requests from 1, so with five too many, 1 to 5 are gone and 6 is
        // the oldest left.
        Assert.Equal(6f, record.Requests[0].Seconds);
        Assert.Equal(RecordingRumbleOutput.Capacity + 5f, record.Requests[^1].Seconds);
    }
}
