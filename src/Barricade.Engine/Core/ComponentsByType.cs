namespace Barricade.Engine.Core;

/// <summary>
/// The engine's components of a few types, each type's in a list of its own, kept up to date as
/// components come and go. A loop that runs every frame over one kind (the world's pictures, the
/// screens' canvases, a battle's zombies) reads its list instead of walking every component of a
/// crowd. A type gets its list on the first request for it.
/// </summary>
internal sealed class ComponentsByType
{
    private interface IKept
    {
        void Offer(Behaviour component);
        void DropDestroyed();
    }

    // The components of one type in creation order, like the engine's list of all components
    // (destroyed ones too, until the end of the frame in which they were destroyed).
    private sealed class Kept<T> : IKept where T : class
    {
        public readonly List<T> Items = new();

        public void Offer(Behaviour component)
        {
            if (component is T match) Items.Add(match);
        }

        public void DropDestroyed() => Items.RemoveAll(c => ((Behaviour)(object)c).IsDestroyed);
    }

    private readonly Dictionary<Type, IKept> _byType = new();
    // The same lists in an array, for the walks on every new component (no dictionary enumerator).
    private IKept[] _all = [];

    /// <summary>The list of <typeparamref name="T"/>, made from <paramref name="components"/> the first time.</summary>
    public IReadOnlyList<T> Of<T>(IReadOnlyList<Behaviour> components) where T : class
    {
        if (_byType.TryGetValue(typeof(T), out var kept)) return ((Kept<T>)kept).Items;
        var made = new Kept<T>();
        for (var i = 0; i < components.Count; i++) made.Offer(components[i]);
        _byType[typeof(T)] = made;
        _all = [.. _all, made];
        return made.Items;
    }

    /// <summary>A component was just added to the engine.</summary>
    public void Added(Behaviour component)
    {
        var all = _all;
        for (var i = 0; i < all.Length; i++) all[i].Offer(component);
    }

    /// <summary>Destroyed components leave, as they leave the list of all components.</summary>
    public void DropDestroyed()
    {
        var all = _all;
        for (var i = 0; i < all.Length; i++) all[i].DropDestroyed();
    }
}
