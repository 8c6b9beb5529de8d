using Barricade.Desktop.Audio;
using Barricade.Desktop.CommandLine;
using Barricade.Desktop.Input;
using Barricade.Autopilot;
using Barricade.Desktop.Rendering;
using GameEngine = Barricade.Engine.Core.GameEngine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// The game window: feeds the devices into the engine, steps it with the real frame time and
/// draws what it describes. Escape belongs to the game (pause), so it never closes the window.
/// </summary>
internal sealed class DesktopGame : Game
{
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;
    public const string Title = "Barricade";

    private readonly LaunchOptions _options;
    private readonly Action _openFirstScene;
    private readonly ScriptedSession _script;
    private readonly GameEngine _engine;
    private readonly SoundEffectAudioBackend _audio;
    private readonly GraphicsDeviceManager _graphics;
    private readonly KeyboardMapper _keyboard = new();
    private readonly MouseMapper _mouse = new();
    private readonly GamepadMapper _gamepad = new();
    private SceneRenderer? _renderer;
    private Point _windowedSize = new(DefaultWindowWidth, DefaultWindowHeight);
    private bool _resizing;
    private int _framesDrawn;

    public DesktopGame(LaunchOptions options, GameEngine engine, SoundEffectAudioBackend audio, Action openFirstScene)
    {
        _openFirstScene = openFirstScene;
        _script = new ScriptedSession(engine, options.Press,
            options.Bot switch { "idle" => BotKind.Idle, "autopilot" => BotKind.Autopilot, _ => null });
        _options = options;
        _engine = engine;
        _audio = audio;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWindowWidth,
            PreferredBackBufferHeight = DefaultWindowHeight,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = options.ScreenshotPath is null,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>The process exit code once the window has closed.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        var textures = new TextureBank(GraphicsDevice, _engine.Log, AssetPaths.Sprites);
        var text = new TextRenderer(AssetPaths.Fonts);
        _renderer = new SceneRenderer(GraphicsDevice, textures, text);
        _audio.Open(_engine.Log);
        try
        {
            _openFirstScene();
        }
        catch (Exception ex)
        {
            // A scene that cannot be built is logged; the window stays open on what there is.
            _engine.Log.Exception(ex, "opening the first scene");
        }
    }

    protected override void Update(GameTime gameTime)
    {
        var letterbox = CurrentLetterbox();
        _keyboard.Update(Keyboard.GetState(), _engine.Input);
        _mouse.Update(Mouse.GetState(), letterbox, _engine.Input);
        _gamepad.Update(GamePad.GetState(PlayerIndex.One), _engine.Input);
        if (WindowShortcuts.TogglesFullScreen(_engine.Input)) ToggleFullScreen();
        _script.BeforeStep();
        // A screenshot run steps fixed frames, so the same command gives the same picture.
        _engine.Step(_options.ScreenshotPath is null ? (float)gameTime.ElapsedGameTime.TotalSeconds : ScriptedSession.ScreenshotFrameSeconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _renderer!.Draw(_engine, CurrentLetterbox());
        _framesDrawn++;
        if (_options.ScreenshotPath is { } path && _framesDrawn >= _options.Frames) WriteScreenshotAndExit(path);
        base.Draw(gameTime);
    }

    private void WriteScreenshotAndExit(string path)
    {
        try
        {
            ScreenshotWriter.Write(GraphicsDevice, path);
            _engine.Log.Debug($"Screenshot written to {Path.GetFullPath(path)} after {_framesDrawn} frames.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _engine.Log.Error($"The screenshot could not be written to {path}: {ex.Message}");
            Console.Error.WriteLine($"The screenshot could not be written to {path}: {ex.Message}");
            ExitCode = 1;
        }
        Exit();
    }

    private Letterbox CurrentLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return new Letterbox(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void ToggleFullScreen()
    {
        _resizing = true;
        try
        {
            if (_graphics.IsFullScreen)
            {
                _graphics.IsFullScreen = false;
                _graphics.PreferredBackBufferWidth = _windowedSize.X;
                _graphics.PreferredBackBufferHeight = _windowedSize.Y;
            }
            else
            {
                _windowedSize = new Point(Window.ClientBounds.Width, Window.ClientBounds.Height);
                var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
                _graphics.PreferredBackBufferWidth = mode.Width;
                _graphics.PreferredBackBufferHeight = mode.Height;
                _graphics.IsFullScreen = true;
            }
            _graphics.ApplyChanges();
        }
        finally
        {
            _resizing = false;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_resizing || _graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth == bounds.Width && pp.BackBufferHeight == bounds.Height) return;
        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        finally
        {
            _resizing = false;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _renderer?.Dispose();
        base.Dispose(disposing);
    }
}
