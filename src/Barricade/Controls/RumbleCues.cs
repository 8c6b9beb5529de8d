using Barricade.Engine.Input;

namespace Barricade.Controls;

/// <summary>
/// How the pad vibrates for each moment of a battle: a shot is a short, light tick on the light
/// motor; a hit on the character or a broken wall a stronger jolt of both motors; a boss's
/// arrival a long rumble of the heavy one. Strengths are shares of each motor, lengths real seconds.
/// </summary>
public static class RumbleCues
{
    /// <summary>Each shot.</summary>
    public static readonly RumbleRequest Shot = new(0.05f, 0.25f, 0.06f);

    /// <summary>The character takes a blow.</summary>
    public static readonly RumbleRequest Hurt = new(0.6f, 0.5f, 0.25f);

    /// <summary>A wall breaks.</summary>
    public static readonly RumbleRequest WallBroken = new(0.8f, 0.6f, 0.35f);

    /// <summary>A boss comes into the battle.</summary>
    public static readonly RumbleRequest BossArrival = new(0.7f, 0.2f, 1.5f);

    /// <summary>The vibration was switched on in the settings: a moment of it, so the player feels what it is.</summary>
    public static readonly RumbleRequest Sample = new(0.4f, 0.4f, 0.2f);
}
