namespace Barricade.Data;

// Temporary stand-ins so the menu compiles before the real save operations land; this file is
// dropped in favour of the real LoadGame/SaveGame and the real damaged-file flag.
public sealed partial class SaveFile
{
    /// <summary>Path a damaged save file was moved to at the last load; null when none was.</summary>
    public static string? DamagedFileKeptAt;

    /// <summary>Temporary: does nothing.</summary>
    public void SaveGame() { }

    /// <summary>Temporary: does nothing.</summary>
    public void LoadGame() { }
}
