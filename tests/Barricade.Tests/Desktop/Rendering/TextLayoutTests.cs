/*
 * Checks how TextLayout.Wrap breaks a text into lines for a box of a given width. Wrap measures
 * through the Measure function it is passed and puts its lines in the caller's list, so the tests
 * need no real font.
 */
using Barricade.Desktop.Rendering;

namespace Barricade.Tests.Desktop.Rendering;

public class TextLayoutTests
{
    // Every character is 10 pixels wide.
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// At 10 pixels a character "one two" is 70 wide and fits in 75, but adding " three" makes 130,
    /// so "three" starts a new line. A word wider than the box stays whole on its own line.
    /// </summary>
    [Theory]
    [InlineData("Clicks: 3", 200f, new[] { "Clicks: 3" })]
    [InlineData("one two three", 75f, new[] { "one two", "three" })]
    [InlineData("one two three", 40f, new[] { "one", "two", "three" })]
    [InlineData("first\nsecond line here", 110f, new[] { "first", "second line", "here" })]
    [InlineData("a\r\nb", 100f, new[] { "a", "b" })]
    [InlineData("enormousword fits", 50f, new[] { "enormousword", "fits" })]
    [InlineData("", 100f, new[] { "" })]
    [InlineData("line\n\nafter a blank", 1000f, new[] { "line", "", "after a blank" })]
    public void Breaks_at_newlines_and_between_words_that_overflow(string text, float width, string[] expected)
    {
        var lines = new List<string>();
        TextLayout.Wrap(text, width, Measure, lines);
        Assert.Equal(expected, lines);
    }

    [Fact]
    public void No_line_with_two_words_is_wider_than_the_box()
    {
        var lines = new List<string>();
        TextLayout.Wrap("the walls hold for now but the night is long and the horde is near", 120f, Measure, lines);
        // Only a line of a single word may pass 120 pixels.
        Assert.All(lines, l => Assert.True(!l.Contains(' ') || Measure(l) <= 120f, l));
        Assert.Equal("the walls hold for now but the night is long and the horde is near", string.Join(" ", lines));
    }
}
