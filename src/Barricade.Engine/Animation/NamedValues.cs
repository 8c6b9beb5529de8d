namespace Barricade.Engine.Animation;

/// <summary>
/// Values by name (ordinal), for the few names an animator holds. The first two live in the
/// struct itself, so the common lookups read the animator and nothing else (a crowd reads its
/// animators every frame, and each further object costs a cache miss); the rest sit in a small
/// array searched in order, and past <see cref="IndexFrom"/> names an index keeps lookups
/// constant-time. A mutable struct: keep it in a non-readonly field.
/// </summary>
internal struct NamedValues<T>
{
    private const int Inline = 2;
    private const int IndexFrom = 16;
    private const int InitialCapacity = 4;

    private string? _name0;
    private string? _name1;
    private T _value0;
    private T _value1;
    // Names from the third on.
    private Entry[]? _entries;
    private int _count;
    private Dictionary<string, int>? _index;

    public readonly bool TryGetValue(string name, out T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        // The same text object first: callers pass the same constants frame after frame.
        if (ReferenceEquals(name, _name0) || string.Equals(name, _name0)) { value = _value0; return true; }
        if (ReferenceEquals(name, _name1) || string.Equals(name, _name1)) { value = _value1; return true; }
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
        ArgumentNullException.ThrowIfNull(name);
        if (ReferenceEquals(name, _name0) || string.Equals(name, _name0)) { _value0 = value; return; }
        if (ReferenceEquals(name, _name1) || string.Equals(name, _name1)) { _value1 = value; return; }
        if (_name0 is null) { (_name0, _value0) = (name, value); return; }
        if (_name1 is null) { (_name1, _value1) = (name, value); return; }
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
        else if (_count + 1 + Inline == IndexFrom)
        {
            _index = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i <= _count; i++) _index.Add(_entries[i].Name, i);
        }
        _count++;
    }

    // Among the names from the third on.
    private readonly int IndexOf(string name)
    {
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
