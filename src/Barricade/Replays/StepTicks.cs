namespace Barricade.Replays;

/// <summary>
/// The window's time steps: the real time passed, given to the engine in whole ticks of
/// <see cref="ReplayFormat.TickSeconds"/> (what is left over is owed to the next frame, so no time
/// is lost), and never more often than every <see cref="MinTicks"/> ticks. Frame times stay real to
/// a tick, a replay stores each in a byte or two, and at any frame rate, "unlimited" included, a
/// battle takes at most 512 steps a second.
/// </summary>
public sealed class StepTicks
{
    /// <summary>The shortest step: 1/512 s.</summary>
    public const int MinTicks = 16;

    /// <summary>The longest step: a stall past a second counts as a second (the engine takes 0.1 s of it).</summary>
    public const int MaxTicks = 8192;

    private double _owed;

    /// <summary>The step to give the engine after <paramref name="realSeconds"/> more have passed, or null when it is not yet due.</summary>
    public float? Take(double realSeconds)
    {
        if (realSeconds > 0 && double.IsFinite(realSeconds)) _owed += realSeconds;
        var ticks = Math.Floor(_owed / ReplayFormat.TickSeconds);
        if (ticks < MinTicks) return null;
        _owed -= ticks * ReplayFormat.TickSeconds;
        if (ticks > MaxTicks)
        {
            ticks = MaxTicks;
            _owed = 0;
        }
        return (float)ticks * ReplayFormat.TickSeconds;
    }
}
