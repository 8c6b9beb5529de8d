using System.Reflection;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Scenes;

namespace Barricade.Tests.Desktop.Audio;

/// <summary>Where the tests find the clips the game plays and the sound files it ships.</summary>
internal static class GameClips
{
    /// <summary>Every clip the game declares as a shared field (the battle's and the menu's sound lists).</summary>
    public static IReadOnlyList<string> Declared { get; } = typeof(SoundClips).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(f => f.FieldType == typeof(AudioClip))
        .Select(f => ((AudioClip)f.GetValue(null)!).name)
        .Distinct()
        .Order(StringComparer.Ordinal)
        .ToList();

    public static TheoryData<string> DeclaredNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in Declared) data.Add(name);
        return data;
    }

    /// <summary>The clips wired into the components of a running scene.</summary>
    public static IEnumerable<string> WiredInto(IEnumerable<Behaviour> components) =>
        components.SelectMany(c => ClipFields(c.GetType()).Select(f => f.GetValue(c) as AudioClip))
            .OfType<AudioClip>()
            .Select(clip => clip.name);

    private static IEnumerable<FieldInfo> ClipFields(Type? type)
    {
        for (; type is not null && type != typeof(Behaviour); type = type.BaseType)
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.FieldType == typeof(AudioClip)) yield return f;
    }

    /// <summary>The committed sound folder of this checkout.</summary>
    public static string SoundFolder { get; } = FindSoundFolder();

    public static string FileOf(string clip) => Path.Combine(SoundFolder, clip + ".wav");

    private static string FindSoundFolder() => Path.Combine(RepositoryFiles.Root(), "assets", "sounds");
}
