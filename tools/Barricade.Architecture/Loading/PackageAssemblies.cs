/*
 * Turns the JSON a NuGet restore writes into a lookup from package id to DLL paths and direct
 * dependency ids, then answers which DLLs a set of packages needs. FromRestoredProjects fills one
 * catalogue by calling Add on each assets file it finds, and For walks the dependency ids through
 * it. Add must have read a package before For meets its id, as a root or as a dependency, because
 * For throws on an unknown id.
 */
using System.Text.Json;

namespace Barricade.Architecture;

/// <summary>
/// The compile-time assemblies of NuGet packages, read from the restore's
/// <c>project.assets.json</c> files: a package brings its own assemblies and those of the
/// packages it depends on.
/// </summary>
public sealed class PackageAssemblies
{
    private readonly Dictionary<string, (IReadOnlyList<string> Files, IReadOnlyList<string> Dependencies)> _packages =
        new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Reads every restored project under the root (a project not yet restored is passed over).</summary>
    public static PackageAssemblies FromRestoredProjects(string root)
    {
        var catalogue = new PackageAssemblies();
        foreach (var top in new[] { "src", "tools", "bench", "tests" })
        {
            var dir = Path.Combine(root, top);
            // Enumerating a folder that does not exist would throw, so a tree without, say,
            // "bench" skips it here.
            if (!Directory.Exists(dir)) continue;
            foreach (var assets in Directory.EnumerateFiles(dir, "project.assets.json", SearchOption.AllDirectories))
                catalogue.Add(assets);
        }
        return catalogue;
    }

    public void Add(string assetsFile)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(assetsFile));
        var folders = json.RootElement.GetProperty("packageFolders").EnumerateObject().Select(p => p.Name).ToList();
        var libraries = json.RootElement.GetProperty("libraries");
        foreach (var target in json.RootElement.GetProperty("targets").EnumerateObject())
            foreach (var library in target.Value.EnumerateObject())
            {
                // A target also lists referenced projects, with the type "project"; only packages
                // belong in the catalogue.
                if (library.Value.GetProperty("type").GetString() != "package") continue;
                // Keys have the form id/version, so "Foo.Bar/1.2.0" gives "Foo.Bar".
                var id = library.Name[..library.Name.IndexOf('/')];
                // The first entry read for an id stays, so the catalogue holds one version of a
                // package even where targets or projects resolve several.
                if (_packages.ContainsKey(id)) continue;
                var path = libraries.GetProperty(library.Name).GetProperty("path").GetString()!;
                // The ".dll" filter drops the "_._" placeholder of packages without an assembly
                // for the target.
                var files = library.Value.TryGetProperty("compile", out var compile)
                    ? compile.EnumerateObject().Select(f => f.Name).Where(f => f.EndsWith(".dll", StringComparison.Ordinal))
                        .Select(f => Locate(folders, path, f)).OfType<string>().ToList()
                    : [];
                var dependencies = library.Value.TryGetProperty("dependencies", out var deps)
                    ? deps.EnumerateObject().Select(d => d.Name).ToList()
                    : [];
                _packages[id] = (files, dependencies);
            }
    }

    /// <summary>The assembly files a project with these package references compiles against.</summary>
    public IReadOnlyList<string> For(IEnumerable<string> packageIds)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var files = new List<string>();
        var pending = new Stack<string>(packageIds);
        while (pending.TryPop(out var id))
        {
            // Skipping ids already seen visits a shared dependency once and ends the walk on a
            // cycle.
            if (!seen.Add(id)) continue;
            if (!_packages.TryGetValue(id, out var package))
                throw new InvalidOperationException(
                    $"the package {id} is not restored in this tree (run a restore or a build first)");
            files.AddRange(package.Files);
            foreach (var dependency in package.Dependencies) pending.Push(dependency);
        }
        return files.Distinct().ToList();
    }

    /// <summary>
    /// The first package folder that holds the file wins; null means none does, and Add leaves that
    /// file out.
    /// </summary>
    private static string? Locate(IEnumerable<string> folders, string packagePath, string file) =>
        folders.Select(f => Path.Combine(f, packagePath, file)).FirstOrDefault(File.Exists);
}
