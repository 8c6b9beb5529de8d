using System.Runtime.InteropServices;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// Keeps the ALSA sound library's own error lines off the console. Without a sound device the
/// audio library's device probe makes ALSA print a handful of lines to standard error through
/// its default handler; the game already says once in its log that it runs silent, so those
/// lines only alarm. On Linux only, and nothing happens where ALSA is not installed.
/// </summary>
internal static class AlsaQuiet
{
    // ALSA's handler takes printf-style arguments after these; ignoring them is safe for the caller.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    // Held for the whole process: ALSA keeps the pointer.
    private static readonly ErrorHandler Ignore = (_, _, _, _, _) => { };

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(IntPtr handler);

    /// <summary>Installs the silent handler; call before the sound device is first opened.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(Marshal.GetFunctionPointerForDelegate(Ignore));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No ALSA here: then it prints nothing either.
        }
    }
}
