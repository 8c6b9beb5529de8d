using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Barricade.Engine.Storage;

/// <summary>
/// The few file-system calls .NET does not offer, through the runtime's own portable native
/// library (shipped with every .NET on Linux and macOS, with one layout and one set of mode bits
/// on every system): the status of a name without following a link, the status of an open file,
/// and flushing a folder to the disk. Each answers null or false when the call is not at hand.
/// </summary>
internal static unsafe class UnixFiles
{
    private const string Library = "libSystem.Native";

    // The status record begins with two 32-bit fields, flags then mode; the rest is not read.
    // Room for the whole record, whatever its length in this runtime.
    private const int StatusBytes = 512;
    private const int ModeOffset = 4;

    private const int TypeMask = 0xF000;
    private const int TypePipe = 0x1000;
    private const int TypeCharDevice = 0x2000;
    private const int TypeFolder = 0x4000;
    private const int TypeBlockDevice = 0x6000;
    private const int TypeRegular = 0x8000;
    private const int TypeLink = 0xA000;
    private const int TypeSocket = 0xC000;

    private const int NoSuchEntry = 2; // ENOENT on Linux and macOS
    private const int NotAFolder = 20; // ENOTDIR: a part of the path is a file

    private const int OpenReadOnly = 0x0000;
    private const int OpenCloseOnExec = 0x0010;

    [DllImport(Library, EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte* status);

    [DllImport(Library, EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static extern int FStat(SafeFileHandle file, byte* status);

    [DllImport(Library, EntryPoint = "SystemNative_Open", SetLastError = true)]
    private static extern nint Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport(Library, EntryPoint = "SystemNative_FSync", SetLastError = true)]
    private static extern int FSync(nint file);

    [DllImport(Library, EntryPoint = "SystemNative_Close", SetLastError = true)]
    private static extern int Close(nint file);

    /// <summary>The kind of the name itself (a link is not followed), or null when the call is not at hand.</summary>
    public static EntryKind? KindOf(string path)
    {
        var status = stackalloc byte[StatusBytes];
        try
        {
            if (LStat(path, status) == 0) return FromMode(*(int*)(status + ModeOffset));
        }
        catch (Exception ex) when (IsMissingCall(ex))
        {
            return null;
        }
        return Marshal.GetLastPInvokeError() is NoSuchEntry or NotAFolder ? EntryKind.Missing : EntryKind.Unknown;
    }

    /// <summary>The kind of an open file, or null when the call is not at hand.</summary>
    public static EntryKind? KindOf(SafeFileHandle handle)
    {
        var status = stackalloc byte[StatusBytes];
        try
        {
            return FStat(handle, status) == 0 ? FromMode(*(int*)(status + ModeOffset)) : EntryKind.Unknown;
        }
        catch (Exception ex) when (IsMissingCall(ex))
        {
            return null;
        }
    }

    /// <summary>Flushes a folder's entries (a rename in it) to the disk; false when that could not be done.</summary>
    public static bool FlushFolder(string folder)
    {
        try
        {
            var handle = Open(folder, OpenReadOnly | OpenCloseOnExec, 0);
            if (handle < 0) return false;
            var flushed = FSync(handle) == 0;
            Close(handle);
            return flushed;
        }
        catch (Exception ex) when (IsMissingCall(ex))
        {
            return false;
        }
    }

    private static EntryKind FromMode(int mode) => (mode & TypeMask) switch
    {
        TypeRegular => EntryKind.RegularFile,
        TypeLink => EntryKind.Link,
        TypeFolder => EntryKind.Folder,
        TypePipe => EntryKind.Pipe,
        TypeCharDevice or TypeBlockDevice => EntryKind.Device,
        TypeSocket => EntryKind.Socket,
        _ => EntryKind.Unknown,
    };

    private static bool IsMissingCall(Exception ex) => ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException;
}
