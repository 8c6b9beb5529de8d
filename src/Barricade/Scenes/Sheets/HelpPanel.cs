using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Settings;
using static Barricade.Kit.Style;
using Layout = Barricade.Scenes.Sheets.OptionsLayout.Help;

namespace Barricade.Scenes.Sheets;

/// <summary>
/// The help sheet of the menu, on two pages chosen by the tabs in its heading: the controls of
/// every device (the one used last first, with the keys in force), and the modes and the shop.
/// </summary>
public static class HelpPanel
{
    /// <summary>Builds the sheet, hidden.</summary>
    public static GameObject Build(GameEngine e, OptionsHub hub)
    {
        var sheet = OptionSheet.Build(e, "HelpPanel", "HELP");
        var view = sheet.Root.AddComponent<HelpView>();
        view.Hub = hub;
        var controls = e.CreateObject("HelpControlsPage", sheet.Frame);
        view.Columns = new Text[HelpText.Order(InputDevice.Keyboard).Length];
        for (var i = 0; i < view.Columns.Length; i++)
            view.Columns[i] = Widgets.Label(e, "HelpControls" + (i + 1), controls.transform, Layout.Column(i), "", Font.Small, TextAnchor.UpperLeft);
        Widgets.Label(e, "HelpCommon", controls.transform, Layout.Common, HelpText.Common, Font.Small, TextAnchor.UpperLeft);
        var game = e.CreateObject("HelpGamePage", sheet.Frame);
        Widgets.Label(e, "HelpGameLeft", game.transform, OptionsLayout.TextSheet.LeftColumn, HelpText.GameLeft, Font.Small, TextAnchor.UpperLeft);
        Widgets.Label(e, "HelpGameRight", game.transform, OptionsLayout.TextSheet.RightColumn, HelpText.GameRight, Font.Small, TextAnchor.UpperLeft);
        view.ControlsPage = controls;
        view.GamePage = game;
        view.ControlsTab = Widgets.Button(e, "HelpControlsTab", sheet.Frame, Layout.ControlsTab, "CONTROLS", Font.Body, Palette.Neutral,
            () => view.Show(gamePage: false)).GetComponent<Image>()!;
        view.GameTab = Widgets.Button(e, "HelpGameTab", sheet.Frame, Layout.GameTab, "GAME", Font.Body, Palette.Neutral,
            () => view.Show(gamePage: true)).GetComponent<Image>()!;
        return sheet.Root;
    }
}

/// <summary>Shows one page of the help and writes the controls, the device used last first.</summary>
public sealed class HelpView : Behaviour
{
    public OptionsHub Hub = null!;
    public Text[] Columns = [];
    public GameObject ControlsPage = null!;
    public GameObject GamePage = null!;
    public Image ControlsTab = null!;
    public Image GameTab = null!;
    private InputDevice? _shownFor;

    /// <summary>Whether the game page is shown (else the controls).</summary>
    public bool ShowsGamePage => GamePage.activeSelf;

    /// <summary>Each opening starts on the controls.</summary>
    public override void OnEnable()
    {
        _shownFor = null;
        Show(gamePage: false);
    }

    /// <summary>Shows one page and marks its tab.</summary>
    public void Show(bool gamePage)
    {
        ControlsPage.SetActive(!gamePage);
        GamePage.SetActive(gamePage);
        ControlsTab.color = gamePage ? Palette.Neutral : Palette.Action;
        GameTab.color = gamePage ? Palette.Action : Palette.Neutral;
    }

    /// <inheritdoc />
    public override void Update()
    {
        var device = Engine.Input.LastDevice;
        if (device == _shownFor) return;
        _shownFor = device;
        var order = HelpText.Order(device);
        for (var i = 0; i < Columns.Length; i++) Columns[i].text = HelpText.Controls(order[i], Hub.Bindings);
    }
}
