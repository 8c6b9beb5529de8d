using System.Numerics;
using Barricade.Engine.Rendering;

namespace Barricade.Engine.UI;

/// <summary>A horizontal bar with a value between <see cref="minValue"/> and <see cref="maxValue"/>.</summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    // Made on the first set of a colour or the callback.
    private SliderExtras? _extras;

    private SliderExtras Extras => _extras ??= new SliderExtras();

    /// <summary>Creates a display-only slider (health and figure bars); set interactable to drag it.</summary>
    public Slider() => interactable = false;

    /// <summary>The lowest value.</summary>
    public float minValue { get => _min; set { _min = value; _value = Clamp(_value); } }

    /// <summary>The highest value.</summary>
    public float maxValue { get => _max; set { _max = value; _value = Clamp(_value); } }

    /// <summary>The value, kept between the two ends.</summary>
    public float value
    {
        get => _value;
        set
        {
            var v = Clamp(value);
            if (v == _value) return;
            _value = v;
            _extras?.OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>The filled share, 0 to 1.</summary>
    public float normalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0f;

    /// <summary>Called when the value changes.</summary>
    public Action<float>? onValueChanged
    {
        get => _extras?.OnValueChanged;
        set
        {
            if (value is null && _extras is null) return;
            Extras.OnValueChanged = value;
        }
    }

    /// <summary>Colour of the empty part.</summary>
    public Color backgroundColor
    {
        get => _extras?.Background ?? SliderExtras.DefaultBackground;
        set => Extras.Background = value;
    }

    /// <summary>Colour of the filled part.</summary>
    public Color fillColor
    {
        get => _extras?.Fill ?? SliderExtras.DefaultFill;
        set => Extras.Fill = value;
    }

    private float Clamp(float v) => _max >= _min ? Math.Clamp(v, _min, _max) : _min;

    internal override void PointerDown(Vector2 canvasPoint) => PointerDrag(canvasPoint);

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        var r = CanvasRect;
        if (r.width <= 0) return;
        var t = Math.Clamp((canvasPoint.X - r.x) / r.width, 0f, 1f);
        value = _min + t * (_max - _min);
    }
}
