/*
 * Runs the simulation with the autopilot over a spread of modes and levels and prints each result
 * as JSON to the test output. It checks only that a result comes back, so a lost battle passes
 * too.
 */
using Barricade.Autopilot;
using Barricade.Simulation;
using Xunit.Abstractions;

namespace Barricade.Tests.Battle;

[Collection("ProcessState")]
public class SimulationProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData("Classic", 1)]
    [InlineData("Classic", 3)]
    [InlineData("Classic", 6)]
    [InlineData("Classic", 7)]
    [InlineData("Classic", 10)]
    [InlineData("Classic", 25)]
    [InlineData("Wave", 1)]
    public void Probe(string mode, int level)
    {
        var r = BattleSimulation.Run(new SimulationOptions { Mode = mode, Level = level, Bot = BotKind.Autopilot, Then = ThenAction.EndGame });
        output.WriteLine(BattleSimulation.ToJson(r));
        Assert.NotNull(r);
    }
}
