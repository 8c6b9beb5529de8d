using System.Text.RegularExpressions;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>
/// The picture files of the sprite folder that join the atlas: every PNG but the strips of a very
/// wide picture (<c>NAME_part0.png</c>, ...), which keep textures of their own.
/// </summary>
internal static partial class PictureFiles
{
    public static IReadOnlyList<string> AtlasNames(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, "*.png")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(n => n is not null && !StripPart().IsMatch(n))
            .Select(n => n!)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Reads a PNG into premultiplied RGBA, as the framework premultiplies a texture it loads.</summary>
    public static AtlasPicture Read(string name, string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        DefaultColorProcessors.PremultiplyAlpha(image.Data);
        return new AtlasPicture(name, image.Width, image.Height, image.Data);
    }

    [GeneratedRegex(@"_part\d+$", RegexOptions.CultureInvariant)]
    private static partial Regex StripPart();
}
