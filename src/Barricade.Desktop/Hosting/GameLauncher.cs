using Barricade.Desktop.Audio;
using Barricade.Desktop.CommandLine;
using Barricade.Desktop.Demo;
using Barricade.Engine.Core;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Desktop.Hosting;

/// <summary>Builds the engine with the desktop's services, opens the window and runs it.</summary>
internal static class GameLauncher
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string LogFileName = "Player.log";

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
        var engine = new GameEngine(new EngineOptions
        {
            DataFolder = folder,
            Audio = audio,
            LogSinks = new ILogSink[] { new ConsoleLogSink(), new FileLogSink(folder.FilePath(LogFileName)) },
            Seed = Environment.TickCount,
        });
        engine.Log.Debug($"Barricade starting; data folder {folder.Path}");
        if (options.Scene is not null || options.Mode is not null || options.Level is not null)
            engine.Log.Debug($"Asked for scene {options.Scene ?? "-"}, mode {options.Mode ?? "-"}, level {options.Level?.ToString() ?? "-"}; the demo scene is shown for now.");

        DemoScene.Register(engine);
        using var game = new DesktopGame(options, engine, audio);
        game.Run();
        audio.Dispose();
        return game.ExitCode;
    }
}
