namespace Barricade.Engine.Input;

/// <summary>The engine's rumble: requests from the game, checked, passed to the output.</summary>
public sealed class RumbleSystem
{
    /// <summary>The longest request the output is given, in seconds; longer ones are cut to it.</summary>
    public const float MaxSeconds = 10f;

    internal RumbleSystem(IRumbleOutput output) => Output = output;

    /// <summary>Where the requests go.</summary>
    public IRumbleOutput Output { get; }

    /// <summary>Asks for a rumble; strengths are held to 0–1 and the length to <see cref="MaxSeconds"/>, a number that is none stops.</summary>
    public void Request(RumbleRequest request)
    {
        var checkedRequest = new RumbleRequest(Share(request.Low), Share(request.High),
            float.IsFinite(request.Seconds) ? Math.Clamp(request.Seconds, 0f, MaxSeconds) : 0f);
        Output.Rumble(checkedRequest.IsStop ? RumbleRequest.Stop : checkedRequest);
    }

    /// <summary>Stops the motors.</summary>
    public void Stop() => Output.Rumble(RumbleRequest.Stop);

    private static float Share(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
