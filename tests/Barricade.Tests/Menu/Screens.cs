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
    /// <summary>The screens, with the panel object each one shows.</summary>
    public static string[] Names =>
        ["Main", "Inventory", "Showcase", "Equip", "Chests", "ChestConfirm", "UnlockConfirm", "Prize", "Quit", "SaveNotice", "Help", "Pause", "Leave",
         "End", "EndConfirm", "Advert"];

    private readonly IDisposable _owner;
    private readonly Action<int> _step;
    private readonly float _frame;

    private Screen(GameEngine engine, IDisposable owner, Action<int> step, float frame)
    {
        Engine = engine;
        _owner = owner;
        _step = step;
        _frame = frame;
    }

    public GameEngine Engine { get; }

    /// <summary>The menu's harness (its saves), on the menu's screens.</summary>
    public MenuHarness? Menu => _owner as MenuHarness;

    public void Step(int frames = 1) => _step(frames);

    /// <summary>Runs past the one-second hold of a screen that opened on its own.</summary>
    public void PassHold() => Step((int)MathF.Ceiling(UIPanel.OwnOpeningHold * 1.05f / _frame));

    public GameObject Object(string name) => Engine.Objects.Single(o => o.name == name && !o.IsDestroyed);

    public bool IsActive(string name) => Object(name).activeInHierarchy;

    public void Click(string name)
    {
        Assert.True(Object(name).GetComponent<Button>()!.Click(), $"'{name}' could not be clicked");
        Step();
    }

    private readonly Barricade.Desktop.Input.KeyboardMapper _keyboard = new();

    /// <summary>A key down for one frame and up the next, through the desktop's keyboard mapping.</summary>
    public void Tap(Key key)
    {
        var device = Barricade.Desktop.Input.KeyMap.Pairs.Single(p => p.Game == key).Device;
        _keyboard.Update(new Microsoft.Xna.Framework.Input.KeyboardState(device), Engine.Input);
        Step();
        _keyboard.Update(new Microsoft.Xna.Framework.Input.KeyboardState(), Engine.Input);
        Step();
    }

    /// <summary>A key held down for <paramref name="frames"/> frames, the keyboard read every frame as the desktop does, then let go.</summary>
    public void Hold(Key key, int frames)
    {
        var device = Barricade.Desktop.Input.KeyMap.Pairs.Single(p => p.Game == key).Device;
        for (var i = 0; i < frames; i++)
        {
            _keyboard.Update(new Microsoft.Xna.Framework.Input.KeyboardState(device), Engine.Input);
            Step();
        }
        _keyboard.Update(new Microsoft.Xna.Framework.Input.KeyboardState(), Engine.Input);
        Step();
    }

    /// <summary>A gamepad button down for one frame and up the next.</summary>
    public void Tap(PadButton button)
    {
        Engine.Input.PressButton(button);
        Step();
        Engine.Input.ReleaseButton(button);
        Step();
    }

    /// <summary>Frames of this screen's engine in <paramref name="seconds"/>.</summary>
    public int Frames(float seconds) => (int)MathF.Ceiling(seconds / _frame);

    public string? Focused => Engine.UI.Focused?.gameObject.name;

    /// <summary>Opens a screen of <see cref="Names"/> in a fresh game.</summary>
    public static Screen Open(string name)
    {
        if (name is "Battle" or "Pause" or "Leave" or "End" or "EndConfirm" or "WonEnd" or "WaveEnd" or "Advert") return OpenBattle(name);
        var h = new MenuHarness();
        h.Start(() =>
        {
            SaveFile.Gold = 1e6f;
            SaveFile.Emerald = 1e6f;
            SaveFile.isSlotUnlocked[1] = true;
            if (name == "SaveNotice") Barricade.Data.ProgressFile.Of(h.Engine).Kept = new Barricade.Data.KeptSave("Save.dat.damaged", Repaired: false);
        });
        var screen = new Screen(h.Engine, h, h.Step, MenuHarness.Frame);
        screen.PassHold();
        switch (name)
        {
            case "Inventory": h.OpenInventory(); break;
            case "Showcase": h.ShowWeapon(1); break;
            case "Equip": h.ShowWeapon(1); h.Click("EquipButton"); break;
            case "Chests": h.OpenChests(); break;
            case "ChestConfirm": h.OpenChests(); h.Click("ChestBasicButton"); screen.PassHold(); break;
            case "UnlockConfirm": h.ShowWeapon(2); h.Click("UnlockButton"); screen.PassHold(); break;
            case "Prize": h.OpenChests(); h.Click("ChestBasicButton"); h.Click("PurchaseConfirmButton"); screen.PassHold(); break;
            case "Quit": h.Click("QuitButton"); break;
            case "Settings": h.Click("SettingsButton"); break;
            case "Help": h.Click("HelpButton"); break;
            case "HelpGame": h.Click("HelpButton"); h.Click("HelpGameTab"); break;
            case "Statistics": h.Click("StatisticsButton"); break;
        }
        return screen;
    }

    private static Screen OpenBattle(string name)
    {
        var h = new BattleHarness(name == "WaveEnd" ? "Wave" : "Classic", name == "WonEnd" ? 6 : 2, adCooldown: name == "Advert" ? 3 : 1);
        var screen = new Screen(h.Engine, h, h.Step, BattleHarness.Frame);
        h.Step();
        switch (name)
        {
            case "Battle": h.Step(30); break;
            case "Pause": screen.Click("PauseButton"); break;
            case "Leave": screen.Click("PauseButton"); screen.Click("PauseMenuButton"); break;
            case "WonEnd":
                // Level 6 holds out for sixty seconds behind walls that do not break.
                h.Fortify();
                h.StepUntil(() => h.Controller.EndedHow is not null, 70);
                screen.PassHold();
                break;
            case "End" or "EndConfirm" or "WaveEnd":
                h.Character.TakeDamage(1e9f);
                h.StepUntil(() => h.Controller.EndedHow is not null, 5);
                screen.PassHold();
                if (name == "EndConfirm")
                {
                    screen.Click("EndMenuButton");
                    screen.PassHold();
                }
                break;
            case "Advert":
                h.StepUntil(() => h.Ads.Tracked.All(a => a.State != Barricade.Ads.House.HouseAdState.Loading), 5);
                h.Character.TakeDamage(1e9f);
                h.StepUntil(() => h.Ads.Showing is not null, 5);
                screen.PassHold();
                break;
        }
        return screen;
    }

    public void Dispose() => _owner.Dispose();
}
