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
