using System.Collections.Immutable;
using System.Buffers.Binary;
using System.Text;

namespace Barricade.ArtGen.Raster;

/// <summary>
/// The two icon containers desktop systems want, both holding PNG pictures as they are:
/// Windows' ICO (a directory of images) and macOS's ICNS (typed chunks, one per size and density).
/// </summary>
internal static class IconFiles
{
    /// <summary>An ICO file of the given PNG pictures, each square of its size (at most 256).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int header = 6, entry = 16;
        using var file = new MemoryStream();
        var head = new byte[header + entry * pictures.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)pictures.Count);
        var offset = head.Length;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(pictures), "An ICO picture is 1 to 256 pixels.");
            var e = head.AsSpan(header + entry * i);
            e[0] = e[1] = (byte)(size == 256 ? 0 : size); // 0 means 256
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(e[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(e[12..], (uint)offset);
            offset += png.Length;
        }
        file.Write(head);
        foreach (var (_, png) in pictures) file.Write(png);
        return file.ToArray();
    }

    /// <summary>The ICNS chunk types for PNG pictures: (type, pixels).</summary>
    public static readonly ImmutableArray<(string Type, int Pixels)> IcnsChunks =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), // the same sizes for double-density screens
    ];

    /// <summary>An ICNS file with every chunk of <see cref="IcnsChunks"/>, each taking the PNG of its pixel size.</summary>
    public static byte[] Icns(Func<int, byte[]> pngOfSize)
    {
        using var body = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        foreach (var (type, pixels) in IcnsChunks)
        {
            var png = pngOfSize(pixels);
            body.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteUInt32BigEndian(length, (uint)(png.Length + 8));
            body.Write(length);
            body.Write(png);
        }
        using var file = new MemoryStream();
        file.Write("icns"u8);
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)(body.Length + 8));
        file.Write(length);
        body.Position = 0;
        body.CopyTo(file);
        return file.ToArray();
    }
}
