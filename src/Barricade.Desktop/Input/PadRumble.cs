using Barricade.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Barricade.Desktop.Input;

/// <summary>
/// Turns the game's rumble requests into the first gamepad's vibration. The framework's vibration
/// has no length, so the requests are timed here, on the engine's real (unscaled) clock: after
/// each frame the motors run at the strongest of the requests still due, and stop when none is.
/// Only a change is sent to the pad.
/// </summary>
internal sealed class PadRumble : IRumbleOutput
{
    private readonly List<RumbleRequest> _arrived = new();
    private readonly List<(float Low, float High, double Until)> _running = new();
    private (float Low, float High) _sent;

    /// <summary>Sends the motors' strengths to the pad; the framework's own call by default.</summary>
    public Func<float, float, bool> Send { get; init; } = (low, high) => GamePad.SetVibration(PlayerIndex.One, low, high);

    /// <inheritdoc />
    public void Rumble(RumbleRequest request)
    {
        if (request.IsStop)
        {
            _arrived.Clear();
            _running.Clear();
        }
        else
        {
            _arrived.Add(request);
        }
    }

    /// <summary>Starts what arrived during the frame, ends what is over, and sends a change; <paramref name="now"/> is real seconds.</summary>
    public void Apply(double now)
    {
        foreach (var request in _arrived) _running.Add((request.Low, request.High, now + request.Seconds));
        _arrived.Clear();
        var mix = (Low: 0f, High: 0f);
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Until <= now) continue;
            _running[kept++] = r;
            mix = (Math.Max(mix.Low, r.Low), Math.Max(mix.High, r.High));
        }
        _running.RemoveRange(kept, _running.Count - kept);
        if (mix == _sent) return;
        _sent = mix;
        Send(mix.Low, mix.High);
    }

    /// <summary>Stops the motors (the window is closing).</summary>
    public void StopAll()
    {
        _arrived.Clear();
        _running.Clear();
        if (_sent == (0f, 0f)) return;
        _sent = (0f, 0f);
        Send(0f, 0f);
    }
}
