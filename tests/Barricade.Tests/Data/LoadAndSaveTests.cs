/*
 * Runs saving, loading and deleting of progress through a real Save.dat in a temporary folder.
 * Tests put a graph into the static SaveFile fields with SetState, act through Progress(), then
 * compare the memory, the file or both with the expected graph. Beyond equal values they check
 * identity: weapon slots must point at the very records held in slotitems. The static fields are
 * shared by the whole process, hence the ProcessState collection.
 */
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Data;

[Collection("ProcessState")]
public class LoadAndSaveTests : StateTestBase
{
    [Fact]
    public void First_start_without_a_file_saves_a_new_game_and_reads_it_back()
    {
        Progress().LoadGame();

        Assert.True(File.Exists(Folder.SavePath));
        SaveAssert.Same(SaveGraphs.ToLegacy(SaveGraphs.NewGame()), NrbfSaveReader.Read(File.ReadAllBytes(Folder.SavePath)));
        SaveAssert.Same(SaveGraphs.ToLegacy(SaveGraphs.NewGame()), CurrentState());
        Assert.Same(SaveFile.slotitems[0], SaveFile.Slot1);
        Assert.Equal("Plock", SaveFile.Slot1!.name);
        Assert.Null(SaveFile.Slot2);
        Assert.Null(SaveFile.Slot3);
        Assert.Null(SaveFile.GameMode);
        Assert.All(SaveFile.slotitems, w => Assert.Equal(0f, w.range));
        Assert.Equal(new[] { "Save.dat" }, Folder.Entries());
    }

    [Fact]
    public void A_load_gives_fresh_records_shared_between_slots_and_arsenal()
    {
        SetState(SaveGraphs.MidGame());
        // Kept to show below that loading builds new records rather than refilling the old ones.
        var before = SaveFile.slotitems;
        Assert.True(Progress().SaveGame());

        Progress().LoadGame();

        SaveAssert.Same(SaveGraphs.ToLegacy(SaveGraphs.MidGame()), CurrentState());
        Assert.NotSame(before[0], SaveFile.slotitems[0]);
        Assert.Same(SaveFile.slotitems[4], SaveFile.Slot2);
        Assert.Same(SaveFile.Slot2, SaveFile.Slot3);
        Assert.Equal("", SaveFile.Wall2);
        Assert.Null(SaveFile.Wall3);
        // Setting the level through the arsenal and reading 12 through Slot1 proves they are one
        // record; a copy would keep its own level.
        SaveFile.slotitems[0].level = 12;
        Assert.Equal(12, SaveFile.Slot1!.level);
    }

    [Fact]
    public void Delete_without_a_file_still_ends_with_a_new_game_on_disk()
    {
        Progress().DeleteSave();

        SaveAssert.Same(SaveGraphs.ToLegacy(SaveGraphs.NewGame()), NrbfSaveReader.Read(File.ReadAllBytes(Folder.SavePath)));
    }

    [Fact]
    public void Delete_replaces_a_saved_game_by_a_new_game_keeping_the_fields_a_new_game_does_not_touch()
    {
        SetState(SaveGraphs.MidGame());
        Progress().SaveGame();

        Progress().DeleteSave();

        // The mid-game state held 4321.75 gold, so 1000 shows that the delete reset it.
        Assert.Equal(1000f, SaveFile.Gold);
        Assert.Equal(1, SaveFile.Level);
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, false, false }, SaveFile.isSlotUnlocked);
        // A new game leaves these as they were, and the new game is read back from the file.
        Assert.Equal("Wave", SaveFile.GameMode);
        Assert.Equal("Wood", SaveFile.Wall1);
        Assert.True(SaveFile.PlayedGame);
    }

    [Fact]
    public void A_state_that_could_not_be_loaded_back_is_not_saved()
    {
        SetState(SaveGraphs.MidGame());
        Progress().SaveGame();
        var saved = File.ReadAllBytes(Folder.SavePath);
        // This weapon is a new object that slotitems does not hold, so the slot has no arsenal
        // record to share. SaveGame must return false and leave the bytes on disk alone.
        SaveFile.Slot2 = new Barricade.Data.CustomWeapon("Stray", 11, 1f, 1f, 1f, 1, WeaponTypes.SMG, 1, true);

        Assert.False(Progress().SaveGame());

        Assert.Equal(saved, File.ReadAllBytes(Folder.SavePath));
        Assert.Contains(Capture.ErrorLines, l => l.Contains("Slot2 refers to a weapon outside slotitems"));
    }

    [Fact]
    public void The_save_component_loads_when_it_first_becomes_active()
    {
        var engine = new GameEngine(new EngineOptions { DataFolder = new DataFolder(Folder.Path) });
        SetState(SaveGraphs.MidGame());
        Progress().SaveGame();
        // Without the reset the mid-game values would still be in memory, and the asserts would
        // pass with no load at all.
        ProcessState.Reset();

        // Nothing here calls LoadGame: adding the component is what must trigger it.
        engine.CreateObject("MenuController").AddComponent<SaveFile>();

        Assert.Equal(4321.75f, SaveFile.Gold);
        Assert.Same(SaveFile.slotitems[0], SaveFile.Slot1);
        Assert.Empty(engine.Capture.ErrorLines);
    }
}
