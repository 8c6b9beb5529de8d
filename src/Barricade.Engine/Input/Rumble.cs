namespace Barricade.Engine.Input;

/// <summary>
/// A request for the gamepad's two motors: the heavy low-frequency one and the light
/// high-frequency one, each 0 to 1, for <see cref="Seconds"/> of real time. Requests that overlap
/// add up as the strongest of each motor; one with no strength or no length stops them all.
/// </summary>
public readonly record struct RumbleRequest(float Low, float High, float Seconds)
{
    /// <summary>Stops the motors now.</summary>
    public static readonly RumbleRequest Stop = new(0f, 0f, 0f);

    /// <summary>Whether the request stops the motors rather than running them.</summary>
    public bool IsStop => Seconds <= 0f || (Low <= 0f && High <= 0f);
}

/// <summary>Where rumble requests go: the host's gamepad, or a record.</summary>
public interface IRumbleOutput
{
    /// <summary>Runs (or, for a stop, stops) the motors; the host times the request itself.</summary>
    void Rumble(RumbleRequest request);
}

/// <summary>
/// Runs no motor and keeps the latest <see cref="Capacity"/> requests, so tests can see what was
/// asked for; the engine's default output.
/// </summary>
public sealed class RecordingRumbleOutput : IRumbleOutput
{
    /// <summary>Requests kept; older ones are forgotten first.</summary>
    public const int Capacity = 256;

    private readonly List<RumbleRequest> _requests = new();

    /// <summary>The latest requests, oldest first.</summary>
    public IReadOnlyList<RumbleRequest> Requests => _requests;

    /// <inheritdoc />
    public void Rumble(RumbleRequest request)
    {
        if (_requests.Count == Capacity) _requests.RemoveAt(0);
        _requests.Add(request);
    }

    /// <summary>Forgets every request.</summary>
    public void Clear() => _requests.Clear();
}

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
