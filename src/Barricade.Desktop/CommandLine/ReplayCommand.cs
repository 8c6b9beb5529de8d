using Barricade.Settings;
using System.CommandLine;
using Barricade.Replays;

namespace Barricade.Desktop.CommandLine;

/// <summary>`replay verify FILE`: plays a replay headless and prints whether it matches, as one JSON object.</summary>
internal static class ReplayCommand
{
    /// <summary>Exit code of a replay that plays differently from its recording.</summary>
    public const int Mismatch = 2;

    public static Command Create(TextWriter stdout, TextWriter stderr)
    {
        var file = new Argument<string>("FILE") { Description = "The replay file (a bare name is also looked for in the data folder's replays folder)." };
        var dataDir = OptionRules.Folder("--data-dir", "Data folder whose replays folder holds FILE; nothing in it is read or written besides the replay.");
        var verify = new Command("verify", "Play a replay headless and print whether it matches its recording, as JSON.") { file, dataDir };
        verify.SetAction(parse => Verify(parse.GetValue(file)!, parse.GetValue(dataDir), stdout, stderr));
        return new Command("replay", "Check recorded battles.") { verify };
    }

    /// <summary>Exit 0 on a match, 2 on a mismatch, 1 with one line for a file that cannot be read.</summary>
    public static int Verify(string file, string? dataDir, TextWriter stdout, TextWriter stderr)
    {
        var path = Locate(file, dataDir);
        Replay replay;
        try
        {
            replay = ReplayCodec.Decode(ReadBounded(path));
        }
        catch (Exception ex) when (ex is ReplayFormatException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"replay: {path} cannot be read: {ex.Message}");
            return 1;
        }
        ReplayVerdict verdict;
        try
        {
            verdict = ReplayVerifier.Verify(replay);
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // The file read, but this game could not even set its battle up: it does not play as recorded.
            stderr.WriteLine($"replay: {path} could not be played: {ex.Message}");
            return Mismatch;
        }
        stdout.WriteLine(ReplayVerifier.ToJson(verdict));
        return verdict.Matches ? 0 : Mismatch;
    }

    private static string Locate(string file, string? dataDir)
    {
        if (File.Exists(file) || dataDir is null) return file;
        var inShelf = Path.Combine(ReplayShelf.FolderOf(dataDir), file);
        return File.Exists(inShelf) ? inShelf : file;
    }

    // Only a regular file, and no larger than a replay can be: a pipe or a device is never read.
    private static byte[] ReadBounded(string path)
    {
        if (Engine.Storage.DataFiles.Probe(path) != Engine.Storage.DataFileKind.File)
            throw new IOException(File.Exists(path) || Directory.Exists(path) ? Engine.Storage.DataFiles.NotAFileReason : "no such file");
        var length = new FileInfo(path).Length;
        if (length > ReplayFormat.MaxBodyBytes) throw new IOException("it is far larger than any replay");
        return File.ReadAllBytes(path);
    }
}
