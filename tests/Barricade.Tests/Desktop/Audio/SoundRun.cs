using System.Globalization;
using System.Text.Json.Nodes;
using Barricade.Desktop.Hosting;

namespace Barricade.Tests.Desktop.Audio;

/// <summary>
/// One run of the real game window whose sound device writes its mix to a file: the sound library
/// is pointed, in the child's environment only, at a configuration that names its file output.
/// The mix is written in real time from the moment the device opens; the game logs that moment
/// ("The sound device is open."), so the times of its other log lines (a press, the music ready)
/// are placed in the recording. The run is ended once <see cref="Plan.Until"/> holds.
/// </summary>
internal static class SoundRun
{
    public const string DeviceOpen = "The sound device is open.";
    public const string MusicReady = "The music is ready.";
    private const string NoDevice = "No sound device could be opened";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private const int HeaderBytes = 68; // RIFF, an extensible "fmt " chunk and the "data" header

    /// <summary>What to run: the settings' "Options" to set, the game's arguments, and when to stop.</summary>
    public sealed record Plan(string Name, IReadOnlyDictionary<string, int> Options, string[] Args, Func<Heard, bool> Until);

    /// <summary>A run's recording (perhaps still growing) and its log, timed on the recording.</summary>
    public sealed class Heard(Recording wav, IReadOnlyList<string> log, string printed)
    {
        public Recording Wav { get; } = wav;
        public IReadOnlyList<string> Log { get; } = log;
        /// <summary>The game's output and log, for a failure message.</summary>
        public string Printed { get; } = printed;

        /// <summary>Seconds of recording written so far.</summary>
        public double Seconds => Wav.Seconds;

        /// <summary>When (seconds into the recording) the first log line containing <paramref name="text"/> was written; null when none was.</summary>
        public double? TimeOf(string text) => TimesOf(text) is [var first, ..] ? first : null;

        /// <summary>When each log line containing <paramref name="text"/> was written, in seconds into the recording.</summary>
        public IReadOnlyList<double> TimesOf(string text)
        {
            if (Stamps(DeviceOpen).ToArray() is not [var open, ..]) return [];
            return Stamps(text).Select(at => (at - open).TotalSeconds).ToArray();
        }

        /// <summary>When the first press of the named control was logged.</summary>
        public double? PressOf(string control) => TimeOf(PressLine(control));

        /// <summary>The text of the log line of a press of the named control.</summary>
        public static string PressLine(string control) => $"--press: \"{control}\" pressed";

        public double Require(double? time, string what) =>
            time ?? throw new Xunit.Sdk.XunitException($"The run logged no {what}.\n{Printed}");

        private IEnumerable<DateTime> Stamps(string text)
        {
            foreach (var line in Log)
            {
                if (!line.Contains(text, StringComparison.Ordinal)) continue;
                var space = line.IndexOf(' ');
                if (space > 0 && DateTime.TryParse(line[..space], CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var stamp))
                    yield return stamp;
            }
        }
    }

    public static Heard Record(string display, string folder, Plan plan)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var wav = Path.Combine(folder, "mix.wav");
        var config = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers = wave\n[wave]\nfile = {wav}\n");
        WriteSettings(data, plan.Options);
        var log = Path.Combine(data, GameLauncher.LogFileName);

        var args = new List<string> { "--data-dir", data };
        args.AddRange(plan.Args);
        using var game = DesktopExecutable.Start(
            new Dictionary<string, string> { ["DISPLAY"] = display, ["ALSOFT_CONF"] = config }, args.ToArray());
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            Thread.Sleep(100);
            var heard = Read(wav, log, game.Printed);
            if (File.Exists(log) && File.ReadAllText(log).Contains(NoDevice, StringComparison.Ordinal))
                throw new Xunit.Sdk.XunitException($"The sound library wrote no mix in the run '{plan.Name}'.\n{game.Printed}");
            if (heard is not null && plan.Until(heard)) break;
            if (game.HasExited) throw new Xunit.Sdk.XunitException($"The game ended before the run '{plan.Name}' was done.\n{game.Printed}");
            // A safety net only: the run's own end is a point in its recording, not a time.
            if (clock.Elapsed > Limit) throw new TimeoutException($"The run '{plan.Name}' did not get to its end.\n{heard?.Printed ?? game.Printed}");
        }
        game.Kill();
        return Read(wav, log, game.Printed) ?? throw new InvalidDataException("the recording vanished");
    }

    private static Heard? Read(string wav, string log, string printed)
    {
        if (!File.Exists(wav) || new FileInfo(wav).Length <= HeaderBytes) return null;
        var lines = File.Exists(log) ? File.ReadAllLines(log) : [];
        return new Heard(FloatWav.Parse(ReadShared(wav)), lines, printed + "\nlog:\n" + string.Join('\n', lines));
    }

    private static byte[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>
    /// A settings file holding only the given options, and a battle that plays on when its window
    /// loses the focus: the set's windows share one display and take it from each other. The game
    /// fills in the rest with defaults.
    /// </summary>
    private static void WriteSettings(string data, IReadOnlyDictionary<string, int> options)
    {
        var section = new JsonObject();
        foreach (var (key, value) in options) section[key] = value;
        var root = new JsonObject { ["Version"] = 1, ["Display"] = new JsonObject { ["PauseOnFocusLoss"] = false }, ["Options"] = section };
        File.WriteAllText(Path.Combine(data, Barricade.Settings.GameSettings.FileName), root.ToJsonString());
    }
}
