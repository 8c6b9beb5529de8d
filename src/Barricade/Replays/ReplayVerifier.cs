/*
 * Plays a recorded battle to its end without a window and judges whether it came out the same.
 * Verify steps the player until no frame is left, then compares the state hashes taken along the
 * way, the outcome and the end state with the recorded ones. The result is a verdict holding both
 * sets of figures, the earliest stretch of frames that differs, and the versions and machines
 * involved. ToJson turns that verdict into a single line of text.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Barricade.Replays;

/// <summary>The end figures of a verify, as printed.</summary>
public sealed record VerifiedState(
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("gold")] float Gold,
    [property: JsonPropertyName("ruby")] float Ruby,
    [property: JsonPropertyName("kills")] int Kills,
    [property: JsonPropertyName("prizeGold")] float PrizeGold,
    [property: JsonPropertyName("prizeRuby")] float PrizeRuby,
    [property: JsonPropertyName("hash")] string Hash)
{
    /// <summary>The printed figures of an end state.</summary>
    public static VerifiedState Of(ReplayState s) => new(s.Level, s.Gold, s.Ruby, s.Kills, s.PrizeGold, s.PrizeRuby, s.Hash.ToString("x16"));
}

/// <summary>The first window of <see cref="ReplayFormat.HashInterval"/> frames whose state hash differs.</summary>
public sealed record DifferingWindow(
    [property: JsonPropertyName("fromFrame")] int FromFrame,
    [property: JsonPropertyName("toFrame")] int ToFrame,
    [property: JsonPropertyName("expected")] string Expected,
    [property: JsonPropertyName("actual")] string Actual);

/// <summary>What a verify found: the JSON object <c>replay verify</c> prints.</summary>
public sealed record ReplayVerdict
{
    [JsonPropertyName("matches")] public bool Matches { get; init; }
    [JsonPropertyName("outcome")] public string Outcome { get; init; } = "";
    [JsonPropertyName("expectedOutcome")] public string ExpectedOutcome { get; init; } = "";
    /// <summary>
    /// Counts the frames actually played, whereas GameSeconds is summed over the recorded frames.
    /// </summary>
    [JsonPropertyName("frames")] public int Frames { get; init; }
    [JsonPropertyName("gameSeconds")] public double GameSeconds { get; init; }
    [JsonPropertyName("expected")] public VerifiedState Expected { get; init; } = null!;
    [JsonPropertyName("actual")] public VerifiedState Actual { get; init; } = null!;
    /// <summary>
    /// Can be null on a mismatch too: the hashes may all agree while the outcome or another end
    /// figure differs.
    /// </summary>
    [JsonPropertyName("firstDifference")] public DifferingWindow? FirstDifference { get; init; }
    [JsonPropertyName("recordedVersion")] public string RecordedVersion { get; init; } = "";
    [JsonPropertyName("thisVersion")] public string ThisVersion { get; init; } = "";
    /// <summary>
    /// Information only: a different game version does not by itself make Matches false.
    /// </summary>
    [JsonPropertyName("otherVersion")] public bool OtherVersion { get; init; }
    [JsonPropertyName("recordedOn")] public string RecordedOn { get; init; } = "";
    [JsonPropertyName("playedOn")] public string PlayedOn { get; init; } = "";
    /// <summary>A mismatch on another platform, processor or maths than the recording's: not guaranteed to match.</summary>
    [JsonPropertyName("crossPlatform")] public bool CrossPlatform { get; init; }
    [JsonPropertyName("note")] public string? Note { get; init; }
}

/// <summary>Plays a replay headless and compares what it leaves with what it recorded.</summary>
public static class ReplayVerifier
{
    /// <summary>
    /// Without the named literals the serializer would throw on a NaN or infinite float; with them
    /// it writes a string such as "NaN". The relaxed encoder leaves characters such as + readable
    /// instead of escaping them.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Plays every frame and judges the outcome, the prize, the end state and every state hash.</summary>
    public static ReplayVerdict Verify(Replay replay)
    {
        using var player = new ReplayPlayer(replay);
        // The loop body is empty because StepFrame does the work; End is read only once it returns
        // false.
        while (player.StepFrame()) { }
        var played = player.End!;
        var recorded = replay.End;
        DifferingWindow? first = null;
        foreach (var (frame, expected, actual) in player.Hashes)
        {
            if (expected == actual) continue;
            // A hash covers the state at the end of its window, so the battle parted somewhere
            // after the previous hash. With an interval of 100, a difference at frame 300 gives
            // the window 201 to 300.
            first = new DifferingWindow(frame - ReplayFormat.HashInterval + 1, frame, expected.ToString("x16"), actual.ToString("x16"));
            break;
        }
        // Frames after the last periodic hash are covered only by the end state's hash. With an
        // interval of 100, two hashes and 250 frames, this window is 201 to 250.
        if (first is null && played.State.Hash != recorded.State.Hash)
        {
            var from = player.Hashes.Count * ReplayFormat.HashInterval + 1;
            first = new DifferingWindow(from, replay.Frames.Count, recorded.State.Hash.ToString("x16"), played.State.Hash.ToString("x16"));
        }
        var matches = first is null && played.Outcome == recorded.Outcome && played.State == recorded.State;
        // Set only on a mismatch, so a replay that matches on a different machine carries no note.
        var cross = !matches && !ReplayMachine.Matches(replay.Header);
        var header = replay.Header;
        return new ReplayVerdict
        {
            Matches = matches,
            Outcome = played.Outcome,
            ExpectedOutcome = recorded.Outcome,
            Frames = player.FramesPlayed,
            GameSeconds = Math.Round(replay.Frames.Sum(f => (double)Math.Min(f.Seconds, Engine.Core.GameTime.MaxFrameSeconds)), 3),
            Expected = VerifiedState.Of(recorded.State),
            Actual = VerifiedState.Of(played.State),
            FirstDifference = first,
            RecordedVersion = header.GameVersion,
            ThisVersion = ReplayMachine.GameVersion,
            OtherVersion = header.GameVersion != ReplayMachine.GameVersion,
            RecordedOn = Machine(header.Platform, header.Architecture, header.FusedMultiplyAdd),
            PlayedOn = Machine(ReplayMachine.Platform, ReplayMachine.Architecture, ReplayMachine.FusedMultiplyAdd),
            CrossPlatform = cross,
            Note = cross ? "recorded on another platform, processor or floating-point mode; replays are guaranteed only where they were recorded" : null,
        };
    }

    /// <summary>The verdict as one line of JSON.</summary>
    public static string ToJson(ReplayVerdict verdict) => JsonSerializer.Serialize(verdict, Json);

    /// <summary>
    /// The suffix tells apart two machines that differ only in fused multiply-add, which can change
    /// the last bits of a float.
    /// </summary>
    private static string Machine(string platform, string architecture, bool fma) => $"{platform} {architecture}{(fma ? " fma" : "")}";
}
