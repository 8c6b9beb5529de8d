using Barricade.Engine.Logging;
using Barricade.Settings;

namespace Barricade.Tests.Settings;

/// <summary>
/// What the settings file's tests stand on: a data folder of their own, and the real store reading
/// the file there with its log lines caught.
/// </summary>
public abstract class SettingsFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>The data folder.</summary>
    protected string FolderPath => _folder.Path;

    /// <summary>The log lines of every load through <see cref="Load()"/>.</summary>
    protected CaptureLogSink Capture { get; } = new();

    /// <summary>The settings file's place in the folder.</summary>
    protected string FilePath => Path.Combine(FolderPath, GameSettings.FileName);

    /// <summary>Reads the folder's settings as the game does at start.</summary>
    protected GameSettings Load() => SettingsStore.Load(FolderPath, new GameLog([Capture]));

    /// <summary>Writes <paramref name="text"/> as the settings file, then reads it.</summary>
    protected GameSettings Load(string text)
    {
        File.WriteAllText(FilePath, text);
        return Load();
    }

    public void Dispose()
    {
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
