using System.Numerics;

namespace Barricade.Engine.UI;

/// <summary>
/// A control that takes the pointer: buttons, sliders and joysticks. It shows hover, pressed,
/// disabled and focused looks from the flags below; a control that is not interactable takes nothing.
/// </summary>
public abstract class Selectable : UIElement
{
    /// <summary>Whether the control reacts to the player.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The pointer is over the control.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer went down on the control and has not come up.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>
    /// The control has the keyboard and gamepad focus and it is shown: true only while the player
    /// uses a keyboard or gamepad (a mouse player sees no focus).
    /// </summary>
    public bool IsFocused { get; internal set; }

    /// <summary>Whether keyboard and gamepad navigation may focus this control.</summary>
    public bool navigable { get; set; } = true;

    /// <summary>Escape or the gamepad's B presses this control when it can be reached (a panel's close control).</summary>
    public bool isCancel { get; set; }

    /// <summary>Where the focus starts when navigation begins among the controls that can be reached.</summary>
    public bool isDefault { get; set; }

    /// <summary>Whether the control can react now: interactable, enabled, and active.</summary>
    public bool IsUsable => interactable && isActiveAndEnabled;

    internal virtual void PointerDown(Vector2 canvasPoint) { }
    internal virtual void PointerDrag(Vector2 canvasPoint) { }
    internal virtual void PointerUp(Vector2 canvasPoint, bool inside) { }

    /// <summary>What Enter or the gamepad's A does on a focused control.</summary>
    public virtual void Submit() { }
}
