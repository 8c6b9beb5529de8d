using Barricade.Data;

namespace Barricade.Menu;

/// <summary>The unlock and upgrade rules of the showcase, by weapon type and by new level.</summary>
public static class WeaponRules
{
    /// <summary>Highest weapon level.</summary>
    public const int MaxLevel = 30;

    /// <summary>The unlock price factor of a type; null for a type that cannot be unlocked.</summary>
    public static float? UnlockFactor(string? type) => type switch
    {
        WeaponTypes.Pistol => 15f,
        WeaponTypes.SMG => 20f,
        WeaponTypes.Assault => 50f,
        WeaponTypes.Shotgun => 55f,
        WeaponTypes.Sniper => 65f,
        _ => null,
    };

    /// <summary>The unlock price: the upgrade price times the type's factor; null when it cannot be unlocked.</summary>
    public static float? UnlockPrice(CustomWeapon w) => UnlockFactor(w.type) is { } f ? w.upgradeprice * f : null;

    /// <summary>Ammunition added by one upgrade.</summary>
    public static int AmmoGain(string? type) => type switch
    {
        WeaponTypes.Pistol => 5,
        WeaponTypes.SMG => 7,
        WeaponTypes.Assault => 6,
        WeaponTypes.Shotgun => 2,
        WeaponTypes.Sniper => 1,
        _ => 0,
    };

    /// <summary>Damage factor of an upgrade reaching <paramref name="newLevel"/>.</summary>
    public static float DamageFactor(int newLevel) => newLevel switch
    {
        <= 4 => 1.14f,
        <= 9 => 1.08f,
        <= 19 => 1.06f,
        _ => 1.04f,
    };

    /// <summary>Increase of the upgrade price for an upgrade reaching <paramref name="newLevel"/>.</summary>
    public static int PriceIncrease(int newLevel) => newLevel * PriceStep(newLevel);

    private static int PriceStep(int newLevel) => newLevel switch
    {
        <= 4 => 150,
        <= 9 => 75,
        <= 19 => 45,
        _ => 20,
    };

    /// <summary>Ruby paid for an owned weapon drawn from a chest: a tenth of its price, halves to even.</summary>
    public static int RubyValue(CustomWeapon w) => (int)MathF.Round(w.upgradeprice / 10f);
}
