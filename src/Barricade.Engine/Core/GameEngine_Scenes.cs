namespace Barricade.Engine.Core;

public sealed partial class GameEngine
{
    private readonly Dictionary<int, Action<GameEngine>> _sceneBuilders = new();
    private int? _requestedScene;

    /// <summary>The index of the loaded scene, or −1 before the first load.</summary>
    public int ActiveSceneIndex { get; private set; } = -1;

    /// <summary>
    /// Raised when a scene is about to replace the current one, with the index of the one coming,
    /// while the old scene's objects are still there.
    /// </summary>
    public event Action<int>? SceneLoading;

    /// <summary>Raised after a scene has been built and awakened.</summary>
    public event Action<int>? SceneLoaded;

    /// <summary>Whether the game asked to close: the host ends the process (exit code 0) after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game once this frame is over; nothing is saved here.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Registers the builder of the scene with the given index.</summary>
    public void RegisterScene(int index, Action<GameEngine> builder) => _sceneBuilders[index] = builder;

    /// <summary>Asks for a scene to replace the current one at the end of this frame.</summary>
    public void LoadScene(int index)
    {
        if (!_sceneBuilders.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene is registered with this index.");
        _requestedScene = index;
    }

    /// <summary>Replaces the current scene at once (used at launch and by tests).</summary>
    public void LoadSceneNow(int index)
    {
        if (!_sceneBuilders.TryGetValue(index, out var builder))
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene is registered with this index.");
        _requestedScene = null;
        SceneLoading?.Invoke(index);
        foreach (var obj in _objects.ToArray())
            if (obj.transform.parent is null && !obj.KeepOnLoad) DestroyNow(obj);
        // Destroys asked for before or during the unload still happen (kept objects included).
        DrainDestroyQueue();
        _delayedDestroys.RemoveAll(static d => d.Obj.IsDestroyed);
        Compact();
        Physics.ResetContacts();
        ActiveSceneIndex = index;
        // A key held across the load was meant for the scene before: it acts after a new press.
        Input.SwallowHeld();
        Build(() => builder(this));
        SceneLoaded?.Invoke(index);
    }

    private void LoadRequestedScene()
    {
        // No lambda here: a captured index would cost a closure every frame, load or not.
        if (_requestedScene is not { } index) return;
        try
        {
            LoadSceneNow(index);
        }
        catch (Exception ex)
        {
            LogFailure(ex, null, $"loading scene {index}");
        }
    }
}
