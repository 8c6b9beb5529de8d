/*
 * Build makes the overlay in one pass: the HUD canvas with its two backing cards, then the pause
 * panel, then the end panel, and only then the button listeners. Both panels are hidden last, and
 * the pieces others need come back in Parts. The value texts start empty and are filled through
 * those references. Panel and Backing make the plain surfaces, and the rectangles of texts and
 * buttons on a card are measured from that card's corner, not from the screen. Other battle
 * screens reuse the colours here, so changing one reaches beyond this overlay.
 */
using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;

namespace Barricade.Scenes;

/// <summary>
/// The battle's screen overlay: hit points, ammunition and wave texts, pause and mute, the pause
/// panel, and the end panel with its title, prize and the three ways out.
/// </summary>
public static class BattleHud
{
    /// <summary>
    /// Higher orders draw on top: the HUD at 10, the pause panel at 20 and the end panel at 21, so
    /// an end panel covers an open pause panel.
    /// </summary>
    public const int HudSortingOrder = 10;
    public const int PanelSortingOrder = 20;

    // The stats and the wave line sit on their dark cards, placed within them.
    // Label and value side by side with a gap, so a larger text size cannot run one into the other.
    public static readonly UIRect HpLabelRect = new(20, 10, 104, 60);
    /// <summary>
    /// The label ends at 20 + 104 = 124 and the value starts at 136, a gap of 12. The value ends at
    /// 400, inside the 420-wide stats card.
    /// </summary>
    public static readonly UIRect HpTextRect = new(136, 10, 264, 60);
    public static readonly UIRect AmmoLabelRect = new(20, 80, 104, 60);
    public static readonly UIRect AmmoTextRect = new(136, 80, 264, 60);
    public static readonly UIRect WaveTextRect = new(0, 6, 720, 130);
    public static readonly UIRect PauseButtonRect = new(1660, 30, 220, 80);
    /// <summary>
    /// Mute ends at 1420 + 220 = 1640, leaving 20 before Pause. Both are placed on the HUD canvas
    /// itself, not on a card.
    /// </summary>
    public static readonly UIRect MuteButtonRect = new(1420, 30, 220, 80);
    /// <summary>Dark cards behind the corner stats and the wave line, so they read over any ground.</summary>
    public static readonly UIRect StatsBackingRect = new(20, 20, 420, 150);
    public static readonly UIRect WaveBackingRect = new(600, 18, 720, 140);
    public static readonly Color BackingColor = new(0.05f, 0.07f, 0.1f, 0.85f);
    public const float HudFontSize = 44f;
    public const float WaveFontSize = 46f;
    public const float ButtonFontSize = 34f;

    /// <summary>
    /// The 900 by 640 size is what the title, prize and button rectangles below must fit: the title
    /// spans 40 to 860, and the advert button ends at 510 + 90 = 600.
    /// </summary>
    public static readonly UIRect PanelRect = UIRect.Centered(960, 520, 900, 640);
    public const float PanelTitleFontSize = 58f;
    public const float PanelPrizeFontSize = 64f;
    public static readonly UIRect PanelTitleRect = new(40, 50, 820, 150);
    public static readonly UIRect PanelPrizeRect = new(40, 220, 820, 90);
    /// <summary>
    /// Collect ends at 420 and Menu starts at 480, so the pair has a gap of 60 and equal margins of
    /// 80 on the card.
    /// </summary>
    public static readonly UIRect ClaimButtonRect = new(80, 380, 340, 100);
    public static readonly UIRect MenuButtonRect = new(480, 380, 340, 100);
    public static readonly UIRect RewardedButtonRect = new(140, 510, 620, 90);

    public static readonly Color PanelColor = Color.FromHex("#1C2330").WithAlpha(0.95f);
    public static readonly Color GoldColor = Color.FromHex("#F2C94C");
    /// <summary>Plate colours: the way forward stands out, the advert offer is gold, the rest neutral.</summary>
    public static readonly Color PrimaryPlate = Color.FromHex("#2E7A3E");
    public static readonly Color OfferPlate = Color.FromHex("#8A5A00");
    public static readonly Color NeutralPlate = Color.FromHex("#3B4A63");
    /// <summary>What dims the battle behind a panel.</summary>
    public static readonly Color DimColor = new(0, 0, 0, 0.7f);
    public static readonly Color HintColor = Color.FromHex("#D5DCE6");

    /// <summary>What the controller and the tests reach.</summary>
    public sealed record Parts(
        Text HpText, Text AmmoText, Text WaveText, Text MuteText,
        Button PauseButton, Button MuteButton, GameObject PausePanel, Button ResumeButton, Button PauseMenuButton,
        GameObject EndPanel, Text EndTitle, Text EndPrize, Button ClaimButton, Button EndMenuButton, Button RewardedButton,
        BattlePanels.Pause Pause, BattleStatus Status);

    /// <summary>Builds the overlay and wires every control to <paramref name="controller"/>.</summary>
    public static Parts Build(GameEngine engine, GameController controller)
    {
        var hud = engine.CreateObject("HudCanvas");
        hud.AddComponent<Canvas>().sortingOrder = HudSortingOrder;
        var stats = Backing(engine, hud, "StatsBacking", StatsBackingRect);
        var waveBacking = Backing(engine, hud, "WaveBacking", WaveBackingRect);
        Widgets.Label(engine, "HpLabel", stats.transform, HpLabelRect, "HP", HudFontSize, TextAnchor.MiddleLeft, color: Color.white, outline: true);
        var hp = Widgets.Label(engine, "HpText", stats.transform, HpTextRect, "", HudFontSize, TextAnchor.MiddleLeft, color: Color.white, outline: true);
        // The longer word is drawn at 44 × 0.7 = 30.8 because it has the same 104-wide space as
        // "HP".
        Widgets.Label(engine, "AmmoLabel", stats.transform, AmmoLabelRect, "Ammo", HudFontSize * 0.7f, TextAnchor.MiddleLeft, color: Color.white, outline: true);
        var ammo = Widgets.Label(engine, "AmmoText", stats.transform, AmmoTextRect, "", HudFontSize, TextAnchor.MiddleLeft, color: Color.white, outline: true);
        var wave = Widgets.Label(engine, "WaveText", waveBacking.transform, WaveTextRect, "", WaveFontSize, TextAnchor.UpperCenter, color: Color.white, outline: true);
        waveBacking.AddComponent<WaveBacking>().Line = wave;
        var pause = Widgets.Button(engine, "PauseButton", hud.transform, PauseButtonRect, "Pause",
            ButtonFontSize, null, null, out _, Color.white, Widgets.CaptionBefore);
        // Unlike Pause, the caption text is kept, since it goes out as MuteText for the controller
        // to reach.
        var mute = Widgets.Button(engine, "MuteButton", hud.transform, MuteButtonRect, "Mute",
            ButtonFontSize, null, null, out var muteText, Color.white, Widgets.CaptionBefore);

        var pauseParts = BattlePanels.BuildPause(engine, controller, Panel(engine, "PausePanel", PanelSortingOrder));
        var pausePanel = pauseParts.Panel;
        var status = BattleStatus.Build(engine, hud);

        var endPanel = Panel(engine, "EndGamePanel", PanelSortingOrder + 1);
        // Relies on Panel giving the root exactly one child, the card. Any object created under
        // the root before it would be taken for the card, and the title and buttons would land
        // there.
        var card = endPanel.transform.GetChild(0).gameObject;
        var title = Widgets.Label(engine, "EndTitle", card.transform, PanelTitleRect, "", PanelTitleFontSize, TextAnchor.MiddleCenter, color: Color.white, outline: true);
        var prize = Widgets.Label(engine, "EndPrize", card.transform, PanelPrizeRect, "", PanelPrizeFontSize, TextAnchor.MiddleCenter, color: Color.white, outline: true);
        prize.color = GoldColor;
        var claim = Widgets.Button(engine, "ClaimButton", card.transform, ClaimButtonRect, "Collect",
            ButtonFontSize, PrimaryPlate, null, out _, Color.white, Widgets.CaptionBefore);
        var endMenu = Widgets.Button(engine, "EndMenuButton", card.transform, MenuButtonRect, "Menu",
            ButtonFontSize, null, null, out _, Color.white, Widgets.CaptionBefore);
        var rewarded = Widgets.Button(engine, "RewardedAdButton", card.transform, RewardedButtonRect, "Watch an advert",
            ButtonFontSize, OfferPlate, null, out var offer, Color.white, Widgets.CaptionBefore);
        // "Watch an advert" is only the starting caption; this component holds the text from here
        // on.
        rewarded.gameObject.AddComponent<RewardOfferCaption>().Caption = offer;
        // The panel opens with the focus on Collect. Passing null names no button for the cancel
        // key, where the confirm card passes its keep button.
        BattlePanels.OpensOnItsOwn(endPanel, claim, cancel: null);
        // Fits the strip between the prize, which ends at 220 + 90 = 310, and the buttons at 380:
        // the notice runs from 318 to 368.
        card.AddComponent<Barricade.Menu.SavingNotice>().Line = Widgets.Label(engine, "EndSavingNotice", card.transform, new UIRect(40, 318, 820, 50), "", 26f, TextAnchor.MiddleCenter, color: Color.white, outline: true);

        mute.onClick.AddListener(controller.MuteAudio);
        // Pausing the controller and showing the panel are separate steps, and this button does
        // both.
        pause.onClick.AddListener(() => { controller.Pause(); pausePanel.SetActive(true); });
        claim.onClick.AddListener(controller.EndGame);
        // Menu gets no direct listener here, unlike its neighbours. The confirmation takes the
        // button, so that leaving can be questioned first; a second listener would act alongside
        // it.
        EndMenuConfirmation.Attach(engine, controller, endPanel, endMenu);
        rewarded.onClick.AddListener(controller.WatchRewardedAd);

        // Hidden only once their contents are built and wired. Left active, their dims would cover
        // the battle from the start.
        pausePanel.SetActive(false);
        endPanel.SetActive(false);
        // Arguments go by position and neighbours often share a type, so swapping claim and
        // endMenu, say, would compile and hand out the wrong button.
        return new Parts(hp, ammo, wave, muteText, pause, mute, pausePanel, pauseParts.Resume, pauseParts.Menu,
            endPanel, title, prize, claim, endMenu, rewarded, pauseParts, status);
    }

    /// <summary>
    /// The dim sits on the root and the card is its child, so switching the root off hides the
    /// whole panel. Contents belong under the card to be placed relative to it.
    /// </summary>
    internal static GameObject Panel(GameEngine engine, string name, int sortingOrder)
    {
        var root = engine.CreateObject(name);
        root.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var dim = root.AddComponent<Image>();
        dim.rect = new UIRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        dim.color = DimColor;
        var card = engine.CreateObject(name + "Card", root.transform);
        var image = card.AddComponent<Image>();
        image.rect = PanelRect;
        image.sprite = new Sprite("ui_panel", new System.Numerics.Vector2(PanelRect.width, PanelRect.height), standInColor: PanelColor);
        return root;
    }

    /// <summary>
    /// Not a raycast target, so the card does not catch presses meant for what lies beneath it.
    /// </summary>
    internal static GameObject Backing(GameEngine engine, GameObject parent, string name, UIRect rect)
    {
        var obj = engine.CreateObject(name, parent.transform);
        var image = obj.AddComponent<Image>();
        image.rect = rect;
        image.color = BackingColor;
        image.raycastTarget = false;
        return obj;
    }
}
