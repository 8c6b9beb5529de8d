using System.Numerics;

namespace Barricade.Animation;

public sealed partial class ZombiePose
{
    // The curves are internal so the benchmark's plain-array crowd poses by the same figures.
    // The walk follows the ground actually covered, so the feet keep pace with the zombie
    // (2 units per second) and a zombie held in place stops walking.
    internal const float StrideCyclesPerUnit = 0.55f;
    internal const float LongestStepPerFrame = 0.5f;
    internal const float MoveHoldSeconds = 0.1f;
    internal const float GaitBlendSeconds = 0.2f;
    internal const float LeftLegSwing = 22f;
    internal const float RightLegSwing = 15f;
    internal const float BodySway = 4f;
    internal const float BodyBob = 0.04f;
    internal const float LimpDip = 0.03f;
    internal const float HeadTilt = 7f;
    internal const float HeadLag = 0.8f;

    // Standing: a slow sway, out of step between zombies.
    internal const float IdleSwaySeconds = 3.2f;
    internal const float IdleBodySway = 2f;
    internal const float IdleHeadTilt = 3f;

    // Striking: the zombie leans back as its next blow nears and lunges when it lands.
    internal const float StrikeInterval = 2f;
    internal const float WindUpFrom = 1.3f;
    internal const float WindUpLean = 0.35f;
    internal const float LungeRise = 0.09f;
    internal const float LungeFall = 0.35f;
    internal const float StrikeBlendSeconds = 0.15f;
    internal const float BodyLunge = 0.18f;
    internal const float BodyLungeTilt = 10f;
    internal const float HeadLunge = 0.22f;
    internal const float HeadLungeTilt = 14f;

    private Vector2 _lastPosition;
    private float _moveHold;
    private float _stride;
    private float _gait;
    private float _idleClock;
    private float _strikeWeight;
    // The standing sway dies away once the zombie is dead.
    private float _alive = 1f;
    private float _lastAttackCD;
    private float _sinceBlow = LungeRise + LungeFall;

    private void StartMotion()
    {
        var p = _transform.position;
        _lastPosition = new Vector2(p.X, p.Y);
        // Zombies that appear together start out of step: the phase comes from where they appear.
        var spread = MathF.Abs(p.X * 0.37f + p.Y * 0.71f);
        _stride = spread % 1f;
        _idleClock = spread * IdleSwaySeconds % IdleSwaySeconds;
        _lastAttackCD = _zombie?.attackCD ?? 0f;
    }

    private void Advance(float dt, bool dead, bool attacking)
    {
        var p = _transform.position;
        var here = new Vector2(p.X, p.Y);
        var moved = MathF.Min(Vector2.Distance(here, _lastPosition), LongestStepPerFrame);
        _lastPosition = here;
        if (moved > 0f && !dead)
        {
            _moveHold = MoveHoldSeconds;
            _stride = (_stride + moved * StrideCyclesPerUnit) % 1f;
        }
        else _moveHold = MathF.Max(0f, _moveHold - dt);

        var walking = _moveHold > 0f && !attacking && !dead;
        _gait = PoseMath.MoveTowards(_gait, walking ? 1f : 0f, dt / GaitBlendSeconds);
        _strikeWeight = PoseMath.MoveTowards(_strikeWeight, attacking ? 1f : 0f, dt / StrikeBlendSeconds);
        _alive = PoseMath.MoveTowards(_alive, dead ? 0f : 1f, dt / StrikeBlendSeconds);
        _idleClock = (_idleClock + dt) % IdleSwaySeconds;

        // A blow resets the zombie's strike timer: that drop is the moment to lunge.
        var attackCD = _zombie?.attackCD ?? 0f;
        _sinceBlow = attackCD < _lastAttackCD ? dt : _sinceBlow + dt;
        _lastAttackCD = attackCD;
    }

    private void PoseFigure(float fall, float sink)
    {
        var standing = (1f - _gait) * _alive;
        var stride = PoseMath.FullTurn * _stride;
        var step = MathF.Sin(stride);
        var idle = MathF.Sin(PoseMath.FullTurn * _idleClock / IdleSwaySeconds);
        var bob = _gait * (BodyBob * (0.5f + 0.5f * MathF.Cos(2f * stride)) + LimpDip * MathF.Min(0f, step));

        // Positive strike leans toward the target (−x), negative leans back.
        var windUp = PoseMath.SmoothStep((_lastAttackCD - WindUpFrom) / (StrikeInterval - WindUpFrom));
        var strike = PoseMath.Kick(_sinceBlow, LungeRise, LungeFall) - WindUpLean * windUp * _strikeWeight;

        var rest = _rest;
        var bodyAngle = BodySway * step * _gait + IdleBodySway * idle * standing + BodyLungeTilt * strike;
        var bodyCentre = rest.Body;
        Place(Body, rest.BodyAngle, bodyCentre + new Vector2(-BodyLunge * strike, bob), bodyAngle, fall, sink);

        // The head rides on the body's turn and adds its own, a little behind the body's step.
        var neck = PoseMath.Turn(rest.Head, bodyCentre, bodyAngle * PoseMath.DegreesToRadians);
        var headAngle = HeadTilt * MathF.Sin(stride - HeadLag) * _gait + IdleHeadTilt * idle * standing + HeadLungeTilt * strike;
        Place(Head, rest.HeadAngle, neck + new Vector2(-HeadLunge * strike, bob), bodyAngle + headAngle, fall, sink);

        var leftSwing = LeftLegSwing * step * _gait;
        var rightSwing = -RightLegSwing * step * _gait;
        Place(LeftLeg, rest.LeftLegAngle, FourLimbFigure.Swung(rest.LeftLeg, rest.LeftHip, leftSwing), leftSwing, fall, sink);
        Place(RightLeg, rest.RightLegAngle, FourLimbFigure.Swung(rest.RightLeg, rest.RightHip, rightSwing), rightSwing, fall, sink);
    }
}
