/*
 * Compares the atlas with the PNG files it was packed from and checks the shapes the renderer adds
 * to it. The tests get a layout from TextureAtlas.ReadPictures or AtlasShapes.All through
 * AtlasLayout.Pack, and look up entries by name. Premultiplied decodes a file on its own to give
 * the expected pixels, and Differences compares them with the entry's place on its page, gutter
 * included. Pixel is the common way to read a page.
 */
using Barricade.Desktop.Rendering.Atlas;
using StbImageSharp;

namespace Barricade.Tests.Desktop.Rendering.Atlas;

/// <summary>
/// The atlas packed from the sprite folder holds every picture the game draws, pixel for pixel as
/// its file premultiplied, with its edges repeated around it; what it says is transparent or
/// opaque about a picture is true; new pictures join it by being in the folder.
/// </summary>
[Collection("ProcessState")]
public sealed class AtlasTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "barricade-atlas-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only one test creates the folder, so for the others there is nothing to delete.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Every_sprite_the_game_draws_is_in_the_atlas_with_the_pixels_of_its_file()
    {
        var unreadable = new List<string>();
        var layout = AtlasLayout.Pack(TextureAtlas.ReadPictures(null, GameSprites.Folder, unreadable));
        var names = GameSprites.Of("Classic").Keys.Union(GameSprites.Of("Wave").Keys).ToArray();

        Assert.Empty(unreadable);
        // Problems are gathered rather than asserted one at a time, so a single run names every
        // sprite that is wrong.
        var problems = new List<string>();
        var packed = 0;
        foreach (var name in names)
        {
            var file = Path.Combine(GameSprites.Folder, name + ".png");
            if (!File.Exists(file))
            {
                // Only a picture in strips (a background) keeps textures of its own.
                Assert.True(File.Exists(Path.Combine(GameSprites.Folder, name + "_part0.png")), name);
                Assert.False(layout.TryFind(name, out _), name + " is in strips and in the atlas");
                continue;
            }
            if (!layout.TryFind(name, out var entry)) { problems.Add(name + ": not in the atlas"); continue; }
            packed++;
            problems.AddRange(Differences(name, Premultiplied(file), layout.Pages[entry.Page], entry));
        }
        Assert.Empty(problems);
        // Guards against a list of names so short, or so full of strips, that the loop above
        // checks next to nothing.
        Assert.True(packed > 60, $"only {packed} pictures checked");
    }

    [Fact]
    public void The_renderers_own_shapes_are_in_the_atlas()
    {
        var layout = AtlasLayout.Pack(AtlasShapes.All().ToArray());

        Assert.True(layout.TryFind(AtlasShapes.White, out var white));
        Assert.Equal(white.Source, white.Opaque); // wholly opaque, so a bar of it hides what is behind
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, Pixel(layout.Pages[white.Page], white.Source.X, white.Source.Y));
        Assert.True(layout.TryFind(AtlasShapes.Ellipse, out var disc));
        var page = layout.Pages[disc.Page];
        // The disc is solid at its centre and clear at the corner of its rectangle, so a filled
        // square would fail here.
        Assert.Equal(255, Pixel(page, disc.Source.Center.X, disc.Source.Center.Y)[3]);
        Assert.Equal(0, Pixel(page, disc.Source.X, disc.Source.Y)[3]);
        Assert.True(layout.TryFind(AtlasShapes.SoftLine, out var line));
        page = layout.Pages[line.Page];
        // The line fades across its height: the middle row needs more than four times the alpha of
        // the top row. As alpha ends at 255, the top row can have 63 at most.
        Assert.True(Pixel(page, line.Source.X, line.Source.Center.Y)[3] > 4 * Pixel(page, line.Source.X, line.Source.Y)[3]);
    }

    [Fact]
    public void A_picture_put_in_the_folder_joins_the_atlas_and_strips_and_broken_files_do_not()
    {
        Directory.CreateDirectory(_folder);
        File.Copy(Path.Combine(GameSprites.Folder, "ZombieHead1.png"), Path.Combine(_folder, "coach_portrait.png"));
        // The content is a readable picture, so it can only be the strip name that keeps it out.
        // The list of unreadable files must also not mention it.
        File.Copy(Path.Combine(GameSprites.Folder, "ui_slider_track.png"), Path.Combine(_folder, "Wide_part0.png"));
        File.WriteAllBytes(Path.Combine(_folder, "broken.png"), [1, 2, 3, 4, 5]);
        var unreadable = new List<string>();

        var layout = AtlasLayout.Pack(TextureAtlas.ReadPictures(null, _folder, unreadable));

        Assert.Equal(["broken"], unreadable);
        Assert.True(layout.TryFind("coach_portrait", out var entry));
        Assert.Empty(Differences("coach_portrait", Premultiplied(Path.Combine(_folder, "coach_portrait.png")), layout.Pages[entry.Page], entry));
        Assert.False(layout.TryFind("Wide_part0", out _));
        Assert.False(layout.TryFind("Wide", out _));
        // ReadPictures adds the renderer's own shapes to whatever the folder holds.
        Assert.True(layout.TryFind(AtlasShapes.White, out _));
    }

    /// <summary>Decodes a PNG and premultiplies it as the framework does for a texture it loads (rounding down).</summary>
    private static ImageResult Premultiplied(string file)
    {
        // Asking for four components gives four bytes a pixel whatever the PNG stores, which the
        // loop below and the offsets in Differences rely on.
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        // Changes the decoded data in place and leaves alpha alone. Integer division drops the
        // fraction: a colour of 200 at alpha 128 gives 25600 / 255, stored as 100.
        for (var i = 0; i < image.Data.Length; i += 4)
            for (var c = 0; c < 3; c++) image.Data[i + c] = (byte)(image.Data[i + c] * image.Data[i + 3] / 255);
        return image;
    }

    /// <summary>
    /// Yields nothing when the entry matches its file. A wrong size or the first wrong pixel ends
    /// the comparison, so one bad picture does not flood the list.
    /// </summary>
    private static IEnumerable<string> Differences(string name, ImageResult image, AtlasPage page, AtlasEntry entry)
    {
        if (entry.Source.Width != image.Width || entry.Source.Height != image.Height)
        {
            yield return $"{name}: {entry.Source.Width}x{entry.Source.Height} in the atlas, {image.Width}x{image.Height} in its file";
            yield break;
        }
        // The gutter, one pixel round the picture, repeats the nearest edge pixel.
        for (var y = -1; y <= image.Height; y++)
        for (var x = -1; x <= image.Width; x++)
        {
            // Clamping turns a gutter position into the edge pixel it must repeat: (-1, 5) expects
            // the pixel at (0, 5), and (-1, -1) the one at (0, 0).
            var sx = Math.Clamp(x, 0, image.Width - 1);
            var sy = Math.Clamp(y, 0, image.Height - 1);
            var expected = image.Data.AsSpan((sy * image.Width + sx) * 4, 4);
            var actual = Pixel(page, entry.Source.X + x, entry.Source.Y + y);
            if (!expected.SequenceEqual(actual)) { yield return $"{name}: pixel ({x}, {y}) differs"; yield break; }
            // Gutter pixels are left out of the transparency check, since they lie outside the
            // content and yet may repeat a visible edge.
            var inside = x >= 0 && y >= 0 && x < image.Width && y < image.Height;
            if (inside && !entry.Content.Contains(entry.Source.X + x, entry.Source.Y + y) && actual[3] != 0)
            { yield return $"{name}: pixel ({x}, {y}) outside its content is not transparent"; yield break; }
            if (entry.Opaque.Contains(entry.Source.X + x, entry.Source.Y + y) && actual[3] != 255)
            { yield return $"{name}: pixel ({x}, {y}) inside its opaque part is not opaque"; yield break; }
        }
        if (!entry.Source.Contains(entry.Content)) yield return $"{name}: its content leaves the picture";
        // An entry may have no opaque part, and an empty rectangle need not lie within the
        // picture. The content gets no such exception.
        if (!entry.Opaque.IsEmpty && !entry.Source.Contains(entry.Opaque)) yield return $"{name}: its opaque part leaves the picture";
    }

    /// <summary>
    /// Rows follow each other without padding, four bytes a pixel: on a page 512 wide, (3, 2)
    /// starts at byte (2 * 512 + 3) * 4 = 4108.
    /// </summary>
    private static byte[] Pixel(AtlasPage page, int x, int y) => page.Rgba.AsSpan((y * page.Width + x) * 4, 4).ToArray();
}
