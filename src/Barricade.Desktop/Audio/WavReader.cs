using System.Buffers.Binary;

namespace Barricade.Desktop.Audio;

/// <summary>The samples of a WAV file, ready for the sound device: 16-bit little-endian PCM.</summary>
internal sealed record WavData(byte[] Pcm, int SampleRate, int Channels)
{
    public double Seconds => Pcm.Length / (2.0 * Channels * SampleRate);
}

/// <summary>
/// Reads the plain WAV files the game ships: 16-bit PCM, mono or stereo, at a rate the sound device
/// takes. Anything else, and any file whose chunks do not add up, is refused with a reason, so a
/// damaged file never reaches the device.
/// </summary>
internal static class WavReader
{
    /// <summary>Larger files are not sound effects; refusing them keeps a stray file from filling memory.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 48000;

    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;
    private const int RiffHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const int FmtBytes = 16;
    private const int ExtensibleFmtBytes = 26;

    /// <summary>Reads a file; throws <see cref="InvalidDataException"/> with the reason when it cannot be used.</summary>
    public static WavData ReadFile(string path)
    {
        var length = new FileInfo(path).Length;
        if (length > MaxFileBytes) throw new InvalidDataException($"file of {length} bytes is too large for a sound effect");
        return Read(File.ReadAllBytes(path));
    }

    /// <summary>Reads the bytes of a WAV file; throws <see cref="InvalidDataException"/> with the reason when they cannot be used.</summary>
    public static WavData Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < RiffHeaderBytes || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");

        (int Rate, int Channels)? format = null;
        var at = RiffHeaderBytes;
        while (file.Length - at >= ChunkHeaderBytes)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var body = at + ChunkHeaderBytes;
            if (size > (uint)(file.Length - body))
                throw new InvalidDataException($"chunk '{Ascii(id)}' runs past the end of the file");
            var chunk = file.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8)) format = ReadFormat(chunk);
            else if (id.SequenceEqual("data"u8))
            {
                if (format is null) throw new InvalidDataException("sample data comes before the format");
                var (rate, channels) = format.Value;
                var whole = chunk.Length - chunk.Length % (2 * channels);
                if (whole == 0) throw new InvalidDataException("no samples");
                return new WavData(chunk[..whole].ToArray(), rate, channels);
            }
            // Chunks are padded to an even length.
            at = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException(format is null ? "no format chunk" : "no sample data");
    }

    private static (int Rate, int Channels) ReadFormat(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < FmtBytes) throw new InvalidDataException("format chunk too short");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible layout names its real format in the first two bytes of a sub-format id.
        if (tag == ExtensibleFormat && fmt.Length >= ExtensibleFmtBytes) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        if (tag != PcmFormat) throw new InvalidDataException($"format {tag} is not plain PCM");
        if (bits != 16) throw new InvalidDataException($"{bits}-bit samples; 16-bit expected");
        if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels; mono or stereo expected");
        if (rate is < MinSampleRate or > MaxSampleRate) throw new InvalidDataException($"sample rate {rate} Hz is out of range");
        return (rate, channels);
    }

    private static string Ascii(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[id.Length];
        for (var i = 0; i < id.Length; i++) chars[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(chars);
    }
}
