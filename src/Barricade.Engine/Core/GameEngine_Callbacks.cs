using Barricade.Engine.Physics;

namespace Barricade.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>
    /// Calls one lifecycle callback of a component, writing any exception to the error log.
    /// Allocation-free (no delegate, no closure), because it runs for every component every frame.
    /// </summary>
    internal void Call(Behaviour c, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: c.Awake(); break;
                case Callback.OnEnable: c.OnEnable(); break;
                case Callback.Start: c.Start(); break;
                case Callback.Update: c.Update(); break;
                case Callback.FixedUpdate: c.FixedUpdate(); break;
                case Callback.OnDisable: c.OnDisable(); break;
                case Callback.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            LogFailure(ex, c, callback.ToString());
        }
    }

    /// <summary>Tells a component that a trigger contact began, logging any exception.</summary>
    internal void CallTriggerEnter(Behaviour c, Collider2D other)
    {
        try
        {
            c.OnTriggerEnter2D(other);
        }
        catch (Exception ex)
        {
            LogFailure(ex, c, nameof(Behaviour.OnTriggerEnter2D));
        }
    }

    /// <summary>Tells a component that a solid contact began, logging any exception.</summary>
    internal void CallCollisionEnter(Behaviour c, Collision2D collision)
    {
        try
        {
            c.OnCollisionEnter2D(collision);
        }
        catch (Exception ex)
        {
            LogFailure(ex, c, nameof(Behaviour.OnCollisionEnter2D));
        }
    }

    /// <summary>Runs a callback of game code, logging any exception instead of letting it escape.</summary>
    /// <remarks>Allocates when <paramref name="action"/> is a fresh delegate; hot paths use the overloads above.</remarks>
    internal void Guard(Behaviour? owner, string callback, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            LogFailure(ex, owner, callback);
        }
    }

    /// <summary>
    /// Runs a callback with a state argument, logging any exception. With a <c>static</c> lambda
    /// and a value-type state this allocates nothing.
    /// </summary>
    internal void Guard<TState>(Behaviour? owner, string callback, TState state, Action<TState> action)
    {
        try
        {
            action(state);
        }
        catch (Exception ex)
        {
            LogFailure(ex, owner, callback);
        }
    }

    internal void LogFailure(Exception ex, Behaviour? owner, string callback)
    {
        var where = owner is null
            ? callback
            : $"{owner.GetType().Name}.{callback} on '{owner.gameObject?.name}'";
        Log.Exception(ex, where);
    }
}
