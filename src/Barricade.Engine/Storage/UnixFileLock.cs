using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Barricade.Engine.Storage;

/// <summary>
/// The C library's <c>open</c> and <c>flock</c> on Linux and macOS. .NET's own file streams take an
/// advisory lock of their own when opened unshared, but a switch of the runtime turns that off and
/// a shared open takes a shared lock; the data folder's lock is therefore the system call itself, on
/// a handle opened without any. The numbers of the open flags and error codes differ per system.
/// </summary>
internal sealed class UnixFileLock
{
    private const int LockExclusiveNow = 2 | 4; // LOCK_EX | LOCK_NB, the same on both systems

    private readonly Numbers? _numbers;
    private readonly Func<SafeFileHandle, int> _lockExclusive;

    /// <summary>The calls of the system this process runs on.</summary>
    public static UnixFileLock System => new(null);

    /// <summary>The system's calls, with the lock call replaced (tests make it fail as a file system without locks does).</summary>
    public UnixFileLock(Func<SafeFileHandle, int>? lockExclusive)
    {
        _numbers = Numbers.ForThisSystem();
        _lockExclusive = lockExclusive ?? FlockExclusive;
    }

    /// <summary>Whether the open flags and error codes of this system are known.</summary>
    public bool Supported => _numbers is not null;

    /// <summary>The error code of a file system that keeps no locks (ENOLCK).</summary>
    public int NoLocksError => _numbers!.Value.NoLocks;

    /// <summary>Opens <paramref name="path"/> for the lock: never through a link, never waiting on a pipe; the handle, or the error code.</summary>
    public (SafeFileHandle? Handle, int Error) Open(string path)
    {
        int fd;
        do fd = open(path, _numbers!.Value.OpenFlags);
        while (fd < 0 && Marshal.GetLastPInvokeError() == _numbers.Value.Interrupted);
        if (fd < 0) return (null, Marshal.GetLastPInvokeError());
        return (new SafeFileHandle((IntPtr)fd, ownsHandle: true), 0);
    }

    /// <summary>Locks the file of <paramref name="handle"/> for this process alone, without waiting: 0, or the error code.</summary>
    public int LockExclusive(SafeFileHandle handle) => _lockExclusive(handle);

    /// <summary>Whether <paramref name="error"/> says another process holds the lock (EWOULDBLOCK).</summary>
    public bool IsHeldElsewhere(int error) => error == _numbers!.Value.WouldBlock;

    /// <summary>The system's text for an error code.</summary>
    public string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    private int FlockExclusive(SafeFileHandle handle)
    {
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            var fd = (int)handle.DangerousGetHandle();
            int result;
            do result = flock(fd, LockExclusiveNow);
            while (result != 0 && Marshal.GetLastPInvokeError() == _numbers!.Value.Interrupted);
            return result == 0 ? 0 : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    // Called without O_CREAT, so the variadic mode argument is never read.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    /// <summary>A system's open flags (O_RDWR | O_NOFOLLOW | O_NONBLOCK | O_NOCTTY | O_CLOEXEC) and error codes.</summary>
    private readonly record struct Numbers(int OpenFlags, int WouldBlock, int Interrupted, int NoLocks)
    {
        public static Numbers? ForThisSystem()
        {
            if (OperatingSystem.IsMacOS()) return new Numbers(0x2 | 0x100 | 0x4 | 0x20000 | 0x1000000, 35, 4, 77);
            if (!OperatingSystem.IsLinux()) return null;
            // O_NOFOLLOW is numbered differently on the ARM and POWER families.
            var noFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le ? 0x8000 : 0x20000;
            return new Numbers(0x2 | noFollow | 0x800 | 0x100 | 0x80000, 11, 4, 37);
        }
    }
}
