using System.Collections.Concurrent;
using System.Reflection;

namespace Barricade.Engine.Core;

/// <summary>
/// Which per-frame callbacks a component type overrides. Most components (pictures, colliders,
/// sound sources, canvases) override neither, so the frame loops keep lists of the components
/// that do and never visit the rest: a horde of zombies brings thousands of those.
/// </summary>
internal static class FrameCallbacks
{
    // Facts about types, the same for every engine; safe to share between engines on several threads.
    private static readonly ConcurrentDictionary<Type, (bool Update, bool FixedUpdate)> Known = new();

    /// <summary>Whether the component's type overrides <see cref="Behaviour.Update"/> and <see cref="Behaviour.FixedUpdate"/>.</summary>
    public static (bool Update, bool FixedUpdate) Of(Behaviour component) =>
        Known.GetOrAdd(component.GetType(), static t => (Overrides(t, nameof(Behaviour.Update)), Overrides(t, nameof(Behaviour.FixedUpdate))));

    // When in doubt the component is called: calling an empty callback is only slower.
    private static bool Overrides(Type type, string name)
    {
        try
        {
            var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            return method is null || method.DeclaringType != typeof(Behaviour);
        }
        catch (AmbiguousMatchException)
        {
            return true;
        }
    }
}
