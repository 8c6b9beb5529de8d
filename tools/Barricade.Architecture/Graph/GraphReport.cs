/*
 * Prints a summary line, optionally one line per folder with its targets, then the cycles, and
 * ends with a blank line; the writer stays open for the caller.
 */
namespace Barricade.Architecture;

/// <summary>Writes a project's folder graph and its cycles as text.</summary>
public static class GraphReport
{
    public static void Write(TextWriter output, FolderGraph graph, bool withEdges)
    {
        // Counts distinct folder pairs: ten references from one folder to another add 1.
        output.WriteLine($"{graph.Project}: {graph.Folders.Count} folders, {graph.Edges.Sum(e => e.Value.Count)} uses between them");
        if (withEdges)
            foreach (var (folder, uses) in graph.Edges)
                output.WriteLine($"  {folder} -> {(uses.Count == 0 ? "-" : string.Join(", ", uses.Keys))}");
        var cycles = graph.Cycles();
        if (cycles.Count == 0) output.WriteLine("  no cycles");
        foreach (var cycle in cycles)
            output.WriteLine($"  cycle of {cycle.Count}: {string.Join(", ", cycle)}");
        output.WriteLine();
    }
}
