using System.Buffers.Binary;

namespace Barricade.Tests.Desktop.Audio;

/// <summary>
/// Reads a WAV file of 32-bit float samples (format tag 3, or the extensible tag 0xFFFE with the
/// float sub-format), as the sound library writes its mix to a file. A file still being written,
/// or left by a process that was stopped, says 0xFFFFFFFF (or too much) for its lengths: the data
/// then runs to the end of the file, cut to whole frames.
/// </summary>
internal static class FloatWav
{
    private const ushort FloatTag = 3;
    private const ushort ExtensibleTag = 0xFFFE;

    /// <summary>The sub-format of float samples: the float tag followed by the fixed tail 00 00 10 00 80 00 00 AA 00 38 9B 71.</summary>
    private static readonly byte[] FloatSubFormat = [0x03, 0x00, 0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71];

    public static Recording Read(string path) => Parse(File.ReadAllBytes(path));

    public static Recording Parse(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int? rate = null, channels = null;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + size > file.Length) throw new InvalidDataException("the format chunk is cut short");
                (rate, channels) = Format(file.Slice(body, (int)size));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (rate is null || channels is null) throw new InvalidDataException("the data chunk comes before the format chunk");
                var length = Math.Min(size, (long)(file.Length - body));
                return new Recording(rate.Value, channels.Value, Samples(file.Slice(body, (int)length), channels.Value));
            }
            at = (int)Math.Min(file.Length, body + (long)size + (size & 1));
        }
        throw new InvalidDataException("no data chunk");
    }

    private static (int Rate, int Channels) Format(ReadOnlySpan<byte> fmt)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        var isFloat = tag == FloatTag
            || (tag == ExtensibleTag && fmt.Length >= 40 && fmt.Slice(24, 16).SequenceEqual(FloatSubFormat));
        if (!isFloat || bits != 32) throw new InvalidDataException($"not 32-bit float samples (format tag 0x{tag:X4}, {bits} bits)");
        if (channels == 0 || rate <= 0) throw new InvalidDataException($"{channels} channels at {rate} Hz");
        return (rate, channels);
    }

    private static float[] Samples(ReadOnlySpan<byte> data, int channels)
    {
        var frames = data.Length / (4 * channels);
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data.Slice(4 * i, 4));
        return samples;
    }
}
