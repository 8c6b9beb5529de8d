using Barricade.Desktop.CommandLine;
using Barricade.Desktop.Input;
using Barricade.Desktop.Assets;
using Barricade.Desktop.Rendering;
using Barricade.Settings;
using Barricade.Simulation;
using GameEngine = Barricade.Engine.Core.GameEngine;
using Barricade.Wiring;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// The game window: feeds the devices into the engine, steps it with the real frame time and
/// draws what it describes. Escape belongs to the game (pause), so it never closes the window.
/// F11 and Alt+Enter toggle full screen, remembered in the settings file and restored at start;
/// a battle pauses itself when the window loses the focus, unless the settings say otherwise.
/// A screenshot run ignores both settings, so its picture depends on the command alone.
/// </summary>
internal sealed class DesktopGame : Game
{
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;
    public const string Title = "Barricade";

    private readonly LaunchOptions _options;
    private readonly Task<GameParts> _parts;
    private readonly Task<DrawingParts> _drawing;
    private readonly WindowDevices _devices;
    private ScriptedSession _script = null!;
    private GameEngine _engine = null!;
    private readonly GraphicsDeviceManager _graphics;
    private readonly KeyboardMapper _keyboard = new();
    private readonly MouseMapper _mouse = new();
    private ClickWatch? _clicks;
    private readonly GamepadMapper _gamepad = new();
    private readonly WindowFocusWatch _focus = new();
    private DisplayPreferences _display = null!;
    private WindowMode _windowMode = null!;
    private readonly FirstFrameReport _firstFrame = new();
    private readonly FramePacer _pacer = FramePacer.OnSystemClock();
    private int? _displayRate;
    private int? _cap;
    private SceneRenderer? _renderer;
    private OptionsHub? _playerOptions;
    private bool? _fullScreenAsked;
    private int _framesStepped;
    private readonly Barricade.Replays.StepTicks _steps = new();
    private WatchHost _watch = null!;
    private bool _backFromWatch;

    /// <summary>Frames a screenshot run draws before it skips to its last, so the window has its size.</summary>
    private const int WarmUpDraws = 3;

    /// <param name="parts">The game, being set up beside the window; awaited when the content loads.</param>
    /// <param name="drawing">The sprites' atlas and the fonts, being read beside the window likewise.</param>
    public DesktopGame(LaunchOptions options, Task<GameParts> parts, Task<DrawingParts> drawing, WindowDevices devices)
    {
        _parts = parts;
        _drawing = drawing;
        _frameRate = new FrameRateReport(Console.Out, Exit);
        _options = options;
        _devices = devices;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth ?? DefaultWindowWidth,
            PreferredBackBufferHeight = options.WindowHeight ?? DefaultWindowHeight,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = options.ScreenshotPath is null && options.MeasureFrames is null,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        // A key pressed while a replay is watched is the watch's alone: kept for the game too, it
        // would reach the menu as a tap once the watch is left.
        Window.KeyDown += (_, e) =>
        {
            if (_watch?.Current is not null) _watch.NoteKeyDown(e.Key);
            else _keyboard.NoteKeyDown(e.Key);
        };
    }

    /// <summary>Takes the game set up beside the window (its errors surface here, as they would have before the window).</summary>
    private void TakeParts()
    {
        var parts = _parts.GetAwaiter().GetResult();
        (_engine, _display, _script) = (parts.Engine, parts.Display, parts.Script);
        _watch = parts.Watch ?? new WatchHost(replay => new Barricade.Replays.ReplayWatch(replay), exitOnLeave: false);
        _windowMode = new WindowMode(_graphics, Window, _engine.Log, new Point(_options.WindowWidth ?? DefaultWindowWidth, _options.WindowHeight ?? DefaultWindowHeight));
    }

    private bool IsScreenshotRun => _options.ScreenshotPath is not null;

    /// <summary>A screenshot or a frame measurement runs as fast as it can; every other run keeps to the frame cap.</summary>
    private bool IsCapped => _options.ScreenshotPath is null && _options.MeasureFrames is null;

    /// <summary>Frames between two readings of the display's refresh rate (the window may move to another display).</summary>
    private const int RefreshReadSpacing = 120;

    private FrameRateReport _frameRate = null!;

    /// <summary>The process exit code once the window has closed.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        TakeParts();
        var drawing = _drawing.GetAwaiter().GetResult();
        var textures = new TextureBank(GraphicsDevice, _engine.Log, AssetPaths.Sprites, drawing.Atlas);
        _playerOptions = OptionsWiring.Ensure(_engine);
        _renderer = new SceneRenderer(GraphicsDevice, textures, drawing.Text, _playerOptions.Options);
        WindowIcon.Apply(Window, GraphicsDevice, _engine.Log);
        _clicks = ClickWatch.Start();
        if (_clicks is null) _engine.Log.Debug("The window library's mouse events cannot be watched; a click quicker than a frame may be missed.");
        if (_devices.PlugInScriptedPad(_engine.Log) is { } padFault)
        {
            _engine.Log.Error(padFault);
            Console.Error.WriteLine(padFault);
            ExitCode = 1;
            Exit();
        }
        if (_display.FullScreen && !IsScreenshotRun) _windowMode.Set(true);
    }

    /// <summary>What plays replays in this window (the menu's Watch, or the replay play command).</summary>
    public WatchHost Watch => _watch;

    protected override void Update(GameTime gameTime)
    {
        // Before the devices are read, so the frame acts on the freshest input; the step the
        // battle takes is the real time since the last frame, sleep included.
        if (IsCapped) KeepToFrameCap();
        _windowMode.FollowClientSize();
        if (_watch.Current is not null)
        {
            UpdateWatch(gameTime);
            return;
        }
        var letterbox = _windowMode.CurrentLetterbox();
        _keyboard.Update(Keyboard.GetState(), _engine.Input);
        _mouse.Update(Mouse.GetState(), letterbox, _engine.Input, _clicks?.TakePress());
        _devices.BeforeRead(_framesStepped + 1);
        _gamepad.Update(GamePad.GetState(PlayerIndex.One), _engine.Input);
        // Back from a replay: the key that left it (still held) must not act on the menu too.
        if (_backFromWatch) _engine.Input.SwallowHeld();
        _backFromWatch = false;
        if (WindowShortcuts.TakeFullScreenToggle(_engine.Input)) ToggleFullScreen();
        FollowWindowSetting();
        if (_focus.LostFocus(IsActive) && _display.PauseOnFocusLoss && !IsScreenshotRun)
            _engine.Input.LoseFocus();
        // A screenshot run steps fixed frames, so the same command gives the same picture; a play
        // run steps the real time in whole ticks, at most 512 times a second (see StepTicks).
        var elapsed = gameTime.ElapsedGameTime.TotalSeconds;
        var step = IsScreenshotRun ? ScriptedSession.ScreenshotFrameSeconds
            : _options.MeasureFrames is not null ? (float)elapsed
            : _steps.Take(elapsed);
        if (step is not { } seconds)
        {
            // Faster than the shortest step: the input waits for the next frame, and nothing changed to draw.
            SuppressDraw();
            base.Update(gameTime);
            return;
        }
        _script.BeforeStep();
        _engine.Step(seconds);
        _framesStepped++;
        _devices.AfterStep(_framesStepped, _engine);
        // Quit on the menu: no save of its own, exit code 0.
        if (_engine.QuitRequested) Exit();
        // The statistics sheet's Watch: the replay plays from the next frame, the game waits.
        _watch.TakeRequest(_engine, Keyboard.GetState(), GamePad.GetState(PlayerIndex.One));
        // A screenshot run draws only its last frame, so a long run (a boss wave) takes seconds.
        if (IsScreenshotRun && _framesStepped > WarmUpDraws && _framesStepped < _options.Frames) SuppressDraw();
        base.Update(gameTime);
    }

    /// <summary>A frame of a watched replay: its own keys, the frames due at the real time (fixed in a screenshot run).</summary>
    private void UpdateWatch(GameTime gameTime)
    {
        var seconds = IsScreenshotRun ? ScriptedSession.ScreenshotFrameSeconds : gameTime.ElapsedGameTime.TotalSeconds;
        // The watch has no use for clicks; one kept now would land on the menu after it.
        _clicks?.TakePress();
        bool goesOn;
        try
        {
            goesOn = _watch.Update(seconds, Keyboard.GetState(), GamePad.GetState(PlayerIndex.One));
        }
        catch (Exception ex)
        {
            // A replay that breaks while playing ends the watch, not the game.
            _engine.Log.Exception(ex, "watching a replay");
            _watch.Leave();
            goesOn = false;
        }
        if (!goesOn)
        {
            _engine.Log.Debug($"Left the replay: {_watch.LeftAt}");
            if (_watch.ExitOnLeave) Exit();
            _backFromWatch = true;
        }
        _framesStepped++;
        if (IsScreenshotRun && _framesStepped > WarmUpDraws && _framesStepped < _options.Frames) SuppressDraw();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_watch.Current is not null) _watch.Draw(_renderer!, _windowMode.CurrentLetterbox());
        else _renderer!.Draw(_engine, _windowMode.CurrentLetterbox());
        _firstFrame.Drawn(_engine.Log);
        if (_options.MeasureFrames is { } measured) _frameRate.Drawn(measured, _renderer!.LastCounts);
        if (_options.ScreenshotPath is { } path && _framesStepped >= _options.Frames) WriteScreenshotAndExit(path);
        base.Draw(gameTime);
    }

    private void WriteScreenshotAndExit(string path)
    {
        try
        {
            ScreenshotWriter.Write(GraphicsDevice, path);
            // A watched replay's picture says what its caption read, for the tests of the window.
            if (_watch.Current is { } watch) Console.Out.WriteLine($"caption: {watch.Caption.Split('\n')[0]}");
            _engine.Log.Debug($"Screenshot written to {Path.GetFullPath(path)} after {_framesStepped} frames.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // One line, on the console's error stream and in the log.
            _engine.Log.Error($"The screenshot could not be written to {path}: {ex.Message}");
            ExitCode = 1;
        }
        Exit();
    }

    private void KeepToFrameCap()
    {
        if (_framesStepped % RefreshReadSpacing == 0) _displayRate = DisplayRefresh.Of(Window.Handle);
        var choice = _playerOptions?.Settings.Display.FrameRate ?? Barricade.Settings.FrameRates.Display;
        var cap = Barricade.Settings.FrameRates.Cap(choice, _displayRate);
        if (cap != _cap || _framesStepped == 0)
            _engine.Log.Debug($"Frames capped at {(cap is { } rate ? rate + " a second" : "vertical sync alone")} (setting {choice}; the display's rate {(_displayRate is { } hz ? hz + " Hz" : "not known")}).");
        _cap = cap;
        _pacer.WaitForFrame(cap);
    }

    /// <summary>
    /// The settings sheet changes the window mode through the settings: follow it, asking once per
    /// change so a mode the device refuses is not tried again every frame.
    /// </summary>
    private void FollowWindowSetting()
    {
        if (IsScreenshotRun || _playerOptions?.Settings.Display.FullScreen is not { } wanted || wanted == _fullScreenAsked) return;
        _fullScreenAsked = wanted;
        if (wanted != _windowMode.IsFullScreen) _windowMode.Set(wanted);
    }

    private void ToggleFullScreen()
    {
        var fullScreen = _windowMode.Set(!_windowMode.IsFullScreen);
        if (!IsScreenshotRun) _display.SetFullScreen(fullScreen);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _watch?.Leave();
            _devices.Close();
            _renderer?.Dispose();
        }
        base.Dispose(disposing);
    }
}
