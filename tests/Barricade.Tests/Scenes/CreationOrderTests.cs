using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Storage;
using Barricade.Scenes;
using Barricade.Vocabulary;

namespace Barricade.Tests.Scenes;

/// <summary>
/// The order in which each scene creates its objects and components is behaviour: updates run in
/// it and physics ties are broken by it. Each scene's dump (see <see cref="SceneDump"/>) is
/// compared with a golden text in CreationOrder/ beside this file, so that moving code between
/// files, folders or namespaces is seen to leave every scene as it was.
///
/// A change of order that is meant (a new object, a renamed type) is recorded again by running
/// these tests with BARRICADE_RECORD_SCENES=1 set, which rewrites the golden files in the source
/// tree instead of comparing; the difference is then reviewed and committed with the change.
/// </summary>
[Collection("ProcessState")]
public class CreationOrderTests
{
    private const float Frame = 0.02f;
    private const string RecordSwitch = "BARRICADE_RECORD_SCENES";

    /// <summary>Game seconds a battle runs before its dump, long enough for its first zombies to come.</summary>
    private const float BattleSeconds = 6f;

    public static TheoryData<string> Scenes => new()
    {
        "Menu",
        "Battle-Classic1",
        "Battle-Classic2",
        "Battle-Classic3",
        "Battle-Wave",
        "Menu-after-battle",
        "CombatArena",
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_creates_its_objects_and_components_in_the_recorded_order(string scene)
    {
        var dump = Dump(scene);
        var golden = RepositoryFiles.InTests("Scenes", "CreationOrder", scene + ".txt");
        if (Environment.GetEnvironmentVariable(RecordSwitch) == "1")
        {
            File.WriteAllText(golden, dump);
            return;
        }
        Assert.True(File.Exists(golden), $"No recorded order for '{scene}': run with {RecordSwitch}=1 to record it.");
        var expected = File.ReadAllText(golden).ReplaceLineEndings("\n");
        Assert.True(expected == dump, FirstDifference(scene, expected, dump));
    }

    /// <summary>The first line that differs, with its number, so a long dump's change is found at once.</summary>
    private static string FirstDifference(string scene, string expected, string actual)
    {
        var want = expected.Split('\n');
        var got = actual.Split('\n');
        var line = 0;
        while (line < want.Length && line < got.Length && want[line] == got[line]) line++;
        string At(string[] lines) => line < lines.Length ? $"'{lines[line]}'" : "the end of the dump";
        return $"{scene}: line {line + 1} was {At(got)}, recorded {At(want)} ({got.Length} lines against {want.Length} recorded; "
            + $"run with {RecordSwitch}=1 to record a change that is meant).";
    }

    [Fact]
    public void Each_level_kind_is_played_by_the_battle_it_is_dumped_from()
    {
        foreach (var (mode, level, kind) in Battles.Values)
            Assert.Equal(kind, LevelKinds.For(level, mode));
    }

    private static readonly Dictionary<string, (string Mode, int Level, string Kind)> Battles = new()
    {
        ["Battle-Classic1"] = (LevelKinds.ClassicMode, 1, LevelKinds.Classic1),
        ["Battle-Classic2"] = (LevelKinds.ClassicMode, 6, LevelKinds.Classic2),
        ["Battle-Classic3"] = (LevelKinds.ClassicMode, 7, LevelKinds.Classic3),
        ["Battle-Wave"] = (LevelKinds.WaveMode, 1, LevelKinds.Wave),
    };

    private static string Dump(string scene)
    {
        ProcessState.Reset();
        var folder = DataFolder.CreateTemporary();
        try
        {
            if (scene == "CombatArena")
            {
                Barricade.Data.SaveFile.BuildNewGame();
                var bare = new GameEngine();
                CombatArena.Build(bare);
                Run(bare, 1f);
                return SceneDump.Of(bare);
            }
            var (engine, _, _) = GameSetup.Create(folder);
            if (scene == "Menu")
            {
                GameStart.OpenMenu(engine);
                Run(engine, 1f);
                return SceneDump.Of(engine);
            }
            var (mode, level, _) = Battles[scene == "Menu-after-battle" ? "Battle-Classic1" : scene];
            GameStart.OpenBattle(engine, mode, level);
            Run(engine, BattleSeconds);
            if (scene == "Menu-after-battle")
            {
                engine.LoadSceneNow(SceneIndex.Menu);
                Run(engine, 1f);
            }
            return SceneDump.Of(engine);
        }
        finally
        {
            ProcessState.Reset();
            try { Directory.Delete(folder.Path, recursive: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* a temporary folder left behind is harmless */ }
        }
    }

    private static void Run(GameEngine engine, float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) engine.Step(Frame);
    }
}
