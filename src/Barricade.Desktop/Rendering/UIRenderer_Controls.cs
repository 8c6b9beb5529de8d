/*
 * Draws buttons, sliders, health bars and joysticks from skin pictures, tinted by the control's
 * state, and falls back to flat rectangles or the bank's disc when a picture is missing.
 * DrawCanvas calls these methods with window rectangles, and DrawImage calls Plate for a control's
 * image without a sprite. Sizes given in canvas pixels are multiplied by the space's ScaleY, while
 * shares are taken of the control's own size. Focus rings are drawn after the control's body, so
 * that they lie over it.
 */
using Barricade.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Barricade.Engine.Rendering.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>The controls' looks: plates by state with a focus ring, sliders, health bars and the joystick.</summary>
internal sealed partial class UIRenderer
{
    private const float FocusRingCanvasPixels = 4f;
    private const float FocusRingReach = 10f;
    /// <summary>
    /// The knob's diameter as a share of the joystick's; it also decides how far the knob may
    /// travel.
    /// </summary>
    private const float KnobShare = 0.45f;
    /// <summary>
    /// The handle's side as a share of the slider's height; above 1, so the handle stands out over
    /// the track.
    /// </summary>
    private const float HandleShare = 1.9f;
    private const float PressedDrop = 2f;

    private void DrawButton(SpriteBatch batch, Button button, in WindowRect area, in UISpace space, float alpha)
    {
        // A button with its own image shows its state through that image.
        if (!ControlLook.HasImage(button)) Plate(batch, button, area, space, Faded(ControlLook.ButtonPlate, alpha));
        // Plate leaves the ring of a button to this line, so a button gets one ring whether its
        // plate was drawn here or by its own image.
        if (button.IsFocused) FocusRing(batch, area, space, alpha);
    }

    private void Plate(SpriteBatch batch, Selectable control, in WindowRect area, in UISpace space, EngineColor colour)
    {
        var tint = Colors.Premultiplied(ControlLook.PlateTint(control, colour));
        // A state without a picture of its own uses the normal plate; only when that is missing
        // too is a flat rectangle drawn.
        var plate = _textures.Skin(ControlLook.Plate(control)) ?? _textures.Skin(ControlLook.PlateNormal);
        if (plate is null)
        {
            Fill(batch, area, colour * ControlLook.Tint(control));
            return;
        }
        // A pressed plate sinks a little, as a key does.
        var at = control.IsPressed ? area with { Y = area.Y + PressedDrop * space.ScaleY } : area;
        NineSlice.Draw(batch, plate, at, ControlLook.PlateBorder, space.ScaleY, tint);
        // The ring goes around the resting area and not the sunken one, so it stays put while the
        // control is pressed.
        if (control.IsFocused && control is not Button) FocusRing(batch, area, space, colour.a);
    }

    private void FocusRing(SpriteBatch batch, in WindowRect area, in UISpace space, float alpha)
    {
        var ring = _textures.Skin(ControlLook.FocusRingPicture);
        var colour = Faded(ControlLook.FocusRing, alpha);
        if (ring is null)
        {
            Outline(batch, area, FocusRingCanvasPixels * space.ScaleY, colour);
            return;
        }
        // The ring's picture is drawn on a larger rectangle: at scale 1.5 the reach is 15, so a
        // 100×40 control gets a ring of 130×70.
        var reach = FocusRingReach * space.ScaleY;
        var around = new WindowRect(area.X - reach, area.Y - reach, area.Width + 2 * reach, area.Height + 2 * reach);
        NineSlice.Draw(batch, ring, around, ControlLook.PlateBorder + 8f, space.ScaleY, Colors.Premultiplied(colour));
    }

    private void DrawSlider(SpriteBatch batch, Slider slider, in WindowRect area, in UISpace space, float alpha)
    {
        var tint = ControlLook.Tint(slider.interactable ? slider : null);
        var filled = area.Width * Math.Clamp(slider.normalizedValue, 0f, 1f);
        var track = _textures.Skin(ControlLook.SliderTrack);
        if (track is null)
        {
            Fill(batch, area, Faded(slider.backgroundColor * tint, alpha));
            Fill(batch, area with { Width = filled }, Faded(slider.fillColor * tint, alpha));
        }
        else
        {
            // This scale makes the track picture exactly as high as the slider, so its end caps
            // keep their proportions at any height.
            var scale = area.Height / track.Height;
            NineSlice.Draw(batch, track, area, ControlLook.TrackBorder, scale, Colors.Premultiplied(Faded(slider.backgroundColor * tint, alpha)));
            // Under half a pixel no fill is drawn. Above that it is at least as wide as the slider
            // is high, leaving room for the end caps, but never wider than the slider: in a 200×20
            // area a value of 0.05 gives 10, drawn as 20.
            if (filled > 0.5f)
                NineSlice.Draw(batch, track, area with { Width = MathF.Max(filled, MathF.Min(area.Height, area.Width)) }, ControlLook.TrackBorder, scale,
                    Colors.Premultiplied(Faded(slider.fillColor * tint, alpha)));
        }
        // A slider that cannot be used shows its value alone, without handle or ring.
        if (!slider.interactable) return;
        var size = area.Height * HandleShare;
        // The handle is centred on the end of the fill, so at values 0 and 1 half of it reaches
        // past the slider's side.
        var handleArea = new WindowRect(area.X + filled - size / 2f, area.Y + area.Height / 2f - size / 2f, size, size);
        if (_textures.Skin(ControlLook.SliderHandlePicture) is { } handle)
            batch.Draw(handle, handleArea.ToPixels(), Colors.Premultiplied(Faded(EngineColor.white * tint, alpha)));
        else Fill(batch, handleArea, Faded(ControlLook.SliderHandle * tint, alpha));
        if (slider.IsFocused) FocusRing(batch, area, space, alpha);
    }

    /// <summary>A bar over a combatant on a world canvas, in the look every health bar has.</summary>
    private void DrawHealthBar(SpriteBatch batch, Slider slider, in WindowRect area, float alpha)
    {
        Span<(WindowRect Area, EngineColor Colour)> parts = stackalloc (WindowRect, EngineColor)[HealthBarLook.MaxParts];
        // The look writes its rectangles into the stack buffer and returns how many it used;
        // entries from n on hold nothing to draw. Parts are filled in order, so later ones cover
        // earlier ones.
        var n = HealthBarLook.Parts(ClearHealthBars(), slider.normalizedValue, area, slider.fillColor, parts);
        for (var i = 0; i < n; i++) Fill(batch, parts[i].Area, Faded(parts[i].Colour, alpha));
    }

    private void DrawJoystick(SpriteBatch batch, Joystick stick, in WindowRect area, float alpha)
    {
        var tint = ControlLook.Tint(stick);
        var size = MathF.Min(area.Width, area.Height);
        var cx = area.X + area.Width / 2f;
        var cy = area.Y + area.Height / 2f;
        // The travel leaves room for the knob's radius: with size 200 the knob is 90 wide and the
        // reach is 55, so at a value of 1 its edge lies at 55 + 45 = 100, just on the base's rim.
        var reach = size * (1f - KnobShare) / 2f;
        var value = stick.Value;
        var knobX = cx + value.X * reach;
        // Subtracted because window Y grows downwards, so a positive stick value moves the knob
        // up.
        var knobY = cy - value.Y * reach;
        var baseColor = Faded(ControlLook.JoystickBase * tint, alpha);
        var knobColor = Faded(ControlLook.JoystickKnob * tint, alpha);
        var basePicture = _textures.Skin(ControlLook.JoystickBasePicture);
        var knobPicture = _textures.Skin(ControlLook.JoystickKnobPicture);
        // The plain disc is a solid white shape, so it is made fainter than a skin picture would
        // be; otherwise the base would hide what lies beneath it.
        Disc(batch, basePicture ?? _textures.Ellipse, cx, cy, size, basePicture is null ? baseColor.WithAlpha(baseColor.a * 0.2f) : baseColor);
        Disc(batch, knobPicture ?? _textures.Ellipse, knobX, knobY, size * KnobShare, knobPicture is null ? knobColor.WithAlpha(knobColor.a * 0.6f) : knobColor);
    }

    private static void Disc(SpriteBatch batch, Texture2D texture, float cx, float cy, float diameter, EngineColor color) =>
        batch.Draw(texture, new WindowRect(cx - diameter / 2f, cy - diameter / 2f, diameter, diameter).ToPixels(), Colors.Premultiplied(color));
}
