/*
 * Starts a game through GameSetup.Create on a prepared data folder and checks which entries are
 * gone afterwards. A file is removed when its name, its kind and its age all qualify, and the rows
 * of Entries spoil one of these at a time. The name needs 32 lowercase hexadecimal digits between
 * dots before "tmp", and the last write must lie before the process start. A folder beside the
 * data folder holds the file a planted link points at.
 */
using Barricade.Engine.Storage;

namespace Barricade.Tests.Engine.Storage;

/// <summary>At start the game removes the temporary files an interrupted write left, and nothing else.</summary>
[Collection("ProcessState")]
public sealed class LeftoverTempTests : IDisposable
{
    private const string Leftover = "Save.dat.0123456789abcdef0123456789abcdef.tmp";
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Beside the temporary folder and not in it, so Dispose has to delete it separately.
    /// </summary>
    private string Outside => _folder.Path + "-outside";

    public void Dispose()
    {
        ProcessState.Reset();
        _folder.Dispose();
        if (Directory.Exists(Outside)) Directory.Delete(Outside, recursive: true);
    }

    public static TheoryData<string, string, bool, bool> Entries() => new()
    {
        // name, what it is, written before this start, removed
        { Leftover, "file", true, true },
        { "stats.json.ffffffffffffffffffffffffffffffff.tmp", "file", true, true },
        { Leftover, "file", false, false },
        { "Save.dat.tmp", "file", true, false },
        { "notes.0123456789ABCDEF0123456789ABCDEF.tmp", "file", true, false },
        { "Save.dat", "file", true, false },
        { Leftover, "link", true, false },
        { Leftover, "folder", true, false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_start_removes_only_regular_temporary_files_older_than_itself(string name, string what, bool older, bool removed)
    {
        var path = Path.Combine(_folder.Path, name);
        Directory.CreateDirectory(Outside);
        var outsideFile = Path.Combine(Outside, "kept");
        File.WriteAllText(outsideFile, "outside");
        switch (what)
        {
            case "link": File.CreateSymbolicLink(path, outsideFile); break;
            case "folder": Directory.CreateDirectory(path); break;
            default: File.WriteAllText(path, "half a write"); break;
        }
        // Five minutes before the process start makes the file clearly older; a row that is not
        // older keeps its creation time, which falls after the start.
        if (older && what != "link") File.SetLastWriteTimeUtc(path, ProcessStart.Utc.AddMinutes(-5));
        // Noted before the start, so an entry that stays must still be the same kind: a link must
        // remain a link, not just exist.
        var kind = FileEntries.KindOf(path);

        var (engine, _, _) = GameSetup.Create(new DataFolder(_folder.Path));

        Assert.Equal(removed ? EntryKind.Missing : kind, FileEntries.KindOf(path));
        // Checked both ways: a removal is logged with the file's name, and a kept entry must not
        // be reported as removed.
        Assert.Equal(removed, engine.Capture.DebugLines.Any(l => l.Contains(name) && l.Contains("removed")));
        Assert.Equal("outside", File.ReadAllText(outsideFile));
    }

    [Fact]
    public void A_leftover_in_a_folder_inside_the_data_folder_is_not_the_starts_to_remove()
    {
        // Name, kind and age would all qualify here. Only the place differs, so the test fails if
        // the clean-up goes into subfolders.
        var inner = Path.Combine(_folder.Path, "keep");
        Directory.CreateDirectory(inner);
        var path = Path.Combine(inner, Leftover);
        File.WriteAllText(path, "not ours");
        File.SetLastWriteTimeUtc(path, ProcessStart.Utc.AddMinutes(-5));

        GameSetup.Create(new DataFolder(_folder.Path));

        Assert.True(File.Exists(path));
    }
}
