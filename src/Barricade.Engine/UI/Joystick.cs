using System.Numerics;

namespace Barricade.Engine.UI;

/// <summary>
/// The on-screen joystick: drag from inside its rectangle; <see cref="Horizontal"/> and
/// <see cref="Vertical"/> run from −1 to 1 (right and up positive) and are 0 at rest. Keyboard and
/// gamepad drive it through <see cref="SetExternal"/>; the pointer wins while it is dragging.
/// </summary>
public sealed class Joystick : Selectable
{
    private Vector2 _drag;
    private Vector2 _external;
    private bool _dragging;

    /// <summary>Creates a joystick; it is not a focus stop for menu navigation.</summary>
    public Joystick() => navigable = false;

    /// <summary>Share of the radius below which the stick reads 0.</summary>
    public float deadZone { get; set; }

    /// <summary>Horizontal value, −1 (left) to 1 (right).</summary>
    public float Horizontal => Value.X;

    /// <summary>Vertical value, −1 (down) to 1 (up).</summary>
    public float Vertical => Value.Y;

    /// <summary>Both values.</summary>
    public Vector2 Value
    {
        get
        {
            var v = _dragging ? _drag : _external;
            return v.Length() < deadZone ? Vector2.Zero : v;
        }
    }

    /// <summary>Whether the pointer is dragging the stick.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Sets the values from the keyboard or a gamepad; each axis is clamped to −1..1.</summary>
    public void SetExternal(float horizontal, float vertical) =>
        _external = new Vector2(Math.Clamp(horizontal, -1f, 1f), Math.Clamp(vertical, -1f, 1f));

    internal override void PointerDown(Vector2 canvasPoint)
    {
        _dragging = true;
        PointerDrag(canvasPoint);
    }

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        var r = CanvasRect;
        var radius = MathF.Min(r.width, r.height) / 2f;
        if (radius <= 0) return;
        var offset = (canvasPoint - r.center) / radius;
        offset.Y = -offset.Y;
        if (offset.Length() > 1f) offset = Vector2.Normalize(offset);
        _drag = offset;
    }

    internal override void PointerUp(Vector2 canvasPoint, bool inside)
    {
        _dragging = false;
        _drag = Vector2.Zero;
    }

    /// <inheritdoc />
    public override void OnDisable()
    {
        _dragging = false;
        _drag = Vector2.Zero;
        _external = Vector2.Zero;
    }
}
