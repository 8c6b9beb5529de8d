using System.Collections.Immutable;
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using ViewCamera = Barricade.Engine.Rendering.Camera;

namespace Barricade.Combatants;

/// <summary>
/// A short camera shake started from the keyboard: while it runs the camera zooms in slightly
/// and jitters around its rest position; at its end zoom and rest position come back.
/// </summary>
public sealed class CameraSlide : Behaviour
{
    /// <summary>Orthographic size while shaking.</summary>
    public const float ShakeSize = 5.2f;
    /// <summary>Orthographic size after a shake.</summary>
    public const float RestSize = 5.4f;

    // Keys in the order they are tested: when several go down in one frame the last wins.
    private static readonly ImmutableArray<(Key Key, float Strength, float Seconds)> Shakes =
    [
        (Key.Q, 0.1f, 0.2f),
        (Key.A, 0.3f, 0.4f),
        (Key.S, 0.6f, 0.6f),
        (Key.D, 0.9f, 0.6f),
    ];

    public GameObject? cam;
    public Vector3 yer;
    public float down;
    public float kuvvet;
    public float time;
    public bool started;

    private ViewCamera? _camera;
    private ViewCamera View => _camera ??= GetComponent<ViewCamera>()!;

    /// <summary>Default strength and duration; the rest position is where the object stands now.</summary>
    public override void Start()
    {
        kuvvet = 1f;
        time = 1f;
        yer = transform.localPosition;
    }

    /// <summary>Reads the shake keys, advances a running shake, jitters or ends it.</summary>
    public override void Update()
    {
        foreach (var (key, strength, seconds) in Shakes)
        {
            if (!Engine.Input.GetKeyDown(key)) continue;
            kuvvet = strength;
            time = seconds;
            started = true;
        }

        if (started) down += Time.deltaTime;

        if (down > 0f && down < time)
        {
            View.orthographicSize = ShakeSize;
            transform.localPosition = yer + InsideUnitSphere() * kuvvet;
        }

        if (down > time)
        {
            View.orthographicSize = RestSize;
            down = 0f;
            started = false;
            transform.localPosition = yer;
        }
    }

    // Uniform in the unit ball, by rejection from the enclosing cube.
    private Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Engine.Random.Range(-1f, 1f), Engine.Random.Range(-1f, 1f), Engine.Random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
