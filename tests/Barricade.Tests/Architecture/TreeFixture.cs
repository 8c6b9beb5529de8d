using Barricade.Architecture;
using Microsoft.CodeAnalysis;

namespace Barricade.Tests.Architecture;

/// <summary>The tree compiled once for all the architecture tests, and helpers to plant a file in it.</summary>
public sealed class TreeFixture
{
    public CodeBase Code { get; } = CodeBase.Load(CodeBase.FindRoot(AppContext.BaseDirectory));
    public StructureCheck Check { get; }

    public TreeFixture() => Check = StructureCheck.Of(Code);

    /// <summary>A project of the tree with one more file; the file's tree comes back with it.</summary>
    public (ProjectCompilation Project, SyntaxTree File) Plant(string project, string relativePath, string code)
    {
        var planted = Code[project].WithFile(relativePath, code);
        var file = planted.Compilation.SyntaxTrees.Last();
        var errors = planted.Compilation.GetSemanticModel(file).GetDiagnostics()
            .Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.ToString()).ToList();
        Assert.True(errors.Count == 0, "the planted file does not compile:\n" + string.Join('\n', errors));
        return (planted, file);
    }

    public IReadOnlyList<TypeReference> UsesIn((ProjectCompilation Project, SyntaxTree File) planted) =>
        TypeReferences.In(planted.Project, [planted.File], Code.Projects).ToList();
}

[CollectionDefinition("Architecture")]
public sealed class ArchitectureCollection : ICollectionFixture<TreeFixture>;
