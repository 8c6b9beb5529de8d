using Microsoft.CodeAnalysis;

namespace Barricade.Architecture;

/// <summary>
/// MonoGame only in the desktop, whatever the build files say: no other project compiles against
/// a MonoGame assembly (or one built on it), and no type any of its files uses comes from one.
/// Words in comments and texts are no uses, so naming MonoGame there is fine.
/// </summary>
public static class MonoGameRule
{
    public const string Rule = "MonoGame only in the desktop";

    public static bool IsMonoGame(string assemblyName) =>
        assemblyName.StartsWith("MonoGame", StringComparison.OrdinalIgnoreCase);

    /// <summary>The assemblies the project compiles against that are MonoGame's or built on it.</summary>
    public static IEnumerable<Violation> References(ProjectCompilation project)
    {
        if (project.Name == CodeBase.Desktop) yield break;
        foreach (var reference in project.Compilation.References)
        {
            if (project.Compilation.GetAssemblyOrModuleSymbol(reference) is not IAssemblySymbol assembly) continue;
            var onMonoGame = assembly.Modules.SelectMany(m => m.ReferencedAssemblies).FirstOrDefault(a => IsMonoGame(a.Name));
            if (IsMonoGame(assembly.Name))
                yield return new Violation(Rule, project.Name, $"compiles against {assembly.Name}");
            else if (onMonoGame is not null)
                yield return new Violation(Rule, project.Name, $"compiles against {assembly.Name}, which is built on {onMonoGame.Name}");
        }
    }

    /// <summary>The uses of MonoGame's types (or of types from assemblies built on it) in the project's files.</summary>
    public static IEnumerable<Violation> Uses(ProjectCompilation project, IEnumerable<TypeReference> uses)
    {
        if (project.Name == CodeBase.Desktop) yield break;
        foreach (var use in uses.Where(u => u.FromProject == project.Name))
        {
            var assembly = use.Type.ContainingAssembly;
            var onMonoGame = assembly is not null && (IsMonoGame(assembly.Name)
                || assembly.Modules.SelectMany(m => m.ReferencedAssemblies).Any(a => IsMonoGame(a.Name)));
            var xna = use.Type.ContainingNamespace?.ToDisplayString().StartsWith("Microsoft.Xna", StringComparison.Ordinal) == true;
            if (onMonoGame || xna)
                yield return new Violation(Rule, $"{use.File}:{use.Line}", $"uses {use.Used} from {use.Assembly}");
        }
    }
}
