namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>
/// The atlas packed in memory, before it goes to the graphics device, so it can be made on any
/// thread while the window opens: read from the packed file the package is built with when that
/// file was made from these very pictures, else packed from the pictures now.
/// </summary>
internal sealed record PackedAtlas(AtlasLayout Layout, IReadOnlyList<string> Unreadable, IReadOnlyList<string> Problems, bool FromFile)
{
    /// <summary>The packed file's name in the assets folder.</summary>
    public const string FileName = "atlas.packed";

    /// <summary>The packed file when it matches the pictures of <paramref name="folder"/>, else the pictures packed now.</summary>
    public static PackedAtlas Load(string folder, string packedFile)
    {
        var key = AtlasFile.KeyOf(folder);
        return AtlasFile.TryRead(packedFile, key) is { } layout ? new PackedAtlas(layout, [], [], FromFile: true) : Pack(folder);
    }

    /// <summary>Packs the pictures of <paramref name="folder"/> and the generated shapes.</summary>
    public static PackedAtlas Pack(string folder)
    {
        var unreadable = new List<string>();
        var problems = new List<string>();
        var layout = AtlasLayout.Pack(TextureAtlas.ReadPictures(problems.Add, folder, unreadable));
        return new PackedAtlas(layout, unreadable, problems, FromFile: false);
    }
}
