/*
 * Runs AtlasPacker.Pack on random sizes from fixed seeds and checks the plan by geometry alone,
 * with no pixels. Each slot is first checked against its page and widened by its gutter into a
 * cell; the cells are then compared pair by pair, and last the page sizes are checked. A slot's
 * position is that of the picture itself, inside its gutter.
 */
using Barricade.Desktop.Rendering.Atlas;

namespace Barricade.Tests.Desktop.Rendering.Atlas;

/// <summary>Packed pictures stay on their page with their gutters and never overlap; what does not fit a page is left out.</summary>
public class AtlasPackerTests
{
    private const int Gutter = 1;

    public static TheoryData<int, int, int> Cases => new()
    {
        // seed, how many, largest side
        { 1, 40, 200 },
        { 2, 300, 120 }, // more than one page
        { 3, 25, 700 },  // some too large for a page
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pictures_are_packed_without_overlapping_inside_their_pages(int seed, int count, int largest)
    {
        const int PageWidth = 512, MaxHeight = 1024;
        var random = new Random(seed);
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Next(1, largest), random.Next(1, largest))).ToArray();

        var plan = AtlasPacker.Pack(sizes, PageWidth, MaxHeight, Gutter);

        var cells = new List<(int Page, int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            // With a gutter on both sides, a picture 510 wide just fits a 512 page and one 511
            // wide does not. The next line checks both ways: nothing that fits is dropped and
            // nothing too large is placed.
            var fits = w + 2 * Gutter <= PageWidth && h + 2 * Gutter <= MaxHeight;
            Assert.Equal(fits, plan.Slots[i] is not null);
            if (plan.Slots[i] is not { } slot) continue;
            var page = plan.Pages[slot.Page];
            Assert.True(slot.X - Gutter >= 0 && slot.Y - Gutter >= 0 && slot.X + w + Gutter <= page.Width && slot.Y + h + Gutter <= page.Height,
                $"picture {i} leaves page {slot.Page}");
            cells.Add((slot.Page, slot.X - Gutter, slot.Y - Gutter, slot.X + w + Gutter, slot.Y + h + Gutter));
        }
        for (var a = 0; a < cells.Count; a++)
        for (var b = a + 1; b < cells.Count; b++)
        {
            var (p, q) = (cells[a], cells[b]);
            // Cells exclude their right and bottom ends, so one ending at 12 and one starting at
            // 12 touch without overlapping.
            var overlap = p.Page == q.Page && p.X0 < q.X1 && q.X0 < p.X1 && p.Y0 < q.Y1 && q.Y0 < p.Y1;
            Assert.False(overlap, $"cells {a} and {b} overlap");
        }
        foreach (var (w, h) in plan.Pages)
        {
            Assert.Equal(PageWidth, w);
            // Clearing the lowest set bit leaves 0 only for a power of two: 512 & 511 is 0, but
            // 768 & 767 is 512.
            Assert.True(h <= MaxHeight && (h & (h - 1)) == 0, $"page height {h}");
        }
        if (seed == 2) Assert.True(plan.Pages.Count > 1);
    }
}
