/*
 * Fires weapons in a small arena and checks what a shot does: sound, animation trigger,
 * ammunition, tracers and damage. Armed builds the arena with chosen weapons, Target places
 * zombies by the distance of their near face, and FireOneFrame gives a single shot. The first
 * tests cover one shot of each behaviour and what its rays strike; the later ones cover timing,
 * such as the attack interval, a weapon change while the tracer waits, held fire and a pause.
 * Shots go towards lower X, so distances are subtracted from the muzzle's X.
 */
using System.Numerics;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Vocabulary;
using Barricade.Tests.Combatants;

namespace Barricade.Tests.Weapons;

using CustomWeapon = Barricade.Data.CustomWeapon;

/// <summary>
/// The tests set static fields of SaveFile, and xUnit does not run tests of one collection in
/// parallel with each other.
/// </summary>
[Collection("ProcessState")]
public class FiringTests
{
    private const float HalfWidth = 0.35f; // half the zombie collider's width

    /// <summary>
    /// The default attack speed of 0.01 is shorter than a harness frame, so a held trigger gives
    /// one shot in each frame.
    /// </summary>
    private static CustomWeapon Record(string name, string type, float damage = 10f, float attackSpeed = 0.01f, int ammo = 50) =>
        new(name, 99, damage, attackSpeed, 0f, ammo, type, 1, true);

    /// <summary>An arena holding <paramref name="slot1"/> (and <paramref name="slot2"/>), started, walls out of the way.</summary>
    private static ArenaHarness Armed(CustomWeapon slot1, CustomWeapon? slot2 = null, int look = 0)
    {
        // The weapons are set inside prepareState, so they are in place while the harness is being
        // built.
        var h = new ArenaHarness(prepareState: () =>
        {
            SaveFile.Slot1 = slot1;
            SaveFile.Slot2 = slot2;
            SaveFile.CurrentCharacter = look;
        });
        h.HideWalls();
        h.Step();
        return h;
    }

    /// <summary>A standing target whose near face is <paramref name="distance"/> in front of the muzzle, <paramref name="dy"/> off the line of fire.</summary>
    private static Zombie Target(ArenaHarness h, float distance, float dy = 0f, float hp = 100f) =>
        h.Dummy(new Vector3(h.Muzzle.X - distance - HalfWidth, h.Muzzle.Y + dy, 0f), hp);

    /// <summary>
    /// The trigger is released before the next frame, so a later Step shows only what this shot
    /// left behind.
    /// </summary>
    private static void FireOneFrame(ArenaHarness h)
    {
        h.Weapon.ShootSet(true);
        h.Step();
        h.Weapon.ShootSet(false);
    }

    [Theory]
    [InlineData("Plock", "Pistol", "Plock", 0.5f, 1)]
    [InlineData("Boomer", "Pistol", "Boomer", 0.5f, 0)]
    [InlineData("BK-57", "Assault", "M4", 0.45f, 0)]
    [InlineData("Ozi", "SMG", "UM9", 0.6f, 0)]
    [InlineData("Hunt-It", "Sniper", "Sniper", 0.65f, 0)]
    [InlineData("SU-K", "Shotgun", "Shotgun", 0.5f, 0)]
    public void Each_behaviour_plays_its_clip_in_its_order_with_the_trigger_and_uses_one_shot(string name, string type, string clip, float volume, int triggersBeforeClip)
    {
        var h = Armed(Record(name, type));
        FireOneFrame(h);
        var heard = Assert.Single(h.Audio.Heard);
        // The last number tells the order: 1 means the animation was triggered before the clip
        // played, 0 means the clip came first.
        Assert.Equal((clip, volume, triggersBeforeClip), (heard.Clip, heard.Volume, heard.ShootTriggersBefore));
        Assert.Equal(1, h.CharacterAnimator.TriggerCount("shoot"));
        Assert.Equal(49, h.Weapon.CurrentAmmo);
        Assert.True(h.Weapon.lineRenderer.enabled);
        // Only a shotgun lights the extra tracers, and then all of them.
        Assert.Equal(type == "Shotgun", h.Weapon.sglineRenderer.All(l => l.enabled));
        // A tracer lasts one frame, so the next step must hide it.
        h.Step();
        Assert.False(h.Weapon.lineRenderer.enabled);
        Assert.DoesNotContain(h.Weapon.sglineRenderer, l => l.enabled);
    }

    [Fact]
    public void A_pistol_of_another_name_fires_nothing()
    {
        // A pistol is chosen by its name as well as its type. An unknown name costs no ammunition
        // and triggers no animation.
        var h = Armed(Record("Derringer", "Pistol"));
        FireOneFrame(h);
        Assert.Empty(h.Audio.Heard);
        Assert.Equal(50, h.Weapon.CurrentAmmo);
        Assert.Equal(0, h.CharacterAnimator.TriggerCount("shoot"));
    }

    /// <summary>
    /// The last value is what a struck target loses; which targets are struck follows from the
    /// weapon and the blocker.
    /// </summary>
    public static TheoryData<string, string, bool, float[], float> RayCases => new()
    {
        // name, type, blocker at 2 units, target distances, expected damage to each target
        { "Ozi", "SMG", false, [3f, 6f, 9f], 10f },
        { "Ozi", "SMG", true, [3f, 6f], 10f },
        { "BK-57", "Assault", true, [3f], 10f },
        { "Plock", "Pistol", false, [5f, 7f], 10f },
        { "Boomer", "Pistol", false, [2f, 5f, 8f], 10f },
        { "Hunt-It", "Sniper", true, [2.5f, 5f, 13.5f], 10f },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void Single_hit_shots_stop_at_the_first_thing_on_the_layer_and_piercing_shots_hit_every_zombie(
        string name, string type, bool blocker, float[] distances, float damage)
    {
        var h = Armed(Record(name, type, damage));
        // The sniper type and the pistol Boomer pierce; the other weapons stop at the first thing
        // they meet.
        var piercing = type == "Sniper" || name == "Boomer";
        if (blocker)
        {
            var crate = h.Engine.CreateObject("Crate");
            // The crate is no zombie but lies on the zombie layer, so it stops a single-hit ray
            // without taking damage. Its centre at 2.25 less half its width of 0.5 puts its near
            // face at 2 units.
            crate.layer = Layers.Zombie;
            crate.transform.position = new Vector3(h.Muzzle.X - 2f - 0.25f, h.Muzzle.Y, 0f);
            crate.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        }
        var targets = distances.Select(d => Target(h, d)).ToList();
        FireOneFrame(h);

        for (var i = 0; i < targets.Count; i++)
        {
            // Without piercing, only the nearest target is hit, and with the crate in front none
            // is.
            var hit = piercing || (!blocker && i == 0);
            Assert.Equal(hit ? 100f - damage : 100f, targets[i].HP);
        }
        var end = h.Weapon.lineRenderer.GetPosition(1);
        // A piercing tracer is drawn over the full 14 units whatever it hits; the others end at
        // the face they strike.
        var expectedEnd = piercing ? h.Muzzle.X - 14f : h.Muzzle.X - (blocker ? 2f : distances[0]);
        Assert.Equal(expectedEnd, end.X, 4);
        Assert.Equal(h.Muzzle, h.Weapon.lineRenderer.GetPosition(0));
    }

    [Theory]
    [InlineData("Ozi", "SMG", 14.5f, false)]
    [InlineData("Ozi", "SMG", 13.9f, true)]
    [InlineData("Hunt-It", "Sniper", 14.5f, false)]
    [InlineData("Pump-It", "Shotgun", 14.5f, false)]
    public void Nothing_past_14_units_is_hit(string name, string type, float distance, bool hit)
    {
        var h = Armed(Record(name, type));
        var target = Target(h, distance);
        FireOneFrame(h);
        Assert.Equal(hit ? 90f : 100f, target.HP);
        // The shotgun's first ray is tilted, so its reach along X is 14 times the X part of its
        // direction, a little under 14.
        var aim = type == "Shotgun" ? h.Weapon.ShotgunShootPos[0] : h.Weapon.ShootPos;
        if (!hit) Assert.Equal(h.Muzzle.X - 14f * aim.right.X, h.Weapon.lineRenderer.GetPosition(1).X, 4);
    }

    /// <summary>
    /// Only look 1 changes the damage: 20 becomes 22 and 16 becomes 17.6, while looks 0 and 2 leave
    /// it alone.
    /// </summary>
    [Theory]
    [InlineData(1, 20f, 22f)]
    [InlineData(1, 16f, 17.6f)]
    [InlineData(0, 20f, 20f)]
    [InlineData(2, 20f, 20f)]
    public void Look_1_deals_a_tenth_more(int look, float damage, float dealt)
    {
        var h = Armed(Record("Ozi", "SMG", damage), look: look);
        var target = Target(h, 3f);
        FireOneFrame(h);
        Assert.Equal(100f - dealt, target.HP, 4);
    }

    [Theory]
    [InlineData(100f, 68f)]
    [InlineData(10f, -22f)]
    public void Shotgun_pellets_are_cast_before_damage_so_two_can_strike_one_zombie(float upperHp, float upperAfter)
    {
        var h = Armed(Record("Pump-It", "Shotgun", damage: 16f));
        // At about 12 units the 5° pellet runs 1 unit low, the 2° pellet 0.4 low, the −1° and −3° pellets 0.2 and 0.6 high.
        var upper = Target(h, 11.65f, dy: 0.9f, hp: upperHp);
        // Stands in line behind the upper zombie. If damage were dealt between the casts, the
        // first pellet would kill an upper zombie of 10 HP and the second could pass on to this
        // one.
        var behindUpper = Target(h, 12.4f, dy: 0.9f);
        var lower = Target(h, 11.65f, dy: -1.3f);
        FireOneFrame(h);
        // Two pellets of 16 take 32: 100 becomes 68, and 10 becomes -22, so the second still
        // counts on a zombie the first has killed.
        Assert.Equal(upperAfter, upper.HP);
        Assert.Equal(100f, behindUpper.HP);
        // Only the 5° pellet strikes low enough, so one hit of 16 leaves 84.
        Assert.Equal(84f, lower.HP);
        Assert.Equal(49, h.Weapon.CurrentAmmo);

        // The 2° pellet passes between the two targets, so its tracer runs the full 14 units.
        // Extra tracer 0 belongs to shoot position 1, as position 0 uses lineRenderer.
        var miss = h.Weapon.sglineRenderer[0].GetPosition(1);
        var aim = -h.Weapon.ShotgunShootPos[1].right;
        Assert.Equal(h.Muzzle.X + 14f * aim.X, miss.X, 4);
        Assert.Equal(h.Muzzle.Y + 14f * aim.Y, miss.Y, 4);
        // The face nearer the muzzle is the one at higher X, hence the added half width.
        Assert.Equal(lower.transform.position.X + HalfWidth, h.Weapon.lineRenderer.GetPosition(1).X, 4);
        Assert.Equal(upper.transform.position.X + HalfWidth, h.Weapon.sglineRenderer[2].GetPosition(1).X, 4);
    }

    // Frames of 1/16 s add up exactly.
    [Theory]
    [InlineData(0.25f, 5)]
    [InlineData(0.5f, 9)]
    public void A_shot_needs_the_timer_strictly_past_the_attack_interval(float attackSpeed, int firstFrame)
    {
        ProcessState.Reset();
        // Built without Armed, whose own step would put a frame of another length on the timer.
        var h = new ArenaHarness(prepareState: () => SaveFile.Slot1 = Record("Ozi", "SMG", attackSpeed: attackSpeed));
        h.Step(1, 0.0625f);
        h.Weapon.ShootSet(true);
        // At 1/16 s a frame, 0.25 s is four frames, and a timer equal to the interval does not
        // fire, so the shot comes in frame 5; 0.5 s is eight frames and gives 9. The extra frame
        // leaves room to notice a late shot.
        h.Step(firstFrame + 1, 0.0625f);
        Assert.Equal(firstFrame, h.Audio.Heard.First().Frame);
    }

    [Fact]
    public void Without_ammunition_nothing_fires_and_the_run_ends_at_once()
    {
        var h = Armed(Record("Ozi", "SMG"));
        h.Weapon.CurrentAmmo = 0;
        FireOneFrame(h);
        Assert.Empty(h.Audio.Heard);
        Assert.Equal(0, h.CharacterAnimator.TriggerCount("shoot"));
        // The run must end and not wait for ammunition, or a coroutine would remain here.
        Assert.Equal(0, h.Engine.Routines.Count);
        Assert.False(h.Weapon.lineRenderer.enabled);
    }

    [Theory]
    [InlineData("SMG", "Ozi", 0.01f, "UM9")]
    [InlineData("SMG", "Ozi", 0.2f, null)]
    [InlineData("Shotgun", "SU-K", 0.01f, "Shotgun")]
    [InlineData("Pistol", "Boomer", 0.01f, null)]
    public void A_change_of_weapon_during_the_tracer_wait_is_tested_by_the_resuming_run(string type, string name, float attackSpeed, string? clipOnResume)
    {
        // Both slots are filled so that ChangeWeapon has a second weapon to switch to.
        var h = Armed(Record("BK-57", "Assault", attackSpeed: 0.01f), Record(name, type, attackSpeed: attackSpeed));
        FireOneFrame(h);
        Assert.Equal("M4", Assert.Single(h.Audio.Heard).Clip);
        h.Weapon.ChangeWeapon();
        // The trigger is up, so a sound in this frame can come only from the first shot's run,
        // which resumes after its wait and tests the new weapon. The short interval of 0.01 lets
        // the SMG and the shotgun fire, 0.2 does not, and the Boomer stays silent even at 0.01.
        h.Step();
        var resumed = h.Audio.Heard.Skip(1).Select(s => s.Clip).ToList();
        Assert.Equal(clipOnResume is null ? [] : [clipOnResume], resumed);
        Assert.Equal(clipOnResume is not null, h.Weapon.lineRenderer.enabled);
    }

    [Fact]
    public void Runs_overlap_while_fire_is_held()
    {
        var h = Armed(Record("Ozi", "SMG"));
        h.Weapon.ShootSet(true);
        // Each frame starts a new shot while the one before still waits to hide its tracer: ten
        // frames, ten sounds, and 50 rounds down to 40.
        h.Step(10);
        Assert.Equal(10, h.SoundsOf("UM9").Count());
        Assert.Equal(40, h.Weapon.CurrentAmmo);
    }

    [Fact]
    public void While_paused_nothing_fires_and_the_tracer_stays_until_play_resumes()
    {
        var h = Armed(Record("Ozi", "SMG"));
        FireOneFrame(h);
        // With the time scale at 0 the tracer's wait does not run out, and the held trigger gives
        // no shot in 20 frames.
        h.Engine.Time.timeScale = 0f;
        h.Weapon.ShootSet(true);
        h.Step(20);
        Assert.Single(h.Audio.Heard);
        Assert.True(h.Weapon.lineRenderer.enabled);
        // Released before time runs again, so no new shot lights the tracer in the frame that
        // should hide it.
        h.Weapon.ShootSet(false);
        h.Engine.Time.timeScale = 1f;
        h.Step();
        Assert.False(h.Weapon.lineRenderer.enabled);
        h.AssertNoErrors();
    }
}
