/*
 * Turns a save into bytes by writing the root record first, with its arrays and weapons reduced to
 * references, and then draining a queue of those objects. Writing the weapon array can queue
 * further weapons, so the queue may grow while it empties. Texts bypass the queue and sit inside
 * the record that first mentions them. Ids, queue and the weapon layout already written belong to
 * one instance, so each static call that writes a stream creates a new writer.
 */
using System.Text;

namespace Barricade.Data.Nrbf;

/// <summary>
/// Writes a <see cref="SaveData"/> as a .NET Remoting Binary Format stream: header, one library,
/// the root, then every object in the order it was first referenced. Object ids are handed out at
/// first reference, as the old serializer did, so a file it would write and ours are the same bytes.
/// </summary>
public sealed partial class NrbfSaveWriter
{
    private const int RootId = 1;

    // Numbered like an object, so that no text can ever be mistaken for the library.
    private static readonly object LibraryToken = new();

    private readonly BinaryWriter _out;
    /// <summary>
    /// Looked up by reference, so two equal texts held in separate string objects get separate ids
    /// and are both written out.
    /// </summary>
    private readonly List<(object Value, int Id)> _numbered = new();
    /// <summary>
    /// Can run ahead of the entries in _numbered, because a repeated text uses up an id too: after
    /// a text numbered 5 is referred to twice, the next new object gets 8.
    /// </summary>
    private int _lastId;
    private readonly Queue<object> _pending = new();
    private int _libraryId;
    /// <summary>
    /// Id of the first weapon written, whose record carries the layout later weapons point to; 0
    /// means none yet, which is unambiguous because ids start at 1.
    /// </summary>
    private int _weaponMetadataId;

    private readonly string _libraryName;

    private NrbfSaveWriter(Stream stream, string libraryName)
    {
        // BinaryWriter puts each string's UTF-8 byte count in front of it, so texts need no
        // separate length field.
        _out = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        _libraryName = libraryName;
    }

    /// <summary>Writes <paramref name="data"/> to <paramref name="stream"/> (left open).</summary>
    public static void Write(SaveData data, Stream stream) => Write(data, stream, SaveLayout.LibraryName);

    /// <summary>Writes with another library name (readers ignore it; tests compare with other writers).</summary>
    internal static void Write(SaveData data, Stream stream, string libraryName)
    {
        var writer = new NrbfSaveWriter(stream, libraryName);
        writer.WriteStream(data);
        // The writer is never disposed, so this flush is what pushes out bytes the target stream
        // may still buffer.
        writer._out.Flush();
    }

    /// <summary>The bytes of <paramref name="data"/>'s file.</summary>
    public static byte[] ToBytes(SaveData data) => ToBytes(data, SaveLayout.LibraryName);

    internal static byte[] ToBytes(SaveData data, string libraryName)
    {
        using var buffer = new MemoryStream(2048);
        Write(data, buffer, libraryName);
        return buffer.ToArray();
    }

    private void WriteStream(SaveData data)
    {
        // Must be the first id handed out: it gives the save 1, the value RootId writes into the
        // header and root record without a lookup.
        Assign(data);
        _out.Write(NrbfCodes.SerializedStreamHeader);
        _out.Write(RootId);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);
        WriteSaveData(data);
        // Ends because an object is queued only when it gets its id, so a weapon shared by a slot
        // and the arsenal is written once.
        while (_pending.Count > 0)
        {
            switch (_pending.Dequeue())
            {
                case CustomWeapon?[] weapons: WriteWeaponArray(weapons); break;
                case bool[] flags: WriteFlags(flags); break;
                case CustomWeapon weapon: WriteWeapon(weapon); break;
            }
        }
        _out.Write(NrbfCodes.MessageEnd);
    }

    private void WriteSaveData(SaveData data)
    {
        // Takes id 2 and has to precede the class record, since the type entries and the record's
        // end both name the library's id.
        WriteLibraryOnce();
        _out.Write(NrbfCodes.ClassWithMembersAndTypes);
        _out.Write(RootId);
        _out.Write(SaveLayout.SaveDataClass);
        WriteNames(SaveLayout.SaveDataMembers);
        WriteSaveDataTypes();
        _out.Write(_libraryId);

        // Values carry no tag of their own, so their order and width must match the names and
        // types above. The overload follows the field's type: a field widened to long would put
        // out eight bytes under an Int32 declaration and shift all that follows.
        _out.Write(data.PlayedGame);
        _out.Write(data.AdCooldown);
        WriteObjectMember(data.slotitems);
        WriteObjectMember(data.isSlotUnlocked);
        _out.Write(data.isMuted);
        _out.Write(data.CurrentCharacter);
        WriteStringMember(data.GameMode);
        _out.Write(data.Level);
        _out.Write(data.MaxWave);
        _out.Write(data.WavetoLoad);
        _out.Write(data.Gold);
        _out.Write(data.Emerald);
        _out.Write(data.RepairKits);
        _out.Write(data.Healthkits);
        WriteStringMember(data.Wall1);
        WriteStringMember(data.Wall2);
        WriteStringMember(data.Wall3);
        WriteStringMember(data.Wall4);
        WriteStringMember(data.Wall5);
        WriteStringMember(data.Wall6);
        // Slots are numbered before the arsenal's elements, which wait until the queued array is
        // written. A weapon in Slot1 therefore has a lower id than arsenal weapons no slot holds.
        WriteObjectMember(data.Slot1);
        WriteObjectMember(data.Slot2);
        WriteObjectMember(data.Slot3);
    }

    /// <summary>
    /// Writes one kind per member, 23 in all, then the details in the same order for the 16 that
    /// need them. The seven text members have none, so a new text member changes only the first
    /// list.
    /// </summary>
    private void WriteSaveDataTypes()
    {
        ReadOnlySpan<byte> kinds =
        [
            NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive, NrbfCodes.TypeClass, NrbfCodes.TypePrimitiveArray,
            NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive, NrbfCodes.TypeString, NrbfCodes.TypePrimitive,
            NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive,
            NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive, NrbfCodes.TypeString, NrbfCodes.TypeString,
            NrbfCodes.TypeString, NrbfCodes.TypeString, NrbfCodes.TypeString, NrbfCodes.TypeString,
            NrbfCodes.TypeClass, NrbfCodes.TypeClass, NrbfCodes.TypeClass,
        ];
        _out.Write(kinds);
        _out.Write(NrbfCodes.Boolean);
        _out.Write(NrbfCodes.Int32);
        WriteClassType(SaveLayout.WeaponArrayClass);
        _out.Write(NrbfCodes.Boolean);
        _out.Write(NrbfCodes.Boolean);
        _out.Write(NrbfCodes.Int32);
        _out.Write(NrbfCodes.Int32);
        _out.Write(NrbfCodes.Int32);
        _out.Write(NrbfCodes.Int32);
        _out.Write(NrbfCodes.Single);
        _out.Write(NrbfCodes.Single);
        _out.Write(NrbfCodes.Int32);
        _out.Write(NrbfCodes.Int32);
        WriteClassType(SaveLayout.WeaponClass);
        WriteClassType(SaveLayout.WeaponClass);
        WriteClassType(SaveLayout.WeaponClass);
    }

    private void WriteWeapon(CustomWeapon weapon)
    {
        // Already numbered, because WriteObjectMember assigns the id before it queues the weapon.
        var id = IdOf(weapon);
        if (_weaponMetadataId == 0)
        {
            _weaponMetadataId = id;
            _out.Write(NrbfCodes.ClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(SaveLayout.WeaponClass);
            WriteNames(SaveLayout.WeaponMembers);
            ReadOnlySpan<byte> kinds =
            [
                NrbfCodes.TypeString, NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive,
                NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive, NrbfCodes.TypeString,
                NrbfCodes.TypePrimitive, NrbfCodes.TypePrimitive,
            ];
            _out.Write(kinds);
            // Eight entries for ten members: name and type are texts and take no primitive code.
            ReadOnlySpan<byte> primitives =
            [
                NrbfCodes.Int32, NrbfCodes.Single, NrbfCodes.Single, NrbfCodes.Single, NrbfCodes.Single,
                NrbfCodes.Int32, NrbfCodes.Int32, NrbfCodes.Boolean,
            ];
            _out.Write(primitives);
            _out.Write(_libraryId);
        }
        else
        {
            _out.Write(NrbfCodes.ClassWithId);
            _out.Write(id);
            _out.Write(_weaponMetadataId);
        }

        WriteStringMember(weapon.name);
        _out.Write(weapon.code);
        _out.Write(weapon.range);
        _out.Write(weapon.damage);
        _out.Write(weapon.attackspeed);
        _out.Write(weapon.upgradeprice);
        _out.Write(weapon.totalammo);
        WriteStringMember(weapon.type);
        _out.Write(weapon.level);
        _out.Write(weapon.isEquipped);
    }

    private void WriteWeaponArray(CustomWeapon?[] weapons)
    {
        _out.Write(NrbfCodes.BinaryArray);
        _out.Write(IdOf(weapons));
        _out.Write(NrbfCodes.ArraySingle);
        _out.Write(1);
        _out.Write(weapons.Length);
        _out.Write(NrbfCodes.TypeClass);
        WriteClassType(SaveLayout.WeaponClass);
        // Nulls are counted and written only when a weapon or the end of the array follows:
        // weapon, null, null, weapon becomes a reference, one run of 2 and a reference.
        var nulls = 0;
        foreach (var weapon in weapons)
        {
            if (weapon is null)
            {
                nulls++;
                continue;
            }
            WriteNullRun(nulls);
            nulls = 0;
            WriteObjectMember(weapon);
        }
        // Writes the nulls at the end of the array, which no later weapon would trigger; without
        // it the elements would fall short of the declared length.
        WriteNullRun(nulls);
    }

    /// <summary>
    /// Picks the record by run length: nothing for 0, a bare null for 1, a one-byte count for 2 to
    /// 255, a four-byte count from 256, where a byte would wrap to 0.
    /// </summary>
    private void WriteNullRun(int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            _out.Write(NrbfCodes.ObjectNull);
        }
        else if (count < 256)
        {
            _out.Write(NrbfCodes.ObjectNullMultiple256);
            _out.Write((byte)count);
        }
        else
        {
            _out.Write(NrbfCodes.ObjectNullMultiple);
            _out.Write(count);
        }
    }

    private void WriteFlags(bool[] flags)
    {
        _out.Write(NrbfCodes.ArraySinglePrimitive);
        _out.Write(IdOf(flags));
        _out.Write(flags.Length);
        _out.Write(NrbfCodes.Boolean);
        // Each flag takes one byte, 1 or 0, with no record type between them, so the length and
        // element type above are all a reader has to go by.
        foreach (var flag in flags) _out.Write(flag);
    }
}
