/*
 * Runs battles whose rumble output records its requests, and compares them with the RumbleCues
 * entry expected for each moment. A test sets the Vibration option, brings the moment about, steps
 * on and reads the list through Record. The recorded lists are compared whole, so an extra,
 * missing or repeated request fails. The last test compares two autopilot runs that differ only in
 * the switch, by their zombie counts and their next random numbers.
 */
using Barricade.Combatants;
using Barricade.Controls;
using Barricade.Engine.Input;
using Barricade.Settings;
using Barricade.Tests.Battle;
using Barricade.Wiring;

namespace Barricade.Tests.Controls;

/// <summary>
/// The battle's vibration: which moments ask for which rumble, none with the switch off, the
/// motors stopped by a pause, and no draw from the game's random numbers.
/// </summary>
[Collection("ProcessState")]
public class BattleRumbleTests
{
    /// <summary>
    /// The cast throws if the harness's engine has another kind of output.
    /// </summary>
    private static RecordingRumbleOutput Record(BattleHarness h) => (RecordingRumbleOutput)h.Engine.Rumble.Output;

    private static Wall Wall(BattleHarness h) => h.Controller.WallLeftUp.GetComponent<Wall>()!;

    public static TheoryData<string, bool> Moments()
    {
        var data = new TheoryData<string, bool>();
        foreach (var moment in new[] { "shot", "hurt", "wall", "boss" })
        foreach (var on in new[] { true, false })
            data.Add(moment, on);
        return data;
    }

    /// <summary>
    /// The last arm answers for boss, and for any name not listed above it.
    /// </summary>
    private static RumbleRequest CueOf(string moment) => moment switch
    {
        "shot" => RumbleCues.Shot,
        "hurt" => RumbleCues.Hurt,
        "wall" => RumbleCues.WallBroken,
        _ => RumbleCues.BossArrival,
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_asks_for_its_own_rumble_once_and_nothing_with_the_switch_off(string moment, bool switchOn)
    {
        // The boss moment is reached through a wave number, so it needs a Wave battle; the others
        // use Classic.
        using var h = new BattleHarness(moment == "boss" ? "Wave" : "Classic", 1);
        OptionsWiring.Ensure(h.Engine).Options.Vibration = switchOn;
        h.Step();
        h.Fortify();
        h.Step();
        // Drops whatever the opening frames asked for, so the list holds this moment alone.
        Record(h).Clear();

        switch (moment)
        {
            case "shot":
                h.Weapon.ShootSet(true);
                h.StepUntil(() => h.Weapon.ShotsFired > 0, 2);
                // The trigger is let go as soon as the first shot is seen, since a second shot
                // would add a second request.
                h.Weapon.ShootSet(false);
                Assert.Equal(1, h.Weapon.ShotsFired);
                break;
            case "hurt":
                h.Character.TakeDamage(1000f); // fortified: a blow the figure can take many of
                break;
            case "wall":
                // One more than the hit points left breaks the wall in a single blow.
                Wall(h).TakeDamage(Wall(h).HPLeft + 1f);
                break;
            default:
                // The tenth wave ends with a boss after its fifth zombie.
                h.Controller.Wave = 10;
                h.StepUntil(() => h.Controller.BossesSpawned > 0, 60);
                break;
        }
        // Three more frames give a late or repeated request time to show.
        h.Step(3);

        if (switchOn) Assert.Equal(new[] { CueOf(moment) }, Record(h).Requests);
        else Assert.Empty(Record(h).Requests);
    }

    [Fact]
    public void The_strengths_and_lengths_grow_from_a_shot_to_a_blow_to_a_boss()
    {
        Assert.True(RumbleCues.Shot.Seconds < RumbleCues.Hurt.Seconds && RumbleCues.Hurt.Seconds < RumbleCues.BossArrival.Seconds);
        Assert.True(Math.Max(RumbleCues.Shot.Low, RumbleCues.Shot.High) < Math.Max(RumbleCues.Hurt.Low, RumbleCues.Hurt.High));
        // A broken wall may equal a hurt in strength; only the step from shot to hurt must be
        // strict.
        Assert.True(Math.Max(RumbleCues.Hurt.Low, RumbleCues.Hurt.High) <= Math.Max(RumbleCues.WallBroken.Low, RumbleCues.WallBroken.High));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_or_the_switch_going_off_stops_the_motors_once(bool byPause)
    {
        using var h = new BattleHarness("Classic", 1);
        h.PassOpeningHold();
        h.Fortify();
        h.Step();
        h.Character.TakeDamage(1000f); // fortified: a blow the figure can take many of
        h.Step();
        Assert.Equal(RumbleCues.Hurt, Record(h).Requests[^1]);

        if (byPause) h.Button("PauseButton").Click();
        else OptionsWiring.Ensure(h.Engine).Options.Vibration = false;
        h.Step(5);

        // The list was not cleared, so it covers the battle from its start: one blow, then one
        // Stop although five frames passed.
        Assert.Equal(new[] { RumbleCues.Hurt, RumbleRequest.Stop }, Record(h).Requests);
    }

    [Fact]
    public void Vibration_draws_no_random_number()
    {
        var on = PlayAndDraw(vibration: true);
        var off = PlayAndDraw(vibration: false);

        Assert.True(on.Requests > 10, $"only {on.Requests} rumble requests: too few to compare");
        Assert.Equal(0, off.Requests);
        Assert.Equal(off.Zombies, on.Zombies);
        Assert.Equal(off.Next, on.Next);
    }

    // An autopilot battle of 900 frames, then the generator's next numbers: equal numbers mean an equal state.
    private static (int Requests, int Zombies, uint[] Next) PlayAndDraw(bool vibration)
    {
        using var h = new BattleHarness("Classic", 2);
        OptionsWiring.Ensure(h.Engine).Options.Vibration = vibration;
        Barricade.Autopilot.Autopilot.Attach(h.Engine, Barricade.Autopilot.BotKind.Autopilot);
        h.Step(900);
        // Drawing moves the generator on, so the eight numbers are taken after the last frame.
        return (Record(h).Requests.Count, h.Controller.ZombiesSpawned, Enumerable.Range(0, 8).Select(_ => h.Engine.Random.NextUInt()).ToArray());
    }
}
