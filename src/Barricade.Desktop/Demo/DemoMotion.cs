/*
 * Small per-frame behaviours that move, turn or link objects. Orbiter and Spinner compute their
 * pose from the total game time instead of adding to the last one, so uneven frames build up no
 * drift. Tether copies two objects' positions into the line on its own object.
 */
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Desktop.Demo;

/// <summary>Moves its object round a circle.</summary>
internal sealed class Orbiter : Behaviour
{
    public Vector2 Center { get; set; }
    public float Radius { get; set; } = 1f;
    public float DegreesPerSecond { get; set; } = 90f;
    public float StartDegrees { get; set; }

    public override void Update()
    {
        // Start 120 at -35 degrees a second gives 120 - 70 = 50 degrees after 2 seconds.
        var angle = (StartDegrees + DegreesPerSecond * Time.time) * MathF.PI / 180f;
        var z = transform.position.Z;
        transform.position = new Vector3(Center.X + Radius * MathF.Cos(angle), Center.Y + Radius * MathF.Sin(angle), z);
    }
}

/// <summary>Turns its object about z.</summary>
internal sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 45f;

    public override void Update() =>
        transform.localEulerAngles = new Vector3(0f, 0f, DegreesPerSecond * Time.time);
}

/// <summary>Keeps a line drawn between two objects.</summary>
internal sealed class Tether : Behaviour
{
    public Transform? From { get; set; }
    public Transform? To { get; set; }

    public override void Update()
    {
        // With an end or the line missing, nothing is redrawn.
        if (From is null || To is null || GetComponent<LineRenderer>() is not { } line) return;
        line.SetPosition(0, From.position);
        line.SetPosition(1, To.position);
    }
}
