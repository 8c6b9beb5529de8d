using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Scenes;

/// <summary>
/// A question card over a battle panel: a dim over the panel, an opaque card with the question,
/// a give-up control on the left and a keep control on the right. It opens on the keep control,
/// Escape or B press it, and its controls ignore presses that begin in its first second and keys
/// held as it appears, so a habit press never answers it.
/// </summary>
public static class BattleConfirmCard
{
    // Wide enough for a question with a number in it on one line.
    public static readonly UIRect CardRect = UIRect.Centered(960, 540, 1300, 420);
    public static readonly UIRect QuestionRect = new(40, 40, 1220, 140);
    public static readonly UIRect GiveUpRect = new(250, 250, 360, 110);
    public static readonly UIRect KeepRect = new(690, 250, 360, 110);
    public const float QuestionFontSize = 52f;

    /// <summary>What the card holds.</summary>
    public sealed record Card(GameObject Panel, Text Question, Button GiveUp, Button Keep);

    /// <summary>
    /// Builds the card, hidden, inside <paramref name="over"/> (a panel's root, so that it is drawn
    /// above that panel); its objects are named from <paramref name="name"/>.
    /// </summary>
    public static Card Build(GameEngine engine, GameObject over, string name, string giveUp, string keep)
    {
        var panel = engine.CreateObject(name + "ConfirmPanel", over.transform);
        var dim = panel.AddComponent<Image>();
        dim.rect = new UIRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        dim.color = BattleHud.DimColor;
        var card = engine.CreateObject(name + "ConfirmCard", panel.transform);
        var cardImage = card.AddComponent<Image>();
        cardImage.rect = CardRect;
        // Opaque: the panel's buttons under it must not show through the question.
        cardImage.color = BattleHud.PanelColor.WithAlpha(1f);
        var question = BattleHud.Label(engine, card, name + "Question", QuestionRect, "", QuestionFontSize,
            TextAnchor.MiddleCenter);
        var (giveUpButton, _) = BattleHud.CaptionButton(engine, card, name + "LeaveButton", GiveUpRect, giveUp, BattleHud.NeutralPlate);
        var (keepButton, _) = BattleHud.CaptionButton(engine, card, name + "StayButton", KeepRect, keep, BattleHud.PrimaryPlate);
        BattlePanels.OpensOnItsOwn(panel, keepButton, keepButton);
        panel.SetActive(false);
        return new Card(panel, question, giveUpButton, keepButton);
    }

    /// <summary>The end panel's Menu: on a classic level with a prize it asks before leaving without it.</summary>
    public static EndMenuConfirmation AttachEndMenu(GameEngine engine, GameController controller, GameObject endPanel, Button endMenu)
    {
        var card = Build(engine, endPanel, "EndMenu", "Leave", "Stay");
        var confirmation = card.Panel.AddComponent<EndMenuConfirmation>();
        confirmation.Controller = controller;
        confirmation.Panel = card.Panel;
        confirmation.Question = card.Question;
        card.GiveUp.onClick.AddListener(confirmation.Leave);
        card.Keep.onClick.AddListener(confirmation.Stay);
        endMenu.onClick.AddListener(confirmation.Ask);
        return confirmation;
    }
}
