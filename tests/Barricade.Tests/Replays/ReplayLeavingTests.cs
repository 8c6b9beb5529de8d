/*
 * Plays real battles headless in a RecordedSession, leaves them in different ways and checks the
 * replay file that remains. Leaving through a control ends the recording with the scene, while a
 * closing window is played by calling Recorder.Stop directly; both must give one file that
 * ReplayVerifier plays to the same end. The other tests cover a battle that logs an exception and
 * two battles whose files would get the same name.
 */
using Barricade.Replays;
using Barricade.Vocabulary;

namespace Barricade.Tests.Replays;

[Collection("ProcessState")]
public class ReplayLeavingTests
{
    /// <summary>
    /// The first string is the key of the switch in the test, and its opening words also decide the
    /// expected ending, so a row renamed here has to be renamed there as well.
    /// </summary>
    public static TheoryData<string, string> WaysOut => new()
    {
        { "the end panel's collect control", "Completed" },
        { "the end panel's menu control", "Completed" },
        { "pause, then leave", "Left" },
        { "the window closing in the battle", "Left" },
        { "the window closing on the end panel", "Completed" },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_of_a_battle_leaves_a_replay_that_verifies(string way, string outcome)
    {
        using var session = new RecordedSession();
        session.StartBattle("Classic", 1);
        session.Seconds(3f);
        switch (way)
        {
            case "the end panel's collect control":
                session.PlayToEndPanel();
                session.Press("ClaimButton");
                break;
            case "the end panel's menu control":
                session.PlayToEndPanel();
                session.LeaveByMenu();
                break;
            case "pause, then leave":
                session.Press("PauseButton");
                session.Seconds(1.2f);
                session.Press("PauseMenuButton");
                session.Seconds(1.2f);
                session.Press("LeaveButton");
                break;
            case "the window closing in the battle":
                // No scene change happens here: the battle is still running when the recording is
                // closed, hence the outcome "Left" together with the ending Stopped.
                session.Recorder.Stop();
                break;
            case "the window closing on the end panel":
                session.PlayToEndPanel();
                session.Recorder.Stop();
                break;
        }
        // A few more frames, about six at 1/60 s, let a requested scene change take place before
        // the checks; a control's press alone runs just one frame.
        session.Seconds(0.1f);

        Assert.False(session.Recorder.Recording);
        // The session's clock stands still unless a test sets it, so the time in the file name is
        // known beforehand. Comparing the whole list also shows that no second file was written.
        Assert.Equal(["20270103T120000Z-Classic-1.replay"], session.ReplayFiles());
        var replay = ReplayCodec.Decode(File.ReadAllBytes(Path.Combine(session.ReplaysFolder, session.ReplayFiles()[0])));
        Assert.Equal(outcome, replay.End.Outcome);
        // Rows that begin with "the window" stopped the recorder by hand; the others must have
        // ended it by leaving the battle scene.
        Assert.Equal(way.StartsWith("the window", StringComparison.Ordinal) ? ReplayEnding.Stopped : ReplayEnding.SceneLeft, replay.End.Ending);
        if (replay.End.Ending == ReplayEnding.SceneLeft) Assert.Equal(SceneIndex.Menu, session.Engine.ActiveSceneIndex);
        var verdict = ReplayVerifier.Verify(replay);
        Assert.True(verdict.Matches, ReplayVerifier.ToJson(verdict));
    }

    [Fact]
    public void An_exception_in_a_battle_names_its_replay_in_the_log_and_keeps_it()
    {
        using var session = new RecordedSession();
        session.StartBattle("Classic", 1);
        session.Seconds(1f);
        // A component of the battle that throws in every Update: the engine logs it and goes on.
        session.Engine.CreateObject("Broken").AddComponent<Thrower>();
        session.Seconds(0.5f);
        session.Recorder.Stop();
        Assert.Contains(session.Engine.Capture.ErrorLines, l => l.Contains("broken on purpose", StringComparison.Ordinal));

        // Half a second is some 30 frames that each throw, yet exactly one line may name the
        // replay.
        var named = session.Engine.Capture.ErrorLines.Where(l => l.Contains("replays", StringComparison.Ordinal)).ToArray();
        Assert.Equal([$"This battle's replay is kept for a bug report: {Path.Combine("replays", "20270103T120000Z-Classic-1.replay")}"], named);
        Assert.True(session.Recorder.Last!.Replay.End.ExceptionLogged);
        Assert.Equal(["20270103T120000Z-Classic-1.replay"], KeptIndex.Read(session.ReplaysFolder).BugReports);
    }

    private sealed class Thrower : Barricade.Engine.Core.Behaviour
    {
        public override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void Two_battles_in_one_second_get_two_files()
    {
        using var session = new RecordedSession();
        session.StartBattle("Classic", 1);
        session.Seconds(1f);
        session.Recorder.Stop();
        // StartBattle looks up the menu's component, so the menu has to be loaded and run for a
        // while before a second battle can start.
        session.Engine.LoadScene(SceneIndex.Menu);
        session.Seconds(0.5f);
        session.StartBattle("Classic", 1);
        session.Seconds(1f);
        session.Recorder.Stop();
        // The clock has not moved, so the second battle would get the first one's name and takes
        // the suffix -2 instead. The list is sorted by name, which puts that second file first.
        Assert.Equal(["20270103T120000Z-Classic-1-2.replay", "20270103T120000Z-Classic-1.replay"], session.ReplayFiles());
    }
}
