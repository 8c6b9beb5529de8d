using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Desktop.Hosting;

/// <summary>Writes the back buffer, as drawn so far this frame, to a PNG file.</summary>
internal static class ScreenshotWriter
{
    public static void Write(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        // The picture is opaque; blending leaves stray alpha values that would show as holes.
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        var full = Path.GetFullPath(path);
        var tmp = full + ".tmp";
        using (var stream = File.Create(tmp)) texture.SaveAsPng(stream, width, height);
        File.Move(tmp, full, overwrite: true);
    }
}
