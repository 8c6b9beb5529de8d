/*
 * Builds small float WAV files in memory and checks what FloatWav.Parse makes of them, then checks
 * the level measures of Recording on samples given directly. The private File method lays out the
 * bytes from a format tag, a bit depth, a flag for unfinished lengths and a count of trailing
 * bytes. Its samples come from Stereo, so the expected values in the tests depend on that array.
 */
using System.Buffers.Binary;

namespace Barricade.Tests.Desktop.Audio;

/// <summary>The float WAV reader the sound tests measure with: the forms the sound library writes, and what it refuses.</summary>
public class FloatWavTests
{
    /// <summary>
    /// Three interleaved frames: the left channel is 0.5, 1, 0 and the right one -0.25, -1, 0.125.
    /// </summary>
    private static readonly float[] Stereo = [0.5f, -0.25f, 1f, -1f, 0f, 0.125f];

    public static TheoryData<string, ushort, bool, int, int> Files => new()
    {
        // name, format tag, lengths as 0xFFFFFFFF (a file still being written), trailing bytes, frames read
        { "extensible, finished", 0xFFFE, false, 0, 3 },
        { "extensible, still being written, half a frame at the end", 0xFFFE, true, 5, 3 },
        { "plain float tag", 3, false, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Reads_the_float_samples_of_every_form_the_library_writes(string name, ushort tag, bool open, int trailing, int frames)
    {
        // In the unfinished case 24 + 5 = 29 bytes follow the data header. Frames take 8 bytes, so
        // 3 are read and 5 bytes are dropped.
        var recording = FloatWav.Parse(File(tag, 32, open, trailing));

        Assert.True((48000, 2, frames) == (recording.SampleRate, recording.Channels, recording.Frames), name);
        Assert.Equal(Stereo, recording.Samples);
        Assert.Equal(1f, recording.Peak(0, 1));
        Assert.Equal(new[] { 1f, 0f }, recording.Channel(0)[1..]);
    }

    /// <summary>
    /// Both cases fail on the bit depth and on the format: tag 1 is not a float tag, and the
    /// extensible file carries the integer sub-format.
    /// </summary>
    [Theory]
    [InlineData((ushort)1, 16)] // 16-bit integer samples
    [InlineData((ushort)0xFFFE, 16)]
    public void Refuses_samples_that_are_not_32_bit_floats(ushort tag, int bits)
    {
        Assert.Throws<InvalidDataException>(() => FloatWav.Parse(File(tag, bits, open: false, trailing: 0)));
    }

    [Fact]
    public void Levels_are_measured_over_every_channel_in_dBFS()
    {
        // At 4 frames a second each frame lasts 0.25 s: two at full scale, one at half, one
        // silent.
        var recording = new Recording(4, 2, [1f, -1f, 1f, -1f, 0.5f, 0.5f, 0f, 0f]);

        Assert.Equal(1.0, recording.Rms(0, 0.5), 6);
        // Only the third frame is in range, and 20 * log10(0.5) is -6.02.
        Assert.Equal(-6.02, Recording.Db(recording.Rms(0.5, 0.75)), 2);
        Assert.Equal(0.75, recording.FirstSilentBlock(0, 0.25));
        // Silence has no finite level, so a comparison such as "above -40 dB" fails on it without
        // a special case.
        Assert.Equal(double.NegativeInfinity, Recording.Db(recording.Rms(0.75, 1)));
    }

    /// <summary>A WAV holding <see cref="Stereo"/> in the given format, as the library lays it out.</summary>
    private static byte[] File(ushort tag, int bits, bool open, int trailing)
    {
        var extensible = tag == 0xFFFE;
        var fmtLength = extensible ? 40 : 16;
        var data = Stereo.Length * 4;
        // RIFF header, format chunk, data chunk, trailing bytes: the finished extensible file
        // takes 12 + 8 + 40 + 8 + 24 = 92.
        var bytes = new byte[12 + 8 + fmtLength + 8 + data + trailing];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The trailing bytes stay outside the stated length.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], open ? uint.MaxValue : (uint)(bytes.Length - 8 - trailing));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], (uint)fmtLength);
        var fmt = span[20..];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, tag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt[2..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt[4..], 48000);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt[8..], (uint)(48000 * 2 * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt[12..], (ushort)(2 * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt[14..], (ushort)bits);
        if (extensible)
        {
            // The extension's length: 40 format bytes less the 16 basic ones and this 2-byte
            // field.
            BinaryPrimitives.WriteUInt16LittleEndian(fmt[16..], 22);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt[18..], (ushort)bits);
            BinaryPrimitives.WriteUInt32LittleEndian(fmt[20..], 3); // front left and right
            // The float sub-format; an integer one differs in its first byte.
            byte[] subFormat = [bits == 32 ? (byte)3 : (byte)1, 0, 0, 0, 0, 0, 0x10, 0, 0x80, 0, 0, 0xAA, 0, 0x38, 0x9B, 0x71];
            subFormat.CopyTo(fmt[24..]);
        }
        // The data chunk starts after 12 + 8 bytes and the format body: at 60 when extensible, at
        // 36 when plain.
        var chunk = span[(20 + fmtLength)..];
        "data"u8.CopyTo(chunk);
        BinaryPrimitives.WriteUInt32LittleEndian(chunk[4..], open ? uint.MaxValue : (uint)data);
        // Samples are written as 4-byte floats even when the header says 16 bits; the parser
        // refuses such a file at its format chunk, before reading them.
        for (var i = 0; i < Stereo.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(chunk[(8 + 4 * i)..], Stereo[i]);
        return bytes;
    }
}
