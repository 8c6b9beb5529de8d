using Barricade.Engine.Physics;

namespace Barricade.Engine.Core;

// The end of the frame: delayed destroys that fell due, then queued destroys (OnDisable, OnDestroy).
public sealed partial class GameEngine
{
    private void ProcessDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            // In the order they were asked for; the list is compacted in place.
            var kept = 0;
            for (var i = 0; i < _delayedDestroys.Count; i++)
            {
                var entry = _delayedDestroys[i];
                if (entry.Obj.IsDestroyed) continue;
                if (Time.IsDue(entry.DueAt)) Destroy(entry.Obj);
                else _delayedDestroys[kept++] = entry;
            }
            _delayedDestroys.RemoveRange(kept, _delayedDestroys.Count - kept);
        }
        DrainDestroyQueue();
        if (_componentsDirty) Compact();
    }

    private void DrainDestroyQueue()
    {
        // Destroying may queue more destroys (OnDestroy of game code); take them in turn.
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.DestroyPending = true;
        // Each destroyed child detaches itself, so walking from the end visits every one.
        // Read afresh each turn, since each destroy replaces the parent's array of children.
        for (var i = obj.transform.ChildList.Length - 1; i >= 0; i--)
        {
            var children = obj.transform.ChildList;
            if (i < children.Length) DestroyNow(children[i].gameObject);
        }
        var components = obj.components;
        // OnDisable of every component first, then OnDestroy of every one, as when a scene unloads.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed) Deactivate(c);
        }
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c.Awoken) Call(c, Callback.OnDestroy);
        }
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            c.IsDestroyed = true;
            if (c is Collider2D collider) Physics.Unregister(collider);
            else if (c is Rigidbody2D body) Physics.Unregister(body);
        }
        obj.IsDestroyed = true;
        Routines.StopAllOf(obj);
        obj.transform.DetachFromParentForDestroy();
        _componentsDirty = true;
    }

    private void Compact()
    {
        _componentsDirty = false;
        _components.RemoveAll(c => c.IsDestroyed);
        _byType.DropDestroyed();
        _objects.RemoveAll(o => o.IsDestroyed);
        _startQueue.RemoveAll(c => c.IsDestroyed);
    }
}
