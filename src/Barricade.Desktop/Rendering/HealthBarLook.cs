using EngineColor = Barricade.Engine.Rendering.Color;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// The rectangles a health bar is drawn from, for every place that draws one. The plain look: a
/// dark frame, a deep red track, the fill and a light band along its top. The clear look, which
/// reads without telling red from green: a light outline round a near-black track, a bright fill,
/// and dark notches at each quarter, so the share left shows by length, lightness and count, not by hue.
/// </summary>
internal static class HealthBarLook
{
    private const float PlainFramePixels = 1.5f;
    private const float PlainFrameGrowsPerPixels = 10f;
    private const float PlainShineShare = 0.35f;
    private static readonly EngineColor PlainShine = EngineColor.white.WithAlpha(0.35f);

    public static readonly EngineColor Outline = EngineColor.FromHex("#F2F2F2");
    public static readonly EngineColor Track = EngineColor.FromHex("#101214");
    public static readonly EngineColor Notch = EngineColor.FromHex("#101214");
    public const int Quarters = 4;

    /// <summary>Most rectangles a look is made of: outline, track, fill and the notches.</summary>
    public const int MaxParts = 3 + Quarters - 1;

    /// <summary>The rectangles and colours of a bar in the plain or the clear look, back to front, into <paramref name="parts"/>; returns how many.</summary>
    public static int Parts(bool clear, float share, in WindowRect area, EngineColor colour, Span<(WindowRect Area, EngineColor Colour)> parts) =>
        clear ? ClearParts(share, area, colour, parts) : PlainParts(share, area, colour, parts);

    private static int PlainParts(float share, in WindowRect area, EngineColor colour, Span<(WindowRect Area, EngineColor Colour)> parts)
    {
        var frame = MathF.Max(1f, MathF.Round(PlainFramePixels * MathF.Max(1f, area.Height / PlainFrameGrowsPerPixels)));
        var n = 0;
        parts[n++] = (new WindowRect(area.X - frame, area.Y - frame, area.Width + 2 * frame, area.Height + 2 * frame), ControlLook.HealthFrame);
        parts[n++] = (area, ControlLook.HealthBack);
        var filled = area.Width * Math.Clamp(share, 0f, 1f);
        if (filled <= 0f) return n;
        parts[n++] = (area with { Width = filled }, colour);
        parts[n++] = (area with { Width = filled, Height = area.Height * PlainShineShare }, PlainShine);
        return n;
    }

    private static int ClearParts(float share, in WindowRect area, EngineColor colour, Span<(WindowRect Area, EngineColor Colour)> parts)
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

    private static EngineColor Lighter(EngineColor c) =>
        new(c.r + (1f - c.r) * 0.35f, c.g + (1f - c.g) * 0.35f, c.b + (1f - c.b) * 0.35f, c.a);
}
