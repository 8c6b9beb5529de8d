/*
 * Runs the structure rules over a code base and streams what they find. Of scans each project's
 * type references once and keeps them by project name; Violations then hands those lists to the
 * folder, static-state, MonoGame and desktop-entry rules, in that order.
 */
namespace Barricade.Architecture;

/// <summary>Every rule over the whole tree: the type uses are read once and shared by the rules.</summary>
public sealed class StructureCheck
{
    /// <summary>The projects whose folders have a table: the game and the engine.</summary>
    public static readonly IReadOnlyList<string> Tabled = [CodeBase.Game, CodeBase.Engine];

    public CodeBase Code { get; }
    public IReadOnlyDictionary<string, IReadOnlyList<TypeReference>> Uses { get; }

    private StructureCheck(CodeBase code, IReadOnlyDictionary<string, IReadOnlyList<TypeReference>> uses) =>
        (Code, Uses) = (code, uses);

    /// <summary>
    /// ToList finishes each scan inside the parallel query, so the rules read a stored list.
    /// ToDictionary throws if two projects share a name.
    /// </summary>
    public static StructureCheck Of(CodeBase code) =>
        new(code, code.Projects.AsParallel().AsOrdered()
            .Select(p => (p.Name, Uses: (IReadOnlyList<TypeReference>)TypeReferences.In(p, p.SourceTrees, code.Projects).ToList()))
            .ToDictionary(p => p.Name, p => p.Uses));

    public FolderGraph Graph(string project) => FolderGraph.Of(Code[project], Uses[project]);

    /// <summary>
    /// An iterator: each rule runs only as the caller advances, and enumerating again runs them
    /// again.
    /// </summary>
    public IEnumerable<Violation> Violations()
    {
        foreach (var project in Tabled)
        {
            var table = FolderTable.Read(Code.Root, project);
            foreach (var v in FolderRule.Rows(table, Graph(project)).Concat(FolderRule.Check(table, Uses[project]))) yield return v;
        }
        foreach (var project in Code.Projects)
        {
            foreach (var v in MutableStatics.Check(project, project.SourceTrees)) yield return v;
            foreach (var v in MonoGameRule.References(project).Concat(MonoGameRule.Uses(project, Uses[project.Name]))) yield return v;
        }
        foreach (var v in DesktopEntryRule.Check(Uses[CodeBase.Desktop])) yield return v;
    }
}
