/*
 * Puts something other than a regular file where the game reads or writes, then plays a battle and
 * looks at what is on disk. The tests differ in the moment and place: at a name before the game
 * opens, under a running game, or the data folder itself being a link. Plant makes the thing and
 * later checks it, StorageSession runs the game, and FileEntries tells what kind of entry stands
 * at a path. Kinds that the machine cannot plant are skipped.
 */
using Barricade.Coach;
using Barricade.Data;
using Barricade.Desktop.Hosting;
using Barricade.Engine.Storage;
using Barricade.Settings;
using Barricade.Simulation;
using Barricade.Statistics;
using Barricade.Tests.Proof;

namespace Barricade.Tests.Data;

/// <summary>
/// A link, a pipe, a folder or a device planted at every name the game writes through: the game
/// plays a battle from the menu and back without waiting on it, writes nothing outside the data
/// folder, and saves. What was planted at a data file's name is kept aside as damaged; what was
/// planted at an old-style temporary name is never opened and stays as it was.
/// </summary>
[Collection("ProcessState")]
public sealed class PlantedNameTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly TempFolder _folder = new();
    /// <summary>
    /// A sibling of the data folder, not a child, so it stays out of the folder's entries and
    /// Dispose has to delete it separately.
    /// </summary>
    private string Outside => _folder.Path + "-outside";

    public void Dispose()
    {
        ProcessState.Reset();
        _folder.Dispose();
        if (Directory.Exists(Outside)) Directory.Delete(Outside, recursive: true);
    }

    private static readonly string[] DataNames = [SaveStore.FileName, GameSettings.FileName, StatisticsFile.FileName, CoachFile.FileName];

    public static TheoryData<string, string> Cases()
    {
        // Each kind gives nine cases: four data names, the same four with ".tmp", and the log.
        var cases = new TheoryData<string, string>();
        foreach (var kind in Plant.Kinds)
        {
            foreach (var name in DataNames)
            {
                cases.Add(name, kind);
                cases.Add(name + ".tmp", kind);
            }
            cases.Add(GameLauncher.LogFileName, kind);
        }
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_game_plays_on_writes_nothing_outside_and_never_opens_it(string name, string kind)
    {
        var why = Plant.CannotPlant(kind);
        Skip.If(why is not null, why);
        var path = Path.Combine(_folder.Path, name);
        var isLog = name == GameLauncher.LogFileName;
        // Null for the log, whose plant is made later inside the task; Wait returns only after
        // that assignment, so the plant is set when it is checked.
        Plant? plant = isLog ? null : Plant.At(path, kind, Outside);

        // Opening a pipe can block for good when nobody holds the other end. Running the game in a
        // task turns such a hang into a failure after Patience; an exception in the task comes out
        // of Wait.
        var played = Task.Run(() =>
        {
            var session = new StorageSession(_folder.Path);
            // The session must open first so that the log exists; its file is then deleted to free
            // the name for the plant.
            if (isLog)
            {
                // The log is planted under the running game, after its first lines.
                File.Delete(path);
                plant = Plant.At(path, kind, Outside);
            }
            var battle = session.PlayBattle();
            // Written after the plant, so finding this text in the log's file below proves that
            // logging went on in a fresh file.
            session.Engine.Log.Debug("after the battle");
            return (session, battle);
        });

        Assert.True(played.Wait(Patience), "the game waited on what was planted");
        var (session, battle) = played.Result;
        plant!.AssertOutsideUntouched();
        Assert.Null(battle.SaveProblem);
        Assert.Equal(EntryKind.RegularFile, FileEntries.KindOf(session.Store.SavePath));
        // A temporary name must still hold the plant itself, so the checks for a kept copy below
        // do not apply to it.
        if (name.EndsWith(".tmp", StringComparison.Ordinal))
        {
            plant.AssertStandsAt(path);
            return;
        }
        // Exactly one kept entry is allowed, and it must be the planted thing itself, moved, with
        // a regular file now at the old name.
        var aside = Assert.Single(_folder.Entries(), e => e.StartsWith(name + ".damaged-", StringComparison.Ordinal));
        plant.AssertStandsAt(Path.Combine(_folder.Path, aside));
        Assert.Equal(EntryKind.RegularFile, FileEntries.KindOf(path));
        if (isLog) Assert.Contains("after the battle", File.ReadAllText(path));
        else Assert.Contains(session.Errors, l => l.Contains(name));
    }

    [SkippableFact]
    public void A_data_folder_that_is_a_link_is_used_as_it_is()
    {
        // Whether a file link can be planted decides here whether the directory link below is
        // tried.
        var why = Plant.CannotPlant(Plant.LinkToFile);
        Skip.If(why is not null, why);
        Directory.CreateDirectory(Outside);
        var real = Path.Combine(Outside, "real");
        Directory.CreateDirectory(real);
        var linked = Path.Combine(_folder.Path, "linked");
        Directory.CreateSymbolicLink(linked, real);

        var session = new StorageSession(linked);
        var battle = session.PlayBattle();

        Assert.Null(battle.SaveProblem);
        Assert.Empty(session.Errors);
        Assert.Equal(EntryKind.Link, FileEntries.KindOf(linked));
        // The exact list of five names also rules out leftover temporary files and entries kept as
        // damaged.
        var files = Directory.GetFileSystemEntries(real).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { CoachFile.FileName, GameLauncher.LogFileName, SaveStore.FileName, GameSettings.FileName, StatisticsFile.FileName }.Order(StringComparer.Ordinal), files);
    }

    [SkippableTheory]
    [MemberData(nameof(UnderTheGame))]
    public void Planted_under_the_running_game_it_is_kept_aside_with_one_line_at_the_next_write(string name, string kind)
    {
        var why = Plant.CannotPlant(kind);
        Skip.If(why is not null, why);
        var session = new StorageSession(_folder.Path);
        var path = Path.Combine(_folder.Path, name);
        // Frees the name for the plant; File.Delete does nothing if the file has not been written
        // yet.
        File.Delete(path);
        var plant = Plant.At(path, kind, Outside);

        var played = Task.Run(() =>
        {
            // The settings case asks for its write here; the save and the coach rely on the writes
            // made while the battle is played.
            if (name == GameSettings.FileName) SettingsStore.Save(_folder.Path, session.Engine.Services.Find<GameSettings>()!, session.Engine.Log);
            return session.PlayBattle();
        });

        Assert.True(played.Wait(Patience), "the game waited on what was planted");
        Assert.Null(played.Result.SaveProblem);
        plant.AssertOutsideUntouched();
        Assert.Equal(EntryKind.RegularFile, FileEntries.KindOf(path));
        var aside = Assert.Single(_folder.Entries(), e => e.StartsWith(name + ".damaged-", StringComparison.Ordinal));
        plant.AssertStandsAt(Path.Combine(_folder.Path, aside));
        // Only lines with the full path count, so messages about other files cannot upset the
        // counts below.
        var told = session.Errors.Where(l => l.Contains(path)).ToArray();
        var keptAside = $"{path} was {FileEntries.Describe(plant.EntryKind)}, not a file; it was kept as";
        if (name == CoachFile.FileName)
        {
            // The coach's reads say they found no file; its write then keeps the thing aside and says so once.
            Assert.Single(told, l => l.Contains(keptAside, StringComparison.Ordinal));
            Assert.All(told.Where(l => !l.Contains(keptAside, StringComparison.Ordinal)), l => Assert.Contains(DataFiles.NotAFileReason, l));
            return;
        }
        // Single fails on a second line about the same path, so the player is told once.
        Assert.Contains(keptAside, Assert.Single(told));
    }

    public static TheoryData<string, string> UnderTheGame()
    {
        // Three kinds times three names give nine cases.
        var cases = new TheoryData<string, string>();
        foreach (var kind in new[] { Plant.LinkToFile, Plant.Pipe, Plant.Folder })
            foreach (var name in new[] { SaveStore.FileName, GameSettings.FileName, CoachFile.FileName })
                cases.Add(name, kind);
        return cases;
    }
}
