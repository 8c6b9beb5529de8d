using System.Globalization;

namespace Barricade.Data;

/// <summary>
/// Brings a save that the reader accepted inside <see cref="SaveLimits"/>: a value out of range
/// becomes the nearest sound value, or the starting arsenal's value for that record; a look no
/// player owns becomes look 0; an empty <c>Slot1</c> takes <c>slotitems[0]</c>, which is always
/// unlocked. Every change is listed, one short line each, so a load can log it and "save show"
/// can print it. Nothing that is sound is touched.
/// </summary>
public static class SaveRepairer
{
    /// <summary>Repairs <paramref name="data"/> in place; returns the repairs made (none for a sound save).</summary>
    public static IReadOnlyList<string> Repair(SaveData data)
    {
        var repairs = new List<string>();
        data.Level = Nearest(repairs, "Level", data.Level, SaveLimits.Level);
        data.MaxWave = Nearest(repairs, "MaxWave", data.MaxWave, SaveLimits.Wave);
        data.WavetoLoad = Nearest(repairs, "WavetoLoad", data.WavetoLoad, SaveLimits.Wave);
        data.AdCooldown = Nearest(repairs, "AdCooldown", data.AdCooldown, SaveLimits.AdCooldown);
        data.RepairKits = Nearest(repairs, "RepairKits", data.RepairKits, SaveLimits.Kits);
        data.Healthkits = Nearest(repairs, "Healthkits", data.Healthkits, SaveLimits.Kits);
        if (!SaveLimits.Character.Holds(data.CurrentCharacter))
            data.CurrentCharacter = Changed(repairs, "CurrentCharacter", data.CurrentCharacter, 0);
        data.Gold = Currency(repairs, "Gold", data.Gold);
        data.Emerald = Currency(repairs, "Emerald", data.Emerald);
        data.GameMode = Text(repairs, "GameMode", data.GameMode);
        data.Wall1 = Text(repairs, "Wall1", data.Wall1);
        data.Wall2 = Text(repairs, "Wall2", data.Wall2);
        data.Wall3 = Text(repairs, "Wall3", data.Wall3);
        data.Wall4 = Text(repairs, "Wall4", data.Wall4);
        data.Wall5 = Text(repairs, "Wall5", data.Wall5);
        data.Wall6 = Text(repairs, "Wall6", data.Wall6);
        WeaponRepairs.Repair(data, repairs);
        return repairs;
    }

    internal static int Nearest(List<string> repairs, string name, int value, IntRange range) =>
        range.Holds(value) ? value : Changed(repairs, name, value, range.Nearest(value));

    /// <summary>Below 0 or NaN becomes 0; +infinity the largest finite amount.</summary>
    private static float Currency(List<string> repairs, string name, float value)
    {
        if (SaveLimits.Currency.Holds(value)) return value;
        var sound = float.IsPositiveInfinity(value) ? SaveLimits.Currency.Max : SaveLimits.Currency.Min;
        return Changed(repairs, name, value, sound);
    }

    /// <summary>A text over the limit is dropped: the menu sets the mode before every battle, and the walls are not read.</summary>
    private static string? Text(List<string> repairs, string name, string? value)
    {
        if (value is null || value.Length <= SaveLimits.MaxTextLength) return value;
        repairs.Add($"{name} held {value.Length} characters, more than {SaveLimits.MaxTextLength}: left empty");
        return null;
    }

    internal static T Changed<T>(List<string> repairs, string name, T was, T now) where T : IFormattable
    {
        repairs.Add($"{name} {Show(was)} -> {Show(now)}");
        return now;
    }

    internal static string Show<T>(T value) where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);
}
