using System.Text.Json.Nodes;
using Barricade.Coach;
using Barricade.Data;
using Barricade.Data.Nrbf;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;
using Barricade.Settings;
using Barricade.Statistics;

namespace Barricade.Tests.Data;

/// <summary>
/// The data folder's four files as a released game wrote them (LandedGame/ beside this file) read
/// to the values that game held, and written again keep them: the save's bytes exactly, the JSON
/// files every section, key and value (a newer game may add keys). Class and member names,
/// sections and keys are the files' formats, and players keep their folders.
///
/// How LandedGame/ was made, from a clean build of the desktop project, over one empty folder DIR:
///   Barricade.Desktop simulate --mode Classic --level 1 --then endgame --data-dir DIR
///   Barricade.Desktop simulate --mode Wave --level 2 --bot idle --then returnmenu --data-dir DIR
///   Barricade.Desktop --data-dir DIR --screenshot shot.png --frames 200 --press SettingsButton,MusicDown,MusicDown,CameraShakeButton,HealthBarsButton,FocusPauseButton,SettingsPanelClose
///   Barricade.Desktop --data-dir DIR --screenshot shot.png --frames 300 --press ChestsButton,RepairkitButton,ChestPanelClose,InventoryButton,InventorySlot0,UpgradeButton,InventoryPanelClose
/// (the window runs under any X display, a virtual one will do), then Save.dat, settings.json,
/// stats.json and coach.json copied from DIR (the same commands give the same bytes). The files are
/// never made again by a newer game: they stand for what players already have.
/// </summary>
[Collection("ProcessState")]
public class LandedFilesTests : IDisposable
{
    private static readonly string[] FileNames = ["Save.dat", "settings.json", "stats.json", "coach.json"];
    private readonly TempFolder _folder = new();

    public LandedFilesTests()
    {
        ProcessState.Reset();
        foreach (var name in FileNames)
            File.Copy(RepositoryFiles.InTests("Data", "LandedGame", name), Path.Combine(_folder.Path, name));
    }

    public void Dispose()
    {
        ProcessState.Reset();
        _folder.Dispose();
    }

    [Fact]
    public void The_game_opens_over_the_files_with_the_progress_and_settings_they_hold()
    {
        var (engine, settings, _) = GameSetup.Create(new DataFolder(_folder.Path));
        GameStart.OpenMenu(engine);
        engine.Step(0.02f);

        Assert.Equal((2, 3, 1, "Wave"), (SaveFile.Level, SaveFile.MaxWave, SaveFile.WavetoLoad, SaveFile.GameMode));
        Assert.Equal((1200f, 10f, 1, 0, 2), (SaveFile.Gold, SaveFile.Emerald, SaveFile.RepairKits, SaveFile.Healthkits, SaveFile.AdCooldown));
        Assert.Equal((0, false), (SaveFile.CurrentCharacter, SaveFile.isMuted));
        var plock = SaveFile.slotitems[0];
        Assert.Equal(("Plock", 2, 23f, 800f, 45), (plock.name, plock.level, plock.damage, plock.upgradeprice, plock.totalammo));
        Assert.True(plock.isEquipped);
        Assert.Equal(("Ozi", 1), (SaveFile.slotitems[1].name, SaveFile.slotitems[1].level));
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], SaveFile.isSlotUnlocked);

        var options = settings.Options;
        Assert.Equal((100, 50, 100), (options.OverallVolume, options.MusicVolume, options.EffectsVolume));
        Assert.Equal((0, 100, true), (options.CameraShake, options.TextSize, options.ClearHealthBars));
        Assert.Equal((false, false), (settings.Display.FullScreen, settings.Display.PauseOnFocusLoss));
        Assert.Equal(["E", "Tab"], settings.Keys.Keyboard["ChangeWeapon"]);
        Assert.Equal(["LeftShoulder", "RightShoulder"], settings.Keys.Gamepad["ChangeWeapon"]);
        Assert.Equal("goldmultiplier", settings.Ads.RewardType);

        Assert.Empty(engine.Capture.ErrorLines);
        Assert.Equal([.. FileNames.Order(StringComparer.Ordinal)], _folder.Entries().Where(FileNames.Contains).Order(StringComparer.Ordinal));
        Assert.DoesNotContain(_folder.Entries(), e => e.Contains(".damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void The_statistics_and_the_coach_read_to_the_counts_and_hints_the_game_wrote()
    {
        var capture = new CaptureLogSink();
        var log = new GameLog([capture]);
        var read = StatisticsFile.Read(_folder.Path, log);
        Assert.Null(read.Damaged);
        Assert.Null(read.Unreadable);
        var s = read.Statistics;
        Assert.Equal((2, 1, 0, 0), (s.Battles, s.Wins, s.Losses, s.Abandoned));
        Assert.Equal((10L, 30L, 30L, 3), (s.ZombiesKilled, s.ShotsFired, s.Hits, s.BestWave));
        Assert.Equal((63.734, 700.0, 0.0), (s.SecondsPlayed, s.GoldEarned, s.RubyEarned));
        Assert.Equal(["Classic1", "Wave"], s.Kinds.Keys.Order(StringComparer.Ordinal));
        Assert.Equal((1, 1), (s.Kinds["Classic1"].Battles, s.Kinds["Classic1"].Wins));
        Assert.Equal((1, 0), (s.Kinds["Wave"].Battles, s.Kinds["Wave"].Wins));

        Assert.Equal([CoachHint.LineUp, CoachHint.Ammunition], CoachFile.Read(_folder.Path, log).Order());
        Assert.Empty(capture.ErrorLines);
    }

    [Fact]
    public void What_is_read_from_each_file_writes_back_keeping_every_name_and_value()
    {
        var (engine, settings, _) = GameSetup.Create(new DataFolder(_folder.Path));
        GameStart.OpenMenu(engine);
        var landed = FileNames.ToDictionary(n => n, n => File.ReadAllBytes(RepositoryFiles.InTests("Data", "LandedGame", n)));

        // The save's format never changes: the same state gives the same bytes.
        Assert.Equal(landed["Save.dat"], NrbfSaveWriter.ToBytes(SaveDataCopy.FromProgressState()));

        // A JSON file may gain keys a newer game added, but keeps every section, key and value it had.
        using var rewritten = new TempFolder();
        Assert.True(SettingsStore.Save(rewritten.Path, settings, engine.Log));
        Assert.Null(StatisticsFile.Write(rewritten.Path, StatisticsFile.Read(_folder.Path, engine.Log).Statistics));
        Assert.True(CoachFile.Write(rewritten.Path, CoachFile.Read(_folder.Path, engine.Log), engine.Log));
        foreach (var name in new[] { "settings.json", "stats.json", "coach.json" })
        {
            var written = JsonNode.Parse(File.ReadAllBytes(Path.Combine(rewritten.Path, name)));
            var missing = MissingFrom(JsonNode.Parse(landed[name]), written, "");
            Assert.True(missing is null, $"{name} written again lost or changed {missing}");
        }
    }

    /// <summary>The first path of <paramref name="landed"/> that <paramref name="written"/> lacks or holds otherwise; null when none.</summary>
    private static string? MissingFrom(JsonNode? landed, JsonNode? written, string path)
    {
        if (landed is JsonObject section)
        {
            if (written is not JsonObject writtenSection) return path;
            foreach (var (key, value) in section)
            {
                if (!writtenSection.TryGetPropertyValue(key, out var writtenValue)) return $"{path}/{key}";
                if (MissingFrom(value, writtenValue, $"{path}/{key}") is { } deeper) return deeper;
            }
            return null;
        }
        return JsonNode.DeepEquals(landed, written) ? null : path;
    }
}
