using System.Collections;
using Barricade.Engine.Core;

namespace Barricade.Engine.Routines;

/// <summary>
/// Runs timed routines: a routine runs at once up to its first wait; waits count game seconds
/// (held by time scale 0) or one frame; routines resume in step 7 of the frame, in start order.
/// A routine may also wait for an inner <see cref="IEnumerator"/> or another <see cref="Coroutine"/>.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameEngine _engine;
    private readonly List<Coroutine> _running = new();

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    /// <summary>Number of routines not yet finished.</summary>
    public int Count => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            _engine.Log.Error($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive.");
            co.IsDone = true;
            return co;
        }
        _running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co is null) return;
        co.IsDone = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
            if (co.Owner == owner) co.IsDone = true;
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var co in _running)
            if (co.Owner.gameObject == obj) co.IsDone = true;
    }

    internal void ResumeDue()
    {
        var time = _engine.Time;
        var frame = time.frameCount;
        // Routines started while resuming have run their first segment already; they wait.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.IsDone) continue;
            if (co.WaitingFor is { } inner)
            {
                if (!inner.IsDone) continue;
                co.WaitingFor = null;
            }
            else if (co.ResumeFrame > frame || !time.IsDue(co.ResumeAt))
            {
                continue;
            }
            Advance(co);
        }
        RemoveFinished();
    }

    private void RemoveFinished()
    {
        // In place and in order: no delegate, no copy.
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.IsDone) _running[kept++] = co;
        }
        if (kept < _running.Count) _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            var top = co.Current;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _engine.Log.Exception(ex, $"routine of {co.Owner.GetType().Name} on '{co.Owner.gameObject.name}'");
                co.IsDone = true;
                return;
            }
            if (co.IsDone) return;
            if (!moved)
            {
                if (!co.Leave()) { co.IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                case NextFrameWait:
                    co.ResumeFrame = _engine.Time.frameCount + 1;
                    co.ResumeAt = 0;
                    return;
                case WaitForSeconds w:
                    co.ResumeFrame = 0;
                    co.ResumeAt = _engine.Time.frameTimeAsDouble + w.Seconds;
                    // A wait always lasts into a later frame, even a wait of 0 seconds.
                    co.ResumeFrame = _engine.Time.frameCount + 1;
                    return;
                case IEnumerator inner:
                    co.Enter(inner);
                    continue;
                case Coroutine other:
                    co.WaitingFor = other;
                    return;
                default:
                    co.ResumeFrame = _engine.Time.frameCount + 1;
                    co.ResumeAt = 0;
                    return;
            }
        }
    }
}
