/*
 * Drives the arena's character through the joystick and checks movement, facing, aim points, the
 * camera rig, hit points, zone flags and equipped slots. Most tests take a character that has run
 * one frame, place it, set a push and step; the push stays in force until it is set again. Deaths
 * and zones are reported to the game controller, whose flags the tests read back.
 */
using System.Numerics;
using Barricade.Combatants;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Vocabulary;

namespace Barricade.Tests.Combatants;

[Collection("ProcessState")]
public class CharacterTests
{
    private const float Step = 0.05f; // 2.5 units per second × 0.02 s

    /// <summary>
    /// Runs one frame so that tests place and push a character whose start-up is already done.
    /// </summary>
    private static ArenaHarness Started()
    {
        var h = new ArenaHarness();
        h.Step();
        return h;
    }

    private static void Place(ArenaHarness h, float x, float y) => h.Character.transform.position = new Vector3(x, y, 0f);

    /// <summary>
    /// A push must reach 0.2 but does not scale the step, so 0.2 moves a full 0.05. The bound is
    /// checked on the position before the move: 2.19 may still step to 2.24, while 2.2 stays. A
    /// blocked push does not turn the figure either, which is why the push right at 2.2 leaves it
    /// facing left, as it started.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 0.05f, false)]
    [InlineData(0f, 0.19f, 0f, true)]
    [InlineData(2.2f, 1f, 2.2f, true)]
    [InlineData(2.19f, 1f, 2.24f, false)]
    [InlineData(0f, -0.2f, -0.05f, true)]
    [InlineData(-2.2f, -1f, -2.2f, true)]
    public void Horizontal_moves_keep_inside_the_defence_bounds_and_turn_the_figure(float x, float push, float expectedX, bool facesLeft)
    {
        var h = Started();
        Place(h, x, -3f);
        h.Arena.Combatants.Joystick.SetExternal(push, 0f);
        h.Step();
        Assert.Equal(expectedX, h.Character.transform.position.X, 5);
        Assert.Equal(facesLeft, h.Character.isLeft);
        Assert.Equal(facesLeft ? 0.6f : -0.6f, h.Character.transform.localScale.X);
        var moved = expectedX != x;
        Assert.Equal(moved ? 2.5f : 0f, h.CharacterAnimator.GetFloat("Speed"));
    }

    /// <summary>
    /// The figure may walk between -5.6 and -0.3; an outward push at either edge moves nothing and
    /// fires no trigger.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1f, -2.95f, 1)]
    [InlineData(-0.3f, 1f, -0.3f, 0)]
    [InlineData(-5.6f, -1f, -5.6f, 0)]
    [InlineData(-3f, -0.2f, -3.05f, 1)]
    public void Vertical_moves_keep_inside_the_bounds_and_only_they_fire_walking(float y, float push, float expectedY, int walking)
    {
        var h = Started();
        Place(h, 0f, y);
        // Counting from here leaves out any trigger fired during the first frame.
        var before = h.CharacterAnimator.TriggerCount("isWalking");
        h.Arena.Combatants.Joystick.SetExternal(0f, push);
        h.Step();
        Assert.Equal(expectedY, h.Character.transform.position.Y, 5);
        Assert.Equal(walking, h.CharacterAnimator.TriggerCount("isWalking") - before);
    }

    /// <summary>
    /// The axes are not normalised: each moves its own 0.05, and Speed is the sum 2.5 + 2.5 = 5.
    /// </summary>
    [Fact]
    public void A_diagonal_push_moves_a_full_step_on_each_axis()
    {
        var h = Started();
        Place(h, 0f, -3f);
        h.Arena.Combatants.Joystick.SetExternal(1f, 1f);
        h.Step();
        Assert.Equal(Step, h.Character.transform.position.X, 5);
        Assert.Equal(-3f + Step, h.Character.transform.position.Y, 5);
        Assert.Equal(5f, h.CharacterAnimator.GetFloat("Speed"));
    }

    /// <summary>
    /// Columns are the side faced, the aim point, and its y and z angles in degrees. The two sides
    /// are not mirror images: SgMermi1 has z 4 facing right but 5 facing left.
    /// </summary>
    public static TheoryData<bool, string, float, float> Turning => new()
    {
        { true, "mermiSpawn", 180f, 0f },
        { true, "SgMermi1", 180f, 4f },
        { true, "SgMermi2", 180f, 2f },
        { true, "SgMermi3", 180f, -3f },
        { true, "SgMermi4", 180f, -1f },
        { false, "mermiSpawn", 0f, 0f },
        { false, "SgMermi1", 0f, 5f },
        { false, "SgMermi2", 0f, 2f },
        { false, "SgMermi3", 0f, -1f },
        { false, "SgMermi4", 0f, -3f },
    };

    [Theory]
    [MemberData(nameof(Turning))]
    public void Turning_sets_the_aim_points_from_the_table(bool faceRight, string point, float y, float z)
    {
        var h = Started();
        var stick = h.Arena.Combatants.Joystick;
        stick.SetExternal(1f, 0f);
        h.Step();
        // The figure starts out facing left, so it has to turn right first for the left push to be
        // a real turn.
        if (!faceRight)
        {
            stick.SetExternal(-1f, 0f);
            h.Step();
        }
        var rotation = h.Character.transform.Find(point)!.localRotation;
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, Euler.ToQuaternion(0f, y, z))) > 0.99999f, $"{point}: {Euler.ToEuler(rotation)}");
    }

    [Fact]
    public void Shots_leave_toward_the_faced_side()
    {
        var h = Started();
        // Shots leave along the negative right axis of the muzzle, so the sign of -right.X tells
        // the side.
        Assert.True(-h.Character.mermiSpawn.transform.right.X < 0f);
        h.Arena.Combatants.Joystick.SetExternal(1f, 0f);
        h.Step();
        Assert.True(-h.Character.mermiSpawn.transform.right.X > 0f);
        Assert.True(h.Character.mermiSpawn.transform.position.X > h.Character.transform.position.X);
        // The limit of 0.99 leaves room for the spread: a pellet tilted by 4 degrees still has a
        // cosine of about 0.998.
        Assert.All(h.Weapon.ShotgunShootPos, p => Assert.True(-p.right.X > 0.99f));
    }

    [Theory]
    [InlineData(1f, 4.76f)]
    [InlineData(-1f, -4.76f)]
    public void At_rest_the_camera_slides_toward_the_faced_side_until_past_its_bound(float firstPush, float finalX)
    {
        var h = Started();
        h.Arena.Combatants.CameraRig.transform.position = new Vector3(0f, -2.5f, 0f);
        h.Arena.Combatants.Joystick.SetExternal(firstPush, 0f);
        h.Step();
        // One frame of push sets the facing; with the joystick back at zero, the slide that
        // follows comes from facing and not from walking.
        h.Arena.Combatants.Joystick.SetExternal(0f, 0f);
        h.Step(60);
        Assert.Equal(finalX, h.Arena.Combatants.CameraRig.transform.position.X, 4);
    }

    [Fact]
    public void The_attack_regime_shifts_the_camera_once_and_turns_only_the_muzzle()
    {
        var h = Started();
        var rig = h.Arena.Combatants.CameraRig.transform;
        var pellet = h.Character.SgMermi1.transform.localRotation;
        var cameraX = rig.position.X;
        h.Character.isAttackMode = true;
        h.Step();
        Assert.Equal(cameraX - 5.1f, rig.position.X, 5);
        // Three more frames in the same mode show that the shift of 5.1 is not applied again.
        h.Step(3);
        Assert.Equal(cameraX - 5.1f, rig.position.X, 5);

        h.Arena.Combatants.Joystick.SetExternal(1f, 0f);
        h.Step();
        Assert.False(h.Character.isLeft);
        Assert.Equal(pellet, h.Character.SgMermi1.transform.localRotation);
        Assert.Equal(-1f, h.Character.mermiSpawn.transform.right.X, 4);
        // In attack mode the rig moves with the joystick by one figure step, here 0.05 on top of
        // the shift.
        Assert.Equal(cameraX - 5.1f + Step, rig.position.X, 5);
    }

    /// <summary>
    /// In the open, five frames move figure and rig by 5 × 0.05 = 0.25 each. At 92 and -13 the
    /// figure is held, but the rig goes on from 86.3 or -5 until its own bound stops it, short of
    /// the full 0.25.
    /// </summary>
    [Theory]
    [InlineData(92f, 1f, 92f, 86.3f, 86.4f)]
    [InlineData(-13f, -1f, -13f, -5f, -5.1f)]
    [InlineData(50f, 1f, 50.25f, 20f, 20.25f)]
    public void On_the_attack_course_the_camera_follows_the_joystick_even_at_the_figures_bounds(float x, float push, float expectedX, float cameraX, float expectedCameraX)
    {
        var h = Started();
        h.Character.isAttackMode = true;
        h.Step();
        var rig = h.Arena.Combatants.CameraRig.transform;
        rig.position = new Vector3(cameraX, rig.position.Y, 0f);
        Place(h, x, -3f);
        h.Arena.Combatants.Joystick.SetExternal(push, 0f);
        h.Step(5);
        Assert.Equal(expectedX, h.Character.transform.position.X, 4);
        Assert.Equal(expectedCameraX, rig.position.X, 1);
    }

    /// <summary>
    /// The character starts with 250 hit points and dies at zero or below. The value is not
    /// clamped: 200 + 60 + 10 leaves -20.
    /// </summary>
    [Theory]
    [InlineData(new[] { 250f }, 0f, true)]
    [InlineData(new[] { 249.99f }, 0.01f, false)]
    [InlineData(new[] { 200f, 60f, 10f }, -20f, true)]
    public void Blows_lower_hit_points_and_report_the_death(float[] blows, float hp, bool died)
    {
        var h = Started();
        foreach (var b in blows) h.Character.TakeDamage(b);
        Assert.Equal(hp, h.Character.HP, 3);
        Assert.Equal(died, h.Arena.Controller.characterDied);
    }

    [Theory]
    [InlineData("NearSafeZone", true, false)]
    [InlineData("SafeZone", false, true)]
    [InlineData("Finish", false, false)]
    public void Safe_zone_triggers_set_the_controllers_flags(string tag, bool near, bool safe)
    {
        var h = Started();
        var zone = h.Engine.CreateObject("Zone");
        zone.tag = tag;
        zone.layer = Layers.Zone;
        // The zone lies on the character, so they overlap on the next step.
        zone.transform.position = h.Character.transform.position;
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        h.Step();
        Assert.Equal(near, h.Arena.Controller.NearSafeZone);
        Assert.Equal(safe, h.Arena.Controller.SafeZone);
    }

    [Fact]
    public void Start_up_takes_the_equipped_slots_by_reference()
    {
        // The callback runs after the new game is built and before the arena, so start-up finds
        // the item in slot 3.
        var h = new ArenaHarness(prepareState: () => SaveFile.Slot3 = SaveFile.slotitems[6]);
        h.Step();
        // Assert.Same requires the very objects of the save, so a copy with equal values would
        // fail.
        Assert.Same(SaveFile.slotitems[0], h.Character.Slot1);
        Assert.Null(h.Character.Slot2);
        Assert.Same(SaveFile.slotitems[6], h.Character.Slot3);
        Assert.Equal(250f, h.Character.HP);
    }
}
