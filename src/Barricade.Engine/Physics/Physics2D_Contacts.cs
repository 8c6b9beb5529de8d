using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

public sealed partial class Physics2D
{
    private HashSet<(int, int)> _touching = new();
    private HashSet<(int, int)> _touchingNext = new();
    private readonly List<(Collider2D A, Collider2D B)> _began = new();

    /// <summary>
    /// Finds pairs that began to touch in this step, for pairs where at least one side has a body,
    /// and tells both sides: <c>OnTriggerEnter2D</c> when either is a trigger, else <c>OnCollisionEnter2D</c>.
    /// </summary>
    internal void DetectContacts()
    {
        _touchingNext.Clear();
        _began.Clear();
        var n = _colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _colliders[i];
            if (!a.IsLive) continue;
            var aBody = a.attachedRigidbody is not null;
            for (var j = i + 1; j < n; j++)
            {
                var b = _colliders[j];
                if (!b.IsLive || (!aBody && b.attachedRigidbody is null)) continue;
                if (a.gameObject == b.gameObject) continue;
                if (!a.Touches(b)) continue;
                var key = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
                _touchingNext.Add(key);
                if (!_touching.Contains(key)) _began.Add((a, b));
            }
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);
        foreach (var (a, b) in _began) Notify(a, b);
    }

    private void Notify(Collider2D a, Collider2D b)
    {
        var trigger = a.isTrigger || b.isTrigger;
        Tell(a, b, trigger);
        Tell(b, a, trigger);
    }

    private void Tell(Collider2D own, Collider2D other, bool trigger)
    {
        var obj = own.gameObject;
        foreach (var c in obj.components.ToArray())
        {
            if (!c.isActiveAndEnabled) continue;
            if (trigger) _engine.Guard(c, nameof(Behaviour.OnTriggerEnter2D), () => c.OnTriggerEnter2D(other));
            else _engine.Guard(c, nameof(Behaviour.OnCollisionEnter2D), () => c.OnCollisionEnter2D(new Collision2D(own, other)));
        }
    }

    private void ForgetContactsOf(Collider2D collider) => _touching.RemoveWhere(k => k.Item1 == collider.Id || k.Item2 == collider.Id);

    internal void ResetContacts() => _touching.Clear();
}
