namespace Barricade.Tests.Proof;

/// <summary>
/// Where the storage faults can be made. A full file system needs a small one of its own; a
/// read-only folder needs one that refuses this process, which for the superuser means a
/// read-only mount. `bash .ci/run` mounts both as root and names them in these variables.
/// </summary>
internal static class FaultFolders
{
    /// <summary>A small file system (64 KiB) the tests may fill.</summary>
    public const string TinyVariable = "BARRICADE_TINY_FS";

    /// <summary>A writable file system, and a read-only view of the same files.</summary>
    public const string WritableVariable = "BARRICADE_RW_FS";
    public const string ReadOnlyViewVariable = "BARRICADE_RO_VIEW";

    public const string HowToGetThem = "bash .ci/run mounts them when run as root";

    /// <summary>An empty folder on the small file system, or null with the reason.</summary>
    public static string? Tiny(out string? why)
    {
        why = null;
        if (Environment.GetEnvironmentVariable(TinyVariable) is not { Length: > 0 } root || !Directory.Exists(root))
        {
            why = $"no small file system to fill: {TinyVariable} is not set ({HowToGetThem})";
            return null;
        }
        foreach (var entry in Directory.GetFileSystemEntries(root))
        {
            if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
        var folder = Path.Combine(root, "Barricade");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// A folder prepared through <paramref name="prepare"/> (given a writable path), then the path
    /// at which the same folder refuses writes; null with the reason when it cannot be had.
    /// </summary>
    public static string? ReadOnly(Action<string> prepare, out Action restore, out string? why)
    {
        why = null;
        restore = () => { };
        if (!IsSuperuser() && !OperatingSystem.IsWindows())
        {
            // Permissions stop an ordinary user.
            var folder = Path.Combine(Path.GetTempPath(), "barricade-ro-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            prepare(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            restore = () =>
            {
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                Directory.Delete(folder, recursive: true);
            };
            return folder;
        }
        var writable = Environment.GetEnvironmentVariable(WritableVariable);
        var view = Environment.GetEnvironmentVariable(ReadOnlyViewVariable);
        if (writable is not { Length: > 0 } || view is not { Length: > 0 } || !Directory.Exists(writable) || !Directory.Exists(view))
        {
            why = $"running as the superuser, whom folder permissions do not stop, and no read-only mount: {WritableVariable} and {ReadOnlyViewVariable} are not set ({HowToGetThem})";
            return null;
        }
        var name = "Barricade-" + Guid.NewGuid().ToString("N");
        var through = Path.Combine(writable, name);
        Directory.CreateDirectory(through);
        prepare(through);
        restore = () => Directory.Delete(through, recursive: true);
        return Path.Combine(view, name);
    }

    private static bool IsSuperuser() => Environment.IsPrivilegedProcess;
}
