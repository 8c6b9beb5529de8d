/*
 * Drives a rolling file sink against an entry already sitting at one of its two file names, then
 * checks what is left on disk. Cases pairs both names with the kinds that Plant lists, and the
 * test skips a kind that Plant reports it cannot make here. What was planted must still stand
 * under its new name, with whatever it points to outside the folder unchanged.
 */
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Tests.Data;

namespace Barricade.Tests.Engine.Logging;

/// <summary>
/// A link, pipe, folder or device at the log's name or the previous log's name when a run starts
/// and rolls its log: never opened or followed, set aside as damaged, and the log starts anew.
/// </summary>
public sealed class LogPlantTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly TempFolder _folder = new();
    /// <summary>
    /// A sibling of the temp folder, so it never shows up in its entries; Dispose must therefore
    /// delete it separately.
    /// </summary>
    private string Outside => _folder.Path + "-outside";
    private string LogPath => Path.Combine(_folder.Path, "Player.log");
    private string PreviousPath => Path.Combine(_folder.Path, "Player-prev.log");

    public void Dispose()
    {
        _folder.Dispose();
        if (Directory.Exists(Outside)) Directory.Delete(Outside, recursive: true);
    }

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Plant.Kinds)
        {
            cases.Add("Player.log", kind);
            cases.Add("Player-prev.log", kind);
        }
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void A_start_sets_it_aside_and_logs_to_a_regular_file(string name, string kind)
    {
        var why = Plant.CannotPlant(kind);
        Skip.If(why is not null, why);
        var planted = Path.Combine(_folder.Path, name);
        var plant = Plant.At(planted, kind, Outside);
        // Rolling needs a real last log to move onto the planted name; the final assertion checks
        // that its text arrived there.
        if (name == "Player-prev.log") File.WriteAllText(LogPath, "last run\n");

        // Opening a pipe can block until its other end opens, so the sink runs on another thread
        // and a hang becomes a failure after 30 seconds.
        var logged = Task.Run(() =>
        {
            var sink = FileLogSink.Rolling(LogPath, 4096);
            sink.Write(LogLevel.Debug, "this run");
            return sink;
        });

        Assert.True(logged.Wait(Patience), "the log waited on what was planted");
        Assert.Equal(0, logged.Result.DroppedLines);
        plant.AssertOutsideUntouched();
        var aside = Assert.Single(_folder.Entries(), e => e.StartsWith(name + FileLogSink.DamagedSuffix + "-", StringComparison.Ordinal));
        plant.AssertStandsAt(Path.Combine(_folder.Path, aside));
        Assert.Equal(EntryKind.RegularFile, FileEntries.KindOf(LogPath));
        var log = File.ReadAllText(LogPath);
        Assert.Contains($"{planted} was {FileEntries.Describe(plant.EntryKind)}, not a log file", log);
        Assert.EndsWith("this run" + Environment.NewLine, log);
        if (name == "Player-prev.log") Assert.Equal("last run\n", File.ReadAllText(PreviousPath));
    }
}
