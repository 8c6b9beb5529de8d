using System.Globalization;
using StbImageSharp;

namespace Barricade.Tests.Desktop;

/// <summary>The icon an X window shows, read with xprop from its _NET_WM_ICON property, and how near it is to a picture.</summary>
internal static class WindowIconProperty
{
    /// <summary>One icon of the property: its size and its pixels as 0xAARRGGBB.</summary>
    public sealed record Icon(int Width, int Height, uint[] Argb);

    /// <summary>The largest icon of the window titled <paramref name="title"/>, or null while it has none (or no such window is up).</summary>
    public static Icon? Read(string display, string title)
    {
        var xprop = PackageFiles.Start("xprop", ["-display", display, "-name", title, "-notype", "-f", "_NET_WM_ICON", "32c", "=$0+\n", "_NET_WM_ICON"],
            Path.GetTempPath(), TimeSpan.FromSeconds(20));
        if (xprop.ExitCode != 0) return null;
        var text = xprop.Stdout.Trim();
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        if (!text.StartsWith("_NET_WM_ICON", StringComparison.Ordinal) || equals < 0) return null;
        var numbers = text[(equals + 1)..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (numbers.Length < 3 || !numbers.All(n => uint.TryParse(n, CultureInfo.InvariantCulture, out _))) return null;
        var values = numbers.Select(n => uint.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        Icon? largest = null;
        // The property is a run of icons, each its width, its height and then its pixels.
        for (var at = 0; at + 2 <= values.Length;)
        {
            var (width, height) = ((int)values[at], (int)values[at + 1]);
            if (width <= 0 || height <= 0 || at + 2 + width * height > values.Length) break;
            if (largest is null || width > largest.Width) largest = new Icon(width, height, values[(at + 2)..(at + 2 + width * height)]);
            at += 2 + width * height;
        }
        return largest;
    }

    /// <summary>
    /// The share, 0 to 1, of a PNG's opaque pixels that the icon shows opaque and in the same
    /// colour (each channel within <see cref="ColourTolerance"/>), with the PNG brought to the
    /// icon's size (each icon pixel against the mean of the picture's pixels it covers).
    /// </summary>
    public static double Agreement(Icon icon, string png)
    {
        var picture = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        Assert.True(picture.Width % icon.Width == 0 && picture.Height % icon.Height == 0 && picture.Width / icon.Width == picture.Height / icon.Height,
            $"the window's icon is {icon.Width}x{icon.Height}, the picture {picture.Width}x{picture.Height}: no whole scale between them");
        var scale = picture.Width / icon.Width;
        int opaque = 0, same = 0;
        for (var i = 0; i < icon.Argb.Length; i++)
        {
            var (r, g, b, a) = Covered(picture, i % icon.Width * scale, i / icon.Width * scale, scale);
            if (a < 0.5) continue;
            opaque++;
            var pixel = icon.Argb[i];
            if (pixel >> 24 >= 128 && Near((pixel >> 16) & 0xFF, r) && Near((pixel >> 8) & 0xFF, g) && Near(pixel & 0xFF, b)) same++;
        }
        return opaque == 0 ? 0 : (double)same / opaque;
    }

    private const int ColourTolerance = 16;

    /// <summary>
    /// The agreement that shows the game's icon: Wine 8 hands the icon to X with many colours
    /// lost (about a third of the game's pixels come out right there), and the game's icon upside
    /// down, a picture of the same colours but not the same, agrees about a tenth.
    /// </summary>
    public const double GameIconAgreement = 0.2;

    private static bool Near(uint channel, double wanted) => Math.Abs(channel - wanted) <= ColourTolerance;

    // The mean of a square of pixels, colour weighted by opacity.
    private static (double R, double G, double B, double A) Covered(ImageResult picture, int left, int top, int size)
    {
        double r = 0, g = 0, b = 0, a = 0;
        for (var y = top; y < top + size; y++)
            for (var x = left; x < left + size; x++)
            {
                var at = 4 * (y * picture.Width + x);
                var alpha = picture.Data[at + 3];
                (r, g, b, a) = (r + picture.Data[at] * alpha, g + picture.Data[at + 1] * alpha, b + picture.Data[at + 2] * alpha, a + alpha);
            }
        return a == 0 ? (0, 0, 0, 0) : (r / a, g / a, b / a, a / (255.0 * size * size));
    }
}
