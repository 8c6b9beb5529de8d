using System.Collections.Immutable;
using Barricade.Engine.Input;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace Barricade.Desktop.Input;

/// <summary>Copies the first gamepad's buttons, sticks and triggers onto the engine's input.</summary>
internal sealed class GamepadMapper
{
    private static readonly ImmutableArray<(Buttons Device, PadButton Game)> ButtonPairs =
    [
        (Buttons.A, PadButton.A), (Buttons.B, PadButton.B), (Buttons.X, PadButton.X), (Buttons.Y, PadButton.Y),
        (Buttons.LeftShoulder, PadButton.LeftShoulder), (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.Start, PadButton.Start), (Buttons.Back, PadButton.Back),
        (Buttons.DPadUp, PadButton.DPadUp), (Buttons.DPadDown, PadButton.DPadDown),
        (Buttons.DPadLeft, PadButton.DPadLeft), (Buttons.DPadRight, PadButton.DPadRight),
        (Buttons.LeftStick, PadButton.LeftStick), (Buttons.RightStick, PadButton.RightStick),
    ];

    /// <summary>Number of gamepad buttons the game reads; every one has a device button.</summary>
    public static int MappedButtonCount => ButtonPairs.Length;

    private readonly bool[] _down = new bool[ButtonPairs.Length];

    public void Update(GamePadState pad, InputState input)
    {
        input.GamepadConnected = pad.IsConnected;
        // Sticks already read y up; a pad that is unplugged reads all zero.
        input.LeftStick = new NVector2(pad.ThumbSticks.Left.X, pad.ThumbSticks.Left.Y);
        input.RightStick = new NVector2(pad.ThumbSticks.Right.X, pad.ThumbSticks.Right.Y);
        input.LeftTrigger = pad.Triggers.Left;
        input.RightTrigger = pad.Triggers.Right;
        // The mapper keeps what it last reported: a press the menus used reads as not held in the
        // input, yet its release must still be reported, or the button stays down for ever.
        for (var i = 0; i < ButtonPairs.Length; i++)
        {
            var (device, game) = ButtonPairs[i];
            var down = pad.IsButtonDown(device);
            if (down == _down[i]) continue;
            _down[i] = down;
            if (down) input.PressButton(game);
            else input.ReleaseButton(game);
        }
    }
}
