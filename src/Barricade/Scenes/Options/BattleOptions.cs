using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Options;

namespace Barricade.Scenes.Options;

/// <summary>What the options add to a battle: the settings button on the pause panel and its sheet, the statistics and the coach.</summary>
public static class BattleOptions
{
    /// <summary>Under the pause panel's menu button.</summary>
    public static readonly UIRect SettingsButtonRect = new(280, 525, 340, 90);
    public static readonly Color SettingsPlate = Color.FromHex("#4A5160");

    /// <summary>Adds them to the battle scene being built.</summary>
    public static void Attach(GameEngine engine, GameController controller, BattleHud.Parts hud)
    {
        var hub = OptionsHub.Ensure(engine);
        var sheet = SettingsPanel.Build(engine, hub);
        var card = hud.PausePanel.transform.GetChild(0);
        var obj = engine.CreateObject("PauseSettingsButton", card);
        var plate = obj.AddComponent<Image>();
        plate.rect = SettingsButtonRect;
        plate.color = SettingsPlate;
        var button = obj.AddComponent<Button>();
        button.rect = SettingsButtonRect;
        button.onClick.AddListener(() => sheet.SetActive(true));
        var caption = engine.CreateObject("Caption_PauseSettingsButton", obj.transform).AddComponent<Text>();
        caption.rect = new UIRect(0, 0, SettingsButtonRect.width, SettingsButtonRect.height);
        caption.text = "Settings";
        caption.fontSize = BattleHud.ButtonFontSize;
        caption.bold = true;
        caption.alignment = TextAnchor.MiddleCenter;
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
