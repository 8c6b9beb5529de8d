using System.Numerics;

namespace Barricade.Engine.Physics;

/// <summary>
/// One grid cell: the colliders' numbers in one array, grouped in runs by layer (layer 0 first),
/// with a mask of the layers present. A query whose mask takes every layer present reads the
/// whole array; any other reads only the runs of the layers it searches, so a crowd of zombie
/// bodies costs nothing to a query for walls that shares their cell. Order inside a run is
/// arbitrary (queries order by creation themselves).
/// </summary>
internal sealed class GridCell
{
    private const int LayerCount = 32;
    // Room for a crowded cell from the start, so reused cells rarely grow.
    private const int InitialCapacity = 8;

    private int[] _items = new int[InitialCapacity];
    private int _count;
    // A present layer's run is _items[_start[n] .. _start[n] + _length[n]); runs follow layer order.
    // Entries of absent layers are stale and never read; so are those of the only layer of a cell
    // with one layer (most cells), whose run is the whole array.
    private readonly int[] _start = new int[LayerCount];
    private readonly int[] _length = new int[LayerCount];

    /// <summary>Bit n set: layer n has colliders here.</summary>
    public uint Layers { get; private set; }

    /// <summary>Whether the cell holds nothing.</summary>
    public bool IsEmpty => Layers == 0;

    /// <summary>
    /// The next run of numbers to read for the layers left in <paramref name="layers"/> (a subset
    /// of <see cref="Layers"/>), taking them out: all at once when they are every layer present,
    /// else the lowest one's. Loop until <paramref name="layers"/> is 0.
    /// </summary>
    public ReadOnlySpan<int> NextRun(ref uint layers)
    {
        if (layers == Layers)
        {
            layers = 0;
            return _items.AsSpan(0, _count);
        }
        var layer = BitOperations.TrailingZeroCount(layers);
        layers &= layers - 1;
        return _items.AsSpan(_start[layer], _length[layer]);
    }

    public void Add(int layer, int index)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        var bit = 1u << layer;
        if ((Layers & ~bit) == 0)
        {
            _items[_count++] = index;
            Layers = bit;
            return;
        }
        if (IsOneLayer)
        {
            // A second layer comes: the first one's run gets its figures.
            var only = BitOperations.TrailingZeroCount(Layers);
            _start[only] = 0;
            _length[only] = _count;
        }
        if ((Layers & bit) == 0)
        {
            // A new run goes where the layer's place in the order is: before the first later run.
            var later = Layers & Above(layer);
            _start[layer] = later == 0 ? _count : _start[BitOperations.TrailingZeroCount(later)];
            _length[layer] = 0;
            Layers |= bit;
        }
        // The free slot starts past the end; each later run, last first, moves its first number to
        // its end, which carries the slot down to the end of this layer's run.
        for (var runs = Layers & Above(layer); runs != 0;)
        {
            var t = 31 - BitOperations.LeadingZeroCount(runs);
            runs &= ~(1u << t);
            _items[_start[t] + _length[t]] = _items[_start[t]];
            _start[t]++;
        }
        _items[_start[layer] + _length[layer]] = index;
        _length[layer]++;
        _count++;
    }

    /// <summary>Takes a collider's number out; false when it was not here.</summary>
    public bool Remove(int layer, int index)
    {
        var bit = 1u << layer;
        if ((Layers & bit) == 0) return false;
        if (Layers == bit)
        {
            var at = Array.IndexOf(_items, index, 0, _count);
            if (at < 0) return false;
            _items[at] = _items[--_count];
            if (_count == 0) Layers = 0;
            return true;
        }
        var start = _start[layer];
        var length = _length[layer];
        var i = Array.IndexOf(_items, index, start, length);
        if (i < 0) return false;
        // The hole goes to the end of this run, then each later run, in order, fills it with its
        // last number, which carries the hole to the end.
        _items[i] = _items[start + length - 1];
        _length[layer] = length - 1;
        for (var runs = Layers & Above(layer); runs != 0; runs &= runs - 1)
        {
            var t = BitOperations.TrailingZeroCount(runs);
            _items[_start[t] - 1] = _items[_start[t] + _length[t] - 1];
            _start[t]--;
        }
        _count--;
        // Runs stay packed from the start, so a single layer left holds the whole array.
        if (length == 1) Layers &= ~bit;
        return true;
    }

    public void Renumber(int layer, int oldIndex, int newIndex) =>
        _items[IsOneLayer
            ? Array.IndexOf(_items, oldIndex, 0, _count)
            : Array.IndexOf(_items, oldIndex, _start[layer], _length[layer])] = newIndex;

    /// <summary>Empties the cell, keeping its array for reuse.</summary>
    public void Clear()
    {
        _count = 0;
        Layers = 0;
    }

    private bool IsOneLayer => (Layers & (Layers - 1)) == 0;

    // The layers after the given one.
    private static uint Above(int layer) => layer == LayerCount - 1 ? 0u : ~0u << (layer + 1);
}
