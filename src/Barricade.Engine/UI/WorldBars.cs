using System.Numerics;

namespace Barricade.Engine.UI;

/// <summary>A slider drawn in the world as a bar of <see cref="WorldSize"/> centred on its object.</summary>
public readonly record struct WorldBar(Slider Slider, Vector2 WorldSize);

/// <summary>
/// The sliders drawn in the world without a canvas of their own: a crowd's health bars. One
/// renderer draws them all, after the world's sprites, in the order they were added; a bar is
/// shown while its slider is enabled and its object active. Destroyed sliders drop out.
/// </summary>
public sealed class WorldBars
{
    private readonly List<WorldBar> _bars = new();

    /// <summary>Adds a bar; it is drawn from the next frame on.</summary>
    public void Add(Slider slider, Vector2 worldSize)
    {
        ArgumentNullException.ThrowIfNull(slider);
        // Before the list grows, the bars of destroyed sliders make room.
        if (_bars.Count == _bars.Capacity) DropDestroyed();
        _bars.Add(new WorldBar(slider, worldSize));
    }

    /// <summary>Every bar whose slider still exists, in the order added (shown or not).</summary>
    public IReadOnlyList<WorldBar> All()
    {
        DropDestroyed();
        return _bars;
    }

    private void DropDestroyed() => _bars.RemoveAll(static b => b.Slider.gameObject is null || b.Slider.gameObject.IsDestroyed);
}
