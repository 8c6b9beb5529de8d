using System.Runtime.InteropServices;
using Barricade.Desktop.Hosting;

namespace Barricade.Desktop.Input;

/// <summary>
/// Sees each left-button press of the mouse as the window library reports it, between two frames.
/// The mouse is otherwise read as a state once a frame, so a click whose press and release both
/// fall between two readings (a touchpad's tap, a quick click at a capped frame rate) would never
/// show in it. Runs without it where the library or its call cannot be had.
/// </summary>
internal sealed class ClickWatch
{
    // SDL_MOUSEBUTTONDOWN, and the fields of SDL_MouseButtonEvent the watch reads.
    private const uint MouseButtonDown = 0x401;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;
    private const byte LeftButton = 1;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatch(EventFilter filter, IntPtr userdata);

    private readonly object _gate = new();
    // Held here so the collector never frees the callback the library keeps.
    private readonly EventFilter _filter;
    private (int X, int Y)? _press;

    private ClickWatch() => _filter = OnEvent;

    /// <summary>Starts watching the window library's events; null when that cannot be done here.</summary>
    public static ClickWatch? Start()
    {
        try
        {
            if (SdlLibrary.Find() is not { } library) return null;
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)) return null;
            var watch = new ClickWatch();
            Marshal.GetDelegateForFunctionPointer<AddEventWatch>(add)(watch._filter, IntPtr.Zero);
            return watch;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>The window position of the first left press since the last call, if there was one.</summary>
    public (int X, int Y)? TakePress()
    {
        lock (_gate)
        {
            var press = _press;
            _press = null;
            return press;
        }
    }

    private int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == MouseButtonDown && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton)
        {
            var at = (Marshal.ReadInt32(sdlEvent, XOffset), Marshal.ReadInt32(sdlEvent, YOffset));
            lock (_gate) _press ??= at;
        }
        // An event watch's answer is ignored; the event goes on to the framework as before.
        return 1;
    }
}
