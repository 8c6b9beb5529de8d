using System.Diagnostics;

namespace Barricade.Tests.Desktop;

/// <summary>Runs the built game executable (the copy next to the tests) and collects what it printed.</summary>
internal static class DesktopExecutable
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Barricade.Desktop.dll");

    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        // The test host runs under the same dotnet the SDK gave us.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { WorkingDirectory = AppContext.BaseDirectory };
        info.ArgumentList.Add(DllPath);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        if (environment is not null)
            foreach (var (key, value) in environment) info.Environment[key] = value;
        var (exitCode, stdout, stderr) = ChildProcess.Run(info, timeout, "The game");
        return new Result(exitCode, stdout, stderr);
    }
}
