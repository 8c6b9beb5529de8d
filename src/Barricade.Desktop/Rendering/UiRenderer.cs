/*
 * Draws UI canvases as flat tinted rectangles, pictures, discs and text into a SpriteBatch that
 * the caller has already begun. The two entry points pick the canvases of their mode and give
 * DrawCanvas a space that maps canvas rectangles to window pixels. DrawCanvas sets Colors.Opacity
 * for each element before its drawing method runs and puts it back to 1 at the end, so the methods
 * below take no alpha of their own. Nearly all shapes go through Fill, which stretches the bank's
 * white texture. The element list is shared by all canvases, which must therefore be drawn one
 * after another.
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
/// the event system's canvas order and element order (parents first).
/// </summary>
internal sealed class UiRenderer
{
    private const float FocusRingCanvasPixels = 4f;
    /// <summary>
    /// The knob's diameter as a share of the joystick's, from which its travel is worked out as
    /// well.
    /// </summary>
    private const float KnobShare = 0.45f;
    /// <summary>
    /// In canvas pixels, so the handle keeps its proportion to the canvas when the window is
    /// resized.
    /// </summary>
    private const float HandleCanvasWidth = 10f;

    private readonly TextureBank _textures;
    private readonly TextRenderer _text;
    /// <summary>
    /// Holds the elements of the canvas being drawn; cleared before each one, or the previous
    /// canvas would be drawn again.
    /// </summary>
    private readonly List<UIElement> _elements = new();

    public UiRenderer(TextureBank textures, TextRenderer text)
    {
        _textures = textures;
        _text = text;
    }

    /// <summary>Draws the world canvases (only when there is a camera to place them).</summary>
    public void DrawWorldCanvases(SpriteBatch batch, GameEngine engine, in WorldView view)
    {
        var canvases = engine.UI.CanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].mode == CanvasMode.World) DrawCanvas(batch, canvases[i], UiSpace.ForWorld(canvases[i], view));
    }

    public void DrawScreenCanvases(SpriteBatch batch, GameEngine engine, in Letterbox letterbox)
    {
        // The letterbox is the same for all screen canvases, so the space is made once, outside
        // the loop.
        var space = UiSpace.ForScreen(letterbox);
        var canvases = engine.UI.CanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].mode == CanvasMode.Screen) DrawCanvas(batch, canvases[i], space);
    }

    private void DrawCanvas(SpriteBatch batch, Canvas canvas, in UiSpace space)
    {
        _elements.Clear();
        UIEventSystem.ElementsInDrawOrder(canvas, _elements);
        foreach (var element in _elements)
        {
            var area = space.ToWindow(element.CanvasRect);
            // The opacity is state kept outside this class, so it has to be set before the element
            // draws and again for each element, even one that is fully opaque.
            Colors.Opacity = element.EffectiveAlpha;
            // Matched by type, top to bottom; elements of other types are passed over without
            // drawing.
            switch (element)
            {
                case Image image: DrawImage(batch, image, area); break;
                case Button button: DrawButton(batch, button, area, space); break;
                case Slider slider: DrawSlider(batch, slider, area, space); break;
                case Joystick stick: DrawJoystick(batch, stick, area); break;
                case Text text: _text.Draw(batch, text, area, space.ScaleY); break;
            }
        }
        // Without this reset the last element's opacity would stay set for whatever uses Colors
        // next.
        Colors.Opacity = 1f;
    }

    private void DrawImage(SpriteBatch batch, Image image, in WindowRect area)
    {
        // An image belonging to a control takes that control's state tint, which is how a button
        // with its own image shows its state.
        var tint = image.color * ControlLook.Tint(ControlLook.ControlOn(image));
        var fill = Math.Clamp(image.fillAmount, 0f, 1f);
        if (fill <= 0f) return;
        if (image.sprite is null)
        {
            // Without a sprite the image is a plain bar that shrinks towards its left edge: 200
            // wide at a fill of 0.3 gives 60.
            Fill(batch, new WindowRect(area.X, area.Y, area.Width * fill, area.Height), tint);
            return;
        }
        var (texture, baseColor) = _textures.Get(image.sprite);
        var target = image.preserveAspect ? FitAspect(area, image.sprite.Size.X, image.sprite.Size.Y) : area;
        // Source and target are cut to the same share, so the visible part keeps its scale: a
        // texture 100 wide at a fill of 0.5 shows its left 50 pixels in the left half of the
        // target. The minimum of 1 keeps a very small fill from rounding to an empty source.
        var source = new XnaRectangle(0, 0, Math.Max(1, (int)MathF.Round(texture.Width * fill)), texture.Height);
        var dest = new WindowRect(target.X, target.Y, target.Width * fill, target.Height).ToPixels();
        batch.Draw(texture, dest, source, Colors.Premultiplied(baseColor * tint));
    }

    private void DrawButton(SpriteBatch batch, Button button, in WindowRect area, in UiSpace space)
    {
        // A button with its own image shows its state through that image's tint.
        if (!ControlLook.HasImage(button)) Fill(batch, area, ControlLook.ButtonPlate * ControlLook.Tint(button));
        // Drawn after the plate, and also for a button with its own image, whose plate is skipped
        // above.
        if (button.IsFocused) Outline(batch, area, FocusRingCanvasPixels * space.ScaleY, ControlLook.FocusRing);
    }

    private void DrawSlider(SpriteBatch batch, Slider slider, in WindowRect area, in UiSpace space)
    {
        var tint = ControlLook.Tint(slider.interactable ? slider : null);
        Fill(batch, area, slider.backgroundColor * tint);
        // The clamp keeps the fill and the handle on the track when the value lies outside 0 to 1.
        var filled = area.Width * Math.Clamp(slider.normalizedValue, 0f, 1f);
        Fill(batch, area with { Width = filled }, slider.fillColor * tint);
        // A slider that cannot be used ends here, with neither handle nor focus ring.
        if (!slider.interactable) return;
        var handle = HandleCanvasWidth * space.ScaleX;
        // Centred on the end of the fill: at scale 2 the handle is 20 wide, so at value 0 it
        // starts 10 pixels left of the track. It is drawn last of the three so that it covers the
        // edge between fill and background.
        Fill(batch, new WindowRect(area.X + filled - handle / 2f, area.Y, handle, area.Height), ControlLook.SliderHandle * tint);
        if (slider.IsFocused) Outline(batch, area, FocusRingCanvasPixels * space.ScaleY, ControlLook.FocusRing);
    }

    private void DrawJoystick(SpriteBatch batch, Joystick stick, in WindowRect area)
    {
        var tint = ControlLook.Tint(stick);
        // The shorter side is used so that the base stays round and inside an area that is not
        // square.
        var size = MathF.Min(area.Width, area.Height);
        var cx = area.X + area.Width / 2f;
        var cy = area.Y + area.Height / 2f;
        Disc(batch, cx, cy, size, ControlLook.JoystickBase * tint);
        // Half of what the knob leaves free: with size 100 the knob is 45 wide and may move 27.5
        // from the centre, which brings its edge to the base's rim at a value of 1. Y is
        // subtracted below because window Y grows downwards.
        var reach = size * (1f - KnobShare) / 2f;
        var value = stick.Value;
        Disc(batch, cx + value.X * reach, cy - value.Y * reach, size * KnobShare, ControlLook.JoystickKnob * tint);
    }

    /// <summary>
    /// The bank's white disc is scaled into a square around the centre and coloured by the tint.
    /// </summary>
    private void Disc(SpriteBatch batch, float cx, float cy, float diameter, EngineColor color) =>
        batch.Draw(_textures.Ellipse, new WindowRect(cx - diameter / 2f, cy - diameter / 2f, diameter, diameter).ToPixels(),
            Colors.Premultiplied(color));

    private void Fill(SpriteBatch batch, in WindowRect area, EngineColor color)
    {
        if (area.Width <= 0f || area.Height <= 0f) return;
        // The null source takes the whole texture, which is 1×1, so the scale is the size in
        // window pixels. A white texture of any other size would make all rectangles too large.
        batch.Draw(_textures.White, new XnaVector2(area.X, area.Y), null, Colors.Premultiplied(color), 0f,
            XnaVector2.Zero, new XnaVector2(area.Width, area.Height), SpriteEffects.None, 0f);
    }

    private void Outline(SpriteBatch batch, in WindowRect area, float thickness, EngineColor color)
    {
        // At least one whole pixel, so the frame does not vanish in a small window: a thickness of
        // 0.4 would round to 0.
        var t = MathF.Max(1f, MathF.Round(thickness));
        Fill(batch, new WindowRect(area.X - t, area.Y - t, area.Width + 2 * t, t), color);
        Fill(batch, new WindowRect(area.X - t, area.Y + area.Height, area.Width + 2 * t, t), color);
        // The sides span just the area's height, as the strips above and below already hold the
        // corners; overlapping them would darken a translucent frame there.
        Fill(batch, new WindowRect(area.X - t, area.Y, t, area.Height), color);
        Fill(batch, new WindowRect(area.X + area.Width, area.Y, t, area.Height), color);
    }

    private static WindowRect FitAspect(in WindowRect area, float width, float height)
    {
        if (width <= 0 || height <= 0 || area.Width <= 0 || area.Height <= 0) return area;
        // The tighter axis decides: a 40×20 picture in a 100×100 area has ratios 2.5 and 5, so it
        // is drawn 100×50, starting 25 pixels down. The check above keeps zero sizes out of the
        // divisions.
        var scale = MathF.Min(area.Width / width, area.Height / height);
        var w = width * scale;
        var h = height * scale;
        return new WindowRect(area.X + (area.Width - w) / 2f, area.Y + (area.Height - h) / 2f, w, h);
    }
}
