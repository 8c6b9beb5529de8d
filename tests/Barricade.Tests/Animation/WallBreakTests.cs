/*
 * Checks the debris a wall throws: that it appears on the break alone, spreads, fades and is
 * cleaned up. Tests damage a wall directly or let a zombie do it, step the arena, and then read
 * LastDebris from the wall's WallBreakEffect, which is null when there is no live debris.
 */
using System.Numerics;
using Barricade.Animation;
using Barricade.Combatants;
using Barricade.Scenes;
using Barricade.Tests.Combatants;

namespace Barricade.Tests.Animation;

[Collection("ProcessState")]
public class WallBreakTests
{
    private static (ArenaHarness H, Wall Wall, WallBreakEffect Effect) StartedWall()
    {
        var h = new ArenaHarness(wallHitPoints: 100f);
        h.Step();
        var wall = h.Arena.Walls[4];
        return (h, wall, wall.GetComponent<WallBreakEffect>()!);
    }

    [Fact]
    public void A_breaking_wall_throws_fragments_that_spread_fade_and_are_gone_within_a_second()
    {
        var (h, wall, effect) = StartedWall();
        var wallAt = wall.transform.position;
        // The damage equals the 100 hit points StartedWall gives, so this one blow takes the wall
        // exactly to zero.
        wall.TakeDamage(100f);
        h.Step();
        var debris = effect.LastDebris;
        Assert.NotNull(debris);
        Assert.All(debris.Fragments, f => Assert.True(f.IsVisible));
        var start = debris.Fragments.Select(f => f.transform.position).ToArray();

        h.Step(10);
        var moved = debris.Fragments.Select((f, i) => Vector3.Distance(f.transform.position, start[i])).ToArray();
        Assert.All(moved, d => Assert.True(d > 0.1f, "every fragment flies"));
        Assert.Contains(debris.Fragments, f => f.transform.position.X < wallAt.X);
        Assert.Contains(debris.Fragments, f => f.transform.position.X > wallAt.X);

        // The break is now 1 + 10 + 10 = 21 steps old, and every fragment must already be partly
        // transparent.
        h.Step(10);
        Assert.All(debris.Fragments, f => Assert.InRange(f.color.a, 0f, 0.9f));

        h.Step(30); // one second after the break
        Assert.True(debris.gameObject.IsDestroyed);
        Assert.Null(effect.LastDebris);
        Assert.DoesNotContain(h.Engine.Objects, o => o.name == "Fragment");
        Assert.Equal(wallAt, wall.transform.position);
        h.AssertNoErrors();
    }

    [Theory]
    [InlineData("strike that leaves hit points")]
    [InlineData("repair of a broken wall")]
    [InlineData("new hit points on a broken wall")]
    public void Only_the_break_itself_throws_fragments(string what)
    {
        var (h, wall, effect) = StartedWall();
        if (what == "strike that leaves hit points") wall.TakeDamage(50f);
        else
        {
            wall.TakeDamage(100f);
            // Sixty steps outlast the debris of the break itself, so a non-null LastDebris at the
            // end could come only from the repair or the new hit points.
            h.Step(60);
            if (what == "repair of a broken wall") wall.Repair();
            else wall.HPSet(300f);
        }
        h.Step();
        Assert.Null(effect.LastDebris);
    }

    [Fact]
    public void A_zombie_that_breaks_a_wall_leaves_debris_behind()
    {
        var h = new ArenaHarness(wallHitPoints: 10f);
        var wall = h.Arena.Walls[4];
        h.Spawn(new Vector3(5f, BattleLayout.RowMidY, 0f));
        // The zombie has at most 400 frames to walk up and use up the 10 hit points.
        h.StepUntil(() => wall.HPLeft <= 0f, 400);
        h.Step();
        Assert.NotNull(wall.GetComponent<WallBreakEffect>()!.LastDebris);
    }
}
