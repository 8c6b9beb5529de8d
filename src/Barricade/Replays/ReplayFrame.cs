using Barricade.Ads.House;
using Barricade.Ads;
using System.Numerics;
using Barricade.Engine.Input;

namespace Barricade.Replays;

/// <summary>
/// One frame of a battle: its time step and what drove it: the host's reports (keys, pad buttons,
/// pointers in canvas space, focus loss) and pad axes, controls a script pressed by name before
/// it, and the autopilot's move; then what came of it: advert events, and every
/// <see cref="ReplayFormat.HashInterval"/> frames the state hash.
/// </summary>
public sealed class ReplayFrame
{
    /// <summary>The frame's length in real seconds, as given to the engine.</summary>
    public float Seconds;
    /// <summary>The host's reports, in order.</summary>
    public InputEvent[] Input = [];
    /// <summary>The pad's axes when they changed this frame; null: as in the frame before.</summary>
    public PadAxes? Pad;
    /// <summary>Controls pressed by name before the frame (a script, a headless run).</summary>
    public string[] Clicks = [];
    /// <summary>The autopilot's move this frame; null when it made none.</summary>
    public BotMove? Bot;
    /// <summary>Advert events of the frame, in order.</summary>
    public AdEvent[] Ads = [];
    /// <summary>The state hash after the frame, on every <see cref="ReplayFormat.HashInterval"/>th frame.</summary>
    public ulong? Hash;

    /// <summary>Empties the frame, to be filled anew.</summary>
    public void Clear()
    {
        Seconds = 0f;
        Input = [];
        Pad = null;
        Clicks = [];
        Bot = null;
        Ads = [];
        Hash = null;
    }

    /// <summary>Whether the frame holds nothing but its time step (it may then be run-length coded).</summary>
    public bool IsBare => Input.Length == 0 && Pad is null && Clicks.Length == 0 && Bot is null && Ads.Length == 0 && Hash is null;
}

/// <summary>The pad's sticks and triggers, and whether one is connected.</summary>
public readonly record struct PadAxes(Vector2 LeftStick, Vector2 RightStick, float LeftTrigger, float RightTrigger, bool Connected)
{
    /// <summary>The axes as <paramref name="input"/> holds them now.</summary>
    public static PadAxes Of(InputState input) => new(input.LeftStick, input.RightStick, input.LeftTrigger, input.RightTrigger, input.GamepadConnected);

    /// <summary>Sets them on <paramref name="input"/>.</summary>
    public void ApplyTo(InputState input)
    {
        input.LeftStick = LeftStick;
        input.RightStick = RightStick;
        input.LeftTrigger = LeftTrigger;
        input.RightTrigger = RightTrigger;
        input.GamepadConnected = Connected;
    }
}

/// <summary>The autopilot's move in one frame: the joystick's value, and fire or weapon changes.</summary>
/// <param name="Horizontal">The joystick's horizontal value it set.</param>
/// <param name="Vertical">The joystick's vertical value it set.</param>
/// <param name="Fire">Fire switched on (true) or off (false); null: unchanged.</param>
/// <param name="ChangeWeapon">Whether it changed weapon.</param>
public readonly record struct BotMove(float Horizontal, float Vertical, bool? Fire, bool ChangeWeapon);
