namespace Barricade.Engine.Input;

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
