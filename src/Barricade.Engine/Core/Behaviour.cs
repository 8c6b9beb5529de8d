using System.Collections;
using System.Numerics;
using Barricade.Engine.Physics;
using Barricade.Engine.Routines;

namespace Barricade.Engine.Core;

/// <summary>
/// The base of every component. The engine calls, for each component:
/// <list type="number">
/// <item><c>Awake</c> once, when the component's object is first active: at creation for an active
/// object, at activation for one created inactive (or under an inactive parent). Objects built
/// inside <c>GameEngine.Build</c>, a scene load or an <c>Instantiate</c> are awakened when the whole
/// build is finished, in creation order, so Awake sees every field the builder set.</item>
/// <item><c>OnEnable</c> right after Awake (when enabled) and whenever the component or its object is enabled again.</item>
/// <item><c>Start</c> once, in step 2 of the first frame in which it is enabled and active, before
/// any <c>FixedUpdate</c> or <c>Update</c> of it. A copy made during an Update starts in the next
/// frame, after its creator has set it up; one made during a Start starts in the same step.</item>
/// <item><c>ReadDevices</c> each frame, after the Starts and before the physics steps: where keys
/// and pad are turned into what the physics steps and the Updates act on, so a press acts in the
/// frame that holds it.</item>
/// <item><c>FixedUpdate</c> each physics step (0.02 s of game time), then contact callbacks
/// <c>OnTriggerEnter2D</c> / <c>OnCollisionEnter2D</c> for contacts that began in that step.</item>
/// <item><c>Update</c> each frame, after UI events; then timed routines resume.</item>
/// <item><c>OnDisable</c> when disabled, deactivated or destroyed; <c>OnDestroy</c> when destroyed
/// (at the end of the frame in which <c>Destroy</c> was called, or when its scene unloads), after
/// the OnDisable of every component of the object. Routines of an object end when it is
/// deactivated or destroyed.</item>
/// </list>
/// Components run in creation order. An exception thrown by any callback is written to the
/// error log with its stack and the frame goes on with the next callback.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    private bool _isDestroyed;
    // Enabled, not destroyed and the object active in the hierarchy, kept up to date whenever one
    // of them changes: the frame loops check every component and then read only the component.
    private bool _activeAndEnabled;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject { get; internal set; } = null!;

    /// <summary>The transform of the component's object.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The engine that runs this component.</summary>
    public GameEngine Engine => gameObject.Engine;

    /// <summary>Creation order across the engine; components run in this order.</summary>
    internal long Order { get; set; }

    internal bool Awoken { get; set; }
    internal bool Started { get; private set; }

    /// <summary>The frame callbacks the component's type overrides (see <see cref="FrameCallbacks"/>).</summary>
    internal FrameListKind Overrides { get; set; }

    // The frame lists the component is in; kept here so joining and leaving need no search.
    private FrameListKind _inLists;

    internal bool IsIn(FrameListKind list) => (_inLists & list) != 0;

    internal void SetIn(FrameListKind list, bool member) => _inLists = member ? _inLists | list : _inLists & ~list;

    /// <summary>Marks the component started; from now on it is called each frame while it takes part.</summary>
    internal void MarkStarted()
    {
        Started = true;
        if (_activeAndEnabled) Engine.JoinFrameLists(this);
    }
    internal bool EnabledCallbackDone { get; set; }
    internal bool IsDestroyed
    {
        get => _isDestroyed;
        set
        {
            _isDestroyed = value;
            RefreshActiveAndEnabled();
        }
    }

    /// <summary>Works out <see cref="isActiveAndEnabled"/> again after one of its parts changed.</summary>
    internal void RefreshActiveAndEnabled()
    {
        var now = _enabled && !_isDestroyed && gameObject is not null && gameObject.activeInHierarchy;
        if (now == _activeAndEnabled) return;
        _activeAndEnabled = now;
        OnTakingPartChanged();
        if (!Started || Overrides == FrameListKind.None) return;
        if (now) Engine.JoinFrameLists(this);
        else Engine.LeaveFrameLists(this);
    }

    /// <summary>Called by the engine right after <see cref="isActiveAndEnabled"/> changed.</summary>
    internal virtual void OnTakingPartChanged() { }

    /// <summary>Whether the component takes part in the frame (Start, Update, FixedUpdate).</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshActiveAndEnabled();
            // A component not yet attached (set up in an initializer) only records the flag.
            if (gameObject is not null) Engine.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _activeAndEnabled;

    /// <summary>Called once when the object first becomes active.</summary>
    public virtual void Awake() { }
    /// <summary>Called after Awake and whenever the component becomes enabled and active again.</summary>
    public virtual void OnEnable() { }
    /// <summary>Called once before the component's first Update.</summary>
    public virtual void Start() { }
    /// <summary>Called each frame.</summary>
    public virtual void Update() { }
    /// <summary>
    /// Called each frame before the physics steps, to apply device input (moving, firing) in the
    /// frame it is read. Nothing that changes the time scale belongs here: this frame's time is
    /// already taken at the old scale, and the physics steps would run at it.
    /// </summary>
    public virtual void ReadDevices() { }
    /// <summary>Called each physics step.</summary>
    public virtual void FixedUpdate() { }
    /// <summary>A trigger contact began with <paramref name="other"/>.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>A solid contact began.</summary>
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    /// <summary>Called when the component stops taking part (disabled, deactivated, destroyed).</summary>
    public virtual void OnDisable() { }
    /// <summary>Called when the component is destroyed.</summary>
    public virtual void OnDestroy() { }

    /// <summary>The engine's clock.</summary>
    protected GameTime Time => Engine.Time;

    /// <summary>Another component of the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops one routine of this component.</summary>
    public void StopCoroutine(Coroutine routine) => Engine.Routines.Stop(routine);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines() => Engine.Routines.StopAll(this);

    /// <summary>Builds a copy of <paramref name="template"/> at a position and rotation.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        Engine.Instantiate(template, position, rotation);

    /// <summary>Destroys an object at the end of this frame.</summary>
    public void Destroy(GameObject obj) => Engine.Destroy(obj);

    /// <summary>Destroys an object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(GameObject obj, float seconds) => Engine.Destroy(obj, seconds);

    /// <summary>Keeps an object (a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject obj) => Engine.DontDestroyOnLoad(obj);
}
