/*
 * Checks GridCell against a plain model, a list of numbers per layer, through 3000 random
 * operations per seed. After each operation the cell is read back run by run under a layer mask
 * and compared with the model. The fixed seeds make a failure repeatable.
 */
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Physics;

/// <summary>A cell keeps its numbers in layer runs; adds, removes and renumbers must keep every run whole.</summary>
public class GridCellTests
{
    [Theory]
    [InlineData(1, new[] { 0, 3, 8, 11, 31 })]
    [InlineData(2, new[] { 0, 3, 8, 11, 31 })]
    [InlineData(3, new[] { 5, 9 })] // often down to one layer and back: the one-layer form
    [InlineData(4, new[] { 31 })]
    public void Runs_match_a_list_per_layer_through_adds_removes_and_renumbers(int seed, int[] layers)
    {
        var random = new Random(seed);
        var cell = new GridCell();
        var model = new Dictionary<int, List<int>>();
        var next = 0;
        for (var op = 0; op < 3000; op++)
        {
            var layer = layers[random.Next(layers.Length)];
            var own = model.TryGetValue(layer, out var list) ? list : model[layer] = new List<int>();
            // Four rolls in ten add, five remove and one renumbers. With removes ahead of adds,
            // layers keep running empty and filling again. Numbers come from a rising counter and
            // are never reused.
            var roll = random.Next(10);
            if (roll < 4 || own.Count == 0)
            {
                cell.Add(layer, next);
                own.Add(next++);
            }
            else if (roll < 9)
            {
                var gone = own[random.Next(own.Count)];
                Assert.True(cell.Remove(layer, gone));
                own.Remove(gone);
                Assert.False(cell.Remove(layer, gone));
            }
            else
            {
                var i = random.Next(own.Count);
                cell.Renumber(layer, own[i], next);
                own[i] = next++;
            }

            // Random.Next gives 31 bits at most, so bit 31 is drawn separately to let layer 31 be
            // selected.
            var mask = (uint)random.Next() | (uint)random.Next(2) << 31;
            if (op % 4 == 0) mask = cell.Layers;
            var expected = model.Where(m => (mask & (1u << m.Key)) != 0).SelectMany(m => m.Value).Order().ToList();
            var read = new List<int>();
            // NextRun takes the served layers out of left, which ends the loop.
            for (var left = cell.Layers & mask; left != 0;)
                foreach (var index in cell.NextRun(ref left)) read.Add(index);
            Assert.Equal(expected, read.Order().ToList());
            Assert.Equal(model.Where(m => m.Value.Count > 0).Aggregate(0u, (bits, m) => bits | 1u << m.Key), cell.Layers);
        }
    }
}
