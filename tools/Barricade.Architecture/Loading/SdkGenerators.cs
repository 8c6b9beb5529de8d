using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Barricade.Architecture;

/// <summary>
/// The source generators the .NET SDK runs on every C# project (regular expressions, JSON,
/// native calls), taken from the installed targeting pack, so that code they complete compiles
/// here as in the build.
/// </summary>
public static class SdkGenerators
{
    public static IReadOnlyList<ISourceGenerator> Find()
    {
        var folder = AnalyzerFolder();
        if (folder is null) return [];
        var generators = new List<ISourceGenerator>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.dll").Order(StringComparer.Ordinal))
        {
            Type[] types;
            try { types = Assembly.LoadFrom(file).GetTypes(); }
            // The analyzer files also hold code fixes for editors, whose assemblies are not here:
            // the generators load all the same.
            catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
            catch (Exception e) when (e is BadImageFormatException or FileLoadException)
            { continue; }
            foreach (var type in types)
            {
                if (type.IsAbstract || type.GetCustomAttribute<GeneratorAttribute>() is not { } attribute) continue;
                if (!attribute.Languages.Contains(LanguageNames.CSharp)) continue;
                var made = Activator.CreateInstance(type);
                if (made is IIncrementalGenerator incremental) generators.Add(incremental.AsSourceGenerator());
                else if (made is ISourceGenerator plain) generators.Add(plain);
            }
        }
        return generators;
    }

    public static CSharpCompilation Run(CSharpCompilation compilation, IReadOnlyList<ISourceGenerator> generators)
    {
        if (generators.Count == 0) return compilation;
        CSharpGeneratorDriver.Create(generators, parseOptions: CodeBase.ParseOptions)
            .RunGeneratorsAndUpdateCompilation(compilation, out var updated, out _);
        return (CSharpCompilation)updated;
    }

    /// <summary>The newest targeting pack's C# analyzers, beside the running .NET's shared folder.</summary>
    private static string? AnalyzerFolder()
    {
        // .../dotnet/shared/Microsoft.NETCore.App/<version>/ -> .../dotnet/packs/Microsoft.NETCore.App.Ref
        var runtime = new DirectoryInfo(RuntimeEnvironment.GetRuntimeDirectory());
        var dotnet = runtime.Parent?.Parent?.Parent;
        var packs = dotnet is null ? null : Path.Combine(dotnet.FullName, "packs", "Microsoft.NETCore.App.Ref");
        if (packs is null || !Directory.Exists(packs)) return null;
        return Directory.EnumerateDirectories(packs)
            .Select(d => (Dir: d, Version: Version.TryParse(Path.GetFileName(d).Split('-')[0], out var v) ? v : null))
            .Where(d => d.Version is not null && d.Version.Major == Environment.Version.Major)
            .OrderByDescending(d => d.Version)
            .Select(d => Path.Combine(d.Dir, "analyzers", "dotnet", "cs"))
            .FirstOrDefault(Directory.Exists);
    }
}
