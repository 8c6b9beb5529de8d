using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Settings;
using Barricade.Scenes.Sheets;
using Barricade.Wiring;

namespace Barricade.Scenes;

/// <summary>What the options add to a battle: the settings button on the pause panel and its sheet, the statistics and the coach.</summary>
public static class BattleOptions
{
    /// <summary>Adds them to the battle scene being built.</summary>
    public static void Attach(GameEngine engine, GameController controller, BattleHud.Parts hud)
    {
        var hub = OptionsWiring.Ensure(engine);
        var sheet = SettingsPanel.Build(engine, hub);
        // The pause card's third place, under Menu.
        var card = hud.PausePanel.transform.GetChild(0).gameObject;
        var button = Widgets.Button(engine, "PauseSettingsButton", card.transform, BattlePanels.PauseThirdButtonRect, "Settings",
            BattleHud.ButtonFontSize, BattleHud.NeutralPlate, null, out _, Color.white, Widgets.CaptionBefore);
        button.onClick.AddListener(() => sheet.SetActive(true));
        // The sheet goes with the pause panel when the battle resumes by any other way.
        hud.PausePanel.AddComponent<CloseWithPanel>().Sheet = sheet;
        if (Coach.FirstBattleCoach.Applies()) CoachPlate.Build(engine, controller, hud);
        var recorder = controller.gameObject.AddComponent<Statistics.BattleStatsRecorder>();
        recorder.Controller = controller;
        recorder.Weapon = controller.Weapon.GetComponent<Weapons.Weapon>()!;
    }
}

/// <summary>Hides a sheet when the panel it was opened from goes.</summary>
public sealed class CloseWithPanel : Behaviour
{
    public GameObject Sheet = null!;

    /// <inheritdoc />
    public override void OnDisable() => Sheet.SetActive(false);
}
