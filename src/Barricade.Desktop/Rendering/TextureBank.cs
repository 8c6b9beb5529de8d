using Barricade.Desktop.Assets;
using Barricade.Desktop.Hosting;
using Barricade.Engine.Logging;
using Barricade.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Barricade.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// A texture to draw a sprite with and the colour it is tinted by before the sprite's own tint.
/// A picture wider than one texture may hold comes as <see cref="Strips"/> laid left to right;
/// <see cref="Texture"/> is then the first strip and <see cref="Width"/> the whole width.
/// </summary>
internal readonly record struct SpriteTexture(Texture2D Texture, EngineColor BaseColor, Texture2D[]? Strips = null)
{
    public int Width => Strips is null ? Texture.Width : StripWidth(Strips);
    public int Height => Texture.Height;

    private static int StripWidth(Texture2D[] strips)
    {
        var w = 0;
        foreach (var s in strips) w += s.Width;
        return w;
    }
}

/// <summary>
/// Textures by sprite name: <c>assets/sprites/NAME.png</c> when present (premultiplied on load),
/// or its strips <c>NAME_part0.png</c>, <c>NAME_part1.png</c>, ... for a very wide picture, else
/// a white stand-in of the sprite's shape tinted by its stand-in colour. Every texture is made
/// once and kept.
/// </summary>
internal sealed class TextureBank : IDisposable
{
    private const int EllipseResolution = 128;
    private const int SoftLineResolution = 64;
    private const int MaxStrips = 64;

    private readonly GraphicsDevice _device;
    private readonly GameLog _log;
    private readonly string _folder;
    private readonly Dictionary<string, Texture2D[]?> _pictures = new(StringComparer.Ordinal);

    public TextureBank(GraphicsDevice device, GameLog log, string folder)
    {
        _device = device;
        _log = log;
        _folder = folder;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { XnaColor.White });
        Ellipse = MakeEllipse(device, EllipseResolution);
        SoftLine = MakeSoftLine(device, SoftLineResolution);
    }

    /// <summary>A 1×1 white texture, for plain rectangles and lines.</summary>
    public Texture2D White { get; }

    /// <summary>A white disc with a soft edge, premultiplied.</summary>
    public Texture2D Ellipse { get; }

    /// <summary>A 1-pixel-wide white column bright in the middle and fading to both ends: a glow across a line.</summary>
    public Texture2D SoftLine { get; }

    public SpriteTexture Get(Sprite sprite)
    {
        var strips = Pictures(sprite.name);
        if (strips is not null) return new SpriteTexture(strips[0], EngineColor.white, strips.Length > 1 ? strips : null);
        return new SpriteTexture(StandIn(sprite.Shape), sprite.StandInColor);
    }

    /// <summary>A skin picture by name (a button plate, the joystick, ...), or null when it is not shipped.</summary>
    public Texture2D? Skin(string name) => Pictures(name) is { Length: 1 } one ? one[0] : null;

    public Texture2D StandIn(SpriteShape shape) => shape == SpriteShape.Ellipse ? Ellipse : White;

    private Texture2D[]? Pictures(string name)
    {
        if (_pictures.TryGetValue(name, out var strips)) return strips;
        strips = Load(name);
        _pictures[name] = strips;
        return strips;
    }

    private Texture2D[]? Load(string name)
    {
        var path = AssetPaths.FileFor(_folder, name, ".png");
        if (path is null) return null;
        if (File.Exists(path)) return Read(name, path) is { } one ? [one] : null;
        var strips = new List<Texture2D>();
        for (var i = 0; i < MaxStrips; i++)
        {
            var part = AssetPaths.FileFor(_folder, name + "_part" + i, ".png");
            if (part is null || !File.Exists(part)) break;
            var texture = Read(name, part);
            if (texture is null)
            {
                foreach (var t in strips) t.Dispose();
                return null;
            }
            strips.Add(texture);
        }
        return strips.Count > 0 ? strips.ToArray() : null;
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

    private static Texture2D MakeEllipse(GraphicsDevice device, int size)
    {
        var pixels = new XnaColor[size * size];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = x + 0.5f - radius;
            var dy = y + 0.5f - radius;
            // One pixel of soft edge; white premultiplied by coverage.
            var coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            pixels[y * size + x] = new XnaColor(coverage, coverage, coverage, coverage);
        }
        var texture = new Texture2D(device, size, size);
        texture.SetData(pixels);
        return texture;
    }

    private static Texture2D MakeSoftLine(GraphicsDevice device, int size)
    {
        var pixels = new XnaColor[size];
        for (var y = 0; y < size; y++)
        {
            var t = (y + 0.5f) / size * 2f - 1f;
            var a = MathF.Exp(-t * t * 4f) * Math.Clamp((1f - MathF.Abs(t)) * 4f, 0f, 1f);
            pixels[y] = new XnaColor(a, a, a, a);
        }
        var texture = new Texture2D(device, 1, size);
        texture.SetData(pixels);
        return texture;
    }

    public void Dispose()
    {
        White.Dispose();
        Ellipse.Dispose();
        SoftLine.Dispose();
        foreach (var strips in _pictures.Values)
            if (strips is not null)
                foreach (var t in strips) t.Dispose();
        _pictures.Clear();
    }
}
