using Barricade.Engine.Core;

namespace Barricade.Engine.Audio;

/// <summary>A sound, named; the host turns the name into samples (synthesised or loaded).</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip reference by name.</summary>
    public AudioClip(string name) => this.name = name;

    /// <summary>The clip's name, its key in the host's sound bank.</summary>
    public string name { get; }

    /// <inheritdoc />
    public override string ToString() => name;
}
