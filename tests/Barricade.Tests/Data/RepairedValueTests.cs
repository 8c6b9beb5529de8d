/*
 * Writes a mid-game save with one value changed, opens the real menu on it and looks at the static
 * SaveFile state, the files in the folder, the error log and the notice panel. WriteSave comes
 * first, then OpenMenu, which clears the static state so that what is seen came from the file;
 * PlayIntoBattle then shows that the loaded game can be played. Two tables of named cases drive
 * the theories, one for values that must be repaired and one for values that must be kept. The
 * remaining tests cover a copy that cannot be made, the file size limit and the highest level.
 */
using Barricade.Data;
using Barricade.Data.Nrbf;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Menu;

namespace Barricade.Tests.Data;

/// <summary>
/// Well-formed saves holding values no game reaches, loaded by the real menu and played into a
/// battle: each value at its edges and past them.
/// </summary>
[Collection("ProcessState")]
public sealed class RepairedValueTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so no case sees another's save
    /// or kept copies.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// SaveFile is static and outlives the instance; without the reset its values would carry over
    /// into the next test of the collection.
    /// </summary>
    public void Dispose()
    {
        ProcessState.Reset();
        _folder.Dispose();
    }

    /// <summary>
    /// Change edits the graph before it is written; Repaired is evaluated after the load and reads
    /// the static state. Numbers past a limit go to the nearest bound in some fields, as Level
    /// 1000001 becomes 1000000 and weapon level 31 becomes 30. Other fields return to a value
    /// belonging to that weapon, as damage -1 becomes 20 and code 11 in entry 1 becomes 2. When
    /// entries 4 and 5 share a record, entry 4 keeps it and entry 5 gets its own weapon back.
    /// </summary>
    private static readonly Dictionary<string, (Action<Barricade.Data.SaveData> Change, Func<bool> Repaired)> Cases = new()
    {
        ["Gold NaN"] = (d => d.Gold = float.NaN, () => SaveFile.Gold == 0f),
        ["Gold +inf"] = (d => d.Gold = float.PositiveInfinity, () => SaveFile.Gold == float.MaxValue),
        ["Gold -inf"] = (d => d.Gold = float.NegativeInfinity, () => SaveFile.Gold == 0f),
        ["Gold -1"] = (d => d.Gold = -1f, () => SaveFile.Gold == 0f),
        ["Emerald NaN"] = (d => d.Emerald = float.NaN, () => SaveFile.Emerald == 0f),
        ["Emerald -5"] = (d => d.Emerald = -5f, () => SaveFile.Emerald == 0f),
        ["Level 0"] = (d => d.Level = 0, () => SaveFile.Level == 1),
        ["Level -1"] = (d => d.Level = -1, () => SaveFile.Level == 1),
        ["Level 1000001"] = (d => d.Level = 1_000_001, () => SaveFile.Level == 1_000_000),
        ["Level int.MaxValue"] = (d => d.Level = int.MaxValue, () => SaveFile.Level == 1_000_000),
        ["MaxWave -1"] = (d => d.MaxWave = -1, () => SaveFile.MaxWave == 0),
        ["WavetoLoad -1"] = (d => d.WavetoLoad = -1, () => SaveFile.WavetoLoad == 0),
        ["AdCooldown -1"] = (d => d.AdCooldown = -1, () => SaveFile.AdCooldown == 0),
        ["AdCooldown int.MaxValue"] = (d => d.AdCooldown = int.MaxValue, () => SaveFile.AdCooldown == 1_000_000_000),
        ["CurrentCharacter 3"] = (d => d.CurrentCharacter = 3, () => SaveFile.CurrentCharacter == 0),
        ["CurrentCharacter -1"] = (d => d.CurrentCharacter = -1, () => SaveFile.CurrentCharacter == 0),
        ["weapon code 11"] = (d => d.slotitems![1]!.code = 11, () => SaveFile.slotitems[1].code == 2),
        ["weapon code 0"] = (d => d.slotitems![0]!.code = 0, () => SaveFile.slotitems[0].code == 1),
        ["damage NaN"] = (d => d.slotitems![0]!.damage = float.NaN, () => SaveFile.slotitems[0].damage == 20f),
        ["damage -1"] = (d => d.slotitems![0]!.damage = -1f, () => SaveFile.slotitems[0].damage == 20f),
        ["price -5000"] = (d => d.slotitems![1]!.upgradeprice = -5000f, () => SaveFile.slotitems[1].upgradeprice == 650f),
        ["price +inf"] = (d => d.slotitems![1]!.upgradeprice = float.PositiveInfinity, () => SaveFile.slotitems[1].upgradeprice == 650f),
        ["attack interval 0"] = (d => d.slotitems![0]!.attackspeed = 0f, () => SaveFile.slotitems[0].attackspeed == 0.5f),
        ["attack interval -0.1"] = (d => d.slotitems![0]!.attackspeed = -0.1f, () => SaveFile.slotitems[0].attackspeed == 0.5f),
        ["ammunition -1"] = (d => d.slotitems![0]!.totalammo = -1, () => SaveFile.slotitems[0].totalammo == 0),
        ["weapon level 0"] = (d => d.slotitems![0]!.level = 0, () => SaveFile.slotitems[0].level == 1),
        ["weapon level 31"] = (d => d.slotitems![0]!.level = 31, () => SaveFile.slotitems[0].level == 30),
        ["name empty"] = (d => d.slotitems![0]!.name = "", () => SaveFile.slotitems[0].name == "Plock"),
        ["name of 65"] = (d => d.slotitems![0]!.name = new string('n', 65), () => SaveFile.slotitems[0].name == "Plock"),
        ["type unknown"] = (d => d.slotitems![2]!.type = "Laser", () => SaveFile.slotitems[2].type == WeaponTypes.Assault),
        ["Slot1 empty"] = (d => d.Slot1 = null, () => ReferenceEquals(SaveFile.Slot1, SaveFile.slotitems[0])),
        ["Slot1 outside the arsenal"] = (d => d.Slot1 = StartingArsenal.Build()[3], () => ReferenceEquals(SaveFile.Slot1, SaveFile.slotitems[0])),
        ["Slot2 outside the arsenal"] = (d => d.Slot2 = StartingArsenal.Build()[3], () => SaveFile.Slot2 is null),
        ["two entries share a record"] = (d => d.slotitems![5] = d.slotitems[4], () => SaveFile.slotitems[5].name == "Pump-It" && SaveFile.slotitems[4].level == 30),
        ["first weapon locked"] = (d => d.isSlotUnlocked![0] = false, () => SaveFile.isSlotUnlocked[0]),
        ["mode of 65"] = (d => d.GameMode = new string('m', 65), () => SaveFile.GameMode is null),
    };

    /// <summary>
    /// The counterpart of Cases, with values just inside the limits: a name of 64 characters stays
    /// while one of 65 is replaced, and damage 0 stays while -1 does not. A limit moved on one side
    /// only makes one of the tables fail.
    /// </summary>
    private static readonly Dictionary<string, (Action<Barricade.Data.SaveData> Change, Func<bool> Kept)> SoundEdges = new()
    {
        ["Gold 0"] = (d => d.Gold = 0f, () => SaveFile.Gold == 0f),
        ["Gold float.MaxValue"] = (d => d.Gold = float.MaxValue, () => SaveFile.Gold == float.MaxValue),
        ["Level 1"] = (d => d.Level = 1, () => SaveFile.Level == 1),
        ["Level 1000000"] = (d => d.Level = 1_000_000, () => SaveFile.Level == 1_000_000),
        ["CurrentCharacter 2"] = (d => d.CurrentCharacter = 2, () => SaveFile.CurrentCharacter == 2),
        ["damage 0"] = (d => d.slotitems![0]!.damage = 0f, () => SaveFile.slotitems[0].damage == 0f),
        ["name of 64"] = (d => d.slotitems![0]!.name = new string('n', 64), () => SaveFile.slotitems[0].name!.Length == 64),
        ["weapon level 30"] = (d => d.slotitems![0]!.level = 30, () => SaveFile.slotitems[0].level == 30),
    };

    /// <summary>
    /// Only the names go to xunit, which can then list each case separately; the test looks the
    /// delegates up again by name.
    /// </summary>
    public static TheoryData<string> RepairedCases() => new(Cases.Keys);

    public static TheoryData<string> SoundCases() => new(SoundEdges.Keys);

    [Theory]
    [MemberData(nameof(RepairedCases))]
    public void A_value_no_game_reaches_is_repaired_the_original_kept_and_the_player_told_once(string name)
    {
        var (change, repaired) = Cases[name];
        var original = WriteSave(change);

        var engine = OpenMenu();

        // Checked before the battle starts, because play may change the same values.
        Assert.True(repaired(), name);
        // Looks at the whole state, so a repair that mends one value and upsets another fails here
        // too.
        Assert.Empty(SoundState.Faults(CurrentState()));
        var kept = Assert.Single(Directory.GetFiles(_folder.Path, "Save.dat.repaired-*"));
        // The kept copy must equal the written save byte for byte, bad value included.
        Assert.Equal(original, File.ReadAllBytes(kept));
        var error = Assert.Single(engine.Capture.ErrorLines);
        Assert.Contains("held values no game reaches", error);
        Assert.True(Object(engine, "SaveNoticePanel").activeInHierarchy);
        Assert.Contains(kept, Object(engine, "SaveNoticeText").GetComponent<Text>()!.text);
        // The repaired game is what the file holds now, so the next load is quiet.
        Assert.Empty(SaveRepairer.Repair(NrbfSaveReader.Read(File.ReadAllBytes(_folder.SavePath))));

        // Playing ends back in the menu scene, so the two checks after it show that neither the
        // error nor the notice comes a second time.
        PlayIntoBattle(engine);
        Assert.Single(engine.Capture.ErrorLines);
        Assert.False(Object(engine, "SaveNoticePanel").activeInHierarchy);
    }

    /// <summary>
    /// The reverse of the repair theory: a load that changes nothing must leave no copy, no error
    /// line and no notice, both before and after play.
    /// </summary>
    [Theory]
    [MemberData(nameof(SoundCases))]
    public void A_value_at_the_edge_of_its_range_is_kept_as_it_is(string name)
    {
        var (change, kept) = SoundEdges[name];
        WriteSave(change);

        var engine = OpenMenu();

        Assert.True(kept(), name);
        Assert.Empty(Directory.GetFiles(_folder.Path, "Save.dat.repaired-*"));
        Assert.Empty(engine.Capture.ErrorLines);
        Assert.False(Object(engine, "SaveNoticePanel").activeInHierarchy);
        PlayIntoBattle(engine);
        Assert.Empty(engine.Capture.ErrorLines);
    }

    [Fact]
    public void A_repair_that_cannot_keep_the_original_plays_on_and_never_writes_over_it()
    {
        // The only bad value is the character. Gold is checked below to show that the rest of the
        // save still loads when the copy fails.
        var original = WriteSave(d => d.CurrentCharacter = 3);
        ProcessState.Reset();
        var capture = new Barricade.Engine.Logging.CaptureLogSink();
        // CreateCopy is replaced by a failure, as on a full disk. Since the original then exists
        // only in the save file itself, SaveGame has to return false and leave that file alone.
        var progress = new ProgressFile(new SaveStore(new DataFolder(_folder.Path))
        {
            CreateCopy = _ => throw new IOException("No space left on device"),
        }, new Barricade.Engine.Logging.GameLog([capture]));

        progress.LoadGame();

        Assert.Equal(0, SaveFile.CurrentCharacter);
        Assert.Equal(4321.75f, SaveFile.Gold);
        Assert.False(progress.SaveGame());
        Assert.Equal(original, File.ReadAllBytes(_folder.SavePath));
        Assert.NotNull(progress.NotSavingReason);
        Assert.Contains(capture.ErrorLines, l => l.Contains("cannot be kept"));
    }

    [Fact]
    public void A_file_of_exactly_the_largest_size_loads_repaired_and_the_next_save_is_small()
    {
        var data = SaveGraphs.MidGame();
        var length = 1;
        // Adds the missing bytes to the name until the file has the exact size. One pass is not
        // enough, because the text's length prefix grows with it: 127 bytes need a prefix of one
        // byte, 128 need two. The first correction therefore overshoots by that growth, and the
        // next takes it back.
        for (var tries = 0; tries < 4; tries++)
        {
            data.slotitems![3]!.name = new string('n', length);
            length += SaveLimits.MaxFileBytes - NrbfSaveWriter.ToBytes(data).Length;
        }
        // The loop changes length after its last write, so the name has to be set once more.
        data.slotitems![3]!.name = new string('n', length);
        var bytes = NrbfSaveWriter.ToBytes(data);
        Assert.Equal(SaveLimits.MaxFileBytes, bytes.Length);
        File.WriteAllBytes(_folder.SavePath, bytes);

        var engine = OpenMenu();
        PlayIntoBattle(engine);

        // The giant name is far over 64 characters and gives way to the weapon's own, which is why
        // the rewritten file fits in 4096 bytes while the kept copy stays at full size.
        Assert.Equal("B4-3", SaveFile.slotitems[3].name);
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder.Path, "Save.dat.repaired-*"))));
        Assert.InRange(new FileInfo(_folder.SavePath).Length, 1, 4096);
        Assert.Single(engine.Capture.ErrorLines);
    }

    [Fact]
    public void A_state_over_the_size_limit_is_refused_at_the_save_and_the_old_file_kept()
    {
        WriteSave(_ => { });
        var engine = OpenMenu();
        // Read after the menu has opened, so that anything written while opening already counts as
        // the old file.
        var before = File.ReadAllBytes(_folder.SavePath);
        // Set in memory after the load, where no repair on loading can shorten it. The name alone
        // takes up the whole limit, so with the other records the save must exceed it.
        SaveFile.slotitems[3].name = new string('n', SaveLimits.MaxFileBytes);

        Assert.False(ProgressFile.Of(engine).SaveGame());

        Assert.Equal(before, File.ReadAllBytes(_folder.SavePath));
        Assert.Contains(engine.Capture.ErrorLines, l => l.Contains($"more than the {SaveLimits.MaxFileBytes} a save may"));
        Assert.StartsWith("the save would hold", ProgressFile.Of(engine).NotSavingReason);
    }

    [Fact]
    public void Winning_the_last_level_a_save_may_hold_plays_it_again()
    {
        // Starts at the top of the allowed range; a win that simply added one would leave a level
        // the next load has to repair.
        WriteSave(d => d.Level = SaveLimits.Level.Max);
        var engine = OpenMenu();
        GameStart.OpenBattle(engine, "Classic", null);
        engine.Step(1f / 50f);

        engine.FindWithTag(Barricade.Vocabulary.Tags.GameController)!.GetComponent<Barricade.Battle.GameController>()!
            .EndPanelUpdate(Barricade.Battle.EndingTexts.CompletedTitle);

        Assert.Equal(SaveLimits.Level.Max, SaveFile.Level);
        Assert.Empty(engine.Capture.ErrorLines);
    }

    /// <summary>
    /// Writes straight to the save path without going through ProgressFile, so the changed value
    /// reaches the disk as it is. The returned bytes let a test compare the kept copy or the
    /// untouched file with them.
    /// </summary>
    private byte[] WriteSave(Action<Barricade.Data.SaveData> change)
    {
        var data = SaveGraphs.MidGame();
        change(data);
        var bytes = NrbfSaveWriter.ToBytes(data);
        File.WriteAllBytes(_folder.SavePath, bytes);
        return bytes;
    }

    /// <summary>
    /// The reset has to come before the engine is created, or values from an earlier load could
    /// pass for loaded ones. The single step gives the menu its first frame.
    /// </summary>
    private GameEngine OpenMenu()
    {
        ProcessState.Reset();
        var (engine, _, _) = GameSetup.Create(new DataFolder(_folder.Path));
        GameStart.OpenMenu(engine);
        engine.Step(1f / 60f);
        return engine;
    }

    /// <summary>
    /// Runs 120 steps of a fiftieth of a second, 2.4 seconds, for the battle scene to become
    /// active, then 200 more, 4 seconds, with the autopilot playing. It finishes in scene 0, where
    /// callers look for the notice panel again.
    /// </summary>
    private static void PlayIntoBattle(GameEngine engine)
    {
        engine.FindObjectOfType<Mainmenusc>()!.StartGame("Classic");
        for (var i = 0; i < 120; i++) engine.Step(1f / 50f);
        Assert.Equal(Barricade.Vocabulary.SceneIndex.Battle, engine.ActiveSceneIndex);
        Autopilot.Autopilot.Attach(engine, Autopilot.BotKind.Autopilot);
        for (var i = 0; i < 200; i++) engine.Step(1f / 50f);
        engine.LoadSceneNow(0);
        engine.Step(1f / 60f);
    }

    /// <summary>
    /// Finds inactive objects as well, which the hidden panel needs. Single throws when the name is
    /// missing or doubled; destroyed objects are left out so that a reopened menu matches only its
    /// own.
    /// </summary>
    private static GameObject Object(GameEngine engine, string name) => engine.Objects.Single(o => o.name == name && !o.IsDestroyed);

    private static Barricade.Data.SaveData CurrentState() => SaveDataCopy.FromProgressState();
}
