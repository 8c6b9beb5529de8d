using Barricade.Data.Nrbf;

namespace Barricade.Data;

public sealed partial class ProgressFile
{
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

    private static bool IsLoaded => SaveFile.slotitems is not null;

    private void StartNewGame()
    {
        SaveFile.BuildNewGame();
        // A failed save leaves the new game in memory; the next save tries again.
        if (!Write()) return;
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
        DamagedSaveNotice = aside;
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

    private enum ReadOutcome
    {
        Read,
        Damaged,
        Unreachable,
    }
}
