/*
 * Drives WholeFileWriter, the save store and the WholeFiles helpers in a temporary folder. A write
 * goes to a new temporary name beside the target, is renamed over it, and then the folder is
 * flushed. Tests replace NewTempPath, ReplaceFile or FlushFolder to force, break or observe one of
 * those steps. Plant puts something other than a plain file at a path and later checks that it
 * still stands there and that nothing outside was touched; OddTarget says whether such a target is
 * refused or set aside.
 */
using System.Text;
using Barricade.Data;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Tests.Data;

namespace Barricade.Tests.Engine.Storage;

/// <summary>The one way a whole file is written: new temporary names, odd targets refused, the folder flushed after the rename.</summary>
[Collection("ProcessState")]
public sealed class WholeFileWriterTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private string Outside => _folder.Path + "-outside";
    private string Target => Path.Combine(_folder.Path, "picture.png");

    public void Dispose()
    {
        ProcessState.Reset();
        _folder.Dispose();
        if (Directory.Exists(Outside)) Directory.Delete(Outside, recursive: true);
    }

    public static TheoryData<string> Kinds() => new(Plant.Kinds);

    private static Action<Stream> Bytes(string text) => stream => stream.Write(Encoding.UTF8.GetBytes(text));

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void A_target_that_is_not_a_file_is_refused_in_one_line_and_left_as_it_was(string kind)
    {
        // CannotPlant returns null where this kind can be made, and otherwise the reason, which
        // becomes the skip message.
        var why = Plant.CannotPlant(kind);
        Skip.If(why is not null, why);
        var plant = Plant.At(Target, kind, Outside);

        var refused = Assert.Throws<IOException>(() => WholeFileWriter.Default.Write(Target, Bytes("new"), OddTarget.Refuse));

        Assert.Equal($"{Target} is {FileEntries.Describe(plant.EntryKind)}, not a file, and is not written over.", refused.Message);
        plant.AssertStandsAt(Target);
        plant.AssertOutsideUntouched();
        // The planted entry is alone in the folder, so the refusal left no temporary file behind.
        Assert.Single(_folder.Entries());
    }

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void A_data_file_that_is_not_a_file_is_kept_aside_and_the_file_written_anew(string kind)
    {
        var why = Plant.CannotPlant(kind);
        Skip.If(why is not null, why);
        var plant = Plant.At(Target, kind, Outside);

        // The return value tells the caller what was moved out of the way and where it went, so
        // the test can follow the plant to its new path.
        var aside = WholeFileWriter.Default.Write(Target, Bytes("new"), OddTarget.SetAside);

        Assert.NotNull(aside);
        Assert.Equal(plant.EntryKind, aside.Kind);
        Assert.StartsWith(Target + ".damaged-", aside.Path, StringComparison.Ordinal);
        plant.AssertStandsAt(aside.Path);
        plant.AssertOutsideUntouched();
        Assert.Equal("new", File.ReadAllText(Target));
        // The new file and the set-aside entry, with no temporary file left over.
        Assert.Equal(2, _folder.Entries().Length);
    }

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public void Something_planted_at_the_temporary_name_is_never_opened_and_the_old_file_stays(string kind)
    {
        var why = Plant.CannotPlant(kind);
        Skip.If(why is not null, why);
        File.WriteAllText(Target, "old");
        var temp = Target + ".planted.tmp";
        var plant = Plant.At(temp, kind, Outside);
        // Ordinary temporary names are new each time, so the collision has to be forced by
        // returning the planted path.
        var writer = new WholeFileWriter { NewTempPath = _ => temp };

        // SetAside covers the target alone: something at the temporary name makes the write fail
        // before the rename, which is why the old content survives.
        Assert.Throws<IOException>(() => writer.Write(Target, Bytes("new"), OddTarget.SetAside));

        plant.AssertStandsAt(temp);
        plant.AssertOutsideUntouched();
        Assert.Equal("old", File.ReadAllText(Target));
    }

    [Fact]
    public void Temporary_names_are_new_each_time_beside_the_target_and_of_the_games_own_pattern()
    {
        var first = WholeFiles.NewTempPath(Target);
        var second = WholeFiles.NewTempPath(Target);

        Assert.NotEqual(first, second);
        Assert.Equal(_folder.Path, Path.GetDirectoryName(first));
        Assert.StartsWith(Target + ".", first, StringComparison.Ordinal);
        Assert.True(WholeFiles.IsTempName(Path.GetFileName(first)));
        // Without the digits between the dots a name is not of the game's pattern, even though it
        // ends in ".tmp".
        Assert.False(WholeFiles.IsTempName("Save.dat.tmp"));
    }

    [Fact]
    public void The_folder_is_flushed_after_the_rename_with_the_new_file_in_place()
    {
        File.WriteAllText(Target, "old");
        var flushes = new List<(string Folder, string Content, string[] Entries)>();
        var writer = new WholeFileWriter
        {
            FlushFolder = folder =>
            {
                // The snapshot is taken inside the flush, because the state after Write returns
                // could not show the order. New content and a single entry at this moment mean the
                // rename is already done.
                flushes.Add((folder, File.ReadAllText(Target), _folder.Entries()));
                // Hands on to the real flush, so the write carries on with a genuine result.
                return WholeFiles.FlushFolder(folder);
            },
        };

        writer.Write(Target, Bytes("new"), OddTarget.Refuse);

        var flush = Assert.Single(flushes);
        Assert.Equal(_folder.Path, flush.Folder);
        Assert.Equal("new", flush.Content);
        Assert.Equal(["picture.png"], flush.Entries);
    }

    [Fact]
    public void A_save_flushes_the_data_folder_after_its_rename()
    {
        ProcessState.Reset();
        var flushed = new List<string>();
        var store = new SaveStore(new DataFolder(_folder.Path))
        {
            FlushFolder = folder =>
            {
                flushed.Add(folder);
                // Reports success without calling the system, so the test also runs where folders
                // cannot be flushed.
                return true;
            },
        };
        var progress = new ProgressFile(store, new GameLog([new CaptureLogSink()]));

        progress.LoadGame();
        Assert.True(progress.SaveGame());

        // Read after both calls, so it fixes their total: loading from an empty folder and then
        // saving flush the data folder twice between them.
        Assert.Equal([_folder.Path, _folder.Path], flushed);
        Assert.Equal(DataFileKind.File, store.Kind);
    }

    [SkippableFact]
    public void The_systems_folder_flush_works_where_the_system_has_one()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows has no folder flush to call");
        Assert.True(WholeFiles.FlushFolder(_folder.Path));
        // A folder that cannot be opened gives false, not an exception.
        Assert.False(WholeFiles.FlushFolder(Path.Combine(_folder.Path, "missing")));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_and_no_temporary_file()
    {
        File.WriteAllText(Target, "old");
        // The rename is the last step before the target changes, so by now the new content sits in
        // a temporary file that the writer has to remove before the exception gets out.
        var writer = new WholeFileWriter { ReplaceFile = (_, _) => throw new IOException("rename refused") };

        Assert.Throws<IOException>(() => writer.Write(Target, Bytes("new"), OddTarget.SetAside));

        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal(["picture.png"], _folder.Entries());
    }
}
