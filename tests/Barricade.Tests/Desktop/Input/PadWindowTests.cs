using System.Globalization;
using System.Text.Json.Nodes;
using Barricade.Data;
using Barricade.Desktop.Hosting;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Settings;
using Xunit.Abstractions;

namespace Barricade.Tests.Desktop.Input;

/// <summary>
/// A gamepad end to end in the real window: a virtual pad plugged into the game process plays a
/// script, and the engine's state after every frame (<c>--report-state</c>) shows what it did.
/// Screenshot runs step fixed frames, so each event lands in the frame the script names.
/// </summary>
[Collection("ProcessState")]
public sealed class PadWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan Generous = TimeSpan.FromMinutes(3);
    // The frames an event may take to show: menus act in the frame of the press, the pad's removal reaches the game a frame later.
    private const int Lag = 2;

    private readonly VirtualDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "barricade-pad-" + Guid.NewGuid().ToString("N"));

    public PadWindowTests(VirtualDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    private string Data => Path.Combine(_folder, "data");

    [SkippableFact]
    public void The_pad_drives_the_menu_rebinds_a_control_and_switches_the_vibration()
    {
        const string script =
            "DpadDown@70,DpadDown@80,DpadLeft@90,A@100,B@110,A@120," + // to the settings sheet, out by B and in again
            "DpadRight@130,DpadRight@140,DpadDown@150,DpadDown@160,DpadDown@170,DpadDown@180,A@190,Y@200," + // Fire's pad control becomes Y
            "DpadLeft@210,DpadLeft@220,DpadDown@230,DpadDown@240,DpadDown@250,DpadDown@260,DpadDown@270,DpadDown@280," +
            "DpadDown@290,DpadDown@300,DpadDown@310,A@320,A@330,B@360"; // down to the last row: vibration off, on again, and out
        var states = Play(script, 380);

        Assert.Equal("Pointer", At(states, 69)["device"]!.GetValue<string>());
        Assert.True(At(states, 2)["padConnected"]!.GetValue<bool>());
        Expect(states, 70, "the first press shows the focus", s => Focus(s) == "ClassicPlayButton" && (string?)s["device"] == "Gamepad");
        Expect(states, 80, "D-pad down moves it", s => Focus(s) == "HelpButton");
        Expect(states, 90, "D-pad left moves it", s => Focus(s) == "SettingsButton");
        Expect(states, 100, "A opens the settings", s => Panel(s) == "SettingsPanel");
        Expect(states, 110, "B closes them, the focus back where it was", s => Panel(s) == "MenuCanvas" && Focus(s) == "SettingsButton");
        Expect(states, 120, "A opens them again", s => Panel(s) == "SettingsPanel");
        Expect(states, 180, "the D-pad reaches Fire's pad control", s => Focus(s) == "FirePadButton");
        Expect(states, 190, "A asks for the new control", s => Panel(s) == "BindingCapturePrompt");
        Expect(states, 200, "Y becomes Fire's control", s => Panel(s) == "SettingsPanel" && (string?)s["padBindings"]!["Fire"] == "Y");
        Assert.Equal("VibrationButton", Focus(At(states, 319))); // the last row: further presses down stay on it
        Expect(states, 320, "A switches vibration off", s => s["vibration"]!.GetValue<bool>() == false);
        Expect(states, 330, "A switches it on again", s => s["vibration"]!.GetValue<bool>());
        Expect(states, 360, "B closes the sheet", s => Panel(s) == "MenuCanvas" && Focus(s) == "SettingsButton");

        // Switched on, the pad was given a moment of vibration, then stopped.
        var rumble = Rumble(states);
        Assert.Equal(2, rumble.Count);
        AssertRumble(rumble[0], 330, 0.4f, 0.4f);
        Assert.Equal((0f, 0f), (rumble[1].Low, rumble[1].High));
        Assert.InRange(rumble[1].Frame, 340, 346); // 0.2 s later

        var settings = SettingsStore.Load(Data, new GameLog([new CaptureLogSink()]));
        Assert.Equal([PadControl.Y], settings.Keys.PadOf(GameAction.Fire));
        Assert.True(settings.Options.Vibration);
    }

    [SkippableFact]
    public void The_pad_moves_fires_changes_weapon_pauses_and_unplugging_it_pauses_the_battle()
    {
        SaveWithTwoWeapons();
        const string script = "LeftStickX=0.8@30,LeftStickX=0@50,RightTrigger=1@70,RightTrigger=0@100,RightShoulder@110,Start@130,Start@160,Unplug@190";
        var png = Path.Combine(_folder, "battle.png");
        var states = Play(script, 210, png, "--scene", "battle", "--mode", "Classic", "--level", "1");

        var before = Battle(At(states, 29));
        Assert.Equal(("Space", "E", "Esc"), Captions(before));
        Assert.Equal((0, 1), (before["shots"]!.GetValue<int>(), before["slot"]!.GetValue<int>()));
        Expect(states, 30, "the pad's glyphs on the captions", s => Captions(Battle(s)) == ("RT", "LB/RB", "Start") && (string?)s["device"] == "Gamepad");
        var moved = X(Battle(At(states, 50))) - X(before);
        Assert.True(moved > 0.5f, $"the left stick moved the figure {moved} to the right");
        Assert.Equal(X(Battle(At(states, 50))), X(Battle(At(states, 69))));
        Assert.Equal(0, Battle(At(states, 69))["shots"]!.GetValue<int>());
        Expect(states, 70, "the right trigger fires", s => Battle(s)["shots"]!.GetValue<int>() == 1);
        var shots = Battle(At(states, 100 + Lag))["shots"]!.GetValue<int>();
        Assert.Equal(shots, Battle(At(states, 129))["shots"]!.GetValue<int>()); // released, it fires no more
        Expect(states, 110, "the right shoulder changes weapon", s => Battle(s)["slot"]!.GetValue<int>() == 2);
        Expect(states, 130, "Start pauses", s => Battle(s)["paused"]!.GetValue<bool>() && s["timeScale"]!.GetValue<float>() == 0f);
        Expect(states, 160, "Start resumes", s => !Battle(s)["paused"]!.GetValue<bool>() && s["timeScale"]!.GetValue<float>() == 1f);
        Assert.False(Battle(At(states, 189))["paused"]!.GetValue<bool>());
        Expect(states, 190, "unplugging the pad in play pauses the battle",
            s => !s["padConnected"]!.GetValue<bool>() && Battle(s)["paused"]!.GetValue<bool>());

        // Each shot asked for the light rumble, and the motors stopped when the shots were over.
        var rumble = Rumble(states);
        Assert.True(rumble.Count >= 2, $"{rumble.Count} rumble requests reached the pad");
        AssertRumble(rumble[0], 70, 0.05f, 0.25f);
        Assert.All(rumble.Where(r => r.Frame > 100 + Lag), r => Assert.Fail($"a rumble at frame {r.Frame}, long after the last shot"));
        Assert.Equal((0f, 0f), (rumble[^1].Low, rumble[^1].High));

        var image = ScreenshotChecks.AssertNotFlat(png, _output);
        Assert.Equal((DesktopGame.DefaultWindowWidth, DesktopGame.DefaultWindowHeight), (image.Width, image.Height));
    }

    /// <summary>Runs the window with the script and returns the state of every frame (index 0 is frame 1).</summary>
    private List<JsonObject> Play(string script, int frames, string? png = null, params string[] more)
    {
        if (_display.Display is null)
        {
            _output.WriteLine("Skipped: " + _display.Problem);
            Skip.If(true, _display.Problem);
        }
        var report = Path.Combine(_folder, "state.jsonl");
        var args = new List<string>
        {
            "--screenshot", png ?? Path.Combine(_folder, "shot.png"), "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--data-dir", Data, "--pad-script", script, "--report-state", report,
        };
        args.AddRange(more);
        var result = DesktopExecutable.Run(Generous, new Dictionary<string, string> { ["DISPLAY"] = _display.Display! }, args.ToArray());
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        Assert.DoesNotContain(File.ReadAllLines(Path.Combine(Data, GameLauncher.LogFileName)), l => l.Contains(" ERROR ", StringComparison.Ordinal));
        var lines = File.ReadAllLines(report).Select(l => JsonNode.Parse(l)!.AsObject()).ToList();
        Assert.Equal(Enumerable.Range(1, frames), lines.Select(l => l["frame"]!.GetValue<int>()));
        return lines;
    }

    private static JsonObject At(List<JsonObject> states, int frame) => states[frame - 1]["state"]!.AsObject();

    private static JsonObject Battle(JsonObject state) => state["battle"]!.AsObject();

    private static string? Focus(JsonObject state) => (string?)state["focus"];

    private static string? Panel(JsonObject state) => (string?)state["panel"];

    private static float X(JsonObject battle) => battle["characterX"]!.GetValue<float>();

    private static (string?, string?, string?) Captions(JsonObject battle) =>
        ((string?)battle["fireCaption"], (string?)battle["changeCaption"], (string?)battle["pauseCaption"]);

    /// <summary>The condition holds within <see cref="Lag"/> frames of the event's own frame, and not in the frame before it.</summary>
    private static void Expect(List<JsonObject> states, int frame, string what, Func<JsonObject, bool> holds)
    {
        Assert.False(holds(At(states, frame - 1)), $"{what}: already so at frame {frame - 1}, before the event");
        Assert.True(Enumerable.Range(frame, Lag + 1).Any(f => holds(At(states, f))),
            $"{what}: not so by frame {frame + Lag}; the state then: {At(states, frame + Lag).ToJsonString()}");
    }

    private static List<(int Frame, float Low, float High)> Rumble(List<JsonObject> states) =>
        [.. states.SelectMany(s => s["rumble"]!.AsArray().Select(r => (s["frame"]!.GetValue<int>(), r![0]!.GetValue<float>(), r[1]!.GetValue<float>())))];

    private static void AssertRumble((int Frame, float Low, float High) arrived, int frame, float low, float high)
    {
        Assert.InRange(arrived.Frame, frame, frame + Lag);
        Assert.Equal(low, arrived.Low, 0.002f);
        Assert.Equal(high, arrived.High, 0.002f);
    }

    /// <summary>A save whose second slot holds a weapon, so a change of weapon shows.</summary>
    private void SaveWithTwoWeapons()
    {
        ProcessState.Reset();
        try
        {
            SaveFile.BuildNewGame();
            SaveFile.Slot2 = SaveFile.slotitems[1];
            var folder = new DataFolder(Data);
            folder.EnsureExists();
            Assert.True(new ProgressFile(folder, new GameLog([new CaptureLogSink()])).SaveGame());
        }
        finally
        {
            ProcessState.Reset();
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
