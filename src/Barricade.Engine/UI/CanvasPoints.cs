using System.Numerics;
using Barricade.Engine.Rendering;

namespace Barricade.Engine.UI;

/// <summary>A camera's world points on the canvas (1920×1080, origin top left, y down) and back.</summary>
public static class CanvasPoints
{
    /// <summary>Maps a world point to a canvas point (1920×1080, origin top left, y down).</summary>
    public static Vector2 WorldToCanvas(this Camera camera, Vector3 world)
    {
        var center = camera.transform.position;
        var halfH = camera.orthographicSize;
        var halfW = halfH * Camera.Aspect;
        var u = (world.X - center.X + halfW) / (2 * halfW);
        var v = (center.Y + halfH - world.Y) / (2 * halfH);
        return new Vector2(u * Canvas.ReferenceWidth, v * Canvas.ReferenceHeight);
    }

    /// <summary>Maps a canvas point to a world point on the camera's z.</summary>
    public static Vector3 CanvasToWorld(this Camera camera, Vector2 canvas)
    {
        var center = camera.transform.position;
        var halfH = camera.orthographicSize;
        var halfW = halfH * Camera.Aspect;
        var x = center.X - halfW + canvas.X / Canvas.ReferenceWidth * 2 * halfW;
        var y = center.Y + halfH - canvas.Y / Canvas.ReferenceHeight * 2 * halfH;
        return new Vector3(x, y, 0);
    }
}
