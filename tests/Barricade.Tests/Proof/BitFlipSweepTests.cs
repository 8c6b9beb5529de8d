/*
 * Writes one mid-game save to a temporary folder and starts several child processes, each given
 * its shard number and the shard count to pick its part of the flips. Each child reports a counts
 * line and any fault lines on its standard output. The test adds these up and requires no faults,
 * every flip played, and each flip counted as repaired, refused or unchanged.
 */
using System.Diagnostics;
using Barricade.Data.Nrbf;
using Barricade.Tests.Data;
using Xunit.Abstractions;

namespace Barricade.Tests.Proof;

/// <summary>
/// Every single-bit flip of a mid-game save, each loaded by the real menu and played through a
/// headless battle of at most 60 game seconds, in child processes side by side (the progress
/// state is process-wide, so one process plays one game at a time). Counted, not timed.
/// </summary>
public sealed class BitFlipSweepTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_single_bit_flip_of_a_mid_game_save_plays_on_sanely_or_is_refused_with_the_original_kept()
    {
        var source = NrbfSaveWriter.ToBytes(SaveGraphs.MidGame());
        var sourcePath = Path.Combine(_folder.Path, "mid-game.dat");
        File.WriteAllBytes(sourcePath, source);
        // Two processors are left free, within 2 to 12 children: 1 processor gives 2 shards, 8
        // give 6, and 32 give 12.
        var shards = Math.Clamp(Environment.ProcessorCount - 2, 2, 12);

        // ToList starts every child here. Left lazy, each child would start only after the one
        // before it had finished.
        var children = Enumerable.Range(0, shards).Select(shard => Start(sourcePath, shard, shards)).ToList();
        var results = children.Select(Finish).ToList();

        int repaired = 0, refused = 0, unchanged = 0, played = 0;
        var faults = new List<string>();
        foreach (var lines in results)
        {
            // The numbers come in the order repaired, refused, unchanged, played: "counts 5 3 2
            // 10" becomes 5, 3, 2, 10. Single fails the test if a child printed no such line or
            // more than one.
            var counts = lines.Single(l => l.StartsWith("counts ", StringComparison.Ordinal)).Split(' ')[1..].Select(int.Parse).ToArray();
            repaired += counts[0];
            refused += counts[1];
            unchanged += counts[2];
            played += counts[3];
            faults.AddRange(lines.Where(l => l.StartsWith("fault ", StringComparison.Ordinal)));
        }
        output.WriteLine($"{source.Length * 8} flips of a {source.Length}-byte save: {repaired} repaired, {refused} refused, {unchanged} accepted unchanged");

        Assert.Empty(faults);
        // Eight flips per byte, so a shard that skipped or repeated a flip shows up here even when
        // it reported no fault.
        Assert.Equal(source.Length * 8, played);
        Assert.Equal(played, repaired + refused + unchanged);
        // Flips land in values (repaired or still sound) and in the structure (refused).
        Assert.True(repaired > 0 && refused > 0 && unchanged > 0, $"{repaired} / {refused} / {unchanged}");
    }

    private Process Start(string sourcePath, int shard, int shards)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Barricade.SaveChild.dll"));
        // Each child gets its own folder path, because all of them run at the same time.
        foreach (var arg in new[] { "flips", sourcePath, shard.ToString(), shards.ToString(), Path.Combine(_folder.Path, "share-" + shard) })
            info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }

    private static List<string> Finish(Process child)
    {
        using (child)
        {
            // Standard error is drained while standard output is read below. A child that filled
            // an unread error pipe would block, and the read loop would then never end.
            var stderr = child.StandardError.ReadToEndAsync();
            var lines = new List<string>();
            while (child.StandardOutput.ReadLine() is { } line) lines.Add(line);
            if (!child.WaitForExit(Patience)) child.Kill(entireProcessTree: true);
            Assert.True(child.ExitCode == 0, $"a share of the sweep ended with {child.ExitCode}: {stderr.Result}");
            return lines;
        }
    }
}
