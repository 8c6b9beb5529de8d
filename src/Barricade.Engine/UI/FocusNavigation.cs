using Barricade.Engine.Core;
using Barricade.Engine.Input;

namespace Barricade.Engine.UI;

/// <summary>
/// Keyboard and gamepad navigation of the screen canvases. The controls it reaches are those a
/// click could reach: usable, navigable controls whose centre is not covered by anything drawn
/// above them, so a modal panel (inventory, prize pop-up, pause, advert card) owns the focus while
/// it is up; a <see cref="UIElement.modal"/> pop-up keeps navigation to its own controls. Arrows, the D-pad or the left stick move the focus spatially; Enter, Space or A
/// press the focused control; Escape or B press the reachable cancel control. The focus is shown
/// only while the keyboard or a gamepad is the device in use; the first key press after the
/// pointer only shows it. Keys it acts on are consumed, so the game does not see them too.
/// </summary>
internal sealed class FocusNavigation
{
    /// <summary>Controls remembered to take the focus back when the panel that covered them goes.</summary>
    private const int CoveredMemory = 8;

    private readonly GameEngine _engine;
    private readonly UIEventSystem _ui;
    private readonly NavigationKeys _keys = new();
    private readonly List<UIElement> _elements = new();
    private readonly List<Selectable> _candidates = new();
    private readonly List<Selectable> _covered = new();
    private readonly PanelScope _scope = new();
    private int _modalIndex;
    private bool _wasShown;

    public FocusNavigation(GameEngine engine, UIEventSystem ui)
    {
        _engine = engine;
        _ui = ui;
    }

    /// <summary>Runs once a frame, after the pointer events.</summary>
    public void Process()
    {
        var input = _engine.Input;
        var shown = input.LastDevice != InputDevice.Pointer;
        var justShown = shown && !_wasShown;
        _wasShown = shown;
        if (_ui.Focused is { } focused && !(focused.navigable && IsReachable(focused))) LoseFocus(focused, shown);
        // A panel that opens while the keys are in use takes the focus at once.
        else if (shown && !justShown && _ui.Focused is null && !OnlyOnPurpose()) _ui.SetFocus(StartingControl());
        _ui.ShowFocus(shown);

        var direction = _keys.ReadDirection(input, _engine.Time.unscaledDeltaTime);
        var submit = NavigationKeys.Submitted(input);
        var cancel = NavigationKeys.Cancelled(input);
        if (direction == NavigationDirection.None && !submit && !cancel) return;
        FillElements();
        if (_scope.Top is { IsHolding: true })
        {
            // A screen that just appeared ignores what was meant for the one before it.
            ConsumeAll(input, direction, submit);
            if (cancel) NavigationKeys.ConsumeCancel(input);
            return;
        }
        if (cancel && Cancel(input)) return;
        if (direction == NavigationDirection.None && !submit) return;
        if (!shown && !submit) return;

        if (_ui.Focused is null && OnlyOnPurpose())
        {
            // Nothing is pressed by habit here: an arrow picks the control first.
            if (submit) NavigationKeys.ConsumeSubmit(input);
            if (direction == NavigationDirection.None) return;
            submit = false;
        }
        if (_ui.Focused is null && StartingControl() is { } start) _ui.SetFocus(start);
        if (_ui.Focused is not { } current) return;
        if (justShown || !shown)
        {
            // The first arrow shows where the focus is; Enter presses it all the same.
            ConsumeAll(input, direction, submit);
            if (submit) current.Submit();
            return;
        }
        if (direction != NavigationDirection.None)
        {
            CollectCandidates();
            NavigationKeys.Consume(input, direction);
            if (SpatialNavigation.Best(current, _candidates, direction) is { } next) _ui.SetFocus(next);
        }
        if (submit)
        {
            NavigationKeys.ConsumeSubmit(input);
            _ui.Focused?.Submit();
        }
    }

    private bool OnlyOnPurpose()
    {
        FillElements();
        return _scope.Top is { focusOnlyOnPurpose: true };
    }

    /// <summary>The open panel drawn top-most, or null.</summary>
    public UIPanel? TopPanel()
    {
        FillElements();
        return _scope.Top;
    }

    /// <summary>
    /// Escape or B: the top panel's cancel control, or nothing at all on a panel without one;
    /// with no panel open, a reachable control marked or named as a close control. True when used.
    /// </summary>
    private bool Cancel(InputState input)
    {
        if (_scope.Top is { } top)
        {
            NavigationKeys.ConsumeCancel(input);
            if (top.cancelControl is { IsUsable: true } control) control.Submit();
            return true;
        }
        if (FindCancel() is not { } cancel) return false;
        NavigationKeys.ConsumeCancel(input);
        cancel.Submit();
        return true;
    }

    /// <summary>Whether a control can be used and a click at its centre would reach it.</summary>
    public bool IsReachable(Selectable control)
    {
        if (!control.IsUsable || control.Canvas is not { mode: CanvasMode.Screen, isActiveAndEnabled: true }) return false;
        FillElements();
        return InScope(_elements.IndexOf(control)) && TopControlAt(control.CanvasRect.center) == control;
    }

    private static void ConsumeAll(InputState input, NavigationDirection direction, bool submit)
    {
        if (direction != NavigationDirection.None) NavigationKeys.Consume(input, direction);
        if (submit) NavigationKeys.ConsumeSubmit(input);
    }

    private void LoseFocus(Selectable focused, bool shown)
    {
        if (!focused.IsDestroyed) Remember(focused);
        _ui.SetFocus(shown && !OnlyOnPurpose() ? StartingControl() : null);
    }

    /// <summary>Keeps a control to take the focus back once it can be reached again.</summary>
    public void Remember(Selectable control)
    {
        _covered.Remove(control);
        if (_covered.Count == CoveredMemory) _covered.RemoveAt(0);
        _covered.Add(control);
    }

    /// <summary>A remembered control that is reachable again, else the default, else the one nearest the middle.</summary>
    private Selectable? StartingControl()
    {
        CollectCandidates();
        if (_candidates.Count == 0) return null;
        for (var i = _covered.Count - 1; i >= 0; i--)
        {
            var c = _covered[i];
            if (c.IsDestroyed) { _covered.RemoveAt(i); continue; }
            if (!_candidates.Contains(c)) continue;
            _covered.RemoveRange(i, _covered.Count - i);
            return c;
        }
        if (_scope.Top?.defaultControl is { } preferred && _candidates.Contains(preferred)) return preferred;
        Selectable? nearest = null;
        var best = float.MaxValue;
        var middle = new System.Numerics.Vector2(Canvas.ReferenceWidth / 2, Canvas.ReferenceHeight / 2);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (c.isDefault) return c;
            var d = System.Numerics.Vector2.DistanceSquared(c.CanvasRect.center, middle);
            if (d >= best) continue;
            best = d;
            nearest = c;
        }
        return nearest;
    }

    /// <summary>The reachable cancel control drawn top-most: one marked as such, or a button named as a close control.</summary>
    private Selectable? FindCancel()
    {
        FillElements();
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            if (_elements[i] is not Selectable s || !(s.isCancel || IsNamedClose(s)) || !s.IsUsable || !InScope(i)) continue;
            if (TopControlAt(s.CanvasRect.center) == s) return s;
        }
        return null;
    }

    /// <summary>"Close", "X", or a name ending in "Close" or "CloseButton" (the menus' panels).</summary>
    private static bool IsNamedClose(Selectable s)
    {
        if (s is not Button) return false;
        var name = s.gameObject.name;
        return name.Equals("X", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("Close", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("CloseButton", StringComparison.OrdinalIgnoreCase);
    }

    private void CollectCandidates()
    {
        FillElements();
        _candidates.Clear();
        for (var i = 0; i < _elements.Count; i++)
        {
            if (_elements[i] is not Selectable { navigable: true, IsUsable: true } s || !InScope(i)) continue;
            var r = s.CanvasRect;
            if (r.width <= 0 || r.height <= 0) continue;
            if (TopControlAt(r.center) == s) _candidates.Add(s);
        }
    }

    private void FillElements()
    {
        _elements.Clear();
        var canvases = _ui.CanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].mode == CanvasMode.Screen) UIEventSystem.ElementsInDrawOrder(canvases[i], _elements);
        _modalIndex = 0;
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            if (!_elements[i].modal) continue;
            _modalIndex = i;
            break;
        }
        // The top-most open panel keeps the keys to itself, as a modal element does.
        _scope.Find(_elements);
        _modalIndex = Math.Max(_modalIndex, _scope.TopStart);
    }

    /// <summary>
    /// Whether the element at a draw index may take the focus: what is drawn before the top-most
    /// shown modal element is out of reach; the modal element's own controls and anything drawn
    /// above it (an advert card) are not.
    /// </summary>
    private bool InScope(int drawIndex) => drawIndex >= _modalIndex;

    private Selectable? TopControlAt(System.Numerics.Vector2 point)
    {
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var e = _elements[i];
            if (e.raycastTarget && e.CanvasRect.Contains(point)) return UIEventSystem.ControlOf(e);
        }
        return null;
    }
}
