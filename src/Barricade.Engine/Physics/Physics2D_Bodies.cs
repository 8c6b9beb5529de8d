using Barricade.Engine.Core;

namespace Barricade.Engine.Physics;

public sealed partial class Physics2D
{
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _bodied = new();
    private int _contactPass;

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
            if (components[i] is Collider2D c && c.World == this)
            {
                c.LayerChanged = true;
                Enqueue(c);
            }
    }

    /// <summary>
    /// Starts a contact pass: fills <see cref="_bodied"/> with every live collider under a body,
    /// each marked with its body (the marker on its object or the nearest parent, as
    /// <see cref="Collider2D.attachedRigidbody"/> finds it). Only these start pairs, so the pass
    /// costs nothing for the crowds of colliders without a body.
    /// </summary>
    private void CollectBodied()
    {
        _bodied.Clear();
        var pass = ++_contactPass;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var obj = body.gameObject;
            // A second marker on one object: the first one is the body.
            if (obj.GetComponent<Rigidbody2D>() != body || !obj.activeInHierarchy) continue;
            CollectUnder(obj.transform, body, pass);
        }
    }

    private void CollectUnder(Transform t, Rigidbody2D body, int pass)
    {
        var components = t.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D c || c.World != this || !c.isActiveAndEnabled) continue;
            c.StepBody = body;
            c.BodyPass = pass;
            _bodied.Add(c);
        }
        var children = t.children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            // A child with a marker of its own is its own body's.
            if (child.activeSelf && child.GetComponent<Rigidbody2D>() is null) CollectUnder(children[i], body, pass);
        }
    }

    /// <summary>The body a collider was found under in this pass, or null.</summary>
    private Rigidbody2D? BodyThisPass(Collider2D c) => c.BodyPass == _contactPass ? c.StepBody : null;
}
