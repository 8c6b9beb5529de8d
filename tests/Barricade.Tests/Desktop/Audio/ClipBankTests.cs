/*
 * Checks how the clip bank turns a clip name into samples: from a WAV file in its folder, or from
 * the generated tone when that file is missing, broken or outside the folder. Each test writes its
 * bytes with Wav and Store, asks the bank by name and then reads the captured log. The log level
 * matters as much as the sound: a missing file gives a debug line, a broken or refused one an
 * error line.
 */
using System.Buffers.Binary;
using Barricade.Desktop.Audio;
using Barricade.Engine.Logging;

namespace Barricade.Tests.Desktop.Audio;

public sealed class ClipBankTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps tests from finding each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "barricade-clips-" + Guid.NewGuid().ToString("N"));
    private readonly CaptureLogSink _lines = new();
    private readonly ClipBank _bank;

    public ClipBankTests()
    {
        Directory.CreateDirectory(_folder);
        _bank = new ClipBank(_folder, new GameLog([_lines]));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A WAV file with the given format fields, an optional extra chunk first, and samples.</summary>
    private static byte[] Wav(ushort format = 1, ushort channels = 1, int rate = 22050, ushort bits = 16,
        byte[]? samples = null, byte[]? extraChunk = null, int? dataSizeField = null)
    {
        // Four 16-bit little-endian samples with the values 1 to 4, which is 8 bytes.
        samples ??= [1, 0, 2, 0, 3, 0, 4, 0];
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The zero holds the place of the RIFF length, which is filled in once the total is known.
        // Each argument's type sets the width of its field: an int takes four bytes, a ushort two.
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        if (extraChunk is not null) w.Write(extraChunk);
        w.Write("fmt "u8); w.Write(16); w.Write(format); w.Write(channels); w.Write(rate);
        // Bytes per second, then bytes per frame: 22050 Hz mono at 16 bits gives 44100 and 2.
        w.Write(rate * channels * bits / 8); w.Write((ushort)(channels * bits / 8)); w.Write(bits);
        // A given dataSizeField replaces only the stated length, so the header can promise more
        // bytes than follow.
        w.Write("data"u8); w.Write(dataSizeField ?? samples.Length); w.Write(samples);
        var bytes = ms.ToArray();
        // The RIFF length leaves out its own tag and length field: the default file is 44 + 8 = 52
        // bytes and states 44.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    private void Store(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(_folder, name + ".wav"), bytes);

    [Fact]
    public void A_good_file_gives_its_own_samples_and_no_log_line()
    {
        Store("shot", Wav(rate: 44100));
        var clip = _bank.SamplesFor("shot");
        Assert.Equal(new byte[] { 1, 0, 2, 0, 3, 0, 4, 0 }, clip.Pcm);
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        Assert.Empty(_lines.DebugLines.Concat(_lines.ErrorLines));
    }

    [Fact]
    public void Chunks_before_the_format_are_skipped_with_their_padding()
    {
        // An odd-sized chunk is followed by one pad byte.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, (byte)'a', (byte)'b', (byte)'c', 0];
        // The chunk states 3 bytes but takes 4 after its header. A reader that moved on by 3 would
        // start at the pad byte and miss the format tag.
        Store("tagged", Wav(channels: 2, samples: [9, 0, 8, 0, 7, 0, 6, 0, 5, 0], extraChunk: list));
        var clip = _bank.SamplesFor("tagged");
        // Stereo frames are 4 bytes: the half frame at the end is dropped.
        Assert.Equal(new byte[] { 9, 0, 8, 0, 7, 0, 6, 0 }, clip.Pcm);
        Assert.Equal(2, clip.Channels);
    }

    [Fact]
    public void A_missing_file_plays_the_stand_in_and_says_so_once()
    {
        var first = _bank.SamplesFor("ghost");
        var again = _bank.SamplesFor("ghost");
        Assert.Equal(ToneSynth.Generate("ghost"), first.Pcm);
        Assert.Same(first, again);
        Assert.Single(_lines.DebugLines, l => l.Contains("'ghost'", StringComparison.Ordinal));
        Assert.Empty(_lines.ErrorLines);
    }

    public static TheoryData<string, byte[]> BrokenFiles() => new()
    {
        { "empty", [] },
        { "text", "this is not a sound"u8.ToArray() },
        { "header only", "RIFF\0\0\0\0WAVE"u8.ToArray() },
        { "8-bit", Wav(bits: 8) },
        { "float samples", Wav(format: 3, bits: 32) },
        { "no channels", Wav(channels: 0) },
        { "six channels", Wav(channels: 6) },
        { "rate too high", Wav(rate: 192000) },
        { "no samples", Wav(samples: []) },
        { "data size past the end", Wav(dataSizeField: 1_000_000) },
        { "truncated format", Wav()[..30] },
    };

    /// <summary>
    /// The cases range from no header at all to a sound header with unsupported fields. "truncated
    /// format" keeps 30 bytes: 12 of RIFF header, 8 of chunk header and 10 of the 16 format bytes.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_plays_the_stand_in_with_one_error_line(string what, byte[] bytes)
    {
        Store("broken", bytes);
        var clip = _bank.SamplesFor("broken");
        // The second request is there for the log check below: a bank that read the file again
        // would add a second error line.
        _bank.SamplesFor("broken");
        Assert.True(ToneSynth.Generate("broken").SequenceEqual(clip.Pcm), what);
        Assert.Equal(ToneSynth.SampleRate, clip.SampleRate);
        Assert.Single(_lines.ErrorLines, l => l.Contains("'broken'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/dir")]
    public void A_name_that_would_leave_the_folder_is_never_opened(string name)
    {
        // A readable file sits where "../escape" would lead.
        var outside = Path.Combine(Path.GetDirectoryName(_folder)!, "escape.wav");
        // It lands in the temp folder itself, which Dispose does not clear, hence the delete in
        // the finally block.
        File.WriteAllBytes(outside, Wav());
        try
        {
            Assert.Equal(ToneSynth.Generate(name), _bank.SamplesFor(name).Pcm);
            // An error line tells a refused name from a missing file, which leaves only a debug
            // line. That is what gives "sub/dir" its meaning, as no such file exists.
            Assert.Single(_lines.ErrorLines);
        }
        finally
        {
            File.Delete(outside);
        }
    }
}
