using Barricade.Engine.Core;
using Barricade.Settings;

namespace Barricade.Scenes.Sheets;

/// <summary>
/// Keeps the settings sheet's captions in step with the options: each row registers how it shows
/// itself, and every row is shown again when the sheet opens and after every change.
/// </summary>
public sealed class SettingsView : Behaviour
{
    private readonly List<Action> _refreshers = new();

    /// <summary>The options the sheet changes.</summary>
    public OptionsHub Hub = null!;

    /// <summary>Adds a row's refresher.</summary>
    public void Add(Action refresh) => _refreshers.Add(refresh);

    /// <summary>Applies a change, keeps it, and shows every row again.</summary>
    public void Change(Action<Settings.GameSettings> change)
    {
        Hub.Change(change);
        Refresh();
    }

    /// <summary>Shows every row as the options are now.</summary>
    public void Refresh()
    {
        _fullScreenShown = Hub.Settings.Display.FullScreen;
        foreach (var refresh in _refreshers) refresh();
    }

    private bool _fullScreenShown;

    /// <inheritdoc />
    public override void OnEnable() => Refresh();

    /// <summary>F11 and Alt+Enter change the window mode behind the sheet's back: show it.</summary>
    public override void Update()
    {
        if (Hub.Settings.Display.FullScreen != _fullScreenShown) Refresh();
    }
}
