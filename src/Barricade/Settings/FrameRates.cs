using System.Globalization;

namespace Barricade.Settings;

/// <summary>
/// The choices of the "Frame rate" setting and the cap each gives. None is under 60 frames a
/// second: the weapons fire at most once a frame, so a lower rate would slow the fast ones.
/// </summary>
public static class FrameRates
{
    /// <summary>The display's own refresh rate (the default).</summary>
    public const string Display = "display";
    /// <summary>No cap besides vertical sync.</summary>
    public const string Unlimited = "unlimited";
    /// <summary>The lowest cap, and the display's rate where it is not known.</summary>
    public const int Lowest = 60;

    /// <summary>The choices in the order the settings sheet steps through them.</summary>
    public static readonly IReadOnlyList<string> Choices = [Display, "60", "120", "144", Unlimited];

    /// <summary>The choice after <paramref name="current"/>, round to the first.</summary>
    public static string Next(string current)
    {
        var at = IndexOf(current);
        return Choices[(at + 1) % Choices.Count];
    }

    /// <summary>What the settings sheet shows for a choice.</summary>
    public static string Caption(string choice) => choice switch
    {
        Display => "Display",
        Unlimited => "Unlimited",
        _ => choice + " fps",
    };

    /// <summary>
    /// Frames a second to keep to, or null for no cap: the display's rate for <see cref="Display"/>
    /// (<see cref="Lowest"/> where the display tells none, and never under it).
    /// </summary>
    public static int? Cap(string choice, int? displayRate) => choice switch
    {
        Unlimited => null,
        Display => Math.Max(Lowest, displayRate ?? Lowest),
        _ => int.TryParse(choice, NumberStyles.None, CultureInfo.InvariantCulture, out var rate) ? Math.Max(Lowest, rate) : Math.Max(Lowest, displayRate ?? Lowest),
    };

    private static int IndexOf(string choice)
    {
        for (var i = 0; i < Choices.Count; i++)
            if (Choices[i] == choice) return i;
        return 0;
    }
}
