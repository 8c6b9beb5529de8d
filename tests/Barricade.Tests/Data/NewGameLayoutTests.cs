/*
 * Pins the record order and object ids in the file written for a new game. The save is written
 * once, and RecordWalker turns it into a flat list of text entries that the tests filter and slice
 * by prefix. The ids follow the order of first reference: SaveData is 1, the two arrays are 3 and
 * 4, and the weapons are 5 to 14.
 */
using Barricade.Data;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Data;

public class NewGameLayoutTests
{
    private static readonly List<string> Records = RecordWalker.List(NrbfSaveWriter.ToBytes(SaveGraphs.NewGame()));

    [Fact]
    public void The_root_comes_first_then_the_objects_in_the_order_first_referenced()
    {
        // Keeps the object and framing records and drops references, nulls and texts. The "Class"
        // prefix also matches "ClassWithId".
        var objects = Records.Where(r => r.StartsWith("Class", StringComparison.Ordinal) || r.StartsWith("Binary", StringComparison.Ordinal)
                                         || r.StartsWith("Array", StringComparison.Ordinal) || r is "Header" or "Library" or "MessageEnd").ToList();

        Assert.Equal(new[]
        {
            "Header", "Library", "Class SaveData 1", "BinaryArray CustomWeapon", "ArraySinglePrimitive", "Class CustomWeapon 5",
            "ClassWithId 6", "ClassWithId 7", "ClassWithId 8", "ClassWithId 9", "ClassWithId 10",
            "ClassWithId 11", "ClassWithId 12", "ClassWithId 13", "ClassWithId 14", "MessageEnd",
        }, objects);
    }

    [Fact]
    public void The_root_refers_to_both_arrays_and_slot1_refers_to_plock()
    {
        var root = Records.SkipWhile(r => r != "Class SaveData 1").Skip(1).TakeWhile(r => !r.StartsWith("BinaryArray", StringComparison.Ordinal)).ToList();

        // slotitems, isSlotUnlocked, GameMode, Wall1 to Wall6, Slot1, Slot2, Slot3.
        Assert.Equal(new[] { "Ref 3", "Ref 4", "Null", "Null", "Null", "Null", "Null", "Null", "Null", "Ref 5", "Null", "Null" }, root);
        // The ten entries after the array's own record must be references, so the weapons
        // themselves follow the array instead of sitting inside it.
        var array = Records.SkipWhile(r => !r.StartsWith("BinaryArray", StringComparison.Ordinal)).Skip(1).Take(10);
        Assert.Equal(Enumerable.Range(5, 10).Select(id => $"Ref {id}"), array);
    }

    /// <summary>
    /// The number counts the weapons of a type after its first: 2 for SMG means three such weapons,
    /// one text and two references.
    /// </summary>
    [Theory]
    [InlineData("Pistol", 1)]
    [InlineData("SMG", 2)]
    [InlineData("Assault", 1)]
    [InlineData("Shotgun", 1)]
    public void A_type_text_is_written_once_and_referenced_afterwards(string type, int references)
    {
        var weapons = StartingArsenal.Build();
        var firstOfType = Array.FindIndex(weapons, w => w.type == type);
        var textRecords = Records.Count(r => r == "String " + type);
        // Each weapon's records: its class record, its name text, primitives, then its type text or a reference.
        var typeEntries = Records.Select((r, i) => (r, i)).Where(x => x.r.StartsWith("Class", StringComparison.Ordinal) && x.r != "Class SaveData 1")
            .Select(x => Records[x.i + 2]).ToList();

        // Entry n of typeEntries belongs to weapon n. Primitives take no entry in the list, so the
        // type stands two places after the class record.
        Assert.Equal(1, textRecords);
        Assert.Equal("String " + type, typeEntries[firstOfType]);
        // Skipping past the first of the type shifts the index, so entry i here is weapon
        // firstOfType + 1 + i.
        Assert.Equal(references, typeEntries.Skip(firstOfType + 1).Where((_, i) => weapons[firstOfType + 1 + i].type == type).Count(e => e.StartsWith("Ref ", StringComparison.Ordinal)));
    }
}
