using Barricade.Engine.Core;
using Barricade.Vocabulary;

namespace Barricade.Data;

/// <summary>
/// The save component. It carries no data of its own: the progress state is this class's set of
/// process-wide fields, read and written directly by every part of the game. Loading and saving
/// move the whole state to and from "Save.dat" in the data folder.
/// </summary>
public sealed partial class SaveFile : Behaviour
{
    // The progress state, in declared order.
    public static bool PlayedGame;
    public static int AdCooldown;
    public static int CurrentCharacter;
    public static CustomWeapon? Slot1;
    public static CustomWeapon? Slot2;
    public static CustomWeapon? Slot3;
    public static int Level;
    public static int MaxWave;
    public static int WavetoLoad;
    public static string? GameMode;
    public static string? Wall1;
    public static string? Wall2;
    public static string? Wall3;
    public static string? Wall4;
    public static string? Wall5;
    public static string? Wall6;
    public static int RepairKits;
    public static int Healthkits;
    public static float Gold;
    public static float Emerald;
    public static CustomWeapon[] slotitems = null!;
    public static bool[] isSlotUnlocked = null!;
    public static bool isMuted;

    /// <summary>Sets the new-game values in their order (the fields a new game does not touch keep theirs).</summary>
    internal static void BuildNewGame()
    {
        RepairKits = 0;
        Healthkits = 0;
        AdCooldown = 0;
        Gold = 1000f;
        Emerald = 10f;
        Level = 1;
        MaxWave = 0;
        WavetoLoad = 0;
        isMuted = false;
        var records = StartingArsenal.Build();
        CurrentCharacter = 0;
        slotitems = new CustomWeapon[Arsenal.Size];
        isSlotUnlocked = new bool[Arsenal.Size];
        isSlotUnlocked[0] = true;
        for (var i = 0; i < records.Length; i++) slotitems[i] = records[i];
        Slot1 = slotitems[0];
        Slot2 = null;
        Slot3 = null;
    }

    /// <summary>Puts every field back to its process-start value; <see cref="ProcessState.Reset"/> calls it.</summary>
    internal static void ClearProgressState()
    {
        PlayedGame = false;
        AdCooldown = 0;
        CurrentCharacter = 0;
        Slot1 = Slot2 = Slot3 = null;
        Level = MaxWave = WavetoLoad = 0;
        GameMode = null;
        Wall1 = Wall2 = Wall3 = Wall4 = Wall5 = Wall6 = null;
        RepairKits = Healthkits = 0;
        Gold = Emerald = 0f;
        slotitems = null!;
        isSlotUnlocked = null!;
        isMuted = false;
    }
}
