using Barricade.SoundGen.Synth;

namespace Barricade.SoundGen.Sounds;

/// <summary>One sound: the clip name the game asks for, its peak level, and how it is made.</summary>
public sealed record SoundRecipe(string Name, double PeakDbfs, Func<Rng, double[]> Make);

/// <summary>Every sound the game plays, and how each becomes a WAV file.</summary>
public static class SoundCatalogue
{
    /// <summary>The seed all noise starts from; change it and every sound changes a little.</summary>
    public const ulong Seed = 0x0B_4241_CADE_0001;

    /// <summary>Shots, deaths, strikes and breaks: loud, with headroom so nothing clips.</summary>
    public const double BattlePeakDbfs = -3.0;

    /// <summary>Menu sounds play at full volume, so they are made quieter.</summary>
    public const double ClickPeakDbfs = -12.0;
    public const double ChimePeakDbfs = -8.0;

    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("Plock", BattlePeakDbfs, PistolSounds.Plock),
        new("Boomer", BattlePeakDbfs, PistolSounds.Boomer),
        new("M4", BattlePeakDbfs, AutomaticSounds.M4),
        new("UM9", BattlePeakDbfs, AutomaticSounds.UM9),
        new("Sniper", BattlePeakDbfs, LongGunSounds.Sniper),
        new("Shotgun", BattlePeakDbfs, LongGunSounds.Shotgun),
        new("ZombieDeath1", BattlePeakDbfs, ZombieSounds.Death1),
        new("ZombieDeath2", BattlePeakDbfs, ZombieSounds.Death2),
        new("ZombieStrike", BattlePeakDbfs, ZombieSounds.Strike),
        new("WallBreak", BattlePeakDbfs, WallSounds.Break),
        new("ui_click", ClickPeakDbfs, UISounds.Click),
        new("ui_apply", ChimePeakDbfs, UISounds.Apply),
        new("ui_equip", ChimePeakDbfs, UISounds.Equip),
    ];

    /// <summary>The finished 16-bit samples of a sound; the same on every run.</summary>
    public static short[] Render(SoundRecipe recipe) =>
        Mastering.Finish(recipe.Make(Rng.For(Seed, recipe.Name)), recipe.PeakDbfs);

    /// <summary>The sound as the bytes of a WAV file.</summary>
    public static byte[] RenderWav(SoundRecipe recipe) => WavWriter.Encode(Render(recipe));
}
