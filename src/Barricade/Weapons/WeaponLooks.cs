using System.Collections.Frozen;
using System.Numerics;

namespace Barricade.Weapons;

/// <summary>How a weapon is shown in the character's hands: its picture, size and placement.</summary>
/// <param name="PictureIndex">Index of the picture in the weapon's picture list.</param>
/// <param name="Scale">Local scale, applied as (s, s, 0).</param>
/// <param name="Offset">Offset from the placement anchor; null leaves the position as it is.</param>
public readonly record struct WeaponLook(int PictureIndex, float Scale, Vector2? Offset);

/// <summary>The look of each weapon, by name. A name not listed changes nothing.</summary>
public static class WeaponLooks
{
    private static readonly FrozenDictionary<string, WeaponLook> ByName = new Dictionary<string, WeaponLook>(StringComparer.Ordinal)
    {
        ["Plock"] = new(0, 0.9f, null),
        ["Ozi"] = new(1, 1.3f, new Vector2(0.05f, 0.25f)),
        ["BK-57"] = new(2, 1.55f, new Vector2(0f, 0f)),
        ["B4-3"] = new(3, 1.6f, new Vector2(0.1f, 0f)),
        ["UM-9"] = new(4, 1.3f, new Vector2(0.03f, 0.2f)),
        ["Pump-It"] = new(5, 1.55f, new Vector2(0.06f, -0.26f)),
        ["Hunt-It"] = new(6, 1.7f, new Vector2(0f, 0f)),
        ["Boomer"] = new(7, 1.2f, new Vector2(0.1f, 0.1f)),
        ["SU-K"] = new(8, 1.6f, new Vector2(-0.14f, 0.14f)),
        ["RW58"] = new(9, 1.8f, new Vector2(0.1f, 0.1f)),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Number of weapon pictures the list must hold.</summary>
    public const int PictureCount = 10;

    /// <summary>The look of a weapon name; false for a name outside the table (or none).</summary>
    public static bool TryGet(string? name, out WeaponLook look)
    {
        if (name is not null && ByName.TryGetValue(name, out look)) return true;
        look = default;
        return false;
    }
}
