using System.Numerics;
using Barricade.Combatants;
using Barricade.Scenes;

namespace Barricade.Bench.Crowd;

/// <summary>
/// The yardstick for the crowd frame: the same per-zombie work as the game's frame of living
/// ordinary zombies (walk, strike query against the walls and the character, strike timer,
/// facing, pose angles and the four parts' placements), written as plain loops over arrays
/// with nothing else around it. The game's frame is judged against this one; the crowd tests
/// check that both give the same results, frame for frame. Frames are one physics step long.
/// </summary>
public sealed partial class CrowdReference
{
    /// <summary>Parts in the order the placements are stored: body, head, left leg, right leg.</summary>
    public const int Parts = 4;

    private readonly int _n;
    private readonly Vector2 _player;
    private readonly Vector2[] _targetMin;
    private readonly Vector2[] _targetMax;

    // The zombies.
    private readonly float[] _x, _y, _baseX;
    private readonly float[] _attackCD, _facingTimer;
    private readonly bool[] _attacking, _turned;
    private readonly sbyte[] _walkingTowards; // 0 unset, -1 "Left", +1 "Right"

    /// <summary>Builds the crowd at <paramref name="spawns"/>, with the player's figure at <paramref name="player"/> and solid boxes to strike.</summary>
    public CrowdReference(ReadOnlySpan<Vector2> spawns, Vector2 player, ReadOnlySpan<(Vector2 Min, Vector2 Max)> targets)
    {
        _n = spawns.Length;
        _player = player;
        _targetMin = new Vector2[targets.Length];
        _targetMax = new Vector2[targets.Length];
        for (var i = 0; i < targets.Length; i++) (_targetMin[i], _targetMax[i]) = targets[i];
        _x = new float[_n]; _y = new float[_n]; _baseX = new float[_n];
        _attackCD = new float[_n]; _facingTimer = new float[_n];
        _attacking = new bool[_n]; _turned = new bool[_n]; _walkingTowards = new sbyte[_n];
        for (var i = 0; i < _n; i++)
        {
            (_x[i], _y[i]) = (spawns[i].X, spawns[i].Y);
            _baseX[i] = player.X;
        }
        AllocatePose(spawns);
    }

    /// <summary>Zombies in the crowd.</summary>
    public int Count => _n;

    /// <summary>A zombie's position in the plane.</summary>
    public Vector2 Position(int i) => new(_x[i], _y[i]);

    /// <summary>Whether a zombie strikes something in front of it.</summary>
    public bool IsAttacking(int i) => _attacking[i];

    /// <summary>A zombie's strike timer.</summary>
    public float AttackCD(int i) => _attackCD[i];

    /// <summary>Whether a zombie is turned about (the player on its right).</summary>
    public bool IsTurned(int i) => _turned[i];

    /// <summary>One frame of <paramref name="dt"/> seconds: the physics step's walk, then each zombie's frame and pose.</summary>
    public void Step(float dt)
    {
        Walk(dt);
        Strike(dt);
        Pose(dt);
    }

    private void Walk(float dt)
    {
        var step = Zombie.StartMoveSpeed * dt;
        for (var i = 0; i < _n; i++)
        {
            if (_attacking[i]) continue;
            var own = new Vector2(_x[i], _y[i]);
            var goal = Vector2.Distance(own, _player) < Zombie.ChaseDistance ? _player : new Vector2(_baseX[i], _y[i]);
            var delta = goal - own;
            var distance = delta.Length();
            var next = distance <= step || distance == 0f ? goal : own + delta / distance * step;
            _x[i] = next.X;
            _y[i] = next.Y;
        }
    }

    private void Strike(float dt)
    {
        var reach = BattleLayout.ZombieStrikePointLocal.X;
        const float r2 = Zombie.StrikeRadius * Zombie.StrikeRadius;
        for (var i = 0; i < _n; i++)
        {
            var point = new Vector2(_x[i] + (_turned[i] ? -reach : reach), _y[i]);
            var found = false;
            for (var t = 0; t < _targetMin.Length && !found; t++)
                found = Vector2.DistanceSquared(Vector2.Clamp(point, _targetMin[t], _targetMax[t]), point) <= r2;

            _facingTimer[i] += dt;
            if (_facingTimer[i] > Zombie.FacingInterval)
            {
                var dx = _player.X - _x[i];
                if (dx < -Zombie.FacingDeadBand) _walkingTowards[i] = 1;
                else if (dx > Zombie.FacingDeadBand) _walkingTowards[i] = -1;
                _turned[i] = _walkingTowards[i] == -1;
                _facingTimer[i] = 0f;
            }

            _attacking[i] = found;
            if (!found) continue;
            if (_attackCD[i] > Zombie.StrikeInterval) _attackCD[i] = 0f;
            _attackCD[i] += dt;
        }
    }
}
