using System.Collections;
using Barricade.Engine.Core;

namespace Barricade.Engine.Routines;

/// <summary>A running timed routine. It belongs to a component and ends with its object.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    /// <summary>The component that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();
    internal double ResumeAt { get; set; }
    internal int ResumeFrame { get; set; }
    internal Coroutine? WaitingFor { get; set; }
}
