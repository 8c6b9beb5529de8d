using System.Globalization;
using Barricade.Simulation;

namespace Barricade.Desktop.CommandLine;

/// <summary>The <c>--press</c> list: control names, each perhaps with "@FRAME", all of them controls the game has.</summary>
internal static class PressList
{
    /// <summary>The first fault of the list as one line, or null when every entry names a control.</summary>
    public static string? FindFault(string list)
    {
        var entries = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (entries.Length == 0) return "--press takes control names separated by commas, such as InventoryButton,InventorySlot2.";
        IReadOnlySet<string>? known = null;
        foreach (var entry in entries)
        {
            var at = entry.LastIndexOf('@');
            var name = at >= 0 ? entry[..at] : entry;
            if (at >= 0 && !int.TryParse(entry.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out _))
                return $"--press takes NAME or NAME@FRAME with a whole frame number, not '{entry}'.";
            if (known is null)
            {
                try
                {
                    known = ControlNames.All();
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // The names are found by building the scenes in a temporary folder.
                    return $"--press cannot check the control names: {ex.Message}";
                }
            }
            if (!known.Contains(name))
                return $"--press takes names of the game's controls, such as {string.Join(", ", known.Order(StringComparer.Ordinal).Take(4))}; there is no control named '{name}'.";
        }
        return null;
    }
}
