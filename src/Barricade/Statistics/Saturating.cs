namespace Barricade.Statistics;

/// <summary>Sums of counts that stop at their type's largest value instead of wrapping round.</summary>
public static class Saturating
{
    /// <summary>The sum of two counts of zero or more, or <see cref="int.MaxValue"/>; nothing is taken away.</summary>
    public static int Add(int a, int b) => b <= 0 ? a : (int)Math.Min((long)a + b, int.MaxValue);

    /// <summary>The sum of two counts of zero or more, or <see cref="long.MaxValue"/>; nothing is taken away.</summary>
    public static long Add(long a, long b) => b <= 0 ? a : a > long.MaxValue - b ? long.MaxValue : a + b;

    /// <summary>The sum of two totals of zero or more, or <see cref="double.MaxValue"/> (never infinity).</summary>
    public static double Add(double a, double b) => Total(a + b);

    /// <summary>A total kept finite and not negative: below zero or not a number is 0, above the largest double is the largest.</summary>
    public static double Total(double value) => value >= 0 ? Math.Min(value, double.MaxValue) : 0;
}

/// <summary>Battles played and how they ended, added so that no more end than were played.</summary>
public static class Outcomes
{
    /// <summary>
    /// Adds two sets of counts. When the battles reach <see cref="int.MaxValue"/> they stay there,
    /// and the endings are added only as far as there is room under the battles, wins first.
    /// </summary>
    public static (int Battles, int Wins, int Losses, int Abandoned) Add(
        (int Battles, int Wins, int Losses, int Abandoned) to, (int Battles, int Wins, int Losses, int Abandoned) more)
    {
        var battles = Saturating.Add(to.Battles, more.Battles);
        long room = battles - ((long)to.Wins + to.Losses + to.Abandoned);
        var wins = Take(to.Wins, more.Wins, ref room);
        var losses = Take(to.Losses, more.Losses, ref room);
        var abandoned = Take(to.Abandoned, more.Abandoned, ref room);
        return (battles, wins, losses, abandoned);
    }

    private static int Take(int have, int add, ref long room)
    {
        var taken = (int)Math.Clamp(add, 0, Math.Max(0, room));
        room -= taken;
        return have + taken;
    }
}
