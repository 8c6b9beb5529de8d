using Barricade.Kit;
using System.Globalization;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;

namespace Barricade.Ads.House;

/// <summary>
/// Drives the house adverts from the frame loop (real time, so a paused game still loads and
/// counts down) and shows the advert card: a full-screen canvas above everything else.
/// </summary>
public sealed class HouseAdPresenter : Behaviour
{
    private const int CardSortingOrder = 10_000;
    private const float CardWidth = 1100f;
    private const float CardHeight = 620f;
    private const float CloseWidth = 320f;
    private const float CloseHeight = 90f;

    private HouseAdService _service = null!;
    private GameObject _card = null!;
    private Text _title = null!;
    private Text _body = null!;
    private Text _countdown = null!;
    private Text _closeCaption = null!;
    private UIPanel _cardPanel = null!;

    /// <summary>The close control of the card.</summary>
    public Button CloseButton { get; private set; } = null!;

    internal static HouseAdPresenter Create(GameEngine engine, HouseAdService service) => engine.Build(() =>
    {
        var root = engine.CreateObject("HouseAdverts");
        engine.DontDestroyOnLoad(root);
        var presenter = root.AddComponent<HouseAdPresenter>();
        presenter._service = service;
        presenter.BuildCard(engine, root);
        return presenter;
    });

    private void BuildCard(GameEngine engine, GameObject root)
    {
        _card = engine.CreateObject("AdvertCard", root.transform);
        var canvas = _card.AddComponent<Canvas>();
        canvas.sortingOrder = CardSortingOrder;

        var dim = engine.CreateObject("Dim", _card.transform).AddComponent<Image>();
        dim.rect = new UIRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // Nearly opaque: the end panel waiting under a playing advert stays out of sight.
        dim.color = new Color(0.02f, 0.03f, 0.05f, 0.96f);

        var panelObj = engine.CreateObject("Panel", dim.transform);
        var panel = panelObj.AddComponent<Image>();
        panel.rect = UIRect.Centered(Canvas.ReferenceWidth / 2, Canvas.ReferenceHeight / 2, CardWidth, CardHeight);
        panel.sprite = new Sprite("ui_ad_card", new System.Numerics.Vector2(CardWidth, CardHeight), standInColor: Color.FromHex("#2B3444"));

        _title = Widgets.Label(engine, "Title", panelObj.transform, new UIRect(40, 40, CardWidth - 80, 90), "", 64, bold: true, color: Color.white);
        _body = Widgets.Label(engine, "Body", panelObj.transform, new UIRect(60, 150, CardWidth - 120, 260), "", 38, bold: false, color: Color.white);
        _countdown = Widgets.Label(engine, "Countdown", panelObj.transform, new UIRect(60, 420, CardWidth - 120, 60), "", 34, bold: false, color: Color.white);
        _countdown.color = Color.FromHex("#F2C94C");

        // A caption on the card with no plate of its own, named "Caption" alone.
        CloseButton = Widgets.Button(engine, "Close", panelObj.transform,
            new UIRect((CardWidth - CloseWidth) / 2, CardHeight - CloseHeight - 30, CloseWidth, CloseHeight), "", 36,
            null, () => _service.CloseByPlayer(), out _closeCaption, Color.white, _ => "Caption");
        // The card appears on its own: a press meant for the battle does not close it.
        _cardPanel = _card.AddComponent<UIPanel>();
        _cardPanel.defaultControl = CloseButton;
        _cardPanel.cancelControl = CloseButton;
        _cardPanel.holdSeconds = UIPanel.OwnOpeningHold;

        _card.SetActive(false);
    }

    internal void ShowCard(HouseAdvert ad)
    {
        var terms = _service.Settings;
        _title.text = ad.IsRewarded ? RewardText.Title(terms.RewardType, terms.RewardAmount) : "Barricade";
        _body.text = ad.IsRewarded
            ? RewardText.Body(terms.RewardType, terms.RewardAmount)
            : "Ten weapons, thirty upgrade levels, endless waves.\nHold the line!";
        _closeCaption.text = ad.IsRewarded ? "Skip" : "Close";
        // Skipping a rewarded advert gives up its reward: Enter or Space pressed out of habit must
        // not do it, so nothing is focused (Escape, a click or the arrows then Enter still skip).
        _cardPanel.defaultControl = ad.IsRewarded ? null : CloseButton;
        _cardPanel.focusOnlyOnPurpose = ad.IsRewarded;
        UpdateCountdown(ad);
        _card.SetActive(true);
    }

    internal void HideCard()
    {
        // Focus is cleared only while the close button holds it, so a control focused since then
        // keeps it.
        if (Engine.UI.Focused == CloseButton) Engine.UI.SetFocus(null);
        _card.SetActive(false);
    }

    /// <inheritdoc />
    public override void Update()
    {
        _service.Tick(Time.unscaledDeltaTime);
        // Showing is read after the tick, which may have just ended the advert.
        if (_service.Showing is { } ad) UpdateCountdown(ad);
    }

    private void UpdateCountdown(HouseAdvert ad)
    {
        // Rounds up, so 4.2 reads 5 and 0.3 still reads 1; a negative remainder is held at 0.
        var seconds = ((int)MathF.Ceiling(MathF.Max(0, ad.Remaining))).ToString(CultureInfo.InvariantCulture);
        _countdown.text = ad.IsRewarded ? $"Reward in {seconds} s" : $"Closes in {seconds} s";
    }
}
