namespace Barricade.Data;

/// <summary>The five firing types; the game compares these texts exactly.</summary>
public static class WeaponTypes
{
    public const string Pistol = "Pistol";
    public const string SMG = "SMG";
    public const string Assault = "Assault";
    public const string Shotgun = "Shotgun";
    public const string Sniper = "Sniper";
}
