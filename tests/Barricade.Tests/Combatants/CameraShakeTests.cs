/*
 * Tests the camera shake started by Q, A, S and D: its strength, duration, zoom and return to
 * rest. The shake moves the camera's local position around the rest point yer, so it adds to the
 * slide of the rig above it. Tests take a started arena, press keys, and read the shake's fields
 * after stepping frames.
 */
using System.Numerics;
using Barricade.Combatants;
using Barricade.Engine.Input;
using ViewCamera = Barricade.Engine.Rendering.Camera;

namespace Barricade.Tests.Combatants;

[Collection("ProcessState")]
public class CameraShakeTests
{
    /// <summary>
    /// The size of 6 differs from the 5.2 of a running shake and the 5.4 it leaves behind, so an
    /// untouched camera can be told apart.
    /// </summary>
    private static (ArenaHarness H, CameraSlide Shake, ViewCamera View) Started()
    {
        var h = new ArenaHarness();
        var shake = h.Arena.Combatants.Shake;
        var view = shake.GetComponent<ViewCamera>()!;
        view.orthographicSize = 6f;
        h.Step();
        return (h, shake, view);
    }

    [Fact]
    public void Without_a_key_the_camera_is_never_touched()
    {
        var (h, shake, view) = Started();
        var rest = shake.transform.localPosition;
        h.Step(100);
        Assert.Equal(6f, view.orthographicSize);
        Assert.Equal(rest, shake.transform.localPosition);
    }

    /// <summary>
    /// The winner follows the fixed order Q, A, S, D and not the order of pressing: D listed before
    /// Q still gives D's 0.9 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Q }, 0.1f, 0.2f)]
    [InlineData(new[] { Key.A }, 0.3f, 0.4f)]
    [InlineData(new[] { Key.S }, 0.6f, 0.6f)]
    [InlineData(new[] { Key.D }, 0.9f, 0.6f)]
    [InlineData(new[] { Key.D, Key.Q }, 0.9f, 0.6f)]
    [InlineData(new[] { Key.Q, Key.A, Key.S }, 0.6f, 0.6f)]
    public void Each_key_picks_strength_and_duration_and_the_last_in_order_wins(Key[] keys, float strength, float seconds)
    {
        var (h, shake, view) = Started();
        var rest = shake.yer;
        h.Input.Press(keys);
        h.Step();
        Assert.Equal(strength, shake.kuvvet);
        Assert.Equal(seconds, shake.time);
        Assert.True(shake.started);
        Assert.Equal(5.2f, view.orthographicSize);
        var jitter = Vector3.Distance(rest, shake.transform.localPosition);
        // The offset varies, so only its range is checked: more than nothing, and no farther than
        // the strength.
        Assert.InRange(jitter, 1e-6f, strength + 1e-5f);

        h.Input.Release(keys);
        h.Step((int)(seconds / ArenaHarness.Frame) + 2);
        Assert.False(shake.started);
        Assert.Equal(0f, shake.down);
        Assert.Equal(5.4f, view.orthographicSize);
        Assert.Equal(rest, shake.transform.localPosition);
    }

    [Fact]
    public void A_shorter_key_during_a_shake_that_has_outlived_it_ends_the_shake_at_once()
    {
        var (h, shake, view) = Started();
        h.Input.Press(Key.S);
        h.Step();
        h.Input.Release(Key.S);
        // With the pressing frame this makes 15 frames, about 0.3 s. Q then brings its duration of
        // 0.2 without restarting the clock, so the shake is already over, though S would have run
        // to 0.6.
        h.Step(14);
        Assert.True(shake.started);
        h.Input.Press(Key.Q);
        h.Step();
        Assert.False(shake.started);
        Assert.Equal(5.4f, view.orthographicSize);
        Assert.Equal(shake.yer, shake.transform.localPosition);
    }

    // Frames of 0.1 s add up to exactly 0.2, the duration of the Q shake.
    [Fact]
    public void A_frame_on_which_the_clock_equals_the_duration_neither_jitters_nor_ends()
    {
        var (h, shake, view) = Started();
        h.Input.Press(Key.Q);
        h.Step(1, 0.1f);
        h.Input.Release(Key.Q);
        var jittered = shake.transform.localPosition;
        h.Step(1, 0.1f);
        Assert.Equal(0.2f, shake.down);
        Assert.True(shake.started);
        Assert.Equal(jittered, shake.transform.localPosition);
        Assert.Equal(5.2f, view.orthographicSize);
        // The third frame takes the clock to about 0.3, beyond 0.2, and only then does the shake
        // end.
        h.Step(1, 0.1f);
        Assert.False(shake.started);
        Assert.Equal(shake.yer, shake.transform.localPosition);
    }

    [Fact]
    public void The_shake_leaves_the_characters_camera_slide_alone()
    {
        var (h, shake, _) = Started();
        var rig = h.Arena.Combatants.CameraRig.transform;
        h.Arena.Combatants.Joystick.SetExternal(1f, 0f);
        h.Input.Press(Key.D);
        // D stays down for all 40 frames, 0.8 s, yet its shake of 0.6 s ends: holding a key does
        // not prolong it.
        h.Step(40);
        Assert.False(shake.started);
        Assert.True(rig.position.X > 4f);
        Assert.Equal(rig.position + shake.yer, shake.transform.position);
    }
}
