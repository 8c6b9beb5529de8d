namespace Barricade.Desktop.Rendering.Atlas;

/// <summary>Where a picture landed: its page and the top-left pixel of the picture itself (inside its gutter).</summary>
internal readonly record struct AtlasSlot(int Page, int X, int Y);

/// <summary>The packed layout: a slot per picture (null for one too large for a page) and each page's size.</summary>
internal sealed record AtlasPlan(IReadOnlyList<AtlasSlot?> Slots, IReadOnlyList<(int Width, int Height)> Pages);

/// <summary>
/// Packs pictures onto pages in shelves: tallest first, left to right, a new shelf below when a
/// row is full and a new page when a page is. Each picture keeps a gutter around it, which the
/// page fills with copies of the picture's edge so that filtering at its border reads what it
/// would read from a texture of its own.
/// </summary>
internal static class AtlasPacker
{
    public static AtlasPlan Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, int maxPageHeight, int gutter)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var slots = new AtlasSlot?[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        int page = -1, x = 0, shelfTop = 0, shelfHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = (sizes[i].Width + 2 * gutter, sizes[i].Height + 2 * gutter);
            if (sizes[i].Width <= 0 || sizes[i].Height <= 0 || w > pageWidth || h > maxPageHeight) continue;
            if (page < 0 || x + w > pageWidth)
            {
                // A new shelf, on a new page when this one has no room below.
                shelfTop += shelfHeight;
                x = 0;
                shelfHeight = 0;
                if (page < 0 || shelfTop + h > maxPageHeight)
                {
                    pages.Add((pageWidth, 0));
                    page = pages.Count - 1;
                    shelfTop = 0;
                }
            }
            slots[i] = new AtlasSlot(page, x + gutter, shelfTop + gutter);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
            pages[page] = (pageWidth, Math.Max(pages[page].Height, shelfTop + shelfHeight));
        }
        // Whole powers of two, so the corners' texture coordinates (pixel ÷ page size) are exact.
        for (var p = 0; p < pages.Count; p++) pages[p] = (pageWidth, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)pages[p].Height));
        return new AtlasPlan(slots, pages);
    }
}
