/*
 * Tests the round trip between PackedAtlas.Pack, AtlasFile.Write and PackedAtlas.Load on a few of
 * the game's own sprites. The constructor copies them to a temporary folder that belongs to one
 * test, and Dispose deletes it. A test writes the packed file with the key of the folder as it
 * then stands, may alter a picture or the file, and loads. FromFile on the result tells whether
 * the file was used or the pictures were packed again.
 */
using Barricade.Desktop.Rendering.Atlas;

namespace Barricade.Tests.Desktop.Rendering.Atlas;

/// <summary>
/// The atlas packed into a file when the package is built reads back as it was packed, and is
/// used only for the very pictures it was packed from: any change to them, or a damaged file,
/// makes the game pack the pictures itself.
/// </summary>
public sealed class AtlasFileTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "barricade-atlas-file-" + Guid.NewGuid().ToString("N"));
    private string Sprites => Path.Combine(_root, "sprites");
    /// <summary>
    /// Lies beside the sprites folder and not in it, so writing it does not change the folder the
    /// key is taken from.
    /// </summary>
    private string Packed => Path.Combine(_root, PackedAtlas.FileName);

    public AtlasFileTests()
    {
        Directory.CreateDirectory(Sprites);
        // A sprite missing from the game's folder is skipped; the assertion after the loop fails
        // only when none could be copied.
        foreach (var name in new[] { "ZombieHead1", "ui_slider_track", "coin" })
            if (File.Exists(Path.Combine(GameSprites.Folder, name + ".png")))
                File.Copy(Path.Combine(GameSprites.Folder, name + ".png"), Path.Combine(Sprites, name + ".png"));
        Assert.NotEmpty(Directory.GetFiles(Sprites));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void WritePacked()
    {
        var packed = PackedAtlas.Pack(Sprites);
        AtlasFile.Write(Packed, packed.Layout, AtlasFile.KeyOf(Sprites));
    }

    [Fact]
    public void The_file_reads_back_every_page_and_place_as_packed()
    {
        var packed = PackedAtlas.Pack(Sprites);
        AtlasFile.Write(Packed, packed.Layout, AtlasFile.KeyOf(Sprites));

        var loaded = PackedAtlas.Load(Sprites, Packed);

        Assert.True(loaded.FromFile);
        // Comparing the sequences of sizes also compares the number of pages, so the loop below
        // cannot index past the loaded ones.
        Assert.Equal(packed.Layout.Pages.Select(p => (p.Width, p.Height)), loaded.Layout.Pages.Select(p => (p.Width, p.Height)));
        for (var i = 0; i < packed.Layout.Pages.Count; i++)
            Assert.True(packed.Layout.Pages[i].Rgba.AsSpan().SequenceEqual(loaded.Layout.Pages[i].Rgba), $"page {i} differs");
        // Sorted by key on both sides, because the order in which entries are listed may differ
        // without any place being wrong.
        Assert.Equal(packed.Layout.Entries.OrderBy(e => e.Key, StringComparer.Ordinal), loaded.Layout.Entries.OrderBy(e => e.Key, StringComparer.Ordinal));
    }

    public static TheoryData<string> Changes => new() { "picture changed", "picture added", "picture removed", "file cut short", "file of another kind" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_file_that_does_not_match_the_pictures_is_passed_over_and_the_pictures_are_packed(string change)
    {
        WritePacked();
        var first = Directory.GetFiles(Sprites).Order(StringComparer.Ordinal).First();
        switch (change)
        {
            case "picture changed":
                // A PNG ends with a 12-byte IEND chunk, so the 13th byte from the end closes the
                // checksum before it. Name and length stay the same, so the key has to depend on
                // more than those.
                var bytes = File.ReadAllBytes(first);
                bytes[^13] ^= 1; // inside the last chunk's checksum: still a file, no longer the same
                File.WriteAllBytes(first, bytes);
                break;
            case "picture added":
                File.Copy(first, Path.Combine(Sprites, "added.png"));
                break;
            case "picture removed":
                File.Delete(first);
                break;
            case "file cut short":
                using (var file = File.OpenWrite(Packed)) file.SetLength(file.Length / 2);
                break;
            case "file of another kind":
                File.WriteAllBytes(Packed, [1, 2, 3]);
                break;
        }

        var loaded = PackedAtlas.Load(Sprites, Packed);

        Assert.False(loaded.FromFile);
        // The added picture can be found only if Load packed the folder as it is now.
        Assert.Equal(change == "picture added", loaded.Layout.TryFind("added", out _));
    }

    [Fact]
    public void No_file_means_the_pictures_are_packed_at_load()
    {
        var loaded = PackedAtlas.Load(Sprites, Packed);

        Assert.False(loaded.FromFile);
        Assert.True(loaded.Layout.TryFind(Path.GetFileNameWithoutExtension(Directory.GetFiles(Sprites)[0]), out _));
    }
}
