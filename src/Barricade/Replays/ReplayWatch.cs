using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.Storage;

namespace Barricade.Replays;

/// <summary>
/// A replay watched in a window: plays the recorded frames at the pace they were recorded, 1, 2
/// or 4 times as fast, with a pause of its own (never the game's) and a step of one frame. The
/// replay plays in an engine of its own over a throw-away folder (<see cref="ReplayPlayer"/>), so
/// nothing is saved and no statistic counted; the process-wide fields it changes are taken before
/// and put back on <see cref="Dispose"/>, so the player's progress in memory is as it was.
/// </summary>
public sealed class ReplayWatch : IDisposable
{
    /// <summary>The longest real time one window frame may ask for: after a stall the replay goes on, it does not race.</summary>
    public const double MaxCatchUpSeconds = 0.25;

    private readonly ProcessStateSnapshot _before;
    private readonly ReplayPlayer _player;
    private readonly Replay _replay;
    private double _owed;
    private bool _disposed;

    /// <summary>Takes the process-wide fields, then builds the replay's start.</summary>
    public ReplayWatch(Replay replay, Func<DataFolder, GameEngine>? build = null)
    {
        _replay = replay;
        _before = ProcessStateSnapshot.Take();
        try
        {
            _player = new ReplayPlayer(replay, build);
        }
        catch
        {
            _before.Restore();
            throw;
        }
    }

    /// <summary>The engine the replay plays in (draw this one).</summary>
    public GameEngine Engine => _player.Engine;

    /// <summary>1, 2 or 4: recorded seconds played per real second.</summary>
    public int Speed { get; private set; } = 1;

    /// <summary>Whether the watch is paused (the replay's own pause; the battle knows nothing of it).</summary>
    public bool Paused { get; private set; }

    /// <summary>Whether Escape (or the pad's B) asked to leave.</summary>
    public bool LeaveAsked { get; private set; }

    /// <summary>Frames played so far, of <see cref="FrameCount"/>.</summary>
    public int FramesPlayed => _player.FramesPlayed;

    /// <summary>The recorded frames.</summary>
    public int FrameCount => _replay.Frames.Count;

    /// <summary>Whether the recorded battle is over: every frame played, or its scene left.</summary>
    public bool Ended => _player.Finished || _player.End is not null;

    /// <summary>Plays the frames due after <paramref name="realSeconds"/> of real time at the chosen speed; returns how many.</summary>
    public int Advance(double realSeconds)
    {
        if (Paused || Ended || !(realSeconds > 0)) return 0;
        _owed = Math.Min(_owed + Math.Min(realSeconds, MaxCatchUpSeconds) * Speed, MaxCatchUpSeconds * Speed);
        var played = 0;
        while (!Ended && _owed >= PaceOf(_replay.Frames[_player.FramesPlayed]))
        {
            _owed -= PaceOf(_replay.Frames[_player.FramesPlayed]);
            _player.StepFrame();
            played++;
        }
        if (Ended) _owed = 0;
        return played;
    }

    /// <summary>Pauses and plays exactly one frame; false when the replay has none left.</summary>
    public bool StepOne()
    {
        Paused = true;
        _owed = 0;
        return !Ended && _player.StepFrame();
    }

    /// <summary>Pauses or resumes the watch.</summary>
    public void TogglePause()
    {
        Paused = !Paused;
        _owed = 0;
    }

    /// <summary>Sets the speed: 1, 2 or 4.</summary>
    public void SetSpeed(int speed)
    {
        if (speed is not (1 or 2 or 4)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "1, 2 or 4");
        Speed = speed;
    }

    /// <summary>A key pressed while watching: 1, 2, 4 the speed, Space or P pause, Right a step, Escape leaves. False for any other.</summary>
    public bool Press(Key key)
    {
        switch (key)
        {
            case Key.D1: SetSpeed(1); return true;
            case Key.D2: SetSpeed(2); return true;
            case Key.D4: SetSpeed(4); return true;
            case Key.Space or Key.P: TogglePause(); return true;
            case Key.Right: StepOne(); return true;
            case Key.Escape: LeaveAsked = true; return true;
            default: return false;
        }
    }

    /// <summary>A pad button pressed while watching: the shoulders slower and faster, A pause, the pad's right a step, B or Back leaves.</summary>
    public bool Press(PadButton button)
    {
        switch (button)
        {
            case PadButton.LeftShoulder: SetSpeed(Math.Max(1, Speed / 2)); return true;
            case PadButton.RightShoulder: SetSpeed(Math.Min(4, Speed * 2)); return true;
            case PadButton.A: TogglePause(); return true;
            case PadButton.DPadRight: StepOne(); return true;
            case PadButton.B or PadButton.Back: LeaveAsked = true; return true;
            default: return false;
        }
    }

    /// <summary>The caption drawn over the replay: that it is one, its speed and state, and the controls.</summary>
    public string Caption => WatchCaption.Of(this, _replay.Header);

    // A frame's real time as it was recorded, capped as the engine's clock caps it.
    private static double PaceOf(ReplayFrame frame) => Math.Min(frame.Seconds, GameTime.MaxFrameSeconds);

    /// <summary>Removes the replay's folder and puts the process-wide fields back as they were.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _player.Dispose();
        _before.Restore();
    }
}
