using System.CommandLine;
using System.Text.Json;
using Barricade.Engine.Storage;
using Barricade.Simulation;

namespace Barricade.Desktop.CommandLine;

/// <summary>
/// `soak` (not listed in the help): plays many battles in a row headless and prints one JSON line
/// per battle, then a summary; exit code 0 when every check held, 2 when one did not.
/// </summary>
internal static class SoakCommand
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static Command Create(TextWriter stdout, TextWriter stderr)
    {
        var battles = new Option<int>("--battles") { Description = "Battles to play.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Seed of the game and of the mode draw.", DefaultValueFactory = _ => 1 };
        var fps = new Option<int>("--fps") { Description = "Frames a game second.", DefaultValueFactory = _ => 60 };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the save (default: a new temporary folder, kept)." };
        battles.Validators.Add(r => { if (r.GetValueOrDefault<int>() < 1) r.AddError("--battles must be 1 or more."); });
        fps.Validators.Add(r => { if (r.GetValueOrDefault<int>() is < 10 or > 1000) r.AddError("--fps must be from 10 to 1000."); });

        var command = new Command("soak", "Play many battles in a row headless and check the save after each.")
        {
            battles, seed, fps, dataDir,
        };
        command.Hidden = true;
        command.SetAction(parse =>
        {
            var folder = parse.GetValue(dataDir) is { } dir ? new DataFolder(dir) : DataFolder.CreateTemporary();
            var report = SoakRun.Run(folder, parse.GetValue(battles), parse.GetValue(seed), 1f / parse.GetValue(fps),
                b => stdout.WriteLine(JsonSerializer.Serialize(b, Json)));
            var problems = report.Problems().ToList();
            stdout.WriteLine(JsonSerializer.Serialize(new
            {
                dataDir = folder.Path,
                battles = report.Battles.Count,
                heapRatio = report.HeapRatio,
                errors = report.Errors,
                problems,
            }, Json));
            foreach (var p in problems) stderr.WriteLine("soak: " + p);
            return problems.Count == 0 ? 0 : 2;
        });
        return command;
    }
}
