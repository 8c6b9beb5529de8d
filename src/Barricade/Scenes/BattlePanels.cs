using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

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

    public static readonly UIRect LeaveCardRect = UIRect.Centered(960, 540, 760, 400);
    public static readonly UIRect LeaveQuestionRect = new(40, 40, 680, 120);
    public static readonly UIRect LeaveButtonRect = new(60, 240, 300, 100);
    public static readonly UIRect StayButtonRect = new(400, 240, 300, 100);

    /// <summary>What the pause card holds.</summary>
    public sealed record Pause(GameObject Panel, Button Resume, Button Menu, Text Hint,
        GameObject LeavePanel, Button Leave, Button Stay);

    /// <summary>Fills the pause panel (built by the HUD) with its card's controls and the leave confirmation.</summary>
    public static Pause BuildPause(GameEngine engine, GameController controller, GameObject pausePanel)
    {
        var card = pausePanel.transform.GetChild(0).gameObject;
        BattleHud.Label(engine, card, "PausedTitle", PausedTitleRect, "Paused", BattleHud.PanelTitleFontSize, TextAnchor.MiddleCenter);
        var (resume, _) = BattleHud.CaptionButton(engine, card, "ResumeButton", ResumeButtonRect, "Resume", BattleHud.PrimaryPlate);
        var (menu, _) = BattleHud.CaptionButton(engine, card, "PauseMenuButton", PauseMenuButtonRect, "Menu", BattleHud.NeutralPlate);
        var hint = BattleHud.Label(engine, card, "PauseHint", PauseHintRect, "", HintFontSize, TextAnchor.MiddleCenter);
        hint.outline = false;
        hint.color = BattleHud.HintColor;

        // Inside the pause panel's canvas: a dim over the pause card, and the question's card.
        var leave = engine.CreateObject("LeaveConfirmPanel", pausePanel.transform);
        var dim = leave.AddComponent<Image>();
        dim.rect = new UIRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        dim.color = BattleHud.DimColor;
        var leaveCard = engine.CreateObject("LeaveConfirmCard", leave.transform);
        var cardImage = leaveCard.AddComponent<Image>();
        cardImage.rect = LeaveCardRect;
        // Opaque: the pause card's buttons under it must not show through the question.
        cardImage.color = BattleHud.PanelColor.WithAlpha(1f);
        BattleHud.Label(engine, leaveCard, "LeaveQuestion", LeaveQuestionRect, "Leave this battle?", BattleHud.PanelTitleFontSize, TextAnchor.MiddleCenter);
        var (leaveButton, _) = BattleHud.CaptionButton(engine, leaveCard, "LeaveButton", LeaveButtonRect, "Leave", BattleHud.NeutralPlate);
        var (stay, _) = BattleHud.CaptionButton(engine, leaveCard, "StayButton", StayButtonRect, "Stay", BattleHud.PrimaryPlate);
        Set(leave, stay, stay);
        Set(pausePanel, resume, resume);

        resume.onClick.AddListener(() => { pausePanel.SetActive(false); controller.Resume(); });
        // The pause card's key hint ("Esc: resume") does not hold while the question is up.
        menu.onClick.AddListener(() => { leave.SetActive(true); hint.gameObject.SetActive(false); });
        stay.onClick.AddListener(() => { leave.SetActive(false); hint.gameObject.SetActive(true); });
        leaveButton.onClick.AddListener(controller.ReturnMenu);
        leave.SetActive(false);
        return new Pause(pausePanel, resume, menu, hint, leave, leaveButton, stay);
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
