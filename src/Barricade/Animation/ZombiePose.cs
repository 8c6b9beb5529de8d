using System.Numerics;
using Barricade.Combatants;
using Barricade.Engine.Animation;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Animation;

/// <summary>
/// Moves a zombie's pictures: a limping, swaying walk while the zombie actually moves, a lean
/// back and lunge in time with its strikes while "isAttacking" is set, and a fall backward that
/// sinks and fades while "isDead" is set, finished before the zombie's object goes 3 seconds
/// later. Only the pictures below the zombie's object move, never the object, its collider or
/// its strike point. Local −x faces the zombie's target at either facing (the zombie turns its
/// whole object about the vertical axis), so a lunge goes to −x and a fall to +x.
/// <c>ZombiePose_Motion.cs</c> holds the walk and strike curves.
/// </summary>
public sealed partial class ZombiePose : FourLimbPose
{
    public const string AttackingParameter = "isAttacking";
    public const string DeadParameter = "isDead";

    // The fall: backward about the feet, as if dropped, then a slow sink and fade.
    private const float FallSeconds = 0.5f;
    private const float FallDegrees = -84f;
    private const float FadeFrom = 1.6f;
    private const float FadeSeconds = 1.2f;
    private const float SinkDepth = 0.35f;

    // Parts in the order of the placement array.
    private const int Body = 0;
    private const int Head = 1;
    private const int LeftLeg = 2;
    private const int RightLeg = 3;

    private Animator _animator = null!;
    private Zombie? _zombie;
    private Transform _transform = null!;
    // The rest pose, shared with every zombie of the same template.
    private ZombieRestPose _rest = null!;
    // The four pictures' placements side by side: a frame writes one small array, not four pictures.
    private readonly PicturePlacement[] _placements = new PicturePlacement[4];
    private float _deadFor = -1f;

    /// <summary>A pose whose pictures are given later, before its start (see <see cref="FourLimbPose.SetPictures"/>).</summary>
    public ZombiePose() { }

    /// <summary>Poses a zombie's body, head and legs.</summary>
    public ZombiePose(SpriteRenderer body, SpriteRenderer head, SpriteRenderer leftLeg, SpriteRenderer rightLeg)
        : base(body, head, leftLeg, rightLeg) { }

    /// <summary>Takes the builder's placements as the rest pose.</summary>
    public override void Start()
    {
        _animator = GetComponent<Animator>()!;
        _zombie = GetComponent<Zombie>();
        _transform = transform;
        var f = TakeFigure();
        _rest = Engine.Services.GetOrAdd(() => new ZombieRestPoses()).Share(new ZombieRestPose(
            BodyLook.color, HeadLook.color, LeftLegLook.color, RightLegLook.color,
            f.Body.Rest2, f.Head.Rest2, f.LeftLeg.Rest2, f.RightLeg.Rest2,
            BodyLook.angle, HeadLook.angle, LeftLegLook.angle, RightLegLook.angle,
            f.LeftHip, f.RightHip, f.Feet));
        BodyLook.KeepPlacementIn(_placements, Body);
        HeadLook.KeepPlacementIn(_placements, Head);
        LeftLegLook.KeepPlacementIn(_placements, LeftLeg);
        RightLegLook.KeepPlacementIn(_placements, RightLeg);
        StartMotion();
    }

    /// <summary>One frame of game time; a paused game (time scale 0) holds the pose.</summary>
    public override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        var dead = _animator.GetBool(DeadParameter);
        var attacking = !dead && _animator.GetBool(AttackingParameter);
        if (dead) _deadFor = _deadFor < 0f ? dt : _deadFor + dt;
        Advance(dt, dead, attacking);

        var fall = 0f;
        var sink = 0f;
        if (dead)
        {
            var t = MathF.Min(1f, _deadFor / FallSeconds);
            fall = FallDegrees * t * t;
            var fade = Math.Clamp((_deadFor - FadeFrom) / FadeSeconds, 0f, 1f);
            sink = SinkDepth * fade;
            if (fade > 0f) FadeAll(1f - fade);
        }
        PoseFigure(fall, sink);
    }

    // Turns a part's own pose about the feet by the fall and lowers it by the sink.
    private void Place(int part, float restAngle, Vector2 position, float degrees, float fall, float sink)
    {
        if (fall != 0f) position = PoseMath.Turn(position, _rest.Feet, fall * PoseMath.DegreesToRadians);
        ref var p = ref _placements[part];
        p.Offset = new Vector2(position.X, position.Y - sink);
        p.Angle = restAngle + (degrees + fall);
    }


    private void FadeAll(float opacity)
    {
        BodyLook.color = Faded(_rest.BodyColor, opacity);
        HeadLook.color = Faded(_rest.HeadColor, opacity);
        LeftLegLook.color = Faded(_rest.LeftLegColor, opacity);
        RightLegLook.color = Faded(_rest.RightLegColor, opacity);
    }

    private static Color Faded(Color rest, float opacity) => rest.WithAlpha(rest.a * opacity);
}
