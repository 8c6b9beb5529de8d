/*
 * Runs real battles through BattleHarness and reads the guides back by object name, as visibility,
 * text, slider value or rectangle. Tests change the battle's state directly, by position, health
 * or flag, and then step, because the guides are read only after the battle has had a frame to
 * refresh them. The two lookup helpers are shared with GuideLayoutTests. The collection keeps
 * these tests from running beside others that use the same process-wide state, such as the static
 * zombie count.
 */
using Barricade.Vocabulary;
using System.Numerics;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Scenes;

/// <summary>The guides each level kind's screen adds beside the level's own line, in real battles.</summary>
[Collection("ProcessState")]
public class LevelGuideTests
{
    /// <summary>
    /// Single throws when no live object has the name, or when two have it, so a wrong name is
    /// never taken for a hidden guide.
    /// </summary>
    internal static GameObject Object(BattleHarness h, string name) => h.Engine.Objects.Single(o => o.name == name && !o.IsDestroyed);

    internal static bool Shown(BattleHarness h, string name) => Object(h, name).activeInHierarchy;

    public static TheoryData<string, int, string, bool, bool, bool, bool> Kinds => new()
    {
        // mode, level, kind, kill bar, "Survive", safe zone guide, walls card
        { "Classic", 2, LevelKinds.Classic1, true, false, false, true },
        { "Classic", 6, LevelKinds.Classic2, false, true, false, true },
        { "Classic", 7, LevelKinds.Classic3, false, false, true, false },
        { "Wave", 1, LevelKinds.Wave, false, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_shows_its_own_guide_and_keeps_the_level_line(string mode, int level, string kind,
        bool killBar, bool survive, bool safeZone, bool wallsCard)
    {
        using var h = new BattleHarness(mode, level);
        h.Step(3);

        Assert.Equal(kind, h.Controller.GameModeNow);
        Assert.Equal(killBar, Shown(h, "KillBar"));
        Assert.Equal(survive, Shown(h, "SurviveCaption"));
        Assert.Equal(safeZone, Shown(h, "SafeZoneGuide"));
        Assert.Equal(wallsCard, Shown(h, "WallsBacking"));
        // The caption's text is checked for every kind, including those that hide it, so the
        // object must exist in each battle.
        Assert.Equal("Survive", h.Text("SurviveCaption"));
        // The level's own line reads as it always has.
        var line = h.Text("WaveText")!;
        switch (kind)
        {
            case LevelKinds.Classic1: Assert.Matches("^Zombies left: [0-9]+/10$", line); break;
            case LevelKinds.Classic2: Assert.Matches("^[0-9]+$", line); break;
            case LevelKinds.Classic3: Assert.Equal("", line); break;
            default: Assert.StartsWith("Wave 1", line); break;
        }
    }

    [Fact]
    public void The_kill_bar_fills_with_the_zombies_killed_while_the_line_counts_those_standing()
    {
        using var h = new BattleHarness("Classic", 2);
        h.Step();
        h.Fortify();
        // Three zombies out of the level's ten must have come before any is killed, which gives
        // the bar and the line different numbers to show.
        h.StepUntil(() => GameController.spawnedZombieCount == 3, 10f);
        h.Step();
        var bar = Object(h, "KillBar").GetComponent<Slider>()!;
        Assert.Equal(10f, bar.maxValue);
        Assert.Equal(0f, bar.value);
        Assert.Equal("Zombies left: 3/10", h.Text("WaveText"));

        // ToList picks the two zombies before either is hit, so a death cannot disturb the
        // enumeration. Of three spawned, two killed put the bar at 2 and leave 3 - 2 = 1 standing.
        foreach (var zombie in h.Zombies.Take(2).ToList()) zombie.TakeDamage(1e9f);
        h.Step(2);

        Assert.Equal(2f, bar.value);
        Assert.Equal("Zombies left: 1/10", h.Text("WaveText"));
    }

    /// <summary>
    /// The distance runs to the nearer side of the zone: 85 - (-10) = 95 from the left and 100 - 87
    /// = 13 from the right. From 50.5 it is 34.5 and reads 35, so a half goes up and not to the
    /// even number.
    /// </summary>
    public static TheoryData<float, string, string> SafeZoneWays => new()
    {
        // figure x, text, arrow; the zone's trigger spans x 85 to 87
        { -10f, "Safe zone: 95 m", "\u2192" },
        { 50.5f, "Safe zone: 35 m", "\u2192" },
        { 100f, "Safe zone: 13 m", "\u2190" },
    };

    [Theory]
    [MemberData(nameof(SafeZoneWays))]
    public void The_safe_zone_guide_gives_the_way_and_the_distance_from_the_figure(float x, string text, string arrow)
    {
        using var h = new BattleHarness("Classic", 7);
        h.Step();
        // Health this high keeps damage from deciding the battle while the figure stands at the
        // tested place.
        h.Character.HP = 1e9f;
        var figure = h.Character.transform;
        figure.position = new Vector3(x, figure.position.Y, 0f);
        h.Step();

        Assert.Equal(text, h.Text("SafeZoneDistance"));
        Assert.Equal(arrow, h.Text("SafeZoneArrow"));
        // The plate sits on the edge the arrow points to.
        var plate = Object(h, "SafeZoneGuide").GetComponent<Image>()!.rect;
        // The plate's centre decides its side: a right arrow needs it beyond the middle of the
        // canvas, a left arrow needs it not to be.
        Assert.Equal(arrow == "\u2192", plate.x + plate.width / 2 > Canvas.ReferenceWidth / 2);
    }

    [Fact]
    public void The_safe_zone_guide_goes_when_the_zone_is_reached()
    {
        using var h = new BattleHarness("Classic", 7);
        h.Step();
        h.Character.HP = 1e9f;
        // The flag is set directly, so the test does not depend on walking or on the trigger.
        h.Controller.SafeZone = true;
        h.Step();

        Assert.True(h.Controller.isLevelDone);
        // The guide must be hidden and not destroyed, since the lookup would throw for a destroyed
        // object.
        Assert.False(Shown(h, "SafeZoneGuide"));
    }
}
