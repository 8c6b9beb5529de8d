/*
 * Tests the pad script from its text to the values handed to SDL. FindFault returns null for a
 * good script or one line for a bad one, Parse turns a good one into steps, and
 * CommandLineInterface.Run either prints the fault or passes the steps on in LaunchOptions. The
 * last test covers ScriptedPad.AxisValue, which scales a step's value for an axis.
 */
using Barricade.Desktop.CommandLine;
using Barricade.Desktop.Input.Virtual;
using Step = Barricade.Desktop.Input.Virtual.PadScript.Step;

namespace Barricade.Tests.Desktop.Input;

/// <summary>The <c>--pad-script</c> grammar: what each event does, and a clear line for every fault.</summary>
public class PadScriptTests
{
    /// <summary>
    /// An event without a value is a tap and gives two steps, so A@30 presses at 30 and releases at
    /// 34. With a value it gives one step and stays so until another event changes it. In the last
    /// row the release and Unplug both fall in frame 9, and the release comes first.
    /// </summary>
    public static TheoryData<string, string> Scripts() => new()
    {
        // script, its steps as "frame kind index value", SDL's button and axis numbers
        { "A@30", "30 Button 0 1, 34 Button 0 0" },
        { "DpadDown=1@3,DpadDown=0@9", "3 Button 12 1, 9 Button 12 0" },
        { "LeftStickX=0.8@100,LeftStickY=-1@100", "100 Axis 0 0.8, 100 Axis 1 -1" },
        { "RightTrigger@10", "10 Axis 5 1, 14 Axis 5 0" },
        { "LeftTrigger=0.25@2", "2 Axis 4 0.25" },
        // A tap's release falls among later events, in frame order.
        { "A@30,Start@31,B@40", "30 Button 0 1, 31 Button 6 1, 34 Button 0 0, 35 Button 6 0, 40 Button 1 1, 44 Button 1 0" },
        { " RightShoulder@5 , Unplug@9 ", "5 Button 10 1, 9 Button 10 0, 9 Unplug 0 0" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Each_event_becomes_its_steps_in_frame_order(string script, string steps)
    {
        Assert.Equal(4, PadScript.TapFrames); // the releases below are four frames after their press
        Assert.Null(PadScript.FindFault(script));
        Assert.Equal(steps, string.Join(", ", PadScript.Parse(script).Steps.Select(Describe)));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 0.8 does not become 0,8 on a machine with
    /// other settings.
    /// </summary>
    private static string Describe(Step s) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s.Frame} {s.Kind} {s.Index} {s.Value}");

    /// <summary>
    /// Each row pairs a script with a part of the message it must cause. Names are case-sensitive,
    /// so a@3 is unknown, and frame 0, frame 1000001 and a signed number are refused. A comma
    /// always parts events, so LeftStickX=0,5@3 is read as LeftStickX=0 first, which has no frame.
    /// </summary>
    [Theory]
    [InlineData("", "such as")]
    [InlineData("A", "'A' has no frame")]
    [InlineData("A@", "frame number")]
    [InlineData("A@0", "frame number")]
    [InlineData("A@1000001", "frame number")]
    [InlineData("A@x", "frame number")]
    [InlineData("A@+3", "frame number")]
    [InlineData("Q@3", "'Q@3' names no pad control")]
    [InlineData("a@3", "names no pad control")]
    [InlineData("LeftStickX@3", "needs a value")]
    [InlineData("LeftStickX=2@3", "from -1 to 1")]
    [InlineData("LeftStickX=NaN@3", "from -1 to 1")]
    [InlineData("LeftStickX=0,5@3", "has no frame")]
    [InlineData("LeftTrigger=-0.5@3", "from 0 to 1")]
    [InlineData("A=0.5@3", "0 (up) or 1 (down)")]
    [InlineData("A@30,B@20", "'B@20' comes before frame 30")]
    [InlineData("Unplug@5,A@6", "'A@6' follows Unplug@5")]
    [InlineData("Unplug=1@5", "Unplug takes no value")]
    [InlineData("A@30,,B@40", "empty event")]
    public void A_fault_is_one_line_naming_the_event_and_what_it_needs(string script, string said)
    {
        var fault = PadScript.FindFault(script);
        Assert.NotNull(fault);
        Assert.StartsWith("--pad-script ", fault);
        Assert.Contains(said, fault);
        Assert.DoesNotContain('\n', fault);
    }

    [Fact]
    public void A_bad_script_on_the_command_line_fails_with_its_line_and_starts_nothing()
    {
        LaunchOptions? seen = null;
        var stderr = new StringWriter();
        // The delegate stands in for starting the window and only records its options, so seen
        // staying null shows that the launch was never reached.
        var code = CommandLineInterface.Run(["--pad-script", "A@30,Jump@40"], o => { seen = o; return 0; }, new StringWriter(), stderr);

        Assert.Equal(1, code);
        Assert.Null(seen);
        Assert.Equal(PadScript.FindFault("A@30,Jump@40"), stderr.ToString().Trim());
    }

    [Fact]
    public void A_good_script_and_the_state_file_reach_the_window()
    {
        LaunchOptions? seen = null;
        var code = CommandLineInterface.Run(["--pad-script", "A@30", "--report-state", "state.jsonl"], o => { seen = o; return 0; },
            new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        // A@30 is a tap, hence two steps: the press and its release.
        Assert.Equal(2, seen!.PadScript!.Steps.Length);
        Assert.Equal("state.jsonl", seen.ReportStatePath);
    }

    /// <summary>
    /// Sticks and triggers scale by 32767, and the y axes 1 and 3 are negated. On axis 3, -0.5
    /// becomes 16383.5 and rounds to 16384. Full left is -32767, not short.MinValue, so both
    /// directions have the same reach.
    /// </summary>
    [Theory]
    // axis, value in the script, SDL's value (sticks read y down there)
    [InlineData(0, 1f, short.MaxValue)]
    [InlineData(0, -1f, -short.MaxValue)]
    [InlineData(1, 1f, -short.MaxValue)]
    [InlineData(3, -0.5f, 16384)]
    [InlineData(5, 1f, short.MaxValue)]
    [InlineData(4, 0f, 0)]
    public void Axis_values_are_turned_into_SDLs_range_with_y_up(int axis, float value, short sdl) =>
        Assert.Equal(sdl, ScriptedPad.AxisValue(axis, value));
}
