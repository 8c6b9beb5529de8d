using System.Runtime.InteropServices;
using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

public sealed partial class Physics2D
{
    private HashSet<PairKey> _touching = new();
    private HashSet<PairKey> _touchingNext = new();
    private readonly List<ContactPair> _began = new();

    /// <summary>
    /// Finds pairs that began to touch in this step, for pairs where at least one side has a body
    /// and the two sides share neither object nor body, and tells the components of both objects:
    /// <c>OnTriggerEnter2D</c> when either is a trigger, else <c>OnCollisionEnter2D</c>. A pair
    /// still touching reports nothing more. Pairs are told in creation order of their colliders.
    /// </summary>
    internal void DetectContacts()
    {
        Sync();
        _touchingNext.Clear();
        _began.Clear();
        CollectBodied();
        // Index loop: nothing in the pass adds to the list.
        for (var i = 0; i < _bodied.Count; i++) FindContactsOf(_bodied[i]);
        _bodied.Clear();
        (_touching, _touchingNext) = (_touchingNext, _touching);
        CollectionsMarshal.AsSpan(_began).Sort(ByPairCreation);
        // Index loop: callbacks may create colliders or queue changes, never touch this list.
        for (var i = 0; i < _began.Count; i++) Notify(_began[i].First, _began[i].Second);
        _began.Clear();
    }

    /// <summary>
    /// Every pair of a live collider under a body with the colliders whose bounds meet it: those
    /// sharing one of its cells (every layer) and the oversized ones; an oversized one meets all.
    /// </summary>
    private void FindContactsOf(Collider2D a)
    {
        // Each partner once, however many cells they share.
        var stamp = ++_queryStamp;
        a.QueryStamp = stamp;
        if (a.Placement == GridPlacement.Oversized)
        {
            foreach (var b in _colliders) Consider(a, b);
            return;
        }
        if (a.Placement != GridPlacement.Cells) return;
        var bounds = _proxies[a.RegistryIndex].Bounds;
        var r = a.Cells;
        for (var y = r.MinY; y <= r.MaxY; y++)
            for (var x = r.MinX; x <= r.MaxX; x++)
            {
                if (_grid.Cell(x, y) is not { } cell) continue;
                for (var layers = cell.Layers; layers != 0;)
                {
                    foreach (var index in cell.NextRun(ref layers))
                    {
                        if (!bounds.Overlaps(_proxies[index].Bounds)) continue;
                        var b = _colliders[index];
                        if (b.QueryStamp == stamp) continue;
                        b.QueryStamp = stamp;
                        Consider(a, b);
                    }
                }
            }
        var oversized = _grid.Oversized;
        for (var i = 0; i < oversized.Count; i++) Consider(a, oversized[i]);
    }

    /// <summary>A pair whose side <paramref name="a"/> is live under a body.</summary>
    private void Consider(Collider2D a, Collider2D b)
    {
        if (a == b) return;
        var bodyB = BodyThisPass(b);
        // Both under bodies: the pass from the one created first takes the pair.
        if (bodyB is not null && b.Id < a.Id) return;
        // Colliders under a body were found live; the others are asked now (no callback runs during the pass).
        if (bodyB is null && !b.isActiveAndEnabled) return;
        if (a.gameObject == b.gameObject || a.StepBody == bodyB) return;
        if (!a.TouchesFresh(b)) return;
        var key = new PairKey(a.ContactId, b.ContactId);
        if (!_touchingNext.Add(key)) return;
        if (!_touching.Contains(key)) _began.Add(a.Id < b.Id ? new ContactPair(a, b) : new ContactPair(b, a));
    }

    private void Notify(Collider2D first, Collider2D second)
    {
        var trigger = first.isTrigger || second.isTrigger;
        Tell(first, second, trigger);
        Tell(second, first, trigger);
    }

    private void Tell(Collider2D own, Collider2D other, bool trigger)
    {
        var components = own.gameObject.ComponentArray;
        // Components added by a callback join from the next contact on.
        var count = components.Length;
        Collision2D? collision = null;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.isActiveAndEnabled) continue;
            try
            {
                if (trigger) c.OnTriggerEnter2D(other);
                else c.OnCollisionEnter2D(collision ??= new Collision2D(own, other));
            }
            catch (Exception ex)
            {
                var callback = trigger ? nameof(Behaviour.OnTriggerEnter2D) : nameof(Behaviour.OnCollisionEnter2D);
                _engine.Log.Exception(ex, $"{c.GetType().Name}.{callback} on '{c.gameObject.name}'");
            }
        }
    }

    /// <summary>The collider stopped taking part: its contacts end, and begin anew if it comes back.</summary>
    internal void ForgetContacts(Collider2D collider) => collider.ContactId = _nextContactId++;

    /// <summary>Forgets every contact (a new scene starts with none).</summary>
    internal void ResetContacts()
    {
        _touching.Clear();
        _touchingNext.Clear();
    }

    /// <summary>Two contact numbers, in either order; the hash mixes both (a plain xor would crowd the buckets).</summary>
    private readonly struct PairKey : IEquatable<PairKey>
    {
        private readonly int _low;
        private readonly int _high;

        public PairKey(int p, int q) => (_low, _high) = p < q ? (p, q) : (q, p);

        public bool Equals(PairKey other) => _low == other._low && _high == other._high;

        public override bool Equals(object? obj) => obj is PairKey other && Equals(other);

        public override int GetHashCode() => (int)(((uint)_low * 0x9E3779B1u) ^ ((uint)_high * 0x85EBCA77u + 0x165667B1u));
    }

    private readonly record struct ContactPair(Collider2D First, Collider2D Second);

    // A cached delegate: sorting a span with a comparer object would allocate on every sort.
    private static readonly Comparison<ContactPair> ByPairCreation = static (a, b) =>
        a.First.Id != b.First.Id ? a.First.Id.CompareTo(b.First.Id) : a.Second.Id.CompareTo(b.Second.Id);
}
