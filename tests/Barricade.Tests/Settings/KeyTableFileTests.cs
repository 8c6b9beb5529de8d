/*
 * Writes one key table at a time into a settings file, loads it, and builds a BindingTable from
 * the result to see which controls an action ends up with. The folder, the Load helper and the log
 * capture come from the base class, so every theory row runs the same path: write, load, bind,
 * compare, save, load again. Two further tests skip the file: one fills KeyBindings in code, the
 * other asks the table itself to bind refused controls. All of them expect a refused entry to
 * leave the action on its defaults.
 */
using Barricade.Engine.Input;
using Barricade.Engine.Logging;
using Barricade.Settings;
using Barricade.Tests.Data;

namespace Barricade.Tests.Settings;

/// <summary>
/// The key tables of the settings file held to the sheet's rules: each hostile entry, what the
/// battle is then bound to, and the one line that names the action that fell back.
/// </summary>
public sealed class KeyTableFileTests : SettingsFolderTests
{
    /// <summary>
    /// An entry stands or falls as a whole: in ["F", "17"] the good F is dropped with the bad name
    /// and Fire goes back to Space. Where two entries clash, both outcomes get a row, as with X for
    /// Fire and MoveUp: Fire keeps X, MoveUp returns to Up, and only MoveUp is named. Several
    /// expected controls are written with spaces between them, in bound order.
    /// </summary>
    public static TheoryData<string, string, string, string, string?> Entries() => new()
    {
        // Table, its content in the file, the action looked at, what it is bound to, and the action a line names (null: no line).
        { "Keyboard", "{ \"Fire\": [\"17\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"Up, Down\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"None\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"F11\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"Escape\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"Q\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"MoveUp\": [\"A\"] }", "MoveUp", "Up", "MoveUp" },
        { "Keyboard", "{ \"MoveDown\": [\"S\"] }", "MoveDown", "Down", "MoveDown" },
        { "Keyboard", "{ \"MoveRight\": [\"D\"] }", "MoveRight", "Right", "MoveRight" },
        { "Keyboard", "{ \"Fire\": [\"LeftAlt\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"space\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\" Space\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"NoSuchKey\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"F\", \"17\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [1] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [null] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": null }", "Fire", "Space", "Fire" },
        // An entry that is no list falls back alone: the others stay as written.
        { "Keyboard", "{ \"Fire\": \"Space\", \"MoveUp\": [\"W\"] }", "MoveUp", "W", "Fire" },
        { "Keyboard", "{ \"Fire\": \"Space\", \"MoveUp\": [\"W\"] }", "Fire", "Space", "Fire" },
        // One key for two actions: the entry that takes another's key falls back.
        { "Keyboard", "{ \"Fire\": [\"Up\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"Up\"] }", "MoveUp", "Up", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"Tab\"] }", "Fire", "Space", "Fire" },
        { "Keyboard", "{ \"Fire\": [\"X\"], \"MoveUp\": [\"X\"] }", "Fire", "X", "MoveUp" },
        { "Keyboard", "{ \"Fire\": [\"X\"], \"MoveUp\": [\"X\"] }", "MoveUp", "Up", "MoveUp" },
        { "Keyboard", "{ \"ChangeWeapon\": [\"Space\"], \"Fire\": [\"Space\"] }", "ChangeWeapon", "E Tab", "ChangeWeapon" },
        // What the sheet could bind, an action's own defaults and several keys are kept.
        { "Keyboard", "{ \"Pause\": [\"Escape\"] }", "Pause", "Escape", null },
        { "Keyboard", "{ \"Pause\": [\"P\", \"Escape\"] }", "Pause", "P Escape", null },
        { "Keyboard", "{ \"ChangeWeapon\": [\"E\", \"Tab\", \"F\"] }", "ChangeWeapon", "E Tab F", null },
        { "Keyboard", "{ \"Fire\": [\"Enter\"] }", "Fire", "Enter", null },
        { "Keyboard", "{ \"Fire\": [\"E\"], \"ChangeWeapon\": [\"F\"] }", "Fire", "E", null },
        { "Keyboard", "{ \"Fire\": [\"F1\", \"F1\"] }", "Fire", "F1", null },
        { "Gamepad", "{ \"Fire\": [\"B\"] }", "Fire", "RightTrigger", "Fire" },
        { "Gamepad", "{ \"Fire\": [\"0\"] }", "Fire", "RightTrigger", "Fire" },
        { "Gamepad", "{ \"Fire\": [\"A, X\"] }", "Fire", "RightTrigger", "Fire" },
        { "Gamepad", "{ \"Fire\": [\"Start\"] }", "Fire", "RightTrigger", "Fire" },
        { "Gamepad", "{ \"Fire\": \"A\", \"Pause\": [\"Back\"] }", "Pause", "Back", "Fire" },
        { "Gamepad", "{ \"MoveUp\": [\"Y\"], \"Fire\": [\"Y\"] }", "Fire", "RightTrigger", "Fire" },
        { "Gamepad", "{ \"Fire\": [\"A\"] }", "Fire", "A", null },
        { "Gamepad", "{ \"Fire\": [\"LeftTrigger\", \"A\"] }", "Fire", "LeftTrigger A", null },
        { "Gamepad", "{ \"Pause\": [\"Start\", \"Back\"] }", "Pause", "Start Back", null },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_is_bound_only_as_the_sheet_could_bind_it_and_a_fallback_names_its_action(
        string table, string content, string action, string bound, string? named)
    {
        // Doubled braces are literal ones in an interpolated string, so the first row becomes {
        // "Keys": { "Keyboard": { "Fire": ["17"] } } }. The other table is absent and has to come
        // out as its defaults.
        File.WriteAllText(FilePath, $"{{ \"Keys\": {{ \"{table}\": {content} }} }}");

        var settings = Load();
        var bindings = new BindingTable(settings.Keys);

        var looked = Enum.Parse<GameAction>(action);
        // Compared as names in order: "E Tab F" splits into three, and the same keys in another
        // order would fail.
        var names = table == "Keyboard" ? bindings.Keys(looked).Select(k => k.ToString()) : bindings.Pad(looked).Select(p => p.ToString());
        Assert.Equal(bound.Split(' '), names);
        // Assert.Single makes a second error line fail as surely as a missing one, so a clash
        // between two actions must be reported once, for the loser only.
        if (named is null) Assert.Empty(Capture.ErrorLines);
        else Assert.Contains($": Keys.{table}.{named}", Assert.Single(Capture.ErrorLines));
        // The row looks at one action only; this catches a fallback that lands on a key some other
        // action has taken.
        AssertNoControlOnTwoActions(bindings);
        // A bad entry must not cost the player the whole file, so no damaged copy may appear
        // beside it.
        Assert.Empty(Directory.GetFileSystemEntries(FolderPath, "settings.json.damaged-*"));

        // What was written back reads again as bound, without a word.
        Assert.True(SettingsStore.Save(FolderPath, settings, new GameLog([])));
        // A fresh sink, because Capture may still hold the fallback line of the first load.
        // Silence here shows that the refused entry was not written back.
        var quiet = new CaptureLogSink();
        var again = new BindingTable(SettingsStore.Load(FolderPath, new GameLog([quiet])).Keys);
        Assert.Empty(quiet.ErrorLines);
        // Both tables are compared, so the one the row never wrote must survive the round trip as
        // well.
        Assert.Equal(bindings.Keys(looked), again.Keys(looked));
        Assert.Equal(bindings.Pad(looked), again.Pad(looked));
    }

    /// <summary>
    /// The rules are held by the BindingTable constructor, not just by the loader: these entries
    /// never pass through a file. Up still belongs to MoveUp, 17 is no key name and B is refused on
    /// the pad, so each action gets its default.
    /// </summary>
    [Fact]
    public void A_table_set_in_code_against_the_rules_is_held_to_them_too()
    {
        var stored = new KeyBindings();
        stored.Keyboard["Fire"] = ["Up"];
        stored.Keyboard["MoveLeft"] = ["17"];
        stored.Gamepad["Fire"] = ["B"];

        var bindings = new BindingTable(stored);

        Assert.Equal([Key.Space], bindings.Keys(GameAction.Fire));
        Assert.Equal([Key.Left], bindings.Keys(GameAction.MoveLeft));
        Assert.Equal([PadControl.RightTrigger], bindings.Pad(GameAction.Fire));
        AssertNoControlOnTwoActions(bindings);
    }

    /// <summary>
    /// The reason is a fragment of the text that BindKey returns when it refuses a key. The pad's B
    /// is tried in both cases.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, "cancels")]
    [InlineData(Key.None, "cannot be used")]
    public void The_sheet_refuses_the_keys_the_file_may_not_name_either(Key key, string reason)
    {
        // Built without stored bindings, the table starts on the defaults, so finding Space and
        // RightTrigger at the end proves that a refusal changed nothing.
        var table = new BindingTable();

        Assert.Contains(reason, table.BindKey(GameAction.Fire, key, altHeld: false));
        Assert.Contains("cancels", table.BindPad(GameAction.Fire, PadControl.B));
        Assert.Equal([Key.Space], table.Keys(GameAction.Fire));
        Assert.Equal([PadControl.RightTrigger], table.Pad(GameAction.Fire));
    }

    /// <summary>
    /// Flattens the controls of all actions and compares the count with the distinct count. A
    /// control listed twice under one action fails too, which is why ["F1", "F1"] has to be bound
    /// as a single F1.
    /// </summary>
    private static void AssertNoControlOnTwoActions(BindingTable bindings)
    {
        var keys = GameActionNames.All.SelectMany(bindings.Keys).ToList();
        var pad = GameActionNames.All.SelectMany(bindings.Pad).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal(pad.Count, pad.Distinct().Count());
    }
}
