/*
 * Maps the name of each golden battle to a recipe: Play drives a recorded session through the
 * game, and Covers asserts on the finished replay. The helpers below hold the steps that recipes
 * share, such as playing a level to its end panel and leaving it. Covers checks what makes the
 * recording worth its name, such as the outcome, the battle kind or the clicks and keys it must
 * contain, so a battle that merely ran to an end is not enough.
 */
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Input;
using Barricade.Ads.House;
using Barricade.Replays;
using Barricade.Vocabulary;

namespace Barricade.Tests.Replays.Golden;

/// <summary>
/// The golden battles: how each was played (headless, as the window runs the game) and what it
/// must hold to stand for what it is named after. Re-recorded only when the rules change on purpose.
/// </summary>
internal static class GoldenRecipes
{
    /// <summary>
    /// Frame is the length of one step in seconds. Autopilot is on unless a recipe turns it off, as
    /// classic1-lost does in order to lose level 1.
    /// </summary>
    public sealed record Recipe(Action<RecordedSession> Play, Action<Replay> Covers, float Frame = RecordedSession.Frame, bool Autopilot = true);

    public static readonly IReadOnlyDictionary<string, Recipe> All = new Dictionary<string, Recipe>
    {
        ["classic1-collect"] = new(s => Level(s, "Classic", 2, "ClaimButton"), r => Won(r, LevelKinds.Classic1)),
        ["classic1-leave"] = new(s => Level(s, "Classic", 2, "leave"), r =>
        {
            // The win alone would also fit classic1-collect; the click on the leave control is
            // what sets this recording apart.
            Won(r, LevelKinds.Classic1);
            Assert.Contains(r.Frames, f => f.Clicks.Contains(Barricade.Simulation.BattleSimulation.EndMenuLeave));
        }),
        // A new game's pistol does not hold level 6: lost, and its small prize collected.
        ["classic2-lost-collect"] = new(s => Level(s, "Classic", 6, "ClaimButton"), r => Assert.Equal(("Failed", LevelKinds.Classic2), (r.End.Outcome, r.End.Kind))),
        ["classic3-collect"] = new(s => Level(s, "Classic", 7, "ClaimButton"), r => Won(r, LevelKinds.Classic3)),
        ["classic1-lost"] = new(s => Level(s, "Classic", 1, "leave"), r => Assert.Equal(("Failed", LevelKinds.Classic1), (r.End.Outcome, r.End.Kind)), Autopilot: false),
        ["chest-then-classic3"] = new(s =>
        {
            s.OpenChest("Basic");
            s.Seconds(3f);
            Level(s, "Classic", 7, "ClaimButton");
        }, r =>
        {
            Won(r, LevelKinds.Classic3);
            // The recording has to start with an advert already loaded, which is why three seconds
            // pass in the menu before the battle.
            Assert.Equal((byte)Barricade.Ads.House.HouseAdState.Loaded, r.Start.Ads.State);
        }),
        ["wave-boss-paused-left"] = new(BossWave, r =>
        {
            Assert.Equal(("Left", LevelKinds.Wave), (r.End.Outcome, r.End.Kind));
            // The wave number must have gone past BossEvery, the same limit at which BossWave
            // stops waiting.
            Assert.True(r.End.State.Wave > LoopTables.Wave.BossEvery, $"wave {r.End.State.Wave}: the boss never came");
            Assert.Contains(r.Frames, f => f.Clicks.Contains("ResumeButton"));
            Assert.Contains(r.Frames, f => f.Clicks.Contains("PauseMenuButton"));
        }),
        ["wave-144fps-lost"] = new(s => Level(s, "Wave", 1, "leave"), r =>
        {
            Assert.Equal(("Wave", LevelKinds.Wave), (r.End.Outcome, r.End.Kind));
            // The first frame is left out of the check; each later one must have exactly the 144
            // fps step.
            Assert.All(r.Frames.Skip(1), f => Assert.Equal(1f / 144f, f.Seconds));
        }, Frame: 1f / 144f),
        ["weapons-by-key"] = new(s =>
        {
            // The slots are filled before the battle starts, so that it begins with all three
            // weapons.
            ThreeWeapons();
            s.StartBattle("Classic", 6);
            // Six taps, each after 2.5 seconds of play, spread the weapon changes over at least 15
            // seconds. The check below expects exactly six frames with E going down.
            for (var i = 0; i < 6; i++)
            {
                s.Seconds(2.5f);
                s.Tap(Key.E);
            }
            s.PlayToEndPanel();
            s.Press("ClaimButton");
        }, r =>
        {
            Won(r, LevelKinds.Classic2);
            Assert.Equal(6, r.Frames.Count(f => f.Input.Any(e => e.Kind == InputEventKind.KeyDown && e.Code == (int)Key.E)));
        }),
        ["keys-pause-mute"] = new(s =>
        {
            s.StartBattle("Classic", 2);
            s.Seconds(3f);
            // Escape and M are each tapped twice, so the second tap undoes the first and the
            // battle can go on to its end panel.
            s.Tap(Key.Escape);
            s.Seconds(1.5f);
            s.Tap(Key.Escape);
            s.Seconds(1f);
            s.Tap(Key.M);
            s.Seconds(1f);
            s.Tap(Key.M);
            s.PlayToEndPanel();
            s.Press("ClaimButton");
        }, r =>
        {
            Won(r, LevelKinds.Classic1);
            Assert.Equal(2, r.Frames.Count(f => f.Input.Any(e => e.Kind == InputEventKind.KeyDown && e.Code == (int)Key.Escape)));
        }),
        ["rewarded-advert"] = new(s =>
        {
            s.Seconds(3f);
            s.StartBattle("Classic", 2);
            s.PlayToEndPanel();
            // The first battle's interstitial closes itself; then the rewarded advert plays to its end.
            s.Seconds(6f);
            s.Press("RewardedAdButton");
            s.Seconds(6f);
            s.Press("ClaimButton");
        }, r =>
        {
            Won(r, LevelKinds.Classic1);
            // Having pressed the button is not enough: the replay must hold the rewarded event
            // itself, and it must come from a rewarded advert.
            Assert.Contains(r.Frames.SelectMany(f => f.Ads), a => a.Kind == AdEventKind.Rewarded && a.RewardedAdvert);
        }),
        ["classic2-stopped"] = new(s =>
        {
            s.StartBattle("Classic", 6);
            s.Seconds(12f);
            // Recording stops in mid-battle without an end panel, so the replay ends as Stopped
            // with the outcome "Left".
            s.Recorder.Stop();
        }, r => Assert.Equal((ReplayEnding.Stopped, "Left", LevelKinds.Classic2), (r.End.Ending, r.End.Outcome, r.End.Kind))),
    };

    /// <summary>
    /// The exit is either the word "leave", which goes out by the menu, or the name of the control
    /// to press on the end panel.
    /// </summary>
    private static void Level(RecordedSession s, string mode, int level, string exit)
    {
        s.StartBattle(mode, level);
        s.PlayToEndPanel(900f);
        if (exit == "leave") s.LeaveByMenu();
        else s.Press(exit);
    }

    /// <summary>
    /// Two outcomes count as a win; "Failed", "Left" and "Wave" do not.
    /// </summary>
    private static void Won(Replay r, string kind)
    {
        Assert.Equal(kind, r.End.Kind);
        Assert.Contains(r.End.Outcome, new[] { "Completed", "CompletedWait" });
    }

    // A wave run with a pistol strong enough to reach the boss; paused and resumed on the boss, then left through the pause panel.
    private static void BossWave(RecordedSession s)
    {
        // The damage is raised before the battle starts, so the pistol is already strong in the
        // first wave.
        SaveFile.Slot1!.damage = 5000f;
        s.StartBattle("Wave", 1);
        // Steps until the wave number exceeds BossEvery, the battle ends, or 900 seconds of frames
        // have passed. With a BossEvery of 10, say, it would stop on reaching wave 11. The time
        // limit keeps a stalled battle from looping forever.
        for (var t = 0f; s.Controller!.Wave <= LoopTables.Wave.BossEvery && s.Controller.EndedHow is null && t < 900f; t += s.FrameSeconds)
            s.Engine.Step(s.FrameSeconds);
        s.Seconds(4f);
        s.Press("PauseButton");
        s.Seconds(1f);
        s.Press("ResumeButton");
        s.Seconds(2f);
        s.Press("PauseButton");
        s.Seconds(0.5f);
        s.Press("PauseMenuButton");
        // The end menu's leave control is pressed only if it is active after leaving the pause
        // panel, since Press needs something to press.
        if (s.Engine.Objects.Any(o => o.name == Barricade.Simulation.BattleSimulation.EndMenuLeave && o.activeInHierarchy)) s.Press(Barricade.Simulation.BattleSimulation.EndMenuLeave);
        s.Seconds(0.5f);
    }

    // The pistol, a sub-machine gun and a shotgun in the three slots.
    private static void ThreeWeapons()
    {
        // Items 1 and 5 are unlocked and marked equipped as well as put in slots 2 and 3, so the
        // item flags and the slots agree. Slot 1 keeps the pistol.
        foreach (var slot in new[] { 1, 5 }) { SaveFile.isSlotUnlocked[slot] = true; SaveFile.slotitems[slot].isEquipped = true; }
        SaveFile.Slot2 = SaveFile.slotitems[1];
        SaveFile.Slot3 = SaveFile.slotitems[5];
    }
}
