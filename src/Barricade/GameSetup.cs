using Barricade.Ads.House;
using Barricade.Data;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Scenes;
using Barricade.Scenes.MenuScreens;
using Barricade.Settings;
using Barricade.Wiring;

namespace Barricade;

/// <summary>Builds an engine running the game: its scenes, its settings and its house adverts.</summary>
public static class GameSetup
{
    /// <summary>
    /// An engine over <paramref name="dataFolder"/> with the menu (0) and battle (1) scenes
    /// registered, the temporary files an interrupted run left in the folder removed, the settings
    /// file read (created with defaults when missing) and the one save service made over the
    /// folder. No scene is loaded.
    /// </summary>
    public static (GameEngine Engine, GameSettings Settings, HouseAdService Ads) Create(
        DataFolder dataFolder, int seed = 1, IAudioBackend? audio = null, IReadOnlyList<ILogSink>? logSinks = null, IRumbleOutput? rumble = null)
    {
        var ads = new HouseAdService(new AdSettings());
        var engine = new GameEngine(new EngineOptions
        {
            DataFolder = dataFolder,
            Seed = seed,
            Audio = audio,
            Ads = ads,
            LogSinks = logSinks,
            Rumble = rumble,
        });
        dataFolder.EnsureExists();
        foreach (var leftover in WholeFiles.RemoveLeftovers(dataFolder.Path, ProcessStart.Utc))
            engine.Log.Debug($"A temporary file left by an interrupted write was removed: {leftover}");
        var settings = SettingsStore.Load(dataFolder.Path, engine.Log);
        engine.Services.Set(settings);
        engine.Services.Set(new ProgressFile(engine.Storage, engine.Log));
        ads.Settings = settings.Ads;
        ads.Attach(engine);
        OptionsWiring.Ensure(engine, settings);
        MenuScene.Register(engine);
        BattleScene.Register(engine);
        return (engine, settings, ads);
    }
}
