/*
 * Starts the real executable with bad option values, and with a save holding non-finite numbers.
 * The theory feeds the rows of Refused through DesktopExecutable and checks the shape of the
 * complaint; the last fact writes a save into the temporary folder and parses the JSON that two
 * commands print for it. One test stays in process and only asks the press list for a fault.
 */
using System.Text.Json;
using Barricade.Data.Nrbf;
using Barricade.Tests.Desktop;
using Barricade.Tests.Data;

namespace Barricade.Tests.Desktop.CommandLine;

/// <summary>The executable given values that mean nothing: one line naming the option, exit code 1, no stack trace.</summary>
public sealed class CommandLineValueTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string[], string> Refused()
    {
        // A plain file where a folder is wanted; the process id in its name keeps test runs side
        // by side apart.
        var file = Path.Combine(Path.GetTempPath(), "barricade-cli-file-" + Environment.ProcessId);
        File.WriteAllText(file, "not a folder");
        return new()
        {
            { ["simulate", "--mode", "Classic", "--level", "abc"], "--level" },
            { ["simulate", "--mode", "Classic", "--level", "1.5"], "--level" },
            { ["simulate", "--mode", "Classic", "--level", "99999999999"], "--level" },
            { ["simulate", "--mode", "Classic", "--level", "1000001"], "--level" },
            { ["simulate", "--mode", "Classic", "--max-seconds", "abc"], "--max-seconds" },
            { ["simulate", "--mode", "Classic", "--max-seconds", "NaN"], "--max-seconds" },
            { ["simulate", "--mode", "Classic", "--data-dir", file], "--data-dir" },
            { ["soak", "--battles", "abc"], "--battles" },
            { ["soak", "--data-dir", file], "--data-dir" },
            { ["soak", "--fps", "5"], "--fps" },
            { ["--crowd", "abc"], "--crowd" },
            { ["save", "show", "--data-dir", ""], "--data-dir" },
            { ["--screenshot", "a.png", "--frames", "-1"], "--frames" },
            { ["--window-size", "0x0"], "--window-size" },
            { ["--press", "NoSuchControl"], "--press" },
            { ["--press", "InventoryButton@soon"], "--press" },
            { ["--level", "0"], "--level" },
            { ["--data-dir", ""], "--data-dir" },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_value_gets_one_line_naming_the_option_and_exit_code_1(string[] args, string option)
    {
        var result = DesktopExecutable.Run(Patience, null, args);

        Assert.Equal(1, result.ExitCode);
        // Assert.Single returns the one line it found, so a second line on stderr fails here
        // before the wording is checked.
        var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(option + " ", line);
        Assert.DoesNotContain("   at ", result.Stderr + result.Stdout);
        Assert.DoesNotContain("Exception", result.Stderr + result.Stdout);
    }

    [Fact]
    public void The_presses_of_the_screenshot_script_are_accepted()
    {
        Assert.Null(Barricade.Desktop.CommandLine.PressList.FindFault("ChestsButton,ChestBasicButton,ClassicPlayButton@30,RewardedAdButton@1600,ClaimButton@1950,InventoryButton,InventorySlot2,PauseButton@240"));
    }

    [Fact]
    public void Simulate_and_save_show_print_valid_json_for_a_save_with_values_out_of_range()
    {
        var data = SaveGraphs.MidGame();
        // JSON has no literal for infinity or NaN, so such a number written as is would make the
        // output unparsable.
        data.Gold = float.PositiveInfinity;
        data.slotitems![0]!.damage = float.NaN;
        File.WriteAllBytes(_folder.SavePath, NrbfSaveWriter.ToBytes(data));

        var shown = DesktopExecutable.Run(Patience, null, "save", "show", "--data-dir", _folder.Path);
        var played = DesktopExecutable.Run(Patience, null, "simulate", "--mode", "Classic", "--max-seconds", "5", "--data-dir", _folder.Path);

        Assert.Equal(0, shown.ExitCode);
        // Save show keeps the value as stored, spelled out as a string.
        Assert.Equal("Infinity", JsonDocument.Parse(shown.Stdout).RootElement.GetProperty("Gold").GetString());
        Assert.Equal(0, played.ExitCode);
        var result = JsonDocument.Parse(played.Stdout).RootElement;
        // Here the gold must be a finite number again: infinity is expected back as
        // float.MaxValue, and GetSingle would throw on a string.
        Assert.Equal(float.MaxValue, result.GetProperty("Gold").GetSingle());
    }
}
