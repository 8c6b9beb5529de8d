using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.UI;
using Barricade.Options;
using Barricade.Scenes.Menu;
using static Barricade.Scenes.Menu.MenuLayout;

namespace Barricade.Scenes.Options;

/// <summary>The help sheet of the menu: the controls of the device used last, the modes and the shop, on one page.</summary>
public static class HelpPanel
{
    /// <summary>Builds the sheet, hidden.</summary>
    public static GameObject Build(GameEngine e, OptionsHub hub)
    {
        var sheet = OptionSheet.Build(e, "HelpPanel", "HELP");
        var view = sheet.Root.AddComponent<HelpView>();
        view.Hub = hub;
        view.Controls = MenuWidgets.Label(e, "HelpControls", sheet.Frame, OptionsLayout.TextSheet.LeftColumn, "", Font.Small, TextAnchor.UpperLeft);
        MenuWidgets.Label(e, "HelpGame", sheet.Frame, OptionsLayout.TextSheet.RightColumn, HelpText.Game, Font.Small, TextAnchor.UpperLeft);
        return sheet.Root;
    }
}

/// <summary>Writes the controls for the device the player used last, with the keys they chose.</summary>
public sealed class HelpView : Behaviour
{
    public OptionsHub Hub = null!;
    public Text Controls = null!;
    private InputDevice? _shownFor;

    /// <inheritdoc />
    public override void OnEnable() => _shownFor = null;

    /// <inheritdoc />
    public override void Update()
    {
        var device = Engine.Input.LastDevice;
        if (device == _shownFor) return;
        _shownFor = device;
        Controls.text = HelpText.Controls(device, Hub.Bindings);
    }
}
