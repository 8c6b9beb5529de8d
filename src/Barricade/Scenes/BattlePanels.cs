using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;

namespace Barricade.Scenes;

/// <summary>
/// The battle's pause card, with room for three buttons and the key hint, and the confirmation
/// its Menu asks before leaving; and the panel set-up shared with the end panel.
/// </summary>
public static class BattlePanels
{
    // The card's picture has a title band down to about 195; the buttons stand below it.
    public static readonly UIRect PausedTitleRect = new(40, 40, 820, 120);
    public static readonly UIRect ResumeButtonRect = new(280, 215, 340, 95);
    public static readonly UIRect PauseMenuButtonRect = new(280, 325, 340, 95);
    /// <summary>Left free for a third button of the pause card.</summary>
    public static readonly UIRect PauseThirdButtonRect = new(280, 435, 340, 95);
    public static readonly UIRect PauseHintRect = new(140, 555, 620, 60);
    public const float HintFontSize = 30f;

    /// <summary>What the pause card holds.</summary>
    public sealed record Pause(GameObject Panel, Button Resume, Button Menu, Text Hint, ConfirmCard Leave);

    /// <summary>Fills the pause panel (built by the HUD) with its card's controls and the leave confirmation.</summary>
    public static Pause BuildPause(GameEngine engine, GameController controller, GameObject pausePanel)
    {
        var card = pausePanel.transform.GetChild(0).gameObject;
        Widgets.Label(engine, "PausedTitle", card.transform, PausedTitleRect, "Paused", BattleHud.PanelTitleFontSize, TextAnchor.MiddleCenter, color: Color.white, outline: true);
        var resume = Widgets.Button(engine, "ResumeButton", card.transform, ResumeButtonRect, "Resume",
            BattleHud.ButtonFontSize, BattleHud.PrimaryPlate, null, out _, Color.white, Widgets.CaptionBefore);
        var menu = Widgets.Button(engine, "PauseMenuButton", card.transform, PauseMenuButtonRect, "Menu",
            BattleHud.ButtonFontSize, BattleHud.NeutralPlate, null, out _, Color.white, Widgets.CaptionBefore);
        var hint = Widgets.Label(engine, "PauseHint", card.transform, PauseHintRect, "", HintFontSize, TextAnchor.MiddleCenter, color: Color.white, outline: true);
        hint.outline = false;
        hint.color = BattleHud.HintColor;

        // Inside the pause panel's canvas, over the pause card.
        var leave = ConfirmCard.Build(engine, pausePanel, "Leave", EndingTexts.LeaveBattleQuestion, ("LeaveButton", "Leave"), ("StayButton", "Stay"));
        Set(pausePanel, resume, resume);

        resume.onClick.AddListener(() => { pausePanel.SetActive(false); controller.Resume(); });
        // In the wait before the end panel the level is not raised yet: leaving gives the prize up,
        // and the question says so and holds habit presses back for a second.
        // The pause card's key hint ("Esc: resume") does not hold while the question is up.
        menu.onClick.AddListener(() =>
        {
            var prizeAtStake = controller.AwaitsEndPanel;
            leave.Ask(prizeAtStake ? EndingTexts.LeaveWithoutPrize(controller.LevelPrizeGold) : EndingTexts.LeaveBattleQuestion, holdsKeys: prizeAtStake);
            hint.gameObject.SetActive(false);
        });
        leave.Cancel.onClick.AddListener(() => { leave.Close(); hint.gameObject.SetActive(true); });
        // Once: a second press before the menu has loaded pays nothing twice and counts no second battle.
        var left = false;
        leave.Confirm.onClick.AddListener(() =>
        {
            if (left) return;
            left = true;
            controller.ReturnMenu();
        });
        return new Pause(pausePanel, resume, menu, hint, leave);
    }

    /// <summary>A panel that appears without the player asking: its controls hold device input back for a second.</summary>
    public static UIPanel OpensOnItsOwn(GameObject panel, Selectable defaultControl, Selectable? cancel)
    {
        var p = Set(panel, defaultControl, cancel);
        p.holdSeconds = UIPanel.OwnOpeningHold;
        return p;
    }

    private static UIPanel Set(GameObject panel, Selectable defaultControl, Selectable? cancel)
    {
        var p = panel.AddComponent<UIPanel>();
        p.defaultControl = defaultControl;
        p.cancelControl = cancel;
        return p;
    }
}
