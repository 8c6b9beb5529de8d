using Barricade.Scenes.Art;
using System.Collections.Immutable;
using System.Numerics;
using Barricade.Combatants;
using Barricade.Engine.Animation;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Scenes;

/// <summary>
/// The zombie templates, in the order of the controller's template list: [0] the ordinary
/// zombie, [1] a level boss, [2] the wave-mode boss.
/// </summary>
public static class ZombieTemplates
{
    /// <summary>The ordinary zombie's type: not a boss, so it takes a random head.</summary>
    public const string OrdinaryType = "zombie";

    /// <summary>The level boss: its start-up sets hit points from the level number.</summary>
    public const string LevelBossType = Zombie.Boss1;

    /// <summary>
    /// The wave boss is not one of the level-based boss types, so the wave's own figures (which
    /// grow with the wave) stand and its health bar starts full; it takes a random boss head.
    /// </summary>
    public const string WaveBossType = "waveboss";

    /// <summary>The ordinary zombie.</summary>
    public static readonly Template Ordinary = new("Zombie",
        e => BuildZombie(e, "Zombie", OrdinaryType, BattleSprites.ZombieBody, BattleSprites.ZombieHeads, 1f));

    /// <summary>A boss whose hit points follow the level number.</summary>
    public static readonly Template LevelBoss = new("LevelBoss",
        e => BuildZombie(e, "LevelBoss", LevelBossType, BattleSprites.BossBody, BattleSprites.BossHeads, BattleLayout.BossScale));

    /// <summary>The boss at the end of every tenth wave.</summary>
    public static readonly Template WaveBoss = new("WaveBoss",
        e => BuildZombie(e, "WaveBoss", WaveBossType, BattleSprites.BossBody, BattleSprites.BossHeads, BattleLayout.BossScale));

    /// <summary>The templates in the controller's order.</summary>
    public static Template[] All() => [Ordinary, LevelBoss, WaveBoss];

    private static GameObject BuildZombie(GameEngine engine, string name, string type, Sprite body, ImmutableArray<Sprite> heads, float scale)
    {
        var root = engine.CreateObject(name);
        root.layer = Layers.Zombie;
        root.transform.localScale = new Vector3(scale, scale, 1f);
        // What every frame reads first, so it lies together in memory: the animator, the
        // zombie, its pose and its strike point; the pictures, sound and colliders after.
        root.AddComponent<Animator>();
        var zombie = root.AddComponent<Zombie>();
        var pose = ZombieFigure.AddPose(root);
        var strikePoint = engine.CreateObject("AttackPoint", root.transform);
        strikePoint.layer = Layers.ZombieStrikePoint;
        strikePoint.transform.localPosition = BattleLayout.ZombieStrikePointLocal;
        strikePoint.AddComponent<BoxCollider2D>().size = BattleLayout.ZombieStrikePointSize;
        var headLook = ZombieFigure.AddPictures(root, type, body, heads[0], pose);
        root.AddComponent<AudioSource>();
        root.AddComponent<BoxCollider2D>().size = BattleLayout.ZombieColliderSize;

        zombie.HPSlider = BuildHealthBar(engine, root.transform);
        zombie.AttackPoint = strikePoint;
        zombie.enemyLayers = Layers.ZombieEnemies;
        zombie.type = type;
        zombie.head = headLook;
        zombie.Heads = HeadLooks.Of(engine, heads);
        zombie.TakeDmg1sfx = SoundClips.ZombieDeath1;
        zombie.TakeDmg2sfx = SoundClips.ZombieDeath2;
        zombie.Attacksfx = SoundClips.ZombieStrike;
        return root;
    }

    // The bar has an object of its own (death sets it inactive) but no canvas: the engine's
    // world bars are drawn together by one renderer.
    private static Slider BuildHealthBar(GameEngine engine, Transform parent)
    {
        var bar = engine.CreateObject("HealthBar", parent);
        bar.transform.localPosition = BattleLayout.ZombieHealthBarLocal;
        var slider = bar.AddComponent<Slider>();
        slider.rect = new UIRect(0f, 0f, BattleLayout.HealthBarPixels.X, BattleLayout.HealthBarPixels.Y);
        engine.WorldBars.Add(slider, BattleLayout.HealthBarWorldSize);
        return slider;
    }

    // The head looks a zombie draws from, one array per set for the engine's zombies: nothing
    // writes to it, and a crowd would otherwise carry a copy each.
    private sealed class HeadLooks
    {
        private readonly Dictionary<ImmutableArray<Sprite>, Sprite[]> _arrays = new();

        public static Sprite[] Of(GameEngine engine, ImmutableArray<Sprite> heads)
        {
            var looks = engine.Services.GetOrAdd(() => new HeadLooks());
            if (!looks._arrays.TryGetValue(heads, out var array)) looks._arrays[heads] = array = heads.ToArray();
            return array;
        }
    }
}
