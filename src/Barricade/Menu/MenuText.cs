using System.Globalization;

namespace Barricade.Menu;

/// <summary>Numbers as the player reads them: invariant culture, shortest form (1000, 12.5).</summary>
public static class MenuText
{
    /// <summary>A float in its shortest text.</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An integer as decimal text.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
