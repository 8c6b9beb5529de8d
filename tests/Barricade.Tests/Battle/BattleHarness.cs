using Barricade.Ads.House;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Vocabulary;

namespace Barricade.Tests.Battle;

/// <summary>
/// A real battle in a headless engine, started as the menu starts one: a new game in a temporary
/// folder, the level and the advert count set, the mode's play button pressed. The controller's
/// set-up has not run yet when the constructor returns, so a test may still change scene data.
/// </summary>
internal sealed class BattleHarness : GameHarness
{
    public const float Frame = 0.02f;

    /// <param name="beforeLoad">Runs on the menu's last frame, before the step that loads the battle (a key held into it).</param>
    public BattleHarness(string mode, int level, int adCooldown = 1, Action<GameEngine>? beforeLoad = null) : base(Frame)
    {
        (_, Ads) = SetUpGame();
        Engine.LoadSceneNow(SceneIndex.Menu);
        Engine.Step(Frame);
        SaveFile.Level = level;
        SaveFile.AdCooldown = adCooldown;
        Engine.FindObjectOfType<Mainmenusc>()!.StartGame(mode);
        beforeLoad?.Invoke(Engine);
        Engine.Step(Frame);
        Assert.Equal(SceneIndex.Battle, Engine.ActiveSceneIndex);
        Controller = Engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
    }

    public HouseAdService Ads { get; }
    public GameController Controller { get; }
    public Character Character => Controller.Character[0].GetComponent<Character>()!;
    public Barricade.Weapons.Weapon Weapon => Controller.Weapon.GetComponent<Barricade.Weapons.Weapon>()!;

    public IEnumerable<Zombie> Zombies => Engine.Components.OfType<Zombie>().Where(z => !z.IsDestroyedForTests());

    /// <summary>Runs past the first second of the battle, which holds its pause keys back as screens that open on their own do.</summary>
    public void PassOpeningHold() => Step((int)MathF.Ceiling(UIPanel.OwnOpeningHold * 1.05f / Frame));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds)
    {
        var limit = Engine.Time.timeAsDouble + maxSeconds;
        while (!condition())
        {
            Assert.True(Engine.Time.timeAsDouble < limit, $"condition not met within {maxSeconds} s of game time");
            // Time scale 0 holds game time: count real frames too.
            Engine.Step(Frame);
            if (Engine.Time.timeScale == 0 && !condition()) limit -= Frame;
        }
    }

    /// <summary>
    /// Plays a fortified "Classic1" level to the wait after its last kill: every zombie falls as it
    /// comes. Returns the game time of the frame the level was done in.
    /// </summary>
    public double ReachEndingWait()
    {
        Fortify();
        StepUntil(() =>
        {
            foreach (var z in Zombies.Where(z => !z.isDead).ToList()) z.TakeDamage(1e9f);
            return Controller.AwaitsEndPanel;
        }, 60);
        return Engine.Time.timeAsDouble;
    }

    /// <summary>Makes the six walls and the character all but unbreakable (after set-up).</summary>
    public void Fortify()
    {
        foreach (var wall in new[] { Controller.WallLeftUp, Controller.WallLeftMid, Controller.WallLeftDwn, Controller.WallRightUp, Controller.WallRightMid, Controller.WallRightDwn })
        {
            var w = wall.GetComponent<Wall>()!;
            w.HP = w.HPLeft = 1e9f;
        }
        Character.HP = 1e9f;
    }
}

internal static class ZombieTestExtensions
{
    public static bool IsDestroyedForTests(this Zombie z) => z.gameObject.IsDestroyed;
}
