/*
 * Checks that spending on a chest or a weapon unlock goes through a question, and that upgrades
 * and purchases the player cannot pay for do not. Holdings captures the balance, unlocks, save
 * count and prizes, so most tests compare a snapshot from before with one from after. OpenOn
 * brings up the right screen with the purchase control focused, for tests that use keys or a
 * gamepad; others click through MenuHarness. Timing matters throughout: the question ignores
 * presses that begin in its first second, so tests that answer it by key call PassHold or step the
 * frames themselves.
 */
using Barricade.Data;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Menu;

namespace Barricade.Tests.Menu;

/// <summary>
/// A chest or an unlock the player can pay for asks first, so that no habit press spends: its
/// question opens on Cancel and holds its first second; Buy does what the control did before, once.
/// </summary>
[Collection("ProcessState")]
public class PurchaseConfirmationTests
{
    /// <summary>What a purchase can change, to compare before and after.</summary>
    private sealed record Holdings(float Gold, float Ruby, string Unlocked, int Saves, int Prize, int Prize2);

    /// <summary>
    /// The unlock flags become text, such as "100" for only the first of three, because a record
    /// compares an array by reference and a changed array would still look equal.
    /// </summary>
    private static Holdings Now(MenuHarness h) => new(SaveFile.Gold, SaveFile.Emerald,
        string.Concat(SaveFile.isSlotUnlocked.Select(u => u ? '1' : '0')), h.Saves.Count,
        h.Component<ChestController>("ChestPanel").Prize, h.Component<ChestController>("ChestPanel").Prize2);

    /// <summary>The purchase screens: a chest on the chest panel, a locked weapon on show.</summary>
    private static Screen OpenOn(string control)
    {
        // The unlock button belongs to the weapon showcase and needs a locked weapon on show,
        // hence the touch on slot 2. The chest buttons are ready as soon as their panel opens.
        var s = Screen.Open(control == "UnlockButton" ? "Showcase" : "Chests");
        if (control == "UnlockButton") s.Click("InventorySlot2");
        s.Engine.UI.SetFocus(s.Object(control).GetComponent<Selectable>());
        return s;
    }

    public static TheoryData<string, string> Mashes()
    {
        // Three controls with four ways of pressing make twelve cases.
        var data = new TheoryData<string, string>();
        foreach (var control in new[] { "ChestBasicButton", "ChestRoyalButton", "UnlockButton" })
            foreach (var press in new[] { "Enter", "Space", "PadA", "HeldEnter" })
                data.Add(control, press);
        return data;
    }

    [Theory]
    [MemberData(nameof(Mashes))]
    public void Mashing_a_press_key_on_a_purchase_for_five_seconds_never_buys(string control, string press)
    {
        using var s = OpenOn(control);
        var h = s.Menu!;
        var before = Now(h);
        var asked = 0;
        // A held key is one long press for the whole five seconds, unlike the repeated taps below.
        if (press == "HeldEnter") s.Hold(Key.Enter, s.Frames(5f));
        else
            for (var frames = 0; frames < s.Frames(5f); frames += 2)
            {
                // The loop counts two frames for each tap, so five seconds at 60 frames a second
                // come to 150 taps.
                if (press == "PadA") s.Tap(PadButton.A);
                else s.Tap(press == "Enter" ? Key.Enter : Key.Space);
                // Once the hold has passed, a tap lands on Cancel and closes the question, and a
                // later one opens it again. The question may therefore be down when the run ends,
                // so its appearances are counted on the way.
                if (s.IsActive("PurchaseConfirmPanel")) asked++;
                Assert.False(s.IsActive("PrizePopup"));
            }
        s.Step();

        // The snapshot includes the save count, so asking and cancelling must not write a save
        // either.
        Assert.Equal(before, Now(h));
        Assert.False(s.IsActive("PrizePopup"));
        // The control answered: its question came up (and stays up under a held key).
        Assert.True(asked > 0 || s.IsActive("PurchaseConfirmPanel"), "the purchase never asked");
    }

    public static TheoryData<string> Chests()
    {
        var data = new TheoryData<string>();
        foreach (var kind in ChestKind.All.Keys) data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Chests))]
    public void Buy_opens_the_chest_its_control_names_once_as_the_control_did_at_once_before(string kind)
    {
        // Both runs reseed with the same number, so the same chest must draw the same prize in
        // each.
        const int seed = 5;
        Holdings direct;
        string? directPrize;
        // The first run opens the chest directly and gives the result to match. Its harness is
        // disposed before the second is built, as both work on the same static progress.
        using (var h = new MenuHarness().Start(Rich))
        {
            h.OpenChests();
            h.Engine.Random.Reseed(seed);
            h.Component<ChestController>("ChestPanel").OpenChest(kind);
            // The direct call runs no frame, unlike Click, so one is stepped before the prize text
            // is read.
            h.Step();
            (direct, directPrize) = (Now(h), h.TextOf("PrizeText"));
        }

        using (var h = new MenuHarness().Start(Rich))
        {
            h.OpenChests();
            var before = Now(h);
            h.Click("Chest" + kind + "Button");
            var chest = ChestKind.All[kind];
            Assert.Equal("Buy " + chest.Name + " for " + chest.PriceText + "?", h.Component<PurchaseConfirmation>("PurchaseConfirmPanel").Asking);
            Assert.Equal("Buy", h.TextOf("PurchaseConfirmButtonCaption"));
            Assert.Equal(before, Now(h));

            // Reseeding comes right before the purchase, so random numbers drawn while the
            // question was up cannot shift the prize.
            h.Engine.Random.Reseed(seed);
            h.Click("PurchaseConfirmButton");

            // Record equality covers balance, unlocks, save count and both prizes in one check.
            Assert.Equal(direct, Now(h));
            Assert.Equal(directPrize, h.TextOf("PrizeText"));
            Assert.True(h.IsActive("PrizePopup"));
            Assert.False(h.IsActive("PurchaseConfirmPanel"));
            // Spent once: the closed question's Buy does nothing more.
            Assert.False(h.Component<Button>("PurchaseConfirmButton").Click());
            h.Step();
            Assert.Equal(direct, Now(h));
        }
    }

    /// <summary>
    /// Passed to Start as its callback, so the amounts are set after the scene has loaded. Both
    /// currencies are raised because some chests cost gold and others rubies.
    /// </summary>
    private static void Rich()
    {
        SaveFile.Gold = 1e6f;
        SaveFile.Emerald = 1e6f;
    }

    [Fact]
    public void Unlock_asks_and_its_confirm_unlocks_once_for_the_price()
    {
        using var h = new MenuHarness().Start(() => SaveFile.Gold = 50000f);
        h.ShowWeapon(2);
        h.Click("UnlockButton");
        Assert.Equal("Unlock BK-57 for 40000 Gold?", h.Component<PurchaseConfirmation>("PurchaseConfirmPanel").Asking);
        Assert.Equal("Unlock", h.TextOf("PurchaseConfirmButtonCaption"));
        Assert.False(SaveFile.isSlotUnlocked[2]);
        Assert.Empty(h.Saves);

        h.Click("PurchaseConfirmButton");
        // The question has closed, so its button refuses this second click; the single save and
        // single sound below confirm that nothing was repeated.
        Assert.False(h.Component<Button>("PurchaseConfirmButton").Click());
        h.Step();

        Assert.True(SaveFile.isSlotUnlocked[2]);
        // 50000 held less the price of 40000 leaves 10000, so the price was taken once.
        Assert.Equal(10000f, SaveFile.Gold);
        Assert.Single(h.Saves);
        Assert.Equal(1, h.Played("ui_equip"));
        Assert.True(h.IsActive("UpgradeButton"));
    }

    [Theory]
    // the control, how the question is answered
    [InlineData("ChestBasicButton", "Cancel")]
    [InlineData("ChestEpicButton", "Escape")]
    [InlineData("UnlockButton", "Cancel")]
    [InlineData("UnlockButton", "PadB")]
    public void Cancel_Escape_and_B_close_the_question_and_change_nothing(string control, string answer)
    {
        using var s = OpenOn(control);
        var h = s.Menu!;
        var before = Now(h);
        s.Tap(Key.Enter);
        Assert.True(s.IsActive("PurchaseConfirmPanel"));
        Assert.Equal("PurchaseCancelButton", s.Focused);
        // Without this wait the answer would fall in the question's first second and be ignored,
        // leaving the panel open.
        s.PassHold();

        switch (answer)
        {
            // Enter cancels here because the question opened with the focus on Cancel.
            case "Cancel": s.Tap(Key.Enter); break;
            case "Escape": s.Tap(Key.Escape); break;
            default: s.Tap(PadButton.B); break;
        }

        Assert.False(s.IsActive("PurchaseConfirmPanel"));
        Assert.Equal(before, Now(h));
        // Only the question closes: focus returns to the control that raised it, and the panel
        // beneath stays open.
        Assert.Equal(control, s.Focused);
        Assert.True(s.IsActive(control == "UnlockButton" ? "InventoryPanel" : "ChestPanel"));
    }

    [Theory]
    // the control, the gold and ruby held: just what the price is, so it is refused
    [InlineData("ChestBasicButton", 15000f, 0f)]
    [InlineData("ChestMysticButton", 0f, 600f)]
    [InlineData("UnlockButton", 40000f, 0f)]
    public void A_purchase_the_player_cannot_pay_for_is_refused_at_once_without_asking(string control, float gold, float ruby)
    {
        using var h = new MenuHarness().Start(() => { SaveFile.Gold = gold; SaveFile.Emerald = ruby; });
        if (control == "UnlockButton") h.ShowWeapon(2);
        else h.OpenChests();

        h.Click(control);

        // Asking is null while no question is up, so this shows that the refusal came without one.
        Assert.Null(h.Component<PurchaseConfirmation>("PurchaseConfirmPanel").Asking);
        Assert.StartsWith("Not enough", h.Component<Toast>(control == "UnlockButton" ? "InventoryToast" : "ChestToast").Showing);
        Assert.Equal((gold, ruby), (SaveFile.Gold, SaveFile.Emerald));
        // The refusal saves, as it always has.
        Assert.Single(h.Saves);
    }

    public static TheoryData<string> Holds() => new() { "Enter", "Space", "PadA", "Pointer" };

    [Theory]
    [MemberData(nameof(Holds))]
    public void An_upgrade_answers_at_once_and_a_key_held_for_three_seconds_upgrades_once(string press)
    {
        using var s = Screen.Open("Showcase");
        var h = s.Menu!;
        s.Click("InventorySlot0");
        // Keeps the weapon object itself, so its level can be read again after the presses. A new
        // game's pistol is at level 1, so exactly one upgrade gives the 2 expected below.
        var plock = SaveFile.slotitems[0];
        var upgrade = s.Object("UpgradeButton").GetComponent<Button>()!;
        s.Engine.UI.SetFocus(upgrade);
        var frames = s.Frames(3f);

        switch (press)
        {
            case "Enter": s.Hold(Key.Enter, frames); break;
            case "Space": s.Hold(Key.Space, frames); break;
            case "PadA":
                s.Keys.Hold(PadButton.A, frames);
                break;
            default:
                // The pointer has no hold helper here, so the press, the wait and the release are
                // sent by hand on the button's centre.
                s.Engine.Input.PointerDown(upgrade.CanvasRect.center);
                s.Step(frames);
                s.Engine.Input.PointerUp(upgrade.CanvasRect.center);
                s.Step();
                break;
        }

        Assert.Equal(2, plock.level);
        Assert.Single(h.Saves);
        Assert.False(s.IsActive("PurchaseConfirmPanel"));
    }
}

/// <summary>The question's first second: presses that begin in it do nothing, so a quick Left and Enter cannot buy.</summary>
[Collection("ProcessState")]
public class PurchaseQuestionHoldTests
{
    [Theory]
    // seconds after the question opens that Left and Enter are tapped; whether they buy
    [InlineData(0.1f, false)]
    [InlineData(0.8f, false)]
    [InlineData(1.1f, true)]
    public void Left_and_Enter_in_the_questions_first_second_are_ignored(float seconds, bool buys)
    {
        using var s = Screen.Open("Chests");
        s.Engine.UI.SetFocus(s.Object("ChestBasicButton").GetComponent<Selectable>());
        var gold = SaveFile.Gold;
        s.Tap(Key.Enter);
        Assert.True(s.IsActive("PurchaseConfirmPanel"));
        // Takes off the two frames that the opening tap already used, so Left starts at the stated
        // time: at 60 frames a second, 0.8 seconds is 48 frames, of which 46 are stepped here.
        s.Step(s.Frames(seconds) - 2);

        s.Tap(Key.Left);
        s.Tap(Key.Enter);

        // An ignored Left and Enter leave the question open and the gold untouched. Once they
        // count, the question gives way to the prize and the chest's price is gone.
        Assert.Equal(buys, s.IsActive("PrizePopup"));
        Assert.Equal(buys ? gold - ChestKind.All["Basic"].Price : gold, SaveFile.Gold);
        Assert.Equal(!buys, s.IsActive("PurchaseConfirmPanel"));
    }
}
