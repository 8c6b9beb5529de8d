using System.Numerics;
using Barricade.Animation;
using Barricade.Scenes;
using Barricade.Tests.Combatants;

namespace Barricade.Tests.Animation;

/// <summary>
/// Poses run on every zombie every frame, so they must not make garbage: the frames of an arena
/// full of walking, striking and falling zombies allocate no more with poses than without.
/// </summary>
[Collection("ProcessState")]
public class PoseAllocationTests
{
    private const int Zombies = 60;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 60;

    private static long AllocatedOverFrames(bool poses)
    {
        var h = new ArenaHarness(wallHitPoints: 1e9f);
        for (var i = 0; i < Zombies; i++)
        {
            var (_, wallAt) = WallBuilder.Places[i % WallBuilder.Places.Length];
            var zombie = h.Spawn(new Vector3(wallAt.X + MathF.Sign(wallAt.X) * (0.8f + 0.05f * i), wallAt.Y, 0f), 1e9f);
            zombie.GetComponent<ZombiePose>()!.enabled = poses;
        }
        h.Character.GetComponent<CharacterPose>()!.enabled = poses;
        h.Arena.Combatants.Joystick.SetExternal(0.5f, 0.5f);
        h.Step(WarmUpFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            h.Arena.Combatants.Joystick.SetExternal(i % 20 < 10 ? 1f : -1f, i % 30 < 15 ? 1f : -1f);
            h.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Posing_adds_no_allocation_to_a_frame()
    {
        AllocatedOverFrames(poses: true); // JIT and first-use caches out of the way
        var without = AllocatedOverFrames(poses: false);
        var with = AllocatedOverFrames(poses: true);
        Assert.True(with <= without, $"{with} bytes with poses against {without} without");
    }
}
