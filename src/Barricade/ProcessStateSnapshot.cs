using Barricade.Battle;
using Barricade.Data;
using Barricade.Menu;

namespace Barricade;

/// <summary>
/// Every process-wide field of <see cref="ProcessState"/> as it was at one moment, to be put back
/// whole: what a game in the same process (a replay watched from the menu) leaves in them is
/// undone. The very objects are restored (the arrays and weapon records the fields held, so the
/// slots still share their records with the arsenal), with the values they held then.
/// </summary>
public sealed class ProcessStateSnapshot
{
    private readonly SaveData _progress;
    private readonly CustomWeapon[]? _slotItems;
    private readonly CustomWeapon?[]? _slotItemsHeld;
    private readonly bool[]? _unlocked;
    private readonly bool[]? _unlockedHeld;
    private readonly List<(CustomWeapon Record, CustomWeapon Values)> _records = new();
    private readonly int _spawned, _current, _max;
    private readonly Engine.Core.GameObject? _lastPanel;

    private ProcessStateSnapshot()
    {
        _progress = SaveDataCopy.FromProgressState();
        _slotItems = SaveFile.slotitems;
        _slotItemsHeld = (CustomWeapon?[]?)_slotItems?.Clone();
        _unlocked = SaveFile.isSlotUnlocked;
        _unlockedHeld = (bool[]?)_unlocked?.Clone();
        foreach (var record in Records(_slotItems, SaveFile.Slot1, SaveFile.Slot2, SaveFile.Slot3))
            _records.Add((record, Copy(record, new CustomWeapon())));
        _spawned = GameController.spawnedZombieCount;
        _current = GameController.currentZombieCount;
        _max = GameController.maxZombieCount;
        _lastPanel = Mainmenusc.LastOpenedPanel;
    }

    /// <summary>Takes the fields as they are now.</summary>
    public static ProcessStateSnapshot Take() => new();

    /// <summary>Puts every field back as it was when the snapshot was taken.</summary>
    public void Restore()
    {
        var p = _progress;
        SaveFile.PlayedGame = p.PlayedGame;
        SaveFile.AdCooldown = p.AdCooldown;
        SaveFile.CurrentCharacter = p.CurrentCharacter;
        SaveFile.GameMode = p.GameMode;
        SaveFile.Level = p.Level;
        SaveFile.MaxWave = p.MaxWave;
        SaveFile.WavetoLoad = p.WavetoLoad;
        (SaveFile.Wall1, SaveFile.Wall2, SaveFile.Wall3) = (p.Wall1, p.Wall2, p.Wall3);
        (SaveFile.Wall4, SaveFile.Wall5, SaveFile.Wall6) = (p.Wall4, p.Wall5, p.Wall6);
        (SaveFile.Slot1, SaveFile.Slot2, SaveFile.Slot3) = (p.Slot1, p.Slot2, p.Slot3);
        SaveFile.Gold = p.Gold;
        SaveFile.Emerald = p.Emerald;
        SaveFile.RepairKits = p.RepairKits;
        SaveFile.Healthkits = p.Healthkits;
        SaveFile.isMuted = p.isMuted;
        if (_slotItems is not null) Array.Copy(_slotItemsHeld!, _slotItems, _slotItems.Length);
        SaveFile.slotitems = _slotItems!;
        if (_unlocked is not null) Array.Copy(_unlockedHeld!, _unlocked, _unlocked.Length);
        SaveFile.isSlotUnlocked = _unlocked!;
        foreach (var (record, values) in _records) Copy(values, record);
        GameController.spawnedZombieCount = _spawned;
        GameController.currentZombieCount = _current;
        GameController.maxZombieCount = _max;
        Mainmenusc.LastOpenedPanel = _lastPanel;
    }

    private static IEnumerable<CustomWeapon> Records(CustomWeapon?[]? items, params CustomWeapon?[] slots)
    {
        var seen = new HashSet<CustomWeapon>(ReferenceEqualityComparer.Instance);
        foreach (var record in (items ?? []).Concat(slots))
            if (record is not null && seen.Add(record)) yield return record;
    }

    private static CustomWeapon Copy(CustomWeapon from, CustomWeapon to)
    {
        to.name = from.name;
        to.code = from.code;
        to.range = from.range;
        to.damage = from.damage;
        to.attackspeed = from.attackspeed;
        to.upgradeprice = from.upgradeprice;
        to.totalammo = from.totalammo;
        to.type = from.type;
        to.level = from.level;
        to.isEquipped = from.isEquipped;
        return to;
    }
}
