/*
 * Checks the hit points, damage, speed and head a zombie ends up with, depending on what sets
 * them. SetStats and SetBoss act at once and are judged without a frame, while start-up values are
 * read after h.Step(). Each test builds its own ArenaHarness, and a test that depends on the saved
 * level sets it through prepareState.
 */
using Barricade.Scenes.Art;
using System.Numerics;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Scenes;

namespace Barricade.Tests.Combatants;

[Collection("ProcessState")]
public class ZombieStatsTests
{
    private static readonly Vector3 FarAway = new(30f, 20f, 0f);

    [Theory]
    [InlineData("Classic1", 0, 1, 60f)]
    [InlineData("Classic2", 0, 3, 80f)]
    [InlineData("Classic3", 0, 12, 121f)]
    [InlineData("Wave", 7, 40, 135f)]
    [InlineData("Classic4", 5, 9, 77f)]
    public void Hit_points_follow_the_level_kind(string mode, int wave, int level, float expected)
    {
        var h = new ArenaHarness(prepareState: () => SaveFile.Level = level);
        var zombie = h.Spawn(FarAway, hitPoints: 77f);
        // A wrong maximum goes in first, so the check on HPMax passes only if SetStats writes it.
        // In the Classic4 row HP stays at the 77 given at spawn and the maximum goes from 1 to 77.
        zombie.HPMax = 1f;
        zombie.SetStats(mode, wave);
        Assert.Equal(expected, zombie.HP);
        Assert.Equal(expected, zombie.HPMax);
    }

    [Theory]
    [InlineData(1, 10, 35f, 550f)]
    [InlineData(2, 10, 45f, 500f)]
    [InlineData(3, 20, 55f, 750f)]
    public void Boss_figures_depend_on_which_and_wave(int which, int wave, float damage, float hp)
    {
        var h = new ArenaHarness();
        var zombie = h.Spawn(FarAway);
        zombie.SetBoss(which, wave);
        Assert.Equal(damage, zombie.Damage);
        Assert.Equal(hp, zombie.HP);
        Assert.Equal(hp, zombie.HPMax);
    }

    [Theory]
    [InlineData("boss1", 2, 362f)]
    [InlineData("boss2", 3, 295f)]
    [InlineData("boss3", 4, 580f)]
    [InlineData(ZombieTemplates.WaveBossType, 3, 500f)]
    public void Start_up_gives_level_bosses_their_level_hit_points_and_keeps_the_spawners_maximum(string type, int level, float hpAfterStart)
    {
        var h = new ArenaHarness(prepareState: () => SaveFile.Level = level);
        var zombie = h.Spawn(FarAway, template: ZombieTemplates.WaveBoss);
        zombie.type = type;
        // SetBoss(2, 10) gives 45 damage and 500 hit points. The first step then replaces HP for
        // boss1 to boss3, leaves it at 500 for the wave boss, and puts Damage at
        // Zombie.StartDamage.
        zombie.SetBoss(2, 10);
        h.Step();
        Assert.Equal(hpAfterStart, zombie.HP);
        Assert.Equal(500f, zombie.HPMax);
        Assert.Equal(Zombie.StartDamage, zombie.Damage);
    }

    [Fact]
    public void Only_ordinary_zombies_take_a_random_head_from_their_looks()
    {
        var h = new ArenaHarness();
        var ordinary = Enumerable.Range(0, 12).Select(i => h.Spawn(FarAway + new Vector3(i, 0, 0))).ToList();
        var boss = h.Spawn(FarAway, template: ZombieTemplates.LevelBoss);
        // Read before the step, to show that the boss still has the same sprite object after it.
        var bossHead = boss.head!.sprite;
        h.Step();
        Assert.All(ordinary, z => Assert.Contains(z.head!.sprite, BattleSprites.ZombieHeads));
        Assert.True(ordinary.Select(z => z.head!.sprite).Distinct().Count() > 1);
        Assert.Same(bossHead, boss.head!.sprite);
    }

    [Fact]
    public void A_spawner_damage_of_40_is_overridden_to_strike_for_10_and_walk_at_2()
    {
        var h = new ArenaHarness();
        h.HideWalls();
        var zombie = h.Spawn(new Vector3(8f, BattleLayout.CharacterStart.Y, 0f));
        zombie.Damage = 40f;
        zombie.MoveSpeed = 9f;
        h.Step();
        Assert.Equal(10f, zombie.Damage);
        // One frame at speed 2, so the 9 set above was replaced before the zombie moved.
        Assert.Equal(8f - 2f * ArenaHarness.Frame, zombie.transform.position.X, 5);
        Assert.Equal(zombie.transform.position.Y, zombie.transform.position.Z);
    }
}
