/*
 * Maps each screen name to a function that builds a fresh game, drives it to that screen and
 * returns it for the caller to dispose. Nothing runs until Screen.Open looks up a name and invokes
 * its function. Menu entries go through Screen.OnMenu and battle entries through Screen.InBattle;
 * both hand the lambda the harness (h) and the Screen wrapped around it (s), two views of one
 * game. The helpers below the table cover what takes more than a few clicks: the inventory for
 * each weapon, statistics at their limits, and battles brought to an end, an advert, a boss or an
 * empty weapon.
 */
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Input;
using Barricade.Menu;
using Barricade.Statistics;
using Barricade.Vocabulary;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Menu;

/// <summary>
/// Every screen, panel and card of the game, each opened in one line the way a player reaches
/// it. A new screen is one more line here: the layout walk and every test that opens screens by
/// name find it.
/// </summary>
internal static class ScreenTable
{
    /// <summary>
    /// A second lambda on a menu entry runs before the menu loads and after OnMenu's own save
    /// values, so it can override them: "ChestRefused" turns the 1e6 emeralds into 0. Entries call
    /// PassHold where a panel has opened with a hold that would otherwise still be running for the
    /// test. A name repeated inside the initializer silently replaces the earlier entry, while one
    /// that clashes with Weapons makes ToDictionary throw when the table is first used.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Screen>> Openings = new Dictionary<string, Func<Screen>>
    {
        ["Main"] = () => Screen.OnMenu((h, s) => { }),
        ["Inventory"] = () => Screen.OnMenu((h, s) => h.OpenInventory()),
        ["Showcase"] = () => Screen.OnMenu((h, s) => h.ShowWeapon(1)),
        ["Equip"] = () => Screen.OnMenu((h, s) => { h.ShowWeapon(1); h.Click("EquipButton"); }),
        ["Chests"] = () => Screen.OnMenu((h, s) => h.OpenChests()),
        ["ChestConfirm"] = () => Screen.OnMenu((h, s) => { h.OpenChests(); h.Click("ChestBasicButton"); s.PassHold(); }),
        ["UnlockConfirm"] = () => Screen.OnMenu((h, s) => { h.ShowWeapon(2); h.Click("UnlockButton"); s.PassHold(); }),
        ["Prize"] = () => Screen.OnMenu((h, s) => { h.OpenChests(); h.Click("ChestBasicButton"); h.Click("PurchaseConfirmButton"); s.PassHold(); }),
        ["ChestRefused"] = () => Screen.OnMenu((h, s) => { h.OpenChests(); h.Click("ChestRoyalButton"); }, h => SaveFile.Emerald = 0),
        ["TopLevelRefused"] = () => Screen.OnMenu((h, s) => { h.ShowWeapon(0); h.Click("UpgradeButton"); }, h => SaveFile.slotitems[0].level = WeaponRules.MaxLevel),
        ["Quit"] = () => Screen.OnMenu((h, s) => h.Click("QuitButton")),
        ["SaveNotice"] = () => Screen.OnMenu((h, s) => { }, h => ProgressFile.Of(h.Engine).Kept = new KeptSave("Save.dat.damaged", Repaired: false)),
        ["Settings"] = () => Screen.OnMenu((h, s) => h.Click("SettingsButton")),
        ["Help"] = () => Screen.OnMenu((h, s) => h.Click("HelpButton")),
        ["HelpGame"] = () => Screen.OnMenu((h, s) => { h.Click("HelpButton"); h.Click("HelpGameTab"); }),
        ["Statistics"] = () => Screen.OnMenu((h, s) => h.Click("StatisticsButton")),
        ["StatisticsWatch"] = () => Screen.OnMenu((h, s) =>
        {
            // The replay files are put in place before the click, so they exist when the
            // statistics open.
            Replays.Watch.WatchButtonsTests.Place(h.Engine, ["20270103T120000Z-Wave-1.replay", "20270103T120500Z-Classic-2.replay"], "20270103T120000Z-Wave-1.replay");
            h.Click("StatisticsButton");
        }),
        ["FullStatistics"] = () => Screen.OnMenu((h, s) => { StatisticsFile.Write(h.Engine.Storage.Path, AtLimits(), h.Engine.Log); h.Click("StatisticsButton"); }),
        ["Battle"] = () => Screen.InBattle("Classic", 2, (h, s) => h.Step(30)),
        ["PadBattle"] = () => Screen.InBattle("Classic", 2, (h, s) => { s.Tap(PadButton.DPadDown); h.Step(30); }),
        ["KeyBattle"] = () => Screen.InBattle("Classic", 2, (h, s) => { s.Tap(Key.Down); h.Step(30); }),
        ["PadPause"] = () => Screen.InBattle("Classic", 2, (h, s) => { s.PassHold(); s.Tap(PadButton.Start); Assert.NotNull(h.Engine.UI.TopPanel); }),
        ["Classic2"] = () => Screen.InBattle("Classic", 6, (h, s) => h.Step(30)),
        ["Classic3"] = () => Screen.InBattle("Classic", 7, (h, s) => h.Step(30)),
        ["Wave"] = () => Screen.InBattle("Wave", 1, (h, s) => h.Step(30)),
        ["Boss"] = () => Screen.InBattle("Wave", 1, (h, s) => ReachBoss(h)),
        ["OutOfAmmo"] = () => Screen.InBattle("Classic", 2, (h, s) => OutOfAmmo(h)),
        ["Coach"] = () => Screen.InBattle("Classic", 1, (h, s) => h.StepUntil(() => h.Engine.FindObjectOfType<Barricade.Coach.FirstBattleCoach>()!.Showing is not null, 20)),
        ["Pause"] = () => Screen.InBattle("Classic", 2, (h, s) => s.Click("PauseButton")),
        ["PauseSettings"] = () => Screen.InBattle("Classic", 2, (h, s) => { s.Click("PauseButton"); s.Click("PauseSettingsButton"); }),
        ["Leave"] = () => Screen.InBattle("Classic", 2, (h, s) => { s.Click("PauseButton"); s.Click("PauseMenuButton"); }),
        ["End"] = () => Screen.InBattle("Classic", 2, (h, s) => Fail(h, s)),
        ["EndConfirm"] = () => Screen.InBattle("Classic", 2, (h, s) => { Fail(h, s); s.Click("EndMenuButton"); s.PassHold(); }),
        ["WonEnd"] = () => Screen.InBattle("Classic", 6, (h, s) => Win(h, s)),
        ["WaveEnd"] = () => Screen.InBattle("Wave", 2, (h, s) => Fail(h, s)),
        ["Advert"] = () => Screen.InBattle("Classic", 2, (h, s) => Advert(h, s), adCooldown: 3),
    }.Concat(Weapons()).ToDictionary();

    /// <summary>The inventory showing each weapon: as a new game has it, and owned at the top level.</summary>
    private static IEnumerable<KeyValuePair<string, Func<Screen>>> Weapons()
    {
        // Each pass yields two entries, so slot 0 gives "Weapon0" and "TopWeapon0". A larger
        // Arsenal.Size adds screens without a change here.
        for (var i = 0; i < Arsenal.Size; i++)
        {
            // The lambdas run long after the loop has ended and would all see the final value of
            // i, which is Arsenal.Size and no valid slot. The copy gives each its own number.
            var slot = i;
            yield return new("Weapon" + slot, () => Screen.OnMenu((h, s) => h.ShowWeapon(slot)));
            yield return new("TopWeapon" + slot, () => Screen.OnMenu((h, s) => h.ShowWeapon(slot), h =>
            {
                // Every weapon is unlocked and raised, not just the one shown, and before the menu
                // loads, so the inventory is built from the finished save.
                for (var w = 0; w < Arsenal.Size; w++)
                {
                    SaveFile.isSlotUnlocked[w] = true;
                    SaveFile.slotitems[w].level = WeaponRules.MaxLevel;
                }
            }));
        }
    }

    /// <summary>Statistics whose every counter stopped at its largest value: the widest lines the sheet writes.</summary>
    private static PlayStatistics AtLimits()
    {
        // No more battles end than were played.
        const int third = int.MaxValue / 3;
        // A third is 715,827,882, and three of them make 2,147,483,646, one below int.MaxValue, so
        // the outcomes never exceed the battles and their sum does not overflow. The one
        // KindCounts object stands under all four keys below, so a change to it through one key
        // would show in all.
        var kind = new KindCounts { Battles = int.MaxValue, Wins = third, Losses = third, Abandoned = third };
        return new PlayStatistics
        {
            Battles = int.MaxValue, Wins = third, Losses = third, Abandoned = third, BestWave = int.MaxValue,
            ZombiesKilled = long.MaxValue, ShotsFired = long.MaxValue, Hits = long.MaxValue,
            SecondsPlayed = double.MaxValue, GoldEarned = double.MaxValue, RubyEarned = double.MaxValue,
            Kinds = new() { ["Classic1"] = kind, ["Classic2"] = kind, ["Classic3"] = kind, ["Wave"] = kind },
        };
    }

    /// <summary>
    /// Loses the battle through damage to the character and returns with the end screen's hold
    /// passed, so callers such as "EndConfirm" can click at once.
    /// </summary>
    private static void Fail(BattleHarness h, Screen s)
    {
        h.Character.TakeDamage(1e9f);
        // The end is awaited rather than assumed on the frame of the damage; PassHold only makes
        // sense once the battle is over.
        h.StepUntil(() => h.Controller.EndedHow is not null, 5);
        s.PassHold();
    }

    /// <summary>Level 6 holds out for sixty seconds behind walls that do not break.</summary>
    private static void Win(BattleHarness h, Screen s)
    {
        // The walls are strengthened before any time passes, and the limit of 70 leaves ten
        // seconds beyond the sixty the level lasts.
        h.Fortify();
        h.StepUntil(() => h.Controller.EndedHow is not null, 70);
        s.PassHold();
    }

    /// <summary>
    /// Ends a battle as Fail does, but waits for an advert to be showing instead of for the end
    /// itself.
    /// </summary>
    private static void Advert(BattleHarness h, Screen s)
    {
        // Loading has to be over before the character falls, so the advert does not depend on how
        // fast it loads. An ad that failed to load also ends the wait, and so does an empty list,
        // since All is true for one.
        h.StepUntil(() => h.Ads.Tracked.All(a => a.State != Barricade.Ads.House.HouseAdState.Loading), 5);
        h.Character.TakeDamage(1e9f);
        h.StepUntil(() => h.Ads.Showing is not null, 5);
        s.PassHold();
    }

    /// <summary>The tenth wave's boss on the field; the character and walls held out and then show their own hit points again.</summary>
    private static void ReachBoss(BattleHarness h)
    {
        // ToList takes the numbers now; a lazy query would read them after Fortify has changed
        // them. HP and HPLeft are kept apart so that a damaged wall comes back damaged.
        var walls = h.Engine.Components.OfType<Barricade.Combatants.Wall>().Select(w => (Wall: w, w.HP, w.HPLeft)).ToList();
        var hp = h.Character.HP;
        h.Fortify();
        // Jumps straight to the boss wave instead of playing up to it. The wait then ends when the
        // counter moves past that number, not when it equals it, which it does from the start.
        h.Controller.Wave = LoopTables.Wave.BossEvery;
        h.StepUntil(() => h.Controller.Wave > LoopTables.Wave.BossEvery, 90);
        // Restored only after the long wait, which the walls and character might not survive with
        // their own hit points. The 30 frames that follow let the display catch up.
        foreach (var (wall, full, left) in walls) (wall.HP, wall.HPLeft) = (full, left);
        h.Character.HP = hp;
        h.Step(30);
    }

    /// <summary>Three slots filled and the weapon in hand empty: the ammunition card at its fullest, with its notice.</summary>
    private static void OutOfAmmo(BattleHarness h)
    {
        // All three slots get the weapon of the first, so no slot is empty whatever the save
        // holds.
        SaveFile.Slot2 = SaveFile.Slot3 = SaveFile.Slot1;
        h.Step();
        // Emptied only after a frame has taken in the new slots, so the zero lands on the weapon
        // in hand from then on. The last frame lets the card show it.
        h.Weapon.CurrentAmmo = 0;
        h.Step();
    }
}
