using Barricade.Data;
using Barricade.Vocabulary;
using GameSave = Barricade.Data.SaveData;
using GameWeapon = Barricade.Data.CustomWeapon;

namespace Barricade.Tests.Data;

/// <summary>Save graphs used across the tests, built without touching the process-wide state.</summary>
internal static class SaveGraphs
{
    /// <summary>What a new game saves: the starting arsenal, "Plock" in slot 1, no mode chosen.</summary>
    public static GameSave NewGame()
    {
        var arsenal = StartingArsenal.Build();
        var unlocked = new bool[Arsenal.Size];
        unlocked[0] = true;
        return new GameSave
        {
            slotitems = arsenal,
            isSlotUnlocked = unlocked,
            Level = 1,
            Gold = 1000f,
            Emerald = 10f,
            Slot1 = arsenal[0],
        };
    }

    /// <summary>
    /// A game in progress: upgraded weapons, several unlocked, slots 2 and 3 on one record, a mode
    /// chosen, one wall text set, one empty and the rest absent, fractional currencies.
    /// </summary>
    public static GameSave MidGame()
    {
        var data = NewGame();
        var arsenal = data.slotitems!;
        arsenal[0]!.level = 7;
        arsenal[0]!.damage = 31.5f;
        arsenal[0]!.upgradeprice = 1312.25f;
        arsenal[0]!.totalammo = 52;
        arsenal[4]!.level = 30;
        arsenal[4]!.isEquipped = true;
        arsenal[6]!.attackspeed = 0.85f;
        arsenal[0]!.isEquipped = true;
        data.isSlotUnlocked![4] = true;
        data.isSlotUnlocked[6] = true;
        data.isSlotUnlocked[9] = true;
        data.Slot1 = arsenal[0];
        data.Slot2 = arsenal[4];
        data.Slot3 = arsenal[4];
        data.PlayedGame = true;
        data.AdCooldown = 5;
        data.isMuted = true;
        data.CurrentCharacter = 2;
        data.GameMode = "Wave";
        data.Level = 23;
        data.MaxWave = 17;
        data.WavetoLoad = 11;
        data.Gold = 4321.75f;
        data.Emerald = 12.5f;
        data.RepairKits = 3;
        data.Healthkits = 4;
        data.Wall1 = "Wood";
        data.Wall2 = "";
        return data;
    }

    /// <summary>The same graph in the look-alike classes, with the same sharing between slots and arsenal.</summary>
    public static global::SaveData ToLegacy(GameSave data)
    {
        var map = new Dictionary<GameWeapon, global::CustomWeapon>(ReferenceEqualityComparer.Instance);
        global::CustomWeapon? Convert(GameWeapon? w)
        {
            if (w is null) return null;
            if (map.TryGetValue(w, out var known)) return known;
            var copy = new global::CustomWeapon
            {
                name = w.name, code = w.code, range = w.range, damage = w.damage, attackspeed = w.attackspeed,
                upgradeprice = w.upgradeprice, totalammo = w.totalammo, type = w.type, level = w.level,
                isEquipped = w.isEquipped,
            };
            map.Add(w, copy);
            return copy;
        }

        var legacy = new global::SaveData
        {
            PlayedGame = data.PlayedGame, AdCooldown = data.AdCooldown, isMuted = data.isMuted,
            CurrentCharacter = data.CurrentCharacter, GameMode = data.GameMode, Level = data.Level,
            MaxWave = data.MaxWave, WavetoLoad = data.WavetoLoad, Gold = data.Gold, Emerald = data.Emerald,
            RepairKits = data.RepairKits, Healthkits = data.Healthkits, Wall1 = data.Wall1, Wall2 = data.Wall2,
            Wall3 = data.Wall3, Wall4 = data.Wall4, Wall5 = data.Wall5, Wall6 = data.Wall6,
            isSlotUnlocked = (bool[]?)data.isSlotUnlocked?.Clone(),
        };
        // Slots first, as the writer meets them, so shared records map to one copy either way.
        legacy.slotitems = data.slotitems?.Select(Convert).ToArray()!;
        legacy.Slot1 = Convert(data.Slot1);
        legacy.Slot2 = Convert(data.Slot2);
        legacy.Slot3 = Convert(data.Slot3);
        return legacy;
    }
}
