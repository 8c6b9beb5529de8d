namespace Barricade.Tests.Desktop.Audio;

/// <summary>
/// The recorded runs the sound tests measure, started together when the fixture is made (each
/// in real time, with its own data folder and recording, on one virtual display) so the set takes
/// about as long as its longest run. The 30-second battle runs only with the package test's switch.
/// </summary>
public sealed class SoundRecordings : IDisposable
{
    public const string PackageSwitch = "BARRICADE_PACKAGE_TEST";

    /// <summary>Frames before the scripted presses: late enough that the music plays, whatever the frame rate.</summary>
    public const int MuteFrame = 480, PlayFrame = 480;
    public static readonly int[] ClickFrames = [160, 320, 480];
    public const string ClickControl = "LookNextButton", ClickBackControl = "LookBeforeButton";

    /// <summary>Seconds of the battle the autopilot plays.</summary>
    public const double BattleSeconds = 30;

    private readonly VirtualDisplay _display = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "barricade-sound-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, Task<SoundRun.Heard>> _runs = new(StringComparer.Ordinal);

    public SoundRecordings()
    {
        if (_display.Display is not { } display) return;
        foreach (var plan in Plans(SlowSetOn))
        {
            var folder = Path.Combine(_root, plan.Name);
            _runs[plan.Name] = Task.Factory.StartNew(() => SoundRun.Record(display, folder, plan), TaskCreationOptions.LongRunning);
        }
    }

    public static bool SlowSetOn => Environment.GetEnvironmentVariable(PackageSwitch) == "1";

    /// <summary>Why nothing could be recorded, or null.</summary>
    public string? Problem => _display.Display is null ? _display.Problem : null;

    /// <summary>The finished run of that name.</summary>
    internal SoundRun.Heard Get(string name) => _runs[name].GetAwaiter().GetResult();

    private static IEnumerable<SoundRun.Plan> Plans(bool slow)
    {
        var none = new Dictionary<string, int>();
        // The menu as it starts, and again at half the overall volume: both until the music has played 5 s.
        Func<SoundRun.Heard, bool> musicFiveSeconds = h => h.TimeOf(SoundRun.MusicReady) is { } ready && h.Seconds > ready + 5.5;
        yield return new("menu", none, [], musicFiveSeconds);
        yield return new("half", new Dictionary<string, int> { ["OverallVolume"] = 50 }, [], musicFiveSeconds);
        yield return new("mute", none, ["--press", $"MuteButton@{MuteFrame}"],
            h => h.PressOf("MuteButton") is { } p && h.Seconds > p + 1.5);
        var clicks = string.Join(',', ClickFrames.Select((f, i) => $"{(i % 2 == 0 ? ClickControl : ClickBackControl)}@{f}"));
        yield return new("no-music", new Dictionary<string, int> { ["MusicVolume"] = 0 }, ["--press", clicks],
            h => h.Log.Count(l => l.Contains("--press:", StringComparison.Ordinal)) == ClickFrames.Length
                 && h.TimeOf(SoundRun.MusicReady) is not null && h.Seconds > LastPress(h) + 1.5);
        // The effects are off so that the mix is the two themes alone.
        yield return new("crossfade", new Dictionary<string, int> { ["EffectsVolume"] = 0 }, ["--press", $"ClassicPlayButton@{PlayFrame}"],
            h => h.PressOf("ClassicPlayButton") is { } p && h.Seconds > p + 4.0);
        if (slow)
            yield return new("battle", none, ["--scene", "battle", "--mode", "Wave", "--bot", "autopilot"],
                h => h.Seconds > BattleSeconds + 1);
    }

    /// <summary>When the last of the clicks was pressed.</summary>
    internal static double LastPress(SoundRun.Heard h) => ClickTimes(h).DefaultIfEmpty(0).Max();

    /// <summary>When each click was pressed, in order.</summary>
    internal static double[] ClickTimes(SoundRun.Heard h) =>
        h.TimesOf(SoundRun.Heard.PressLine(ClickControl)).Concat(h.TimesOf(SoundRun.Heard.PressLine(ClickBackControl))).Order().ToArray();

    public void Dispose()
    {
        foreach (var run in _runs.Values)
        {
            try
            {
                run.Wait();
            }
            catch (AggregateException)
            {
                // Its test has reported it.
            }
        }
        _display.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
