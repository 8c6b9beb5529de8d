namespace Barricade.Engine.UI;

/// <summary>
/// Finds the top-most open panel among the screen canvases' elements in draw order: the panel
/// whose first drawn element comes last. A panel inside another starts after its parent, and of
/// two side by side the one drawn later starts later, so that one is on top either way.
/// </summary>
internal sealed class PanelScope
{
    /// <summary>The top-most open panel found by the last <see cref="Find"/>, or null.</summary>
    public UIPanel? Top { get; private set; }

    /// <summary>The draw index of the top panel's first element (0 when there is none).</summary>
    public int TopStart { get; private set; }

    /// <summary>Looks through the elements (in draw order) for the top-most open panel.</summary>
    public void Find(List<UIElement> elements)
    {
        Top = null;
        TopStart = 0;
        // An element of a new panel that does not hold the one found so far starts a panel above
        // it; elements of an outer panel drawn after an inner one closes change nothing.
        for (var i = 0; i < elements.Count; i++)
        {
            if (UIPanel.Of(elements[i].gameObject) is not { } panel || panel == Top) continue;
            if (Top is not null && IsInside(Top, panel)) continue;
            Top = panel;
            TopStart = i;
        }
    }

    /// <summary>Whether <paramref name="outer"/> holds <paramref name="inner"/>'s object (an element after a nested panel closes).</summary>
    private static bool IsInside(UIPanel inner, UIPanel outer)
    {
        for (var t = inner.transform.parent; t is not null; t = t.parent)
            if (t.gameObject == outer.gameObject) return true;
        return false;
    }
}
