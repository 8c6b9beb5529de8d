/*
 * Runs whole battles without a window through BattleSimulation.Run and checks the result it
 * reports. A won level is compared as JSON, field by field and against a second run; the others
 * check the time limit and refused options.
 */
using System.Text.Json;
using Barricade.Autopilot;
using Barricade.Simulation;

namespace Barricade.Tests.Simulation;

[Collection("ProcessState")]
public class SimulationTests
{
    [Fact]
    public void Level_3_with_the_autopilot_is_won_and_the_same_seed_gives_the_same_output()
    {
        var options = new SimulationOptions { Mode = "Classic", Level = 3, Seed = 1, Bot = BotKind.Autopilot, Then = ThenAction.EndGame };
        var first = BattleSimulation.ToJson(BattleSimulation.Run(options));
        var second = BattleSimulation.ToJson(BattleSimulation.Run(options));
        // Comparing the full text catches any difference between the runs, so nothing that varies
        // by run, such as the time of day, may enter the output.
        Assert.Equal(first, second);

        using var json = JsonDocument.Parse(first);
        var root = json.RootElement;
        string[] fields = ["mode", "level", "kind", "outcome", "title", "prizeText", "prizeGold", "prizeRuby", "wave", "seconds", "frames",
            "zombiesSpawned", "zombiesKilled", "Level", "Gold", "Emerald", "MaxWave", "WavetoLoad", "AdCooldown", "replay", "errors"];
        // The order counts as well as the names. Names are case-sensitive: "level" is a different
        // field from "Level", which is 4 after level 3 is won.
        Assert.Equal(fields, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Completed", root.GetProperty("outcome").GetString());
        Assert.Equal("+450", root.GetProperty("prizeText").GetString());
        Assert.Equal(4, root.GetProperty("Level").GetInt32());
        Assert.Equal(1450f, root.GetProperty("Gold").GetSingle());
        Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
    }

    [Fact]
    public void A_run_past_its_time_limit_ends_as_a_timeout()
    {
        var result = BattleSimulation.Run(new SimulationOptions { Mode = "Wave", Level = 1, Bot = BotKind.Idle, MaxSeconds = 3 });
        Assert.Equal("timeout", result.Outcome);
        Assert.Null(result.Title);
        Assert.Null(result.PrizeGold);
        // The run may pass its limit of 3 seconds by a tenth at most.
        Assert.InRange(result.Seconds, 3, 3.1);
    }

    /// <summary>
    /// One row has an unknown mode, the other a level below 1; ThrowsAny also accepts types derived
    /// from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("Arcade", 1)]
    [InlineData("Classic", 0)]
    public void Bad_options_are_refused_with_a_reason(string mode, int level) =>
        Assert.ThrowsAny<ArgumentException>(() => BattleSimulation.Run(new SimulationOptions { Mode = mode, Level = level }));
}
