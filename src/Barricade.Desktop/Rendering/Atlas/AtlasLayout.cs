using Microsoft.Xna.Framework;

namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>
/// A picture's place in the atlas: its page, its pixels there, and the part of them that holds
/// anything but transparent pixels, with a ring of one transparent pixel kept around it, and a
/// rectangle inside which it is fully opaque (empty when it has none).
/// </summary>
internal readonly record struct AtlasEntry(int Page, Rectangle Source, Rectangle Content, Rectangle Opaque);

/// <summary>
/// The atlas in memory: the pictures packed onto pages with a one-pixel gutter of repeated edge
/// pixels, and where each one is. A picture too large for a page is left out (it keeps a
/// texture of its own).
/// </summary>
internal sealed class AtlasLayout
{
    public const int PageWidth = 2048;
    public const int MaxPageHeight = 4096;
    public const int Gutter = 1;

    private readonly Dictionary<string, AtlasEntry> _entries = new(StringComparer.Ordinal);

    private AtlasLayout(IReadOnlyList<AtlasPage> pages) => Pages = pages;

    public IReadOnlyList<AtlasPage> Pages { get; }

    /// <summary>The names the atlas holds.</summary>
    public IReadOnlyCollection<string> Names => _entries.Keys;

    public bool TryFind(string name, out AtlasEntry entry) => _entries.TryGetValue(name, out entry);

    /// <summary>Every picture's place, by name.</summary>
    public IEnumerable<KeyValuePair<string, AtlasEntry>> Entries => _entries;

    /// <summary>A layout packed before (read from the packed file).</summary>
    public static AtlasLayout FromParts(IReadOnlyList<AtlasPage> pages, IEnumerable<(string Name, AtlasEntry Entry)> entries)
    {
        var layout = new AtlasLayout(pages);
        foreach (var (name, entry) in entries) layout._entries[name] = entry;
        return layout;
    }

    public static AtlasLayout Pack(IReadOnlyList<AtlasPicture> pictures)
    {
        var plan = AtlasPacker.Pack(pictures.Select(p => (p.Width, p.Height)).ToArray(), PageWidth, MaxPageHeight, Gutter);
        var pages = plan.Pages.Select(p => new AtlasPage(p.Width, p.Height)).ToArray();
        var layout = new AtlasLayout(pages);
        // Each picture's own area of the page, so they are placed and measured side by side.
        var entries = new AtlasEntry?[pictures.Count];
        Parallel.For(0, pictures.Count, i =>
        {
            if (plan.Slots[i] is not { } slot) return;
            var picture = pictures[i];
            pages[slot.Page].Place(picture, slot.X, slot.Y, Gutter);
            var content = picture.Content();
            content.Offset(slot.X, slot.Y);
            var opaque = OpaqueInterior.Of(picture);
            if (!opaque.IsEmpty) opaque.Offset(slot.X, slot.Y);
            entries[i] = new AtlasEntry(slot.Page, new Rectangle(slot.X, slot.Y, picture.Width, picture.Height), content, opaque);
        });
        for (var i = 0; i < pictures.Count; i++)
            if (entries[i] is { } entry) layout._entries[pictures[i].Name] = entry;
        return layout;
    }
}
