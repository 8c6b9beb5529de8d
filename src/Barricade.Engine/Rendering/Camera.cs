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

    /// <summary>Maps a world point to a canvas point (1920×1080, origin top left, y down).</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var center = transform.position;
        var halfH = orthographicSize;
        var halfW = halfH * Aspect;
        var u = (world.X - center.X + halfW) / (2 * halfW);
        var v = (center.Y + halfH - world.Y) / (2 * halfH);
        return new Vector2(u * UI.Canvas.ReferenceWidth, v * UI.Canvas.ReferenceHeight);
    }

    /// <summary>Maps a canvas point to a world point on the camera's z.</summary>
    public Vector3 CanvasToWorld(Vector2 canvas)
    {
        var center = transform.position;
        var halfH = orthographicSize;
        var halfW = halfH * Aspect;
        var x = center.X - halfW + canvas.X / UI.Canvas.ReferenceWidth * 2 * halfW;
        var y = center.Y + halfH - canvas.Y / UI.Canvas.ReferenceHeight * 2 * halfH;
        return new Vector3(x, y, 0);
    }
}
