using System.Numerics;
using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Input;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Proof;

/// <summary>
/// A seeded player that presses anything: taps on any control that answers the pointer or on any
/// point of the screen, any key, any gamepad button, any joystick direction, across the menu and
/// the battles it starts. It watches the error log, whether some control still answers, and
/// whether the save file still loads.
/// </summary>
internal sealed class Monkey : IDisposable
{
    public const float Frame = 1f / 30f;

    /// <summary>Real seconds the screen may go without a control that answers.</summary>
    public const float MaxSecondsWithoutControl = 3f;

    /// <summary>Real seconds between two checks of the save file.</summary>
    private const float SaveCheckEvery = 2f;

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    private readonly Random _draw;
    private readonly SaveStore _store;
    private readonly List<(int ReleaseAt, Action Release)> _held = new();
    private readonly List<Selectable> _answering = new();
    private int _frame;
    private float _withoutControl;
    private float _sinceSaveCheck;

    public Monkey(int seed)
    {
        ProcessState.Reset();
        Folder = DataFolder.CreateTemporary();
        (Engine, _, _) = GameSetup.Create(Folder, seed);
        _store = ProgressFile.Of(Engine).Store;
        _draw = new Random(seed);
        GameStart.OpenMenu(Engine);
        Engine.Step(Frame);
    }

    public DataFolder Folder { get; }
    public GameEngine Engine { get; }

    /// <summary>Battle scenes entered so far.</summary>
    public int BattlesEntered { get; private set; }

    /// <summary>Taps aimed at a control that answered.</summary>
    public int Taps { get; private set; }

    /// <summary>What went wrong, in words (empty while all holds).</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Plays <paramref name="realSeconds"/> of frames (paused time counts too), stopping at the first problem.</summary>
    public void Play(float realSeconds)
    {
        var frames = (int)(realSeconds / Frame);
        var scene = Engine.ActiveSceneIndex;
        for (var i = 0; i < frames && Problems.Count == 0; i++)
        {
            Act();
            Engine.Step(Frame);
            _frame++;
            if (Engine.ActiveSceneIndex != scene && (scene = Engine.ActiveSceneIndex) == 1) BattlesEntered++;
            Check();
        }
        if (Problems.Count == 0 && SaveProblem() is { } p) Problems.Add(p);
    }

    private void Act()
    {
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            if (_held[i].ReleaseAt > _frame) continue;
            _held[i].Release();
            _held.RemoveAt(i);
        }
        var roll = _draw.NextDouble();
        if (roll < 0.08) TapControl();
        else if (roll < 0.10) Tap(new Vector2(_draw.NextSingle() * Canvas.ReferenceWidth, _draw.NextSingle() * Canvas.ReferenceHeight));
        else if (roll < 0.13) PressKey();
        else if (roll < 0.15) PressPadButton();
        else if (roll < 0.20) PushJoystick();
    }

    private void TapControl()
    {
        FindAnswering();
        if (_answering.Count == 0) return;
        Taps++;
        Tap(_answering[_draw.Next(_answering.Count)].CanvasRect.center);
    }

    private void Tap(Vector2 at)
    {
        if (Engine.Input.PointerHeld) return;
        Engine.Input.PointerDown(at);
        Hold(_draw.Next(1, 4), () => Engine.Input.PointerUp(at));
    }

    private void PressKey()
    {
        var key = Keys[_draw.Next(Keys.Length)];
        if (Engine.Input.GetKey(key)) return;
        Engine.Input.PressKey(key);
        Hold(_draw.Next(1, 30), () => Engine.Input.ReleaseKey(key));
    }

    private void PressPadButton()
    {
        var button = PadButtons[_draw.Next(PadButtons.Length)];
        if (Engine.Input.GetButton(button)) return;
        Engine.Input.PressButton(button);
        Hold(_draw.Next(1, 30), () => Engine.Input.ReleaseButton(button));
    }

    /// <summary>One of the eight directions or rest, on the pad's stick and on the screen joystick.</summary>
    private void PushJoystick()
    {
        var h = _draw.Next(-1, 2);
        var v = _draw.Next(-1, 2);
        Engine.Input.LeftStick = new Vector2(h, v);
        foreach (var c in Engine.Components)
            if (c is Joystick { isActiveAndEnabled: true } stick) stick.SetExternal(h, v);
    }

    private void Hold(int frames, Action release) => _held.Add((_frame + frames, release));

    private void Check()
    {
        foreach (var line in Engine.Capture.ErrorLines) Problems.Add($"frame {_frame}: error log: {line}");
        Engine.Capture.Clear();

        FindAnswering();
        _withoutControl = _answering.Count > 0 ? 0 : _withoutControl + Frame;
        if (_withoutControl > MaxSecondsWithoutControl)
            Problems.Add($"frame {_frame}: no control has answered for {MaxSecondsWithoutControl} s in scene {Engine.ActiveSceneIndex}");

        _sinceSaveCheck += Frame;
        if (_sinceSaveCheck < SaveCheckEvery) return;
        _sinceSaveCheck = 0;
        if (SaveProblem() is { } p) Problems.Add($"frame {_frame}: {p}");
        if (!(SaveFile.Gold >= 0) || !(SaveFile.Emerald >= 0)) Problems.Add($"frame {_frame}: gold {SaveFile.Gold}, ruby {SaveFile.Emerald}");
    }

    /// <summary>Usable controls the pointer reaches at their centre (nothing drawn over them).</summary>
    private void FindAnswering()
    {
        _answering.Clear();
        foreach (var c in Engine.Components)
        {
            if (c is not Selectable { IsUsable: true } s) continue;
            if (UIEventSystem.ControlOf(Engine.UI.HitTest(s.CanvasRect.center)) == s) _answering.Add(s);
        }
    }

    private string? SaveProblem()
    {
        try
        {
            NrbfSaveReader.Read(_store.ReadAll());
            return null;
        }
        catch (Exception ex) when (ex is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            return "the save does not load: " + ex.Message;
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder.Path, recursive: true); } catch (IOException) { }
    }
}
