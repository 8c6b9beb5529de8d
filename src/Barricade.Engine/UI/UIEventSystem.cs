using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Input;

namespace Barricade.Engine.UI;

/// <summary>
/// Delivers the frame's pointer events to controls on screen canvases: the top-most element under
/// the pointer that is a raycast target decides; a press on a usable control captures the
/// pointer until release. Then moves and uses the keyboard and gamepad focus
/// (<see cref="FocusNavigation"/>). Also gives the draw order of every canvas and element.
/// </summary>
public sealed class UIEventSystem
{
    private readonly GameEngine _engine;
    private readonly List<UIElement> _order = new();
    private readonly List<Canvas> _canvases = new();
    private Selectable? _captured;
    private Selectable? _hovered;

    private readonly FocusNavigation _navigation;
    private bool _focusShown;

    internal UIEventSystem(GameEngine engine)
    {
        _engine = engine;
        _navigation = new FocusNavigation(engine, this);
    }

    /// <summary>The control holding the pointer between press and release, or null.</summary>
    public Selectable? Captured => _captured;

    /// <summary>The control with keyboard and gamepad focus, or null; it shows as focused only while <see cref="FocusShown"/>.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the focus is shown: the keyboard or a gamepad is the device in use.</summary>
    public bool FocusShown => _focusShown;

    /// <summary>Gives the focus to a control (null clears it).</summary>
    public void SetFocus(Selectable? control)
    {
        if (Focused is not null) Focused.IsFocused = false;
        Focused = control;
        if (control is not null) control.IsFocused = _focusShown;
    }

    /// <summary>
    /// A panel opened: its default control takes the focus, and the control that had it is
    /// remembered to take it back when the panel goes.
    /// </summary>
    internal void PanelOpened(UIPanel panel)
    {
        if (panel.defaultControl is not { } control) return;
        // Opened under a panel that stays on top (an end panel under an advert): its default
        // waits to take the focus until that one goes.
        if (TopPanel is { } top && top != panel && !Holds(panel, top))
        {
            _navigation.Remember(control);
            return;
        }
        if (Focused is { } previous && previous != control) _navigation.Remember(previous);
        SetFocus(control);
    }

    private static bool Holds(UIPanel outer, UIPanel inner)
    {
        for (var t = inner.transform.parent; t is not null; t = t.parent)
            if (t == outer.transform) return true;
        return false;
    }

    /// <summary>The open panel drawn top-most on the screen canvases, or null.</summary>
    public UIPanel? TopPanel => _navigation.TopPanel();

    /// <summary>Whether a control can be used now and a click at its centre would reach it (no panel covers it).</summary>
    public bool CanReach(Selectable control) => _navigation.IsReachable(control);

    internal void ShowFocus(bool shown)
    {
        _focusShown = shown;
        if (Focused is not null) Focused.IsFocused = shown;
    }

    /// <summary>Active canvases in draw order: by sorting order, then creation order.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        _canvases.Clear();
        // Index loops over the read-only lists: a foreach would box an enumerator each call.
        var canvases = _engine.ComponentsOf<Canvas>();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].isActiveAndEnabled) _canvases.Add(canvases[i]);
        _canvases.Sort((a, b) => a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.Order.CompareTo(b.Order));
        return _canvases;
    }

    /// <summary>Fills <paramref name="into"/> with a canvas's active elements, parents before children.</summary>
    public static void ElementsInDrawOrder(Canvas canvas, List<UIElement> into)
    {
        Walk(canvas.transform);

        void Walk(Transform t)
        {
            if (!t.gameObject.activeInHierarchy) return;
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UIElement e && e.isActiveAndEnabled) into.Add(e);
            var children = t.children;
            for (var i = 0; i < children.Count; i++) Walk(children[i]);
        }
    }

    /// <summary>The top-most raycast target under a canvas point on a screen canvas, or null.</summary>
    public UIElement? HitTest(Vector2 point)
    {
        _order.Clear();
        var canvases = CanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].mode == CanvasMode.Screen) ElementsInDrawOrder(canvases[i], _order);
        for (var i = _order.Count - 1; i >= 0; i--)
        {
            var e = _order[i];
            if (e.raycastTarget && e.CanvasRect.Contains(point)) return e;
        }
        return null;
    }

    /// <summary>The control an element belongs to: itself or its nearest control ancestor.</summary>
    public static Selectable? ControlOf(UIElement? element)
    {
        for (var t = element?.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Selectable>() is { } s) return s;
        return null;
    }

    internal void Process()
    {
        if (_captured is not null && !_captured.isActiveAndEnabled) Release(_captured.CanvasRect.center, inside: false);
        var events = _engine.Input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var ev = events[i];
            switch (ev.Kind)
            {
                case PointerKind.Moved:
                    UpdateHover(ev.Position);
                    if (_captured is { } dragged)
                        _engine.Guard(dragged, nameof(Selectable.PointerDrag), (dragged, ev.Position), static s => s.dragged.PointerDrag(s.Position));
                    break;
                case PointerKind.Pressed:
                    UpdateHover(ev.Position);
                    // A second press without a release (a lost event): the first control lets go.
                    if (_captured is not null) Release(ev.Position, inside: false);
                    var control = ControlOf(HitTest(ev.Position));
                    // A press that begins while the control's panel holds its input back is ignored.
                    if (control is { IsUsable: true } && !UIPanel.HoldsBack(control))
                    {
                        _captured = control;
                        control.IsPressed = true;
                        // Keyboard navigation goes on from what was clicked last.
                        if (control.navigable) SetFocus(control);
                        _engine.Guard(control, nameof(Selectable.PointerDown), (control, ev.Position), static s => s.control.PointerDown(s.Position));
                    }
                    break;
                case PointerKind.Released:
                    if (_captured is { } held)
                    {
                        var inside = ControlOf(HitTest(ev.Position)) == held;
                        Release(ev.Position, inside);
                    }
                    break;
            }
        }
        _navigation.Process();
    }

    private void Release(Vector2 point, bool inside)
    {
        var held = _captured!;
        _captured = null;
        held.IsPressed = false;
        _engine.Guard(held, nameof(Selectable.PointerUp), (held, point, inside), static s => s.held.PointerUp(s.point, s.inside));
    }

    private void UpdateHover(Vector2 point)
    {
        var now = ControlOf(HitTest(point));
        if (now == _hovered) return;
        if (_hovered is not null) _hovered.IsHovered = false;
        _hovered = now;
        if (now is not null) now.IsHovered = true;
    }
}
