using Basic.Reference.Assemblies;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Barricade.Architecture;

/// <summary>One project compiled from its source files as the build compiles it.</summary>
public sealed record ProjectCompilation(string Name, string Directory, BuildFiles Build, CSharpCompilation Compilation)
{
    /// <summary>The project's folder of a source file: its path below the project, "(root)" at the top.</summary>
    public string FolderOf(string filePath)
    {
        var relative = Path.GetRelativePath(Directory, Path.GetDirectoryName(filePath)!).Replace('\\', '/');
        return relative == "." ? CodeBase.RootFolder : relative;
    }

    /// <summary>The project's own source files (not the files the build or a generator writes).</summary>
    public IEnumerable<SyntaxTree> SourceTrees =>
        Compilation.SyntaxTrees.Where(t => t.FilePath.StartsWith(Directory + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                                           && !t.FilePath.EndsWith(CodeBase.GeneratedUsingsName, StringComparison.Ordinal));

    /// <summary>The same project with one more file, at a path inside it; for planting test cases.</summary>
    public ProjectCompilation WithFile(string relativePath, string code) => this with
    {
        Compilation = Compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText(code, CodeBase.ParseOptions,
            Path.Combine(Directory, relativePath)))
    };
}

/// <summary>
/// The tree's projects under <c>src/</c> and <c>tools/</c>, each a real compilation
/// of its source files against the framework's reference assemblies, its packages' assemblies and
/// the compilations of the projects it references.
/// </summary>
public sealed class CodeBase
{
    public const string RootFolder = "(root)";
    public const string GeneratedUsingsName = "GlobalUsings.g.cs";
    public const string Engine = "Barricade.Engine";
    public const string Game = "Barricade";
    public const string Desktop = "Barricade.Desktop";

    public static readonly CSharpParseOptions ParseOptions = new(LanguageVersion.Latest, DocumentationMode.Parse,
        preprocessorSymbols: ["TRACE", "DEBUG", "NET", "NETCOREAPP", "NET10_0", "NET10_0_OR_GREATER"]);

    public string Root { get; }
    public IReadOnlyList<ProjectCompilation> Projects { get; }

    private CodeBase(string root, IReadOnlyList<ProjectCompilation> projects) => (Root, Projects) = (root, projects);

    public ProjectCompilation this[string name] => Projects.Single(p => p.Name == name);

    /// <summary>
    /// The compile errors of every project: none, when the compilations match the build (a name
    /// the build resolves and these do not would leave a use unread).
    /// </summary>
    public IEnumerable<string> Errors() =>
        Projects.SelectMany(p => p.Compilation.GetDiagnostics())
            .Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.ToString());

    /// <summary>Compiles every project of the tree; packages come from the tree's restore.</summary>
    public static CodeBase Load(string root) => Load(root, PackageAssemblies.FromRestoredProjects(root));

    public static CodeBase Load(string root, PackageAssemblies packages)
    {
        root = Path.GetFullPath(root);
        var projectFiles = new[] { "src", "tools" }
            .Select(top => Path.Combine(root, top)).Where(System.IO.Directory.Exists)
            .SelectMany(dir => System.IO.Directory.EnumerateFiles(dir, "*.csproj", SearchOption.AllDirectories))
            .Where(f => !IsBuildOutput(Path.GetRelativePath(root, f))).Order(StringComparer.Ordinal).ToList();
        var builds = projectFiles.ToDictionary(f => Path.GetFullPath(f), f => BuildFiles.Read(f, root));
        var done = new Dictionary<string, ProjectCompilation>();
        var generators = SdkGenerators.Find();
        foreach (var file in builds.Keys) Compile(file, builds, packages, generators, done, []);
        return new CodeBase(root, projectFiles.Select(f => done[Path.GetFullPath(f)]).ToList());
    }

    /// <summary>Finds the tree's root (the folder holding the solution) from a folder inside it.</summary>
    public static string FindRoot(string from)
    {
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Barricade.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Barricade.slnx in {from} or above it");
    }

    private static ProjectCompilation Compile(string file, Dictionary<string, BuildFiles> builds, PackageAssemblies packages,
        IReadOnlyList<ISourceGenerator> generators, Dictionary<string, ProjectCompilation> done, HashSet<string> path)
    {
        if (done.TryGetValue(file, out var known)) return known;
        if (!path.Add(file)) throw new InvalidOperationException($"project references go round through {file}");
        var build = builds.TryGetValue(file, out var b) ? b : throw new FileNotFoundException("referenced project not in the tree", file);
        var references = new List<MetadataReference>(Net100.References.All);
        foreach (var project in build.ProjectReferences)
            references.Add(Compile(project, builds, packages, generators, done, path).Compilation.ToMetadataReference());
        references.AddRange(packages.For(build.Packages).Concat(build.AssemblyFiles).Select(f => MetadataReference.CreateFromFile(f)));

        var dir = Path.GetDirectoryName(file)!;
        var trees = SourceFiles(dir).Concat(build.ExtraSources).Distinct()
            .Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), ParseOptions, f)).ToList();
        trees.Add(CSharpSyntaxTree.ParseText(string.Join('\n', build.GeneratedLines()), ParseOptions,
            Path.Combine(dir, "obj", GeneratedUsingsName)));
        var options = new CSharpCompilationOptions(build.IsExecutable ? OutputKind.ConsoleApplication : OutputKind.DynamicallyLinkedLibrary,
            nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true);
        var compilation = SdkGenerators.Run(CSharpCompilation.Create(build.AssemblyName, trees, references, options), generators);
        path.Remove(file);
        return done[file] = new ProjectCompilation(build.AssemblyName, dir, build, compilation);
    }

    private static IEnumerable<string> SourceFiles(string dir) =>
        System.IO.Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(Path.GetRelativePath(dir, f))).Order(StringComparer.Ordinal);

    private static bool IsBuildOutput(string path) =>
        path.Replace('\\', '/').Split('/').Any(part => part is "bin" or "obj");
}
