/*
 * Checks the sound files on disk against limits on format, length, edges and loudness, and checks
 * the clip names the game's scenes use against the declared list. The file tests go from a clip
 * name through GameClips.FileOf to WavReader, then decode the bytes with Samples and measure them
 * with PeakDbfs. The scene test instead starts a menu and a battle and gathers clip names from
 * their live components. It belongs to the ProcessState collection, so xUnit does not run it in
 * parallel with other tests of that collection.
 */
using Barricade.Data;
using Barricade.Desktop.Audio;
using Barricade.Tests.Battle;
using Barricade.Tests.Menu;

namespace Barricade.Tests.Desktop.Audio;

public class SoundAssetTests
{
    /// <summary>
    /// A shot may peak from -3.1 to -2.9 dBFS; -3 dBFS is about 0.708 of full scale, or a sample
    /// near 23,200.
    /// </summary>
    private const double ShotPeakDbfs = -3.0;
    private const double PeakToleranceDb = 0.1;
    private const double ShortestSeconds = 0.03;
    private const double LongestSeconds = 1.5;
    /// <summary>A sample this small at either end starts or stops without an audible click.</summary>
    private const int QuietEdge = 40;

    private static readonly string[] ShotClips = ["Plock", "Boomer", "M4", "UM9", "Sniper", "Shotgun"];
    private static readonly string[] MenuClips = ["ui_click", "ui_apply", "ui_equip"];

    private static short[] Samples(WavData wav)
    {
        // Two bytes make one sample, low byte first: 0x34, 0x12 gives 0x1234, and the cast to
        // short turns 0xFF, 0xFF into -1.
        var s = new short[wav.Pcm.Length / 2];
        for (var i = 0; i < s.Length; i++) s[i] = (short)(wav.Pcm[2 * i] | (wav.Pcm[2 * i + 1] << 8));
        return s;
    }

    /// <summary>
    /// Widened to int first because Math.Abs throws on the short -32768. An all-zero clip gives
    /// negative infinity, which fails the lower limit below.
    /// </summary>
    private static double PeakDbfs(WavData wav) => 20 * Math.Log10(Samples(wav).Max(v => Math.Abs((int)v)) / (double)short.MaxValue);

    [Theory]
    [MemberData(nameof(GameClips.DeclaredNames), MemberType = typeof(GameClips))]
    public void Every_clip_of_the_game_has_a_16_bit_mono_file_of_plausible_length(string clip)
    {
        var wav = WavReader.ReadFile(GameClips.FileOf(clip));
        Assert.Equal(1, wav.Channels);
        Assert.Contains(wav.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(wav.Seconds, ShortestSeconds, LongestSeconds);
        var samples = Samples(wav);
        Assert.InRange(Math.Abs((int)samples[0]), 0, QuietEdge);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, QuietEdge);
        // Loud enough to hear, and never at full scale (a clipped file would sit there).
        Assert.InRange(PeakDbfs(wav), -15.0, ShotPeakDbfs + PeakToleranceDb);
    }

    [Fact]
    public void The_clip_list_holds_the_shots_the_zombies_the_wall_and_the_menu()
    {
        // The first set is the required part, so further declared clips do not fail this.
        Assert.Superset(new HashSet<string>(ShotClips.Concat(MenuClips).Concat(["ZombieDeath1", "ZombieDeath2", "ZombieStrike", "WallBreak"])),
            new HashSet<string>(GameClips.Declared));
    }

    /// <summary>The clip each weapon plays, by its type and, for pistols, its name.</summary>
    private static string ShotClipOf(Barricade.Data.CustomWeapon weapon) => weapon.type switch
    {
        WeaponTypes.Pistol => weapon.name!,
        WeaponTypes.Assault => "M4",
        WeaponTypes.SMG => "UM9",
        WeaponTypes.Sniper => "Sniper",
        WeaponTypes.Shotgun => "Shotgun",
        _ => throw new InvalidOperationException(weapon.type),
    };

    [Fact]
    public void Every_shot_is_over_before_its_weapon_can_fire_again()
    {
        foreach (var weapon in StartingArsenal.Build())
        {
            // ShotClipOf throws for a weapon type it does not list, so a new type in the arsenal
            // fails here until it is given a clip.
            var wav = WavReader.ReadFile(GameClips.FileOf(ShotClipOf(weapon)));
            Assert.True(wav.Seconds < weapon.attackspeed,
                $"{weapon.name} fires every {weapon.attackspeed} s but its shot lasts {wav.Seconds:0.000} s");
        }
    }

    [Fact]
    public void Shots_peak_at_one_level_and_menu_sounds_are_quieter()
    {
        foreach (var clip in ShotClips)
            Assert.InRange(PeakDbfs(WavReader.ReadFile(GameClips.FileOf(clip))), ShotPeakDbfs - PeakToleranceDb, ShotPeakDbfs + PeakToleranceDb);
        // The limit is strict and works out at -6 dBFS, about half of full scale.
        foreach (var clip in MenuClips)
            Assert.True(PeakDbfs(WavReader.ReadFile(GameClips.FileOf(clip))) < ShotPeakDbfs - 3, $"{clip} is as loud as a shot");
    }
}

[Collection("ProcessState")]
public class SceneClipTests
{
    [Fact]
    public void The_menu_and_a_battle_use_only_declared_clips()
    {
        var wired = new HashSet<string>();
        using (var menu = new MenuHarness().Start())
            wired.UnionWith(GameClips.WiredInto(menu.Engine.Components));
        using (var battle = new BattleHarness("Classic", 1))
        {
            // A zombie's clips can be collected only once one is among the engine's components, so
            // the battle is stepped until one appears.
            battle.StepUntil(() => battle.Zombies.Any(), 30);
            wired.UnionWith(GameClips.WiredInto(battle.Engine.Components));
        }
        // The scan sees the menu's, the weapon's and a zombie's clips, so it is looking in the right places.
        Assert.Superset(new HashSet<string> { "ui_click", "ui_equip", "Plock", "Shotgun", "ZombieStrike" }, wired);
        // One-way check: a wired name missing from the declared list fails, while a declared clip
        // that neither scene wires passes.
        Assert.Subset(new HashSet<string>(GameClips.Declared), wired);
    }
}
