using Barricade.Desktop.Assets;
using Barricade.Desktop.Audio;
using Barricade.Desktop.CommandLine;
using Barricade.Desktop.Input;
using Barricade.Desktop.Rendering;
using Barricade.Desktop.Rendering.Atlas;
using Barricade.Engine.Core;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Autopilot;
using Barricade.Simulation;

namespace Barricade.Desktop.Hosting;

/// <summary>Builds the engine with the desktop's services, opens the window and runs it.</summary>
internal static class GameLauncher
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string LogFileName = "Player.log";

    /// <summary>The random seed of a screenshot run: with fixed frames, the same command gives the same picture.</summary>
    public const int ScreenshotSeed = 1;

    /// <summary>
    /// Runs the game window and returns the process exit code. The data folder is locked first, so a
    /// second game on it is refused before it reads anything; the lock is held until the window closes.
    /// </summary>
    public static int Run(LaunchOptions options)
    {
        DataFolder folder;
        DataFolderLock? guard;
        try
        {
            folder = options.DataDir is { } dir ? new DataFolder(dir) : DataFolder.Default();
            guard = DataFolderEntry.Enter(folder, Console.Error);
        }
        catch (Exception ex) when (DataFolderEntry.IsFolderFault(ex))
        {
            Console.Error.WriteLine($"The data folder cannot be used: {ex.Message}");
            return 1;
        }
        if (guard is null) return 1;
        using (guard) return RunIn(folder, guard, options);
    }

    private static int RunIn(DataFolder folder, DataFolderLock guard, LaunchOptions options)
    {
        StateReport? report = null;
        try
        {
            if (options.ReportStatePath is { } reportPath) report = StateReport.Create(reportPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"--report-state: the file cannot be written: {ex.Message}");
            return 1;
        }
        using var reportToClose = report;

        var audio = new SoundEffectAudioBackend(AssetPaths.Sounds);
        var rumble = new PadRumble();
        var fileLog = FileLogSink.Rolling(folder.FilePath(LogFileName));
        // The game is set up (its sound and first scene opened too) and its atlas and fonts read on
        // other threads while the window opens, which takes as long; the window waits for both
        // before it loads its content.
        var drawing = Task.Run(() => new DrawingParts(PackedAtlas.Load(AssetPaths.Sprites, AssetPaths.PackedAtlas), new TextRenderer(AssetPaths.Fonts)));
        var parts = Task.Run(() => SetUp(folder, guard, options, audio, rumble, fileLog));
        using var game = new DesktopGame(options, parts, drawing, new WindowDevices(audio, rumble, report, options.PadScript));
        try
        {
            game.Run();
        }
        catch (Exception ex)
        {
            LogToFile(fileLog, ex);
            // The battle that broke the game is worth its replay (when the game got as far as being set up).
            if (parts.IsCompletedSuccessfully)
            {
                parts.Result.Engine.Log.Exception(ex, "the game loop");
                if (parts.Result.Recorder is { } recording) TryStop(recording, fileLog);
            }
            throw;
        }
        var (engine, recorder) = (parts.Result.Engine, parts.Result.Recorder);
        // A replay still on as the window closed gives the process-wide state back first.
        game.Watch.Leave();
        recorder?.Stop();
        engine.Log.FlushRepeats();
        audio.Dispose();
        return game.ExitCode;
    }

    /// <summary>
    /// <c>replay play</c>: the replay in the window, with sound, until Escape; exit 0. It plays in
    /// a throw-away folder of its own, so no data folder is locked, read or written.
    /// </summary>
    public static int RunReplay(Barricade.Replays.Replay replay, LaunchOptions options)
    {
        var audio = new SoundEffectAudioBackend(AssetPaths.Sounds);
        var host = new WatchHost(r => new Barricade.Replays.ReplayWatch(r, f => GameSetup.Create(f, ScreenshotSeed, audio, [new ConsoleLogSink()]).Engine), exitOnLeave: true);
        host.Start(replay, default, default);
        try
        {
            var engine = host.Current!.Engine;
            audio.Open(engine.Log);
            var display = new DisplayPreferences(Barricade.Settings.GameSettings.Of(engine), engine.Storage.Path, engine.Log);
            var parts = Task.FromResult(new GameParts(engine, display, new ScriptedSession(engine, [], null, 0), null, host));
            var drawing = Task.Run(() => new DrawingParts(PackedAtlas.Load(AssetPaths.Sprites, AssetPaths.PackedAtlas), new TextRenderer(AssetPaths.Fonts)));
            using var game = new DesktopGame(options, parts, drawing, new WindowDevices(audio, new PadRumble(), null, null));
            game.Run();
            return game.ExitCode;
        }
        finally
        {
            host.Leave();
            audio.Dispose();
        }
    }

    private static void TryStop(Barricade.Replays.ReplayRecorder recorder, FileLogSink log)
    {
        try
        {
            recorder.Stop();
        }
        catch (Exception ex)
        {
            LogToFile(log, ex);
        }
    }

    private static GameParts SetUp(DataFolder folder, DataFolderLock guard, LaunchOptions options, SoundEffectAudioBackend audio, PadRumble rumble, FileLogSink fileLog)
    {
        var sinks = new ILogSink[] { new ConsoleLogSink(), fileLog };
        var (engine, settings, _) = GameSetup.Create(folder, options.ScreenshotPath is null ? Environment.TickCount : ScreenshotSeed, audio, sinks, rumble);
        engine.Log.Debug($"Barricade starting; data folder {folder.Path}");
        if (folder.MoveNote is { } moved) engine.Log.Debug(moved);
        if (guard.Problem is { } unlocked) engine.Log.Error(unlocked);
        var display = new DisplayPreferences(settings, folder.Path, engine.Log);
        // Every battle is recorded; one still on as the window closes is written then. A crowd
        // placed for measuring is no play of the game, and its battles could not be played again.
        var recorder = options.Crowd > 0 ? null : Barricade.Replays.ReplayRecorder.Attach(engine);
        // The window can play the recorded battles: the statistics sheet offers them.
        Barricade.Replays.WatchRequest.Offer(engine);
        audio.Open(engine.Log);
        // The script watches for the battle's scene, so it comes before the first scene opens.
        var script = new ScriptedSession(engine, options.Press,
            options.Bot switch { "idle" => BotKind.Idle, "autopilot" => BotKind.Autopilot, _ => null }, options.Crowd);
        try
        {
            OpenFirstScene(engine, options);
        }
        catch (Exception ex)
        {
            // A scene that cannot be built is logged; the window opens on what there is.
            engine.Log.Exception(ex, "opening the first scene");
        }
        return new GameParts(engine, display, script, recorder);
    }

    // The whole story of a fault that ends the game goes to the log file, the console gets one line.
    private static void LogToFile(FileLogSink log, Exception ex)
    {
        try
        {
            log.Write(LogLevel.Error, $"The game stopped: {ex}");
        }
        catch (Exception)
        {
            // A log that cannot be written must not hide the fault itself.
        }
    }

    /// <summary>The menu, or with <c>--scene battle</c> a battle started as the menu's play button does.</summary>
    private static void OpenFirstScene(GameEngine engine, LaunchOptions options)
    {
        if (options.Scene == "battle" || (options.Scene is null && (options.Mode is not null || options.Level is not null)))
            GameStart.OpenBattle(engine, options.Mode ?? "Classic", options.Level);
        else
            GameStart.OpenMenu(engine);
    }
}
