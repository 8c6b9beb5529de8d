using System.Collections;

namespace Barricade.Engine.Audio;

/// <summary>
/// The last <see cref="RecordingAudioBackend.Capacity"/> sound requests, oldest first, in a ring.
/// The ring doubles up to its capacity and then overwrites the oldest request, so a long run with
/// a striking horde neither grows it nor shifts its contents: recording costs no allocation once full.
/// </summary>
internal sealed class RecentSounds : IReadOnlyList<PlayedSound>
{
    private const int InitialCapacity = 16;

    private readonly int _capacity;
    private PlayedSound[] _items = [];
    // The oldest request's slot; it moves only once the ring is full.
    private int _head;
    private int _count;

    public RecentSounds(int capacity) => _capacity = capacity;

    public int Count => _count;

    public PlayedSound this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[(_head + index) % _items.Length];
        }
    }

    public void Add(PlayedSound sound)
    {
        if (_count < _items.Length)
        {
            _items[(_head + _count++) % _items.Length] = sound;
            return;
        }
        if (_items.Length < _capacity)
        {
            // Not yet full-sized: the ring is full only while _head is 0, so a plain copy keeps the order.
            Array.Resize(ref _items, Math.Min(_capacity, Math.Max(InitialCapacity, _items.Length * 2)));
            _items[_count++] = sound;
            return;
        }
        _items[_head] = sound;
        _head = (_head + 1) % _items.Length;
    }

    public void Clear()
    {
        Array.Clear(_items);
        _head = 0;
        _count = 0;
    }

    public IEnumerator<PlayedSound> GetEnumerator()
    {
        for (var i = 0; i < _count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
