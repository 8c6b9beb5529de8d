using System.Numerics;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Desktop.Rendering;

/// <summary>
/// The camera's view of the world for one frame, in window pixels: world x right and y up
/// become window x right and y down, centred on the camera, through the letterbox.
/// </summary>
internal readonly struct WorldView
{
    private readonly Vector2 _center;
    private readonly Vector2 _pictureCenter;

    public WorldView(Vector2 cameraPosition, float orthographicSize, Letterbox letterbox)
    {
        _center = cameraPosition;
        var halfHeight = MathF.Max(orthographicSize, 1e-4f);
        PixelsPerUnit = letterbox.Scale * Canvas.ReferenceHeight / (2f * halfHeight);
        _pictureCenter = new Vector2(letterbox.OffsetX + letterbox.Width / 2f, letterbox.OffsetY + letterbox.Height / 2f);
    }

    /// <summary>Builds the view of a camera.</summary>
    public static WorldView Of(Camera camera, Letterbox letterbox)
    {
        var p = camera.transform.position;
        return new WorldView(new Vector2(p.X, p.Y), camera.orthographicSize, letterbox);
    }

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Maps a world point to a window pixel (z plays no part).</summary>
    public Vector2 ToWindow(Vector3 world) => new(
        _pictureCenter.X + (world.X - _center.X) * PixelsPerUnit,
        _pictureCenter.Y - (world.Y - _center.Y) * PixelsPerUnit);
}
