namespace Barricade.Data;

/// <summary>The ten weapons of a new game, index i holding code i + 1.</summary>
public static class StartingArsenal
{
    /// <summary>Builds ten new records with the starting values.</summary>
    public static CustomWeapon[] Build() => new[]
    {
        new CustomWeapon("Plock", 1, 20f, 0.5f, 500f, 40, WeaponTypes.Pistol, 1, true),
        new CustomWeapon("Ozi", 2, 10f, 0.1f, 650f, 140, WeaponTypes.SMG, 1, false),
        new CustomWeapon("BK-57", 3, 20f, 0.2f, 800f, 60, WeaponTypes.Assault, 1, false),
        new CustomWeapon("B4-3", 4, 16f, 0.17f, 800f, 60, WeaponTypes.Assault, 1, false),
        new CustomWeapon("UM-9", 5, 13f, 0.15f, 650f, 110, WeaponTypes.SMG, 1, false),
        new CustomWeapon("Pump-It", 6, 16f, 0.7f, 1000f, 20, WeaponTypes.Shotgun, 1, false),
        new CustomWeapon("Hunt-It", 7, 40f, 1f, 1200f, 15, WeaponTypes.Sniper, 1, false),
        new CustomWeapon("Boomer", 8, 30f, 0.6f, 850f, 30, WeaponTypes.Pistol, 1, false),
        new CustomWeapon("SU-K", 9, 18f, 0.9f, 1100f, 20, WeaponTypes.Shotgun, 1, false),
        new CustomWeapon("RW58", 10, 12f, 0.11f, 700f, 120, WeaponTypes.SMG, 1, false),
    };
}
