/*
 * Checks how a zombie's pictures move while it walks, strikes and dies, and that its own object
 * stays where the battle put it. Each test drives an ArenaHarness frame by frame and reads the
 * body, head and legs through Poses. Positions of the pictures are compared with the zombie's
 * transform, because a pose may shift the former but not the latter.
 */
using System.Numerics;
using Barricade.Combatants;
using Barricade.Engine.Physics;
using Barricade.Scenes;
using Barricade.Tests.Combatants;

namespace Barricade.Tests.Animation;

[Collection("ProcessState")]
public class ZombiePoseTests
{
    private static readonly float RowY = BattleLayout.RowMidY;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_zombie_that_moves_swings_its_legs(bool moving)
    {
        var h = new ArenaHarness();
        var start = new Vector3(7f, RowY, 0f);
        var zombie = moving ? h.Spawn(start) : h.Dummy(start);
        var parts = Poses.ZombieParts(zombie);
        var widest = 0f;
        for (var i = 0; i < 60; i++)
        {
            h.Step();
            // Legs swing to both sides, so the largest absolute angle over the 60 frames is kept;
            // a single reading could fall on a moment when the leg is near upright.
            widest = MathF.Max(widest, MathF.Abs(Poses.Degrees(parts.LeftLeg, zombie)));
        }
        Assert.Equal(moving, zombie.transform.position.X < start.X);
        // A standing zombie must show exactly zero, with no tolerance, so even a slight idle turn
        // of the left leg fails here.
        if (moving) Assert.InRange(widest, 8f, 40f);
        else Assert.Equal(0f, widest);
    }

    [Fact]
    public void A_striking_zombie_lunges_at_the_wall_as_each_blow_lands_and_comes_back()
    {
        var h = new ArenaHarness(wallHitPoints: 1000f);
        var wall = h.Arena.Walls[4];
        var zombie = h.Spawn(new Vector3(5f, RowY, 0f));
        var head = Poses.ZombieParts(zombie).Head;
        h.StepUntil(() => zombie.isAttacking, 200);
        h.Step(10);
        var standing = zombie.transform.position;
        // The resting head position is read ten frames into the attack, and each later reach is
        // measured from it.
        var rest = head.WorldPosition.X;

        // The wall stands on the zombie's left: a lunge lowers the head's x.
        var (blowFrame, deepestFrame, deepest) = (-1, -1, 0f);
        var lastHp = wall.HPLeft;
        for (var f = 0; f < 120; f++)
        {
            h.Step();
            // Only the first loss of hit points sets blowFrame; later blows leave it alone.
            if (wall.HPLeft < lastHp && blowFrame < 0) blowFrame = f;
            lastHp = wall.HPLeft;
            var reach = rest - head.WorldPosition.X;
            // The strict comparison keeps the earliest frame of the greatest reach. With a blow at
            // frame 20 and the deepest reach at frame 23, the difference checked below is 3.
            if (reach > deepest) (deepestFrame, deepest) = (f, reach);
        }
        Assert.True(blowFrame >= 0, "a blow landed");
        Assert.InRange(deepest, 0.15f, 0.8f);
        // In time with the blow: the deepest reach comes within a few frames after it lands.
        Assert.InRange(deepestFrame - blowFrame, 0, 8);
        // By the end the zombie has come back from the lunge (it leans back again for the next blow).
        Assert.True(rest - head.WorldPosition.X < 0.05f, "the head came back");
        // The lunge belongs to the pictures: neither the zombie nor its strike point may have
        // moved.
        Assert.Equal(standing, zombie.transform.position);
        Assert.Equal(BattleLayout.ZombieStrikePointLocal, zombie.AttackPoint.transform.localPosition);
    }

    [Theory]
    [InlineData(8f)]   // the player on its left
    [InlineData(-8f)]  // the player on its right: the zombie is turned about
    public void A_dead_zombie_falls_away_from_the_player_fades_and_is_gone_after_3_seconds(float x)
    {
        var h = new ArenaHarness();
        h.HideWalls();
        var zombie = h.Spawn(new Vector3(x, RowY, 0f));
        var parts = Poses.ZombieParts(zombie);
        h.Step(30);
        var headBefore = parts.Head.WorldPosition;
        // The sign is +1 when the zombie stands to the right of the player and -1 to the left, so
        // multiplying the head's shift by it makes a fall away from the player positive in both
        // cases.
        var away = MathF.Sign(x - h.Character.transform.position.X);

        zombie.TakeDamage(1000f);
        var lying = zombie.transform.position;
        h.Step(40);
        var headAfter = parts.Head.WorldPosition;
        Assert.True(headBefore.Y - headAfter.Y > 0.8f, "the head came down");
        Assert.True(away * (headAfter.X - headBefore.X) > 0.5f, "it fell away from the player");
        Assert.InRange(MathF.Abs(Poses.Degrees(parts.Body, zombie)), 60f, 100f);
        // Forty steps after death the body is down but still fully opaque: the fade comes after
        // the fall.
        Assert.Equal(1f, parts.Body.color.a);

        h.Step(100); // 2.8 seconds dead
        Assert.All([parts.Body, parts.Head, parts.LeftLeg, parts.RightLeg], r => Assert.True(r.color.a < 0.05f));
        Assert.True(parts.Body.WorldPosition.Y < lying.Y, "it sank");
        Assert.Equal(lying, zombie.transform.position);
        Assert.False(zombie.GetComponent<BoxCollider2D>()!.enabled);

        // That makes 155 steps since death, or 3.1 seconds at 50 steps a second, just past the
        // limit.
        h.Step(15);
        Assert.True(zombie.gameObject.IsDestroyed);
        h.AssertNoErrors();
    }
}
