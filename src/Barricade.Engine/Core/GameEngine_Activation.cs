namespace Barricade.Engine.Core;

// Awake, OnEnable and OnDisable: when components join, and when objects or components switch on and off.
public sealed partial class GameEngine
{
    private void QueueActivation(Behaviour component)
    {
        if (_buildDepth > 0) _pendingActivation.Add(component);
        else Activate(component);
    }

    private void FlushActivation()
    {
        _flushingActivation = true;
        try
        {
            // Activation may create more objects; those join the list and are handled in turn.
            for (var i = 0; i < _pendingActivation.Count; i++)
            {
                var c = _pendingActivation[i];
                if (!c.IsDestroyed && c.gameObject.activeInHierarchy) Activate(c);
            }
        }
        finally
        {
            _pendingActivation.Clear();
            _flushingActivation = false;
        }
    }

    private void Activate(Behaviour c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            _startQueue.Add(c);
            Call(c, Callback.Awake);
        }
        if (c.enabled && !c.EnabledCallbackDone && !c.IsDestroyed && c.gameObject.activeInHierarchy)
        {
            c.EnabledCallbackDone = true;
            Call(c, Callback.OnEnable);
        }
    }

    private void Deactivate(Behaviour c)
    {
        if (!c.EnabledCallbackDone) return;
        c.EnabledCallbackDone = false;
        Call(c, Callback.OnDisable);
    }

    internal void OnComponentEnabledChanged(Behaviour c)
    {
        if (c.IsDestroyed || !c.gameObject.activeInHierarchy) return;
        if (c.enabled) QueueActivation(c);
        else Deactivate(c);
    }

    internal void OnHierarchyActivityMaybeChanged(GameObject root, bool wasActive)
    {
        // Every cached state below first, so callbacks of the walk see the whole change.
        root.RefreshActiveInHierarchy();
        var isActive = root.activeInHierarchy;
        if (wasActive == isActive) return;
        Walk(root, isActive);

        void Walk(GameObject obj, bool nowActive)
        {
            // Children with their own flag off stay as they were.
            if (obj != root && !obj.activeSelf) return;
            if (!nowActive) Routines.StopAllOf(obj);
            // Index loops: callbacks may add components or children (those are handled on their own).
            var components = obj.components;
            var count = components.Count;
            for (var i = 0; i < count && i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                if (nowActive) QueueActivation(c);
                else Deactivate(c);
            }
            // Read afresh each turn: a callback may detach a child.
            var childCount = obj.transform.ChildList.Length;
            for (var i = 0; i < childCount && i < obj.transform.ChildList.Length; i++)
                Walk(obj.transform.ChildList[i].gameObject, nowActive);
        }
    }
}
