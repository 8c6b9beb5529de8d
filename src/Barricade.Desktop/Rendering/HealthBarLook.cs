using Microsoft.Xna.Framework.Graphics;
using EngineColor = Barricade.Engine.Rendering.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// The health bar that reads without telling red from green: a light outline round a near-black
/// track, a bright fill, and dark notches at each quarter, so the share left shows by length,
/// lightness and count, not by hue.
/// </summary>
internal static class HealthBarLook
{
    public static readonly EngineColor Outline = EngineColor.FromHex("#F2F2F2");
    public static readonly EngineColor Track = EngineColor.FromHex("#101214");
    public static readonly EngineColor Notch = EngineColor.FromHex("#101214");
    public const int Quarters = 4;

    /// <summary>Most rectangles the look is made of: outline, track, fill and the notches.</summary>
    public const int MaxParts = 3 + Quarters - 1;

    /// <summary>The look's rectangles and colours, back to front, into <paramref name="parts"/>; returns how many.</summary>
    public static int Parts(float share, in WindowRect area, EngineColor colour, Span<(WindowRect Area, EngineColor Colour)> parts)
    {
        var line = MathF.Max(1f, MathF.Round(area.Height / 5f));
        var n = 0;
        parts[n++] = (new WindowRect(area.X - line, area.Y - line, area.Width + 2 * line, area.Height + 2 * line), Outline);
        parts[n++] = (area, Track);
        var filled = area.Width * Math.Clamp(share, 0f, 1f);
        // Lifted towards white, so the fill stands out from the track by lightness whatever its hue.
        if (filled > 0f) parts[n++] = (area with { Width = filled }, Lighter(colour));
        for (var q = 1; q < Quarters; q++)
            parts[n++] = (new WindowRect(area.X + area.Width * q / Quarters - line / 2f, area.Y, line, area.Height), Notch);
        return n;
    }

    /// <summary>Draws the bar with a plain white texture.</summary>
    public static void DrawClear(SpriteBatch batch, Texture2D white, float share, in WindowRect area, float alpha, EngineColor colour)
    {
        Span<(WindowRect Area, EngineColor Colour)> parts = stackalloc (WindowRect, EngineColor)[MaxParts];
        var n = Parts(share, area, colour, parts);
        for (var i = 0; i < n; i++) Fill(batch, white, parts[i].Area, parts[i].Colour, alpha);
    }

    private static EngineColor Lighter(EngineColor c) =>
        new(c.r + (1f - c.r) * 0.35f, c.g + (1f - c.g) * 0.35f, c.b + (1f - c.b) * 0.35f, c.a);

    private static void Fill(SpriteBatch batch, Texture2D white, in WindowRect r, EngineColor color, float alpha) =>
        batch.Draw(white, r.ToPixels(), Colors.Premultiplied(color.WithAlpha(color.a * alpha)));
}
