using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

public sealed partial class Physics2D
{
    private readonly List<Rigidbody2D> _bodies = new();

    internal void Register(Rigidbody2D body)
    {
        if (body.BodyIndex >= 0) return;
        body.BodyIndex = _bodies.Count;
        _bodies.Add(body);
    }

    internal void Unregister(Rigidbody2D body)
    {
        var index = body.BodyIndex;
        if (index < 0) return;
        var last = _bodies[^1];
        _bodies[index] = last;
        last.BodyIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.BodyIndex = -1;
    }

    /// <summary>An object's layer changed: its colliders are filed again before the next query.</summary>
    internal void OnLayerChanged(GameObject obj)
    {
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider2D c && c.World == this) Enqueue(c);
    }
}
