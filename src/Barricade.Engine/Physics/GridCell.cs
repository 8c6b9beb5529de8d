using System.Numerics;

namespace Barricade.Engine.Physics;

/// <summary>
/// One grid cell: the colliders' numbers kept apart by layer, with a mask of the layers present,
/// so a query with a layer mask reads only the lists of layers it searches. A crowd of zombie
/// bodies costs nothing to a query for walls that shares their cell.
/// </summary>
internal sealed class GridCell
{
    // Room for a crowded cell from the start, so reused lists rarely grow.
    private const int LayerCapacity = 8;
    private const int LayerCount = 32;

    private readonly List<int>?[] _byLayer = new List<int>?[LayerCount];

    /// <summary>Bit n set: layer n has colliders here.</summary>
    public uint Layers { get; private set; }

    /// <summary>Whether the cell holds nothing.</summary>
    public bool IsEmpty => Layers == 0;

    /// <summary>The colliders of a layer whose bit is set in <see cref="Layers"/>.</summary>
    public List<int> OfLayer(int layer) => _byLayer[layer]!;

    /// <summary>The lowest layer in a mask of layers, for loops that clear one bit a turn.</summary>
    public static int LowestLayer(uint layers) => BitOperations.TrailingZeroCount(layers);

    public void Add(int layer, int index)
    {
        var list = _byLayer[layer] ??= new List<int>(LayerCapacity);
        list.Add(index);
        Layers |= 1u << layer;
    }

    /// <summary>Takes a collider's number out; false when it was not here.</summary>
    public bool Remove(int layer, int index)
    {
        var list = _byLayer[layer];
        if (list is null) return false;
        var i = list.IndexOf(index);
        if (i < 0) return false;
        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
        if (list.Count == 0) Layers &= ~(1u << layer);
        return true;
    }

    public void Renumber(int layer, int oldIndex, int newIndex)
    {
        var list = _byLayer[layer]!;
        list[list.IndexOf(oldIndex)] = newIndex;
    }

    /// <summary>Empties the cell, keeping its lists for reuse.</summary>
    public void Clear()
    {
        for (var bits = Layers; bits != 0; bits &= bits - 1) _byLayer[LowestLayer(bits)]!.Clear();
        Layers = 0;
    }
}
