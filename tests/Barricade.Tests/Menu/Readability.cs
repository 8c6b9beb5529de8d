using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Color = Barricade.Engine.Rendering.Color;

namespace Barricade.Tests.Menu;

/// <summary>
/// Reads a screen as the player sees it: each text shown on the screen canvases, the plate drawn
/// under it (the nearest picture or plate that holds it, its transparency laid over what lies
/// below, over black and over white where nothing does), and their contrast.
/// </summary>
internal static class Readability
{
    /// <summary>The plate a bare button is drawn with.</summary>
    public static readonly Color BareButtonPlate = Barricade.Desktop.Rendering.ControlLook.ButtonPlate;

    public sealed record Reading(Text Text, Color? Plate, double Contrast)
    {
        public override string ToString() => $"{Text.gameObject.name} '{Text.text}' {Text.fontSize} on {Plate} = {Contrast:0.00}";
    }

    /// <summary>Every non-empty text on the screen canvases, with its plate and the worse contrast against it.</summary>
    public static List<Reading> Read(GameEngine engine)
    {
        var readings = new List<Reading>();
        var elements = new List<UIElement>();
        foreach (var canvas in engine.UI.CanvasesInDrawOrder())
            if (canvas.mode == CanvasMode.Screen) UIEventSystem.ElementsInDrawOrder(canvas, elements);
        // What the top panel covers is not read: the panel and what is drawn above it are.
        var top = engine.UI.TopPanel;
        var from = top is null ? 0 : elements.FindIndex(e => UIPanel.Of(e.gameObject) == top);
        {
            foreach (var e in elements.Skip(from))
            {
                if (e is not Text { text.Length: > 0 } text || text.EffectiveAlpha <= 0f) continue;
                var plates = PlatesUnder(text);
                if (plates.Count == 0) { readings.Add(new Reading(text, null, 0)); continue; }
                var worst = double.MaxValue;
                Color shown = default;
                foreach (var backdrop in new[] { Color.black, Color.white })
                {
                    var plate = backdrop;
                    for (var i = plates.Count - 1; i >= 0; i--) plate = Over(plates[i], plate);
                    var c = Contrast(Over(text.color, plate), plate);
                    if (c < worst) (worst, shown) = (c, plate);
                }
                readings.Add(new Reading(text, shown, worst));
            }
        }
        return readings;
    }

    /// <summary>The plates that hold the text, nearest first, down to the first opaque one.</summary>
    private static List<Color> PlatesUnder(Text text)
    {
        var plates = new List<Color>();
        var rect = text.CanvasRect;
        for (var t = text.transform.parent; t is not null; t = t.parent)
        {
            var o = t.gameObject;
            if (o.GetComponent<Canvas>() is not null && o.GetComponent<Image>() is null) break;
            Color? colour = o.GetComponent<Image>() is { } image && image.sprite is null ? image.color
                : o.GetComponent<Image>() is { sprite: { } sprite } ? sprite.StandInColor
                : o.GetComponent<Button>() is not null ? BareButtonPlate : null;
            if (colour is not { } c || c.a <= 0f) continue;
            var holder = (UIElement)(o.GetComponent<Image>() ?? (UIElement)o.GetComponent<Button>()!);
            // A plate counts only where the text lies within it.
            if (!Inside(rect, holder.CanvasRect)) continue;
            plates.Add(c);
            if (c.a >= 1f) break;
        }
        return plates;
    }

    private static bool Inside(UIRect inner, UIRect outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;

    private static Color Over(Color top, Color below) => new(
        top.r * top.a + below.r * (1 - top.a), top.g * top.a + below.g * (1 - top.a), top.b * top.a + below.b * (1 - top.a), 1f);

    /// <summary>The contrast ratio of two opaque colours, 1 to 21.</summary>
    public static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double Linear(float channel)
    {
        var v = Math.Clamp(channel, 0f, 1f);
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
