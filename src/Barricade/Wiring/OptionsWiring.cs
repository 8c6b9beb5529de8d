using Barricade.Engine.Core;
using Barricade.Settings;
using Barricade.Wiring;

namespace Barricade.Wiring;

/// <summary>
/// The object kept across scene loads that holds the player's options and the music: made above
/// the options, since the music listens to the battle's pause panel and the house adverts.
/// </summary>
public static class OptionsWiring
{
    /// <summary>The engine's hub, made (with the settings file of the data folder) when there is none yet.</summary>
    public static OptionsHub Ensure(GameEngine engine, GameSettings? settings = null)
    {
        var hub = engine.FindObjectOfType<OptionsHub>();
        if (hub is not null) return hub;
        var obj = engine.CreateObject(OptionsHub.ObjectName);
        engine.DontDestroyOnLoad(obj);
        hub = obj.AddComponent<OptionsHub>();
        hub.Begin(settings ?? GameSettings.Of(engine));
        obj.AddComponent<MusicDirector>();
        hub.ApplyVolumes();
        return hub;
    }
}
