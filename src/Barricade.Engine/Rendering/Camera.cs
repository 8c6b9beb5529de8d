using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.Rendering;

/// <summary>
/// An orthographic camera at its object's position: <see cref="orthographicSize"/> is half the
/// visible height in world units; the visible width follows the 16:9 picture.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The picture's width over its height.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Colour behind everything.</summary>
    public Color backgroundColor { get; set; } = Color.FromHex("#1E2430");

    /// <summary>The first enabled camera of an engine, on an active object; null when none.</summary>
    public static Camera? Main(GameEngine engine) => engine.FindObjectOfType<Camera>();
}
