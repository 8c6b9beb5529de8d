using System.Globalization;

namespace Barricade.Vocabulary;

/// <summary>Numbers as the player sees them: invariant culture, shortest form, halves to even.</summary>
public static class GameText
{
    /// <summary>A float in its shortest form: 1000, 12.5, 87.5.</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An integer as decimal text.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A float rounded to a whole number, halves to the even neighbour (22.5 → 22, 23.5 → 24); a
    /// value just under zero (a timer's last frame) reads 0, not -0.
    /// </summary>
    public static string Rounded(float value) => Number(MathF.Round(value, MidpointRounding.ToEven) + 0f);
}
