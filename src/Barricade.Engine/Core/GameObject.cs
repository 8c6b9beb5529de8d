namespace Barricade.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a layer (0–31), an active flag, a transform and components.
/// Create objects through <see cref="GameEngine.CreateObject"/>; they belong to the engine's scene.
/// </summary>
public sealed class GameObject
{
    // Exactly as long as the number of components: an object has a few, set up once, and a list's
    // spare room and its own object would be most of what the storage costs.
    private Behaviour[] _components = [];
    private bool _activeSelf = true;
    // Kept up to date by the engine whenever an own flag, a parent or a destroy changes it, so the
    // frame loops' check of every component reads one field instead of walking the parents.
    private bool _activeInHierarchy = true;
    private bool _isDestroyed;
    private byte _layer;

    internal GameObject(GameEngine engine, string name)
    {
        Engine = engine;
        this.name = name;
        transform = new Transform(this);
    }

    /// <summary>The engine the object lives in.</summary>
    public GameEngine Engine { get; }

    /// <summary>The object's name.</summary>
    public string name { get; set; }

    /// <summary>The tag the game finds objects by ("Player", "GameController", ...). Empty when untagged.</summary>
    public string tag { get; set; } = "";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
            if (_layer == value) return;
            _layer = (byte)value;
            // The physics grid keeps colliders apart by layer, so it files this object's again.
            Engine.Physics.OnLayerChanged(this);
        }
    }

    /// <summary>The object's placement.</summary>
    public Transform transform { get; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Behaviour> components => _components;

    // The array itself, for engine loops (no interface calls). Adding a component replaces it.
    internal Behaviour[] ComponentArray => _components;

    /// <summary>Creation order across the engine.</summary>
    internal long Order { get; set; }

    /// <summary>Destroyed: true from the end of the frame in which <c>Destroy</c> was called.</summary>
    public bool IsDestroyed
    {
        get => _isDestroyed;
        internal set
        {
            _isDestroyed = value;
            if (!value || !_activeInHierarchy) return;
            _activeInHierarchy = false;
            RefreshComponents();
        }
    }

    internal bool DestroyPending { get; set; }

    /// <summary>Kept alive across scene loads.</summary>
    internal bool KeepOnLoad { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and all of its parents are active.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    private void RefreshComponents()
    {
        var components = _components;
        for (var i = 0; i < components.Length; i++) components[i].RefreshActiveAndEnabled();
    }

    /// <summary>The hierarchy-active state worked out from the own flag and the parent's cached state.</summary>
    internal bool ComputeActiveInHierarchy()
    {
        if (_isDestroyed || !_activeSelf) return false;
        var parent = transform.parent;
        return parent is null || parent.gameObject._activeInHierarchy;
    }

    /// <summary>
    /// Brings the cached state of this object and everything below it up to date after its own
    /// flag or its parent changed. Children with their own flag off were and stay inactive.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var now = ComputeActiveInHierarchy();
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        RefreshComponents();
        // Read afresh each turn: a callback may attach or detach children.
        for (var i = 0; i < transform.ChildList.Length; i++)
        {
            var child = transform.ChildList[i].gameObject;
            if (child._activeSelf) child.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Sets the own active flag; components below are enabled or disabled accordingly.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var wasActive = activeInHierarchy;
        _activeSelf = value;
        Engine.OnHierarchyActivityMaybeChanged(this, wasActive);
    }

    /// <summary>
    /// Whether a collider was ever attached; never cleared (a destroyed one stays in the list).
    /// A moved object without one has nothing to tell the physics world, and a posed figure moves
    /// its pictures every frame: the flag spares reading their component lists.
    /// </summary>
    internal bool HasColliders { get; private set; }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Behaviour, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds a component instance built by the caller.</summary>
    public T AddComponent<T>(T component) where T : Behaviour
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Behaviour component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Object '{name}' is destroyed.");
        ArgumentNullException.ThrowIfNull(component);
        if (component.gameObject is not null)
            throw new InvalidOperationException($"The component is already attached to '{component.gameObject.name}'.");
        component.gameObject = this;
        var grown = new Behaviour[_components.Length + 1];
        _components.CopyTo(grown, 0);
        grown[^1] = component;
        _components = grown;
        component.RefreshActiveAndEnabled();
        if (component is Physics.Collider2D)
        {
            HasColliders = true;
            transform.MarkHoldsColliders();
        }
        Engine.RegisterComponent(component);
    }

    /// <summary>The first component assignable to <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    /// <summary>Whether a component of the type is present.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first component of the type on this object or any descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject obj, List<T> into, bool inactive)
        {
            if (!inactive && !obj.activeInHierarchy) return;
            foreach (var c in obj._components)
                if (c is T match && !c.IsDestroyed) into.Add(match);
            var children = obj.transform.children;
            for (var i = 0; i < children.Count; i++) Collect(children[i].gameObject, into, inactive);
        }
    }

    /// <summary>Whether the object carries the tag.</summary>
    public bool CompareTag(string value) => tag == value;

    /// <inheritdoc />
    public override string ToString() => name;
}
