/*
 * Flies projectiles made by ProjectileBuilder through an ArenaHarness, which moves time on only
 * when a test calls Step or StepUntil. Each test places its targets, steps the world, then reads
 * position, hit points and AmmoHealth from the same objects, even once the projectile counts as
 * destroyed.
 */
using System.Numerics;
using Barricade.Scenes;
using Barricade.Weapons;
using Barricade.Tests.Combatants;

namespace Barricade.Tests.Weapons;

[Collection("ProcessState")]
public class ProjectileTests
{
    private static readonly float RowY = BattleLayout.RowMidY;

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, -0.5f)]
    public void A_projectile_flies_along_x_half_a_unit_per_step(bool isLeft, float perStep)
    {
        var h = new ArenaHarness();
        var ammo = ProjectileBuilder.Build(h.Engine, new Vector3(0f, 2f, 1f), isLeft, 10f);
        // Four steps of 0.5 put X at 2, or at -2 when isLeft is true; Y and Z must stay as built.
        h.Step(4);
        Assert.Equal(new Vector3(4 * perStep, 2f, 1f), ammo.transform.position);
    }

    [Fact]
    public void A_projectile_that_meets_no_zombie_is_gone_after_its_lifetime()
    {
        var h = new ArenaHarness();
        var ammo = ProjectileBuilder.Build(h.Engine, new Vector3(0f, 2f, 0f), false, 10f);
        h.Step();
        // The lifetime is measured from the time after the first step, not from Build.
        var activatedAt = h.Engine.Time.time;
        // The 0.001 margin keeps float rounding from adding a pass in which the projectile is
        // already gone.
        while (h.Engine.Time.time < activatedAt + Ammo.Lifetime - 0.001f)
        {
            Assert.False(ammo.gameObject.IsDestroyed);
            h.Step();
        }
        h.Step();
        Assert.True(ammo.gameObject.IsDestroyed);
        // At 0.5 a step this range admits only X = 14 or 14.5, which is 28 or 29 steps of flight.
        Assert.InRange(ammo.transform.position.X, 13.75f, 14.75f);
    }

    [Fact]
    public void A_projectile_passes_a_wall_and_stops_at_the_first_zombie()
    {
        var h = new ArenaHarness();
        var wall = h.Arena.Walls[4];
        var first = h.Dummy(new Vector3(7f, RowY, 0f));
        var second = h.Dummy(new Vector3(9f, RowY, 0f));
        var ammo = ProjectileBuilder.Build(h.Engine, new Vector3(1f, RowY, 0f), false, 25f);
        h.StepUntil(() => ammo.gameObject.IsDestroyed, 30);
        Assert.Equal(BattleLayout.ArenaWallHitPoints, wall.HPLeft);
        Assert.Equal(75f, first.HP);
        Assert.Equal(100f, second.HP);
        Assert.Equal(0, ammo.AmmoHealth);
        h.AssertNoErrors();
    }

    [Fact]
    public void Two_zombies_met_in_the_same_step_both_take_the_damage()
    {
        var h = new ArenaHarness();
        var a = h.Dummy(new Vector3(5f, RowY, 0f));
        var b = h.Dummy(new Vector3(5f, RowY + 0.5f, 0f));
        var ammo = ProjectileBuilder.Build(h.Engine, new Vector3(1f, RowY, 0f), false, 30f);
        h.StepUntil(() => ammo.gameObject.IsDestroyed, 30);
        Assert.Equal(70f, a.HP);
        Assert.Equal(70f, b.HP);
        // Each hit takes one from AmmoHealth: a single hit leaves 0, so two in one step leave -1.
        Assert.Equal(-1, ammo.AmmoHealth);
    }
}
