using System.Numerics;
using Barricade.Engine.Rendering;

namespace Barricade.Combatants;

/// <summary>
/// Where the camera is drawn from with the player's camera-shake share: a running shake's jitter
/// (the camera's offset from its rest position) is scaled; the shake itself, its time and its zoom
/// are left exactly as they are.
/// </summary>
public static class ShakeView
{
    /// <summary>The camera's position to draw from, with <paramref name="share"/> (0 to 1) of the jitter.</summary>
    public static Vector3 DrawnPosition(Camera camera, float share)
    {
        var position = camera.transform.position;
        if (share >= 1f) return position;
        var slide = camera.GetComponent<CameraSlide>();
        if (slide is null || !slide.started) return position;
        var jitter = camera.transform.localPosition - slide.yer;
        return position - jitter * (1f - Math.Clamp(share, 0f, 1f));
    }
}
