using Barricade.Ads.House;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Settings;

namespace Barricade.Tests;

/// <summary>
/// What every harness of the game's tests shares: the process-wide state reset first, an engine
/// (the whole game over a data folder, or one a harness builds itself), frames of one fixed
/// length, keys and pad buttons through <see cref="InputDriver"/>, objects found by name, and the
/// temporary folder removed at the end.
/// </summary>
internal abstract class GameHarness : IDisposable
{
    private InputDriver? _input;
    private bool _ownsFolder;

    protected GameHarness(float frameSeconds)
    {
        ProcessState.Reset();
        FrameSeconds = frameSeconds;
    }

    /// <summary>The length of every frame <see cref="Step"/> runs.</summary>
    public float FrameSeconds { get; }

    public GameEngine Engine { get; private set; } = null!;

    /// <summary>The data folder of a game set up by <see cref="SetUpGame"/>.</summary>
    public DataFolder Folder { get; private set; } = null!;

    /// <summary>
    /// The whole game, as <see cref="GameSetup"/> builds it, over <paramref name="folder"/> or a new
    /// temporary folder (removed at <see cref="Dispose"/>). No scene is loaded yet.
    /// </summary>
    protected (GameSettings Settings, HouseAdService Ads) SetUpGame(DataFolder? folder = null, int seed = 1,
        IAudioBackend? audio = null, IReadOnlyList<ILogSink>? logSinks = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? DataFolder.CreateTemporary();
        var (engine, settings, ads) = GameSetup.Create(Folder, seed, audio, logSinks);
        Engine = engine;
        return (settings, ads);
    }

    /// <summary>An engine the harness built itself (a scene of its own, stand-ins).</summary>
    protected void SetUpEngine(GameEngine engine) => Engine = engine;

    /// <summary>Keys and pad buttons on this harness's engine, frames run by <see cref="Step"/>.</summary>
    public InputDriver Input => _input ??= MakeInput();

    /// <summary>How this harness's keys reach the engine; straight to its input unless a harness says otherwise.</summary>
    protected virtual InputDriver MakeInput() => new(Engine, Step);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(FrameSeconds);
    }

    /// <summary>Frames of this harness in <paramref name="seconds"/>, rounded up.</summary>
    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / FrameSeconds);

    public void Tap(Key key) => Input.Tap(key);
    public void Tap(PadButton button) => Input.Tap(button);
    public void Hold(Key key, int frames) => Input.Hold(key, frames);
    public void Hold(PadButton button, int frames) => Input.Hold(button, frames);

    /// <summary>A live object of the scene by name, active or not.</summary>
    public GameObject Object(string name) => Engine.Objects.Single(o => o.name == name && !o.IsDestroyed);

    public Button Button(string name) => Object(name).GetComponent<Button>()!;

    public string? Text(string name) => Object(name).GetComponent<Text>()!.text;

    public void Dispose()
    {
        OnDispose();
        if (!_ownsFolder) return;
        try { Directory.Delete(Folder.Path, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Whatever a harness lets go of at the end besides its folder.</summary>
    protected virtual void OnDispose() { }
}
