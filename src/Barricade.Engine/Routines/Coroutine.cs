using System.Collections;
using Barricade.Engine.Core;

namespace Barricade.Engine.Routines;

/// <summary>A running timed routine. It belongs to a component and ends with its object.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Current = routine;
    }

    /// <summary>The component that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The innermost routine running now.</summary>
    internal IEnumerator Current { get; private set; }

    // The routines waiting for an inner one to end; made only when a routine nests another,
    // so the common flat routine costs one object less.
    private Stack<IEnumerator>? _outer;

    internal void Enter(IEnumerator inner)
    {
        (_outer ??= new Stack<IEnumerator>()).Push(Current);
        Current = inner;
    }

    /// <summary>Returns to the routine that waited for the current one; false when none is left.</summary>
    internal bool Leave()
    {
        if (_outer is null || _outer.Count == 0) return false;
        Current = _outer.Pop();
        return true;
    }
    internal double ResumeAt { get; set; }
    internal int ResumeFrame { get; set; }
    internal Coroutine? WaitingFor { get; set; }
}
