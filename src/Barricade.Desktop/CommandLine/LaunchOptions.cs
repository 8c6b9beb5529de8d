namespace Barricade.Desktop.CommandLine;

/// <summary>What the player (or a script) asked for when starting the game window.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The data folder; null means the platform's default.</summary>
    public string? DataDir { get; init; }

    /// <summary>Where to write a screenshot before exiting; null runs the game normally.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>How many frames to run before the screenshot.</summary>
    public int Frames { get; init; } = CommandLineInterface.DefaultScreenshotFrames;

    /// <summary>The scene to open ("menu" or "battle"); null opens the first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The battle mode ("Classic" or "Wave"), for a battle scene.</summary>
    public string? Mode { get; init; }

    /// <summary>The level to play, for a battle scene.</summary>
    public int? Level { get; init; }

    /// <summary>Buttons to press by object name, one every few frames (screenshots, demonstrations).</summary>
    public IReadOnlyList<string> Press { get; init; } = [];

    /// <summary>Draw this many frames as fast as possible, print the frame rate, exit; null: play.</summary>
    public int? MeasureFrames { get; init; }

    /// <summary>The window's inner width in pixels; null: the default 1280.</summary>
    public int? WindowWidth { get; init; }

    /// <summary>The window's inner height in pixels; null: the default 720.</summary>
    public int? WindowHeight { get; init; }

    /// <summary>Zombies to place at the walls when a battle opens (for measuring drawing speed); 0: none.</summary>
    public int Crowd { get; init; }

    /// <summary>A bot that plays each battle ("idle" or "autopilot"); null: the person at the keys.</summary>
    public string? Bot { get; init; }

    /// <summary>A virtual gamepad to plug in and play (tests of the real window); null: none.</summary>
    public Input.Virtual.PadScript? PadScript { get; init; }

    /// <summary>Where to write the engine's state after every frame; null: nowhere.</summary>
    public string? ReportStatePath { get; init; }
}
