using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>
/// A part of a texture to draw from: the whole texture or one picture's pixels on an atlas page;
/// <see cref="Content"/> is the part of <see cref="Source"/> outside which the picture is transparent,
/// <see cref="Opaque"/> a part inside which it is fully opaque (empty when there is none).
/// </summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source, Rectangle Content, Rectangle Opaque)
{
    public int Width => Source.Width;
    public int Height => Source.Height;

    public static AtlasRegion Whole(Texture2D texture) => new(texture, texture.Bounds, texture.Bounds, Rectangle.Empty);
}

/// <summary>
/// The atlas on the graphics device: every picture of the sprite folder (but the strips of very
/// wide pictures) and the renderer's own shapes, so that the battle's sprites, one after another,
/// come from one texture and draw in one batch. It is packed beforehand (<see cref="PackedAtlas"/>)
/// and only sent to the device here.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    private readonly AtlasLayout _layout;
    private readonly Texture2D[] _pages;

    public TextureAtlas(GraphicsDevice device, AtlasLayout layout)
    {
        _layout = layout;
        _pages = layout.Pages.Select(p =>
        {
            var texture = new Texture2D(device, p.Width, Math.Max(1, p.Height));
            if (p.Height > 0) texture.SetData(p.Rgba);
            return texture;
        }).ToArray();
    }

    /// <summary>The pages' textures.</summary>
    public IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>The names the atlas holds.</summary>
    public IReadOnlyCollection<string> Names => _layout.Names;

    public bool TryFind(string name, out AtlasRegion region)
    {
        if (_layout.TryFind(name, out var entry))
        {
            region = new AtlasRegion(_pages[entry.Page], entry.Source, entry.Content, entry.Opaque);
            return true;
        }
        region = default;
        return false;
    }

    public AtlasRegion this[string name] => TryFind(name, out var r) ? r : throw new KeyNotFoundException(name);

    /// <summary>The pictures of the folder and the generated shapes, ready to pack (the files decoded side by side).</summary>
    /// <remarks>A picture that cannot be read is left out: <paramref name="unreadable"/> names it and <paramref name="report"/> is told why.</remarks>
    public static List<AtlasPicture> ReadPictures(Action<string>? report, string folder, ICollection<string> unreadable)
    {
        var names = PictureFiles.AtlasNames(folder);
        var read = new AtlasPicture?[names.Count];
        var problems = new string?[names.Count];
        Parallel.For(0, names.Count, i =>
        {
            try
            {
                read[i] = PictureFiles.Read(names[i], Path.Combine(folder, names[i] + ".png"));
            }
            catch (Exception ex)
            {
                problems[i] = ex.Message;
            }
        });
        var pictures = new List<AtlasPicture>(AtlasShapes.All());
        for (var i = 0; i < names.Count; i++)
        {
            if (read[i] is { } picture) pictures.Add(picture);
            else
            {
                report?.Invoke($"The picture '{names[i]}' could not be read ({problems[i]}); a stand-in is drawn.");
                unreadable.Add(names[i]);
            }
        }
        return pictures;
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
    }
}
