using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Kit;

/// <summary>
/// The one kit every screen is built with (the menu, the sheets, the battle's HUD and panels, the
/// house adverts): panels, labels, pictures, bars and buttons, each taking the engine, the object's
/// name, its parent and its rectangle first.
/// </summary>
internal static class Widgets
{
    public static GameObject Panel(GameEngine e, string name, Transform parent, UIRect rect, Color color)
    {
        var obj = e.CreateObject(name, parent);
        var image = obj.AddComponent<Image>();
        image.rect = rect;
        image.color = color;
        return obj;
    }

    public static Text Label(GameEngine e, string name, Transform parent, UIRect rect, string text, float fontSize,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Color? color = null, bool outline = false)
    {
        var label = e.CreateObject(name, parent).AddComponent<Text>();
        label.rect = rect;
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.bold = bold;
        label.color = color ?? Style.Palette.Text;
        label.outline = outline;
        return label;
    }

    public static Image Picture(GameEngine e, string name, Transform parent, UIRect rect, Sprite? sprite)
    {
        var image = e.CreateObject(name, parent).AddComponent<Image>();
        image.rect = rect;
        image.sprite = sprite;
        image.preserveAspect = true;
        return image;
    }

    public static Slider Bar(GameEngine e, string name, Transform parent, UIRect rect)
    {
        var bar = e.CreateObject(name, parent).AddComponent<Slider>();
        bar.rect = rect;
        bar.minValue = 0f;
        bar.maxValue = 1f;
        bar.fillColor = Style.Palette.BarFill;
        return bar;
    }

    /// <summary>A button: a coloured plate, the control, and a caption filling it.</summary>
    public static Button Button(GameEngine e, string name, Transform parent, UIRect rect, string caption,
        float fontSize, Color color, Action onClick) => Button(e, name, parent, rect, caption, fontSize, color, onClick, out _);

    /// <summary>
    /// The one button factory: the control on a plate of <paramref name="plate"/> (none when null,
    /// so the button is its caption alone) and a bold caption filling it, named by
    /// <paramref name="captionName"/> from the button's name (<see cref="CaptionAfter"/> unless
    /// another is given). <paramref name="onClick"/> may be null for a caller that wires it later.
    /// </summary>
    public static Button Button(GameEngine e, string name, Transform parent, UIRect rect, string caption,
        float fontSize, Color? plate, Action? onClick, out Text captionText, Color? captionColor = null,
        Func<string, string>? captionName = null)
    {
        var obj = plate is { } colour ? Panel(e, name, parent, rect, colour) : e.CreateObject(name, parent);
        var button = obj.AddComponent<Button>();
        button.rect = rect;
        if (onClick is not null) button.onClick.AddListener(onClick);
        captionText = Label(e, (captionName ?? CaptionAfter)(name), obj.transform, new UIRect(0, 0, rect.width, rect.height),
            caption, fontSize, bold: true, color: captionColor);
        return button;
    }

    /// <summary>The menu's and the sheets' caption name: "PlayButton" captioned by "PlayButtonCaption".</summary>
    public static string CaptionAfter(string buttonName) => buttonName + "Caption";

    /// <summary>The battle's caption name: "PauseButton" captioned by "Caption_PauseButton".</summary>
    public static string CaptionBefore(string buttonName) => "Caption_" + buttonName;

    /// <summary>
    /// Makes an object a panel: <paramref name="defaultControl"/> is focused each time it opens,
    /// Escape or B press <paramref name="cancel"/>; one that opens on its own holds its keys a second.
    /// </summary>
    public static UIPanel PanelOf(GameObject panel, Selectable defaultControl, Selectable? cancel, bool opensOnItsOwn = false)
    {
        var p = panel.AddComponent<UIPanel>();
        p.defaultControl = defaultControl;
        p.cancelControl = cancel;
        if (opensOnItsOwn) p.holdSeconds = UIPanel.OwnOpeningHold;
        return p;
    }

    /// <summary>
    /// A sheet on <paramref name="backing"/>: a frame with its heading and a close control ("X")
    /// that Escape and the pad's B also press; the backing becomes the sheet's panel, the close
    /// control its default until the caller names another.
    /// </summary>
    public static (Transform Frame, Button Close, UIPanel Panel) Sheet(GameEngine e, string name, GameObject backing,
        UIRect frame, UIRect heading, UIRect close, string title, Action onClose, bool closeIsCancel = false)
    {
        var frameTransform = Panel(e, name + "Frame", backing.transform, frame, Style.Palette.Panel).transform;
        Label(e, name + "Heading", frameTransform, heading, title, Style.Font.Title, TextAnchor.MiddleLeft, bold: true);
        var closeButton = Button(e, name + "Close", frameTransform, close, "X", Style.Font.Title, Style.Palette.Close, onClose);
        if (closeIsCancel) closeButton.isCancel = true;
        var panel = PanelOf(backing, closeButton, closeButton);
        return (frameTransform, closeButton, panel);
    }
}
