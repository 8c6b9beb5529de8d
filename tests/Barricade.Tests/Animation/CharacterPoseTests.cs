/*
 * Steps a harnessed battle frame by frame and checks how the character's figure moves when
 * walking, standing and shooting. Each test builds its arena through Started, drives it by
 * joystick or fire control, and reads the transforms of the body parts after each step. Movements
 * are judged by their extremes over a run of frames, then the parts must be back at rest. Started
 * can write the static save state, so the class belongs to the "ProcessState" collection, whose
 * tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Barricade.Data;
using Barricade.Scenes;
using Barricade.Tests.Combatants;

namespace Barricade.Tests.Animation;

using CustomWeapon = Barricade.Data.CustomWeapon;

[Collection("ProcessState")]
public class CharacterPoseTests
{
    private static ArenaHarness Started(CustomWeapon? slot1 = null)
    {
        // Slot 1 is set through the harness's prepare callback, since the weapon reads that slot
        // in its Start; without a weapon the harness's own state stands.
        var h = new ArenaHarness(prepareState: slot1 is null ? null : () => SaveFile.Slot1 = slot1);
        h.HideWalls();
        h.Step();
        return h;
    }

    private static CharacterBuilder.Parts Parts(ArenaHarness h) => h.Arena.Combatants.CharacterParts;

    private static void Push(ArenaHarness h, float x, float y) => h.Arena.Combatants.Joystick.SetExternal(x, y);

    [Theory]
    [InlineData(1f, 0f)]   // sideways: "Speed" only
    [InlineData(0f, 1f)]   // up: "Speed" and "isWalking"
    [InlineData(-1f, -1f)] // diagonal: twice the speed
    public void A_walking_figure_swings_its_legs_in_opposition_and_they_settle_when_it_stops(float x, float y)
    {
        var h = Started();
        var parts = Parts(h);
        Push(h, x, y);
        // Only the left leg's swing is measured; the product of the two angles covers the right
        // one, and zero passes so that both legs may cross the middle.
        var widest = 0f;
        var opposed = true;
        for (var i = 0; i < 30; i++)
        {
            h.Step();
            var left = Poses.Degrees(parts.LeftLeg.transform);
            var right = Poses.Degrees(parts.RightLeg.transform);
            widest = MathF.Max(widest, MathF.Abs(left));
            opposed &= left * right <= 0f;
        }
        Assert.InRange(widest, 10f, 45f);
        Assert.True(opposed, "the legs swing to opposite sides");
        Assert.False(h.CharacterAnimator.IsTriggerSet("isWalking"));

        Push(h, 0f, 0f);
        h.Step(20);
        // The comparison is exact: within 20 steps the legs must reach their rest pose, not merely
        // approach it.
        Assert.Equal(0f, Poses.Degrees(parts.LeftLeg.transform));
        Assert.Equal(BattleLayout.CharacterLeftLegLocal, parts.LeftLeg.transform.localPosition);
        Assert.Equal(BattleLayout.CharacterRightLegLocal, parts.RightLeg.transform.localPosition);
    }

    [Fact]
    public void A_standing_figure_breathes_without_swinging_its_legs()
    {
        var h = Started();
        var parts = Parts(h);
        // Starting from the opposite extremes lets the first frame set both bounds.
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < 150; i++)
        {
            h.Step();
            Assert.Equal(BattleLayout.CharacterLeftLegLocal, parts.LeftLeg.transform.localPosition);
            Assert.Equal(Quaternion.Identity, parts.LeftLeg.transform.localRotation);
            Assert.Equal(Quaternion.Identity, parts.RightLeg.transform.localRotation);
            var bodyY = parts.Body.transform.localPosition.Y - BattleLayout.CharacterBodyLocal.Y;
            (lowest, highest) = (MathF.Min(lowest, bodyY), MathF.Max(highest, bodyY));
            Assert.Equal(BattleLayout.CharacterBodyLocal.X, parts.Body.transform.localPosition.X);
        }
        // A visible but slight bob.
        Assert.InRange(highest - lowest, 0.02f, 0.1f);
        Assert.Equal(BattleLayout.CharacterStart, h.Character.transform.position);
    }

    [Theory]
    [InlineData("Plock", "Pistol", true)]
    [InlineData("Ozi", "SMG", true)]
    [InlineData("Ozi", "SMG", false)]
    public void Each_shot_kicks_body_and_weapon_back_from_the_faced_side_then_they_return(string name, string type, bool faceLeft)
    {
        var h = Started(new CustomWeapon(name, 99, 10f, 0.01f, 0f, 50, type, 1, true));
        var parts = Parts(h);
        // The figure faces left at the start, so only the right-facing case needs a push; the 20
        // idle steps let the walk settle before the rest positions are read.
        if (!faceLeft)
        {
            Push(h, 1f, 0f);
            h.Step();
            Push(h, 0f, 0f);
            h.Step(20);
        }
        var weapon = h.Weapon.transform;
        var bodyRest = parts.Body.transform.position.X;
        var weaponRest = weapon.position;
        var weaponTurnRest = weapon.localRotation;

        // Fire is held for a single step, which gives the one trigger asserted below.
        h.Weapon.ShootSet(true);
        h.Step();
        h.Weapon.ShootSet(false);
        Assert.Equal(1, h.CharacterAnimator.TriggerCount("shoot"));
        // Recoil goes against the faced side, so this sign makes it positive both ways: facing
        // right, a body moving from 2.00 to 1.97 gives -1 * -0.03 = 0.03.
        var backward = faceLeft ? 1f : -1f;
        var (bodyKick, turned, weaponMoved) = (0f, false, false);
        // The largest kick over six frames is kept, so the test does not depend on which frame the
        // recoil peaks in.
        for (var i = 0; i < 6; i++)
        {
            h.Step();
            bodyKick = MathF.Max(bodyKick, backward * (parts.Body.transform.position.X - bodyRest));
            turned |= weapon.localRotation != weaponTurnRest;
            weaponMoved |= backward * (weapon.position.X - weaponRest.X) > 0.01f;
        }
        Assert.False(h.CharacterAnimator.IsTriggerSet("shoot"));
        Assert.InRange(bodyKick, 0.01f, 0.1f);
        Assert.True(turned, "the weapon tips up");
        // A weapon without its own offset is not placed from the anchor, so only its turn shows.
        Assert.Equal(name != "Plock", weaponMoved);

        // After 15 more steps positions must match to five decimals, which leaves room for float
        // rounding, while the weapon's turn must match exactly.
        h.Step(15);
        Assert.Equal(bodyRest, parts.Body.transform.position.X, 5);
        Assert.Equal(weaponTurnRest, weapon.localRotation);
        Assert.Equal(weaponRest.X, weapon.position.X, 5);
    }
}
