using System.Diagnostics;
using System.Text;

namespace Barricade.Tests.Desktop;

/// <summary>Runs the built game executable (the copy next to the tests) and collects what it printed.</summary>
internal static class DesktopExecutable
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Barricade.Desktop.dll");

    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        RunIn(timeout, variables => Set(variables, environment), args);

    /// <summary>As <see cref="Run"/>, with the child's environment changed by <paramref name="change"/> (which may remove variables).</summary>
    public static Result RunIn(TimeSpan timeout, Action<IDictionary<string, string?>> change, params string[] args)
    {
        var info = StartInfo(args);
        change(info.Environment);
        var (exitCode, stdout, stderr) = ChildProcess.Run(info, timeout, "The game");
        return new Result(exitCode, stdout, stderr);
    }

    /// <summary>Starts the executable and leaves it running; the caller waits for it or kills it (disposing kills it too).</summary>
    public static Running Start(params string[] args) => new(StartInfo(args));

    /// <summary>As <see cref="Start(string[])"/>, with variables added to the child's environment.</summary>
    public static Running Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = StartInfo(args);
        Set(info.Environment, environment);
        return new(info);
    }

    private static ProcessStartInfo StartInfo(string[] args)
    {
        // The test host runs under the same dotnet the SDK gave us.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { WorkingDirectory = AppContext.BaseDirectory };
        info.ArgumentList.Add(DllPath);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return info;
    }

    private static void Set(IDictionary<string, string?> variables, IReadOnlyDictionary<string, string>? environment)
    {
        if (environment is null) return;
        foreach (var (key, value) in environment) variables[key] = value;
    }

    /// <summary>A game process running in the background, its output collected as it comes.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _stdout = new();
        private readonly StringBuilder _stderr = new();

        public Running(ProcessStartInfo info)
        {
            info.UseShellExecute = false;
            info.RedirectStandardOutput = true;
            info.RedirectStandardError = true;
            info.RedirectStandardInput = true;
            _process = new Process { StartInfo = info };
            _process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_stdout) _stdout.AppendLine(e.Data); };
            _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_stderr) _stderr.AppendLine(e.Data); };
            _process.Start();
            _process.StandardInput.Close();
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        public bool HasExited => _process.HasExited;

        /// <summary>What it printed so far.</summary>
        public string Printed
        {
            get
            {
                lock (_stdout) lock (_stderr) return $"stdout:\n{_stdout}\nstderr:\n{_stderr}";
            }
        }

        /// <summary>Waits for the end; past <paramref name="timeout"/> it is killed and a timeout thrown.</summary>
        public Result WaitForExit(TimeSpan timeout)
        {
            if (!_process.WaitForExit(timeout))
            {
                Kill();
                throw new TimeoutException($"The game did not finish within {timeout.TotalSeconds} s.\n{Printed}");
            }
            _process.WaitForExit(); // drains the output readers
            lock (_stdout) lock (_stderr) return new Result(_process.ExitCode, _stdout.ToString(), _stderr.ToString());
        }

        /// <summary>Ends it at once, as a crash or a power cut would (SIGKILL on Unix), and waits until it is gone.</summary>
        public void Kill()
        {
            if (_process.HasExited) return;
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        public void Dispose()
        {
            Kill();
            _process.Dispose();
        }
    }
}
