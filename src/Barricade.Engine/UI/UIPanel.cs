using Barricade.Engine.Core;

namespace Barricade.Engine.UI;

/// <summary>
/// A screen, panel or card: the object it sits on and everything under it. Each time it opens
/// its default control takes the focus; while it is the top-most open panel, keyboard and
/// gamepad navigation keep to its controls and Escape or B press its cancel control (nothing at
/// all when it has none). A panel that opens on its own (an end panel, an advert, a pop-up, a
/// scene just loaded) sets <see cref="holdSeconds"/>: its controls then ignore device input that
/// begins that soon after it appears, and keys already held then act only after a new press.
/// Scripted clicks (<see cref="Button.Click"/>) are never held back.
/// </summary>
public sealed class UIPanel : Behaviour
{
    /// <summary>The hold of a panel that opens on its own, in real seconds.</summary>
    public const float OwnOpeningHold = 1f;

    /// <summary>The control focused each time the panel opens.</summary>
    public Selectable? defaultControl { get; set; }

    /// <summary>
    /// Opens with nothing focused, and Enter, Space or A do nothing until an arrow or the pointer
    /// picks a control: for a panel whose only control gives something up (skipping a rewarded advert).
    /// </summary>
    public bool focusOnlyOnPurpose { get; set; }

    /// <summary>What Escape or B presses while this panel is on top; null: they do nothing here.</summary>
    public Selectable? cancelControl { get; set; }

    /// <summary>Real seconds after opening during which device input to its controls is ignored.</summary>
    public float holdSeconds { get; set; }

    /// <summary>Unscaled engine time until which the panel's controls ignore device input.</summary>
    public float HeldUntil { get; private set; } = float.NegativeInfinity;

    /// <summary>Whether the panel's controls ignore device input now.</summary>
    public bool IsHolding => Time.unscaledTime < HeldUntil;

    /// <summary>Opened: takes the focus for its default control and starts the hold.</summary>
    public override void OnEnable()
    {
        if (holdSeconds > 0f)
        {
            HeldUntil = Time.unscaledTime + holdSeconds;
            // A key held as the panel appears was meant for what came before it.
            Engine.Input.SwallowHeld();
        }
        Engine.UI.PanelOpened(this);
    }

    /// <summary>The nearest open panel holding an object, or null.</summary>
    public static UIPanel? Of(GameObject obj)
    {
        for (var t = obj.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<UIPanel>() is { isActiveAndEnabled: true } panel) return panel;
        return null;
    }

    /// <summary>Whether any open panel holding the control still holds its input back.</summary>
    public static bool HoldsBack(Selectable control)
    {
        for (var t = control.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<UIPanel>() is { isActiveAndEnabled: true, IsHolding: true }) return true;
        return false;
    }
}
