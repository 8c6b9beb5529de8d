using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's world transform, moved by the picture's own placement in the
/// object's space (<see cref="offset"/>, <see cref="angle"/>, <see cref="stretch"/>): several
/// pictures of one figure can share one object and be posed without a transform each.
/// Sprites are drawn back to front by <see cref="sortingOrder"/>, then by z (larger z is
/// farther), then in creation order. The component's <c>enabled</c> flag is the shown flag.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    private static readonly Vector2 NoStretch = Vector2.One;

    // Written every frame for a posed figure: plain fields, no transform behind them.
    private Vector2 _offset;
    private float _angle;
    private Vector2 _stretch = NoStretch;

    /// <summary>The picture; nothing is drawn when null.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Tint multiplied into the picture.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Draw order: higher is drawn later (in front).</summary>
    public int sortingOrder { get; set; }

    /// <summary>Mirror the picture horizontally.</summary>
    public bool flipX { get; set; }

    /// <summary>Mirror the picture vertically.</summary>
    public bool flipY { get; set; }

    /// <summary>Where the picture's pivot sits in its object's space (0, 0 by default).</summary>
    public Vector2 offset { get => _offset; set => _offset = value; }

    /// <summary>The picture's turn about z in its object's space, in degrees counter-clockwise.</summary>
    public float angle { get => _angle; set => _angle = value; }

    /// <summary>The picture's stretch along its own axes (1, 1 by default).</summary>
    public Vector2 stretch { get => _stretch; set => _stretch = value; }

    /// <summary>Places the picture in its object's space in one write: pivot position and turn in degrees.</summary>
    public void Place(Vector2 position, float degrees)
    {
        _offset = position;
        _angle = degrees;
    }

    /// <summary>Whether the picture is drawn this frame.</summary>
    public bool IsVisible => sprite is not null && isActiveAndEnabled && color.a > 0f;

    /// <summary>The world position of the picture's pivot.</summary>
    public Vector3 WorldPosition => _offset == Vector2.Zero ? transform.position : transform.TransformPoint(new Vector3(_offset, 0f));

    /// <summary>
    /// The world position of the pivot and the world images of the picture's own unit axes (its
    /// x and y after its turn and stretch): the map a drawing of it goes through.
    /// </summary>
    public void WorldAxes(out Vector3 origin, out Vector3 axisX, out Vector3 axisY)
    {
        var t = transform;
        var local = new Vector3(_offset, 0f);
        origin = t.TransformPoint(local);
        var (sin, cos) = _angle == 0f ? (0f, 1f) : MathF.SinCos(_angle * (MathF.PI / 180f));
        axisX = t.TransformPoint(local + new Vector3(cos * _stretch.X, sin * _stretch.X, 0f)) - origin;
        axisY = t.TransformPoint(local + new Vector3(-sin * _stretch.Y, cos * _stretch.Y, 0f)) - origin;
    }
}
