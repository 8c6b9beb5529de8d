using Barricade.Engine.Logging;
using Barricade.Settings;

namespace Barricade.Desktop.Hosting;

/// <summary>The window settings of the settings file: read at start, written back whenever the player changes one.</summary>
internal sealed class DisplayPreferences
{
    private readonly GameSettings _settings;
    private readonly string _dataFolder;
    private readonly GameLog _log;

    public DisplayPreferences(GameSettings settings, string dataFolder, GameLog log)
    {
        _settings = settings;
        _dataFolder = dataFolder;
        _log = log;
    }

    /// <summary>Whether the window was in full screen when the game last ran.</summary>
    public bool FullScreen => _settings.Display.FullScreen;

    /// <summary>Whether a battle pauses itself when the window loses the focus.</summary>
    public bool PauseOnFocusLoss => _settings.Display.PauseOnFocusLoss;

    /// <summary>Remembers the window mode; the file is written only when it changes.</summary>
    public void SetFullScreen(bool fullScreen)
    {
        if (_settings.Display.FullScreen == fullScreen) return;
        _settings.Display.FullScreen = fullScreen;
        SettingsStore.Save(_dataFolder, _settings, _log);
    }
}
