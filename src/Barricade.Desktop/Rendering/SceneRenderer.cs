using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Settings;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Draws one frame: black bars, the camera's background inside the letterboxed picture, the
/// world, world canvases, then screen canvases; everything is clipped to the picture. The world
/// and the screen canvases are batches of their own, so the texture changes and draw calls of each are known.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Set to 1, the world is drawn in one plain pass: the picture the depth passes must give, for comparing.</summary>
    public const string PlainDrawingVariable = "BARRICADE_PLAIN_DRAWING";

    private static readonly Engine.Rendering.Color NoCameraBackground = Engine.Rendering.Color.black;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureBank _textures;
    private readonly TextRenderer _text;
    private readonly WorldRenderer _world;
    private readonly UIRenderer _ui;
    /// <summary>
    /// The device ignores the scissor rectangle unless ScissorTestEnable is on; without it, sprites
    /// would spill into the bars.
    /// </summary>
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly PlayerOptions _options;

    public SceneRenderer(GraphicsDevice device, TextureBank textures, TextRenderer text, PlayerOptions? options = null)
    {
        _options = options ?? new PlayerOptions();
        text.TextFactor = () => _options.TextFactor;
        _device = device;
        _batch = new SpriteBatch(device);
        _textures = textures;
        _text = text;
        _world = new WorldRenderer(textures, new HealthBarRenderer(textures) { ClearHealthBars = () => _options.ClearHealthBars },
            Environment.GetEnvironmentVariable(PlainDrawingVariable) == "1");
        _ui = new UIRenderer(textures, text) { ClearHealthBars = () => _options.ClearHealthBars };
    }

    /// <summary>Texture changes and draw calls of the last frame drawn.</summary>
    public DrawCounts LastCounts { get; private set; }

    public void Draw(GameEngine engine, in Letterbox letterbox)
    {
        var start = _device.Metrics;
        _device.Clear(XnaColor.Black);
        var (x, y, w, h) = letterbox.PixelBounds;
        _device.ScissorRectangle = new Rectangle(x, y, w, h);
        var camera = Camera.Main(engine);

        var picture = new Rectangle(x, y, w, h);
        if (camera is not null)
        {
            // The camera-shake option scales only where the picture is drawn from.
            var at = ShakeView.DrawnPosition(camera, _options.ShakeFactor);
            var view = new WorldView(new System.Numerics.Vector2(at.X, at.Y), camera.orthographicSize, letterbox);
            _world.Draw(_batch, _device, engine, view, picture, Colors.Premultiplied(camera.backgroundColor), _clipped);
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped);
            _ui.DrawWorldCanvases(_batch, engine, view);
        }
        else
        {
            var white = _textures.WhiteRegion;
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped);
            _batch.Draw(white.Texture, picture, white.Source, Colors.Premultiplied(NoCameraBackground));
        }
        _batch.End();
        var worldEnd = _device.Metrics;

        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped);
        _ui.DrawScreenCanvases(_batch, engine, letterbox);
        _batch.End();
        LastCounts = DrawCounts.Between(start, worldEnd, _device.Metrics);
    }

    /// <summary>A band across the picture, under the battle's top bars, with a caption over whatever was drawn (a watched replay's).</summary>
    public void DrawCaption(string caption, in Letterbox letterbox)
    {
        var (x, y, w, h) = letterbox.PixelBounds;
        var band = new WindowRect(x, y + CaptionTop * letterbox.Scale, w, CaptionHeight * letterbox.Scale);
        var white = _textures.WhiteRegion;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped);
        _batch.Draw(white.Texture, band.ToPixels(), white.Source, new XnaColor(0f, 0f, 0f, 0.8f));
        _caption.text = caption;
        _text.Draw(_batch, _caption, band, letterbox.Scale);
        _batch.End();
    }

    /// <summary>The caption band's top in canvas pixels (the canvas is 1080 high): over the pavement, clear of the bars.</summary>
    public const float CaptionTop = 262f;

    /// <summary>The caption band's height in canvas pixels.</summary>
    public const float CaptionHeight = 104f;

    private readonly Engine.UI.Text _caption = new() { fontSize = 30f, color = Engine.Rendering.Color.white, alignment = Engine.UI.TextAnchor.MiddleCenter };

    public void Dispose()
    {
        _batch.Dispose();
        _world.Dispose();
        _clipped.Dispose();
        _text.Dispose();
        _textures.Dispose();
    }
}
