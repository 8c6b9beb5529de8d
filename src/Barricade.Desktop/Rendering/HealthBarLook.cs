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

    public static void DrawClear(SpriteBatch batch, Texture2D white, float share, in WindowRect area, float alpha, EngineColor fill)
    {
        var line = MathF.Max(1f, MathF.Round(area.Height / 5f));
        Fill(batch, white, new WindowRect(area.X - line, area.Y - line, area.Width + 2 * line, area.Height + 2 * line), Outline, alpha);
        Fill(batch, white, area, Track, alpha);
        var filled = area.Width * Math.Clamp(share, 0f, 1f);
        // Lifted towards white, so the fill stands out from the track by lightness whatever its hue.
        if (filled > 0f) Fill(batch, white, area with { Width = filled }, Lighter(fill), alpha);
        for (var q = 1; q < Quarters; q++)
        {
            var x = area.X + area.Width * q / Quarters - line / 2f;
            Fill(batch, white, new WindowRect(x, area.Y, line, area.Height), Notch, alpha);
        }
    }

    private static EngineColor Lighter(EngineColor c) =>
        new(c.r + (1f - c.r) * 0.35f, c.g + (1f - c.g) * 0.35f, c.b + (1f - c.b) * 0.35f, c.a);

    private static void Fill(SpriteBatch batch, Texture2D white, in WindowRect r, EngineColor color, float alpha) =>
        batch.Draw(white, r.ToPixels(), Colors.Premultiplied(color.WithAlpha(color.a * alpha)));
}
