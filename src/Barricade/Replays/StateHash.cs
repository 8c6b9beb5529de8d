using Barricade.Ads.House;
using Barricade.Ads;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Vocabulary;
using Barricade.Weapons;

namespace Barricade.Replays;

/// <summary>
/// The battle's state as one 64-bit number (FNV-1a over little-endian bytes), in the order
/// docs/REPLAYS.md lists: the generator, the clock, the progress state and counters, the level
/// controller, the character, the walls, the weapon, every zombie in creation order, and the
/// advert events so far. Floats go in by their bits, so two states match only when every bit does.
/// </summary>
public sealed class StateHash
{
    private const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;
    private ulong _h = Offset;

    /// <summary>The hash of the battle in <paramref name="engine"/> now, with <paramref name="adDigest"/> for the adverts so far.</summary>
    public static ulong Of(GameEngine engine, ulong adDigest)
    {
        var h = new StateHash();
        var random = engine.Random.State;
        h.Add(random.S0); h.Add(random.S1); h.Add(random.S2); h.Add(random.S3);
        h.Add(BitConverter.DoubleToInt64Bits(engine.Time.timeAsDouble));
        h.Add(engine.Time.fixedStepCount);
        h.Add(engine.Time.timeScale);
        h.Add(SaveFile.Level); h.Add(SaveFile.Gold); h.Add(SaveFile.Emerald);
        h.Add(SaveFile.MaxWave); h.Add(SaveFile.WavetoLoad); h.Add(SaveFile.AdCooldown);
        h.Add(GameController.spawnedZombieCount); h.Add(GameController.currentZombieCount); h.Add(GameController.maxZombieCount);
        if (engine.FindWithTag(Tags.GameController)?.GetComponent<GameController>() is { } c)
        {
            h.Add(c.GameModeNow); h.Add(c.Wave); h.Add(c.isLevelDone); h.Add(c.characterDied); h.Add(c.EndedHow);
            h.Add(c.LevelPrizeGold); h.Add(c.LevelPrizeRuby);
        }
        foreach (var character in engine.ComponentsOf<Character>())
        {
            var p = character.transform.position;
            h.Add(p.X); h.Add(p.Y); h.Add(character.HP); h.Add(character.isLeft);
        }
        foreach (var wall in engine.ComponentsOf<Wall>())
        {
            h.Add(wall.HP); h.Add(wall.HPLeft);
        }
        foreach (var weapon in engine.ComponentsOf<Weapon>())
        {
            h.Add(weapon.CurrentSlot); h.Add(weapon.CurrentAmmo);
            h.Add(weapon.slot1currentammo); h.Add(weapon.slot2currentammo); h.Add(weapon.slot3currentammo);
        }
        foreach (var zombie in engine.ComponentsOf<Zombie>())
        {
            var p = zombie.transform.position;
            h.Add(p.X); h.Add(p.Y); h.Add(zombie.HP); h.Add(zombie.isDead); h.Add(zombie.isAttacking);
        }
        h.Add(adDigest);
        return h._h;
    }

    /// <summary>Folds an advert event into a running digest of them (the digest starts at 0).</summary>
    public static ulong Fold(ulong digest, AdEvent ad)
    {
        var h = new StateHash { _h = digest == 0 ? Offset : digest };
        h.Add((int)ad.Kind); h.Add(ad.RewardedAdvert); h.Add(ad.RewardType); h.Add(BitConverter.DoubleToInt64Bits(ad.RewardAmount));
        return h._h;
    }

    private void Byte(byte b) => _h = (_h ^ b) * Prime;

    private void Add(ulong v)
    {
        for (var i = 0; i < 8; i++) Byte((byte)(v >> (8 * i)));
    }

    private void Add(long v) => Add((ulong)v);

    private void Add(uint v)
    {
        for (var i = 0; i < 4; i++) Byte((byte)(v >> (8 * i)));
    }

    private void Add(int v) => Add((uint)v);
    private void Add(float v) => Add((uint)BitConverter.SingleToInt32Bits(v));
    private void Add(bool v) => Byte(v ? (byte)1 : (byte)0);

    // A missing text and an empty one differ: 0xFF before nothing, the length before the characters.
    private void Add(string? s)
    {
        if (s is null)
        {
            Byte(0xFF);
            return;
        }
        Add(s.Length);
        foreach (var ch in s) { Byte((byte)ch); Byte((byte)(ch >> 8)); }
    }
}
