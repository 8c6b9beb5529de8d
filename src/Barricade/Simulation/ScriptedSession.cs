using Barricade.Autopilot;
using Barricade.Battle;
using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Scenes;
using Barricade.Vocabulary;

namespace Barricade.Simulation;

/// <summary>
/// A scripted run of the window, for screenshots and demonstrations: controls pressed by name at
/// a steady pace, and a bot put into each battle that loads.
/// </summary>
public sealed class ScriptedSession
{
    /// <summary>Frames before the first press, and between two presses.</summary>
    public const int FramesBetweenPresses = 20;

    /// <summary>Length of one frame of a screenshot run: fixed, so the same run gives the same picture.</summary>
    public const float ScreenshotFrameSeconds = 1f / 60f;

    private readonly GameEngine _engine;
    private readonly IReadOnlyList<string> _presses;
    private int _nextPress;
    private int _frames;

    public ScriptedSession(GameEngine engine, IReadOnlyList<string> presses, BotKind? bot, int crowd = 0)
    {
        _engine = engine;
        _presses = presses;
        engine.SceneLoaded += index =>
        {
            if (index != SceneIndex.Battle) return;
            if (crowd > 0) PlaceCrowd(crowd);
            if (bot is { } kind) Autopilot.Autopilot.Attach(engine, kind);
        };
    }

    /// <summary>Every this many of a crowd is a boss.</summary>
    public const int BossEvery = 10;

    /// <summary>Tough zombies just outside both wall columns, on the three rows, to load the picture; one in ten a boss.</summary>
    private void PlaceCrowd(int count)
    {
        const float CrowdHitPoints = 1e6f;
        const float FirstColumnGap = 0.9f;
        const float ColumnSpacing = 0.35f;
        const int Columns = 12;
        var controller = _engine.FindWithTag(Tags.GameController)!.GetComponent<GameController>()!;
        var rows = BattleCourse.Rows;
        for (var i = 0; i < count; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var row = rows[i / 2 % rows.Length];
            var column = i / 2 / rows.Length % Columns;
            var x = side * (BattleLayout.WallRightX + FirstColumnGap + column * ColumnSpacing);
            var template = i % BossEvery == BossEvery - 2 ? controller.Zombies[2] : controller.Zombies[0];
            var copy = _engine.Instantiate(template, new System.Numerics.Vector3(x, row, 0f), System.Numerics.Quaternion.Identity);
            var zombie = copy.GetComponent<Zombie>()!;
            zombie.HP = zombie.HPMax = CrowdHitPoints;
            copy.AddComponent<Harmless>();
        }
    }

    /// <summary>Takes a crowd zombie's blows away once its own start-up has set them, so the walls stand.</summary>
    private sealed class Harmless : Behaviour
    {
        public override void Update()
        {
            GetComponent<Zombie>()!.Damage = 0f;
            enabled = false;
        }
    }

    /// <summary>Presses the next control when its frame has come; call once per frame before the step.</summary>
    public void BeforeStep()
    {
        _frames++;
        if (_nextPress >= _presses.Count) return;
        var (name, frame) = Parse(_presses[_nextPress]);
        if (_frames < (frame ?? (_nextPress + 1) * FramesBetweenPresses)) return;
        _nextPress++;
        var button = FindButton(name);
        if (button is null) _engine.Log.Error($"--press: no active button named \"{name}\".");
        else if (!Click(button, name)) _engine.Log.Error($"--press: the button \"{name}\" cannot be pressed now.");
        // The line's time lets a recording of the sound be lined up with the press.
        else _engine.Log.Debug($"--press: \"{name}\" pressed in frame {_frames}.");
    }

    // The press is recorded before it is made: a press that loads a scene ends the recording.
    private bool Click(Button button, string name)
    {
        Replays.ReplayRecorder.Of(_engine)?.RecordClick(name);
        return button.Click();
    }

    /// <summary>"NAME" presses at its turn; "NAME@FRAME" waits for that frame.</summary>
    private static (string Name, int? Frame) Parse(string press)
    {
        var at = press.LastIndexOf('@');
        if (at > 0 && int.TryParse(press.AsSpan(at + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var frame))
            return (press[..at], frame);
        return (press, null);
    }

    private Button? FindButton(string name)
    {
        foreach (var obj in _engine.Objects)
            if (obj.name == name && obj.activeInHierarchy && obj.GetComponent<Button>() is { } b) return b;
        return null;
    }
}
