using System.Numerics;
using Barricade.Engine.Rendering;

namespace Barricade.Animation;

/// <summary>
/// What a zombie's pose starts from and returns to: each picture's colour, place and turn at rest,
/// the hips the legs swing from and the feet a fall turns about. Every zombie of one template has
/// the same, so the zombies of a battle share one (see <see cref="ZombieRestPoses"/>) instead of
/// each carrying its own copy.
/// </summary>
internal sealed record ZombieRestPose(
    Color BodyColor, Color HeadColor, Color LeftLegColor, Color RightLegColor,
    Vector2 Body, Vector2 Head, Vector2 LeftLeg, Vector2 RightLeg,
    float BodyAngle, float HeadAngle, float LeftLegAngle, float RightLegAngle,
    Vector2 LeftHip, Vector2 RightHip, Vector2 Feet);

/// <summary>The distinct rest poses of one engine's zombies, so equal ones are one object.</summary>
internal sealed class ZombieRestPoses
{
    // A battle has a rest pose per zombie template; past this many, something varies per zombie
    // and sharing would only make every start search a long list.
    private const int MostKept = 16;

    private readonly List<ZombieRestPose> _known = new();

    /// <summary>The kept rest pose equal to <paramref name="pose"/>, or <paramref name="pose"/> itself, now kept.</summary>
    public ZombieRestPose Share(ZombieRestPose pose)
    {
        foreach (var known in _known)
            if (known == pose) return known;
        if (_known.Count < MostKept) _known.Add(pose);
        return pose;
    }
}
