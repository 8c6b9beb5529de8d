using Barricade.Engine.Ads;
using Barricade.Engine.Audio;
using Barricade.Engine.Input;
using Barricade.Engine.Logging;
using Barricade.Engine.Physics;
using Barricade.Engine.Randomness;
using Barricade.Engine.Routines;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;

namespace Barricade.Engine.Core;

/// <summary>
/// One running game: its objects and components, clock, physics, input, sound, logs, random
/// numbers, storage and adverts. Advance it with <see cref="Step"/>. Two engines can run side by
/// side; nothing here is static.
/// </summary>
public sealed partial class GameEngine
{
    /// <summary>Builds an engine with the given services (headless defaults for the rest).</summary>
    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Time = new GameTime();
        Capture = new CaptureLogSink();
        var sinks = new List<ILogSink> { Capture };
        if (options.LogSinks is not null) sinks.AddRange(options.LogSinks);
        Log = new GameLog(sinks);
        Random = new GameRandom(options.Seed);
        Storage = options.DataFolder ?? DataFolder.CreateTemporary();
        AudioBackend = options.Audio ?? new RecordingAudioBackend();
        Audio = new AudioSystem(AudioBackend);
        Mixer = AudioBackend as IMixerOutput;
        Ads = options.Ads ?? new NullAdService();
        Input = new InputState();
        Rumble = new RumbleSystem(options.Rumble ?? new RecordingRumbleOutput());
        Physics = new Physics2D(this);
        Routines = new RoutineScheduler(this);
        UI = new UIEventSystem(this);
    }

    /// <summary>The clock: frame and step durations, time scale, game and unscaled time.</summary>
    public GameTime Time { get; }

    /// <summary>The sliders drawn in the world without a canvas each (a crowd's health bars).</summary>
    public UI.WorldBars WorldBars { get; } = new();
    /// <summary>The debug and error logs.</summary>
    public GameLog Log { get; }
    /// <summary>Every log line of this engine, kept in memory (tests and the error count read it).</summary>
    public CaptureLogSink Capture { get; }
    /// <summary>Seedable random numbers.</summary>
    public GameRandom Random { get; }
    /// <summary>The persistent data folder.</summary>
    public DataFolder Storage { get; }
    /// <summary>Where played sounds go.</summary>
    public IAudioBackend AudioBackend { get; }
    /// <summary>The sound output's mixer (volumes, theme gains), when it has one; headless engines have none.</summary>
    public IMixerOutput? Mixer { get; }
    /// <summary>Master volume and one-shot playback.</summary>
    public AudioSystem Audio { get; }
    /// <summary>The advertising service.</summary>
    public IAdService Ads { get; }
    /// <summary>Keys, pointer and gamepad of the current frame; the host fills it before each step.</summary>
    public InputState Input { get; }
    /// <summary>The gamepad's motors: rumble requests, which the host turns into vibration.</summary>
    public RumbleSystem Rumble { get; }
    /// <summary>2D colliders, ray casts, overlap queries and contacts.</summary>
    public Physics2D Physics { get; }
    /// <summary>Timed routines.</summary>
    public RoutineScheduler Routines { get; }
    /// <summary>Pointer dispatch to buttons, joysticks and sliders.</summary>
    public UIEventSystem UI { get; }
    /// <summary>The game's own services for this engine (save service, settings).</summary>
    public EngineServices Services { get; } = new();
}
