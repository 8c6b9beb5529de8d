namespace Barricade.Engine.Core;

/// <summary>
/// The engine's clock. Each frame: unscaled delta = the frame's seconds (capped at
/// <see cref="MaxFrameSeconds"/>), delta = unscaled × <see cref="timeScale"/>. Physics steps of
/// <see cref="fixedDeltaTime"/> are taken from the accumulated delta; inside a step
/// <see cref="deltaTime"/> reads the step duration. Time scale 0 holds game time and runs no step.
/// </summary>
public sealed class GameTime
{
    /// <summary>The longest frame the clock accepts; longer frames count as this long.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private double _time;
    private double _fixedTime;
    private double _unscaledTime;
    private double _accumulator;
    private float _frameDelta;
    private bool _inFixedStep;
    private float _timeScale = 1f;

    /// <summary>
    /// Slack when comparing game times: frame lengths such as 0.02 s are not exact in binary, so
    /// a sum of 150 of them can fall a hair short of 3 s. Waits and delayed destroys that are due
    /// within this many seconds count as due.
    /// </summary>
    internal const double DueTolerance = 1e-5;

    private float _fixedDeltaTime = 0.02f;

    /// <summary>Duration of one physics step in game seconds (more than 0).</summary>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must last more than 0 seconds.");
            _fixedDeltaTime = value;
        }
    }

    /// <summary>Whether a moment of game time has been reached at the start of this frame's work.</summary>
    internal bool IsDue(double dueAt) => dueAt <= _time + DueTolerance;

    /// <summary>Game seconds of this frame (or of this physics step, inside one).</summary>
    public float deltaTime => _inFixedStep ? fixedDeltaTime : _frameDelta;

    /// <summary>Real seconds of this frame, not affected by the time scale.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Multiplies game time; 0 pauses, 1 is normal speed.</summary>
    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Game seconds since the engine started (physics time inside a step).</summary>
    public float time => (float)timeAsDouble;

    /// <summary>Game seconds since the engine started, at full precision.</summary>
    public double timeAsDouble => _inFixedStep ? _fixedTime : _time;

    /// <summary>Game seconds at the start of this frame's work, the same inside physics steps.</summary>
    internal double frameTimeAsDouble => _time;

    /// <summary>Real seconds since the engine started, not affected by the time scale.</summary>
    public float unscaledTime => (float)_unscaledTime;

    /// <summary>Frames stepped so far, counting the current one.</summary>
    public int frameCount { get; private set; }

    /// <summary>Physics steps taken so far.</summary>
    public long fixedStepCount { get; private set; }

    /// <summary>Whether a physics step is running.</summary>
    public bool inFixedTimeStep => _inFixedStep;

    /// <summary>Everything the clock carries from frame to frame.</summary>
    public ClockState State => new(_time, _fixedTime, _unscaledTime, _accumulator, _timeScale, frameCount, fixedStepCount);

    /// <summary>
    /// Puts the clock back to a state taken earlier, so the frames given to it from then on run
    /// exactly as they ran after that moment.
    /// </summary>
    public void Restore(ClockState state)
    {
        timeScale = state.TimeScale;
        (_time, _fixedTime, _unscaledTime, _accumulator) = (state.Time, state.FixedTime, state.UnscaledTime, state.Accumulator);
        frameCount = state.FrameCount;
        fixedStepCount = state.FixedStepCount;
    }

    /// <summary>Drops the game time not yet taken by a physics step, so the next frames' steps do not depend on the past.</summary>
    public void ResetAccumulator() => _accumulator = 0;

    internal void BeginFrame(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0f) seconds = 0f;
        unscaledDeltaTime = MathF.Min(seconds, MaxFrameSeconds);
        _frameDelta = unscaledDeltaTime * _timeScale;
        _time += _frameDelta;
        _unscaledTime += unscaledDeltaTime;
        _accumulator += _frameDelta;
        frameCount++;
    }

    internal int TakeFixedSteps(int maxSteps)
    {
        if (_timeScale == 0f) return 0;
        // A tiny tolerance keeps 0.1 s from reading as 4.9999 steps.
        var steps = (int)Math.Floor(_accumulator / fixedDeltaTime + 1e-6);
        if (steps > maxSteps)
        {
            steps = maxSteps;
            _accumulator = 0;
        }
        else
        {
            _accumulator = Math.Max(0, _accumulator - steps * (double)fixedDeltaTime);
        }
        return steps;
    }

    internal void EnterFixedStep()
    {
        _inFixedStep = true;
        _fixedTime += fixedDeltaTime;
        fixedStepCount++;
    }

    internal void LeaveFixedStep() => _inFixedStep = false;
}

/// <summary>What a <see cref="GameTime"/> carries between frames.</summary>
public readonly record struct ClockState(
    double Time, double FixedTime, double UnscaledTime, double Accumulator, float TimeScale, int FrameCount, long FixedStepCount);
