using Barricade.Desktop.Assets;
using Barricade.Desktop.Audio;
using Barricade.Desktop.CommandLine;
using Barricade.Engine.Core;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Desktop.Hosting;

/// <summary>Builds the engine with the desktop's services, opens the window and runs it.</summary>
internal static class GameLauncher
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string LogFileName = "Player.log";

    /// <summary>The random seed of a screenshot run: with fixed frames, the same command gives the same picture.</summary>
    public const int ScreenshotSeed = 1;

    /// <summary>Runs the game window and returns the process exit code.</summary>
    public static int Run(LaunchOptions options)
    {
        DataFolder folder;
        try
        {
            folder = options.DataDir is { } dir ? new DataFolder(dir) : DataFolder.Default();
            folder.EnsureExists();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"The data folder cannot be used: {ex.Message}");
            return 1;
        }

        var audio = new SoundEffectAudioBackend(AssetPaths.Sounds);
        var sinks = new ILogSink[] { new ConsoleLogSink(), FileLogSink.Rolling(folder.FilePath(LogFileName)) };
        var (engine, settings, _) = GameSetup.Create(folder, options.ScreenshotPath is null ? Environment.TickCount : ScreenshotSeed, audio, sinks);
        engine.Log.Debug($"Barricade starting; data folder {folder.Path}");
        if (folder.MoveNote is { } moved) engine.Log.Debug(moved);
        var display = new DisplayPreferences(settings, folder.Path, engine.Log);

        using var game = new DesktopGame(options, engine, audio, display, () => OpenFirstScene(engine, options));
        game.Run();
        engine.Log.FlushRepeats();
        audio.Dispose();
        return game.ExitCode;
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
