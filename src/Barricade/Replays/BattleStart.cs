using Barricade.Ads;
using Barricade.Battle;
using Barricade.Coach;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Settings;
using Barricade.Vocabulary;

namespace Barricade.Replays;

/// <summary>
/// A battle's start, taken as its scene begins to load (in play) and put back at the same moment
/// (in a replay): the generator's state, the clock with its accumulator emptied, the zombie
/// counters, the rewarded advert, the held keys, and the save, settings and coach files it reads.
/// </summary>
public static class BattleStart
{
    /// <summary>Empties the clock's accumulator and takes the start; call as the battle scene begins to load.</summary>
    public static ReplayStart Capture(GameEngine engine)
    {
        engine.Time.ResetAccumulator();
        var folder = engine.Storage;
        var input = engine.Input;
        return new ReplayStart
        {
            Random = engine.Random.State,
            Clock = engine.Time.State,
            SpawnedZombieCount = GameController.spawnedZombieCount,
            CurrentZombieCount = GameController.currentZombieCount,
            MaxZombieCount = GameController.maxZombieCount,
            Ads = AdManager(engine)?.Snapshot() ?? default,
            HeldKeys = engine.Input.HeldKeys.Select(k => (int)k).Order().ToArray(),
            HeldButtons = engine.Input.HeldButtons.Select(b => (int)b).Order().ToArray(),
            Devices = new DeviceUse((byte)input.LastDevice, (byte)input.LastButtonDevice, input.PointerPosition.X, input.PointerPosition.Y, input.PointerHeld),
            Save = ReadFile(folder.FilePath(SaveStore.FileName)),
            Settings = ReadFile(folder.FilePath(GameSettings.FileName)),
            Coach = ReadFile(folder.FilePath(CoachFile.FileName)),
        };
    }

    /// <summary>
    /// Puts a recorded start back as the battle scene begins to load in a replay's engine, whose
    /// data folder is a throw-away one: the recorded save and coach files are written there, so
    /// the battle reads them and its saves stay there.
    /// </summary>
    public static void Apply(GameEngine engine, ReplayStart start)
    {
        var folder = engine.Storage;
        PutFile(folder.FilePath(SaveStore.FileName), start.Save);
        PutFile(folder.FilePath(CoachFile.FileName), start.Coach);
        engine.Random.State = start.Random;
        engine.Time.Restore(start.Clock);
        GameController.spawnedZombieCount = start.SpawnedZombieCount;
        GameController.currentZombieCount = start.CurrentZombieCount;
        GameController.maxZombieCount = start.MaxZombieCount;
        AdManager(engine)?.Restore(start.Ads);
        foreach (var key in start.HeldKeys) engine.Input.PressKey((Engine.Input.Key)key);
        foreach (var button in start.HeldButtons) engine.Input.PressButton((Engine.Input.PadButton)button);
        var d = start.Devices;
        engine.Input.RestoreDeviceUse((Engine.Input.InputDevice)d.LastDevice, (Engine.Input.InputDevice)d.LastButtonDevice, new System.Numerics.Vector2(d.PointerX, d.PointerY), d.PointerHeld);
    }

    /// <summary>Writes a recorded file into a replay's throw-away folder before the game is built there.</summary>
    public static void PutFile(string path, byte[]? bytes)
    {
        if (bytes is null) File.Delete(path);
        else File.WriteAllBytes(path, bytes);
    }

    private static AdManage? AdManager(GameEngine engine) => engine.FindWithTag(Tags.AdManager)?.GetComponent<AdManage>();

    private static byte[]? ReadFile(string path)
    {
        if (DataFiles.Probe(path) != DataFileKind.File) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            return bytes.Length <= ReplayFormat.MaxEmbeddedBytes ? bytes : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
