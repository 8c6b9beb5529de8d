using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Controls;

/// <summary>
/// The tilt reader: while <see cref="enableTilt"/> is set it takes the device's acceleration
/// each frame, and <see cref="GetTilt"/> hands out the last sample. A desktop without a sensor
/// reads zero. Nothing in the game reads it.
/// </summary>
public sealed class TiltController : Behaviour
{
    /// <summary>Whether a sample is taken each frame; set when created.</summary>
    public bool enableTilt = true;

    private Vector3 _tilt;

    /// <inheritdoc />
    public override void Update()
    {
        if (enableTilt) _tilt = Engine.Input.Acceleration;
    }

    /// <summary>The last sample taken.</summary>
    public Vector3 GetTilt() => _tilt;
}
