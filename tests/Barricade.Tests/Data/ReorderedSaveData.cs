using System.Runtime.Serialization;

namespace Barricade.Tests.Data;

/// <summary>
/// Makes the old serializer write a look-alike SaveData with its members in reverse order and
/// extra members the game does not know (one of each kind of value a member can hold), so the
/// file is the format as a real serializer writes it, not as the game's writer does.
/// </summary>
[Serializable]
public sealed class ReorderedSaveData : ISerializable
{
    private readonly global::SaveData _data;

    public ReorderedSaveData(global::SaveData data) => _data = data;

    public static global::CustomWeapon ExtraWeapon { get; } = new() { name = "Extra", type = "Pistol", code = 99 };

    public void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.FullTypeName = "SaveData";
        info.AssemblyName = typeof(global::SaveData).Assembly.FullName!;
        info.AddValue("Extra_Int64", 1L << 40);
        info.AddValue("Extra_Text", "not a field");
        var d = _data;
        info.AddValue("Slot3", d.Slot3, typeof(global::CustomWeapon));
        info.AddValue("Slot2", d.Slot2, typeof(global::CustomWeapon));
        info.AddValue("Slot1", d.Slot1, typeof(global::CustomWeapon));
        foreach (var (name, wall) in new[] { ("Wall6", d.Wall6), ("Wall5", d.Wall5), ("Wall4", d.Wall4), ("Wall3", d.Wall3), ("Wall2", d.Wall2), ("Wall1", d.Wall1) })
            info.AddValue(name, wall, typeof(string));
        info.AddValue("Extra_Char", 'ß');
        info.AddValue("Extra_Decimal", 12.5m);
        info.AddValue("Extra_Date", new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        info.AddValue("Healthkits", d.Healthkits);
        info.AddValue("RepairKits", d.RepairKits);
        info.AddValue("Emerald", d.Emerald);
        info.AddValue("Gold", d.Gold);
        info.AddValue("Extra_Boxed", (object)7, typeof(object));
        info.AddValue("Extra_Weapon", ExtraWeapon, typeof(global::CustomWeapon));
        info.AddValue("WavetoLoad", d.WavetoLoad);
        info.AddValue("MaxWave", d.MaxWave);
        info.AddValue("Level", d.Level);
        info.AddValue("GameMode", d.GameMode, typeof(string));
        info.AddValue("Extra_Ints", new[] { 1, 2, 3 });
        info.AddValue("Extra_Null", null, typeof(string));
        info.AddValue("CurrentCharacter", d.CurrentCharacter);
        info.AddValue("isMuted", d.isMuted);
        info.AddValue("isSlotUnlocked", d.isSlotUnlocked, typeof(bool[]));
        info.AddValue("slotitems", d.slotitems, typeof(global::CustomWeapon[]));
        info.AddValue("AdCooldown", d.AdCooldown);
        info.AddValue("PlayedGame", d.PlayedGame);
        info.AddValue("Extra_Double", 0.25);
    }
}
