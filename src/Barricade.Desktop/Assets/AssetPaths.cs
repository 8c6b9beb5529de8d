namespace Barricade.Desktop.Assets;

/// <summary>Where the bundled pictures, sounds and fonts are, next to the executable.</summary>
internal static class AssetPaths
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "assets");
    public static string Sprites => Path.Combine(Root, "sprites");
    public static string Sounds => Path.Combine(Root, "sounds");
    public static string Fonts => Path.Combine(Root, "fonts");
    /// <summary>The sprites' atlas, packed when the package was built (absent from a developer's build).</summary>
    public static string PackedAtlas => Path.Combine(Root, Rendering.Atlas.PackedAtlas.FileName);

    /// <summary>
    /// The file for an asset name in a folder, or null when the name could leave the folder
    /// (separators, "..", or anything beyond letters, digits, '_', '-', '.' and spaces).
    /// </summary>
    public static string? FileFor(string folder, string name, string extension)
    {
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal)) return null;
        foreach (var ch in name)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-' or '.' or ' ')) return null;
        return Path.Combine(folder, name + extension);
    }
}
