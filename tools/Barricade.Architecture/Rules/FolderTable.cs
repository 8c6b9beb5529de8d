using System.Collections.Frozen;

namespace Barricade.Architecture;

/// <summary>
/// The folders of a project and the other folders of it each may use, read from a table in the
/// architecture notes: a line <c>&lt;!-- allowed folder uses: PROJECT --&gt;</c>, then a table of
/// two columns, the folder and the folders it may use (comma-separated, "-" for none).
/// </summary>
public sealed record FolderTable(string Project, FrozenDictionary<string, FrozenSet<string>> MayUse)
{
    public const string DocumentPath = "docs/ARCHITECTURE.md";

    public static FolderTable Read(string root, string project) =>
        Parse(File.ReadAllLines(Path.Combine(root, DocumentPath)), project);

    public static FolderTable Parse(IReadOnlyList<string> lines, string project)
    {
        var marker = $"<!-- allowed folder uses: {project} -->";
        var start = lines.ToList().FindIndex(l => l.Trim() == marker);
        if (start < 0) throw new FormatException($"{DocumentPath} has no line \"{marker}\"");
        var rows = new Dictionary<string, FrozenSet<string>>(StringComparer.Ordinal);
        var inTable = false;
        foreach (var line in lines.Skip(start + 1))
        {
            var text = line.Trim();
            if (!text.StartsWith('|')) { if (inTable) break; continue; }
            inTable = true;
            var cells = text.Trim('|').Split('|').Select(c => c.Trim()).ToArray();
            if (cells.Length != 2) throw new FormatException($"a row of the {project} table needs two cells: {line}");
            if (cells[0] is "Folder" || cells[0].All(c => c is '-' or ':')) continue;
            var uses = cells[1] == "-" ? [] : cells[1].Split(',').Select(Unquote);
            if (!rows.TryAdd(Unquote(cells[0]), uses.ToFrozenSet(StringComparer.Ordinal)))
                throw new FormatException($"the {project} table has two rows for {cells[0]}");
        }
        return new FolderTable(project, rows.ToFrozenDictionary(StringComparer.Ordinal));
    }

    public bool Allows(string from, string to) => MayUse.TryGetValue(from, out var uses) && uses.Contains(to);

    private static string Unquote(string cell) => cell.Trim().Trim('`');
}
