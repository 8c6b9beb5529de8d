using Barricade.Data;
using Barricade.Engine.Logging;
using Barricade.Engine.Storage;

namespace Barricade.Tests.Data;

/// <summary>Resets the process-wide state and gives each test a data folder and a captured log.</summary>
public abstract class StateTestBase : IDisposable
{
    private protected readonly TempFolder Folder = new();
    private protected readonly CaptureLogSink Capture = new();

    protected StateTestBase()
    {
        ProcessState.Reset();
        Log = new GameLog(new ILogSink[] { Capture });
    }

    private protected GameLog Log { get; }

    private ProgressFile? _progress;

    /// <summary>The test's one save service over its folder, or a new one over <paramref name="store"/>.</summary>
    private protected ProgressFile Progress(SaveStore? store = null) =>
        store is null ? _progress ??= new ProgressFile(new DataFolder(Folder.Path), Log) : new ProgressFile(store, Log);

    /// <summary>Puts a graph into the process-wide fields as a load would.</summary>
    private protected static void SetState(Barricade.Data.SaveData data) => SaveDataCopy.IntoProgressState(data);

    /// <summary>The state as a graph (same records), for comparing with what is on disk.</summary>
    private protected static Barricade.Data.SaveData CurrentState() => SaveDataCopy.FromProgressState();

    public void Dispose()
    {
        ProcessState.Reset();
        Folder.Dispose();
    }
}
