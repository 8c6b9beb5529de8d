using System.Numerics;
using Barricade.Data;
using Barricade.Engine.Animation;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Combatants;

/// <summary>
/// The enemy. Walks toward the column the player stood in when it appeared, chases the player
/// once close, strikes the wall or character in front of it every 2 seconds, and dies when its
/// hit points reach 0. This file: data, start-up and hit points; the frame and physics steps
/// and taking hits are in <c>Zombie_Behaviour.cs</c>.
/// </summary>
public sealed partial class Zombie : Behaviour
{
    /// <summary>Damage of one strike, whatever the spawner set.</summary>
    public const float StartDamage = 10f;
    /// <summary>Walking speed in units per second, whatever the spawner set.</summary>
    public const float StartMoveSpeed = 2f;

    public const string Boss1 = "boss1";
    public const string Boss2 = "boss2";
    public const string Boss3 = "boss3";
    public const string FacingLeft = "Left";
    public const string FacingRight = "Right";

    public float HPMax;
    public float HP;
    public Slider HPSlider = null!;
    public float Damage;
    public float MoveSpeed;
    public string? StartPos;
    public string? WalkingTowards;
    public float MoneyGiven;
    public float GoldGiven;
    public GameObject AttackPoint = null!;
    private GameObject? player;
    public bool isDead;
    public bool isAttacking;
    public int enemyLayers;
    private Animator? animator;
    public string? type;
    private Collider2D? AnySoldier;
    public float attackCD;
    private Vector2 baseTarget;
    private float updateTimer;
    public AudioClip? TakeDmg1sfx;
    public AudioClip? TakeDmg2sfx;
    public AudioClip? Attacksfx;
    public SpriteRenderer? head;
    public Sprite[] Heads = [];

    private AudioSource? _voice;

    // A hit can land before the first frame (a projectile contact); the lookups must not depend on start-up.
    private Animator Anim => animator ??= GetComponent<Animator>()!;
    private AudioSource Voice => _voice ??= GetComponent<AudioSource>()!;

    /// <summary>Sets the hit points for a level kind (see <see cref="ZombieStats"/>); an unknown kind keeps the template's.</summary>
    public void SetStats(string Mode, int Wave)
    {
        if (!ZombieStats.TryHitPoints(Mode, SaveFile.Level, Wave, out var hp))
        {
            HPMax = HP;
            return;
        }
        HP = hp;
        HPMax = hp;
    }

    /// <summary>Sets a wave boss's damage and hit points (see <see cref="ZombieStats"/>).</summary>
    public void SetBoss(int which, int wave)
    {
        var boss = ZombieStats.WaveBoss(which);
        Damage = boss.Damage.At(wave);
        var hp = boss.HitPoints.At(wave);
        HP = hp;
        HPMax = hp;
    }

    /// <summary>
    /// Runs after the spawner's assignments, so its damage and speed always win; bosses take
    /// their level-based hit points, ordinary zombies a random head.
    /// </summary>
    public override void Start()
    {
        animator = GetComponent<Animator>();
        Damage = StartDamage;
        MoveSpeed = StartMoveSpeed;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, p.Y);
        // Without a player (never so in a battle) the zombie stands where it is and keeps its facing.
        player = Engine.FindWithTag(Tags.Player);
        baseTarget = new Vector2(player?.transform.position.X ?? p.X, p.Y);

        // A level boss keeps the maximum the spawner set; everyone else takes a random head.
        if (ZombieStats.TryLevelBossHitPoints(type, SaveFile.Level, out var bossHp)) HP = bossHp;
        else head!.sprite = Heads[Engine.Random.Range(0, Heads.Length)];
    }
}
