using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Menu;
using Barricade.Replays;
using Barricade.Vocabulary;

namespace Barricade.Tests.Replays;

/// <summary>
/// The game as the window runs it, headless: the real house adverts, a recorder on, the menu
/// first; controls pressed by name between frames, as a script presses them, and the autopilot
/// put into each battle as it loads.
/// </summary>
internal sealed class RecordedSession : GameHarness
{
    public const float Frame = 1f / 60f;

    public RecordedSession(int seed = 7, float frame = Frame, bool autopilot = true) : base(frame)
    {
        SetUpGame(seed: seed);
        Recorder = ReplayRecorder.Attach(Engine, () => Clock);
        if (autopilot)
            Engine.SceneLoaded += index => { if (index == SceneIndex.Battle) Barricade.Autopilot.Autopilot.Attach(Engine, Barricade.Autopilot.BotKind.Autopilot); };
        GameStart.OpenMenu(Engine);
        Engine.Step(0f);
    }

    public ReplayRecorder Recorder { get; }
    public DateTime Clock { get; set; } = new(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc);

    public GameController? Controller => Engine.FindWithTag(Tags.GameController)?.GetComponent<GameController>();

    public void Seconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds) Engine.Step(FrameSeconds);
    }

    /// <summary>Opens a chest in the menu, as its control does (the generator draws the prize).</summary>
    public void OpenChest(string kind)
    {
        // A new game cannot pay for a chest: this one has saved up.
        SaveFile.Gold = 50_000f;
        Press("ChestsButton");
        Seconds(1.1f);
        Engine.FindObjectOfType<ChestController>()!.OpenChest(kind);
    }

    /// <summary>The menu's play control for <paramref name="mode"/>, at <paramref name="level"/>; the battle loads at the next frame's end.</summary>
    public void StartBattle(string mode, int level)
    {
        SaveFile.Level = level;
        Engine.FindObjectOfType<Mainmenusc>()!.StartGame(mode);
        Engine.Step(FrameSeconds);
        Assert.Equal(SceneIndex.Battle, Engine.ActiveSceneIndex);
    }

    /// <summary>Plays until the end panel is up (or the time runs out).</summary>
    public void PlayToEndPanel(float maxSeconds = 300f)
    {
        for (var t = 0f; Controller?.EndedHow is null && t < maxSeconds; t += FrameSeconds) Engine.Step(FrameSeconds);
        Assert.NotNull(Controller?.EndedHow);
    }

    /// <summary>Presses a control by name before the next frame, as a script does, and runs that frame.</summary>
    public void Press(string name)
    {
        var button = Engine.Objects.First(o => o.name == name && o.activeInHierarchy && o.GetComponent<Button>() is not null).GetComponent<Button>()!;
        Recorder.RecordClick(name);
        Assert.True(button.Click(), $"{name} could not be pressed");
        Engine.Step(FrameSeconds);
    }

    /// <summary>The end panel's menu control, and its question's leave control when it asks (a prize would be given up).</summary>
    public void LeaveByMenu()
    {
        Press("EndMenuButton");
        if (!Engine.Objects.Any(o => o.name == "EndMenuLeaveButton" && o.activeInHierarchy)) return;
        Seconds(1.2f);
        Press("EndMenuLeaveButton");
    }

    public string ReplaysFolder => ReplayShelf.FolderOf(Folder.Path);

    public string[] ReplayFiles() => Directory.Exists(ReplaysFolder)
        ? Directory.GetFiles(ReplaysFolder, "*.replay").Select(f => Path.GetFileName(f)!).Order().ToArray()
        : [];
}
