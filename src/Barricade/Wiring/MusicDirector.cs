using Barricade.Ads.House;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Settings;

namespace Barricade.Wiring;

/// <summary>
/// Chooses the music: the menu theme in the menu scene, the battle loop in the battle, crossfading
/// on a scene change and quieter while the pause panel or an advert is up. Runs on real time, so a
/// paused battle still fades. The output applies the music volume and the mute on top.
/// </summary>
public sealed class MusicDirector : Behaviour
{
    /// <summary>Seconds a crossfade takes.</summary>
    public const float CrossfadeSeconds = 1.5f;
    /// <summary>The share the music keeps under the pause panel and the adverts.</summary>
    public const float DuckedGain = 0.35f;
    /// <summary>Seconds the music takes to go down or back up when ducked.</summary>
    public const float DuckSeconds = 0.4f;

    private const int BattleSceneIndex = 1;
    private GameObject? _pausePanel;
    private int _pauseLookedUpIn = -1;

    /// <summary>The menu theme's gain now, before ducking.</summary>
    public float MenuGain { get; private set; }
    /// <summary>The battle loop's gain now, before ducking.</summary>
    public float BattleGain { get; private set; }
    /// <summary>The ducking factor now (1, or down to <see cref="DuckedGain"/>).</summary>
    public float Duck { get; private set; } = 1f;

    /// <summary>Whether the battle loop is the theme being faded in.</summary>
    public bool BattleWanted => Engine.ActiveSceneIndex == BattleSceneIndex;

    /// <inheritdoc />
    public override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        var battle = BattleWanted;
        var step = dt / CrossfadeSeconds;
        MenuGain = Toward(MenuGain, battle ? 0f : 1f, step);
        BattleGain = Toward(BattleGain, battle ? 1f : 0f, step);
        var duckTarget = Ducked() ? DuckedGain : 1f;
        Duck = Toward(Duck, duckTarget, dt / DuckSeconds * (1f - DuckedGain));
        Engine.Mixer?.SetThemeGains(MenuGain * Duck, BattleGain * Duck);
    }

    private bool Ducked()
    {
        if ((Engine.Ads as HouseAdService)?.Showing is not null) return true;
        // Looked up once a scene: the panel starts hidden, so it is reached through the battle's input.
        if (_pauseLookedUpIn != Engine.ActiveSceneIndex || _pausePanel is { IsDestroyed: true })
        {
            _pauseLookedUpIn = Engine.ActiveSceneIndex;
            _pausePanel = Engine.FindObjectOfType<Controls.BattleInput>()?.PausePanel;
        }
        return _pausePanel is { IsDestroyed: false, activeSelf: true };
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
