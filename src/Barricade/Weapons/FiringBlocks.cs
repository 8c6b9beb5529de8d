using System.Collections.Immutable;
using Barricade.Data;
using Barricade.Engine.Audio;

namespace Barricade.Weapons;

/// <summary>How a block of the firing routine shoots: one ray stopped by the first hit, one ray through every hit, or the shotgun's pellets.</summary>
internal enum ShotKind
{
    SingleHit,
    AllHits,
    Pellets,
}

/// <summary>
/// One block of the firing routine: the weapon name it is for (null: any weapon of its type), its
/// shot sound and volume, whether the shoot trigger fires before the sound, and its shot.
/// </summary>
internal readonly record struct FiringBlock(string? Name, Func<Weapon, AudioClip?> Clip, float Volume, bool TriggerFirst, ShotKind Shot);

/// <summary>The blocks of one weapon type; a weapon of the type whose name no block takes fires nothing.</summary>
internal readonly record struct FiringGroup(string Type, ImmutableArray<FiringBlock> Blocks)
{
    /// <summary>The first block for <paramref name="weapon"/>, tested in order; null when none is.</summary>
    public FiringBlock? For(string? weapon)
    {
        foreach (var block in Blocks)
            if (block.Name is null || block.Name == weapon) return block;
        return null;
    }
}

/// <summary>The firing routine's blocks in the order a run tests them.</summary>
internal static class FiringBlocks
{
    public static readonly ImmutableArray<FiringGroup> InOrder =
    [
        // The two pistols are told apart by name; "Plock" fires the trigger before its sound.
        new(WeaponTypes.Pistol,
        [
            new("Plock", static w => w.Plock, Weapon.PlockVolume, TriggerFirst: true, ShotKind.SingleHit),
            new("Boomer", static w => w.Boomer, Weapon.BoomerVolume, TriggerFirst: false, ShotKind.AllHits),
        ]),
        new(WeaponTypes.Assault, [new(null, static w => w.M4, Weapon.AssaultVolume, TriggerFirst: false, ShotKind.SingleHit)]),
        new(WeaponTypes.SMG, [new(null, static w => w.UM9, Weapon.SmgVolume, TriggerFirst: false, ShotKind.SingleHit)]),
        new(WeaponTypes.Sniper, [new(null, static w => w.Sniper, Weapon.SniperVolume, TriggerFirst: false, ShotKind.AllHits)]),
        new(WeaponTypes.Shotgun, [new(null, static w => w.Shotgun, Weapon.ShotgunVolume, TriggerFirst: false, ShotKind.Pellets)]),
    ];
}
