/*
 * Checks the game's reader and writer against BinaryFormatter, which LegacyFormatter runs over
 * look-alike classes. The theories go both ways, old files into NrbfSaveReader and new files into
 * the old serializer, for a new game and a mid game; the last test compares the bytes of a new
 * game. Equal values are not enough: slots must still share their records with slotitems.
 */
using Barricade.Data;
using GameSave = Barricade.Data.SaveData;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Data;

public class OldSerializerCompatibilityTests
{
    public static TheoryData<string> Graphs => new() { "new game", "mid game" };

    private static GameSave Graph(string name) => name == "new game" ? SaveGraphs.NewGame() : SaveGraphs.MidGame();

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Files_of_the_old_serializer_load_with_every_value_and_the_sharing(string graph)
    {
        var legacy = SaveGraphs.ToLegacy(Graph(graph));
        // The look-alike classes live in the test library, so the file names a library other than ours.
        var bytes = LegacyFormatter.Serialize(legacy);

        var loaded = NrbfSaveReader.Read(bytes);

        SaveAssert.Same(legacy, loaded);
        var index = SaveAssert.SlotIndex(loaded.Slot1, loaded.slotitems!);
        Assert.Same(loaded.slotitems![index!.Value], loaded.Slot1);
        // A new game has no Slot2, so this sharing is checked for the mid game alone.
        if (loaded.Slot2 is not null) Assert.Same(loaded.Slot2, loaded.Slot3);
    }

    [Theory]
    [MemberData(nameof(Graphs))]
    public void Files_we_write_deserialize_in_the_old_serializer_into_an_equal_graph(string graph)
    {
        var data = Graph(graph);

        var back = LegacyFormatter.Deserialize(NrbfSaveWriter.ToBytes(data));

        SaveAssert.Same(back, NrbfSaveReader.Read(NrbfSaveWriter.ToBytes(data)));
        // Sends the graph out through the old serializer and into our reader, closing the circle
        // with the starting data.
        SaveAssert.Same(SaveGraphs.ToLegacy(data), NrbfSaveReader.Read(LegacyFormatter.Serialize(back)));
        Assert.Same(back.slotitems![SaveAssert.SlotIndex(data.Slot1, data.slotitems!)!.Value], back.Slot1);
        Assert.Equal(SaveAssert.SlotIndex(data.Slot2, data.slotitems!), SaveAssert.SlotIndex(back.Slot2, back.slotitems));
        // For a new game this compares two nulls; for the mid game both slots must be one weapon.
        Assert.Same(back.Slot2, back.Slot3);
    }

    [Fact]
    public void A_new_game_file_is_byte_for_byte_what_the_old_serializer_writes()
    {
        var data = SaveGraphs.NewGame();

        // The old serializer names the look-alikes' library; ours is told the same name.
        var theirs = LegacyFormatter.Serialize(SaveGraphs.ToLegacy(data));
        // The library name is part of the stream, so different names would make the bytes differ
        // whatever the rest.
        var ours = NrbfSaveWriter.ToBytes(data, typeof(global::SaveData).Assembly.FullName!);

        Assert.Equal(Convert.ToHexString(theirs), Convert.ToHexString(ours));
    }
}
