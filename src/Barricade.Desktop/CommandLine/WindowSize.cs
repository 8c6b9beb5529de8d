using System.Globalization;

namespace Barricade.Desktop.CommandLine;

/// <summary>A window size written WIDTHxHEIGHT on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 320;
    public const int Largest = 7680;

    /// <summary>The size, or null when the text is not WIDTHxHEIGHT within the bounds (or absent).</summary>
    public static WindowSize? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return null;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return null;
        if (w is < Smallest or > Largest || h is < Smallest or > Largest) return null;
        return new WindowSize(w, h);
    }
}
