using System.Collections.Immutable;
using Barricade.ArtGen.Art;
using Barricade.ArtGen.Raster;

namespace Barricade.ArtGen;

/// <summary>
/// The game's icon in the forms each desktop wants: PNG files from 16 to 512 pixels, an ICO for
/// Windows and an ICNS for macOS. Made when a package is built, so only the window's copy is kept
/// in the repository (<see cref="WindowIconSize"/> pixels, under assets/icon).
/// </summary>
internal static class AppIcon
{
    public const string BaseName = "barricade";
    public const int WindowIconSize = 128;
    public static readonly ImmutableArray<int> PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    private static readonly ImmutableArray<int> IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    public static byte[] Png(int pixels)
    {
        var canvas = GameIconArt.Draw(pixels);
        return PngFile.Encode(pixels, pixels, canvas.ToStraightRgba());
    }

    /// <summary>Writes barricade-N.png for each size, barricade.ico and barricade.icns into <paramref name="folder"/>.</summary>
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = PngSizes.AsParallel().Select(size => (size, Png(size))).ToDictionary(p => p.size, p => p.Item2);
        foreach (var (size, png) in pngs) File.WriteAllBytes(Path.Combine(folder, $"{BaseName}-{size}.png"), png);
        File.WriteAllBytes(Path.Combine(folder, BaseName + ".ico"), IconFiles.Ico(IcoSizes.Select(s => (s, pngs[s])).ToList()));
        File.WriteAllBytes(Path.Combine(folder, BaseName + ".icns"), IconFiles.Icns(size => pngs[size]));
    }
}
