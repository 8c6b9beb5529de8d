/*
 * Checks generated tones by name: equal names give equal bytes, at least four of five names differ
 * in pitch, and each tone tried has a fixed length, near-silent ends and a loud enough middle.
 */
using Barricade.Desktop.Audio;

namespace Barricade.Tests.Desktop.Audio;

public class ToneSynthTests
{
    private static short[] Samples(byte[] pcm)
    {
        // Each sample is two bytes, low byte first: 0x34 0x12 gives 0x1234, and the cast to short
        // brings back the sign.
        var s = new short[pcm.Length / 2];
        for (var i = 0; i < s.Length; i++) s[i] = (short)(pcm[2 * i] | (pcm[2 * i + 1] << 8));
        return s;
    }

    [Fact]
    public void The_same_name_gives_the_same_tone_and_names_differ_in_pitch()
    {
        Assert.Equal(ToneSynth.Generate("click"), ToneSynth.Generate("click"));
        var pitches = new[] { "click", "shot", "reload", "hit", "coin" }.Select(ToneSynth.FrequencyOf).Distinct().Count();
        Assert.True(pitches >= 4, $"only {pitches} distinct pitches");
    }

    [Theory]
    [InlineData("click")]
    [InlineData("zombie_growl")]
    [InlineData("")]
    public void A_tone_is_short_audible_and_starts_and_ends_silent(string name)
    {
        var samples = Samples(ToneSynth.Generate(name));
        Assert.Equal((int)(ToneSynth.SampleRate * ToneSynth.Seconds), samples.Length);
        // Widened to int first, since Math.Abs throws on short.MinValue.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 50);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 50);
        Assert.True(samples.Max(s => Math.Abs((int)s)) > 3000);
        Assert.InRange(ToneSynth.FrequencyOf(name), 220f, 880f);
    }
}
