using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

/// <summary>
/// 2D queries and contacts over a spatial grid. Every query takes a layer mask (bit n set: layer n
/// is found) and never finds disabled colliders or colliders of inactive objects. Order rules:
/// rays report nearest first, ties going to the collider created first; overlap queries prefer or
/// list colliders in creation order. Neither depends on where colliders sit in the grid.
/// Objects may be moved at any time (physics steps, frames, routines): a query made right after a
/// move sees the collider at its new place. Queries allocate nothing except the <c>...All</c>
/// variants, which return a new array.
/// </summary>
public sealed partial class Physics2D
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The default side of a grid cell in world units (a few figures wide).</summary>
    public const float DefaultCellSize = 2f;

    private readonly GameEngine _engine;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _changed = new();
    private readonly SpatialGrid _grid = new(DefaultCellSize);
    private ShapeProxy[] _proxies = new ShapeProxy[64];
    private int _nextId;
    private int _nextContactId;

    internal Physics2D(GameEngine engine) => _engine = engine;

    /// <summary>Colliders registered (live or not).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>
    /// Side of a grid cell in world units. Cells about the size of the common colliders keep
    /// queries cheapest; results never depend on it.
    /// </summary>
    public float CellSize
    {
        get => _grid.CellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The cell size must be a positive number.");
            _grid.Clear();
            _grid.SetCellSize(value);
            foreach (var c in _colliders)
            {
                c.Placement = GridPlacement.None;
                Enqueue(c);
            }
        }
    }

    /// <summary>The layer mask with the given layers set.</summary>
    public static int Mask(params int[] layers) => Mask((ReadOnlySpan<int>)layers);

    /// <summary>The layer mask with the given layers set.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    internal void Register(Collider2D collider)
    {
        collider.World = this;
        collider.Id = _nextId++;
        collider.ContactId = _nextContactId++;
        collider.RegistryIndex = _colliders.Count;
        _colliders.Add(collider);
        if (_proxies.Length < _colliders.Count) Array.Resize(ref _proxies, _proxies.Length * 2);
        Enqueue(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        if (collider.World != this) return;
        _grid.Remove(collider);
        var index = collider.RegistryIndex;
        var lastIndex = _colliders.Count - 1;
        var last = _colliders[lastIndex];
        _colliders[index] = last;
        _proxies[index] = _proxies[lastIndex];
        last.RegistryIndex = index;
        if (last != collider) _grid.Renumber(last, lastIndex);
        _colliders.RemoveAt(lastIndex);
        collider.RegistryIndex = -1;
        collider.World = null;
        if (collider.SyncedLayer >= 0) _layerChanges[collider.SyncedLayer]++;
        // Its pairs vanish from the contact set at the next pass; the number is never reused.
        collider.ContactId = _nextContactId++;
    }

    /// <summary>A collider's shape changed; it is placed again before the next query or contact pass.</summary>
    internal void Enqueue(Collider2D collider)
    {
        if (collider.Queued) return;
        collider.Queued = true;
        _changed.Add(collider);
    }

    /// <summary>
    /// A transform's position, rotation, scale or parent changed: every collider on it or below it
    /// may have moved.
    /// </summary>
    internal void OnTransformChanged(Transform transform)
    {
        if (_colliders.Count == 0) return;
        MarkSubtree(transform);
    }

    private static void MarkSubtree(Transform t)
    {
        // Nothing below ever held a collider: spares reading the object and its children.
        if (!t.SubtreeHasColliders) return;
        var obj = t.gameObject;
        if (obj.HasColliders)
        {
            var components = obj.ComponentArray;
            for (var i = 0; i < components.Length; i++)
                if (components[i] is Collider2D c) c.MarkMoved();
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Length; i++) MarkSubtree(children[i]);
    }

    /// <summary>Brings every changed collider's shape and cells up to date.</summary>
    private void Sync()
    {
        if (_changed.Count == 0) return;
        // Index loop: refreshing a shape reads transforms only, it never queues more.
        for (var i = 0; i < _changed.Count; i++)
        {
            var c = _changed[i];
            c.Queued = false;
            if (c.World != this) continue;
            c.RefreshShape();
            _proxies[c.RegistryIndex] = c.Proxy;
            _grid.Place(c);
            NoteSynced(c);
        }
        _changed.Clear();
    }

    private static bool Findable(Collider2D c, int mask) => (mask & (1 << c.layer)) != 0 && c.isActiveAndEnabled;
}
