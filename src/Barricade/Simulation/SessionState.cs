using Barricade.Settings;
using Barricade.Wiring;
using System.Text.Json.Nodes;
using Barricade.Controls;
using Barricade.Engine.Core;
using Barricade.Vocabulary;

namespace Barricade.Simulation;

/// <summary>
/// What a scripted window run shows of the engine after a frame, for tests that drive the real
/// window: the scene, the device used last, the pad's connection, the focus and the panel on top,
/// the pad's bindings, and in a battle whether it is paused, the shots fired, the weapon slot in
/// hand, where the character stands and what the control captions say. Only reads.
/// </summary>
public static class SessionState
{
    /// <summary>The state as one JSON object.</summary>
    public static JsonObject Read(GameEngine engine)
    {
        var input = engine.Input;
        var hub = OptionsWiring.Ensure(engine);
        var bindings = new JsonObject();
        foreach (var action in GameActionNames.All) bindings[action.ToString()] = KeyNames.Join(hub.Bindings.Pad(action));
        var state = new JsonObject
        {
            ["scene"] = engine.ActiveSceneIndex == SceneIndex.Battle ? "battle" : engine.ActiveSceneIndex == SceneIndex.Menu ? "menu" : "none",
            ["device"] = input.LastDevice.ToString(),
            ["padConnected"] = input.GamepadConnected,
            ["focus"] = engine.UI.Focused is { } focused && engine.UI.FocusShown ? focused.gameObject.name : null,
            ["panel"] = engine.UI.TopPanel?.gameObject.name,
            ["timeScale"] = engine.Time.timeScale,
            ["vibration"] = hub.Options.Vibration,
            ["padBindings"] = bindings,
        };
        if (engine.FindObjectOfType<BattleInput>() is { } battle) state["battle"] = Battle(battle);
        return state;
    }

    private static JsonObject Battle(BattleInput battle) => new()
    {
        ["paused"] = battle.PausePanel.activeSelf,
        ["playing"] = battle.Playing,
        ["shots"] = battle.Weapon.ShotsFired,
        ["slot"] = battle.Weapon.CurrentSlot,
        ["characterX"] = MathF.Round(battle.Controller.Character[0].transform.position.X, 3),
        ["fireCaption"] = battle.FireCaption.text,
        ["changeCaption"] = battle.ChangeCaption.text,
        ["pauseCaption"] = battle.PauseCaption.text,
        ["hint"] = battle.Hint.text,
    };
}
