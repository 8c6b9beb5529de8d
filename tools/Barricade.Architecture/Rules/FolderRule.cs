namespace Barricade.Architecture;

/// <summary>
/// Each use of a type from another folder of the same project is one the project's table allows;
/// each folder has its row, and each row a folder.
/// </summary>
public static class FolderRule
{
    public const string Rule = "folder table";

    /// <summary>Each edge the uses make that the table does not allow, with its first use.</summary>
    public static IEnumerable<Violation> Check(FolderTable table, IEnumerable<TypeReference> uses) =>
        uses.Where(u => u.FromProject == table.Project && u.ToProject == table.Project && u.ToFolder is not null
                        && u.ToFolder != u.FromFolder && !table.Allows(u.FromFolder, u.ToFolder))
            .GroupBy(u => (u.FromFolder, u.ToFolder))
            .Select(g => new Violation(Rule, $"{g.First().File}:{g.First().Line}",
                $"{g.Key.FromFolder} uses {g.Key.ToFolder} ({g.First().Used}), which the {table.Project} table does not allow"));

    /// <summary>Folders without a row, and rows for folders that are not there.</summary>
    public static IEnumerable<Violation> Rows(FolderTable table, FolderGraph graph)
    {
        foreach (var folder in graph.Folders.Where(f => !table.MayUse.ContainsKey(f)))
            yield return new Violation(Rule, FolderTable.DocumentPath, $"the {table.Project} folder {folder} has no row in the table");
        foreach (var row in table.MayUse.Keys.Where(r => !graph.Folders.Contains(r)))
            yield return new Violation(Rule, FolderTable.DocumentPath, $"the {table.Project} table has a row for {row}, which is no folder");
        foreach (var (row, uses) in table.MayUse)
            foreach (var missing in uses.Where(u => !graph.Folders.Contains(u)))
                yield return new Violation(Rule, FolderTable.DocumentPath, $"the {table.Project} row {row} names {missing}, which is no folder");
    }

    /// <summary>Uses the table allows that no code makes: lines a move may strike out.</summary>
    public static IEnumerable<string> Unused(FolderTable table, FolderGraph graph) =>
        table.MayUse.SelectMany(r => r.Value.Where(to => !graph.Edges.TryGetValue(r.Key, out var e) || !e.ContainsKey(to))
            .Select(to => $"{r.Key} -> {to}"));
}
