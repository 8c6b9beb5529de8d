namespace Barricade.Desktop.Rendering;

/// <summary>
/// The size a text is drawn at once the player's text size enlarges it: the enlarged size when its
/// wrapped lines fit the text's rectangle, else the largest size that fits, never below the size
/// the screen was laid out with. So every screen keeps fitting at every text size.
/// </summary>
internal static class TextFit
{
    /// <summary>Pixel sizes tried between the enlarged size and the laid-out one.</summary>
    private const int Steps = 8;

    /// <param name="laidOut">The size at 100 %, in window pixels.</param>
    /// <param name="enlarged">The size at the player's text size.</param>
    /// <param name="fits">Whether the text wrapped at a size fits the rectangle.</param>
    public static int PixelSize(int laidOut, int enlarged, Func<int, bool> fits)
    {
        if (enlarged <= laidOut || fits(enlarged)) return Math.Max(laidOut, enlarged);
        for (var i = Steps - 1; i >= 1; i--)
        {
            var size = laidOut + (enlarged - laidOut) * i / Steps;
            if (size > laidOut && fits(size)) return size;
        }
        return laidOut;
    }
}
