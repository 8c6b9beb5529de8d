/*
 * Checks what happens when the save file is damaged, using the named bad files of HostileSaves.
 * One test hands the raw bytes to the reader and expects a SaveFormatException; the load tests
 * write them to Save.dat and call LoadGame, as a first start or over a state already in memory.
 * The last test calls SaveStore.SetAside directly to check how kept files are named. Progress
 * lives in static SaveFile fields, hence the ProcessState collection.
 */
using Barricade.Data;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Data;

[Collection("ProcessState")]
public class DamagedFileTests : StateTestBase
{
    public static TheoryData<string> Cases() => new(HostileSaves.All().Select(c => c.Name));

    /// <summary>
    /// The theories pass names alone, so the bytes and reason are looked up here; Single throws if
    /// two cases share a name.
    /// </summary>
    private static (byte[] Bytes, string Reason) Case(string name)
    {
        var found = HostileSaves.All().Single(c => c.Name == name);
        return (found.Bytes, found.Reason);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_reader_refuses_a_bad_file_with_its_reason(string name)
    {
        var (bytes, reason) = Case(name);

        var error = Assert.Throws<SaveFormatException>(() => NrbfSaveReader.Read(bytes));

        Assert.Contains(reason, error.Message);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void At_first_start_a_bad_file_is_set_aside_and_a_new_game_starts(string name)
    {
        var (bytes, _) = Case(name);
        File.WriteAllBytes(Folder.SavePath, bytes);

        Progress().LoadGame();

        var aside = Assert.Single(Folder.Entries(), e => e.StartsWith("Save.dat.damaged-", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(Folder.Path, aside)));
        // Cutting off "Save.dat" leaves the ".damaged-" suffix, so this compares the full path of
        // the kept file.
        Assert.Equal(Folder.SavePath + aside["Save.dat".Length..], Progress().Kept?.Path);
        SaveAssert.Same(SaveGraphs.ToLegacy(SaveGraphs.NewGame()), NrbfSaveReader.Read(File.ReadAllBytes(Folder.SavePath)));
        SaveAssert.Same(SaveGraphs.ToLegacy(SaveGraphs.NewGame()), CurrentState());
        Assert.Contains(Capture.ErrorLines, l => l.Contains("cannot be read") && l.Contains(aside));
    }

    [Fact]
    public void A_bad_file_met_by_a_later_load_keeps_the_state_in_memory_and_writes_it_back()
    {
        SetState(SaveGraphs.MidGame());
        // Held so that Assert.Same can tell the same array from an equal copy: a refused load must
        // leave it in place.
        var records = SaveFile.slotitems;
        File.WriteAllBytes(Folder.SavePath, HostileSaves.All().First(c => c.Name == "nine weapons").Bytes);

        Progress().LoadGame();

        Assert.Same(records, SaveFile.slotitems);
        SaveAssert.Same(SaveGraphs.ToLegacy(SaveGraphs.MidGame()), CurrentState());
        SaveAssert.Same(SaveGraphs.ToLegacy(SaveGraphs.MidGame()), NrbfSaveReader.Read(File.ReadAllBytes(Folder.SavePath)));
        Assert.NotNull(Progress().Kept?.Path);
    }

    [Fact]
    public void Two_damaged_files_in_one_second_are_both_kept()
    {
        var store = new SaveStore(new Barricade.Engine.Storage.DataFolder(Folder.Path));
        // Both calls get the same instant, so the stamped name is already taken for the second,
        // which must find another rather than overwrite "first".
        var when = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        File.WriteAllText(Folder.SavePath, "first");
        var first = store.SetAside(when);
        File.WriteAllText(Folder.SavePath, "second");
        var second = store.SetAside(when);

        Assert.Equal(Folder.SavePath + ".damaged-20300506T070809Z", first);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
    }
}
