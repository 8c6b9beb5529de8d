namespace Barricade.Data;

public sealed partial class SaveFile
{
    /// <summary>
    /// Where a save file that could not be read was kept, for the menu to tell the player once;
    /// null when there is nothing to tell. The menu clears it after showing it.
    /// </summary>
    public static string? DamagedSaveNotice;

    /// <summary>
    /// Why saving is held: an unreadable file could not be moved aside, so no save may replace it.
    /// Null in the normal case.
    /// </summary>
    internal static string? SavesHeldReason;

    /// <summary>
    /// Whether a failed write was already told in the error log: a folder that stays full or
    /// read-only fails every save, and is told once until a save goes through again.
    /// </summary>
    internal static bool SaveFailureReported;

    /// <summary>The start-up load: when the component first becomes active, before its first frame.</summary>
    public override void Awake() => LoadGame();

    /// <summary>Reads "Save.dat" into the progress state, or creates, saves and reads back a new game.</summary>
    public void LoadGame() => Progress.LoadGame();

    /// <summary>Writes the progress state to "Save.dat"; a failure is logged and the old file kept.</summary>
    public void SaveGame() => Progress.SaveGame();

    /// <summary>Deletes "Save.dat" and starts a new game.</summary>
    public void DeleteSave() => Progress.DeleteSave();

    private ProgressFile Progress => new(Engine.Storage.Path, Engine.Log);
}
