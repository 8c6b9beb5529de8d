namespace Barricade.Desktop.Input;

/// <summary>Sees the window lose the focus: true once, on the frame the window goes from active to inactive.</summary>
internal sealed class WindowFocusWatch
{
    private bool _wasActive;

    public bool LostFocus(bool active)
    {
        var lost = _wasActive && !active;
        _wasActive = active;
        return lost;
    }
}
