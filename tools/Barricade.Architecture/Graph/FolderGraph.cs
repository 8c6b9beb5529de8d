namespace Barricade.Architecture;

/// <summary>
/// The folders of one project and which of them use which: an edge for each folder whose files use
/// a type declared in another folder of the same project.
/// </summary>
public sealed class FolderGraph
{
    public string Project { get; }
    public IReadOnlyList<string> Folders { get; }
    /// <summary>Each folder's uses of other folders, with the first use found as the example.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, TypeReference>> Edges { get; }

    private FolderGraph(string project, IReadOnlyList<string> folders,
        IReadOnlyDictionary<string, IReadOnlyDictionary<string, TypeReference>> edges) =>
        (Project, Folders, Edges) = (project, folders, edges);

    public static FolderGraph Of(ProjectCompilation project, IEnumerable<TypeReference> references)
    {
        var folders = project.SourceTrees.Select(t => project.FolderOf(t.FilePath))
            .Distinct().Order(StringComparer.Ordinal).ToList();
        var edges = folders.ToDictionary(f => f, _ => new SortedDictionary<string, TypeReference>(StringComparer.Ordinal));
        foreach (var use in references)
        {
            if (use.FromProject != project.Name || use.ToProject != project.Name) continue;
            if (use.ToFolder is null || use.ToFolder == use.FromFolder) continue;
            edges[use.FromFolder].TryAdd(use.ToFolder, use);
        }
        return new FolderGraph(project.Name, folders,
            edges.ToDictionary(e => e.Key, e => (IReadOnlyDictionary<string, TypeReference>)e.Value));
    }

    /// <summary>
    /// The cycles: each set of two or more folders that all reach one another (the strongly
    /// connected components), largest first, each sorted by name.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<string>> Cycles()
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var found = new List<IReadOnlyList<string>>();
        void Visit(string folder)
        {
            index[folder] = low[folder] = index.Count;
            stack.Push(folder);
            onStack.Add(folder);
            foreach (var next in Edges[folder].Keys)
            {
                if (!index.ContainsKey(next)) { Visit(next); low[folder] = Math.Min(low[folder], low[next]); }
                else if (onStack.Contains(next)) low[folder] = Math.Min(low[folder], index[next]);
            }
            if (low[folder] != index[folder]) return;
            var component = new List<string>();
            string member;
            do { member = stack.Pop(); onStack.Remove(member); component.Add(member); } while (member != folder);
            if (component.Count > 1) found.Add(component.Order(StringComparer.Ordinal).ToList());
        }
        foreach (var folder in Folders)
            if (!index.ContainsKey(folder)) Visit(folder);
        return found.OrderByDescending(c => c.Count).ThenBy(c => c[0], StringComparer.Ordinal).ToList();
    }
}
