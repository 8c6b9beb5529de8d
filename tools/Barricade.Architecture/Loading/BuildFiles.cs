using System.Xml.Linq;

namespace Barricade.Architecture;

/// <summary>
/// What a project's build files say about its compilation: its extra global usings, packages,
/// project references and assemblies named by path. Every <c>Directory.Build.props</c> and
/// <c>Directory.Build.targets</c> from the project's folder up to the tree's root is read, a
/// superset of what the build may import, so a file added anywhere on the way counts.
/// </summary>
public sealed record BuildFiles(
    string ProjectFile,
    string AssemblyName,
    bool IsExecutable,
    bool ImplicitUsings,
    IReadOnlyList<string> Usings,
    IReadOnlyList<string> Packages,
    IReadOnlyList<string> ProjectReferences,
    IReadOnlyList<string> AssemblyFiles,
    IReadOnlyList<string> ExtraSources,
    IReadOnlyList<string> InternalsVisibleTo)
{
    /// <summary>The usings the .NET SDK adds when implicit usings are on.</summary>
    public static readonly IReadOnlyList<string> SdkImplicitUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http",
         "System.Threading", "System.Threading.Tasks"];

    public static BuildFiles Read(string projectFile, string root)
    {
        var projectDir = Path.GetDirectoryName(Path.GetFullPath(projectFile))!;
        var documents = new List<(string Dir, XDocument Xml)> { (projectDir, XDocument.Load(projectFile)) };
        foreach (var dir in FoldersUpTo(projectDir, Path.GetFullPath(root)))
            foreach (var name in new[] { "Directory.Build.props", "Directory.Build.targets" })
            {
                var path = Path.Combine(dir, name);
                if (File.Exists(path)) documents.Add((dir, XDocument.Load(path)));
            }

        string? assemblyName = null, outputType = null, implicitUsings = null;
        var usings = new List<string>();
        var packages = new List<string>();
        var projects = new List<string>();
        var assemblies = new List<string>();
        var sources = new List<string>();
        var friends = new List<string>();
        // The project file is read last so that its own properties win, as in the build.
        foreach (var (dir, xml) in Enumerable.Reverse(documents))
            foreach (var element in xml.Descendants())
            {
                var include = (string?)element.Attribute("Include");
                switch (element.Name.LocalName)
                {
                    case "AssemblyName": assemblyName = element.Value.Trim(); break;
                    case "OutputType": outputType = element.Value.Trim(); break;
                    case "ImplicitUsings": implicitUsings = element.Value.Trim(); break;
                    case "Using" when include is not null: usings.Add(UsingLine(element, include)); break;
                    case "PackageReference" when include is not null: packages.Add(include); break;
                    case "ProjectReference" when include is not null: projects.Add(Resolve(dir, include)); break;
                    case "Reference" when include is not null:
                        var hint = element.Elements().FirstOrDefault(e => e.Name.LocalName == "HintPath")?.Value ?? include;
                        assemblies.Add(Resolve(dir, hint));
                        break;
                    case "Compile" when include is not null: sources.AddRange(Expand(dir, include)); break;
                    case "InternalsVisibleTo" when include is not null: friends.Add(include); break;
                }
            }

        return new BuildFiles(Path.GetFullPath(projectFile),
            assemblyName ?? Path.GetFileNameWithoutExtension(projectFile),
            outputType is not null && outputType.EndsWith("Exe", StringComparison.OrdinalIgnoreCase),
            implicitUsings is "enable" or "true",
            usings, packages, projects, assemblies, sources, friends);
    }

    /// <summary>
    /// The lines the build writes into the compilation: the <c>global using</c> lines (the SDK's and
    /// the project's own items) and the assembly's friends.
    /// </summary>
    public IEnumerable<string> GeneratedLines() =>
        (ImplicitUsings ? SdkImplicitUsings.Select(u => $"global using global::{u};") : [])
        .Concat(Usings).Distinct()
        .Concat(InternalsVisibleTo.Select(f => $"[assembly: System.Runtime.CompilerServices.InternalsVisibleTo(\"{f}\")]"));

    private static string UsingLine(XElement element, string include)
    {
        var alias = (string?)element.Attribute("Alias");
        var isStatic = string.Equals((string?)element.Attribute("Static"), "true", StringComparison.OrdinalIgnoreCase);
        return alias is not null ? $"global using {alias} = global::{include};"
            : isStatic ? $"global using static global::{include};"
            : $"global using global::{include};";
    }

    private static IEnumerable<string> FoldersUpTo(string from, string root)
    {
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
        {
            yield return dir.FullName;
            if (Path.TrimEndingDirectorySeparator(dir.FullName) == Path.TrimEndingDirectorySeparator(root)) yield break;
        }
    }

    private static string Resolve(string dir, string path) =>
        Path.GetFullPath(Path.Combine(dir, path.Replace('\\', Path.DirectorySeparatorChar)));

    /// <summary>A <c>Compile</c> item: one file, or a <c>*</c> pattern in its file name.</summary>
    private static IEnumerable<string> Expand(string dir, string include)
    {
        var path = Resolve(dir, include);
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        if (!name.Contains('*')) return File.Exists(path) ? [path] : [];
        return Directory.Exists(folder) ? Directory.GetFiles(folder, name).Order(StringComparer.Ordinal) : [];
    }
}
