using System.Numerics;
using Barricade.Engine.UI;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// Fits the 1920×1080 canvas into a window of any size at 16:9, centred, with bars on the
/// sides that do not match. Maps points both ways between window pixels and canvas pixels.
/// </summary>
internal readonly struct Letterbox
{
    public Letterbox(int windowWidth, int windowHeight)
    {
        // A minimised window reports 0×0; a 1×1 window keeps the maths finite.
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min(WindowWidth / Canvas.ReferenceWidth, WindowHeight / Canvas.ReferenceHeight);
        Width = Canvas.ReferenceWidth * Scale;
        Height = Canvas.ReferenceHeight * Scale;
        // Whole-pixel offsets keep text and thin lines sharp.
        OffsetX = MathF.Floor((WindowWidth - Width) / 2f);
        OffsetY = MathF.Floor((WindowHeight - Height) / 2f);
    }

    /// <summary>
    /// The letterbox of a window from its real client size; the back buffer's size stands in
    /// only while the window reports none (minimised, not yet shown).
    /// </summary>
    public static Letterbox ForWindow(int clientWidth, int clientHeight, int backBufferWidth, int backBufferHeight) =>
        clientWidth > 0 && clientHeight > 0 ? new Letterbox(clientWidth, clientHeight) : new Letterbox(backBufferWidth, backBufferHeight);

    /// <summary>The size the back buffer must take to match the client area, or null when it matches (or there is none).</summary>
    public static (int Width, int Height)? BackBufferToFollow(int clientWidth, int clientHeight, (int Width, int Height)? backBuffer)
    {
        if (clientWidth <= 0 || clientHeight <= 0 || backBuffer is not { } b) return null;
        return b.Width == clientWidth && b.Height == clientHeight ? null : (clientWidth, clientHeight);
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; }

    /// <summary>Width of the picture in window pixels.</summary>
    public float Width { get; }

    /// <summary>Height of the picture in window pixels.</summary>
    public float Height { get; }

    /// <summary>Left edge of the picture in the window.</summary>
    public float OffsetX { get; }

    /// <summary>Top edge of the picture in the window.</summary>
    public float OffsetY { get; }

    /// <summary>The picture's area in whole window pixels (for clipping).</summary>
    public (int X, int Y, int Width, int Height) PixelBounds =>
        ((int)OffsetX, (int)OffsetY, (int)MathF.Round(Width), (int)MathF.Round(Height));

    /// <summary>Maps a window pixel to the canvas (points in the bars fall outside 0..1920 × 0..1080).</summary>
    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    /// <summary>Maps a canvas point to a window pixel.</summary>
    public Vector2 ToWindow(Vector2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);
}
