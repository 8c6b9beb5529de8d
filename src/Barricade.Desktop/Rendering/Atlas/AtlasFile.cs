using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Xna.Framework;

namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>
/// The packed atlas as a file, written when the package is built so the game need not pack it at
/// every start: the pages' pixels as they go to the device and each picture's place. It carries
/// the key of what it was packed from (the pictures' names and bytes, and the game's version,
/// which covers the generated shapes); a file of another key, or one cut short, is not used.
/// </summary>
internal static class AtlasFile
{
    private static ReadOnlySpan<byte> Magic => "BRCATLS1"u8;

    /// <summary>The key of the atlas pictures of <paramref name="folder"/> as this version packs them.</summary>
    public static byte[] KeyOf(string folder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Magic);
        hash.AppendData(Encoding.UTF8.GetBytes(GameVersion() + "\n"));
        foreach (var name in PictureFiles.AtlasNames(folder))
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder, name + ".png"));
            hash.AppendData(Encoding.UTF8.GetBytes($"{name}\n{bytes.Length}\n"));
            hash.AppendData(bytes);
        }
        return hash.GetHashAndReset();
    }

    public static void Write(string path, AtlasLayout layout, byte[] key)
    {
        var partial = path + ".partial";
        using (var writer = new BinaryWriter(File.Create(partial)))
        {
            writer.Write(Magic);
            writer.Write(key);
            writer.Write(layout.Pages.Count);
            foreach (var page in layout.Pages)
            {
                writer.Write(page.Width);
                writer.Write(page.Height);
                writer.Write(page.Rgba);
            }
            var entries = layout.Entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
            writer.Write(entries.Length);
            foreach (var (name, entry) in entries)
            {
                writer.Write(name);
                writer.Write(entry.Page);
                foreach (var r in new[] { entry.Source, entry.Content, entry.Opaque })
                    foreach (var n in new[] { r.X, r.Y, r.Width, r.Height }) writer.Write(n);
            }
        }
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>The layout the file holds when its key is <paramref name="key"/>; null when it is missing, of another key or damaged.</summary>
    public static AtlasLayout? TryRead(string path, byte[] key)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || !reader.ReadBytes(key.Length).AsSpan().SequenceEqual(key)) return null;
            var pages = new AtlasPage[Count(reader, 64)];
            for (var i = 0; i < pages.Length; i++)
            {
                var (width, height) = (Count(reader, AtlasLayout.PageWidth), Count(reader, AtlasLayout.MaxPageHeight));
                var rgba = new byte[width * height * AtlasPicture.BytesPerPixel];
                reader.BaseStream.ReadExactly(rgba);
                pages[i] = new AtlasPage(width, height, rgba);
            }
            var entries = new (string, AtlasEntry)[Count(reader, 1 << 20)];
            for (var i = 0; i < entries.Length; i++)
            {
                var name = reader.ReadString();
                var page = reader.ReadInt32();
                if (page < 0 || page >= pages.Length) return null;
                entries[i] = (name, new AtlasEntry(page, Rect(reader), Rect(reader), Rect(reader)));
            }
            return AtlasLayout.FromParts(pages, entries);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }

    private static int Count(BinaryReader reader, int max)
    {
        var n = reader.ReadInt32();
        if (n < 0 || n > max) throw new IOException("the packed atlas is damaged");
        return n;
    }

    private static Rectangle Rect(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());

    private static string GameVersion() =>
        typeof(AtlasFile).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
}
