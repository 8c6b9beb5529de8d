using Barricade.Ads.House;
using Barricade.Autopilot;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Data.Nrbf;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Simulation;

/// <summary>
/// Plays battle after battle through the game's real scenes, as a person would: at the menu a
/// mode's play control, in the battle the autopilot, at the end the advert's close control when an
/// advert is up, then the end panel's collect or menu control, back to the menu. Classic and wave
/// battles are mixed by a seeded draw; each return to the menu is checked.
/// </summary>
public static class SoakRun
{
    /// <summary>The outcome of a battle that had not ended when its game time ran out.</summary>
    public const string TimedOut = "timeout";

    /// <summary>Game seconds a battle may take before it counts as stuck.</summary>
    public const float MaxBattleSeconds = 1200f;

    /// <summary>Upgrades tried at each visit to the inventory.</summary>
    private const int UpgradesPerVisit = 3;

    /// <summary>Frames a scene change or a control may take to answer.</summary>
    private const int MaxFramesToAnswer = 600;

    public static SoakReport Run(DataFolder folder, int battles, int seed, float frameSeconds, Action<SoakBattle>? onBattle = null)
    {
        ProcessState.Reset();
        // Sound as the desktop plays it without a device: nothing kept. The headless default records
        // every request for tests, which would be counted here as the game's own heap.
        var (engine, _, ads) = GameSetup.Create(folder, seed, new SilentAudio());
        var draw = new Random(seed);
        GameStart.OpenMenu(engine);
        engine.Step(frameSeconds);
        var store = ProgressFile.Of(engine).Store;
        // The soak's own records take no more room as battles go by: a list sized at once, values
        // without allocations, and the log harvested (errors kept) and emptied after each battle.
        var list = new List<SoakBattle>(battles);
        var errors = new List<string>();
        for (var n = 1; n <= battles; n++)
        {
            var battle = PlayOne(engine, ads, store, n, draw, frameSeconds);
            list.Add(battle);
            errors.AddRange(engine.Capture.ErrorLines);
            engine.Capture.Clear();
            onBattle?.Invoke(battle);
            if (battle.Outcome == TimedOut) break;
        }
        return new SoakReport(list, errors);
    }

    /// <summary>One battle from the menu and back; the engine must be at the menu.</summary>
    public static SoakBattle PlayOne(GameEngine engine, HouseAdService ads, SaveStore store, int number, Random draw, float frame)
    {
        var mode = draw.Next(3) == 0 ? LevelKinds.WaveMode : LevelKinds.ClassicMode;
        var then = draw.Next(2) == 0 ? "EndGame" : "ReturnMenu";
        Shop(engine, frame);
        Press(engine, mode == LevelKinds.WaveMode ? "WavePlayButton" : "ClassicPlayButton");
        StepUntil(engine, frame, () => engine.ActiveSceneIndex == SceneIndex.Battle, "the battle to load");
        engine.Step(frame); // the controller's set-up
        var controller = engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        Autopilot.Autopilot.Attach(engine, BotKind.Autopilot);
        var start = engine.Time.timeAsDouble;
        while (controller.EndedHow is null && engine.Time.timeAsDouble - start < MaxBattleSeconds) engine.Step(frame);
        var seconds = engine.Time.timeAsDouble - start;
        var kind = controller.GameModeNow;
        if (controller.EndedHow is not { } outcome)
            return new SoakBattle(number, mode, kind, TimedOut, then, seconds, SaveFile.Gold, SaveFile.Emerald, SaveFile.Level, null, 0);

        // An interstitial covers the panel until its close control answers (after its countdown).
        StepUntil(engine, frame, () => ads.Showing is null || TryPress(engine, "Close"), "the advert to close");
        Press(engine, then == "EndGame" ? "ClaimButton" : "EndMenuButton");
        // Leaving a level's prize behind asks first: the soak answers Leave.
        if (then != "EndGame") TryPress(engine, BattleSimulation.EndMenuLeave);
        StepUntil(engine, frame, () => engine.ActiveSceneIndex == SceneIndex.Menu, "the menu to load");
        engine.Step(frame);
        return new SoakBattle(number, mode, kind, outcome, then, seconds, SaveFile.Gold, SaveFile.Emerald, SaveFile.Level,
            SaveProblem(store), HeapAfterCollection(), engine.Objects.Count, engine.Components.Count);
    }

    /// <summary>
    /// Spends gold as a player would between battles: the inventory, the first weapon on show,
    /// its upgrade control pressed a few times (refused without enough gold), the panel closed.
    /// </summary>
    private static void Shop(GameEngine engine, float frame)
    {
        Press(engine, "InventoryButton");
        engine.Step(frame);
        Press(engine, "InventorySlot0");
        engine.Step(frame);
        for (var i = 0; i < UpgradesPerVisit; i++)
        {
            Press(engine, "UpgradeButton");
            engine.Step(frame);
        }
        Press(engine, "InventoryPanelClose");
        engine.Step(frame);
    }

    /// <summary>Why the save file does not load, or null when it loads and holds what the game holds.</summary>
    public static string? SaveProblem(SaveStore store)
    {
        try
        {
            var data = NrbfSaveReader.Read(store.ReadAll());
            if (data.Gold != SaveFile.Gold || data.Emerald != SaveFile.Emerald || data.Level != SaveFile.Level)
                return $"the file holds gold {data.Gold}, ruby {data.Emerald}, level {data.Level}; the game {SaveFile.Gold}, {SaveFile.Emerald}, {SaveFile.Level}";
            return null;
        }
        catch (Exception ex) when (ex is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    private static long HeapAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static void Press(GameEngine engine, string name)
    {
        if (!TryPress(engine, name)) throw new InvalidOperationException($"the control {name} does not answer");
    }

    private static bool TryPress(GameEngine engine, string name)
    {
        var button = FindButton(engine, name);
        return button is not null && button.Click();
    }

    private static Button? FindButton(GameEngine engine, string name)
    {
        foreach (var o in engine.Objects)
            if (o.name == name && !o.IsDestroyed && o.activeInHierarchy && o.GetComponent<Button>() is { } b) return b;
        return null;
    }

    private static void StepUntil(GameEngine engine, float frame, Func<bool> done, string what)
    {
        for (var i = 0; !done(); i++)
        {
            if (i >= MaxFramesToAnswer) throw new InvalidOperationException($"waited {MaxFramesToAnswer} frames for {what}");
            engine.Step(frame);
        }
    }
}
