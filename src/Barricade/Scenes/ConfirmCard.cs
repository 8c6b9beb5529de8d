using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;

namespace Barricade.Scenes;

/// <summary>
/// A question asked over a battle panel before a step that cannot be taken back: a dim over the
/// panel, an opaque card with the question, and two buttons. The one that keeps things as they
/// are is focused each time the card opens, and Escape or B press it; the caller wires what each
/// button does. Built inside a full-screen panel (the pause panel, the end panel), above its card.
/// </summary>
public sealed record ConfirmCard(GameObject Root, UIPanel Panel, Text Question, Button Confirm, Button Cancel)
{
    // Wide enough for a question with a prize in it on one line, at any text size.
    public static readonly UIRect CardRect = UIRect.Centered(960, 540, 1300, 420);
    public static readonly UIRect QuestionRect = new(40, 40, 1220, 150);
    public static readonly UIRect ConfirmRect = new(270, 250, 340, 110);
    public static readonly UIRect CancelRect = new(690, 250, 340, 110);
    public const float QuestionFontSize = 52f;

    /// <summary>
    /// Builds the card, closed, under <paramref name="parent"/>: objects "<paramref name="name"/>ConfirmPanel",
    /// "…ConfirmCard" and "…Question", and the two buttons under the names given.
    /// </summary>
    public static ConfirmCard Build(GameEngine engine, GameObject parent, string name, string question,
        (string Name, string Caption) confirm, (string Name, string Caption) cancel)
    {
        var root = engine.CreateObject(name + "ConfirmPanel", parent.transform);
        var dim = root.AddComponent<Image>();
        dim.rect = new UIRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        dim.color = BattleHud.DimColor;
        var card = engine.CreateObject(name + "ConfirmCard", root.transform);
        var cardImage = card.AddComponent<Image>();
        cardImage.rect = CardRect;
        // Opaque: the buttons of the panel under it must not show through the question.
        cardImage.color = BattleHud.PanelColor.WithAlpha(1f);
        var text = Widgets.Label(engine, name + "Question", card.transform, QuestionRect, question, QuestionFontSize, TextAnchor.MiddleCenter, color: Color.white, outline: true);
        var yes = Widgets.Button(engine, confirm.Name, card.transform, ConfirmRect, confirm.Caption,
            BattleHud.ButtonFontSize, BattleHud.NeutralPlate, null, out _, Color.white, Widgets.CaptionBefore);
        var no = Widgets.Button(engine, cancel.Name, card.transform, CancelRect, cancel.Caption,
            BattleHud.ButtonFontSize, BattleHud.PrimaryPlate, null, out _, Color.white, Widgets.CaptionBefore);
        var panel = root.AddComponent<UIPanel>();
        panel.defaultControl = no;
        panel.cancelControl = no;
        root.SetActive(false);
        return new ConfirmCard(root, panel, text, yes, no);
    }

    /// <summary>Whether the card is up.</summary>
    public bool IsOpen => Root.activeSelf;

    /// <summary>
    /// Opens the card with <paramref name="question"/>. A card that asks about giving something up
    /// (<paramref name="holdsKeys"/>) ignores device input for its first second, as a screen that
    /// opens on its own does, so a run of habit presses cannot answer it.
    /// </summary>
    public void Ask(string question, bool holdsKeys)
    {
        Question.text = question;
        Panel.holdSeconds = holdsKeys ? UIPanel.OwnOpeningHold : 0f;
        Root.SetActive(true);
    }

    /// <summary>Closes the card.</summary>
    public void Close() => Root.SetActive(false);
}
