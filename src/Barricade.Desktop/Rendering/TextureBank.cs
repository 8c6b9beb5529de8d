using Barricade.Desktop.Hosting;
using Barricade.Engine.Logging;
using Barricade.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Barricade.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>A texture to draw a sprite with and the colour it is tinted by before the sprite's own tint.</summary>
internal readonly record struct SpriteTexture(Texture2D Texture, EngineColor BaseColor);

/// <summary>
/// Textures by sprite name: <c>assets/sprites/NAME.png</c> when present (premultiplied on load),
/// else a white stand-in of the sprite's shape tinted by its stand-in colour. Every texture is
/// made once and kept.
/// </summary>
internal sealed class TextureBank : IDisposable
{
    private const int EllipseResolution = 128;

    private readonly GraphicsDevice _device;
    private readonly GameLog _log;
    private readonly string _folder;
    private readonly Dictionary<string, Texture2D?> _pictures = new(StringComparer.Ordinal);

    public TextureBank(GraphicsDevice device, GameLog log, string folder)
    {
        _device = device;
        _log = log;
        _folder = folder;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { XnaColor.White });
        Ellipse = MakeEllipse(device, EllipseResolution);
    }

    /// <summary>A 1×1 white texture, for plain rectangles and lines.</summary>
    public Texture2D White { get; }

    /// <summary>A white disc with a soft edge, premultiplied.</summary>
    public Texture2D Ellipse { get; }

    public SpriteTexture Get(Sprite sprite)
    {
        if (!_pictures.TryGetValue(sprite.name, out var picture))
        {
            picture = Load(sprite.name);
            _pictures[sprite.name] = picture;
        }
        if (picture is not null) return new SpriteTexture(picture, EngineColor.white);
        return new SpriteTexture(StandIn(sprite.Shape), sprite.StandInColor);
    }

    public Texture2D StandIn(SpriteShape shape) => shape == SpriteShape.Ellipse ? Ellipse : White;

    private Texture2D? Load(string name)
    {
        var path = AssetPaths.FileFor(_folder, name, ".png");
        if (path is null || !File.Exists(path)) return null;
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

    public void Dispose()
    {
        White.Dispose();
        Ellipse.Dispose();
        foreach (var t in _pictures.Values) t?.Dispose();
        _pictures.Clear();
    }
}
