namespace Barricade.Engine.Animation;

/// <summary>
/// Values by name (ordinal), for the few names an animator holds: one small array searched in
/// order, so a lookup reads the array and nothing else. A crowd reads its animators every frame,
/// and a dictionary's extra objects cost a cache miss each. Past <see cref="IndexFrom"/> names an
/// index keeps lookups constant-time. A mutable struct: keep it in a non-readonly field.
/// </summary>
internal struct NamedValues<T>
{
    private const int IndexFrom = 16;
    private const int InitialCapacity = 4;

    private Entry[]? _entries;
    private int _count;
    private Dictionary<string, int>? _index;

    public readonly bool TryGetValue(string name, out T value)
    {
        var at = IndexOf(name);
        if (at < 0)
        {
            value = default!;
            return false;
        }
        value = _entries![at].Value;
        return true;
    }

    public void Set(string name, T value)
    {
        var at = IndexOf(name);
        if (at >= 0)
        {
            _entries![at].Value = value;
            return;
        }
        _entries ??= new Entry[InitialCapacity];
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        _entries[_count] = new Entry(name, value);
        if (_index is not null) _index.Add(name, _count);
        else if (_count + 1 == IndexFrom)
        {
            _index = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i <= _count; i++) _index.Add(_entries[i].Name, i);
        }
        _count++;
    }

    private readonly int IndexOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_index is not null) return _index.TryGetValue(name, out var found) ? found : -1;
        for (var i = 0; i < _count; i++)
            if (string.Equals(_entries![i].Name, name)) return i;
        return -1;
    }

    private struct Entry(string name, T value)
    {
        public readonly string Name = name;
        public T Value = value;
    }
}
