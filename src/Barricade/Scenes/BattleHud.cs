using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Scenes;

/// <summary>
/// The battle's screen overlay: hit points, ammunition and wave texts, pause and mute, the pause
/// panel, and the end panel with its title, prize and the three ways out.
/// </summary>
public static class BattleHud
{
    public const int HudSortingOrder = 10;
    public const int PanelSortingOrder = 20;

    public static readonly UIRect HpLabelRect = new(40, 30, 120, 60);
    public static readonly UIRect HpTextRect = new(150, 30, 260, 60);
    public static readonly UIRect AmmoLabelRect = new(40, 100, 120, 60);
    public static readonly UIRect AmmoTextRect = new(150, 100, 260, 60);
    public static readonly UIRect WaveTextRect = new(560, 24, 800, 130);
    public static readonly UIRect PauseButtonRect = new(1660, 30, 220, 80);
    public static readonly UIRect MuteButtonRect = new(1420, 30, 220, 80);
    /// <summary>Dark cards behind the corner stats and the wave line, so they read over any ground.</summary>
    public static readonly UIRect StatsBackingRect = new(20, 20, 420, 150);
    public static readonly UIRect WaveBackingRect = new(600, 18, 720, 140);
    public static readonly Color BackingColor = new(0.05f, 0.07f, 0.1f, 0.55f);
    public const float HudFontSize = 44f;
    public const float WaveFontSize = 46f;
    public const float ButtonFontSize = 34f;

    public static readonly UIRect PanelRect = UIRect.Centered(960, 520, 900, 640);
    public const float PanelTitleFontSize = 58f;
    public const float PanelPrizeFontSize = 64f;
    public static readonly UIRect PanelTitleRect = new(40, 50, 820, 150);
    public static readonly UIRect PanelPrizeRect = new(40, 220, 820, 90);
    public static readonly UIRect ClaimButtonRect = new(80, 380, 340, 100);
    public static readonly UIRect MenuButtonRect = new(480, 380, 340, 100);
    public static readonly UIRect RewardedButtonRect = new(180, 510, 540, 90);
    public static readonly UIRect ResumeButtonRect = new(280, 260, 340, 100);
    public static readonly UIRect PauseMenuButtonRect = new(280, 400, 340, 100);

    public static readonly Color PanelColor = Color.FromHex("#1C2330").WithAlpha(0.95f);
    public static readonly Color GoldColor = Color.FromHex("#F2C94C");
    /// <summary>Plate colours: the way forward stands out, the advert offer is gold, the rest neutral.</summary>
    public static readonly Color PrimaryPlate = Color.FromHex("#3C8D4F");
    public static readonly Color OfferPlate = Color.FromHex("#B8860B");

    /// <summary>What the controller and the tests reach.</summary>
    public sealed record Parts(
        Text HpText, Text AmmoText, Text WaveText, Text MuteText,
        Button PauseButton, Button MuteButton, GameObject PausePanel, Button ResumeButton, Button PauseMenuButton,
        GameObject EndPanel, Text EndTitle, Text EndPrize, Button ClaimButton, Button EndMenuButton, Button RewardedButton);

    /// <summary>Builds the overlay and wires every control to <paramref name="controller"/>.</summary>
    public static Parts Build(GameEngine engine, GameController controller)
    {
        var hud = engine.CreateObject("HudCanvas");
        hud.AddComponent<Canvas>().sortingOrder = HudSortingOrder;
        Backing(engine, hud, "StatsBacking", StatsBackingRect);
        var waveBacking = Backing(engine, hud, "WaveBacking", WaveBackingRect);
        Label(engine, hud, "HpLabel", HpLabelRect, "HP", HudFontSize, TextAnchor.MiddleLeft);
        var hp = Label(engine, hud, "HpText", HpTextRect, "", HudFontSize, TextAnchor.MiddleLeft);
        Label(engine, hud, "AmmoLabel", AmmoLabelRect, "Ammo", HudFontSize * 0.7f, TextAnchor.MiddleLeft);
        var ammo = Label(engine, hud, "AmmoText", AmmoTextRect, "", HudFontSize, TextAnchor.MiddleLeft);
        var wave = Label(engine, hud, "WaveText", WaveTextRect, "", WaveFontSize, TextAnchor.UpperCenter);
        waveBacking.AddComponent<WaveBacking>().Line = wave;
        var (pause, _) = CaptionButton(engine, hud, "PauseButton", PauseButtonRect, "Pause");
        var (mute, muteText) = CaptionButton(engine, hud, "MuteButton", MuteButtonRect, "Mute");

        var pausePanel = Panel(engine, "PausePanel", PanelSortingOrder);
        Label(engine, pausePanel.transform.GetChild(0).gameObject, "PausedTitle", PanelTitleRect, "Paused", PanelTitleFontSize, TextAnchor.MiddleCenter);
        var (resume, _) = CaptionButton(engine, pausePanel.transform.GetChild(0).gameObject, "ResumeButton", ResumeButtonRect, "Resume", PrimaryPlate);
        var (pauseMenu, _) = CaptionButton(engine, pausePanel.transform.GetChild(0).gameObject, "PauseMenuButton", PauseMenuButtonRect, "Menu");

        var endPanel = Panel(engine, "EndGamePanel", PanelSortingOrder + 1);
        var card = endPanel.transform.GetChild(0).gameObject;
        var title = Label(engine, card, "EndTitle", PanelTitleRect, "", PanelTitleFontSize, TextAnchor.MiddleCenter);
        var prize = Label(engine, card, "EndPrize", PanelPrizeRect, "", PanelPrizeFontSize, TextAnchor.MiddleCenter);
        prize.color = GoldColor;
        var (claim, _) = CaptionButton(engine, card, "ClaimButton", ClaimButtonRect, "Collect", PrimaryPlate);
        var (endMenu, _) = CaptionButton(engine, card, "EndMenuButton", MenuButtonRect, "Menu");
        var (rewarded, _) = CaptionButton(engine, card, "RewardedAdButton", RewardedButtonRect, "Watch an advert: double gold", OfferPlate);
        card.AddComponent<Barricade.Menu.SavingNotice>().Line = Label(engine, card, "EndSavingNotice", new UIRect(40, 318, 820, 50), "", 26f, TextAnchor.MiddleCenter);

        mute.onClick.AddListener(controller.MuteAudio);
        pause.onClick.AddListener(() => { controller.Pause(); pausePanel.SetActive(true); });
        resume.onClick.AddListener(() => { pausePanel.SetActive(false); controller.Resume(); });
        pauseMenu.onClick.AddListener(controller.ReturnMenu);
        claim.onClick.AddListener(controller.EndGame);
        endMenu.onClick.AddListener(controller.ReturnMenu);
        rewarded.onClick.AddListener(controller.WatchRewardedAd);

        pausePanel.SetActive(false);
        endPanel.SetActive(false);
        return new Parts(hp, ammo, wave, muteText, pause, mute, pausePanel, resume, pauseMenu,
            endPanel, title, prize, claim, endMenu, rewarded);
    }

    private static GameObject Panel(GameEngine engine, string name, int sortingOrder)
    {
        var root = engine.CreateObject(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var dim = root.AddComponent<Image>();
        dim.rect = new UIRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        dim.color = new Color(0, 0, 0, 0.55f);
        var card = engine.CreateObject(name + "Card", root.transform);
        var image = card.AddComponent<Image>();
        image.rect = PanelRect;
        image.sprite = new Sprite("ui_panel", new System.Numerics.Vector2(PanelRect.width, PanelRect.height), standInColor: PanelColor);
        return root;
    }

    private static Text Label(GameEngine engine, GameObject parent, string name, UIRect rect, string text, float size, TextAnchor anchor)
    {
        var label = engine.CreateObject(name, parent.transform).AddComponent<Text>();
        label.rect = rect;
        label.text = text;
        label.fontSize = size;
        label.alignment = anchor;
        label.outline = true;
        return label;
    }

    private static GameObject Backing(GameEngine engine, GameObject parent, string name, UIRect rect)
    {
        var obj = engine.CreateObject(name, parent.transform);
        var image = obj.AddComponent<Image>();
        image.rect = rect;
        image.color = BackingColor;
        image.raycastTarget = false;
        return obj;
    }

    private static (Button Button, Text Caption) CaptionButton(GameEngine engine, GameObject parent, string name, UIRect rect, string caption,
        Color? plate = null)
    {
        var obj = engine.CreateObject(name, parent.transform);
        if (plate is { } colour)
        {
            var image = obj.AddComponent<Image>();
            image.rect = rect;
            image.color = colour;
        }
        var button = obj.AddComponent<Button>();
        button.rect = rect;
        var text = Label(engine, obj, "Caption_" + name, new UIRect(0, 0, rect.width, rect.height), caption, ButtonFontSize, TextAnchor.MiddleCenter);
        text.bold = true;
        text.outline = false;
        return (button, text);
    }
}
