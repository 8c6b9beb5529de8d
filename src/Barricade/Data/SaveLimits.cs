namespace Barricade.Data;

/// <summary>
/// The one table of what a save may hold, shared by the writer, the reader and the repairs made
/// after a load: the file's size and counts, the lengths of its texts, and the range of every
/// value the game can play on. A state inside these limits never overflows a prize formula, an
/// index or the level's <c>+= 1</c>.
/// </summary>
public static class SaveLimits
{
    /// <summary>No save comes near this; a larger file is not read into memory, and no larger one is written.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Objects in one file: a save holds a few dozen.</summary>
    public const int MaxObjects = 128;

    /// <summary>Members of one class record.</summary>
    public const int MaxMembers = 64;

    /// <summary>Length of both arrays; the rest of the game indexes them 0 to 9.</summary>
    public const int ArsenalSize = Vocabulary.Arsenal.Size;

    /// <summary>A weapon's name, in characters.</summary>
    public static readonly IntRange NameLength = new(1, 64);

    /// <summary>The other texts (the mode, the walls), in characters; they may also be absent.</summary>
    public const int MaxTextLength = 64;

    /// <summary>The level: 1 to a million, so every prize formula and the <c>+= 1</c> stay in range.</summary>
    public static readonly IntRange Level = new(1, 1_000_000);

    /// <summary>Waves reached and the wave to load again: a wave is reached in minutes, so a million is far.</summary>
    public static readonly IntRange Wave = new(0, 1_000_000);

    /// <summary>The advert count, raised by one at every level's end.</summary>
    public static readonly IntRange AdCooldown = new(0, 1_000_000_000);

    /// <summary>The looks every player can choose; 0 is the one every player owns.</summary>
    public static readonly IntRange Character = new(0, 2);

    /// <summary>Repair and health kits held.</summary>
    public static readonly IntRange Kits = new(0, 1_000_000_000);

    /// <summary>Gold and rubies: finite and at least 0.</summary>
    public static readonly FloatRange Currency = new(0f, float.MaxValue);

    /// <summary>A weapon's code, which picks its icon.</summary>
    public static readonly IntRange WeaponCode = new(1, ArsenalSize);

    /// <summary>A weapon's level: upgrades stop at 30.</summary>
    public static readonly IntRange WeaponLevel = new(1, 30);

    /// <summary>A weapon's damage and upgrade price: finite and at least 0.</summary>
    public static readonly FloatRange WeaponValue = new(0f, float.MaxValue);

    /// <summary>Seconds between shots: above 0 and finite.</summary>
    public static readonly FloatRange AttackInterval = new(float.Epsilon, float.MaxValue);

    /// <summary>Ammunition: at least 0, and far from the overflow of the upgrades' additions.</summary>
    public static readonly IntRange Ammunition = new(0, 1_000_000_000);

    /// <summary>The firing types a weapon may have.</summary>
    public static readonly IReadOnlyList<string> WeaponKinds =
        [WeaponTypes.Pistol, WeaponTypes.SMG, WeaponTypes.Assault, WeaponTypes.Shotgun, WeaponTypes.Sniper];
}

/// <summary>A closed range of whole numbers.</summary>
public readonly record struct IntRange(int Min, int Max)
{
    public bool Holds(int value) => value >= Min && value <= Max;

    /// <summary>The nearest value inside the range.</summary>
    public int Nearest(int value) => Math.Clamp(value, Min, Max);

    public override string ToString() => $"{Min} to {Max}";
}

/// <summary>A closed range of finite numbers.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>Whether the value is a number inside the range (NaN and the infinities never are).</summary>
    public bool Holds(float value) => float.IsFinite(value) && value >= Min && value <= Max;

    public override string ToString() => $"{Min} to {Max}";
}
