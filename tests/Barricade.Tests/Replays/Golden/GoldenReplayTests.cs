using Barricade.Replays;

namespace Barricade.Tests.Replays.Golden;

/// <summary>
/// The golden replays beside this file, each verified: a change that alters play fails here with
/// the first 60-frame window where it differs. With BARRICADE_RECORD_REPLAYS=1 (tools/record-golden-replays.sh)
/// each is played again by its recipe and written first, for a deliberate change of the rules.
/// </summary>
[Collection("ProcessState")]
public class GoldenReplayTests
{
    public const string RecordSwitch = "BARRICADE_RECORD_REPLAYS";

    public static TheoryData<string> Names => new(GoldenRecipes.All.Keys);

    /// <summary>The golden file of a recipe.</summary>
    public static string PathOf(string name) => RepositoryFiles.InTests("Replays", "Golden", name + ReplayFormat.Extension);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_golden_replay_holds_what_it_is_named_for_and_plays_as_recorded(string name)
    {
        var recipe = GoldenRecipes.All[name];
        if (Environment.GetEnvironmentVariable(RecordSwitch) == "1") Record(name, recipe);
        var path = PathOf(name);
        Assert.True(File.Exists(path), $"No golden replay '{name}': run tools/record-golden-replays.sh to record it.");
        var replay = ReplayFile.Read(path);
        recipe.Covers(replay);
        var verdict = ReplayVerifier.Verify(replay);
        Assert.True(verdict.Matches, $"{name} no longer plays as recorded: " + ReplayVerifier.ToJson(verdict));
        Assert.Equal(replay.Frames.Count, verdict.Frames);
    }

    [Fact]
    public void Every_golden_file_has_its_recipe()
    {
        var files = Directory.GetFiles(RepositoryFiles.InTests("Replays", "Golden"), "*" + ReplayFormat.Extension)
            .Select(f => Path.GetFileNameWithoutExtension(f)).Order();
        Assert.Equal(GoldenRecipes.All.Keys.Order(), files);
    }

    private static void Record(string name, GoldenRecipes.Recipe recipe)
    {
        using var session = new RecordedSession(frame: recipe.Frame, autopilot: recipe.Autopilot);
        recipe.Play(session);
        if (session.Recorder.Recording) session.Recorder.Stop();
        var bytes = session.Recorder.Last!.Bytes;
        File.WriteAllBytes(PathOf(name), bytes);
    }
}
