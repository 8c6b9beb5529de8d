using Barricade.Autopilot;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// A scripted run of the window, for screenshots and demonstrations: controls pressed by name at
/// a steady pace, and a bot put into each battle that loads.
/// </summary>
internal sealed class ScriptedSession
{
    /// <summary>Frames before the first press, and between two presses.</summary>
    public const int FramesBetweenPresses = 20;

    /// <summary>Length of one frame of a screenshot run: fixed, so the same run gives the same picture.</summary>
    public const float ScreenshotFrameSeconds = 1f / 60f;

    private readonly GameEngine _engine;
    private readonly IReadOnlyList<string> _presses;
    private int _nextPress;
    private int _frames;

    public ScriptedSession(GameEngine engine, IReadOnlyList<string> presses, BotKind? bot)
    {
        _engine = engine;
        _presses = presses;
        if (bot is { } kind) engine.SceneLoaded += index =>
        {
            if (index == Scenes.BattleScene.Index) Autopilot.Autopilot.Attach(engine, kind);
        };
    }

    /// <summary>Presses the next control when its frame has come; call once per frame before the step.</summary>
    public void BeforeStep()
    {
        _frames++;
        if (_nextPress >= _presses.Count || _frames < (_nextPress + 1) * FramesBetweenPresses) return;
        var name = _presses[_nextPress++];
        var button = FindButton(name);
        if (button is null) _engine.Log.Error($"--press: no active button named \"{name}\".");
        else if (!button.Click()) _engine.Log.Error($"--press: the button \"{name}\" cannot be pressed now.");
    }

    private Button? FindButton(string name)
    {
        foreach (var obj in _engine.Objects)
            if (obj.name == name && obj.activeInHierarchy && obj.GetComponent<Button>() is { } b) return b;
        return null;
    }
}
