using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.Rendering;

/// <summary>A straight line between two world points (tracers). <c>enabled</c> is the shown flag.</summary>
public sealed class LineRenderer : Behaviour, IDrawnInWorld
{
    private readonly Vector3[] _points = new Vector3[2];

    /// <summary>Number of points; always 2.</summary>
    public int positionCount => 2;

    /// <summary>Width in world units.</summary>
    public float width { get; set; } = 0.05f;

    /// <summary>Colour at the start point.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour at the end point.</summary>
    public Color endColor { get; set; } = Color.white;

    /// <summary>Draw order among sprites.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Sets point 0 or 1 in world coordinates.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if (index is < 0 or > 1) throw new ArgumentOutOfRangeException(nameof(index), index, "A line has points 0 and 1.");
        _points[index] = position;
    }

    /// <summary>Point 0 or 1 in world coordinates.</summary>
    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>Whether the line is drawn this frame.</summary>
    public bool IsVisible => isActiveAndEnabled;
}
