/*
 * Runs zombies in the test arena and checks how they walk, strike walls and the character, choose
 * a side to face, and die. Tests spawn a zombie, step until a condition holds or a frame limit
 * fails them, and compare positions, timers, hit points and recorded sounds. Hiding the walls
 * gives a zombie a clear way to the player. Strike timing depends on the frame length, so some
 * tests choose their own.
 */
using System.Numerics;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Engine.Animation;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Scenes;
using Barricade.Vocabulary;

namespace Barricade.Tests.Combatants;

/// <summary>
/// GameController.currentZombieCount is static, so these tests must not run beside others that use
/// it.
/// </summary>
[Collection("ProcessState")]
public class ZombieBehaviourTests
{
    /// <summary>
    /// The height at which wall 4 stands, so a zombie spawned here and walking left runs into that
    /// wall.
    /// </summary>
    private static readonly float RowY = BattleLayout.RowMidY;

    // Frames of 1/32 and 1/16 s add up exactly, so "more than 2 seconds" falls on a known frame.
    [Theory]
    [InlineData(0.03125f, 65)]
    [InlineData(0.0625f, 33)]
    public void A_zombie_strikes_a_wall_every_2_seconds_plus_one_frame_then_walks_through_the_gap(float frame, int framesPerBlow)
    {
        // Twenty hit points are two blows of 10, so the second one opens the gap.
        var h = new ArenaHarness(wallHitPoints: 20f);
        var wall = h.Arena.Walls[4];
        var zombie = h.Spawn(new Vector3(6f, RowY, 0f));

        var walking = h.StepUntil(() => zombie.isAttacking, 400, frame);
        Assert.True(walking > 1);
        var blows = new List<int>();
        var lastHp = wall.HPLeft;
        // After 64 frames of 1/32 s the timer is exactly 2, which is not yet more than 2, so the
        // blow lands on frame 65 and, counted afresh, on 130. Frames of 1/16 s give 33 and 66.
        for (var f = 1; f <= 3 * framesPerBlow && wall.HPLeft > 0; f++)
        {
            h.Step(1, frame);
            if (wall.HPLeft < lastHp) blows.Add(f);
            lastHp = wall.HPLeft;
        }

        // Counted from the striking frame that found the wall, blows land framesPerBlow frames apart.
        Assert.Equal([framesPerBlow, 2 * framesPerBlow], blows);
        Assert.Equal(0f, wall.HPLeft);
        Assert.False(wall.GetComponent<Collider2D>()!.enabled);
        Assert.Equal(2, h.SoundsOf("ZombieStrike").Count(s => s.Volume == Zombie.StrikeVolume));

        var stoppedAt = zombie.transform.position.X;
        // A single frame without the wall's collider is enough for the zombie to stop attacking.
        h.Step(1, frame);
        Assert.False(zombie.isAttacking);
        h.Step(20, frame);
        Assert.True(zombie.transform.position.X < stoppedAt - 0.5f);
        Assert.True(zombie.transform.position.X < BattleLayout.WallRightX);
        Assert.Single(h.SoundsOf("WallBreak"));
    }

    [Fact]
    public void The_strike_timer_carries_over_to_the_next_target()
    {
        var h = new ArenaHarness(wallHitPoints: 10f);
        var zombie = h.Spawn(new Vector3(6f, RowY, 0f));
        // From 1.9 the timer passes 2 after about 0.1 s, 5 or 6 frames. If meeting the wall reset
        // it, the blow would miss the limit of 10 frames below.
        zombie.attackCD = 1.9f;
        h.StepUntil(() => zombie.isAttacking, 400);
        var characterHp = h.Character.HP;
        h.StepUntil(() => h.Arena.Walls[4].HPLeft <= 0, 10);
        h.StepUntil(() => h.Character.HP < characterHp, 400);
        Assert.Equal(characterHp - Zombie.StartDamage, h.Character.HP);
    }

    // The player stands at (0, −3); 6 across and 8 up is exactly 10 away.
    [Theory]
    [InlineData(8f, false)]
    [InlineData(7.9f, true)]
    public void A_zombie_chases_the_player_only_when_closer_than_10(float up, bool chases)
    {
        var h = new ArenaHarness();
        h.HideWalls();
        var start = new Vector3(6f, BattleLayout.CharacterStart.Y + up, 0f);
        var zombie = h.Spawn(start);
        h.Step();
        // A zombie that does not chase walks straight left, so a drop in y marks the chase. With
        // 7.9 up the distance is about 9.93.
        var moved = zombie.transform.position - start;
        Assert.True(moved.X < 0f);
        Assert.Equal(chases, moved.Y < 0f);
    }

    /// <summary>
    /// The player is at x 0. At 5 or -5 the zombie takes the side it stands on, while at 0.1 or
    /// -0.1 it keeps whatever was set before, even the opposite side.
    /// </summary>
    [Theory]
    [InlineData(5f, null, "Right", 1f)]
    [InlineData(-5f, null, "Left", -1f)]
    [InlineData(0.1f, "Left", "Left", -1f)]
    [InlineData(-0.1f, "Right", "Right", 1f)]
    [InlineData(0.1f, "Right", "Right", 1f)]
    public void Facing_names_the_side_away_from_the_player_and_keeps_inside_the_dead_band(float x, string? before, string after, float rightX)
    {
        var h = new ArenaHarness();
        h.HideWalls();
        var zombie = h.Spawn(new Vector3(x, 3f, 0f));
        zombie.WalkingTowards = before;
        h.Step(30);
        Assert.Equal(after, zombie.WalkingTowards);
        Assert.Equal(rightX, zombie.transform.right.X, 4);
    }

    [Fact]
    public void A_zombie_striking_the_character_deals_10_per_blow_and_its_death_is_reported()
    {
        var h = new ArenaHarness();
        h.HideWalls();
        var zombie = h.Spawn(new Vector3(3f, BattleLayout.CharacterStart.Y, 0f));
        h.Step();
        // From 15 the first blow leaves 5 and the second -5, so the death must be reported on the
        // second and not before.
        h.Character.HP = 15f;
        h.StepUntil(() => h.Character.HP < 15f, 400);
        Assert.Equal(5f, h.Character.HP);
        Assert.False(h.Arena.Controller.characterDied);
        h.StepUntil(() => h.Character.HP < 5f, 200);
        Assert.True(h.Arena.Controller.characterDied);
        Assert.True(zombie.isAttacking);
    }

    /// <summary>
    /// The crate lies over the wall on the same layer, so it is what a zombie meets once the wall's
    /// collider is off. A zombie already striking stays in place with its timer frozen, and one
    /// still walking passes through.
    /// </summary>
    [Fact]
    public void A_collider_that_is_neither_wall_nor_character_leaves_the_zombie_as_it_was()
    {
        var h = new ArenaHarness(wallHitPoints: 1000f);
        var wall = h.Arena.Walls[4];
        var stranger = h.Engine.CreateObject("Crate");
        stranger.layer = Layers.Wall;
        stranger.transform.position = wall.transform.position;
        stranger.AddComponent<BoxCollider2D>().size = BattleLayout.WallColliderSize;

        var striker = h.Spawn(new Vector3(6f, RowY, 0f));
        h.StepUntil(() => striker.isAttacking, 400);
        h.Step(10);
        wall.GetComponent<Collider2D>()!.enabled = false;
        var cd = striker.attackCD;
        var x = striker.transform.position.X;
        // These 150 frames are 3 s, longer than the strike interval, so a running timer would show
        // in attackCD.
        h.Step(150);
        Assert.True(striker.isAttacking);
        Assert.Equal(x, striker.transform.position.X);
        Assert.Equal(cd, striker.attackCD);
        Assert.Equal(1000f, wall.HPLeft);

        var walker = h.Spawn(new Vector3(6f, RowY, 0f));
        h.Step(100);
        Assert.False(walker.isAttacking);
        Assert.True(walker.transform.position.X < BattleLayout.WallRightX);
    }

    [Theory]
    [InlineData(60f, 60f, true)]
    [InlineData(60f, 59.99f, false)]
    [InlineData(60f, 100f, true)]
    public void A_hit_that_leaves_zero_or_less_kills(float hp, float dmg, bool dies)
    {
        var h = new ArenaHarness();
        var zombie = h.Dummy(new Vector3(-9f, 3f, 0f), hp);
        // Set after the spawn, so the starting count is 5 whatever spawning did to it.
        GameController.currentZombieCount = 5;
        zombie.TakeDamage(dmg);
        Assert.Equal(dies, zombie.isDead);
        Assert.Equal(dies ? 4 : 5, GameController.currentZombieCount);
    }

    [Fact]
    public void A_death_lowers_the_live_count_exactly_once_and_lays_the_zombie_down()
    {
        var h = new ArenaHarness();
        var zombie = h.Spawn(new Vector3(-9f, 3f, 0f), 30f);
        h.Step();
        GameController.currentZombieCount = 3;
        zombie.TakeDamage(20f);
        zombie.TakeDamage(20f);
        zombie.TakeDamage(20f);
        // Blows after death still lower the hit points, 30 - 60 = -30, but count and sound react
        // to the killing blow alone.
        Assert.Equal(-30f, zombie.HP);
        Assert.Equal(2, GameController.currentZombieCount);
        var deaths = h.Audio.Heard.Where(s => s.Clip.StartsWith("ZombieDeath", StringComparison.Ordinal)).ToList();
        Assert.Single(deaths);
        Assert.Equal(Zombie.DeathVolume, deaths[0].Volume);
        Assert.False(zombie.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(zombie.AttackPoint.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(zombie.HPSlider.gameObject.activeSelf);
        var animator = zombie.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("isDead"));
        Assert.False(animator.GetBool("isAttacking"));

        var position = zombie.transform.position;
        // The body stays for about 3 s, or 150 frames: still there after 149 and gone by 151. The
        // frame of slack on each side keeps rounding out of the result.
        h.Step(149);
        Assert.False(zombie.gameObject.IsDestroyed);
        Assert.Equal(position.X, zombie.transform.position.X);
        h.Step(2);
        Assert.True(zombie.gameObject.IsDestroyed);
        h.AssertNoErrors();
    }

    [Fact]
    public void Both_death_sounds_occur()
    {
        var h = new ArenaHarness();
        // Twenty-four deaths give both clips ample chance to turn up; sorting the names makes
        // their order irrelevant.
        for (var i = 0; i < 24; i++) h.Dummy(new Vector3(-9f - i, 3f, 0f), 1f).TakeDamage(1f);
        var clips = h.Audio.Heard.Select(s => s.Clip).Distinct().OrderBy(c => c).ToList();
        Assert.Equal(["ZombieDeath1", "ZombieDeath2"], clips);
    }

    [Fact]
    public void Without_a_player_a_zombie_stands_still_without_errors()
    {
        // ArenaHarness comes with a character, so this test builds a bare engine and has to clear
        // the shared process state itself.
        ProcessState.Reset();
        var engine = new GameEngine();
        var obj = engine.Instantiate(ZombieTemplates.Ordinary, new Vector3(4f, 1f, 0f), Quaternion.Identity);
        for (var i = 0; i < 40; i++) engine.Step(ArenaHarness.Frame);
        // x and y stay as spawned; z alone goes from 0 to 1.
        Assert.Equal(new Vector3(4f, 1f, 1f), obj.transform.position);
        Assert.Empty(engine.Capture.ErrorLines);
    }
}
