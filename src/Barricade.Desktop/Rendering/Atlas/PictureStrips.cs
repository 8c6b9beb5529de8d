using Barricade.Desktop.Assets;
using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>
/// Loads a picture that keeps textures of its own: <c>NAME.png</c> whole, or its strips
/// <c>NAME_part0.png</c>, <c>NAME_part1.png</c>, ... laid left to right for a very wide one.
/// </summary>
internal static class PictureStrips
{
    private const int MaxStrips = 64;

    /// <summary>The textures, or null when there is no file or one of them cannot be read.</summary>
    public static Texture2D[]? Load(string folder, string name, Func<string, Texture2D?> read)
    {
        var path = AssetPaths.FileFor(folder, name, ".png");
        if (path is null) return null;
        if (File.Exists(path)) return read(path) is { } one ? [one] : null;
        var strips = new List<Texture2D>();
        for (var i = 0; i < MaxStrips; i++)
        {
            var part = AssetPaths.FileFor(folder, name + "_part" + i, ".png");
            if (part is null || !File.Exists(part)) break;
            var texture = read(part);
            if (texture is null)
            {
                foreach (var t in strips) t.Dispose();
                return null;
            }
            strips.Add(texture);
        }
        return strips.Count > 0 ? strips.ToArray() : null;
    }
}
