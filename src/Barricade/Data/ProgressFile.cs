using Barricade.Engine.Logging;

namespace Barricade.Data;

/// <summary>
/// Loads, saves and deletes the progress state (the process-wide fields of <see cref="SaveFile"/>)
/// through "Save.dat". Needs no engine: the save component, tests and the command line use it with
/// a folder and a log. No failure escapes: each is written to the error log and the game goes on.
/// </summary>
public sealed class ProgressFile
{
    private readonly SaveStore _store;
    private readonly GameLog _log;

    /// <summary>Works on "Save.dat" in <paramref name="folderPath"/>.</summary>
    public ProgressFile(string folderPath, GameLog log) : this(new SaveStore(folderPath), log) { }

    /// <summary>Works on the given store.</summary>
    public ProgressFile(SaveStore store, GameLog log)
    {
        _store = store;
        _log = log;
    }

    /// <summary>
    /// Writes the state. Returns false, with the reason in the error log, when the state or the
    /// old file stays as it was: a state that could not be loaded back, a held save, or a failed write.
    /// </summary>
    public bool SaveGame()
    {
        if (SaveFile.SavesHeldReason is { } held)
        {
            _log.Error($"SaveGame: not saved, {held}");
            return false;
        }
        var data = SaveDataCopy.FromProgressState();
        if (SaveDataCheck.FindFault(data) is { } fault)
        {
            _log.Error($"SaveGame: not saved, the progress state is not a game ({fault})");
            return false;
        }
        try
        {
            _store.Replace(NrbfSaveWriter.ToBytes(data));
            if (SaveFile.SaveFailureReported) _log.Debug($"SaveGame: {_store.SavePath} saved again");
            SaveFile.SaveFailureReported = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Told once: while the folder stays full or read-only every save fails the same way.
            var line = $"SaveGame: {_store.SavePath} not saved, the previous file is kept: {ex.Message}";
            if (SaveFile.SaveFailureReported) _log.Debug(line);
            else _log.Error(line);
            SaveFile.SaveFailureReported = true;
            return false;
        }
    }

    /// <summary>
    /// Reads the file into the state; with no file, builds, saves and reads back a new game. A
    /// damaged file is renamed aside and the player is told once where it went.
    /// </summary>
    public void LoadGame()
    {
        if (!_store.Exists)
        {
            _log.Debug($"LoadGame: no save file at {_store.SavePath}, a new game starts");
            StartNewGame();
            return;
        }
        switch (TryRead(out var data, out var problem))
        {
            case ReadOutcome.Read:
                SaveDataCopy.IntoProgressState(data!);
                break;
            case ReadOutcome.Damaged:
                SetAside(problem!);
                break;
            case ReadOutcome.Unreachable:
                _log.Error($"LoadGame: {_store.SavePath} cannot be opened, the state is kept: {problem}");
                // Nothing was ever loaded: play a new game in memory, but never write over a file
                // that may hold the player's progress.
                if (!IsLoaded) HoldSaves(SaveFile.BuildNewGame, $"{_store.SavePath} could not be opened");
                break;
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
        LoadGame();
    }

    private static bool IsLoaded => SaveFile.slotitems is not null;

    private void StartNewGame()
    {
        SaveFile.BuildNewGame();
        // A failed save leaves the new game in memory; the next save tries again.
        if (!SaveGame()) return;
        // Read back, so the records in memory are the ones in the file.
        if (TryRead(out var data, out var problem) == ReadOutcome.Read) SaveDataCopy.IntoProgressState(data!);
        else _log.Error($"LoadGame: the new game just saved cannot be read back, it stays in memory: {problem}");
    }

    private void SetAside(string reason)
    {
        string aside;
        try
        {
            aside = _store.SetAside(DateTime.UtcNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"LoadGame: {_store.SavePath} cannot be read ({reason}) nor moved aside ({ex.Message}); saving is held so it is not overwritten");
            if (!IsLoaded) HoldSaves(SaveFile.BuildNewGame, $"the unreadable {_store.SavePath} could not be moved aside");
            else HoldSaves(() => { }, $"the unreadable {_store.SavePath} could not be moved aside");
            return;
        }
        SaveFile.DamagedSaveNotice = aside;
        if (IsLoaded)
        {
            // A reload in the middle of a session: the state in memory is newer than anything on
            // disk, so it is kept and written back rather than replaced by a new game.
            _log.Error($"LoadGame: {_store.SavePath} cannot be read ({reason}); it was kept as {aside}, and the game in memory is saved again");
            SaveGame();
            return;
        }
        _log.Error($"LoadGame: {_store.SavePath} cannot be read ({reason}); it was kept as {aside}, and a new game starts");
        StartNewGame();
    }

    private static void HoldSaves(Action prepareState, string reason)
    {
        prepareState();
        SaveFile.SavesHeldReason = reason;
    }

    private ReadOutcome TryRead(out SaveData? data, out string? problem)
    {
        data = null;
        problem = null;
        try
        {
            data = NrbfSaveReader.Read(_store.ReadAll());
            return ReadOutcome.Read;
        }
        catch (SaveFormatException ex)
        {
            problem = OneLine(ex.Message);
            return ReadOutcome.Damaged;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = OneLine(ex.Message);
            return ReadOutcome.Unreachable;
        }
    }

    internal static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private enum ReadOutcome
    {
        Read,
        Damaged,
        Unreachable,
    }
}
