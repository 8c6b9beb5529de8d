using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Animation;

/// <summary>
/// One moving picture. It remembers the placement the builder gave it and is posed relative to
/// that placement, in its figure's space: an offset, a turn about z and a stretch. A picture
/// that shares its figure's object is posed through its own placement (plain numbers, no
/// transform); one on an object of its own, through that object's transform.
/// </summary>
internal struct PosedPart
{
    private readonly Transform? _transform;
    private readonly Quaternion _restRotation;
    private readonly Vector3 _restScale;
    private readonly float _restAngle;
    private readonly Color _restColor;

    /// <summary>Takes the picture's present placement as its rest; <paramref name="figure"/> is the object the pose moves pictures below or on.</summary>
    public PosedPart(SpriteRenderer renderer, GameObject figure)
    {
        Renderer = renderer;
        _restColor = renderer.color;
        if (renderer.gameObject == figure)
        {
            Rest = new Vector3(renderer.offset, 0f);
            _restAngle = renderer.angle;
            _restScale = new Vector3(renderer.stretch, 1f);
            _restRotation = Quaternion.Identity;
            return;
        }
        _transform = renderer.transform;
        Rest = _transform.localPosition;
        _restRotation = _transform.localRotation;
        _restScale = _transform.localScale;
    }

    /// <summary>The picture being posed.</summary>
    public SpriteRenderer Renderer { get; }

    /// <summary>Where the builder placed the part, in its figure's space.</summary>
    public Vector3 Rest { get; }

    /// <summary>The rest position in the plane.</summary>
    public readonly Vector2 Rest2 => new(Rest.X, Rest.Y);

    /// <summary>
    /// The top end of the picture at rest (a hip, a neck): the point a swing turns about.
    /// Read from the sprite's size and pivot, so it stays right whatever pivot the picture uses.
    /// </summary>
    public readonly Vector2 TopEnd
    {
        get
        {
            var sprite = Renderer.sprite;
            if (sprite is null) return Rest2;
            return new Vector2(Rest.X, Rest.Y + (1f - sprite.Pivot.Y) * sprite.Size.Y * _restScale.Y);
        }
    }

    /// <summary>The bottom end of the picture at rest (the feet).</summary>
    public readonly Vector2 BottomEnd
    {
        get
        {
            var sprite = Renderer.sprite;
            if (sprite is null) return Rest2;
            return new Vector2(Rest.X, Rest.Y - sprite.Pivot.Y * sprite.Size.Y * _restScale.Y);
        }
    }

    /// <summary>Places the part at <paramref name="position"/> (in the plane; depth kept), turned by <paramref name="degrees"/>.</summary>
    public readonly void Place(Vector2 position, float degrees)
    {
        if (_transform is null)
        {
            Renderer.Place(position, _restAngle + degrees);
            return;
        }
        _transform.localPosition = new Vector3(position.X, position.Y, Rest.Z);
        Turn(degrees);
    }

    /// <summary>Turns the part by <paramref name="degrees"/> from its rest turn, leaving its position alone.</summary>
    public readonly void Turn(float degrees)
    {
        if (_transform is null)
        {
            Renderer.angle = _restAngle + degrees;
            return;
        }
        if (degrees == 0f)
        {
            _transform.localRotation = _restRotation;
            return;
        }
        // A turn about z alone is the half angle's sine and cosine; composed only with a rest turn.
        var (sin, cos) = MathF.SinCos(0.5f * degrees * PoseMath.DegreesToRadians);
        var turn = new Quaternion(0f, 0f, sin, cos);
        _transform.localRotation = _restRotation.IsIdentity ? turn : _restRotation * turn;
    }

    /// <summary>Stretches the part vertically by <paramref name="factor"/> of its rest scale.</summary>
    public readonly void Stretch(float factor)
    {
        if (_transform is null) Renderer.stretch = new Vector2(_restScale.X, _restScale.Y * factor);
        else _transform.localScale = new Vector3(_restScale.X, _restScale.Y * factor, _restScale.Z);
    }

    /// <summary>Shows the part at <paramref name="opacity"/> (0 to 1) of its rest colour's alpha.</summary>
    public readonly void Fade(float opacity) => Renderer.color = _restColor.WithAlpha(_restColor.a * opacity);
}
