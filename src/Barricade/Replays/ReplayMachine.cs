using System.Reflection;
using System.Runtime.InteropServices;

namespace Barricade.Replays;

/// <summary>The game version and the machine a replay is recorded or played on.</summary>
public static class ReplayMachine
{
    /// <summary>This game's version (with its build's commit when it has one).</summary>
    public static string GameVersion { get; } =
        typeof(ReplayMachine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(ReplayMachine).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>The operating system's family.</summary>
    public static string Platform { get; } =
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsMacOS() ? "macOS" : RuntimeInformation.OSDescription;

    /// <summary>The processor architecture the process runs as.</summary>
    public static string Architecture { get; } = RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>Whether the vector maths may fuse a multiply and an add (x86 FMA, or Arm's fused instructions).</summary>
    public static bool FusedMultiplyAdd { get; } =
        System.Runtime.Intrinsics.X86.Fma.IsSupported || System.Runtime.Intrinsics.Arm.AdvSimd.IsSupported;

    /// <summary>Whether a replay was recorded on a platform, processor and maths like this one's.</summary>
    public static bool Matches(ReplayHeader header) =>
        header.Platform == Platform && header.Architecture == Architecture && header.FusedMultiplyAdd == FusedMultiplyAdd;
}
