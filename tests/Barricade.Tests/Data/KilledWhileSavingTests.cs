/*
 * Starts a child program that keeps saving, kills it at a varying moment and reads Save.dat back,
 * thirty times over. The rounds share one temporary folder, so each child finds the file the last
 * one left. Gold and total ammunition, which the child raises together, tell a whole file from a
 * mixed one.
 */
using System.Diagnostics;
using Barricade.Data;
using Barricade.Data.Nrbf;
using Barricade.Vocabulary;

namespace Barricade.Tests.Data;

public class KilledWhileSavingTests : IDisposable
{
    private const int Kills = 30;
    private const int MaxDelayMilliseconds = 40;
    private static readonly TimeSpan StartGuard = TimeSpan.FromSeconds(60);

    private static readonly int StartingAmmunition = StartingArsenal.Build().Sum(w => w.totalammo);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_process_killed_while_saving_leaves_a_whole_save_every_time()
    {
        // The fixed seed repeats the same delays on every run, each 0 to 39 ms, though not the
        // exact point the child has reached.
        var random = new Random(7);
        var lastGold = 0f;
        for (var kill = 0; kill < Kills; kill++)
        {
            using var child = StartChild();
            WaitUntilSaving(child);
            Thread.Sleep(random.Next(MaxDelayMilliseconds));
            child.Kill(entireProcessTree: true);
            child.WaitForExit();

            // Read throws on a file cut short. With 1012 gold, ammunition must stand 12 above
            // StartingAmmunition.
            var data = NrbfSaveReader.Read(File.ReadAllBytes(_folder.SavePath));
            // Each step adds 1 gold and one round of ammunition together: a whole file keeps them in step.
            Assert.Equal(data.Gold - 1000f, data.slotitems!.Sum(w => w!.totalammo) - StartingAmmunition);
            // Gold must rise in each round, so a child that got no new save onto the disk before
            // the kill fails here.
            Assert.True(data.Gold > lastGold, $"gold went from {lastGold} to {data.Gold}");
            lastGold = data.Gold;
        }
    }

    private Process StartChild()
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Barricade.SaveChild.dll"));
        info.ArgumentList.Add(_folder.Path);
        return Process.Start(info)!;
    }

    /// <summary>Skips the child's log lines up to its "saving" line.</summary>
    private static void WaitUntilSaving(Process child)
    {
        while (true)
        {
            var line = child.StandardOutput.ReadLineAsync();
            // The guard applies to each line, not to the whole start; a null line means the child
            // closed its output.
            if (!line.Wait(StartGuard) || line.Result is null)
            {
                child.Kill(entireProcessTree: true);
                throw new InvalidOperationException("the saving child never started saving: " + child.StandardError.ReadToEnd());
            }
            if (line.Result == "saving") return;
        }
    }
}
