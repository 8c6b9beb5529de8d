/*
 * Puts something other than a usable file at the path of the save or the settings, then runs the
 * game's start or the save show command against it. Each run goes on its own task with a time
 * limit, because opening a pipe with no writer blocks. The start must move the entry aside and
 * carry on with a new game; the command must only report it and leave it in place.
 */
using System.Diagnostics;
using Barricade.Data;
using Barricade.Desktop.CommandLine;
using Barricade.Engine.Storage;
using Barricade.Settings;

namespace Barricade.Tests.Data;

/// <summary>A pipe or a folder where the save or the settings file should be: never opened, set aside.</summary>
[Collection("ProcessState")]
public sealed class SpecialFileTests : IDisposable
{
    /// <summary>
    /// An upper bound for a hang, not a measure of speed: a passing run goes on as soon as its task
    /// ends.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The process-wide state is reset as well, since the start under test fills it and later tests
    /// would see it.
    /// </summary>
    public void Dispose()
    {
        ProcessState.Reset();
        _folder.Dispose();
    }

    public static TheoryData<string, string> Cases() => new()
    {
        { "Save.dat", "pipe" }, { "Save.dat", "folder" }, { "Save.dat", "empty" },
        { "Save.dat", "device link" }, { "Save.dat", "dangling link" }, { "Save.dat", "link loop" },
        { "settings.json", "pipe" }, { "settings.json", "folder" }, { "settings.json", "device link" }, { "settings.json", "link loop" },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_without_opening_it_and_sets_it_aside(string name, string kind)
    {
        Skip.If(OperatingSystem.IsWindows(), "no named pipes in the file system here");
        var path = Path.Combine(_folder.Path, name);
        Make(path, kind);

        // If this work blocks, the wait below fails the test instead of holding up the whole run.
        var started = Task.Run(() =>
        {
            ProcessState.Reset();
            var (engine, settings, _) = GameSetup.Create(new DataFolder(_folder.Path));
            GameStart.OpenMenu(engine);
            engine.Step(1f / 60f);
            return (engine, settings);
        });

        Assert.True(started.Wait(Patience), "the start waited on the file");
        var (engine, _) = started.Result;
        // 1000 is the gold of a new game, so nothing was taken from the entry at the path.
        Assert.Equal(1000f, SaveFile.Gold);
        Assert.Single(_folder.Entries(), e => e.StartsWith(name + ".damaged-", StringComparison.Ordinal));
        // A regular file now stands where the odd entry was, beside the copy set aside.
        Assert.Equal(DataFileKind.File, DataFiles.Probe(path));
        Assert.Contains(engine.Capture.ErrorLines, l => l.Contains(DataFiles.NotAFileReason));
    }

    [SkippableFact]
    public void Save_show_refuses_a_pipe_without_waiting_on_it()
    {
        Skip.If(OperatingSystem.IsWindows(), "no named pipes in the file system here");
        Make(Path.Combine(_folder.Path, SaveStore.FileName), "pipe");
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        var shown = Task.Run(() => SaveShowCommand.Run(new DataFolder(_folder.Path), stdout, stderr));

        Assert.True(shown.Wait(Patience), "save show waited on the pipe");
        Assert.Equal(1, shown.Result);
        Assert.Contains(DataFiles.NotAFileReason, stderr.ToString());
        Assert.Empty(stdout.ToString());
        // The pipe is still at its path: showing a save must not move or replace it.
        Assert.Equal(DataFileKind.NotAFile, DataFiles.Probe(Path.Combine(_folder.Path, SaveStore.FileName)));
    }

    private static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                // The path is only usable once mkfifo has ended, hence the wait; the assertion
                // after it catches a failed call.
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                Assert.True(File.Exists(path));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "device link":
                // Reading this device never reaches an end, so a reader that takes the whole file
                // would not return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, path + ".nowhere");
                break;
            case "link loop":
                // The link names itself, so resolving it can never arrive at a file.
                File.CreateSymbolicLink(path, path);
                break;
            default:
                // Covers "empty", and also any kind misspelt in the cases: a regular file of zero
                // bytes.
                File.WriteAllBytes(path, []);
                break;
        }
    }
}
