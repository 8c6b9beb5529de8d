using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Barricade.Architecture;

/// <summary>
/// One use of a type in a source file, as the compiler binds it: a type named (also through
/// <c>var</c>, an alias or a type argument) or a member reached (its declaring type counts).
/// </summary>
public sealed record TypeReference(
    string FromProject, string FromFolder, string File, int Line,
    INamedTypeSymbol Type, string Used, string Assembly, string? ToProject, string? ToFolder)
{
    public override string ToString() => $"{File}:{Line}: {Used}";
}

/// <summary>Reads the types each source file uses, by the semantic model, not by its usings.</summary>
public static class TypeReferences
{
    /// <summary>Every type use in the given files of a project, against the projects of the tree.</summary>
    public static IEnumerable<TypeReference> In(ProjectCompilation project, IEnumerable<SyntaxTree> trees,
        IReadOnlyList<ProjectCompilation> all)
    {
        foreach (var tree in trees)
        {
            var model = project.Compilation.GetSemanticModel(tree);
            var file = Path.GetRelativePath(Path.GetDirectoryName(project.Directory)!, tree.FilePath);
            var from = project.FolderOf(tree.FilePath);
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                if (!Binds(node)) continue;
                var info = model.GetSymbolInfo(node);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                if (symbol is null) continue;
                var line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                foreach (var type in TypesOf(symbol).Distinct<INamedTypeSymbol>(SymbolEqualityComparer.Default))
                {
                    var top = TopLevel(type);
                    var (toProject, toFolder) = Place(top, all);
                    yield return new TypeReference(project.Name, from, file.Replace('\\', '/'), line, top,
                        Describe(symbol), top.ContainingAssembly?.Name ?? "", toProject, toFolder);
                }
            }
        }
    }

    /// <summary>Nodes that name something: names, and the forms that reach a member without one.</summary>
    private static bool Binds(SyntaxNode node) => node switch
    {
        SimpleNameSyntax => true,
        ImplicitObjectCreationExpressionSyntax => true,
        ElementAccessExpressionSyntax => true,
        BinaryExpressionSyntax or PrefixUnaryExpressionSyntax or PostfixUnaryExpressionSyntax => true,
        AssignmentExpressionSyntax a => !a.IsKind(SyntaxKind.SimpleAssignmentExpression),
        _ => false,
    };

    private static IEnumerable<INamedTypeSymbol> TypesOf(ISymbol symbol) => symbol switch
    {
        IAliasSymbol alias => TypesOf(alias.Target),
        ITypeSymbol type => Flatten(type),
        IMethodSymbol { MethodKind: MethodKind.LocalFunction } => [],
        IMethodSymbol method => (method.ReducedFrom ?? method).ContainingType is { } owner ? Flatten(owner) : [],
        // A tuple's element is reached by itself: the tuple's other elements are not used.
        IFieldSymbol { ContainingType.IsTupleType: true } element => Flatten(element.Type),
        IFieldSymbol or IPropertySymbol or IEventSymbol => symbol.ContainingType is { } owner ? Flatten(owner) : [],
        _ => [],
    };

    /// <summary>A type and the types it is built of: elements, pointed-at types, type arguments.</summary>
    private static IEnumerable<INamedTypeSymbol> Flatten(ITypeSymbol type)
    {
        switch (type)
        {
            case IArrayTypeSymbol array: foreach (var t in Flatten(array.ElementType)) yield return t; break;
            case IPointerTypeSymbol pointer: foreach (var t in Flatten(pointer.PointedAtType)) yield return t; break;
            case INamedTypeSymbol named:
                if (named.IsTupleType && named.TupleUnderlyingType is { } tuple) named = tuple;
                yield return (INamedTypeSymbol)named.OriginalDefinition;
                foreach (var argument in named.TypeArguments)
                    foreach (var t in Flatten(argument)) yield return t;
                break;
        }
    }

    private static INamedTypeSymbol TopLevel(INamedTypeSymbol type)
    {
        while (type.ContainingType is { } outer) type = outer;
        return (INamedTypeSymbol)type.OriginalDefinition;
    }

    /// <summary>The project and folder a type is declared in, when it is the tree's own.</summary>
    private static (string? Project, string? Folder) Place(INamedTypeSymbol type, IReadOnlyList<ProjectCompilation> all)
    {
        var path = type.DeclaringSyntaxReferences.FirstOrDefault()?.SyntaxTree.FilePath;
        if (path is null) return (null, null);
        var owner = all.FirstOrDefault(p => p.Name == type.ContainingAssembly?.Name);
        return owner is null ? (null, null) : (owner.Name, owner.FolderOf(path));
    }

    private static string Describe(ISymbol symbol)
    {
        if (symbol is IAliasSymbol alias) symbol = alias.Target;
        if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
        var format = SymbolDisplayFormat.CSharpErrorMessageFormat;
        return symbol is ITypeSymbol ? symbol.ToDisplayString(format)
            : $"{symbol.ContainingType?.ToDisplayString(format)}.{symbol.Name}";
    }
}
