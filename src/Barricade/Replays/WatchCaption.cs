using System.Globalization;

namespace Barricade.Replays;

/// <summary>The caption over a watched replay: that it is a replay, of what, at what speed, and its keys and pad buttons.</summary>
public static class WatchCaption
{
    /// <summary>The opening word of the caption's first line.</summary>
    public const string Heading = "REPLAY";

    /// <summary>The controls, keys first, then the pad.</summary>
    public const string Controls = "1 2 4 / LB RB: speed    Space / A: pause    Right / D-pad right: step a frame    Esc / B: leave";

    /// <summary>Two lines: the state, then the controls.</summary>
    public static string Of(ReplayWatch watch, ReplayHeader header)
    {
        var state = watch.Ended ? "ENDED" : watch.Paused ? "PAUSED" : "PLAYING";
        var battle = header.Mode == "Wave" ? "Wave" : string.Create(CultureInfo.InvariantCulture, $"{header.Mode} level {header.Level}");
        return string.Create(CultureInfo.InvariantCulture,
            $"{Heading}  -  {battle}  -  {watch.Speed}x  -  {state}  -  frame {watch.FramesPlayed} of {watch.FrameCount}\n{Controls}");
    }
}
