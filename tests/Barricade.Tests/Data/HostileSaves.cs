using System.Buffers.Binary;
using Barricade.Data;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Data;

/// <summary>
/// Hand-made bad save files, each with a fragment of the reason the reader must give. Most are
/// a new game's file with one field changed in place, so everything around the fault is valid.
/// </summary>
internal static class HostileSaves
{
    // Ids in a new game's file: root 1, library 2, weapon array 3, flags 4, "Plock" 5, its name text 15.
    private const int FlagsId = 4;
    private const int PlockId = 5;
    private const int PlockNameId = 15;

    public static byte[] NewGameBytes() => NrbfSaveWriter.ToBytes(SaveGraphs.NewGame());

    public static IEnumerable<(string Name, byte[] Bytes, string Reason)> All()
    {
        var valid = NewGameBytes();
        yield return ("empty file", Array.Empty<byte>(), "not a readable save stream");
        yield return ("plain text", "Gold=1000\n"u8.ToArray(), "not a readable save stream");
        yield return ("truncated", valid[..(valid.Length / 2)], "not a readable save stream");
        yield return ("another root", LegacyFormatter.Serialize(Legacy(d => d.Slot1 = null), rootWeapon: true), "not SaveData");
        yield return ("missing array", LegacyFormatter.Serialize(Legacy(d => d.slotitems = null)), "slotitems is missing");
        yield return ("nine weapons", LegacyFormatter.Serialize(Legacy(d => d.slotitems = d.slotitems![..9])), "slotitems holds 9");
        yield return ("eleven flags", LegacyFormatter.Serialize(Legacy(d => d.isSlotUnlocked = new bool[11])), "isSlotUnlocked holds 11");
        yield return ("Slot1 is the flag array", Reference(valid, 0, PlockId, FlagsId), "Slot1 is an array");
        yield return ("arsenal element is a text", Reference(valid, 1, PlockId, PlockNameId), "slotitems[0] is a text, not a CustomWeapon");
        yield return ("reference cycle", Reference(valid, 0, 3, 1), "slotitems is a SaveData record");
        yield return ("reference to an id that never comes", Reference(valid, 0, PlockId, 999), "SaveData.Slot1 cannot be read");
        yield return ("two billion weapons", Length(valid, NrbfCodes.BinaryArray, 2_000_000_000), "not a readable save stream");
        yield return ("two billion flags", Length(valid, NrbfCodes.ArraySinglePrimitive, 2_000_000_000), "not a readable save stream");
        yield return ("currencies typed as Int32", WrongPrimitiveTypes(valid), "SaveData.Gold is not a Single");
        yield return ("enormous string length", EnormousString(valid), "not a readable save stream");
        yield return ("deep nesting", DeepNesting(100_000), "not SaveData");
        yield return ("arsenal of nulls", LegacyFormatter.Serialize(Legacy(d => { d.slotitems = new global::CustomWeapon[10]; d.Slot1 = null; })), "slotitems[0] is empty");
    }

    private static global::SaveData Legacy(Action<global::SaveData> change)
    {
        var data = SaveGraphs.ToLegacy(SaveGraphs.NewGame());
        change(data);
        return data;
    }

    /// <summary>Points the <paramref name="occurrence"/>-th reference to <paramref name="from"/> at <paramref name="to"/>.</summary>
    private static byte[] Reference(byte[] valid, int occurrence, int from, int to)
    {
        var pattern = new byte[5];
        pattern[0] = NrbfCodes.MemberReference;
        BinaryPrimitives.WriteInt32LittleEndian(pattern.AsSpan(1), from);
        var at = -1;
        for (var n = 0; n <= occurrence; n++)
            at = valid.AsSpan(at + 1).IndexOf(pattern) + at + 1;
        var bytes = (byte[])valid.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 1), to);
        return bytes;
    }

    /// <summary>Declares another length for the first array record of a kind (the elements stay ten).</summary>
    private static byte[] Length(byte[] valid, byte recordType, int length)
    {
        var bytes = (byte[])valid.Clone();
        // BinaryArray: type, id, array kind, rank, length. ArraySinglePrimitive: type, id, length.
        var id = recordType == NrbfCodes.BinaryArray ? 3 : FlagsId;
        var header = new byte[5];
        header[0] = recordType;
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(1), id);
        var at = bytes.AsSpan().IndexOf(header);
        var lengthAt = at + (recordType == NrbfCodes.BinaryArray ? 10 : 5);
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(lengthAt)));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(lengthAt), length);
        return bytes;
    }

    /// <summary>Gold and Emerald declared Int32 instead of Single: the stream stays well formed.</summary>
    private static byte[] WrongPrimitiveTypes(byte[] valid)
    {
        var bytes = (byte[])valid.Clone();
        ReadOnlySpan<byte> levelToHealthkits = [8, 8, 8, 8, 11, 11, 8, 8];
        var at = bytes.AsSpan().IndexOf(levelToHealthkits);
        bytes[at + 4] = bytes[at + 5] = 8;
        return bytes;
    }

    /// <summary>The first text, "Plock", declares a length of 2^31 - 1 bytes.</summary>
    private static byte[] EnormousString(byte[] valid)
    {
        var at = valid.AsSpan().IndexOf("\x05Plock"u8);
        return [.. valid[..at], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. valid[(at + 1)..]];
    }

    /// <summary>An object array nested <paramref name="depth"/> deep, each holding the next in place.</summary>
    private static byte[] DeepNesting(int depth)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(NrbfCodes.SerializedStreamHeader);
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        for (var i = 1; i <= depth; i++)
        {
            w.Write((byte)16); // ArraySingleObject
            w.Write(i);
            w.Write(1);
        }
        w.Write(NrbfCodes.ObjectNull);
        w.Write(NrbfCodes.MessageEnd);
        return stream.ToArray();
    }
}
