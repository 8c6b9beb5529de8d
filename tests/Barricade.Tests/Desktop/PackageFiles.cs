/*
 * Runs child programs, unpacks archives and reads executable headers for the package tests. Start
 * is the common way to launch a process, and Unpack uses it for tar. KindOf picks a format by the
 * file's first bytes and reads the rest at fixed offsets in the raw bytes, so a file can be
 * checked on a system that cannot run it. For Mach-O it goes on to MachO, which walks the load
 * commands and passes the signature to IsAdHoc.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;

namespace Barricade.Tests.Desktop;

/// <summary>What the package tests need to look inside an archive and at an executable's header.</summary>
internal static class PackageFiles
{
    public sealed record Run(int ExitCode, string Stdout, string Stderr);

    /// <summary>Runs a program to its end; the environment is replaced whole when one is given.</summary>
    public static Run Start(string program, IEnumerable<string> args, string workingDirectory, TimeSpan timeout,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(program) { WorkingDirectory = workingDirectory };
        // ArgumentList passes each argument as it is, so paths with spaces need no quoting.
        foreach (var arg in args) info.ArgumentList.Add(arg);
        if (environment is not null)
        {
            // ProcessStartInfo starts with a copy of this process's variables; without the Clear
            // they would leak into the child next to the given ones.
            info.Environment.Clear();
            foreach (var (key, value) in environment) info.Environment[key] = value;
        }
        var (exitCode, stdout, stderr) = ChildProcess.Run(info, timeout, program);
        return new Run(exitCode, stdout, stderr);
    }

    /// <summary>Unpacks a .tar.gz (with the system's tar, which keeps the executable bits) or a .zip into <paramref name="into"/>.</summary>
    public static void Unpack(string archive, string into)
    {
        Directory.CreateDirectory(into);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.ExtractToDirectory(archive, into);
            return;
        }
        // Tar runs with the target as its working directory, so both paths should be absolute: a
        // relative one would be looked up inside the target.
        var tar = Start("tar", ["-xzf", archive, "-C", into], into, TimeSpan.FromMinutes(2));
        Assert.True(tar.ExitCode == 0, "tar failed: " + tar.Stderr);
    }

    /// <summary>The CPU an executable is built for and whether it is a program (not a library), read from its header.</summary>
    public sealed record ExecutableKind(string Format, string Cpu, bool IsProgram, bool IsWindowed, bool AdHocSigned);

    private static readonly byte[] ElfMagic = [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    public static ExecutableKind KindOf(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        if (span.StartsWith(ElfMagic))
        {
            var machine = BinaryPrimitives.ReadUInt16LittleEndian(span[18..]);
            var type = BinaryPrimitives.ReadUInt16LittleEndian(span[16..]);
            // Type 2 is an executable at a fixed address and 3 a position-independent one; both
            // are accepted as programs.
            return new ExecutableKind("ELF", machine == 0x3E ? "x86-64" : $"0x{machine:X}", type is 2 or 3, false, false);
        }
        if (span[..2].SequenceEqual("MZ"u8))
        {
            // The field at 0x3C holds the offset of the PE signature. Four signature bytes and a
            // 20-byte file header follow, hence the machine at +4, the characteristics at +22 and
            // the optional header at +24.
            var pe = BinaryPrimitives.ReadInt32LittleEndian(span[0x3C..]);
            var machine = BinaryPrimitives.ReadUInt16LittleEndian(span[(pe + 4)..]);
            var characteristics = BinaryPrimitives.ReadUInt16LittleEndian(span[(pe + 22)..]);
            var optional = pe + 24;
            var subsystem = BinaryPrimitives.ReadUInt16LittleEndian(span[(optional + 68)..]);
            var isDll = (characteristics & 0x2000) != 0;
            // Subsystem 2 is the Windows graphical one; a console program has 3 and would read as
            // not windowed.
            return new ExecutableKind("PE", machine == 0x8664 ? "x86-64" : $"0x{machine:X}", !isDll, subsystem == 2, false);
        }
        // This matches the 64-bit little-endian Mach-O magic only; a universal file holding
        // several CPUs comes out as unknown.
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) == 0xFEEDFACF)
            return MachO(span);
        return new ExecutableKind("unknown", "unknown", false, false, false);
    }

    private static ExecutableKind MachO(ReadOnlySpan<byte> span)
    {
        var cpu = BinaryPrimitives.ReadUInt32LittleEndian(span[4..]);
        var fileType = BinaryPrimitives.ReadUInt32LittleEndian(span[12..]);
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(span[16..]);
        // The load commands start right after the 32-byte header of a 64-bit Mach-O file.
        var offset = 32;
        var adHoc = false;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(span[offset..]);
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
            // Command 0x1D locates the code signature. Its offset, at +8, counts from the start of
            // the file, so the slice is taken from the whole span.
            if (command == 0x1D) adHoc = IsAdHoc(span[BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 8)..])..]);
            offset += size;
        }
        var name = cpu switch { 0x0100000C => "arm64", 0x01000007 => "x86-64", _ => $"0x{cpu:X}" };
        // The windowed flag is set to true for Mach-O without reading anything, so only the PE
        // value tells something about the file.
        return new ExecutableKind("Mach-O", name, fileType == 2, true, adHoc);
    }

    // The signature is a big-endian blob of blobs; the code directory's flags mark an ad-hoc one.
    private static bool IsAdHoc(ReadOnlySpan<byte> signature)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(signature) != 0xFADE0CC0) return false;
        var count = BinaryPrimitives.ReadInt32BigEndian(signature[8..]);
        for (var i = 0; i < count; i++)
        {
            // Index entries are 8 bytes each from byte 12, a type and then an offset from the
            // signature's start: entry 1 has its type at 20 and its offset at 24.
            var type = BinaryPrimitives.ReadUInt32BigEndian(signature[(12 + 8 * i)..]);
            var at = BinaryPrimitives.ReadInt32BigEndian(signature[(16 + 8 * i)..]);
            if (type != 0 || BinaryPrimitives.ReadUInt32BigEndian(signature[at..]) != 0xFADE0C02) continue;
            // The first code directory found decides; its flags are at +12, and bit 0x2 means ad
            // hoc.
            return (BinaryPrimitives.ReadUInt32BigEndian(signature[(at + 12)..]) & 0x2) != 0;
        }
        return false;
    }
}
