using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's world transform, moved by the picture's own placement in the
/// object's space (<see cref="offset"/>, <see cref="angle"/>, <see cref="stretch"/>): several
/// pictures of one figure can share one object and be posed without a transform each.
/// Sprites are drawn back to front by <see cref="sortingOrder"/>, then by z (larger z is
/// farther), then in creation order. The component's <c>enabled</c> flag is the shown flag.
/// A figure that poses several pictures every frame can keep their placements side by side in
/// one array of its own (<see cref="KeepPlacementIn"/>) and write them there.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IDrawnInWorld
{
    // The placement lives in slot _slot of a figure's array once it is kept there, or in an array
    // of one made on the first write; until then it is the default one. Most pictures never set
    // it, so they carry no room for it.
    private PicturePlacement[]? _store;
    private int _slot;

    private PicturePlacement Placement => _store is null ? PicturePlacement.None : _store[_slot];

    private ref PicturePlacement WritablePlacement
    {
        get
        {
            _store ??= [PicturePlacement.None];
            return ref _store[_slot];
        }
    }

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
    public Vector2 offset { get => Placement.Offset; set => WritablePlacement.Offset = value; }

    /// <summary>The picture's turn about z in its object's space, in degrees counter-clockwise.</summary>
    public float angle { get => Placement.Angle; set => WritablePlacement.Angle = value; }

    /// <summary>The picture's stretch along its own axes (1, 1 by default).</summary>
    public Vector2 stretch { get => Placement.Stretch; set => WritablePlacement.Stretch = value; }

    /// <summary>Places the picture in its object's space in one write: pivot position and turn in degrees.</summary>
    public void Place(Vector2 position, float degrees)
    {
        ref var p = ref WritablePlacement;
        p.Offset = position;
        p.Angle = degrees;
    }

    /// <summary>
    /// From now on the placement is kept in <paramref name="store"/>[<paramref name="slot"/>]
    /// (which takes the present one), so its owner can pose many pictures in one small array.
    /// </summary>
    public void KeepPlacementIn(PicturePlacement[] store, int slot)
    {
        ArgumentNullException.ThrowIfNull(store);
        store[slot] = Placement;
        _store = store;
        _slot = slot;
    }

    /// <summary>Whether the picture is drawn this frame.</summary>
    public bool IsVisible => sprite is not null && isActiveAndEnabled && color.a > 0f;

    /// <summary>The world position of the picture's pivot.</summary>
    public Vector3 WorldPosition => offset == Vector2.Zero ? transform.position : transform.TransformPoint(new Vector3(offset, 0f));

    /// <summary>
    /// The world position of the pivot and the world images of the picture's own unit axes (its
    /// x and y after its turn and stretch): the map a drawing of it goes through.
    /// </summary>
    public void WorldAxes(out Vector3 origin, out Vector3 axisX, out Vector3 axisY)
    {
        var t = transform;
        var p = Placement;
        var local = new Vector3(p.Offset, 0f);
        origin = t.TransformPoint(local);
        var (sin, cos) = p.Angle == 0f ? (0f, 1f) : MathF.SinCos(p.Angle * (MathF.PI / 180f));
        axisX = t.TransformPoint(local + new Vector3(cos * p.Stretch.X, sin * p.Stretch.X, 0f)) - origin;
        axisY = t.TransformPoint(local + new Vector3(-sin * p.Stretch.Y, cos * p.Stretch.Y, 0f)) - origin;
    }
}
