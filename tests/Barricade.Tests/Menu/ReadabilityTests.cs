namespace Barricade.Tests.Menu;

/// <summary>Every screen reads at 1280×720: no text under 19 canvas units, every text on a plate with a contrast of at least 4.5:1.</summary>
[Collection("ProcessState")]
public class ReadabilityTests
{
    /// <summary>Smallest size a text may have: 19 units of the 1920×1080 canvas stand 9 pixels tall in capitals at 1280×720.</summary>
    public const float SmallestFont = 19f;

    /// <summary>The least contrast between a text and its plate.</summary>
    public const double LeastContrast = 4.5;

    [Theory]
    // screen, its smallest text size
    [InlineData("Main", 28f)]
    [InlineData("Inventory", 28f)]
    [InlineData("Showcase", 28f)]
    [InlineData("Equip", 32f)]
    [InlineData("Chests", 32f)]
    [InlineData("ChestConfirm", 40f)]
    [InlineData("UnlockConfirm", 40f)]
    [InlineData("Prize", 32f)]
    [InlineData("Quit", 40f)]
    [InlineData("SaveNotice", 28f)]
    [InlineData("Battle", 24f)]
    [InlineData("Pause", 30f)]
    [InlineData("Leave", 34f)]
    [InlineData("End", 34f)]
    [InlineData("EndConfirm", 34f)]
    [InlineData("Advert", 34f)]
    public void Every_text_is_large_enough_and_sits_on_a_plate_it_stands_out_from(string name, float smallest)
    {
        using var s = Screen.Open(name);
        var readings = Readability.Read(s.Engine);

        Assert.NotEmpty(readings);
        Assert.Equal(smallest, readings.Min(r => r.Text.fontSize));
        Assert.True(smallest >= SmallestFont);
        var unreadable = readings.Where(r => r.Plate is null || r.Contrast < LeastContrast).Select(r => r.ToString()).ToList();
        Assert.True(unreadable.Count == 0, string.Join("\n", unreadable));
    }
}
