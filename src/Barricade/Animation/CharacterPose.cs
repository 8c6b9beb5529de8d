using System.Numerics;
using Barricade.Combatants;
using Barricade.Engine.Animation;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Animation;

/// <summary>
/// Moves the player's figure from its animator: breathing while it stands, a walk cycle while
/// "Speed" is above 0 or "isWalking" fired, and a short kick of the body and weapon on each
/// "shoot". Only the pictures below the figure move; the figure's own object (its collider and
/// position) is never touched. Local −x is the faced side at either facing, because the figure
/// mirrors itself with its x scale, so "back" is local +x.
/// </summary>
public sealed class CharacterPose : FourLimbPose
{
    public const string SpeedParameter = "Speed";
    public const string WalkingTrigger = "isWalking";
    public const string ShootTrigger = "shoot";

    // Breathing, while standing.
    private const float BreathSeconds = 2.6f;
    private const float BodyBreath = 0.025f;
    private const float HeadBreath = 0.035f;
    private const float HeadBreathLag = 0.4f;
    private const float BodyBreathStretch = 0.015f;

    // Walking. The figure walks at 2.5 units per second on one axis, 5 on a diagonal.
    private const float StrideCyclesPerSecond = 1.8f;
    private const float ReferenceSpeed = 2.5f;
    private const float SlowestCadence = 0.7f;
    private const float FastestCadence = 1.5f;
    private const float LegSwingDegrees = 24f;
    private const float BodyWalkBob = 0.06f;
    private const float HeadWalkTilt = 3f;
    private const float GaitBlendSeconds = 0.12f;
    // "isWalking" fires on a physics step; it keeps the gait going across frames without one.
    private const float WalkHoldSeconds = 0.12f;

    // Recoil of one shot: a quick kick back, then an eased return.
    private const float RecoilRise = 0.04f;
    private const float RecoilFall = 0.16f;
    private const float BodyRecoil = 0.06f;
    private const float BodyRecoilTilt = -2f;
    private const float HeadRecoil = 0.04f;
    private const float HeadRecoilTilt = -4f;
    private static readonly Vector2 WeaponKick = new(0.12f, 0.03f);
    // Negative turns lift the muzzle, which points along local −x.
    private const float WeaponRecoilTilt = -10f;

    private Animator _animator = null!;
    private FourLimbFigure _figure = null!;
    private PosedPart? _weapon;
    private Transform? _weaponAnchor;
    private Vector3 _weaponAnchorRest;
    private bool _weaponKicked;

    private float _clock;
    private float _stride;
    private float _gait;
    private float _walkHold;
    private float _sinceShot = RecoilRise + RecoilFall;

    /// <summary>Poses the figure's four pictures (and, found at start, the weapon in its hands).</summary>
    public CharacterPose(SpriteRenderer body, SpriteRenderer head, SpriteRenderer leftLeg, SpriteRenderer rightLeg)
        : base(body, head, leftLeg, rightLeg) { }

    /// <summary>Takes the builder's placements as the rest pose and finds the weapon.</summary>
    public override void Start()
    {
        _animator = GetComponent<Animator>()!;
        _figure = TakeFigure();
        // The weapon copies its anchor's place every frame, so the kick moves the anchor; the weapon
        // itself is only turned. This pose runs before the weapon (it is created first).
        var weapon = GetComponent<Character>()?.Weapon_?.GetComponent<Weapons.Weapon>();
        if (weapon is null) return;
        _weapon = new PosedPart(weapon.Sprite, gameObject);
        _weaponAnchor = weapon.Place.transform;
        _weaponAnchorRest = _weaponAnchor.localPosition;
    }

    /// <summary>One frame of game time; a paused game (time scale 0) holds the pose.</summary>
    public override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        _clock = (_clock + dt) % BreathSeconds;

        _walkHold = _animator.ConsumeTrigger(WalkingTrigger) ? WalkHoldSeconds : MathF.Max(0f, _walkHold - dt);
        var speed = _animator.GetFloat(SpeedParameter);
        var walking = speed > 0f || _walkHold > 0f;
        _gait = PoseMath.MoveTowards(_gait, walking ? 1f : 0f, dt / GaitBlendSeconds);
        if (_gait > 0f)
        {
            var cadence = Math.Clamp(speed / ReferenceSpeed, SlowestCadence, FastestCadence);
            _stride = (_stride + dt * StrideCyclesPerSecond * cadence) % 1f;
        }

        // The trigger was fired during the last frame, so the kick is already one frame old.
        _sinceShot = _animator.ConsumeTrigger(ShootTrigger) ? dt : _sinceShot + dt;

        PoseFigure(PoseMath.Kick(_sinceShot, RecoilRise, RecoilFall));
    }

    private void PoseFigure(float kick)
    {
        var idle = 1f - _gait;
        var breath = MathF.Sin(PoseMath.FullTurn * _clock / BreathSeconds);
        var headBreath = MathF.Sin(PoseMath.FullTurn * _clock / BreathSeconds - HeadBreathLag);
        var stride = PoseMath.FullTurn * _stride;
        var step = MathF.Sin(stride);
        // Highest while the legs pass each other, lowest at full stride: twice per cycle.
        var bob = BodyWalkBob * _gait * (0.5f + 0.5f * MathF.Cos(2f * stride));

        var f = _figure;
        f.Body.Place(f.Body.Rest2 + new Vector2(BodyRecoil * kick, bob + BodyBreath * breath * idle), BodyRecoilTilt * kick);
        f.Body.Stretch(1f + BodyBreathStretch * breath * idle);
        f.Head.Place(f.Head.Rest2 + new Vector2(HeadRecoil * kick, bob + HeadBreath * headBreath * idle),
            HeadWalkTilt * step * _gait + HeadRecoilTilt * kick);

        var swing = LegSwingDegrees * step * _gait;
        f.LeftLeg.Place(FourLimbFigure.Swung(f.LeftLeg.Rest2, f.LeftHip, swing), swing);
        f.RightLeg.Place(FourLimbFigure.Swung(f.RightLeg.Rest2, f.RightHip, -swing), -swing);

        if (_weapon is null || (kick == 0f && !_weaponKicked)) return;
        _weaponAnchor!.localPosition = _weaponAnchorRest + new Vector3(WeaponKick.X * kick, WeaponKick.Y * kick, 0f);
        _weapon.Value.Turn(WeaponRecoilTilt * kick);
        _weaponKicked = kick > 0f;
    }

}
