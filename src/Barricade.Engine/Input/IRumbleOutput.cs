namespace Barricade.Engine.Input;

/// <summary>Where rumble requests go: the host's gamepad, or a record.</summary>
public interface IRumbleOutput
{
    /// <summary>Runs (or, for a stop, stops) the motors; the host times the request itself.</summary>
    void Rumble(RumbleRequest request);
}
