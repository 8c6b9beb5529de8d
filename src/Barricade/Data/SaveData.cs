namespace Barricade.Data;

/// <summary>
/// The record stored in "Save.dat": a plain copy of the progress state. The declared order of the
/// fields is the member order in the file, which is not the order of the state's fields.
/// </summary>
[Serializable]
public sealed class SaveData
{
    public bool PlayedGame;
    public int AdCooldown;
    public CustomWeapon?[]? slotitems;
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
    public CustomWeapon? Slot1;
    public CustomWeapon? Slot2;
    public CustomWeapon? Slot3;
}
