/*
 * Tests music at two levels: the rendered samples of each theme, and the gains the mixer holds
 * while the game runs. The first class renders themes directly and needs no harness. The second
 * drives menus, pause and adverts through OptionsHarness, stepping long enough for a fade to
 * finish before reading Mixer.Themes, whose pair is menu gain, then battle gain.
 */
using Barricade.Desktop.Audio;
using Barricade.Desktop.Audio.Music;
using Barricade.Settings;
using Barricade.Wiring;
using Barricade.Tests.Scenes.Sheets;

namespace Barricade.Tests.Wiring;

public class MusicCompositionTests
{
    public static TheoryData<string> ThemeNames => new() { "menu", "battle" };

    /// <summary>
    /// Any name other than "menu" yields the battle theme, so a new entry in ThemeNames needs its
    /// own case here.
    /// </summary>
    private static Theme Of(string name) => name == "menu" ? Themes.Menu : Themes.Battle;

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void Each_theme_lasts_a_minute_or_more_and_its_end_joins_its_start_like_any_two_neighbours(string name)
    {
        var theme = Of(name);
        var samples = Composer.Render(theme).Samples;
        Assert.True(theme.Seconds >= 60, $"{theme.Seconds} s");
        Assert.Equal(theme.Length, samples.Length);

        var steps = new float[samples.Length - 1];
        for (var i = 0; i + 1 < samples.Length; i++) steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        Array.Sort(steps);
        // The steps are sorted, so this is the 99.9th percentile: of 10,000 steps it takes index
        // 9990, leaving nine above it. Using the maximum instead would let one sharp attack excuse
        // an audible click at the loop.
        var typical = steps[(int)(steps.Length * 0.999)];
        // When the theme loops, the last sample is followed by the first, so this is the jump
        // heard there.
        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= typical, $"the seam jumps {seam}, 99.9 % of steps are below {typical}");
        // Silence would pass the seam check with 0 <= 0, so a peak is required too.
        Assert.True(samples.Max() > 0.3f, "the theme is nearly silent");
    }

    [Fact]
    public void The_same_theme_renders_the_same_samples_and_the_two_differ()
    {
        Assert.Equal(Composer.Render(Themes.Menu).ToPcm16(), Composer.Render(Themes.Menu).ToPcm16());
        Assert.NotEqual(Themes.Menu.Length, Themes.Battle.Length);
    }
}

[Collection("ProcessState")]
public class MusicStateTests
{
    [Fact]
    public void The_menu_theme_fades_in_crossfades_to_the_battle_ducks_under_the_pause_panel_and_comes_back()
    {
        using var h = new OptionsHarness();
        h.Step(120);
        Assert.Equal((1f, 0f), h.Mixer.Themes);

        h.Engine.FindObjectOfType<Barricade.Menu.Mainmenusc>()!.StartGame("Classic");
        // Thirty steps land inside the crossfade, where both gains must lie strictly between 0 and
        // 1.
        h.Step(30);
        Assert.True(h.Mixer.Themes.Menu is > 0f and < 1f && h.Mixer.Themes.Battle is > 0f and < 1f, $"mid-fade {h.Mixer.Themes}");
        h.Step(120);
        Assert.Equal((0f, 1f), h.Mixer.Themes);

        h.Button("PauseButton").Click();
        h.Step(60);
        // Compared to three decimals, since the gain is reached by fading.
        Assert.Equal(MusicDirector.DuckedGain, h.Mixer.Themes.Battle, 3);
        h.Button("ResumeButton").Click();
        h.Step(60);
        Assert.Equal(1f, h.Mixer.Themes.Battle, 3);

        h.Button("PauseButton").Click();
        h.Step();
        h.Click("PauseMenuButton");
        h.Click("LeaveButton");
        h.Step(120);
        Assert.Equal((1f, 0f), h.Mixer.Themes);
    }

    [Fact]
    public void The_music_goes_quieter_while_an_advert_shows_and_comes_back_when_it_closes()
    {
        using var h = new OptionsHarness();
        var advert = (Barricade.Ads.House.HouseAdvert)h.Ads.CreateRewardedAd("house-rewarded-1");
        advert.LoadAd(Barricade.Engine.Ads.AdRequest.Default);
        // Loading takes a varying number of steps; the cap of 300 keeps an advert that never loads
        // from hanging the test.
        for (var i = 0; i < 300 && !advert.IsLoaded(); i++) h.Step();
        // The menu theme must reach full gain first, or the drop under the advert could not be
        // told from an unfinished fade.
        h.Step(120);
        Assert.Equal(1f, h.Mixer.Themes.Menu, 3);
        advert.Show();
        h.Step(60);
        Assert.Equal(MusicDirector.DuckedGain, h.Mixer.Themes.Menu, 3);
        advert.Destroy();
        h.Step(60);
        Assert.Equal(1f, h.Mixer.Themes.Menu, 3);
    }

    [Fact]
    public void The_device_gain_is_the_master_volume_times_the_overall_volume_so_mute_silences_everything()
    {
        using var backend = new SoundEffectAudioBackend(Path.GetTempPath());
        backend.SetVolumes(0.4f, 0.7f, 0.9f);
        Assert.Equal((0.4f, 0.7f, 0.9f), (backend.DeviceGain, backend.MusicGain, backend.EffectsGain));
        // Muting multiplies 0.4 by 0; restoring the master to 1 gives 0.4 again, which shows that
        // the overall volume was kept.
        backend.SetMasterVolume(0f);
        Assert.Equal(0f, backend.DeviceGain);
        backend.SetMasterVolume(1f);
        Assert.Equal(0.4f, backend.DeviceGain);
    }

    [Fact]
    public void The_menu_mute_reaches_the_master_volume_and_the_player_volumes_stay()
    {
        using var h = new OptionsHarness();
        h.Click("MuteButton");
        Assert.Equal(0f, h.Mixer.Master);
        // Mute acts on the master alone, so the player's chosen volume is still there afterwards.
        Assert.Equal(1f, h.Mixer.Volumes.Overall);
    }
}
