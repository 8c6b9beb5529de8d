/*
 * Builds a complete PNG in memory: the signature, then the header, pixel and end chunks, in the
 * order a reader needs. Compress filters and deflates the pixels, and Chunk frames each payload
 * with its length and a checksum looked up in a table built once.
 */
using System.Buffers.Binary;
using System.Collections.Immutable;
using System.IO.Compression;
using System.Text;

namespace Barricade.ArtGen.Raster;

/// <summary>Writes 8-bit RGBA pictures as PNG: one IDAT of zlib data, every row with the "up" filter.</summary>
internal static class PngFile
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly ImmutableArray<uint> CrcTable = [.. BuildCrcTable()];

    /// <summary>
    /// Expects rows from the top down, four bytes per pixel without padding; a shorter array fails
    /// with an index error.
    /// </summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(width, height, rgba));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Compress(int width, int height, byte[] rgba)
    {
        var stride = width * 4;
        using var packed = new MemoryStream();
        // Must be disposed before the result is read, because that writes the last compressed
        // bytes and the zlib checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            for (var y = 0; y < height; y++)
            {
                // Filter 2 ("up"): flat art repeats down the rows, so differences pack well.
                row[0] = 2;
                for (var i = 0; i < stride; i++)
                {
                    var above = y == 0 ? 0 : rgba[(y - 1) * stride + i];
                    // The cast wraps modulo 256, so 10 below 250 is stored as 16, and a decoder
                    // gets 250 + 16 = 266, again 10.
                    row[i + 1] = (byte)(rgba[y * stride + i] - above);
                }
                z.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        s.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // Covers type and data but not the length; the running value passes through both calls and
        // is inverted only at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        s.Write(number);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(int)((crc ^ b) & 0xFF)] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // For n = 128, seven shifts leave 1 and the eighth gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
