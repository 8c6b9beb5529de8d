/*
 * Animates the reference crowd with plain loops over arrays, turning each zombie's movement and
 * strike timer into a position and a turn for its four parts. AllocatePose runs once from the
 * constructor, after _n is set. Pose comes last in each Step because it reads the positions,
 * attacking flags and timers that Walk and Strike have just written. For each zombie, Advance
 * first moves the clocks and blend weights on, then PlaceParts computes the placements that Part
 * reads back.
 */
using Barricade.Scenes.Art;
using System.Numerics;
using Barricade.Scenes;
using static Barricade.Animation.PoseMath;
using static Barricade.Animation.ZombiePose;

namespace Barricade.Bench.Crowd;

public sealed partial class CrowdReference
{
    // The living zombie's pose curves are the game's own (ZombiePose and PoseMath); the fall is
    // not part of this frame.

    private Vector2 _bodyRest, _headRest, _leftRest, _rightRest, _leftHip, _rightHip;
    /// <summary>
    /// _stride is a fraction of one walking cycle, wrapped below 1; _gait blends from 0, standing,
    /// to 1, walking; _moveHold counts down in seconds.
    /// </summary>
    private float[] _lastX = null!, _lastY = null!, _moveHold = null!, _stride = null!, _gait = null!;
    private float[] _idleClock = null!, _strikeWeight = null!, _lastAttackCD = null!, _sinceBlow = null!;
    // The parts' placements, Parts to a zombie: x, y in the zombie's space and the turn in degrees.
    private float[] _partX = null!, _partY = null!, _partDegrees = null!;

    /// <summary>Where part <paramref name="part"/> of zombie <paramref name="i"/> is placed, and its turn in degrees.</summary>
    public (Vector2 Position, float Degrees) Part(int i, int part)
    {
        // The head (part 1) of zombie 2 is at 2 * 4 + 1 = 9; a part outside 0 to 3 would land on
        // another zombie's entries.
        var k = i * Parts + part;
        return (new Vector2(_partX[k], _partY[k]), _partDegrees[k]);
    }

    private void AllocatePose(ReadOnlySpan<Vector2> spawns)
    {
        _bodyRest = Plane(ZombieFigure.BodyLocal);
        _headRest = Plane(BattleLayout.ZombieHeadLocal);
        _leftRest = Plane(ZombieFigure.LeftHipLocal);
        _rightRest = Plane(ZombieFigure.RightHipLocal);
        _leftHip = TopEnd(_leftRest, AnimationSprites.ZombieLegLeft.Pivot.Y, AnimationSprites.ZombieLegLeft.Size.Y);
        _rightHip = TopEnd(_rightRest, AnimationSprites.ZombieLegRight.Pivot.Y, AnimationSprites.ZombieLegRight.Size.Y);
        _lastX = new float[_n]; _lastY = new float[_n]; _moveHold = new float[_n]; _stride = new float[_n];
        _gait = new float[_n]; _idleClock = new float[_n]; _strikeWeight = new float[_n];
        _lastAttackCD = new float[_n]; _sinceBlow = new float[_n];
        _partX = new float[_n * Parts]; _partY = new float[_n * Parts]; _partDegrees = new float[_n * Parts];
        for (var i = 0; i < _n; i++)
        {
            var p = spawns[i];
            (_lastX[i], _lastY[i]) = (p.X, p.Y);
            // Phases come from the spawn point, so zombies are out of step yet repeatable. A spawn
            // at (10, 1) gives 3.7 + 0.71 = 4.41, which starts both the stride and the idle sway
            // 0.41 of the way through.
            var spread = MathF.Abs(p.X * 0.37f + p.Y * 0.71f);
            _stride[i] = spread % 1f;
            _idleClock[i] = spread * IdleSwaySeconds % IdleSwaySeconds;
            // Starts at the lunge's full length, because zero would mean a blow landing right now.
            _sinceBlow[i] = LungeRise + LungeFall;
        }
    }

    private void Pose(float dt)
    {
        for (var i = 0; i < _n; i++)
        {
            Advance(i, dt);
            PlaceParts(i);
        }
    }

    private void Advance(int i, float dt)
    {
        var attacking = _attacking[i];
        // The cap keeps a sudden large jump in position from spinning the stride through many
        // cycles.
        var moved = MathF.Min(Vector2.Distance(new Vector2(_x[i], _y[i]), new Vector2(_lastX[i], _lastY[i])), LongestStepPerFrame);
        (_lastX[i], _lastY[i]) = (_x[i], _y[i]);
        if (moved > 0f)
        {
            _moveHold[i] = MoveHoldSeconds;
            _stride[i] = (_stride[i] + moved * StrideCyclesPerUnit) % 1f;
        }
        else _moveHold[i] = MathF.Max(0f, _moveHold[i] - dt);

        var walking = _moveHold[i] > 0f && !attacking;
        _gait[i] = MoveTowards(_gait[i], walking ? 1f : 0f, dt / GaitBlendSeconds);
        _strikeWeight[i] = MoveTowards(_strikeWeight[i], attacking ? 1f : 0f, dt / StrikeBlendSeconds);
        _idleClock[i] = (_idleClock[i] + dt) % IdleSwaySeconds;
        var attackCD = _attackCD[i];
        // Strike sets the timer back when it passes the interval, so a value lower than last
        // frame's marks a blow. The comparison must come before _lastAttackCD is overwritten.
        _sinceBlow[i] = attackCD < _lastAttackCD[i] ? dt : _sinceBlow[i] + dt;
        _lastAttackCD[i] = attackCD;
    }

    private void PlaceParts(int i)
    {
        var gait = _gait[i];
        var standing = 1f - gait;
        var stride = FullTurn * _stride[i];
        var step = MathF.Sin(stride);
        var idle = MathF.Sin(FullTurn * _idleClock[i] / IdleSwaySeconds);
        // The cosine lifts the body twice a cycle and the limp dips it only in the half where step
        // is negative: at stride 0.75 with full gait, the lift is 0 and bob is -LimpDip.
        var bob = gait * (BodyBob * (0.5f + 0.5f * MathF.Cos(2f * stride)) + LimpDip * MathF.Min(0f, step));
        var windUp = SmoothStep((_lastAttackCD[i] - WindUpFrom) / (StrikeInterval - WindUpFrom));
        // The timer keeps its value when a zombie stops attacking, so _strikeWeight is what fades
        // the wind-up lean out.
        var strike = Kick(_sinceBlow[i], LungeRise, LungeFall) - WindUpLean * windUp * _strikeWeight[i];

        var k = i * Parts;
        var bodyAngle = BodySway * step * gait + IdleBodySway * idle * standing + BodyLungeTilt * strike;
        Set(k, _bodyRest + new Vector2(-BodyLunge * strike, bob), bodyAngle);
        // The head's rest point is swung about the body's, and the body's angle is added to the
        // head's own below, because placements are in the zombie's space and not relative to the
        // body.
        var neck = Turn(_headRest, _bodyRest, bodyAngle * DegreesToRadians);
        var headAngle = HeadTilt * MathF.Sin(stride - HeadLag) * gait + IdleHeadTilt * idle * standing + HeadLungeTilt * strike;
        Set(k + 1, neck + new Vector2(-HeadLunge * strike, bob), bodyAngle + headAngle);
        var leftSwing = LeftLegSwing * step * gait;
        var rightSwing = -RightLegSwing * step * gait;
        Set(k + 2, Turn(_leftRest, _leftHip, leftSwing * DegreesToRadians), leftSwing);
        Set(k + 3, Turn(_rightRest, _rightHip, rightSwing * DegreesToRadians), rightSwing);
    }

    private void Set(int k, Vector2 position, float degrees)
    {
        _partX[k] = position.X;
        _partY[k] = position.Y;
        _partDegrees[k] = degrees;
    }

    private static Vector2 Plane(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The hip is the sprite's top edge: with a pivot at 0.5 and a height of 2, it lies 1 above the
    /// rest point.
    /// </summary>
    private static Vector2 TopEnd(Vector2 rest, float pivotY, float height) => new(rest.X, rest.Y + (1f - pivotY) * height);
}
