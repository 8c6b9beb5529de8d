/*
 * Checks the aim line against the shot it foretells, in a running battle from BattleHarness. One
 * test compares each line with the tracer of a real shot, another switches the lines off through
 * empty ammunition and a finished level. The last plays the same battle with and without the
 * guides through PlayAndDraw and compares the random numbers that follow, so a guide that draws
 * from the game's generator is found out.
 */
using System.Numerics;
using Barricade.Data;
using Barricade.Engine.Input;
using Barricade.Engine.Rendering;
using Barricade.Scenes;
using Barricade.Weapons;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Weapons;

/// <summary>The aim line: on the rays a shot casts, drawn apart from the tracers, and no part of the game's chances.</summary>
[Collection("ProcessState")]
public class AimLineTests
{
    public static TheoryData<string, bool> WeaponsAndFacings => new()
    {
        { "Plock", false }, { "Plock", true }, { "Pump-It", false }, { "Pump-It", true }, { "Hunt-It", true },
    };

    [Theory]
    [MemberData(nameof(WeaponsAndFacings))]
    public void The_line_lies_on_each_ray_the_shot_casts(string weaponName, bool turnRight)
    {
        using var h = new BattleHarness("Classic", 2);
        // Single throws if the name is missing or occurs twice, so a renamed weapon fails here and
        // not in a later comparison.
        SaveFile.Slot1 = SaveFile.slotitems.Single(w => w.name == weaponName);
        h.Step();
        h.Fortify();
        if (turnRight)
        {
            // The key is held for ten frames so that the figure turns, then released before the
            // lines are measured.
            h.Input.Press(Key.Right);
            h.Step(10);
            h.Input.Release(Key.Right);
        }
        h.Step(3);
        var aim = h.Engine.FindObjectOfType<AimLine>()!;
        var weapon = h.Weapon;
        var rays = weaponName == "Pump-It" ? Weapon.PelletCount : 1;
        Assert.Equal(rays, aim.Lines.Count(l => l.enabled));
        // Shown while not firing; the shot's own tracers stay hidden.
        Assert.False(weapon.lineRenderer.enabled);
        Assert.All(weapon.sglineRenderer, t => Assert.False(t.enabled));

        // The frame of the first shot (no zombie is in range yet): each tracer spans its full ray.
        weapon.ShootSet(true);
        // Stops in the very frame in which the tracer appears, because it is hidden again soon
        // after; two seconds is the longest wait.
        h.StepUntil(() => weapon.lineRenderer.enabled, 2f);
        weapon.ShootSet(false);
        for (var i = 0; i < rays; i++)
        {
            // The first ray is drawn by lineRenderer and the others by sglineRenderer, so ray 2
            // belongs to sglineRenderer[1].
            var tracer = i == 0 ? weapon.lineRenderer : weapon.sglineRenderer[i - 1];
            AssertNear(tracer.GetPosition(0), aim.Lines[i].GetPosition(0));
            AssertNear(tracer.GetPosition(1), aim.Lines[i].GetPosition(1));
            Assert.Equal(Weapon.RayLength, Vector3.Distance(aim.Lines[i].GetPosition(0), aim.Lines[i].GetPosition(1)), 3);
        }
        // It points the way the figure faces.
        var along = aim.Lines[0].GetPosition(1).X - aim.Lines[0].GetPosition(0).X;
        // X grows to the right, so a line whose end lies at a greater X than its start points
        // right.
        Assert.Equal(turnRight, along > 0);
    }

    [Fact]
    public void The_line_goes_with_the_ammunition_and_with_the_level()
    {
        using var h = new BattleHarness("Classic", 2);
        h.Step();
        h.Fortify();
        var aim = h.Engine.FindObjectOfType<AimLine>()!;
        Assert.True(aim.Lines[0].enabled);

        h.Weapon.CurrentAmmo = 0;
        h.Step();
        Assert.All(aim.Lines, l => Assert.False(l.enabled));

        // Ammunition brings the line back without any other call, so the hiding is not final.
        h.Weapon.CurrentAmmo = 5;
        h.Step();
        Assert.True(aim.Lines[0].enabled);
        // The death of the character ends the level in the next frame, and the line must go
        // although ammunition is left.
        h.Controller.characterDied = true;
        h.Step();
        Assert.True(h.Controller.isLevelDone);
        Assert.All(aim.Lines, l => Assert.False(l.enabled));
    }

    public static TheoryData<string, int> Battles => new() { { "Classic", 2 }, { "Classic", 7 }, { "Wave", 1 } };

    [Theory]
    [MemberData(nameof(Battles))]
    public void The_games_random_numbers_are_the_same_with_the_guides_on_or_off(string mode, int level)
    {
        var on = PlayAndDraw(mode, level, guidesOn: true);
        var off = PlayAndDraw(mode, level, guidesOn: false);

        Assert.Equal(off.Zombies, on.Zombies);
        // With hardly any zombies the generator would be little used, and equal numbers would
        // prove nothing.
        Assert.True(on.Zombies > 2, $"{on.Zombies} zombies came: too few draws to compare");
        Assert.Equal(off.Next, on.Next);
    }

    // An autopilot battle of 900 frames, then the generator's next numbers: equal numbers mean an equal state.
    private static (int Zombies, uint[] Next) PlayAndDraw(string mode, int level, bool guidesOn)
    {
        using var h = new BattleHarness(mode, level);
        // The guides are switched off before the autopilot is attached, so they take no part in
        // the 900 frames.
        if (!guidesOn)
        {
            h.Engine.FindObjectOfType<AimLine>()!.gameObject.SetActive(false);
            h.Engine.FindObjectOfType<AmmoSlots>()!.gameObject.SetActive(false);
            h.Engine.FindObjectOfType<LevelGuides>()!.gameObject.SetActive(false);
        }
        Barricade.Autopilot.Autopilot.Attach(h.Engine, Barricade.Autopilot.BotKind.Autopilot);
        h.Step(900);
        // Taken after the battle, so a single extra draw during play would shift these eight
        // numbers.
        return (h.Controller.ZombiesSpawned, Enumerable.Range(0, 8).Select(_ => h.Engine.Random.NextUInt()).ToArray());
    }

    /// <summary>
    /// Positions are floats worked out in separate places, so a distance under 0.0001 counts as
    /// equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
