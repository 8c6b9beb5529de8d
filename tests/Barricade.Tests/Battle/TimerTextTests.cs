/*
 * Checks GameText.Rounded on chosen values, then reads the wave counter's text on an opened
 * end-of-level screen.
 */
using Barricade.Tests.Menu;
using Barricade.Vocabulary;

namespace Barricade.Tests.Battle;

/// <summary>Timers as the HUD writes them: whole seconds, and never "-0" on their last frame.</summary>
[Collection("ProcessState")]
public class TimerTextTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 22.5 gives 22 but 23.5 gives 24; -0.4 rounds to zero and
    /// must lose its sign.
    /// </summary>
    [Theory]
    [InlineData(-0.016f, "0")]
    [InlineData(-0.4f, "0")]
    [InlineData(-0.6f, "-1")]
    [InlineData(0.4f, "0")]
    [InlineData(22.5f, "22")]
    [InlineData(23.5f, "24")]
    public void Rounded_reads_whole_numbers_without_a_negative_zero(float value, string expected) =>
        Assert.Equal(expected, GameText.Rounded(value));

    [Fact]
    public void A_held_out_level_ends_with_its_counter_at_0()
    {
        using var s = Screen.Open("WonEnd");
        Assert.Equal("0", s.Object("WaveText").GetComponent<Barricade.Engine.UI.Text>()!.text);
    }
}
