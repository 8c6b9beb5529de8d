/*
 * Checks which input device the engine regards as the one in use. Each test feeds raw input, steps
 * one frame and then reads the result. LastDevice follows the pointer too, while LastButtonDevice
 * keeps the last keyboard or gamepad for prompts.
 */
using System.Numerics;
using Barricade.Engine.Input;

namespace Barricade.Tests.Engine.Input;

public class LastDeviceTests
{
    /// <summary>
    /// A new engine starts out on Pointer, so the rows that expect it are those whose input must
    /// not count as a change.
    /// </summary>
    public static TheoryData<string, InputDevice> Uses => new()
    {
        { "key Q", InputDevice.Keyboard },
        { "key F11", InputDevice.Pointer }, // window keys are no change of device
        { "key LeftAlt", InputDevice.Pointer },
        { "pad A", InputDevice.Gamepad },
        { "stick 0.7", InputDevice.Gamepad },
        { "stick 0.3", InputDevice.Pointer }, // a resting stick drifts
        { "trigger 0.8", InputDevice.Gamepad },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void The_device_used_last_follows_real_use(string use, InputDevice expected)
    {
        var engine = EngineFixture.Create();
        var input = engine.Input;
        var (what, value) = (use.Split(' ')[0], use.Split(' ')[1]);
        switch (what)
        {
            case "key": input.PressKey(Enum.Parse<Key>(value)); break;
            case "pad": input.PressButton(Enum.Parse<PadButton>(value)); break;
            // Parsed with the invariant culture, since "0.7" would be read differently where the
            // decimal sign is a comma.
            case "stick": input.LeftStick = new Vector2(float.Parse(value, System.Globalization.CultureInfo.InvariantCulture), 0); break;
            default: input.RightTrigger = float.Parse(value, System.Globalization.CultureInfo.InvariantCulture); break;
        }
        engine.Step(EngineFixture.Frame);

        Assert.Equal(expected, input.LastDevice);
    }

    [Fact]
    public void A_pointer_press_takes_over_at_once_and_prompts_keep_the_last_button_device()
    {
        var engine = EngineFixture.Create();
        var input = engine.Input;
        input.PressButton(PadButton.X);
        engine.Step(EngineFixture.Frame);
        // The pad was used a frame earlier, so the two properties now have to differ.
        input.PointerDown(new Vector2(10, 10));
        engine.Step(EngineFixture.Frame);

        Assert.Equal(InputDevice.Pointer, input.LastDevice);
        Assert.Equal(InputDevice.Gamepad, input.LastButtonDevice);
    }
}
