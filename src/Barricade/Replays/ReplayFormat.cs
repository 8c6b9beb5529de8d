namespace Barricade.Replays;

/// <summary>
/// The replay file's fixed numbers. The layout is described in docs/REPLAYS.md: a 20-byte
/// preamble (magic, version, lengths, checksum), then the deflated body.
/// </summary>
public static class ReplayFormat
{
    /// <summary>The file's first four bytes: "BRPL".</summary>
    public static ReadOnlySpan<byte> Magic => "BRPL"u8;

    /// <summary>The format version this game writes and reads.</summary>
    public const ushort Version = 1;

    /// <summary>Bytes before the body: magic 4, version 2, reserved 2, body length 4, inflated length 4, checksum 4.</summary>
    public const int PreambleLength = 20;

    /// <summary>A state hash is taken after every this many frames.</summary>
    public const int HashInterval = 60;

    /// <summary>Time steps that are whole ticks of 1/8192 s are written as a tick count (exact in a float).</summary>
    public const float TickSeconds = 1f / 8192f;

    /// <summary>The most frames a replay may hold (over five hours at the battle's highest step rate).</summary>
    public const int MaxFrames = 10_000_000;

    /// <summary>The most bytes a body may inflate to.</summary>
    public const int MaxBodyBytes = 256 * 1024 * 1024;

    /// <summary>The most bytes of one embedded file (the save, the settings, the coach's record).</summary>
    public const int MaxEmbeddedBytes = 4 * 1024 * 1024;

    /// <summary>The most characters of one text in a replay.</summary>
    public const int MaxTextLength = 4096;

    /// <summary>The most events of one kind in one frame.</summary>
    public const int MaxPerFrame = 4096;

    /// <summary>The replay files' extension.</summary>
    public const string Extension = ".replay";
}

/// <summary>A file that is not a replay this game can read: damaged, cut short, or of another format version.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);

/// <summary>CRC-32 (the polynomial of zip and PNG) of the replay's body, a bit at a time: replays are small.</summary>
public static class ReplayChecksum
{
    /// <summary>The checksum of <paramref name="bytes"/>.</summary>
    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
