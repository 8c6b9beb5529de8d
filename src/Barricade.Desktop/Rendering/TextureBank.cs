using Barricade.Desktop.Assets;
using Barricade.Desktop.Rendering.Atlas;
using Barricade.Engine.Logging;
using Barricade.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Barricade.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// What to draw a sprite from: a texture, the pixels of it that show the picture (its place on an
/// atlas page, or the whole texture), the part of those outside which the picture is transparent
/// (<see cref="Content"/>), a part inside which it is fully opaque (<see cref="Opaque"/>, empty when
/// none), and the colour it is tinted by before the sprite's own tint.
/// A picture wider than one texture may hold comes as <see cref="Strips"/> laid left to right;
/// <see cref="Texture"/> is then the first strip and <see cref="Width"/> the whole width.
/// </summary>
internal readonly record struct SpriteTexture(Texture2D Texture, Rectangle Source, Rectangle Content, Rectangle Opaque, EngineColor BaseColor, Texture2D[]? Strips = null)
{
    public int Width => Strips is null ? Source.Width : StripWidth(Strips);
    public int Height => Source.Height;

    private static int StripWidth(Texture2D[] strips)
    {
        var w = 0;
        foreach (var s in strips) w += s.Width;
        return w;
    }
}

/// <summary>
/// Textures by sprite name. Every picture of the sprite folder and the renderer's own shapes are
/// in the atlas, packed before the bank is made, so neighbours in drawing order share a texture;
/// a very wide picture comes in strips <c>NAME_part0.png</c>, <c>NAME_part1.png</c>, ... with a
/// texture each; a sprite whose picture is missing is a white stand-in of its shape tinted by its
/// stand-in colour. Whole-texture skin pictures (for code that draws a texture from its corner)
/// are made when first asked for, cut out of the atlas's pages, which stay in memory for that. Every texture is made once and kept.
/// </summary>
internal sealed class TextureBank : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly GameLog _log;
    private readonly string _folder;
    private readonly Dictionary<string, Texture2D[]?> _pictures = new(StringComparer.Ordinal);
    private readonly AtlasLayout _layout;

    /// <summary>The debug line of a start that read the atlas packed with the package.</summary>
    public const string ReadPackedLine = "The atlas was read packed.";

    /// <param name="packed">The atlas of <paramref name="folder"/>'s pictures, packed beforehand.</param>
    public TextureBank(GraphicsDevice device, GameLog log, string folder, PackedAtlas packed)
    {
        _device = device;
        _log = log;
        _folder = folder;
        foreach (var problem in packed.Problems) log.Error(problem);
        log.Debug(packed.FromFile ? ReadPackedLine : "The atlas was packed at load (no packed atlas of these pictures).");
        Atlas = new TextureAtlas(device, packed.Layout);
        _layout = packed.Layout;
        foreach (var name in packed.Unreadable) _pictures[name] = null;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { XnaColor.White });
        Ellipse = Texture(AtlasShapes.MakeEllipse(128));
        WhiteRegion = Atlas[AtlasShapes.White];
        EllipseRegion = Atlas[AtlasShapes.Ellipse];
        SoftLineRegion = Atlas[AtlasShapes.SoftLine];
    }

    /// <summary>The atlas every picture and generated shape is packed into.</summary>
    public TextureAtlas Atlas { get; }

    /// <summary>A 1×1 white texture of its own, for code that draws a whole texture.</summary>
    public Texture2D White { get; }

    /// <summary>A white disc with a soft edge, premultiplied, as a texture of its own.</summary>
    public Texture2D Ellipse { get; }

    /// <summary>White in the atlas, for plain rectangles and lines (a source of one pixel).</summary>
    public AtlasRegion WhiteRegion { get; }

    /// <summary>The soft-edged white disc in the atlas.</summary>
    public AtlasRegion EllipseRegion { get; }

    /// <summary>A 1-pixel-wide white column bright in the middle and fading to both ends, in the atlas: a glow across a line.</summary>
    public AtlasRegion SoftLineRegion { get; }

    public SpriteTexture Get(Sprite sprite)
    {
        if (Atlas.TryFind(sprite.name, out var packed)) return new SpriteTexture(packed.Texture, packed.Source, packed.Content, packed.Opaque, EngineColor.white);
        var strips = Pictures(sprite.name);
        if (strips is not null) return new SpriteTexture(strips[0], strips[0].Bounds, strips[0].Bounds, Rectangle.Empty, EngineColor.white, strips.Length > 1 ? strips : null);
        var standIn = StandIn(sprite.Shape);
        return new SpriteTexture(standIn.Texture, standIn.Source, standIn.Content, standIn.Opaque, sprite.StandInColor);
    }

    /// <summary>A skin picture by name as a texture of its own (a button plate, the joystick, ...), or null when it is not shipped.</summary>
    public Texture2D? Skin(string name) => Pictures(name) is { Length: 1 } one ? one[0] : null;

    /// <summary>A skin picture's place in the atlas, or null when it is not shipped.</summary>
    public AtlasRegion? SkinRegion(string name) => Atlas.TryFind(name, out var region) ? region : null;

    public AtlasRegion StandIn(SpriteShape shape) => shape == SpriteShape.Ellipse ? EllipseRegion : WhiteRegion;

    private Texture2D[]? Pictures(string name)
    {
        if (_pictures.TryGetValue(name, out var strips)) return strips;
        // A picture of the atlas is cut out of its page in memory (the same pixels, already
        // premultiplied), so the first frame's button plates cost no file to decode.
        strips = _layout.TryFind(name, out var entry)
            ? [Texture(_layout.Pages[entry.Page].Cut(name, entry.Source))]
            : PictureStrips.Load(_folder, name, path => Read(name, path));
        _pictures[name] = strips;
        return strips;
    }

    private Texture2D? Read(string name, string path)
    {
        try
        {
            return Texture2D.FromFile(_device, path, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception ex)
        {
            _log.Error($"The picture '{name}' could not be read ({ex.Message}); a stand-in is drawn.");
            return null;
        }
    }

    private Texture2D Texture(AtlasPicture picture)
    {
        var texture = new Texture2D(_device, picture.Width, picture.Height);
        texture.SetData(picture.Rgba);
        return texture;
    }

    public void Dispose()
    {
        Atlas.Dispose();
        White.Dispose();
        Ellipse.Dispose();
        foreach (var strips in _pictures.Values)
            if (strips is not null)
                foreach (var t in strips) t.Dispose();
        _pictures.Clear();
    }
}
