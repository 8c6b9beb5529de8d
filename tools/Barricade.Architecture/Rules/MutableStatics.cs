/*
 * Walks the syntax trees of one project, looks at the members marked static and yields a Violation
 * for each declared symbol that holds changeable state and is not on the allow-list. Check drives
 * the walk and builds the message, Problems decides by kind of member what is wrong, HasStorage
 * leaves computed properties out, and IsAllowed has the last word. Check and Problems are
 * iterators, so nothing is analysed until the caller enumerates the result, and a second
 * enumeration repeats the work.
 */
using System.Collections.Frozen;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Barricade.Architecture;

/// <summary>
/// No state outlives an engine but the process-wide state the game is built on: a static field
/// that is not read-only, a static auto-property with a setter, a static event, a thread-static
/// field, or a static read-only field or get-only auto-property whose object can change
/// (<see cref="Immutability"/>) is a violation anywhere else.
/// </summary>
public static class MutableStatics
{
    public const string Rule = "mutable static";

    /// <summary>
    /// The process-wide state: the progress state's fields on <c>SaveFile</c>, the three zombie
    /// counters on <c>GameController</c> and the main menu's last opened panel.
    /// </summary>
    public static readonly FrozenDictionary<string, FrozenSet<string>> Allowed = new Dictionary<string, FrozenSet<string>>
    {
        ["Barricade.Data.SaveFile"] = new[]
        {
            "PlayedGame", "AdCooldown", "CurrentCharacter", "Slot1", "Slot2", "Slot3", "Level", "MaxWave", "WavetoLoad",
            "GameMode", "Wall1", "Wall2", "Wall3", "Wall4", "Wall5", "Wall6", "RepairKits", "Healthkits", "Gold", "Emerald",
            "slotitems", "isSlotUnlocked", "isMuted",
        }.ToFrozenSet(),
        ["Barricade.Battle.GameController"] = new[] { "spawnedZombieCount", "currentZombieCount", "maxZombieCount" }.ToFrozenSet(),
        ["Barricade.Menu.Mainmenusc"] = new[] { "LastOpenedPanel" }.ToFrozenSet(),
    }.ToFrozenDictionary();

    public static IEnumerable<Violation> Check(ProjectCompilation project, IEnumerable<SyntaxTree> trees)
    {
        foreach (var tree in trees)
        {
            var model = project.Compilation.GetSemanticModel(tree);
            foreach (var member in tree.GetRoot().DescendantNodes().OfType<MemberDeclarationSyntax>())
            {
                // A const cannot carry the static keyword, so it is passed over here. Static
                // classes, methods and constructors do get through, but match no case in Problems
                // and yield nothing.
                if (!member.Modifiers.Any(SyntaxKind.StaticKeyword)) continue;
                foreach (var (symbol, problem) in Problems(member, model))
                {
                    // Tested for each symbol rather than each declaration, so in "static int a, b"
                    // one name can be allowed and the other reported.
                    if (IsAllowed(symbol)) continue;
                    // Roslyn counts lines from zero, hence the + 1. The line is where the whole
                    // member starts, so several variables in one declaration share it.
                    var line = member.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                    // Relative to the parent of the project's folder, so the path keeps the
                    // folder's name: a file Data/A.cs in project folder Game reads Game/Data/A.cs.
                    // Forward slashes make the text the same on Windows.
                    var file = Path.GetRelativePath(Path.GetDirectoryName(project.Directory)!, tree.FilePath).Replace('\\', '/');
                    yield return new Violation(Rule, $"{file}:{line}",
                        $"{symbol.ContainingType.ToDisplayString()}.{symbol.Name} is {problem}");
                }
            }
        }
    }

    private static IEnumerable<(ISymbol Symbol, string Problem)> Problems(MemberDeclarationSyntax member, SemanticModel model)
    {
        switch (member)
        {
            case FieldDeclarationSyntax field:
                foreach (var variable in field.Declaration.Variables)
                {
                    if (model.GetDeclaredSymbol(variable) is not IFieldSymbol symbol) continue;
                    // The first match wins: thread-static is reported even on a read-only field,
                    // then a missing readonly, and only a read-only field has its type and
                    // initializer examined. A null from WhyMutable means there is nothing to
                    // report.
                    var problem = symbol.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == "System.ThreadStaticAttribute")
                        ? "a thread-static field"
                        : !symbol.IsReadOnly ? "a static field that can be assigned"
                        : Immutability.WhyMutable(symbol.Type, variable.Initializer?.Value, model) is { } why
                            ? $"read-only but holds {why}" : null;
                    if (problem is not null) yield return (symbol, problem);
                }
                break;
            case PropertyDeclarationSyntax property when HasStorage(property):
                if (model.GetDeclaredSymbol(property) is not { } prop) break;
                // A setter counts whatever its accessibility, so "static int X { get; private set;
                // }" is reported too.
                if (prop.SetMethod is not null) yield return (prop, "a static property with a setter and its own storage");
                else if (Immutability.WhyMutable(prop.Type, property.Initializer?.Value, model) is { } why)
                    yield return (prop, $"get-only but holds {why}");
                break;
            case EventFieldDeclarationSyntax events:
                foreach (var variable in events.Declaration.Variables)
                    if (model.GetDeclaredSymbol(variable) is { } ev) yield return (ev, "a static event");
                break;
            // An event with its own add and remove accessors is a different syntax node from a
            // field-like one, so it needs this case to be caught.
            case EventDeclarationSyntax custom:
                if (model.GetDeclaredSymbol(custom) is { } handlers) yield return (handlers, "a static event");
                break;
        }
    }

    /// <summary>An auto-property, or one whose accessors use its <c>field</c>.</summary>
    private static bool HasStorage(PropertyDeclarationSyntax property) =>
        property.AccessorList is { } accessors
        && (accessors.Accessors.All(a => a.Body is null && a.ExpressionBody is null)
            || accessors.DescendantNodes().Any(n => n.IsKind(SyntaxKind.FieldExpression)));

    /// <summary>
    /// Both names must match exactly, including case and namespace, so renaming or moving an
    /// allowed member makes it a violation until the table follows.
    /// </summary>
    private static bool IsAllowed(ISymbol symbol) =>
        Allowed.TryGetValue(symbol.ContainingType.ToDisplayString(), out var members) && members.Contains(symbol.Name);
}
