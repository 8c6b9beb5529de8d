using Barricade.Data.Nrbf;
using Barricade.Engine.Core;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Data;

/// <summary>
/// The save service of one engine: loads, saves and deletes the progress state (the process-wide
/// fields of <see cref="SaveFile"/>) through "Save.dat", and remembers what the session learnt
/// about the file: whether saving is held, whether a failure was told, and what the player must
/// be told. Needs no engine: tests and the command line use it with a folder and a log. No
/// failure escapes: each is written to the error log and the game goes on.
/// </summary>
public sealed partial class ProgressFile
{
    private readonly SaveStore _store;
    private readonly GameLog _log;

    /// <summary>Works on "Save.dat" in <paramref name="folder"/>.</summary>
    public ProgressFile(DataFolder folder, GameLog log) : this(new SaveStore(folder), log) { }

    /// <summary>Works on the given store.</summary>
    public ProgressFile(SaveStore store, GameLog log)
    {
        _store = store;
        _log = log;
    }

    /// <summary>The save service of <paramref name="engine"/>, made over its data folder the first time it is asked for.</summary>
    public static ProgressFile Of(GameEngine engine) => engine.Services.Find<ProgressFile>() ?? MadeFor(engine);

    private static ProgressFile MadeFor(GameEngine engine) => engine.Services.GetOrAdd(() => new ProgressFile(engine.Storage, engine.Log));

    /// <summary>The file this service reads and writes.</summary>
    public SaveStore Store => _store;

    /// <summary>
    /// Why saving is held: an unreadable file could not be moved aside, so no save may replace it.
    /// Null in the normal case.
    /// </summary>
    public string? SavesHeldReason { get; private set; }

    /// <summary>
    /// Whether a failed write was already told in the error log: a folder that stays full or
    /// read-only fails every save, and is told once until a save goes through again.
    /// </summary>
    internal bool SaveFailureReported { get; private set; }

    /// <summary>
    /// The file kept beside the save this session (damaged, or as it was before a repair), for the
    /// menu to tell the player once; null when there is nothing to tell.
    /// </summary>
    public KeptSave? Kept { get; internal set; }

    /// <summary>The kept file the menu has already told about, so a return to the menu stays quiet.</summary>
    internal KeptSave? NoticeShownFor { get; set; }

    /// <summary>
    /// Why the last save did not reach the disk (a full disk, a read-only folder, a held save);
    /// null once a save succeeds. While it is set, a load keeps the game in memory, which is newer
    /// than the file, and the menu and the end panel say that progress is not being saved.
    /// </summary>
    public string? NotSavingReason { get; private set; }

    /// <summary>Raised as each save the game asks for begins, whatever its outcome (tests record what was saved).</summary>
    public event Action? Saving;

    /// <summary>
    /// Writes the state. Returns false, with the reason in the error log, when the state or the
    /// old file stays as it was: a state that could not be loaded back, a held save, or a failed write.
    /// </summary>
    public bool SaveGame()
    {
        Saving?.Invoke();
        return Write();
    }

    /// <summary>The save itself; the service's own saves (a new game, a state written back) come straight here.</summary>
    private bool Write()
    {
        if (SavesHeldReason is { } held)
        {
            _log.Error($"SaveGame: not saved, {held}");
            NotSavingReason = held;
            return false;
        }
        if (SaveWriting.Bytes(SaveDataCopy.FromProgressState(), out var refusal) is not { } bytes)
        {
            _log.Error($"SaveGame: not saved, the previous file is kept: {refusal}");
            NotSavingReason = refusal;
            return false;
        }
        try
        {
            if (_store.Replace(bytes) is { } aside)
            {
                _log.Error("SaveGame: " + WholeFiles.SetAsideLine(_store.SavePath, aside));
                Kept = new KeptSave(aside.Path, Repaired: false);
            }
            if (SaveFailureReported) _log.Debug($"SaveGame: {_store.SavePath} saved again");
            SaveFailureReported = false;
            NotSavingReason = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Told once: while the folder stays full or read-only every save fails the same way.
            var line = $"SaveGame: {_store.SavePath} not saved, the previous file is kept: {OneLine(ex.Message)}";
            if (SaveFailureReported) _log.Debug(line);
            else _log.Error(line);
            SaveFailureReported = true;
            NotSavingReason = SaveWriting.Describe(ex);
            return false;
        }
    }

    /// <summary>Deletes the file, then loads, which starts, saves and reads back a new game.</summary>
    public void DeleteSave()
    {
        try
        {
            _store.Delete();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"DeleteSave: {_store.SavePath} cannot be deleted: {ex.Message}");
            return;
        }
        // A new game is asked for, so the game in memory is not kept even while saves fail.
        Load();
    }

    private void HoldSaves(Action prepareState, string reason)
    {
        prepareState();
        SavesHeldReason = reason;
        NotSavingReason = reason;
    }

    internal static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
