using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Animation;

/// <summary>
/// One moving picture. It remembers the placement the builder gave it and is posed relative to
/// that placement, in its parent's space: an offset, a turn about the z axis and a stretch.
/// </summary>
internal sealed class PosedPart
{
    private readonly Transform _transform;
    private readonly Quaternion _restRotation;
    private readonly Vector3 _restScale;
    private readonly Color _restColor;

    public PosedPart(SpriteRenderer renderer)
    {
        Renderer = renderer;
        _transform = renderer.transform;
        Rest = _transform.localPosition;
        _restRotation = _transform.localRotation;
        _restScale = _transform.localScale;
        _restColor = renderer.color;
    }

    /// <summary>The picture being posed.</summary>
    public SpriteRenderer Renderer { get; }

    /// <summary>Where the builder placed the part, in its parent's space.</summary>
    public Vector3 Rest { get; }

    /// <summary>The rest position in the plane.</summary>
    public Vector2 Rest2 => new(Rest.X, Rest.Y);

    /// <summary>
    /// The top end of the picture at rest (a hip, a neck): the point a swing turns about.
    /// Read from the sprite's size and pivot, so it stays right whatever pivot the picture uses.
    /// </summary>
    public Vector2 TopEnd
    {
        get
        {
            var sprite = Renderer.sprite;
            if (sprite is null) return Rest2;
            return new Vector2(Rest.X, Rest.Y + (1f - sprite.Pivot.Y) * sprite.Size.Y * _restScale.Y);
        }
    }

    /// <summary>The bottom end of the picture at rest (the feet).</summary>
    public Vector2 BottomEnd
    {
        get
        {
            var sprite = Renderer.sprite;
            if (sprite is null) return Rest2;
            return new Vector2(Rest.X, Rest.Y - sprite.Pivot.Y * sprite.Size.Y * _restScale.Y);
        }
    }

    /// <summary>Places the part at <paramref name="position"/> (in the plane; depth kept), turned by <paramref name="degrees"/>.</summary>
    public void Place(Vector2 position, float degrees)
    {
        _transform.localPosition = new Vector3(position.X, position.Y, Rest.Z);
        Turn(degrees);
    }

    /// <summary>Turns the part by <paramref name="degrees"/> from its rest rotation, leaving its position alone.</summary>
    public void Turn(float degrees) =>
        _transform.localRotation = degrees == 0f
            ? _restRotation
            : _restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * PoseMath.DegreesToRadians);

    /// <summary>Stretches the part vertically by <paramref name="factor"/> of its rest scale.</summary>
    public void Stretch(float factor) => _transform.localScale = new Vector3(_restScale.X, _restScale.Y * factor, _restScale.Z);

    /// <summary>Shows the part at <paramref name="opacity"/> (0 to 1) of its rest colour's alpha.</summary>
    public void Fade(float opacity) => Renderer.color = _restColor.WithAlpha(_restColor.a * opacity);
}
