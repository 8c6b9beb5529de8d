using Barricade.Ads.House;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Settings;
using Barricade.Vocabulary;

namespace Barricade.Replays;

/// <summary>
/// Plays a replay through the game's real scenes, one recorded frame per <see cref="StepFrame"/>,
/// in an engine of its own over a throw-away data folder: the recorded save, settings and coach
/// files are put there, so the player's own files are never read or written. Headless by default;
/// a window may build the engine (<c>build</c>) and draw it between frames.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    private readonly Replay _replay;
    private readonly DataFolder _folder;
    private readonly List<(int Frame, ulong Expected, ulong Actual)> _hashes = new();
    private ulong _adDigest;
    private bool _started;
    private int _next;

    /// <summary>Builds the recorded start: the menu, then the battle scene loaded with the recorded generator, clock, counters, adverts and files.</summary>
    /// <param name="replay">The replay to play.</param>
    /// <param name="build">Builds the game's engine over a folder (default: <see cref="GameSetup.Create"/> with no sound).</param>
    public ReplayPlayer(Replay replay, Func<DataFolder, GameEngine>? build = null)
    {
        _replay = replay;
        _folder = DataFolder.CreateTemporary();
        _folder.EnsureExists();
        BattleStart.PutFile(_folder.FilePath(GameSettings.FileName), replay.Start.Settings);
        ProcessState.Reset();
        Engine = build?.Invoke(_folder) ?? GameSetup.Create(_folder).Engine;
        Engine.SceneLoading += OnSceneLoading;
        Engine.SceneLoaded += OnSceneLoaded;
        if (Engine.Ads is HouseAdService house) house.Happened += ad => { if (_started && End is null) _adDigest = StateHash.Fold(_adDigest, ad); };
        GameStart.OpenMenu(Engine);
        Engine.Step(0f);
        Engine.LoadScene(SceneIndex.Battle);
        Engine.Step(0f);
        if (!_started) throw new InvalidOperationException("The battle scene did not load.");
    }

    /// <summary>The engine the replay plays in.</summary>
    public GameEngine Engine { get; }

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed => _next;

    /// <summary>Whether every recorded frame has been played.</summary>
    public bool Finished => _next >= _replay.Frames.Count;

    /// <summary>The end of the battle as played here, once it has ended (or every frame is played).</summary>
    public ReplayEnd? End { get; private set; }

    /// <summary>Every recorded state hash met so far, with the one played here.</summary>
    public IReadOnlyList<(int Frame, ulong Expected, ulong Actual)> Hashes => _hashes;

    /// <summary>Plays the next recorded frame; false when there is none left.</summary>
    public bool StepFrame()
    {
        if (Finished) return false;
        var frame = _replay.Frames[_next];
        var input = Engine.Input;
        frame.Pad?.ApplyTo(input);
        foreach (var e in frame.Input) e.ApplyTo(input);
        foreach (var name in frame.Clicks) Click(name);
        Current = frame;
        Engine.Step(frame.Seconds);
        Current = null;
        _next++;
        if (frame.Hash is { } expected)
            _hashes.Add((_next, expected, End is null ? StateHash.Of(Engine, _adDigest) : 0UL));
        if (Finished && End is null) End = ReplayRecorder.EndOf(Engine, ReplayEnding.Stopped, _adDigest, false);
        return true;
    }

    /// <summary>The recorded frame being played (inside <see cref="StepFrame"/>).</summary>
    private ReplayFrame? Current { get; set; }

    private void OnSceneLoading(int index)
    {
        if (_started && End is null)
            End = ReplayRecorder.EndOf(Engine, ReplayEnding.SceneLeft, _adDigest, false);
        if (index == SceneIndex.Battle && !_started)
        {
            BattleStart.Apply(Engine, _replay.Start);
            _started = true;
        }
    }

    private void OnSceneLoaded(int index)
    {
        if (index == SceneIndex.Battle && _replay.Header.BotPlays && End is null)
            ReplayBot.Attach(Engine, () => Current?.Bot);
    }

    private void Click(string name)
    {
        foreach (var obj in Engine.Objects)
            if (obj.name == name && obj.activeInHierarchy && obj.GetComponent<Button>() is { } button)
            {
                button.Click();
                return;
            }
        Engine.Log.Error($"replay: no active control named \"{name}\" to press.");
    }

    /// <summary>Removes the throw-away folder.</summary>
    public void Dispose()
    {
        try { Directory.Delete(_folder.Path, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* a temporary folder left behind is harmless */ }
    }
}
