using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Scenes.MenuScreens;
using Barricade.Vocabulary;

namespace Barricade.Tests.Menu;

/// <summary>What the progress state held when the menu saved, and which scene was loaded then.</summary>
internal sealed record SaveSnapshot(int Scene, int CurrentCharacter, string? GameMode, bool IsMuted, float Gold, float Emerald);

/// <summary>
/// The real menu scene in a headless engine, with a stand-in battle scene 1. Resets the process-wide
/// state to a new game first; records every menu save.
/// </summary>
internal sealed class MenuHarness : GameHarness
{
    public const float Frame = 1f / 60f;

    public MenuHarness(bool loadsSucceed = true) : base(Frame)
    {
        SaveFile.BuildNewGame();
        Ads = new FakeAdService { LoadsSucceed = loadsSucceed };
        SetUpEngine(new GameEngine(new EngineOptions { Ads = Ads }));
        MenuScene.Register(Engine);
        Engine.RegisterScene(SceneIndex.Battle, BuildBattleStandIn);
        ProgressFile.Of(Engine).Saving += OnSaved;
    }

    public FakeAdService Ads { get; }
    public List<SaveSnapshot> Saves { get; } = new();

    /// <summary>Loads the menu, lets <paramref name="configure"/> adjust the loaded state, then runs the first frame.</summary>
    public MenuHarness Start(Action? configure = null)
    {
        Engine.LoadSceneNow(SceneIndex.Menu);
        configure?.Invoke();
        Step();
        return this;
    }

    /// <summary>Runs past the hold of a screen that just opened on its own, so device input counts again.</summary>
    public void PassHold() => Step((int)MathF.Ceiling(1.05f / Frame));

    public string? TextOf(string name) => Object(name).GetComponent<Text>()!.text;

    public string? SpriteOf(string name) => Object(name).GetComponent<Image>()!.sprite?.name;

    public bool IsActive(string name) => Object(name).activeInHierarchy;

    /// <summary>Clicks a control as the player would, then runs a frame; fails when it cannot be clicked.</summary>
    public void Click(string name)
    {
        Assert.True(Object(name).GetComponent<Button>()!.Click(), $"'{name}' could not be clicked");
        Step();
    }

    public bool CanClick(string name) => Object(name).GetComponent<Button>()!.IsUsable;

    public T Component<T>(string name) where T : class => Object(name).GetComponent<T>()!;

    public Mainmenusc Menu => Component<Mainmenusc>("MainMenu");

    public IReadOnlyList<string> DebugLines => Engine.Capture.DebugLines;

    public int Played(string clip) =>
        ((RecordingAudioBackend)Engine.AudioBackend).Played.Count(p => p.Clip == clip);

    public void OpenInventory() => Click("InventoryButton");

    public void OpenChests() => Click("ChestsButton");

    /// <summary>Opens the inventory and touches slot <paramref name="index"/>.</summary>
    public void ShowWeapon(int index)
    {
        if (!IsActive("InventoryPanel")) OpenInventory();
        Click("InventorySlot" + index);
    }

    protected override void OnDispose() => ProgressFile.Of(Engine).Saving -= OnSaved;

    private void OnSaved() => Saves.Add(new SaveSnapshot(Engine.ActiveSceneIndex, SaveFile.CurrentCharacter,
        SaveFile.GameMode, SaveFile.isMuted, SaveFile.Gold, SaveFile.Emerald));

    /// <summary>Scene 1 for these tests: a controller with its end panel prize label and the advert button.</summary>
    private static void BuildBattleStandIn(GameEngine e)
    {
        var obj = e.CreateObject("GameController");
        obj.tag = "GameController";
        var controller = obj.AddComponent<GameController>();
        // Only the advert members are under test here; the level loop stays out.
        controller.enabled = false;
        var canvas = e.CreateObject("BattleCanvas");
        canvas.AddComponent<Canvas>();
        var panel = e.CreateObject("EndPanel", canvas.transform);
        var title = e.CreateObject("EndPanelTitle", panel.transform);
        title.AddComponent<Text>();
        var prize = e.CreateObject("EndPanelPrize", panel.transform);
        prize.AddComponent<Text>();
        controller.EndGamePanel = new[] { panel, title, prize };
        var advertButton = e.CreateObject("RewardedAdButton", panel.transform);
        advertButton.AddComponent<Button>().onClick.AddListener(controller.WatchRewardedAd);
        controller.RewardedAdButton = advertButton;
    }
}
