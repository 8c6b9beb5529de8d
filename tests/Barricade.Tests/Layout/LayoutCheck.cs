using Barricade.Desktop.Rendering;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;

namespace Barricade.Tests.Layout;

/// <summary>
/// Looks at a screen as a window of a given size draws it and lists where its pieces collide:
/// two controls, a control and a text, two texts, or two cards that overlap without one holding
/// the other; a text drawn past the plate it sits on; anything drawn past the picture into the
/// letterbox bars. Texts are measured with the bundled fonts as the window lays them out, at the
/// player's text size. Deliberate overlays are left out by rule: what the top panel covers, a
/// toast, world canvases (bars that follow zombies), a caption inside its own control, a mark
/// drawn on a control; the letterbox bars are no element, and nothing may reach into them.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>Canvas pixels two pieces may share before they count as overlapping (text metrics round to whole window pixels).</summary>
    public const float Tolerance = 1f;

    private enum Kind { Control, Label, Card, Picture }

    private sealed record Piece(UIElement Element, Kind Kind, UIRect Area)
    {
        public override string ToString() =>
            Element is Text t ? $"{t.gameObject.name} \"{t.text}\" {Describe(Area)}" : $"{Element.gameObject.name} ({Kind}) {Describe(Area)}";
    }

    /// <summary>The faults of the screen as drawn in a window of <paramref name="width"/>×<paramref name="height"/>.</summary>
    public static List<string> Faults(GameEngine engine, TextRenderer text, int width, int height)
    {
        var letterbox = new Letterbox(width, height);
        var shown = Shown(engine);
        var toasts = engine.Components.OfType<Toast>().Select(t => t.Plate).ToList();
        var pieces = new List<Piece>();
        var faults = new List<string>();
        foreach (var e in shown)
        {
            if (PieceOf(e, text, letterbox) is not { } piece) continue;
            if (!Within(piece.Area, Picture)) faults.Add($"{piece} leaves the picture");
            if (piece.Kind == Kind.Label && PlateOf(e, shown) is { } plate && !Within(piece.Area, plate.CanvasRect))
                faults.Add($"{piece} leaves its plate {plate.gameObject.name} {Describe(plate.CanvasRect)}");
            if (!toasts.Any(t => IsUnder(e, t))) pieces.Add(piece);
        }
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i], pieces[j]);
                if (!Compared(a.Kind, b.Kind) || Nested(a.Element, b.Element) || IsMark(a, b) || !Overlap(a.Area, b.Area)) continue;
                faults.Add($"{a} overlaps {b}");
            }
        return faults;
    }

    private static readonly UIRect Picture = new(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>
    /// The elements the player sees, in draw order: on screen canvases, active, not faded out,
    /// and not under the top panel's cover (what a modal card and its dimmer hide).
    /// </summary>
    private static List<UIElement> Shown(GameEngine engine)
    {
        var elements = new List<UIElement>();
        foreach (var canvas in engine.UI.CanvasesInDrawOrder())
            if (canvas.mode == CanvasMode.Screen) UIEventSystem.ElementsInDrawOrder(canvas, elements);
        elements.RemoveAll(e => !e.isActiveAndEnabled || e.EffectiveAlpha <= 0f);
        if (engine.UI.TopPanel is not { } top) return elements;
        var first = elements.FindIndex(e => IsUnder(e, top.gameObject));
        if (first < 0) return elements;
        var cover = CoverOf(top, elements);
        return elements.Where((e, i) => i >= first || IsUnder(e, top.gameObject) || !Overlap(e.CanvasRect, cover)).ToList();
    }

    /// <summary>What a panel hides of what is drawn before it: its own plate, or the plates it is made of.</summary>
    private static UIRect CoverOf(UIPanel panel, List<UIElement> shown)
    {
        if (panel.GetComponent<Image>() is { } own && Draws(own)) return own.CanvasRect;
        var plates = shown.OfType<Image>().Where(i => IsUnder(i, panel.gameObject) && i.sprite is null && i.color.a > 0f).Select(i => i.CanvasRect).ToList();
        if (plates.Count == 0) return default;
        var (x, y) = (plates.Min(r => r.x), plates.Min(r => r.y));
        return new UIRect(x, y, plates.Max(r => r.xMax) - x, plates.Max(r => r.yMax) - y);
    }

    private static Piece? PieceOf(UIElement e, TextRenderer text, in Letterbox letterbox) => e switch
    {
        Text { text.Length: > 0 } t when t.color.a > 0f && !string.IsNullOrWhiteSpace(t.text) => new Piece(t, Kind.Label, Drawn(t, text, letterbox)),
        Selectable or Joystick => new Piece(e, Kind.Control, e.CanvasRect),
        // A control's own picture is the control; a backdrop that spans the canvas lies under everything.
        // An image holding other elements is a card; one holding nothing is drawing, a picture or a bar of one.
        Image image when Draws(image) && e.GetComponent<Selectable>() is null && !SpansCanvas(e.CanvasRect) =>
            new Piece(e, HoldsElements(image) ? Kind.Card : Kind.Picture, e.CanvasRect),
        _ => null,
    };

    /// <summary>
    /// Which pieces must keep apart: every pair with a control or a text, and two cards. Pictures
    /// (images holding nothing) may overlap each other, a figure drawn in parts, and lie on cards.
    /// </summary>
    private static bool Compared(Kind a, Kind b) =>
        a is Kind.Control or Kind.Label || b is Kind.Control or Kind.Label || (a == Kind.Card && b == Kind.Card);

    /// <summary>A picture or card drawn over a control and wholly inside it marks that control (a lock on a slot).</summary>
    private static bool IsMark(Piece under, Piece over) =>
        under.Kind == Kind.Control && over.Kind is Kind.Card or Kind.Picture && Within(over.Area, under.Area);

    private static bool HoldsElements(UIElement e) => e.gameObject.GetComponentsInChildren<UIElement>().Any(c => c.gameObject != e.gameObject);

    private static bool Draws(Image image) => image.fillAmount > 0f && (image.sprite is not null || image.color.a > 0f);

    private static bool SpansCanvas(UIRect r) => r.width >= Canvas.ReferenceWidth * 0.98f || r.height >= Canvas.ReferenceHeight * 0.98f;

    /// <summary>The area a text's lines take in the window, back in canvas pixels.</summary>
    private static UIRect Drawn(Text label, TextRenderer text, in Letterbox letterbox)
    {
        var space = UISpace.ForScreen(letterbox);
        var drawn = text.DrawnArea(label, space.ToWindow(label.CanvasRect), space.ScaleY);
        return new UIRect((drawn.X - letterbox.OffsetX) / letterbox.Scale, (drawn.Y - letterbox.OffsetY) / letterbox.Scale,
            drawn.Width / letterbox.Scale, drawn.Height / letterbox.Scale);
    }

    /// <summary>The nearest element above a text that draws a plate under it: a picture, a card or a bare button.</summary>
    private static UIElement? PlateOf(UIElement label, List<UIElement> shown)
    {
        for (var t = label.transform.parent; t is not null; t = t.parent)
        {
            var o = t.gameObject;
            if (o.GetComponent<Image>() is { } image && shown.Contains(image) && Draws(image)) return image;
            if (o.GetComponent<Button>() is { } button && shown.Contains(button)) return button;
            if (o.GetComponent<Canvas>() is not null) return null;
        }
        return null;
    }

    /// <summary>One holds the other: the same object, or one under the other's object.</summary>
    private static bool Nested(UIElement a, UIElement b) => IsUnder(a, b.gameObject) || IsUnder(b, a.gameObject);

    private static bool IsUnder(UIElement e, GameObject holder)
    {
        for (var t = e.transform; t is not null; t = t.parent)
            if (t == holder.transform) return true;
        return false;
    }

    private static bool Overlap(UIRect a, UIRect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.x, b.x) > Tolerance && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.y, b.y) > Tolerance;

    private static bool Within(UIRect inner, UIRect outer) =>
        inner.x >= outer.x - Tolerance && inner.y >= outer.y - Tolerance && inner.xMax <= outer.xMax + Tolerance && inner.yMax <= outer.yMax + Tolerance;

    private static string Describe(UIRect r) => $"[{r.x:0.#},{r.y:0.#} {r.width:0.#}x{r.height:0.#}]";
}
