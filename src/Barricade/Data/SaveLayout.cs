using System.Collections.Immutable;

using Barricade.Vocabulary;

namespace Barricade.Data;

/// <summary>Names and sizes shared by the save file's writer, reader and checks.</summary>
internal static class SaveLayout
{
    /// <summary>The one library record of the file. Readers do not check it.</summary>
    public const string LibraryName = "Barricade, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string SaveDataClass = "SaveData";
    public const string WeaponClass = "CustomWeapon";
    public const string WeaponArrayClass = "CustomWeapon[]";

    public static readonly ImmutableArray<string> SaveDataMembers =
    [
        "PlayedGame", "AdCooldown", "slotitems", "isSlotUnlocked", "isMuted", "CurrentCharacter",
        "GameMode", "Level", "MaxWave", "WavetoLoad", "Gold", "Emerald", "RepairKits", "Healthkits",
        "Wall1", "Wall2", "Wall3", "Wall4", "Wall5", "Wall6", "Slot1", "Slot2", "Slot3",
    ];

    public static readonly ImmutableArray<string> WeaponMembers =
    [
        "name", "code", "range", "damage", "attackspeed", "upgradeprice", "totalammo", "type", "level", "isEquipped",
    ];
}
