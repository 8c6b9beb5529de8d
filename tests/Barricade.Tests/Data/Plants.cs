using System.Diagnostics;
using System.Runtime.InteropServices;
using Barricade.Engine.Storage;

namespace Barricade.Tests.Data;

/// <summary>
/// Hostile things planted at a file's name, each with a place outside the data folder it could
/// lead to, and the check that nothing outside was written and what was planted was never opened.
/// </summary>
internal sealed class Plant
{
    public const string LinkToFile = "link to a file outside";
    public const string LinkToNothing = "link to nothing";
    public const string LinkToDevice = "link to a device";
    public const string Pipe = "pipe";
    public const string Folder = "folder";
    public const string Device = "device";

    public static IReadOnlyList<string> Kinds => [LinkToFile, LinkToNothing, LinkToDevice, Pipe, Folder, Device];

    private const string OutsideText = "outside the data folder";

    private Plant(string kind, string outside)
    {
        Kind = kind;
        Outside = outside;
    }

    public string Kind { get; }

    /// <summary>A folder beside the data folder, where a link leads.</summary>
    public string Outside { get; }

    private string OutsideFile => Path.Combine(Outside, "target");

    /// <summary>Why this kind cannot be planted here, or null.</summary>
    public static string? CannotPlant(string kind)
    {
        if (OperatingSystem.IsWindows()) return "no pipes, devices or plain links in this file system";
        if (kind == Device && !Environment.IsPrivilegedProcess) return "a device node is made only by the superuser";
        return null;
    }

    /// <summary>Plants <paramref name="kind"/> at <paramref name="path"/>; links lead into <paramref name="outside"/>.</summary>
    public static Plant At(string path, string kind, string outside)
    {
        var plant = new Plant(kind, outside);
        Directory.CreateDirectory(outside);
        switch (kind)
        {
            case LinkToFile:
                File.WriteAllText(plant.OutsideFile, OutsideText);
                File.CreateSymbolicLink(path, plant.OutsideFile);
                break;
            case LinkToNothing:
                File.CreateSymbolicLink(path, plant.OutsideFile);
                break;
            case LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case Pipe:
                Assert.Equal(0, mkfifo(path, 0b110_100_100));
                break;
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), OutsideText);
                break;
            case Device:
                using (var mknod = Process.Start("mknod", [path, "c", "1", "3"])) mknod.WaitForExit();
                break;
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
        Assert.Equal(plant.EntryKind, FileEntries.KindOf(path));
        return plant;
    }

    /// <summary>What the planted thing is, seen without following it.</summary>
    public EntryKind EntryKind => Kind switch
    {
        LinkToFile or LinkToNothing or LinkToDevice => EntryKind.Link,
        Pipe => EntryKind.Pipe,
        Folder => EntryKind.Folder,
        _ => EntryKind.Device,
    };

    /// <summary>Nothing outside was written: the file a link leads to is as it was, the missing one still missing.</summary>
    public void AssertOutsideUntouched()
    {
        if (Kind == LinkToFile) Assert.Equal(OutsideText, File.ReadAllText(OutsideFile));
        else Assert.False(File.Exists(OutsideFile), "a file was made outside the data folder");
        Assert.Equal(Kind == LinkToFile ? 1 : 0, Directory.GetFileSystemEntries(Outside).Length);
        Assert.Equal(EntryKind.Device, FileEntries.KindOf("/dev/null"));
    }

    /// <summary>The planted thing, still whole, stands at <paramref name="path"/> (a folder with what it held).</summary>
    public void AssertStandsAt(string path)
    {
        Assert.Equal(EntryKind, FileEntries.KindOf(path));
        if (Kind == Folder) Assert.Equal(OutsideText, File.ReadAllText(Path.Combine(path, "inside")));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
