namespace Barricade.Engine.Core;

/// <summary>
/// A template ("prefab"): a factory that builds a fresh object tree in an engine.
/// <c>GameEngine.Instantiate</c> calls it and then places the result.
/// </summary>
public sealed class Template
{
    private readonly Func<GameEngine, GameObject> _build;

    /// <summary>Creates a template from a build function.</summary>
    public Template(string name, Func<GameEngine, GameObject> build)
    {
        Name = name;
        CloneName = name + "(Clone)";
        _build = build;
    }

    /// <summary>The template's name; copies get it too.</summary>
    public string Name { get; }

    /// <summary>The name every copy gets, made once: a crowd of copies shares the one text.</summary>
    internal string CloneName { get; }

    internal GameObject Build(GameEngine engine) => _build(engine);
}
