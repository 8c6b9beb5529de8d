using System.Numerics;
using Barricade.Engine.Physics;

namespace Barricade.Engine.Core;

public sealed partial class GameEngine
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Behaviour> _components = new();
    private readonly ComponentsByType _byType = new();
    // The started components taking part whose types override Update, FixedUpdate or ReadDevices, in creation order.
    private readonly FrameList _updaters = new(FrameListKind.Update);
    private readonly FrameList _fixedUpdaters = new(FrameListKind.FixedUpdate);
    private readonly FrameList _deviceReaders = new(FrameListKind.ReadDevices);
    private readonly FrameCallbacks _frameCallbacks = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _pendingActivation = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<(GameObject Obj, double DueAt)> _delayedDestroys = new();
    private long _nextOrder;
    private int _buildDepth;
    private bool _flushingActivation;
    private bool _componentsDirty;

    /// <summary>Every live object in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Every live component in creation order.</summary>
    public IReadOnlyList<Behaviour> Components => _components;

    /// <summary>
    /// Every live component of type <typeparamref name="T"/> (or derived from it) in creation
    /// order, as <see cref="Components"/> holds them. The first call for a type walks every
    /// component; from then on the engine keeps the list, so a loop over one kind each frame
    /// costs what that kind costs, not what the whole crowd does.
    /// </summary>
    public IReadOnlyList<T> ComponentsOf<T>() where T : class => _byType.Of<T>(_components);

    /// <summary>Creates an empty active object, optionally under a parent.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new GameObject(this, name) { Order = _nextOrder++ };
        _objects.Add(obj);
        if (parent is not null) obj.transform.SetParent(parent);
        return obj;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with activation held back: objects and components created
    /// inside get Awake and OnEnable when the outermost build finishes, in creation order.
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        _buildDepth++;
        try
        {
            return build();
        }
        finally
        {
            EndBuild();
        }
    }

    private void EndBuild()
    {
        _buildDepth--;
        // A build inside an Awake of the flush joins the running flush rather than starting
        // a second one, which would call OnEnable of the component whose Awake is running.
        if (_buildDepth == 0 && !_flushingActivation) FlushActivation();
    }

    /// <summary>Runs <paramref name="build"/> with activation held back (see <see cref="Build{T}"/>).</summary>
    public void Build(Action build) => Build(() => { build(); return 0; });

    /// <summary>The name every copy of a template gets: the template's name, then "(Clone)".</summary>
    public static string CloneName(Template template) => template.CloneName;

    /// <summary>Builds a copy of a template named <see cref="CloneName"/>, places it, then awakens it.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        _buildDepth++;
        try
        {
            var obj = template.Build(this);
            obj.name = CloneName(template);
            obj.transform.position = position;
            obj.transform.rotation = rotation;
            return obj;
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>Builds a copy of a template named <see cref="CloneName"/> where the template puts it.</summary>
    public GameObject Instantiate(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        _buildDepth++;
        try
        {
            var obj = template.Build(this);
            obj.name = CloneName(template);
            return obj;
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>The first active object with the tag, in creation order; null when none.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in _objects)
            if (!obj.DestroyPending && obj.tag == tag && obj.activeInHierarchy) return obj;
        return null;
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var obj in _objects)
            if (!obj.DestroyPending && obj.tag == tag && obj.activeInHierarchy) found.Add(obj);
        return found;
    }

    /// <summary>The first active object with the name; null when none.</summary>
    public GameObject? Find(string name)
    {
        foreach (var obj in _objects)
            if (!obj.DestroyPending && obj.name == name && obj.activeInHierarchy) return obj;
        return null;
    }

    /// <summary>The first enabled component of the type on an active object; null when none.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && c.isActiveAndEnabled) return match;
        return null;
    }

    /// <summary>Destroys an object and its children at the end of this frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Destroys an object once <paramref name="seconds"/> of game time have passed.</summary>
    public void Destroy(GameObject? obj, float seconds)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (seconds <= 0f) { Destroy(obj); return; }
        _delayedDestroys.Add((obj, Time.frameTimeAsDouble + seconds));
    }

    /// <summary>Keeps an object's root alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.transform;
        while (root.parent is not null) root = root.parent;
        root.gameObject.KeepOnLoad = true;
    }

    /// <summary>A started component takes part again (or for the first time): it joins its frame lists.</summary>
    internal void JoinFrameLists(Behaviour c)
    {
        if ((c.Overrides & FrameListKind.Update) != 0) _updaters.Join(c);
        if ((c.Overrides & FrameListKind.FixedUpdate) != 0) _fixedUpdaters.Join(c);
        if ((c.Overrides & FrameListKind.ReadDevices) != 0) _deviceReaders.Join(c);
    }

    /// <summary>A started component stopped taking part: its frame lists drop it before their next run.</summary>
    internal void LeaveFrameLists(Behaviour c)
    {
        if (c.IsIn(FrameListKind.Update)) _updaters.NoteLeft();
        if (c.IsIn(FrameListKind.FixedUpdate)) _fixedUpdaters.NoteLeft();
        if (c.IsIn(FrameListKind.ReadDevices)) _deviceReaders.NoteLeft();
    }

    internal void RegisterComponent(Behaviour component)
    {
        component.Order = _nextOrder++;
        _components.Add(component);
        component.Overrides = _frameCallbacks.Of(component);
        if (component is Collider2D collider) Physics.Register(collider);
        else if (component is Rigidbody2D body) Physics.Register(body);
        _byType.Added(component);
        if (component.gameObject.activeInHierarchy) QueueActivation(component);
    }
}
