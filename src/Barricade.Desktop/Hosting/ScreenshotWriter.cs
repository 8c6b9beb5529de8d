using Barricade.Engine.Storage;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Desktop.Hosting;

/// <summary>Writes the back buffer, as drawn so far this frame, to a PNG file.</summary>
internal static class ScreenshotWriter
{
    /// <summary>
    /// Writes the picture whole (a temporary file beside it, then one rename). A link, pipe, device
    /// or folder at <paramref name="path"/> is refused with an <see cref="IOException"/>, untouched.
    /// </summary>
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
        WholeFileWriter.Default.Write(Path.GetFullPath(path), stream => texture.SaveAsPng(stream, width, height), OddTarget.Refuse);
    }
}
