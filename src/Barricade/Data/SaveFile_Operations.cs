namespace Barricade.Data;

public sealed partial class SaveFile
{
    /// <summary>The start-up load: when the component first becomes active, before its first frame.</summary>
    public override void Awake() => LoadGame();

    /// <summary>Reads "Save.dat" into the progress state, or creates, saves and reads back a new game.</summary>
    public void LoadGame() => Progress.LoadGame();

    /// <summary>Writes the progress state to "Save.dat"; a failure is logged and the old file kept.</summary>
    public void SaveGame() => Progress.SaveGame();

    /// <summary>Deletes "Save.dat" and starts a new game.</summary>
    public void DeleteSave() => Progress.DeleteSave();

    /// <summary>The engine's one save service.</summary>
    private ProgressFile Progress => ProgressFile.Of(Engine);
}
