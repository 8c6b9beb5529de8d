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
    private static readonly ConcurrentDictionary<Type, FrameListKind> Known = new();

    /// <summary>Which of <see cref="Behaviour.Update"/> and <see cref="Behaviour.FixedUpdate"/> the component's type overrides.</summary>
    public static FrameListKind Of(Behaviour component) =>
        Known.GetOrAdd(component.GetType(), static t =>
            (Overrides(t, nameof(Behaviour.Update)) ? FrameListKind.Update : FrameListKind.None) |
            (Overrides(t, nameof(Behaviour.FixedUpdate)) ? FrameListKind.FixedUpdate : FrameListKind.None));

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
