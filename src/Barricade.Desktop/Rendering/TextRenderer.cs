using System.Runtime.CompilerServices;
using Barricade.Engine.UI;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Draws UI text with the bundled fonts. Glyphs are rasterised at the size the text has on the
/// window (canvas size × window scale), never stretched, so letters stay sharp at any window size.
/// Line breaks are worked out once per text, size and width, and kept until one of them changes.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private const string RegularFile = "DejaVuSans.ttf";
    private const string BoldFile = "DejaVuSans-Bold.ttf";
    /// <summary>
    /// Outline thickness as a share of the pixel size: 36-pixel text gets 2 pixels.
    /// </summary>
    private const float OutlineFraction = 1f / 18f;

    private readonly FontSystem _regular = new();
    private readonly FontSystem _bold = new();
    private readonly Dictionary<int, DynamicSpriteFont> _regularSizes = new();
    private readonly Dictionary<int, DynamicSpriteFont> _boldSizes = new();
    private readonly ConditionalWeakTable<Text, Layout> _layouts = new();
    private readonly ConditionalWeakTable<Text, Fit> _fits = new();
    private readonly List<string> _fitLines = new();

    /// <summary>The player's text size as a factor (1, 1.25 or 1.5).</summary>
    public Func<float> TextFactor { get; set; } = () => 1f;

    public TextRenderer(string fontFolder)
    {
        _regular.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, RegularFile)));
        _bold.AddFont(File.ReadAllBytes(Path.Combine(fontFolder, BoldFile)));
    }

    /// <summary>
    /// Draws a text into a window rectangle; <paramref name="scale"/> is window pixels per canvas
    /// pixel, <paramref name="opacity"/> the element's opacity.
    /// </summary>
    public void Draw(SpriteBatch batch, Text text, in WindowRect area, float scale, float opacity = 1f)
    {
        if (string.IsNullOrEmpty(text.text) || text.color.a <= 0f) return;
        var laidOut = Math.Max(1, (int)MathF.Round(text.fontSize * scale));
        var pixelSize = SizeAt(text, laidOut, area);
        var font = FontOf(text.bold, pixelSize);
        var layout = LayoutOf(text, font, pixelSize, area.Width);

        var lineHeight = (float)font.LineHeight;
        var (column, _) = Split(text.alignment);
        var top = TopOf(text.alignment, area, lineHeight * layout.Lines.Count);
        var color = Colors.Premultiplied(text.color, opacity);
        var outline = text.outline ? new XnaColor(0f, 0f, 0f, color.A / 255f) : default;
        var outlineOffset = MathF.Max(1f, MathF.Round(pixelSize * OutlineFraction));

        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var left = LeftOf(column, area, layout.Widths[i]);
            // Whole pixels: glyph bitmaps drawn between pixels come out blurred.
            var at = new XnaVector2(MathF.Round(left), MathF.Round(top + i * lineHeight));
            var line = layout.Lines[i];
            if (text.outline)
            {
                font.DrawText(batch, line, at + new XnaVector2(-outlineOffset, 0), outline);
                font.DrawText(batch, line, at + new XnaVector2(outlineOffset, 0), outline);
                font.DrawText(batch, line, at + new XnaVector2(0, -outlineOffset), outline);
                font.DrawText(batch, line, at + new XnaVector2(0, outlineOffset), outline);
            }
            font.DrawText(batch, line, at, color);
        }
    }

    /// <summary>
    /// The window area a text's lines take when drawn into a rectangle, as the fit to the
    /// rectangle counts them: where it spills out of its rectangle or plate, or reaches a
    /// neighbour. Empty for no text.
    /// </summary>
    public WindowRect DrawnArea(Text text, in WindowRect area, float scale)
    {
        if (string.IsNullOrEmpty(text.text)) return new WindowRect(area.X, area.Y, 0f, 0f);
        var pixelSize = PixelSizeOf(text, area, scale);
        var font = FontOf(text.bold, pixelSize);
        var layout = LayoutOf(text, font, pixelSize, area.Width);
        var blockHeight = (float)font.LineHeight * layout.Lines.Count;
        var top = MathF.Round(TopOf(text.alignment, area, blockHeight));
        var (column, _) = Split(text.alignment);
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var width in layout.Widths)
        {
            var at = MathF.Round(LeftOf(column, area, width));
            (left, right) = (MathF.Min(left, at), MathF.Max(right, at + width));
        }
        return new WindowRect(left, top, right - left, blockHeight);
    }

    private static float TopOf(TextAnchor anchor, in WindowRect area, float blockHeight) => Split(anchor).Row switch
    {
        0 => area.Y,
        1 => area.Y + (area.Height - blockHeight) / 2f,
        _ => area.Y + area.Height - blockHeight,
    };

    private static float LeftOf(int column, in WindowRect area, float width) => column switch
    {
        0 => area.X,
        1 => area.X + (area.Width - width) / 2f,
        _ => area.X + area.Width - width,
    };

    /// <summary>The window-pixel size a text is drawn at in a rectangle, with the player's text size.</summary>
    public int PixelSizeOf(Text text, in WindowRect area, float scale) =>
        SizeAt(text, Math.Max(1, (int)MathF.Round(text.fontSize * scale)), area);

    /// <summary>Whether a text wrapped at a pixel size fits a rectangle: every line as wide at most, the lines as high at most.</summary>
    public bool Fits(Text text, int pixelSize, in WindowRect area) => LinesAt(text, pixelSize, area) is { } count && count > 0;

    /// <summary>The width of one line of text at a pixel size, in window pixels.</summary>
    public float LineWidth(string line, bool bold, int pixelSize) => FontOf(bold, pixelSize).MeasureString(line).X;

    /// <summary>The height of a line at a pixel size, in window pixels.</summary>
    public float LineHeight(bool bold, int pixelSize) => FontOf(bold, pixelSize).LineHeight;

    /// <summary>The number of lines a text is broken into at a pixel size in a rectangle's width.</summary>
    public int LineCount(Text text, int pixelSize, in WindowRect area) => Wrap(text, pixelSize, area.Width);

    /// <summary>The laid-out size enlarged by the player's text size, as far as the text still fits its rectangle.</summary>
    private int SizeAt(Text text, int laidOut, in WindowRect area)
    {
        var enlarged = Math.Max(1, (int)MathF.Round(laidOut * TextFactor()));
        if (enlarged <= laidOut) return laidOut;
        var fit = _fits.GetOrCreateValue(text);
        if (fit.Text == text.text && fit.LaidOut == laidOut && fit.Enlarged == enlarged && fit.Bold == text.bold
            && fit.Width == area.Width && fit.Height == area.Height)
            return fit.Size;
        // A one-line text (a caption, a value) stays on one line; a paragraph may take more lines.
        var singleLine = Wrap(text, laidOut, area.Width) == 1;
        var box = area;
        fit.Size = TextFit.PixelSize(laidOut, enlarged, size => LinesAt(text, size, box) is { } count && (!singleLine || count == 1));
        (fit.Text, fit.LaidOut, fit.Enlarged, fit.Bold, fit.Width, fit.Height) = (text.text, laidOut, enlarged, text.bold, area.Width, area.Height);
        return fit.Size;
    }

    /// <summary>The number of lines at a size when they fit the rectangle, else null.</summary>
    private int? LinesAt(Text text, int pixelSize, in WindowRect area)
    {
        var count = Wrap(text, pixelSize, area.Width);
        var font = FontOf(text.bold, pixelSize);
        if (count * font.LineHeight > area.Height + 0.5f) return null;
        foreach (var line in _fitLines)
            if (font.MeasureString(line).X > area.Width + 0.5f) return null;
        return count;
    }

    private int Wrap(Text text, int pixelSize, float width)
    {
        var font = FontOf(text.bold, pixelSize);
        TextLayout.Wrap(text.text ?? "", width, s => font.MeasureString(s).X, _fitLines);
        return _fitLines.Count;
    }

    private DynamicSpriteFont FontOf(bool bold, int pixelSize)
    {
        var sizes = bold ? _boldSizes : _regularSizes;
        if (!sizes.TryGetValue(pixelSize, out var font))
        {
            font = (bold ? _bold : _regular).GetFont(pixelSize);
            sizes[pixelSize] = font;
        }
        return font;
    }

    /// <summary>
    /// Reuses the stored layout while content, pixel size, weight and width match; weight and size
    /// also determine the font. A new entry has a null Text, so it is filled on first use.
    /// </summary>
    private Layout LayoutOf(Text text, DynamicSpriteFont font, int pixelSize, float width)
    {
        var layout = _layouts.GetOrCreateValue(text);
        var content = text.text!;
        if (layout.Text == content && layout.PixelSize == pixelSize && layout.Bold == text.bold && layout.MaxWidth == width)
            return layout;
        layout.Text = content;
        layout.PixelSize = pixelSize;
        layout.Bold = text.bold;
        layout.MaxWidth = width;
        TextLayout.Wrap(content, width, s => font.MeasureString(s).X, layout.Lines);
        // Widths is rebuilt after Wrap has refilled Lines, as Draw reads both by the same index.
        layout.Widths.Clear();
        foreach (var line in layout.Lines) layout.Widths.Add(font.MeasureString(line).X);
        return layout;
    }

    /// <summary>Column (0 left, 1 centre, 2 right) and row (0 top, 1 middle, 2 bottom) of an anchor.</summary>
    private static (int Column, int Row) Split(TextAnchor anchor)
    {
        // Relies on anchor values running row by row from the top left: 5 gives column 2, row 1.
        var i = (int)anchor;
        return (i % 3, i / 3);
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    private sealed class Fit
    {
        public string? Text;
        public int LaidOut, Enlarged, Size;
        public bool Bold;
        public float Width, Height;
    }

    private sealed class Layout
    {
        public string? Text;
        public int PixelSize;
        public bool Bold;
        public float MaxWidth;
        public readonly List<string> Lines = new();
        public readonly List<float> Widths = new();
    }
}
