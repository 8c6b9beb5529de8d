/*
 * Drives the "replay verify" command through CommandLineInterface.Run, in process and with
 * captured output, and checks its exit codes: 0 for a match, 1 for a file that cannot be read, 2
 * for a replay that plays differently. Replays come from short BattleSimulation runs or from the
 * "simulate" command, and Damage and Reclaim turn a good one into a broken one. Temporary files
 * are deleted in finally blocks, so a failed check leaves none of those behind.
 */
using System.Buffers.Binary;
using Barricade.Desktop.CommandLine;
using Barricade.Replays;
using Barricade.Simulation;

namespace Barricade.Tests.Replays;

[Collection("ProcessState")]
public class ReplayVerifyCommandTests
{
    /// <summary>
    /// The second argument stands where the window would be opened; it throws, so a command that
    /// tried to open one could not pass unnoticed.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = CommandLineInterface.Run(args, _ => throw new InvalidOperationException("no window"), stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Three seconds with an idle bot give a valid replay quickly. The file is only a way to get
    /// the bytes and is deleted at once.
    /// </summary>
    internal static byte[] ShortBattle()
    {
        var file = ReplayRecordingTests.TempFile();
        BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 1, Bot = Barricade.Autopilot.BotKind.Idle, MaxSeconds = 3, ReplayOut = file });
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }

    /// <summary>
    /// Each name is a case in Damage; a name without one throws there, so a misspelt row cannot
    /// pass as an undamaged file.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "cut in half", "cut inside the preamble", "one bit flipped in the body", "another format version", "not a replay",
        "empty", "a frame count past the limit", "more frames claimed than there are",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_replay_exits_1_with_one_line(string damage)
    {
        var good = ShortBattle();
        var bytes = Damage(good, damage);
        var path = ReplayRecordingTests.TempFile();
        File.WriteAllBytes(path, bytes);
        try
        {
            var (code, stdout, stderr) = Run("replay", "verify", path);
            Assert.Equal(1, code);
            // Nothing may go to standard output, where a caller expects the verdict's JSON; the
            // reason is a single line on standard error.
            Assert.Equal("", stdout);
            var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.StartsWith("replay: ", lines[0]);
        }
        finally
        {
            File.Delete(path);
        }
    }

    internal static byte[] Damage(byte[] good, string damage)
    {
        // Works on a copy, so the caller's good bytes stay usable.
        var bytes = (byte[])good.Clone();
        switch (damage)
        {
            case "cut in half": return bytes[..(bytes.Length / 2)];
            case "cut inside the preamble": return bytes[..10];
            // Flips one bit of the byte halfway through the body. With a preamble of P bytes and a
            // file of P + 100, that is the byte at P + 50; the length stays right, so only the
            // content can give it away.
            case "one bit flipped in the body": bytes[ReplayFormat.PreambleLength + (bytes.Length - ReplayFormat.PreambleLength) / 2] ^= 0x10; return bytes;
            // The version is a 16-bit little-endian number at offset 4, and one above the current
            // version must be refused.
            case "another format version": BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), ReplayFormat.Version + 1); return bytes;
            case "not a replay": return "{\"this\": \"is settings\"}"u8.ToArray();
            case "empty": return [];
            // One over the limit, so the claim itself must be refused, however few frames follow.
            case "a frame count past the limit": return Reclaim(good, ReplayFormat.MaxFrames + 1);
            // This claim is within the limit, so it is only found out when the frames end too
            // early.
            case "more frames claimed than there are": return Reclaim(good, ReplayFormat.MaxFrames - 1);
            default: throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    /// <summary>The replay written again, its frame count claiming <paramref name="claimed"/> while its frames stay as they are (checksum right).</summary>
    private static byte[] Reclaim(byte[] good, int claimed)
    {
        // Decoding and encoding again gives the changed count a matching checksum; patching the
        // count in the bytes would be caught as plain damage and never reach the check of the
        // count.
        var replay = ReplayCodec.Decode(good);
        var coded = new MemoryStream();
        using (var w = new BinaryWriter(coded))
        {
            FrameCodec.Write(w, replay.Frames);
            // The writer has to be flushed before the stream is copied, or bytes it still holds
            // could be missing from the coded frames.
            w.Flush();
            return ReplayCodec.Encode(replay.Header, replay.Start, claimed, coded.ToArray(), replay.End);
        }
    }

    [Fact]
    public void Verify_gives_the_same_result_with_no_save_and_with_another_save_and_leaves_that_save_alone()
    {
        var replayPath = ReplayRecordingTests.TempFile();
        BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 2, Then = ThenAction.EndGame, ReplayOut = replayPath });

        // Another player's progress: a different level and gold, in a folder of its own.
        var other = Path.Combine(Path.GetTempPath(), $"barricade-test-{Guid.NewGuid():N}");
        BattleSimulation.Run(new SimulationOptions { Mode = "Classic", Level = 4, Then = ThenAction.EndGame, DataDir = other });
        var save = Path.Combine(other, "Save.dat");
        var saveBytes = File.ReadAllBytes(save);
        // The time is noted as well as the bytes, because a save rewritten with the same content
        // would otherwise go unseen.
        var saveTime = File.GetLastWriteTimeUtc(save);
        var listing = Directory.GetFileSystemEntries(other, "*", SearchOption.AllDirectories).Order().ToArray();
        try
        {
            var alone = Run("replay", "verify", replayPath);
            var beside = Run("replay", "verify", replayPath, "--data-dir", other);
            Assert.Equal(0, alone.Code);
            Assert.Contains("\"matches\":true", alone.Out);
            // Compares exit code, standard output and standard error together, so the other save
            // may not show in any of them.
            Assert.Equal(alone, beside);
            Assert.Equal(saveBytes, File.ReadAllBytes(save));
            Assert.Equal(saveTime, File.GetLastWriteTimeUtc(save));
            // The same entries as before: the command has not left a replay, log or other file in
            // the player's folder.
            Assert.Equal(listing, Directory.GetFileSystemEntries(other, "*", SearchOption.AllDirectories).Order().ToArray());
        }
        finally
        {
            File.Delete(replayPath);
            Directory.Delete(other, recursive: true);
        }
    }

    /// <summary>
    /// Mode, level and frame rate: the levels give each of the four battle kinds, and the two rates
    /// make the steps differ in length, 1/60 s and 1/144 s.
    /// </summary>
    public static TheoryData<string, int, string> Kinds => new()
    {
        { "Classic", 3, "60" }, { "Classic", 6, "144" }, { "Classic", 7, "60" }, { "Wave", 1, "144" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Simulate_records_each_level_kind_and_the_command_verifies_it(string mode, int level, string frameRate)
    {
        var path = ReplayRecordingTests.TempFile();
        try
        {
            // Recording goes through the command line too, so the test covers the options as a
            // user would type them. The level is written in the invariant culture to read the same
            // on any machine.
            var simulate = Run("simulate", "--mode", mode, "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--frame-rate", frameRate, "--then", "endgame", "--replay-out", path);
            Assert.Equal(0, simulate.Code);
            var (code, stdout, stderr) = Run("replay", "verify", path);
            // The output is the message here, because a bare exit code would not tell which window
            // differed.
            Assert.True(code == 0, stdout + stderr);
            using var verdict = System.Text.Json.JsonDocument.Parse(stdout);
            using var played = System.Text.Json.JsonDocument.Parse(simulate.Out);
            Assert.Equal(played.RootElement.GetProperty("outcome").GetString(), verdict.RootElement.GetProperty("outcome").GetString());
            // Property names are case-sensitive: the simulation writes "Gold" at the top, the
            // verdict writes "gold" inside "actual".
            Assert.Equal(played.RootElement.GetProperty("Gold").GetSingle(), verdict.RootElement.GetProperty("actual").GetProperty("gold").GetSingle());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_replay_that_plays_differently_exits_2_and_names_the_window()
    {
        var replay = ReplayCodec.Decode(ShortBattle());
        // Another generator state makes the battle run differently from the first frames on, while
        // the file itself stays well formed; that is why the code is 2 and not 1.
        var start = replay.Start with { Random = new Barricade.Engine.Randomness.RandomState(9, 8, 7, 6) };
        var path = ReplayRecordingTests.TempFile();
        File.WriteAllBytes(path, ReplayCodec.Encode(new Replay { Header = replay.Header, Start = start, Frames = replay.Frames, End = replay.End }));
        try
        {
            var (code, stdout, _) = Run("replay", "verify", path);
            Assert.Equal(2, code);
            Assert.Contains("\"matches\":false", stdout);
            // Three seconds of battle are enough to fill the first window of 60 frames, which is
            // the one that must be named.
            Assert.Contains("\"firstDifference\":{\"fromFrame\":1,\"toFrame\":60", stdout);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
