/*
 * Draws UI canvases into a SpriteBatch that the caller has already begun. Both entry points take
 * the canvases in draw order, keep those of their mode and pass each to DrawCanvas with a UISpace,
 * which turns canvas rectangles into window pixels. DrawCanvas picks a drawing method by element
 * type and hands down the element's effective alpha, which has to be in a colour before it is
 * premultiplied. Skin pictures come from the texture bank, with flat rectangles or a generated
 * disc where one is missing. One element list serves all canvases, so a canvas must be finished
 * before the next begins.
 */
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Barricade.Engine.Rendering.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Draws the UI: world canvases in the world, then screen canvases over everything, each in
/// the event system's canvas order and element order (parents first). Plain images become
/// rounded cards, images of controls and bare buttons become skinned plates by state.
/// </summary>
internal sealed partial class UIRenderer
{
    /// <summary>
    /// An element counts as covering the canvas from this share of the reference width or height:
    /// of a side of 1000 canvas pixels, 980 are enough.
    /// </summary>
    private const float FullSpanShare = 0.98f;

    private readonly TextureBank _textures;
    private readonly TextRenderer _text;
    /// <summary>
    /// Emptied and refilled for each canvas, so the list's storage is reused from frame to frame.
    /// </summary>
    private readonly List<UIElement> _elements = new();

    /// <summary>Whether health bars take the outlined, notched look that needs no colour to read.</summary>
    public Func<bool> ClearHealthBars { get; init; } = () => false;

    public UIRenderer(TextureBank textures, TextRenderer text)
    {
        _textures = textures;
        _text = text;
    }

    /// <summary>Draws the world canvases (only when there is a camera to place them).</summary>
    public void DrawWorldCanvases(SpriteBatch batch, GameEngine engine, in WorldView view)
    {
        var canvases = engine.UI.CanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].mode == CanvasMode.World) DrawCanvas(batch, canvases[i], UISpace.ForWorld(canvases[i], view));
    }

    /// <summary>
    /// One space serves all screen canvases, since it depends on the letterbox alone; a world
    /// canvas needs its own, worked out from its position and size.
    /// </summary>
    public void DrawScreenCanvases(SpriteBatch batch, GameEngine engine, in Letterbox letterbox)
    {
        var space = UISpace.ForScreen(letterbox);
        var canvases = engine.UI.CanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].mode == CanvasMode.Screen) DrawCanvas(batch, canvases[i], space);
    }

    private void DrawCanvas(SpriteBatch batch, Canvas canvas, in UISpace space)
    {
        _elements.Clear();
        UIEventSystem.ElementsInDrawOrder(canvas, _elements);
        var world = canvas.mode == CanvasMode.World;
        foreach (var element in _elements)
        {
            var area = space.ToWindow(element.CanvasRect);
            // The element's opacity (its own times its parents') reaches every colour drawn for it.
            var alpha = element.EffectiveAlpha;
            if (alpha <= 0f) continue;
            // The first matching case wins, so the world slider has to stand before the plain one,
            // or health bars would be drawn as sliders with handles. An element of a type not
            // listed here draws nothing.
            switch (element)
            {
                case Image image: DrawImage(batch, image, area, space, world, alpha); break;
                case Button button: DrawButton(batch, button, area, space, alpha); break;
                case Slider slider when world: DrawHealthBar(batch, slider, area, alpha); break;
                case Slider slider: DrawSlider(batch, slider, area, space, alpha); break;
                case Joystick stick: DrawJoystick(batch, stick, area, alpha); break;
                case Text text: _text.Draw(batch, text, area, space.ScaleY, alpha); break;
            }
        }
    }

    private void DrawImage(SpriteBatch batch, Image image, in WindowRect area, in UISpace space, bool world, float alpha)
    {
        var control = ControlLook.ControlOn(image);
        var fill = Math.Clamp(image.fillAmount, 0f, 1f);
        if (fill <= 0f) return;
        if (image.sprite is null)
        {
            var colour = Faded(image.color, alpha);
            // The order of the cases matters: a control's plate takes the whole area whatever the
            // fill, while a part-filled image stays a plain rectangle, because a card is always
            // drawn at full width.
            if (control is not null && !world) Plate(batch, control, area, space, colour);
            else if (fill < 1f || world || SpansCanvas(image)) Fill(batch, new WindowRect(area.X, area.Y, area.Width * fill, area.Height), colour);
            else Card(batch, area, space, colour);
            return;
        }
        var picture = _textures.Get(image.sprite);
        var tint = Faded(picture.BaseColor * image.color * ControlLook.Tint(control), alpha);
        var target = image.preserveAspect ? FitAspect(area, image.sprite.Size.X, image.sprite.Size.Y) : area;
        // The source is cut from the right by the same share as the target, so a part-filled
        // picture is cropped and not squeezed: 64 pixels at a fill of 0.25 give 16. At least one
        // pixel is kept, as a tiny fill would round to an empty source.
        var source = picture.Source with { Width = Math.Max(1, (int)MathF.Round(picture.Source.Width * fill)) };
        var dest = new WindowRect(target.X, target.Y, target.Width * fill, target.Height).ToPixels();
        batch.Draw(picture.Texture, dest, source, Colors.Premultiplied(tint));
    }

    // Backdrops and dimmers that cover the canvas stay square; everything smaller is a card.
    private static bool SpansCanvas(UIElement element)
    {
        // One axis is enough, so a full-width strip across the canvas stays square too.
        var r = element.CanvasRect;
        return r.width >= Canvas.ReferenceWidth * FullSpanShare || r.height >= Canvas.ReferenceHeight * FullSpanShare;
    }

    private void Card(SpriteBatch batch, in WindowRect area, in UISpace space, EngineColor colour)
    {
        if (_textures.Skin(ControlLook.CardPicture) is { } card)
            NineSlice.Draw(batch, card, area, ControlLook.CardBorder, space.ScaleY, Colors.Premultiplied(colour));
        else Fill(batch, area, colour);
    }

    private static EngineColor Faded(EngineColor c, float alpha) => alpha >= 1f ? c : c.WithAlpha(c.a * alpha);

    private void Fill(SpriteBatch batch, in WindowRect area, EngineColor color)
    {
        // An empty or negative size is dropped here, so callers may pass a zero-width fill. The
        // source is a single pixel, which makes the scale given below equal to the size in window
        // pixels.
        if (area.Width <= 0f || area.Height <= 0f) return;
        batch.Draw(_textures.WhiteRegion.Texture, new XnaVector2(area.X, area.Y), _textures.WhiteRegion.Source, Colors.Premultiplied(color), 0f,
            XnaVector2.Zero, new XnaVector2(area.Width, area.Height), SpriteEffects.None, 0f);
    }

    /// <summary>
    /// The frame lies wholly outside the area. The top and bottom strips take in the corners and
    /// the side strips leave them out, so a translucent colour is not laid twice: around 100×40 at
    /// thickness 4 they are 108×4 and 4×40.
    /// </summary>
    private void Outline(SpriteBatch batch, in WindowRect area, float thickness, EngineColor color)
    {
        var t = MathF.Max(1f, MathF.Round(thickness));
        Fill(batch, new WindowRect(area.X - t, area.Y - t, area.Width + 2 * t, t), color);
        Fill(batch, new WindowRect(area.X - t, area.Y + area.Height, area.Width + 2 * t, t), color);
        Fill(batch, new WindowRect(area.X - t, area.Y, t, area.Height), color);
        Fill(batch, new WindowRect(area.X + area.Width, area.Y, t, area.Height), color);
    }

    /// <summary>
    /// The smaller of the two ratios keeps both sides inside: a 50×50 picture in a 200×100 area
    /// gets scale 2, becomes 100×100 and starts 50 pixels from the left. A size without extent
    /// returns the area unchanged.
    /// </summary>
    private static WindowRect FitAspect(in WindowRect area, float width, float height)
    {
        if (width <= 0 || height <= 0 || area.Width <= 0 || area.Height <= 0) return area;
        var scale = MathF.Min(area.Width / width, area.Height / height);
        var w = width * scale;
        var h = height * scale;
        return new WindowRect(area.X + (area.Width - w) / 2f, area.Y + (area.Height - h) / 2f, w, h);
    }
}
