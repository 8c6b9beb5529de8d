using Barricade.Bench.Crowd;

namespace Barricade.Tests.Combatants;

/// <summary>
/// A crowd striking the walls runs every zombie's frame, strike query and pose each frame, and
/// must make no garbage doing it. Several steady stretches are measured and the least judged, so
/// a one-off (a list that grows once, a first use) does not decide the result.
/// </summary>
[Collection("ProcessState")]
public class ZombieCrowdAllocationTests
{
    private const int Zombies = 300;
    private const int SettleFrames = 150;
    private const int Stretches = 5;
    private const int FramesPerStretch = 60;

    [Fact]
    public void A_striking_crowd_allocates_nothing_per_frame()
    {
        var scene = CrowdScene.Build(Zombies);
        for (var i = 0; i < SettleFrames; i++) scene.StepGame();
        Assert.All(scene.Zombies, z => Assert.True(z.isAttacking, "every zombie strikes a wall"));

        var least = long.MaxValue;
        for (var s = 0; s < Stretches; s++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerStretch; i++) scene.StepGame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
