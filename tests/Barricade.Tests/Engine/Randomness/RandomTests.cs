/*
 * Checks the bounds, spread and repeatability of GameRandom's ranges, and that engines with equal
 * seeds draw alike. Integer ranges exclude their upper end while float ranges may return both
 * ends. Seeds are fixed, so a statistical check gives the same result on every run.
 */
using Barricade.Engine.Randomness;

namespace Barricade.Tests.Engine.Randomness;

public class RandomTests
{
    private const int Draws = 20_000;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(-3, 2)]
    [InlineData(5, 9)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void An_integer_range_never_gives_b_and_gives_every_other_value_about_equally(int a, int b)
    {
        var random = new GameRandom(11);
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < Draws; i++)
        {
            var v = random.Range(a, b);
            counts[v] = counts.GetValueOrDefault(v) + 1;
        }

        Assert.DoesNotContain(b, counts.Keys);
        // Comparing the sorted keys with the full run from a to b - 1 catches both a missing value
        // and a stray one.
        Assert.Equal(Enumerable.Range(0, b - a).Select(k => a + k), counts.Keys.Order());
        var expected = (double)Draws / (b - a);
        // For -3 to 2 there are five values, so 4000 draws are expected of each and 3600 to 4400
        // are accepted.
        Assert.All(counts.Values, n => Assert.InRange(n, expected * 0.9, expected * 1.1));
    }

    [Fact]
    public void An_integer_range_across_the_whole_int_span_stays_inside_it()
    {
        var random = new GameRandom(3);
        // The width is 4,294,967,295, which wraps to -1 in int arithmetic. The excluded upper end
        // is the one int outside this range, so it is the only value to check for.
        for (var i = 0; i < Draws; i++) Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_integer_range_gives_a(int a, int b)
    {
        // An upper end equal to or below a yields a itself, without an exception.
        Assert.Equal(a, new GameRandom(1).Range(a, b));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(1f, 1.0000001f)] // neighbouring floats: only the two ends exist, and both occur
    [InlineData(100000f, 100000.01f)]
    [InlineData(3f, 3f)]
    public void A_float_range_stays_within_both_ends(float a, float b)
    {
        var random = new GameRandom(5);
        // Computed in double because no float lies between neighbouring floats; a float midpoint
        // would round onto one of the ends.
        var middle = a + ((double)b - a) / 2;
        var seenLow = false;
        var seenHigh = false;
        for (var i = 0; i < Draws; i++)
        {
            var v = random.Range(a, b);
            Assert.InRange(v, a, b);
            seenLow |= v < middle;
            seenHigh |= v >= middle;
        }
        Assert.True(seenHigh);
        // With equal ends the middle is that same value, so no draw can fall below it.
        Assert.True(seenLow || a == b);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        static int[] Sequence(int seed)
        {
            var r = new GameRandom(seed);
            return Enumerable.Range(0, 50).Select(_ => r.Range(0, 1000)).ToArray();
        }

        Assert.Equal(Sequence(42), Sequence(42));
        Assert.NotEqual(Sequence(42), Sequence(43));
    }

    [Fact]
    public void Reseeding_restarts_the_sequence()
    {
        var random = new GameRandom(7);
        // ToArray forces these draws before the reseed; a lazy sequence would be drawn only when
        // compared.
        var first = Enumerable.Range(0, 10).Select(_ => random.Range(0f, 1f)).ToArray();

        random.Reseed(7);

        Assert.Equal(first, Enumerable.Range(0, 10).Select(_ => random.Range(0f, 1f)));
    }

    [Fact]
    public void The_engine_draws_from_its_seed()
    {
        var a = EngineFixture.Create(seed: 99);
        var b = EngineFixture.Create(seed: 99);

        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Random.Range(0, 10)), Enumerable.Range(0, 20).Select(_ => b.Random.Range(0, 10)));
    }
}
