using System.Collections.Frozen;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Barricade.Architecture;

/// <summary>
/// Whether an object held in a static read-only field can still change. Immutable: primitives,
/// strings, enums, delegates (their invocation list is fixed; what their code reaches is checked
/// where it is declared), a plain <c>object</c>, structs whose fields are all of immutable types
/// (a read-only field's struct cannot be written to), classes whose instance fields are all
/// read-only and of immutable types (auto-properties with <c>init</c> included), the framework's
/// immutable, frozen and read-only collections of immutable elements, <c>Lazy</c>,
/// <c>Tuple</c> and <c>Nullable</c> of immutable types, and a read-only list interface filled by a
/// collection expression (the compiler makes it read-only). Anything else, and any class of a
/// library that is not listed here (its private fields cannot be seen), counts as mutable.
/// </summary>
public static class Immutability
{
    /// <summary>Generic framework types that cannot change, given type arguments that cannot.</summary>
    private static readonly IReadOnlySet<string> ImmutableWrappers = new HashSet<string>(StringComparer.Ordinal)
    {
        "System.Lazy`1", "System.Nullable`1", "System.ReadOnlyMemory`1",
        "System.Tuple`1", "System.Tuple`2", "System.Tuple`3", "System.Tuple`4", "System.Tuple`5",
        "System.Collections.ObjectModel.ReadOnlyCollection`1", "System.Collections.ObjectModel.ReadOnlyDictionary`2",
        "System.Collections.ObjectModel.ReadOnlySet`1",
        "System.Collections.Frozen.FrozenDictionary`2", "System.Collections.Frozen.FrozenSet`1",
        "System.Collections.Generic.KeyValuePair`2",
    }.ToFrozenSet();

    /// <summary>Framework classes with no state that changes once made.</summary>
    private static readonly IReadOnlySet<string> ImmutableClasses = new HashSet<string>(StringComparer.Ordinal)
    {
        "System.Object", "System.String", "System.Type", "System.Uri", "System.Version",
        "System.Text.RegularExpressions.Regex", "System.Text.Encoding", "System.Text.UTF8Encoding",
        // Locked by the serializer at its first use: every setter throws from then on.
        "System.Text.Json.JsonSerializerOptions",
        // Roslyn's options objects: each change makes a new one.
        "Microsoft.CodeAnalysis.CSharp.CSharpParseOptions",
    }.ToFrozenSet();

    /// <summary>
    /// Interfaces through which a holder can only read. As the type of a field inside an object
    /// they count by their elements; as a static's own type, the object its initializer makes is
    /// judged.
    /// </summary>
    private static readonly IReadOnlySet<string> ReadOnlyInterfaces = new HashSet<string>(StringComparer.Ordinal)
    {
        "System.Collections.Generic.IEnumerable`1", "System.Collections.Generic.IReadOnlyCollection`1",
        "System.Collections.Generic.IReadOnlyList`1", "System.Collections.Generic.IReadOnlyDictionary`2",
        "System.Collections.Generic.IReadOnlySet`1",
    }.ToFrozenSet();

    /// <summary>The read-only list interfaces a collection expression fills with a list the compiler makes read-only.</summary>
    private static readonly IReadOnlySet<string> ReadOnlyListInterfaces = new HashSet<string>(StringComparer.Ordinal)
    {
        "System.Collections.Generic.IEnumerable`1", "System.Collections.Generic.IReadOnlyCollection`1",
        "System.Collections.Generic.IReadOnlyList`1",
    }.ToFrozenSet();

    /// <summary>Why a value of this declared type, made by this initializer, can change; null if it cannot.</summary>
    public static string? WhyMutable(ITypeSymbol declared, ExpressionSyntax? initializer, SemanticModel model)
    {
        var compilation = model.Compilation;
        if (initializer is CollectionExpressionSyntax && declared is INamedTypeSymbol { IsGenericType: true } list
            && ReadOnlyListInterfaces.Contains(MetadataName(list)))
            return WhyMutable(list.TypeArguments[0], [], compilation);
        var made = initializer is null ? null : model.GetTypeInfo(initializer).Type;
        var ofDeclared = declared.TypeKind == TypeKind.Interface ? null : WhyMutable(declared, [], compilation);
        if (ofDeclared is not null) return ofDeclared;
        if (made is not null and not IErrorTypeSymbol && !SymbolEqualityComparer.Default.Equals(made, declared))
            return WhyMutable(made, [], compilation);
        return declared.TypeKind == TypeKind.Interface
            ? $"an interface ({Show(declared)}) whose object is not known to be immutable"
            : null;
    }

    private static string? WhyMutable(ITypeSymbol type, HashSet<ITypeSymbol> seen, Compilation compilation)
    {
        if (!seen.Add(type)) return null;
        switch (type)
        {
            case IArrayTypeSymbol: return $"an array ({Show(type)}) whose elements can be written";
            case ITypeParameterSymbol: return $"a type parameter ({type.Name}) that may be anything";
            case IPointerTypeSymbol or IFunctionPointerTypeSymbol: return null;
            case INamedTypeSymbol named: return WhyMutable(named, seen, compilation);
            default: return $"{Show(type)} is not known to be immutable";
        }
    }

    private static string? WhyMutable(INamedTypeSymbol type, HashSet<ITypeSymbol> seen, Compilation compilation)
    {
        if (type.TypeKind is TypeKind.Enum or TypeKind.Delegate) return null;
        if (type.SpecialType != SpecialType.None && type.SpecialType != SpecialType.System_Collections_Generic_IEnumerable_T)
            return null;
        var name = MetadataName(type);
        if (ImmutableClasses.Contains(name)) return null;
        if (ImmutableWrappers.Contains(name) || IsImmutableCollection(type))
            return type.TypeArguments.Select(a => WhyMutable(a, seen, compilation)).FirstOrDefault(r => r is not null);
        if (type.IsTupleType) return type.TupleElements.Select(e => WhyMutable(e.Type, seen, compilation)).FirstOrDefault(r => r is not null);
        if (type.TypeKind == TypeKind.Interface) return $"an interface ({Show(type)}) whose object is not known to be immutable";

        var inSource = type.DeclaringSyntaxReferences.Length > 0;
        if (type.TypeKind == TypeKind.Class && !inSource) return $"{Show(type)} is not known to be immutable";
        // A struct's own fields cannot be written through a read-only field; a class's must be read-only.
        for (var t = type; t is not null && t.SpecialType is not (SpecialType.System_Object or SpecialType.System_ValueType); t = t.BaseType)
        {
            if (t.TypeKind == TypeKind.Class && t.DeclaringSyntaxReferences.Length == 0)
                return $"{Show(type)} derives from {Show(t)}, which is not known to be immutable";
            foreach (var member in t.GetMembers())
            {
                if (member.IsStatic) continue;
                if (member is IEventSymbol { AddMethod.IsImplicitlyDeclared: true } ev)
                    return $"{Show(type)} holds the event {ev.Name}";
                if (member is not IFieldSymbol field) continue;
                var shown = field.AssociatedSymbol?.Name ?? field.Name;
                if (type.TypeKind == TypeKind.Class && !field.IsReadOnly)
                    return $"{Show(type)} has the writable {(field.AssociatedSymbol is null ? "field" : "property")} {shown}";
                if (ReadOnlyArrays.OnlyRead(field, compilation)) continue;
                var inner = field.Type is INamedTypeSymbol { IsGenericType: true } held && ReadOnlyInterfaces.Contains(MetadataName(held))
                    ? held.TypeArguments.Select(a => WhyMutable(a, seen, compilation)).FirstOrDefault(r => r is not null)
                    : WhyMutable(field.Type, seen, compilation);
                if (inner is not null) return $"{Show(type)}.{shown} holds {inner}";
            }
        }
        return null;
    }

    private static bool IsImmutableCollection(INamedTypeSymbol type) =>
        type.ContainingType is null && type.ContainingNamespace?.ToDisplayString() == "System.Collections.Immutable";

    private static string MetadataName(INamedTypeSymbol type)
    {
        var ns = type.ContainingNamespace is { IsGlobalNamespace: false } n ? n.ToDisplayString() + "." : "";
        var outer = type.ContainingType is { } o ? MetadataName(o)[ns.Length..] + "+" : "";
        return ns + outer + type.MetadataName;
    }

    private static string Show(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.CSharpErrorMessageFormat);
}
