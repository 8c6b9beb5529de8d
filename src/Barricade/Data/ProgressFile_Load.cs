using Barricade.Data.Nrbf;
using Barricade.Engine.Storage;

namespace Barricade.Data;

public sealed partial class ProgressFile
{
    /// <summary>
    /// Reads the file into the state; with no file, builds, saves and reads back a new game. A
    /// damaged file (or a folder, pipe or device in its place) is renamed aside; a file with
    /// values no game reaches is repaired and kept as it was beside the save. The player is told
    /// once. While the last save has failed, the game in memory is newer than the file and stays.
    /// </summary>
    public void LoadGame()
    {
        if (IsLoaded && NotSavingReason is { } reason)
        {
            _log.Debug($"LoadGame: the last save failed ({reason}); the game in memory, newer than {_store.SavePath}, is kept");
            return;
        }
        Load();
    }

    private static bool IsLoaded => SaveFile.slotitems is not null;

    private void Load()
    {
        switch (_store.Kind)
        {
            case DataFileKind.Missing:
                _log.Debug($"LoadGame: no save file at {_store.SavePath}, a new game starts");
                StartNewGame();
                return;
            case DataFileKind.NotAFile:
                SetAside(DataFiles.NotAFileReason);
                return;
        }
        switch (TryRead(out var bytes, out var data, out var problem))
        {
            case ReadOutcome.Read:
                Take(bytes!, data!);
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

    /// <summary>Puts a file's game in play, repaired first; a repaired file is kept as it was and the repaired game saved.</summary>
    private void Take(byte[] original, SaveData data)
    {
        var repairs = SaveRepairer.Repair(data);
        SaveDataCopy.IntoProgressState(data);
        if (repairs.Count == 0) return;
        var what = string.Join("; ", repairs);
        string kept;
        try
        {
            kept = _store.KeepRepairedOriginal(original, DateTime.UtcNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"LoadGame: {_store.SavePath} held values no game reaches ({what}); they are repaired in play, but the file as it was cannot be kept ({OneLine(ex.Message)}), so saving is held");
            HoldSaves(() => { }, $"the repaired {_store.SavePath} could not be kept as it was");
            return;
        }
        Kept = new KeptSave(kept, Repaired: true);
        _log.Error($"LoadGame: {_store.SavePath} held values no game reaches ({what}); the file as it was is kept as {kept}, and the repaired game is saved");
        Write();
    }

    private void StartNewGame()
    {
        SaveFile.BuildNewGame();
        // A failed save leaves the new game in memory; the next save tries again.
        if (!Write()) return;
        // Read back, so the records in memory are the ones in the file.
        if (TryRead(out _, out var data, out var problem) == ReadOutcome.Read) SaveDataCopy.IntoProgressState(data!);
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
            _log.Error($"LoadGame: {_store.SavePath} cannot be read ({reason}) nor moved aside ({OneLine(ex.Message)}); saving is held so it is not overwritten");
            if (!IsLoaded) HoldSaves(SaveFile.BuildNewGame, $"the unreadable {_store.SavePath} could not be moved aside");
            else HoldSaves(() => { }, $"the unreadable {_store.SavePath} could not be moved aside");
            return;
        }
        Kept = new KeptSave(aside, Repaired: false);
        if (IsLoaded)
        {
            // A reload in the middle of a session: the state in memory is newer than anything on
            // disk, so it is kept and written back rather than replaced by a new game.
            _log.Error($"LoadGame: {_store.SavePath} cannot be read ({reason}); it was kept as {aside}, and the game in memory is saved again");
            Write();
            return;
        }
        _log.Error($"LoadGame: {_store.SavePath} cannot be read ({reason}); it was kept as {aside}, and a new game starts");
        StartNewGame();
    }

    private ReadOutcome TryRead(out byte[]? bytes, out SaveData? data, out string? problem)
    {
        bytes = null;
        data = null;
        problem = null;
        try
        {
            bytes = _store.ReadAll();
            data = NrbfSaveReader.Read(bytes);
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

    private enum ReadOutcome
    {
        Read,
        Damaged,
        Unreachable,
    }
}
