using Barricade.Ads.House;
using Barricade.Ads;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Statistics;
using Barricade.Vocabulary;

namespace Barricade.Replays;

/// <summary>
/// Records every battle of one engine: its start as the battle scene loads, then each frame's
/// time step and what drove it, and when the scene is left (or <see cref="Stop"/> is called as
/// the window closes) writes the replay into the data folder's replays folder, which
/// <see cref="ReplayShelf"/> then trims.
/// </summary>
public sealed class ReplayRecorder : IFrameObserver
{
    private readonly GameEngine _engine;
    private readonly Func<DateTime> _utcNow;
    private readonly MemoryStream _coded = new();
    private readonly BinaryWriter _codedWriter;
    private FrameWriter _frames;
    private readonly List<string> _pendingClicks = new();
    private readonly List<AdEvent> _pendingAds = new();
    private ReplayStart? _start;
    private ReplayHeader? _header;
    private ReplayFrame? _current;
    // One frame object serves every frame: each is coded as it ends.
    private readonly ReplayFrame _frame = new();
    private PadAxes _pad;
    private BotMove _lastBot;
    private ulong _adDigest;
    private bool _exceptionLogged;
    private bool _botPlays;

    private ReplayRecorder(GameEngine engine, Func<DateTime>? utcNow)
    {
        _engine = engine;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _codedWriter = new BinaryWriter(_coded, System.Text.Encoding.UTF8, leaveOpen: true);
        _frames = new FrameWriter(_codedWriter);
        engine.SceneLoading += OnSceneLoading;
        engine.Log.ExceptionLogged += OnException;
        if (engine.Ads is HouseAdService house) house.Happened += OnAdvert;
        engine.FrameObserver = this;
    }

    /// <summary>Starts recording every battle of <paramref name="engine"/>; <paramref name="utcNow"/> names the files (the real clock when null).</summary>
    public static ReplayRecorder Attach(GameEngine engine, Func<DateTime>? utcNow = null)
    {
        var recorder = new ReplayRecorder(engine, utcNow);
        engine.Services.Set(recorder);
        return recorder;
    }

    /// <summary>The engine's recorder, or null when it records nothing.</summary>
    public static ReplayRecorder? Of(GameEngine engine) => engine.Services.Find<ReplayRecorder>();

    /// <summary>Whether a battle is being recorded.</summary>
    public bool Recording => _start is not null;

    /// <summary>The file name the battle being recorded will have (in the replays folder), or null.</summary>
    public string? FileName { get; private set; }

    /// <summary>The last replay finished, and where it was written.</summary>
    public FinishedReplay? Last { get; private set; }

    /// <summary>A control pressed by name from outside the frame (a script, a headless run), before the next frame.</summary>
    public void RecordClick(string objectName)
    {
        if (Recording) _pendingClicks.Add(objectName);
    }

    /// <summary>The autopilot plays this battle.</summary>
    public void BotAttached() => _botPlays = true;

    /// <summary>The autopilot's move in the frame running now (only changes are kept).</summary>
    public void RecordBot(float horizontal, float vertical, bool? fire, bool changeWeapon)
    {
        if (_current is null) return;
        var move = new BotMove(horizontal, vertical, fire, changeWeapon);
        if (fire is null && !changeWeapon && move.Horizontal.Equals(_lastBot.Horizontal) && move.Vertical.Equals(_lastBot.Vertical)) return;
        _current.Bot = move;
        _lastBot = move;
    }

    /// <summary>Ends the battle being recorded with it still on (the window closing, a headless run done) and writes it.</summary>
    public void Stop() => Finish(ReplayEnding.Stopped);

    /// <inheritdoc />
    public void BeforeStep(float seconds)
    {
        if (!Recording) return;
        var frame = _frame;
        frame.Clear();
        frame.Seconds = seconds;
        var input = _engine.Input;
        if (input.HostEvents.Count > 0) frame.Input = input.HostEvents.ToArray();
        var pad = PadAxes.Of(input);
        if (pad != _pad) frame.Pad = _pad = pad;
        if (_pendingClicks.Count > 0)
        {
            frame.Clicks = _pendingClicks.ToArray();
            _pendingClicks.Clear();
        }
        _current = frame;
        foreach (var ad in _pendingAds) Add(ad);
        _pendingAds.Clear();
    }

    /// <inheritdoc />
    public void AfterStep()
    {
        if (_current is not { } frame) return;
        _current = null;
        if ((_frames.Count + 1) % ReplayFormat.HashInterval == 0) frame.Hash = StateHash.Of(_engine, _adDigest);
        _frames.Add(frame);
    }

    private void OnSceneLoading(int index)
    {
        if (Recording) Finish(ReplayEnding.SceneLeft);
        if (index == SceneIndex.Battle) Begin();
    }

    private void Begin()
    {
        _start = BattleStart.Capture(_engine);
        var now = _utcNow();
        _header = new ReplayHeader
        {
            GameVersion = ReplayMachine.GameVersion,
            Platform = ReplayMachine.Platform,
            Architecture = ReplayMachine.Architecture,
            FusedMultiplyAdd = ReplayMachine.FusedMultiplyAdd,
            RecordedAtUtc = now,
            Mode = SaveFile.GameMode ?? LevelKinds.ClassicMode,
            Level = SaveFile.Level,
            BotPlays = false,
        };
        FileName = ReplayShelf.NameFor(_engine.Storage.Path, now, _header.Mode, _header.Level);
        _coded.SetLength(0);
        _frames = new FrameWriter(_codedWriter);
        _pendingClicks.Clear();
        _pendingAds.Clear();
        _pad = PadAxes.Of(_engine.Input);
        _lastBot = default;
        _adDigest = 0;
        _exceptionLogged = false;
        _botPlays = false;
    }

    private void Finish(ReplayEnding ending)
    {
        if (_start is not { } start || _header is not { } header) return;
        if (_current is { } last)
        {
            _frames.Add(last);
            _current = null;
        }
        _frames.Complete();
        _codedWriter.Flush();
        header = header with { BotPlays = _botPlays };
        var end = EndOf(_engine, ending, _adDigest, _exceptionLogged);
        _start = null;
        var bytes = ReplayCodec.Encode(header, start, _frames.Count, _coded.GetBuffer().AsSpan(0, (int)_coded.Length), end);
        var path = ReplayShelf.Store(_engine.Storage.Path, FileName!, bytes, end, _engine.Log);
        Last = new FinishedReplay(bytes, path, end);
        FileName = null;
        // A long battle's coded frames are not kept waiting for the next one.
        if (_coded.Capacity > 1 << 20) _coded.Capacity = 0;
        _coded.SetLength(0);
    }

    /// <summary>What the battle in <paramref name="engine"/> leaves now: its outcome, the progress state, the kills and the state hash.</summary>
    public static ReplayEnd EndOf(GameEngine engine, ReplayEnding ending, ulong adDigest, bool exceptionLogged)
    {
        var controller = engine.FindWithTag(Tags.GameController)?.GetComponent<GameController>();
        var kills = controller?.GetComponent<BattleStatsRecorder>()?.Current.ZombiesKilled ?? 0;
        return new ReplayEnd
        {
            Ending = ending,
            Outcome = controller?.EndedHow ?? "Left",
            Kind = controller?.GameModeNow ?? "",
            State = new ReplayState
            {
                Level = SaveFile.Level,
                Gold = SaveFile.Gold,
                Ruby = SaveFile.Emerald,
                Kills = kills,
                Wave = controller?.Wave ?? 0,
                PrizeGold = controller?.LevelPrizeGold ?? 0,
                PrizeRuby = controller?.LevelPrizeRuby ?? 0,
                Hash = StateHash.Of(engine, adDigest),
            },
            ExceptionLogged = exceptionLogged,
        };
    }

    private void OnAdvert(AdEvent ad)
    {
        if (!Recording) return;
        _adDigest = StateHash.Fold(_adDigest, ad);
        if (_current is null) _pendingAds.Add(ad);
        else Add(ad);
    }

    private void Add(AdEvent ad) => _current!.Ads = [.. _current.Ads, ad];


    private void OnException()
    {
        if (!Recording || _exceptionLogged) return;
        _exceptionLogged = true;
        _engine.Log.Error($"This battle's replay is kept for a bug report: {Path.Combine(ReplayShelf.FolderName, FileName!)}");
    }
}
