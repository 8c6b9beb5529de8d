using System.Text.Json;
using Barricade.Data;
using Barricade.Tests.Data;
using Barricade.Tests.Desktop;
using Barricade.Data.Nrbf;

namespace Barricade.Tests.Proof;

/// <summary>
/// Battle after battle through the real scenes in a process of its own (so the heap measured is
/// the game's alone): menu, battle with the autopilot, the end panel's collect or menu control,
/// menu again. The long run is the same command with 200 battles (see docs/PERFORMANCE.md).
/// </summary>
public class SoakTests
{
    private const int Battles = 20;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Twenty_battles_in_a_row_log_no_error_keep_a_loadable_save_and_a_flat_heap(int seed)
    {
        using var folder = new TempFolder();
        var run = DesktopExecutable.Run(TimeSpan.FromMinutes(3), null,
            "soak", "--battles", Battles.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", folder.Path);

        var lines = run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var battles = lines[..^1].Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var summary = JsonDocument.Parse(lines[^1]).RootElement;

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Equal(Battles, battles.Count);
        Assert.Empty(summary.GetProperty("errors").EnumerateArray());
        Assert.All(battles, b =>
        {
            Assert.NotEqual("timeout", b.GetProperty("outcome").GetString());
            Assert.Equal(JsonValueKind.Null, b.GetProperty("saveProblem").ValueKind);
            Assert.True(b.GetProperty("gold").GetSingle() >= 0, "gold went negative or NaN");
            Assert.True(b.GetProperty("emerald").GetSingle() >= 0, "ruby went negative or NaN");
        });
        // Both modes and both ways out of the end panel were taken.
        Assert.Equal(["Classic", "Wave"], battles.Select(b => b.GetProperty("mode").GetString()).Distinct().Order());
        Assert.Equal(["EndGame", "ReturnMenu"], battles.Select(b => b.GetProperty("then").GetString()).Distinct().Order());
        Assert.InRange(summary.GetProperty("heapRatio").GetDouble(), 0.5, 1.10);

        // The file left behind loads here too, and holds what the game held after the last battle.
        var save = NrbfSaveReader.Read(File.ReadAllBytes(Path.Combine(folder.Path, SaveStore.FileName)));
        Assert.Equal(battles[^1].GetProperty("gold").GetSingle(), save.Gold);
        Assert.Equal(battles[^1].GetProperty("level").GetInt32(), save.Level);
    }
}
