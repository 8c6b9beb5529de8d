using System.Runtime.InteropServices;
using Barricade.Desktop.Assets;
using Barricade.Engine.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;


namespace Barricade.Desktop.Hosting;

/// <summary>
/// Gives the window the game's icon (assets/icon/barricade.png) through the window library
/// the framework already loaded: the framework itself only offers its own picture. A missing
/// picture or library leaves the default icon and says so in the debug log.
/// </summary>
internal static class WindowIcon
{
    public static string PicturePath => Path.Combine(AssetPaths.Root, "icon", "barricade.png");

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateRgbSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    public static void Apply(GameWindow window, GraphicsDevice device, GameLog log)
    {
        if (!File.Exists(PicturePath) || window.Handle == IntPtr.Zero || WindowLibrary() is not { } library)
        {
            log.Debug("The window keeps the default icon (no icon picture or window library found).");
            return;
        }
        byte[] rgba;
        int width, height;
        using (var texture = Texture2D.FromFile(device, PicturePath))
        {
            (width, height) = (texture.Width, texture.Height);
            rgba = new byte[width * height * 4];
            texture.GetData(rgba);
        }
        var create = Function<CreateRgbSurfaceFrom>(library, "SDL_CreateRGBSurfaceFrom");
        var set = Function<SetWindowIcon>(library, "SDL_SetWindowIcon");
        var free = Function<FreeSurface>(library, "SDL_FreeSurface");
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // Bytes R, G, B, A in memory: the masks of a little-endian 32-bit pixel.
            var surface = create(pinned.AddrOfPinnedObject(), width, height, 32, width * 4, 0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
            if (surface == IntPtr.Zero) return;
            set(window.Handle, surface); // the window keeps its own copy
            free(surface);
        }
        finally
        {
            pinned.Free();
        }
    }

    private static T Function<T>(IntPtr library, string name) where T : Delegate => SdlLibrary.Function<T>(library, name);

    private static IntPtr? WindowLibrary() => SdlLibrary.Find();
}
