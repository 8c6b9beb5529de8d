using Barricade.Desktop.Assets;
using Barricade.Desktop.Hosting;
using Barricade.Engine.Logging;

namespace Barricade.Desktop.Audio;

/// <summary>
/// The samples of each clip by name: its WAV file from the sound folder when that reads, else the
/// stand-in tone. Each name is looked up once; a clip that falls back says so in one log line, a
/// missing file in the debug log, a damaged one in the error log.
/// </summary>
internal sealed class ClipBank
{
    private readonly string _folder;
    private readonly GameLog? _log;
    private readonly Dictionary<string, WavData> _clips = new(StringComparer.Ordinal);

    public ClipBank(string folder, GameLog? log)
    {
        _folder = folder;
        _log = log;
    }

    public WavData SamplesFor(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        clip = LoadRecording(name) ?? StandIn(name);
        _clips[name] = clip;
        return clip;
    }

    /// <summary>The stand-in tone for a clip.</summary>
    public static WavData StandIn(string name) => new(ToneSynth.Generate(name), ToneSynth.SampleRate, 1);

    private WavData? LoadRecording(string name)
    {
        var path = AssetPaths.FileFor(_folder, name, ".wav");
        if (path is null)
        {
            _log?.Error($"The sound name '{name}' is not a plain file name; a stand-in tone plays.");
            return null;
        }
        if (!File.Exists(path))
        {
            _log?.Debug($"The sound '{name}' has no file {name}.wav; a stand-in tone plays.");
            return null;
        }
        try
        {
            return WavReader.ReadFile(path);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _log?.Error($"The sound '{name}' could not be read ({ex.Message}); a stand-in tone plays.");
            return null;
        }
    }
}
