using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Barricade.Architecture;

/// <summary>
/// A private read-only array field that its class fills in its constructors and elsewhere only
/// reads (not the hidden field of a property, which hands the array out): its length, its elements (an element that is an array again, read the same way), or the
/// whole as a read-only span. Nothing outside the class sees the array, so nothing can change it.
/// </summary>
public static class ReadOnlyArrays
{
    public static bool OnlyRead(IFieldSymbol field, Compilation compilation)
    {
        if (field.DeclaredAccessibility != Accessibility.Private || !field.IsReadOnly || field.Type is not IArrayTypeSymbol
            || field.IsImplicitlyDeclared || field.AssociatedSymbol is not null)
            return false;
        foreach (var reference in field.ContainingType.DeclaringSyntaxReferences)
        {
            var model = ModelFor(reference.SyntaxTree, compilation);
            if (model is null) return false;
            foreach (var name in reference.GetSyntax().DescendantNodes().OfType<IdentifierNameSyntax>())
            {
                if (name.Identifier.ValueText != field.Name) continue;
                if (!SymbolEqualityComparer.Default.Equals(model.GetSymbolInfo(name).Symbol, field)) continue;
                if (InConstructor(name)) continue;
                ExpressionSyntax use = name.Parent is MemberAccessExpressionSyntax m && m.Name == name ? m : name;
                if (!ReadOnlyUse(use, model)) return false;
            }
        }
        return true;
    }

    private static bool ReadOnlyUse(ExpressionSyntax array, SemanticModel model)
    {
        var parent = array.Parent;
        if (parent is MemberAccessExpressionSyntax member && member.Expression == array)
            return member.Name.Identifier.ValueText is "Length" or "LongLength" or "Rank";
        if (parent is ElementAccessExpressionSyntax element && element.Expression == array)
            return !IsWritten(element) && (model.GetTypeInfo(element).Type is not IArrayTypeSymbol || ReadOnlyUse(element, model));
        return model.GetTypeInfo(array).ConvertedType is INamedTypeSymbol { Name: "ReadOnlySpan" or "ReadOnlyMemory" } converted
               && converted.ContainingNamespace.ToDisplayString() == "System";
    }

    private static bool IsWritten(ExpressionSyntax element) => element.Parent switch
    {
        AssignmentExpressionSyntax assignment => assignment.Left == element,
        PrefixUnaryExpressionSyntax or PostfixUnaryExpressionSyntax => true,
        ArgumentSyntax argument => !argument.RefKindKeyword.IsKind(SyntaxKind.None),
        RefExpressionSyntax => true,
        _ => false,
    };

    private static bool InConstructor(SyntaxNode node) =>
        node.Ancestors().Any(a => a is ConstructorDeclarationSyntax);

    private static SemanticModel? ModelFor(SyntaxTree tree, Compilation compilation)
    {
        if (compilation.ContainsSyntaxTree(tree)) return compilation.GetSemanticModel(tree);
        return compilation.References.OfType<CompilationReference>().Select(r => r.Compilation)
            .FirstOrDefault(c => c.ContainsSyntaxTree(tree))?.GetSemanticModel(tree);
    }
}
