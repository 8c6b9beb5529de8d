using System.Reflection;

namespace Barricade.Engine.Core;

/// <summary>
/// Which per-frame callbacks a component type overrides. Most components (pictures, colliders,
/// sound sources, canvases) override none of them, so the frame loops keep lists of the components
/// that do and never visit the rest: a horde of zombies brings thousands of those. Each engine
/// keeps its own answers (found once per type), so nothing is shared between engines.
/// </summary>
internal sealed class FrameCallbacks
{
    private readonly Dictionary<Type, FrameListKind> _known = new();

    /// <summary>Which of <see cref="Behaviour.ReadDevices"/>, <see cref="Behaviour.Update"/> and <see cref="Behaviour.FixedUpdate"/> the component's type overrides.</summary>
    public FrameListKind Of(Behaviour component)
    {
        var type = component.GetType();
        if (_known.TryGetValue(type, out var kind)) return kind;
        kind = (Overrides(type, nameof(Behaviour.Update)) ? FrameListKind.Update : FrameListKind.None) |
               (Overrides(type, nameof(Behaviour.FixedUpdate)) ? FrameListKind.FixedUpdate : FrameListKind.None) |
               (Overrides(type, nameof(Behaviour.ReadDevices)) ? FrameListKind.ReadDevices : FrameListKind.None);
        _known.Add(type, kind);
        return kind;
    }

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
