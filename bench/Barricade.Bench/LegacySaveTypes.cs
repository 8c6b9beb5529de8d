// Look-alikes of the two stored classes for the old serializer: no namespace, fields in declared order.

#pragma warning disable CA1050 // the stored class names carry no namespace

[Serializable]
public sealed class SaveData
{
    /// <summary>
    /// BinaryFormatter records member names along with their values, so renaming a field here
    /// changes the bytes it writes.
    /// </summary>
    public bool PlayedGame;
    public int AdCooldown;
    public CustomWeapon[]? slotitems;
    public bool[]? isSlotUnlocked;
    public bool isMuted;
    public int CurrentCharacter;
    public string? GameMode;
    public int Level;
    public int MaxWave;
    public int WavetoLoad;
    public float Gold;
    public float Emerald;
    public int RepairKits;
    public int Healthkits;
    public string? Wall1;
    public string? Wall2;
    public string? Wall3;
    public string? Wall4;
    public string? Wall5;
    public string? Wall6;
    /// <summary>
    /// In the benchmark's graph this is the same object as the first entry of slotitems; the
    /// formatter keeps that identity, storing the weapon once and referring back to it.
    /// </summary>
    public CustomWeapon? Slot1;
    public CustomWeapon? Slot2;
    public CustomWeapon? Slot3;
}

/// <summary>
/// SaveBenchmarks fills this field by field from the game's weapon, so a field added to only one
/// side is not carried over.
/// </summary>
[Serializable]
public sealed class CustomWeapon
{
    public string? name;
    public int code;
    public float range;
    public float damage;
    public float attackspeed;
    public float upgradeprice;
    public int totalammo;
    public string? type;
    public int level;
    public bool isEquipped;
}
