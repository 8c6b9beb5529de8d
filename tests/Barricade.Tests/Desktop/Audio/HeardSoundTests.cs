using Xunit.Abstractions;
using static Barricade.Tests.Desktop.Audio.Recording;

namespace Barricade.Tests.Desktop.Audio;

/// <summary>
/// The sound as a player hears it: the real window's mix, written by the sound library to a file
/// in real time, measured in levels. Every time is a point in the recording (the game logs when
/// its device opened and when each scripted press came), never a wall-clock duration. The mix is
/// made as the frames come, so a machine loaded by other tests can stall a fade: these run with no
/// other test alongside.
/// </summary>
[Collection("ProcessState")]
public sealed class HeardSoundTests(SoundRecordings runs, ITestOutputHelper output) : IClassFixture<SoundRecordings>
{
    private SoundRun.Heard Run(string name)
    {
        Skip.If(runs.Problem is not null, runs.Problem);
        return runs.Get(name);
    }

    [SkippableFact]
    public void The_menu_plays_its_theme_without_a_break()
    {
        var run = Run("menu");
        var ready = run.Require(run.TimeOf(SoundRun.MusicReady), "music ready line");
        var fit = new ThemeFit(run.Wav);
        var match = fit.FindMenu(ready, 0.5, 1.0);
        var start = fit.MenuStartSeconds;
        var level = Db(run.Wav.Rms(start + 2, start + 5));
        var quietest = run.Wav.QuietestBlockDb(start + 0.5, start + 5, 0.1);
        var (_, battle, explained) = fit.Gains(start + 2, 3);
        output.WriteLine($"menu theme at {start:F3} s (logged ready at {ready:F3} s, match {match:F3}); {level:F1} dBFS, quietest 100 ms {quietest:F1} dBFS; the theme explains {explained:P1}, battle gain {battle:F4}");

        Assert.InRange(level, -34, -16);
        Assert.True(quietest > -50, $"a 100 ms block of the music was at {quietest:F1} dBFS");
        Assert.True(explained > 0.9, $"the menu theme explains only {explained:P1} of the mix");
    }

    [SkippableFact]
    public void The_mute_silences_everything_within_100_ms_of_the_press()
    {
        var run = Run("mute");
        var press = run.Require(run.PressOf("MuteButton"), "press of the mute button");
        var before = Db(run.Wav.Rms(press - 0.5, press - 0.05));
        var silent = run.Wav.FirstSilentBlock(press - 0.05, 0.01);
        output.WriteLine($"press at {press:F3} s; before it {before:F1} dBFS; first silent 10 ms block at {silent:F3} s ({(silent - press) * 1000:F0} ms after); recording ends at {run.Seconds:F3} s");

        Assert.True(before > -40, $"the music was at {before:F1} dBFS before the press");
        Assert.NotNull(silent);
        Assert.InRange(silent!.Value - press, -0.05, 0.1);
        Assert.True(run.Seconds > press + 1.4, "the recording stops too soon after the press");
        Assert.True(run.Wav.Peak(silent.Value, run.Seconds) < Silence, $"a sound of {run.Wav.Peak(silent.Value, run.Seconds):G3} after the mute");
    }

    [SkippableFact]
    public void Half_the_overall_volume_lowers_the_mix_by_6_dB()
    {
        var full = MenuLevel(Run("menu"));
        var half = MenuLevel(Run("half"));
        output.WriteLine($"full {full:F2} dBFS, half {half:F2} dBFS, {half - full:F2} dB");

        Assert.InRange(half - full, -7.0, -5.0);
    }

    /// <summary>The level of the same 2.5 s of the menu theme, lined up on the theme's start.</summary>
    private static double MenuLevel(SoundRun.Heard run)
    {
        var fit = new ThemeFit(run.Wav);
        fit.FindMenu(run.Require(run.TimeOf(SoundRun.MusicReady), "music ready line"), 0.5, 1.0);
        var start = fit.MenuStartSeconds;
        return Db(run.Wav.Rms(start + 2, start + 4.5));
    }

    [SkippableFact]
    public void Music_volume_0_silences_the_music_and_leaves_the_effects()
    {
        var run = Run("no-music");
        var clicks = SoundRecordings.ClickTimes(run);
        Assert.Equal(SoundRecordings.ClickFrames.Length, clicks.Length);
        var ready = run.Require(run.TimeOf(SoundRun.MusicReady), "music ready line");
        var quiet = new List<(double From, double To)>();
        var from = 0.0;
        foreach (var click in clicks)
        {
            var peak = run.Wav.Peak(click - 0.02, click + 0.15);
            output.WriteLine($"click at {click:F3} s: peak {Db(peak):F1} dBFS");
            Assert.True(Db(peak) > -30, $"the click at {click:F3} s peaked at {Db(peak):F1} dBFS");
            quiet.Add((from, click - 0.03));
            from = click + 0.25;
        }
        quiet.Add((from, run.Seconds));
        output.WriteLine($"music ready at {ready:F3} s");
        // The last quiet span (over a second) comes after the music started: its silence is the volume's.
        Assert.True(ready < clicks[^1], "the music was not ready before the last click");
        foreach (var (a, b) in quiet)
            Assert.True(run.Wav.Peak(a, b) < Silence, $"sound between {a:F3} s and {b:F3} s: peak {run.Wav.Peak(a, b):G3}");
    }

    [SkippableFact]
    public void A_scene_change_crossfades_the_themes_within_a_second_and_a_half()
    {
        var run = Run("crossfade");
        var press = run.Require(run.PressOf("ClassicPlayButton"), "press of the play button");
        var fit = new ThemeFit(run.Wav);
        fit.FindMenu(run.Require(run.TimeOf(SoundRun.MusicReady), "music ready line"), 0.3, 0.5);
        fit.FindDrift(menu: true, press - 0.6, 0.5);
        fit.FindBattle(fit.MenuStartSeconds, press + 2.5, 1.0);
        const double Hop = 0.05, Window = 0.1;
        var curve = new List<(double At, double Menu, double Battle)>();
        for (var t = press - 0.4; t + Window <= run.Seconds; t += Hop)
        {
            var (menu, battle, _) = fit.Gains(t, Window);
            curve.Add((t + Window / 2, menu, battle));
        }
        // The battle loop's gain once alone: the music volume's, as the menu theme's at its full.
        var full = curve.Where(p => p.At > press + 2.5).Average(p => p.Battle);
        var before = curve.Where(p => p.At < press - Window).ToArray();
        var menuBefore = before.Min(p => p.Menu);
        // Each 0.1 s window's fit is good to a few per cent of the full gain.
        var begun = curve.First(p => p.Battle >= 0.1 * full).At;
        var done = curve.First(p => p.Menu <= 0.05 * full && p.Battle >= 0.9 * full).At;
        output.WriteLine($"press at {press:F3} s; full gain {full:F4}, menu before {menuBefore:F4}; the battle loop at 10 % {begun - press:F2} s after the press, the menu theme under 5 % {done - press:F2} s after it");
        foreach (var p in curve) output.WriteLine($"{p.At - press:F2} s: menu {p.Menu / full:F3}, battle {p.Battle / full:F3}");

        Assert.True(menuBefore > 0.3 * full && before.All(p => Math.Abs(p.Battle) < 0.05 * full), "before the press the menu theme did not play alone");
        Assert.True(begun > press - Window, "the battle loop came in before the press");
        // From 10 % in to 5 % out: a fade, not a cut, and over within 1.5 s.
        Assert.InRange(done - begun, 0.5, 1.5);
        // No gap and no dip: while one theme falls the other rises as fast.
        Assert.All(curve.Where(p => p.At > begun && p.At < done), p => Assert.True(p.Menu + p.Battle > 0.8 * Math.Min(menuBefore, full),
            $"{p.At - press:F2} s after the press the two themes sum to {(p.Menu + p.Battle) / full:P0}"));
        Assert.All(curve.Where(p => p.At >= done), p => Assert.True(Math.Abs(p.Menu) <= 0.05 * full && Math.Abs(p.Battle / full - 1) < 0.08,
            $"{p.At - press:F2} s after the press: menu {p.Menu / full:F3}, battle {p.Battle / full:F3}"));
    }

    [SkippableFact]
    public void A_30_second_autopilot_battle_never_reaches_full_scale()
    {
        Skip.IfNot(SoundRecordings.SlowSetOn, $"the 30-second battle runs with {SoundRecordings.PackageSwitch}=1");
        var run = Run("battle");
        var end = SoundRecordings.BattleSeconds;
        var peak = run.Wav.Peak(0, end);
        var level = Db(run.Wav.Rms(0, end));
        // The effects are heard besides the loop: take the loop out of each second and see what is left.
        var ready = run.Require(run.TimeOf(SoundRun.MusicReady), "music ready line");
        var fit = new ThemeFit(run.Wav);
        fit.FindBattle(ready, ready + 1, 2);
        fit.FindDrift(menu: false, end - 1.5, 1.0);
        var loopShare = new List<double>();
        for (var t = ready + 1; t + 1 <= end; t += 1) loopShare.Add(fit.Gains(t, 1).Explained);
        output.WriteLine($"battle: peak {peak:F3} of full scale ({Db(peak):F1} dBFS), {level:F1} dBFS RMS over {end} s; the loop's share of each second: {string.Join(" ", loopShare.Select(e => e.ToString("P0", System.Globalization.CultureInfo.InvariantCulture)))}");

        Assert.True(level > -40, $"the battle was at {level:F1} dBFS: nothing to measure");
        Assert.True(loopShare.Min() < 0.9, "no second of the battle held more than its loop: the effects were not heard");
        Assert.True(peak < 1f, $"the battle reached {peak:F3} of full scale");
    }
}
