using System.Numerics;
using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.UI;

namespace Barricade.Combatants;

public sealed partial class Zombie
{
    /// <summary>Radius of the strike query around the attack point.</summary>
    public const float StrikeRadius = 0.3f;
    /// <summary>Seconds of striking that must be exceeded before a blow lands.</summary>
    public const float StrikeInterval = 2f;
    /// <summary>Volume of the strike sound.</summary>
    public const float StrikeVolume = 0.2f;
    /// <summary>Volume of the death sounds.</summary>
    public const float DeathVolume = 0.3f;
    /// <summary>Seconds between two facing updates (exceeded).</summary>
    public const float FacingInterval = 0.5f;
    /// <summary>Horizontal distance to the player inside which the facing is kept.</summary>
    public const float FacingDeadBand = 0.12f;
    /// <summary>Distance to the player below which the zombie chases it.</summary>
    public const float ChaseDistance = 10f;
    /// <summary>Seconds a dead zombie stays before its object goes.</summary>
    public const float CorpseSeconds = 3f;

    private const string WallTarget = "wall";
    private const string CharacterTarget = "character";
    private const string IsAttackingParameter = "isAttacking";
    private const string IsDeadParameter = "isDead";

    private static readonly Vector3 TurnedTowardRight = new(0f, 180f, 0f);

    // What the health bar was last given: a striking horde keeps its hit points for many frames.
    private Slider? _barShown;
    private float _barMaxShown;
    private float _barValueShown;

    // The last collider struck and what it is: a zombie strikes the same wall frame after frame.
    // Components leave an object only with it (and its collider), so the answer stays true.
    private Collider2D? _struck;
    private Wall? _struckWall;
    private Character? _struckCharacter;

    // A striking zombie asks the same question every frame; the answer stands while nothing on
    // the searched layers changes.
    private OverlapCircleCache _strikeQuery;
    // The strike point's transform, kept while AttackPoint names the same object: one object fewer to read a frame.
    private GameObject? _strikePointOf;
    private Transform? _strikePoint;

    private Transform StrikePoint
    {
        get
        {
            if (_strikePointOf != AttackPoint) (_strikePointOf, _strikePoint) = (AttackPoint, AttackPoint.transform);
            return _strikePoint!;
        }
    }

    /// <summary>Health bar, depth, strike query, facing, then striking whatever stands in front.</summary>
    public override void Update()
    {
        ShowHitPoints();

        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, p.Y);

        var ap = StrikePoint.position;
        AnySoldier = Engine.Physics.OverlapCircle(new Vector2(ap.X, ap.Y), StrikeRadius, enemyLayers, ref _strikeQuery);

        updateTimer += Time.deltaTime;
        if (updateTimer > FacingInterval)
        {
            UpdateFacing();
            updateTimer = 0f;
        }

        if (isDead) return;
        if (AnySoldier is null)
        {
            isAttacking = false;
            Anim.SetBool(IsAttackingParameter, false);
            return;
        }
        IdentifyStruck(AnySoldier);
        if (_struckWall is not null) Attack(WallTarget);
        else if (_struckCharacter is not null) Attack(CharacterTarget);
    }

    private void ShowHitPoints()
    {
        // NaN never equals itself, so a NaN is passed on every frame as before.
        if (_barShown == HPSlider && _barMaxShown == HPMax && _barValueShown == HP) return;
        HPSlider.maxValue = HPMax;
        HPSlider.value = HP;
        (_barShown, _barMaxShown, _barValueShown) = (HPSlider, HPMax, HP);
    }

    private void IdentifyStruck(Collider2D found)
    {
        if (found == _struck) return;
        _struck = found;
        _struckWall = found.gameObject.GetComponent<Wall>();
        _struckCharacter = _struckWall is null ? found.gameObject.GetComponent<Character>() : null;
    }

    // WalkingTowards names the side away from the player; the zombie is turned while the player is to its right.
    private void UpdateFacing()
    {
        if (player is null) return;
        var dx = player.transform.position.X - transform.position.X;
        if (dx < -FacingDeadBand && !isDead) WalkingTowards = FacingRight;
        else if (dx > FacingDeadBand && !isDead) WalkingTowards = FacingLeft;
        transform.localEulerAngles = WalkingTowards == FacingLeft ? TurnedTowardRight : Vector3.Zero;
    }

    private void Attack(string target)
    {
        isAttacking = true;
        if (!Anim.GetBool(IsAttackingParameter)) Anim.SetBool(IsAttackingParameter, true);
        if (attackCD > StrikeInterval)
        {
            if (target == WallTarget) _struckWall!.TakeDamage(Damage);
            else _struckCharacter!.TakeDamage(Damage);
            Voice.PlayOneShot(Attacksfx, StrikeVolume);
            attackCD = 0f;
        }
        attackCD += Time.deltaTime;
    }

    /// <summary>Walks toward its column, or toward the player once closer than 10 units.</summary>
    public override void FixedUpdate()
    {
        if (isAttacking || isDead || player is null) return;
        var p = transform.position;
        var own = new Vector2(p.X, p.Y);
        var pp = player.transform.position;
        var playerXY = new Vector2(pp.X, pp.Y);
        var goal = Vector2.Distance(own, playerXY) < ChaseDistance ? playerXY : baseTarget;
        var next = MoveTowards(own, goal, MoveSpeed * Time.deltaTime);
        transform.position = new Vector3(next.X, next.Y, 0f);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        if (distance <= maxStep || distance == 0f) return to;
        return from + delta / distance * maxStep;
    }

    /// <summary>One hit. The killing hit plays a death sound, lowers the live count once and lays the zombie down.</summary>
    public void TakeDamage(float dmg)
    {
        var r = Engine.Random.Range(0, 2);
        HP -= dmg;
        if (HP > 0f || isDead) return;
        Voice.PlayOneShot(r == 1 ? TakeDmg1sfx : TakeDmg2sfx, DeathVolume);
        GameController.currentZombieCount -= 1;
        isDead = true;
        isAttacking = false;
        Anim.SetBool(IsDeadParameter, true);
        Anim.SetBool(IsAttackingParameter, false);
        AttackPoint.GetComponent<BoxCollider2D>()!.enabled = false;
        GetComponent<BoxCollider2D>()!.enabled = false;
        HPSlider.gameObject.SetActive(false);
        Destroy(gameObject, CorpseSeconds);
    }
}
