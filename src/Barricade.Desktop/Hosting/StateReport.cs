using System.Text.Json.Nodes;
using Barricade.Desktop.Input.Virtual;
using Barricade.Simulation;
using GameEngine = Barricade.Engine.Core.GameEngine;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// The <c>--report-state</c> file: after every frame one line of JSON, <c>{"frame": N, "state":
/// {...}, "rumble": [[low, high], ...]}</c>, with what the engine shows (<see cref="SessionState"/>)
/// and the rumble requests the scripted pad received in that frame. Tests of the real window read it.
/// </summary>
internal sealed class StateReport : IDisposable
{
    private readonly StreamWriter _writer;
    private int _arrivalsWritten;

    private StateReport(StreamWriter writer) => _writer = writer;

    /// <summary>Opens (or empties) the file; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public static StateReport Create(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { } folder) Directory.CreateDirectory(folder);
        return new StateReport(new StreamWriter(full, append: false) { AutoFlush = false });
    }

    /// <summary>Writes the line of <paramref name="frame"/>.</summary>
    public void Write(int frame, GameEngine engine, ScriptedPad? pad)
    {
        var rumble = new JsonArray();
        if (pad is not null)
        {
            for (; _arrivalsWritten < pad.Arrivals.Count; _arrivalsWritten++)
            {
                var arrival = pad.Arrivals[_arrivalsWritten];
                rumble.Add(new JsonArray(MathF.Round(arrival.Low, 3), MathF.Round(arrival.High, 3)));
            }
        }
        var line = new JsonObject { ["frame"] = frame, ["state"] = SessionState.Read(engine), ["rumble"] = rumble };
        _writer.WriteLine(line.ToJsonString());
    }

    public void Dispose() => _writer.Dispose();
}
