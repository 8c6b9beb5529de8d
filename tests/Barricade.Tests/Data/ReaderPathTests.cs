/*
 * Hands NrbfSaveReader byte streams that differ from an ordinary save in one chosen way, then
 * checks either the loaded graph or the reason for refusal. Most streams start from NewGame and
 * are edited at byte level, so their offsets depend on the record layout NrbfSaveWriter produces.
 * The reordered members and the null runs start from the old serializer's output instead. Refused
 * builds the broken streams with the helpers at the end, and one theory runs them all.
 */
using System.Buffers.Binary;
using System.Runtime.Serialization.Formatters.Binary;
using Barricade.Data;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Data;

/// <summary>
/// Paths of the reader that the saves of either writer never take: members in another order and
/// extra members, forward references to texts, the other array and null-run forms, and the
/// refusals of records and ids a save never holds.
/// </summary>
public class ReaderPathTests
{
    private static byte[] NewGame() => NrbfSaveWriter.ToBytes(SaveGraphs.NewGame());

    [Theory]
    [InlineData("new game")]
    [InlineData("mid game")]
    public void Members_in_another_order_load_by_name_and_unknown_members_are_skipped(string graph)
    {
        var legacy = SaveGraphs.ToLegacy(graph == "new game" ? SaveGraphs.NewGame() : SaveGraphs.MidGame());
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, new ReorderedSaveData(legacy));

        // Slot1 precedes slotitems in this stream, so its reference is met before the array that
        // also holds the weapon. Both must still end as one object, which the last assertion
        // checks by identity.
        var loaded = NrbfSaveReader.Read(stream.ToArray());

        SaveAssert.Same(legacy, loaded);
        Assert.Same(loaded.slotitems![0], loaded.Slot1);
    }

    [Fact]
    public void A_text_may_be_referred_to_before_it_comes()
    {
        var bytes = NewGame();
        // The root's values: PlayedGame, AdCooldown, references to both arrays, isMuted, CurrentCharacter, GameMode.
        byte[] arrays = [NrbfCodes.MemberReference, .. Int(3), NrbfCodes.MemberReference, .. Int(4)];
        // Steps over the ten bytes of the two references, one byte of isMuted and four of
        // CurrentCharacter. The next assertion proves that this lands on GameMode's null record.
        var gameMode = bytes.AsSpan().IndexOf(arrays) + arrays.Length + 1 + 4;
        Assert.Equal(NrbfCodes.ObjectNull, bytes[gameMode]);
        byte[] reference = [NrbfCodes.MemberReference, .. Int(900)];
        byte[] text = [NrbfCodes.BinaryObjectString, .. Int(900), 4, .. "Wave"u8];
        // The one-byte null becomes a five-byte reference to id 900, and the text with that id
        // goes in just before the closing MessageEnd, which has to stay last.
        bytes = [.. bytes[..gameMode], .. reference, .. bytes[(gameMode + 1)..^1], .. text, NrbfCodes.MessageEnd];

        Assert.Equal("Wave", NrbfSaveReader.Read(bytes).GameMode);
    }

    [Fact]
    public void A_weapon_array_written_with_its_lower_bound_of_zero_loads()
    {
        var loaded = NrbfSaveReader.Read(WithLowerBound(NewGame(), 0));

        SaveAssert.Same(SaveGraphs.ToLegacy(SaveGraphs.NewGame()), loaded);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the bytes, and a fragment of the expected
    /// reason. Patched offsets count from the start of the pattern: in ClassWithId, byte 1 is the
    /// low byte of the object id (6 becomes 5, already taken) and byte 5 that of the class id (5
    /// becomes 6, the record itself). The run of ten nulls fits its array, so the refusal comes
    /// only later, from the empty first weapon.
    /// </summary>
    public static TheoryData<string, byte[], string> Refused() => new()
    {
        { "lower bound 1", WithLowerBound(NewGame(), 1), "array 3 does not start at index 0" },
        { "jagged array", Patched(NewGame(), WeaponArrayHeader(), 5, 1), "array 3 is jagged or rectangular" },
        { "long run of nulls", NullRun([NrbfCodes.ObjectNullMultiple, .. Int(10)]), "slotitems[0] is empty" },
        { "run of nulls past the end", NullRun([NrbfCodes.ObjectNullMultiple256, 11]), "a run of 11 nulls in array" },
        { "object id twice", Patched(NewGame(), [NrbfCodes.ClassWithId, .. Int(6), .. Int(5)], 1, 5), "object 5 is defined twice" },
        { "members of an undeclared class", Patched(NewGame(), [NrbfCodes.ClassWithId, .. Int(6), .. Int(5)], 5, 6), "takes its members from record 6" },
        { "member twice", Replaced(NewGame(), "AdCooldown"u8, "PlayedGame"u8), "SaveData.PlayedGame appears twice" },
        { "class without member types", Patched(NewGame(), [NrbfCodes.ClassWithMembersAndTypes, .. Int(1)], 0, 3), "a class record without member types" },
        { "object written in place", Patched(NewGame(), [NrbfCodes.ObjectNull, .. WeaponArrayHeader()], 0, NrbfCodes.ClassWithId), "SaveData.Slot3 holds an object written in place" },
        { "text not UTF-8", Replaced(NewGame(), "Plock"u8, [0xFF, .. "lock"u8]), "a text is not UTF-8" },
        { "root not first", Patched(NewGame(), [NrbfCodes.SerializedStreamHeader, .. Int(1)], 1, 7), "the header names 7 as the root" },
        { "too many objects", ManyTexts(200), $"more than {SaveObjectTable.MaxObjects} objects" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Records_and_ids_no_save_holds_are_refused_with_their_reason(string name, byte[] bytes, string reason)
    {
        var error = Assert.Throws<SaveFormatException>(() => NrbfSaveReader.Read(bytes));

        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{name}: {error.Message}");
    }

    /// <summary>
    /// Fourteen bytes: record code, id 3 at offsets 1 to 4, array kind at 5, rank 1 at 6 to 9,
    /// length 10 at 10 to 13.
    /// </summary>
    private static byte[] WeaponArrayHeader() => [NrbfCodes.BinaryArray, .. Int(3), NrbfCodes.ArraySingle, .. Int(1), .. Int(10)];

    /// <summary>The weapon array as the SingleOffset kind, its lower bound written after the length.</summary>
    private static byte[] WithLowerBound(byte[] bytes, int lowerBound)
    {
        var header = WeaponArrayHeader();
        var at = bytes.AsSpan().IndexOf(header);
        var patched = (byte[])bytes.Clone();
        patched[at + 5] = 3;
        // The bound is four new bytes after the length, so everything behind it moves; the format
        // refers to objects by id, not by position, and no reference needs changing.
        return [.. patched[..(at + header.Length)], .. Int(lowerBound), .. patched[(at + header.Length)..]];
    }

    /// <summary>The old serializer's arsenal of ten nulls, its null run replaced by <paramref name="run"/>.</summary>
    private static byte[] NullRun(byte[] run)
    {
        var data = SaveGraphs.ToLegacy(SaveGraphs.NewGame());
        data.slotitems = new global::CustomWeapon[10];
        // Slot1 would otherwise keep a weapon of the replaced arsenal in the graph.
        data.Slot1 = null;
        var bytes = LegacyFormatter.Serialize(data);
        // The third byte, the start of the array that follows, only makes the match more specific.
        // Just the first two are replaced, hence at + 2 below.
        byte[] tenNulls = [NrbfCodes.ObjectNullMultiple256, 10, NrbfCodes.ArraySinglePrimitive];
        var at = bytes.AsSpan().IndexOf(tenNulls);
        return [.. bytes[..at], .. run, .. bytes[(at + 2)..]];
    }

    /// <summary>
    /// Adds texts of seven bytes each under ids 1000, 1001 and so on, clear of the ids already
    /// used. Nothing refers to them, so only their number can cause the refusal.
    /// </summary>
    private static byte[] ManyTexts(int count)
    {
        var bytes = NewGame();
        var texts = new List<byte>();
        for (var i = 0; i < count; i++) texts.AddRange([NrbfCodes.BinaryObjectString, .. Int(1000 + i), 1, (byte)'x']);
        return [.. bytes[..^1], .. texts, NrbfCodes.MessageEnd];
    }

    /// <summary>Sets the byte at <paramref name="offset"/> from the start of the first <paramref name="pattern"/>.</summary>
    private static byte[] Patched(byte[] bytes, byte[] pattern, int offset, byte value)
    {
        var at = bytes.AsSpan().IndexOf(pattern);
        Assert.True(at >= 0);
        var patched = (byte[])bytes.Clone();
        patched[at + offset] = value;
        return patched;
    }

    /// <summary>
    /// Length prefixes are not adjusted, so callers pass replacements as long as the original:
    /// AdCooldown and PlayedGame both have ten letters, and 0xFF stands in for the P of Plock.
    /// </summary>
    private static byte[] Replaced(byte[] bytes, ReadOnlySpan<byte> from, ReadOnlySpan<byte> to)
    {
        var at = bytes.AsSpan().IndexOf(from);
        Assert.True(at >= 0);
        return [.. bytes[..at], .. to, .. bytes[(at + from.Length)..]];
    }

    /// <summary>
    /// Four bytes, low byte first, as the format stores integers: 900 gives 84 03 00 00 in
    /// hexadecimal.
    /// </summary>
    private static byte[] Int(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }
}
