namespace Barricade.Engine.Routines;

/// <summary>Typed waits for timed routines: <c>yield return Wait.Seconds(1.5f)</c> or <c>yield return Wait.NextFrame</c>.</summary>
public static class Wait
{
    /// <summary>Resume once this many game seconds have passed (held while the time scale is 0).</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resume in the next frame. <c>yield return null</c> means the same.</summary>
    public static readonly NextFrameWait NextFrame = new();
}

/// <summary>Wait a number of game seconds.</summary>
public sealed class WaitForSeconds
{
    /// <summary>Creates a wait of <paramref name="seconds"/> game seconds.</summary>
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The game seconds to wait.</summary>
    public float Seconds { get; }
}

/// <summary>Wait until the next frame.</summary>
public sealed class NextFrameWait
{
    internal NextFrameWait() { }
}
