/*
 * Checks the sprites of each mode against the PNG files in the game's sprite folder.
 * GameSprites.Of supplies the sprites, TryMeasure finds a picture's size from one file or from
 * numbered strips, and PngSize reads that size from the file header without decoding the image.
 * The proportions are then compared, not the pixel sizes.
 */
using Barricade.Scenes.Art;
using System.Buffers.Binary;
using Barricade.Desktop.Rendering;
using Barricade.Scenes;

namespace Barricade.Tests.Desktop.Rendering;

/// <summary>
/// Every picture the scenes name ships under assets/sprites (whole or in strips), with the shape
/// of the sprite that shows it, so no stand-in shape is left in the game.
/// </summary>
[Collection("ProcessState")]
public class SpriteAssetTests
{
    /// <summary>
    /// A relative limit: for a square sprite, a picture of 102x100 passes and one of 104x100 does
    /// not.
    /// </summary>
    private const float AspectTolerance = 0.03f;

    public static TheoryData<string> Modes => new() { "Classic", "Wave" };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_sprite_of_the_menu_and_battle_has_a_picture_of_its_shape(string mode)
    {
        var sprites = GameSprites.Of(mode);

        // These checks make sure that the list reaches the interface and the animation sprites
        // before it is used; a short list would pass the loop too easily.
        Assert.Contains("ui_panel", sprites.Keys);
        Assert.Contains(AnimationSprites.BossLegRight.name, sprites.Keys);
        Assert.Contains(AnimationSprites.WallFragments[2].name, sprites.Keys);
        Assert.True(sprites.Count > 60, $"only {sprites.Count} sprites found");
        var problems = new List<string>();
        foreach (var sprite in sprites.Values)
        {
            if (!TryMeasure(sprite.name, out var width, out var height)) { problems.Add(sprite.name + ": no picture"); continue; }
            var expected = sprite.Size.X / sprite.Size.Y;
            // The cast keeps the fraction; as integers, 150 / 100 would be 1.
            var actual = width / (float)height;
            if (MathF.Abs(actual / expected - 1f) > AspectTolerance) problems.Add($"{sprite.name}: {width}x{height} for a {sprite.Size} sprite");
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Looks only for the presence of each picture, by name; its shape is not compared here.
    /// </summary>
    [Theory]
    [InlineData(ControlLook.PlateNormal)]
    [InlineData(ControlLook.PlateHover)]
    [InlineData(ControlLook.PlatePressed)]
    [InlineData(ControlLook.PlateDisabled)]
    [InlineData(ControlLook.FocusRingPicture)]
    [InlineData(ControlLook.CardPicture)]
    [InlineData(ControlLook.SliderTrack)]
    [InlineData(ControlLook.SliderHandlePicture)]
    [InlineData(ControlLook.JoystickBasePicture)]
    [InlineData(ControlLook.JoystickKnobPicture)]
    [InlineData("ui_ad_card")]
    public void The_ui_skin_ships_each_picture(string name) => Assert.True(TryMeasure(name, out _, out _), name);

    /// <summary>
    /// A whole picture takes precedence over strips. When neither exists, the result is false and
    /// both sizes are 0.
    /// </summary>
    private static bool TryMeasure(string name, out int width, out int height)
    {
        var folder = GameSprites.Folder;
        width = height = 0;
        var whole = Path.Combine(folder, name + ".png");
        if (File.Exists(whole))
        {
            (width, height) = PngSize(whole);
            return true;
        }
        // Strips stand side by side, so widths add up and the last height counts: 1024, 1024 and
        // 512 wide make 2560. Numbering starts at 0, and the first gap ends the search.
        for (var i = 0; File.Exists(Path.Combine(folder, $"{name}_part{i}.png")); i++)
        {
            var (w, h) = PngSize(Path.Combine(folder, $"{name}_part{i}.png"));
            width += w;
            height = h;
        }
        return width > 0;
    }

    private static (int Width, int Height) PngSize(string path)
    {
        // The 24 bytes are the 8-byte signature, the length and type of the IHDR chunk, then width
        // at 16 and height at 20, both big-endian. A shorter file makes ReadExactly throw.
        Span<byte> header = stackalloc byte[24];
        using var file = File.OpenRead(path);
        file.ReadExactly(header);
        Assert.True(header[..8].SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), path + " is not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }
}
