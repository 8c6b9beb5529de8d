/*
 * Checks the icon comparison against the game's own picture, once upright and once flipped. IconOf
 * builds the icon in memory, so no window is involved. The upright one must score at least 0.95
 * and the flipped one at most three quarters of GameIconAgreement, so a measure blind to
 * orientation fails.
 */
using StbImageSharp;

namespace Barricade.Tests.Desktop.Hosting;

public class WindowIconPropertyTests
{
    private static readonly string Picture = Path.Combine(RepositoryFiles.Root(), "assets", "icon", "barricade.png");

    // The game's icon as the window property holds it, at a quarter of the size (each pixel the
    // mean of the four by four it covers), upside down when asked.
    private static WindowIconProperty.Icon IconOf(bool upsideDown)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(Picture), ColorComponents.RedGreenBlueAlpha);
        // The width sets both sides, so the picture has to be square.
        var size = image.Width / 4;
        var argb = new uint[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                double r = 0, g = 0, b = 0, a = 0;
                for (var dy = 0; dy < 4; dy++)
                    for (var dx = 0; dx < 4; dx++)
                    {
                        var at = 4 * ((y * 4 + dy) * image.Width + x * 4 + dx);
                        var alpha = image.Data[at + 3];
                        (r, g, b, a) = (r + image.Data[at] * alpha, g + image.Data[at + 1] * alpha, b + image.Data[at + 2] * alpha, a + alpha);
                    }
                // Colours were summed weighted by alpha, so dividing by a undoes the weight and
                // clear pixels do not darken the mean. One opaque red pixel among fifteen clear
                // ones gives alpha 255 / 16 = 15 and red still 255. The zero case avoids 0 / 0.
                var pixel = a == 0 ? 0u : ((uint)(a / 16) << 24) | ((uint)(r / a) << 16) | ((uint)(g / a) << 8) | (uint)(b / a);
                argb[(upsideDown ? size - 1 - y : y) * size + x] = pixel;
            }
        return new WindowIconProperty.Icon(size, size, argb);
    }

    [Fact]
    public void The_icon_agrees_with_its_own_picture_and_not_with_the_same_picture_upside_down()
    {
        Assert.InRange(WindowIconProperty.Agreement(IconOf(upsideDown: false), Picture), 0.95, 1.0);
        Assert.InRange(WindowIconProperty.Agreement(IconOf(upsideDown: true), Picture), 0.0, WindowIconProperty.GameIconAgreement * 0.75);
    }
}
