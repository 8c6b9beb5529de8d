using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Animation;

/// <summary>
/// The fragments of a broken wall: a handful of pieces thrown out and up from the wall's face,
/// spinning, falling and fading for <see cref="Lifetime"/> seconds of game time; then the whole
/// burst is destroyed.
/// </summary>
public sealed class WallDebris : Behaviour
{
    /// <summary>Seconds from the break until the fragments are gone.</summary>
    public const float Lifetime = 0.6f;
    /// <summary>Number of fragments in a burst.</summary>
    public const int FragmentCount = 9;

    private const float Gravity = -14f;
    private const float SidewaysSpeed = 3.2f;
    private const float LeastRise = 1.5f;
    private const float MostRise = 4.5f;
    private const float MostSpin = 540f;
    private const float FadeFrom = 0.25f;

    private readonly Sprite[] _pictures;
    private readonly Color _tint;
    private readonly Vector2 _wallSize;
    private readonly int _sortingOrder;
    private uint _scatter;

    private readonly Transform[] _pieces = new Transform[FragmentCount];
    private readonly SpriteRenderer[] _looks = new SpriteRenderer[FragmentCount];
    private readonly Vector2[] _velocities = new Vector2[FragmentCount];
    private readonly float[] _spins = new float[FragmentCount];
    private readonly float[] _angles = new float[FragmentCount];
    private float _age;
    private bool _gone;

    /// <summary>A burst of <paramref name="pictures"/> tinted <paramref name="tint"/>, spread over a wall of <paramref name="wallSize"/>.</summary>
    public WallDebris(Sprite[] pictures, Color tint, Vector2 wallSize, int sortingOrder, uint scatterSeed)
    {
        _pictures = pictures;
        _tint = tint;
        _wallSize = wallSize;
        _sortingOrder = sortingOrder;
        _scatter = scatterSeed | 1u;
    }

    /// <summary>The fragments' pictures, for looking at the burst.</summary>
    public IReadOnlyList<SpriteRenderer> Fragments => _looks;

    /// <summary>Places the fragments over the wall's face and gives each its throw.</summary>
    public override void Awake()
    {
        for (var i = 0; i < FragmentCount; i++)
        {
            var piece = Engine.CreateObject("Fragment", transform);
            piece.transform.localPosition = new Vector3(Between(-0.5f, 0.5f) * _wallSize.X, Between(-0.45f, 0.45f) * _wallSize.Y, 0f);
            var look = piece.AddComponent<SpriteRenderer>();
            look.sprite = _pictures.Length == 0 ? null : _pictures[i % _pictures.Length];
            look.color = _tint;
            look.sortingOrder = _sortingOrder;
            _pieces[i] = piece.transform;
            _looks[i] = look;
            // Alternate sides so the burst opens both ways, whichever side the blow came from.
            var side = i % 2 == 0 ? 1f : -1f;
            _velocities[i] = new Vector2(side * Between(0.3f, 1f) * SidewaysSpeed, Between(LeastRise, MostRise));
            _spins[i] = Between(-MostSpin, MostSpin);
        }
    }

    /// <summary>Moves, spins and fades the fragments; destroys the burst when its time is up.</summary>
    public override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f || _gone) return;
        _age += dt;
        if (_age >= Lifetime)
        {
            _gone = true;
            Destroy(gameObject);
            return;
        }
        var opacity = 1f - PoseMath.SmoothStep((_age - FadeFrom) / (Lifetime - FadeFrom));
        for (var i = 0; i < FragmentCount; i++)
        {
            _velocities[i].Y += Gravity * dt;
            var piece = _pieces[i];
            var p = piece.localPosition;
            piece.localPosition = new Vector3(p.X + _velocities[i].X * dt, p.Y + _velocities[i].Y * dt, p.Z);
            _angles[i] += _spins[i] * dt;
            piece.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angles[i] * PoseMath.DegreesToRadians);
            _looks[i].color = _tint.WithAlpha(_tint.a * opacity);
        }
    }

    // A small xorshift: the scatter needs variety, not the game's seeded sequence.
    private float Between(float min, float max)
    {
        _scatter ^= _scatter << 13;
        _scatter ^= _scatter >> 17;
        _scatter ^= _scatter << 5;
        return min + (max - min) * (_scatter / (float)uint.MaxValue);
    }
}
