using Barricade.Vocabulary;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Menu;

/// <summary>
/// Every screen and panel of the game, opened through the real scenes the way a player reaches
/// it, with keys tapped as the desktop's keyboard mapping reports them: down on one frame, up on
/// the next, through the desktop's keyboard mapping. Opening waits out the hold of whatever
/// opened on its own.
/// </summary>
internal sealed class Screen : IDisposable
{
    /// <summary>The screens whose focus and keys the control tests walk (every screen is in <see cref="ScreenTable"/>).</summary>
    public static string[] Names =>
        ["Main", "Inventory", "Showcase", "Equip", "Chests", "ChestConfirm", "UnlockConfirm", "Prize", "Quit", "SaveNotice", "Help", "Pause", "Leave",
         "End", "EndConfirm", "Advert"];

    private readonly GameHarness _owner;

    private Screen(GameHarness owner)
    {
        _owner = owner;
        Keys = InputDriver.ThroughDesktopKeyboard(owner.Engine, owner.Step);
    }

    public GameEngine Engine => _owner.Engine;

    /// <summary>The menu's harness (its saves), on the menu's screens.</summary>
    public MenuHarness? Menu => _owner as MenuHarness;

    /// <summary>Keys through the desktop's keyboard mapping, pad buttons straight to the engine.</summary>
    public InputDriver Keys { get; }

    public void Step(int frames = 1) => _owner.Step(frames);

    /// <summary>Runs past the one-second hold of a screen that opened on its own.</summary>
    public void PassHold() => Step(_owner.Frames(UIPanel.OwnOpeningHold * 1.05f));

    public GameObject Object(string name) => _owner.Object(name);

    public bool IsActive(string name) => Object(name).activeInHierarchy;

    public void Click(string name)
    {
        Assert.True(Object(name).GetComponent<Button>()!.Click(), $"'{name}' could not be clicked");
        Step();
    }

    /// <summary>A key down for one frame and up the next, through the desktop's keyboard mapping.</summary>
    public void Tap(Key key) => Keys.Tap(key);

    /// <summary>A key held down for <paramref name="frames"/> frames, the keyboard read every frame as the desktop does, then let go.</summary>
    public void Hold(Key key, int frames) => Keys.Hold(key, frames);

    /// <summary>A gamepad button down for one frame and up the next.</summary>
    public void Tap(PadButton button) => Keys.Tap(button);

    /// <summary>Frames of this screen's engine in <paramref name="seconds"/>.</summary>
    public int Frames(float seconds) => _owner.Frames(seconds);

    public string? Focused => Engine.UI.Focused?.gameObject.name;

    /// <summary>Opens a screen of <see cref="ScreenTable"/> in a fresh game.</summary>
    public static Screen Open(string name) =>
        ScreenTable.Openings.TryGetValue(name, out var open) ? open() : throw new ArgumentException($"no screen '{name}' in the screen table", nameof(name));

    /// <summary>
    /// A menu screen: a game with gold, rubies and the second slot to spare (and whatever
    /// <paramref name="configure"/> adds before the menu loads), its opening hold passed, then <paramref name="open"/>.
    /// </summary>
    internal static Screen OnMenu(Action<MenuHarness, Screen> open, Action<MenuHarness>? configure = null)
    {
        var h = new MenuHarness();
        h.Start(() =>
        {
            SaveFile.Gold = 1e6f;
            SaveFile.Emerald = 1e6f;
            SaveFile.isSlotUnlocked[1] = true;
            configure?.Invoke(h);
        });
        var screen = new Screen(h);
        screen.PassHold();
        open(h, screen);
        return screen;
    }

    /// <summary>A battle screen: a level of a mode, one frame in, then <paramref name="open"/>.</summary>
    internal static Screen InBattle(string mode, int level, Action<BattleHarness, Screen> open, int adCooldown = 1)
    {
        var h = new BattleHarness(mode, level, adCooldown);
        var screen = new Screen(h);
        h.Step();
        open(h, screen);
        return screen;
    }

    public void Dispose() => _owner.Dispose();
}
