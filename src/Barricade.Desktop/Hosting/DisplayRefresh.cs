using System.Runtime.InteropServices;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// The refresh rate of the display the window is on, asked of the window library (the framework
/// does not tell it); null where the display or the library tells none.
/// </summary>
internal static class DisplayRefresh
{
    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetWindowDisplayIndex(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    /// <summary>Hertz of the display showing <paramref name="window"/>, or null when not known.</summary>
    public static int? Of(IntPtr window)
    {
        if (window == IntPtr.Zero || SdlLibrary.Find() is not { } library) return null;
        try
        {
            var index = SdlLibrary.Function<GetWindowDisplayIndex>(library, "SDL_GetWindowDisplayIndex")(window);
            if (index < 0) return null;
            if (SdlLibrary.Function<GetCurrentDisplayMode>(library, "SDL_GetCurrentDisplayMode")(index, out var mode) != 0) return null;
            return mode.RefreshRate > 0 ? mode.RefreshRate : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
