/*
 * Turns one PlayStatistics into the two multi-line texts that StatisticsView puts in its columns
 * when the sheet opens. Totals and Kinds each read the record and build a fresh string, and
 * neither changes it. Totals passes the fractional sums through Whole and Duration first, so the
 * sheet shows whole numbers only. No state is kept between calls.
 */
using Barricade.Vocabulary;
using System.Collections.Immutable;
using System.Text;
using Barricade.Statistics;

namespace Barricade.Scenes.Sheets;

/// <summary>The statistics as the sheet writes them.</summary>
public static class StatisticsText
{
    /// <summary>
    /// Kind is the key looked up in the statistics and Name the word shown; the order here is the
    /// order of the rows.
    /// </summary>
    private static readonly ImmutableArray<(string Kind, string Name)> KindNames =
    [
        ("Classic1", "Defend"), ("Classic2", "Hold out"), ("Classic3", "Safe zone"), ("Wave", "Waves"),
    ];

    public static string Totals(PlayStatistics s)
    {
        // Hits never outnumber shots, so the accuracy is never above 100 %.
        var accuracy = s.ShotsFired > 0 ? GameText.Number((int)Math.Round(100.0 * Math.Clamp(s.Hits, 0, s.ShotsFired) / s.ShotsFired)) + " %" : "-";
        var b = new StringBuilder();
        b.AppendLine($"Battles: {GameText.Number(s.Battles)}");
        b.AppendLine($"Won {GameText.Number(s.Wins)}, lost {GameText.Number(s.Losses)}, left {GameText.Number(s.Abandoned)}");
        b.AppendLine($"Zombies killed: {Number(s.ZombiesKilled)}");
        b.AppendLine($"Shots fired: {Number(s.ShotsFired)}");
        b.AppendLine($"Hits: {Number(s.Hits)} (accuracy {accuracy})");
        b.AppendLine($"Best wave: {GameText.Number(s.BestWave)}");
        b.AppendLine($"Time played: {Duration(s.SecondsPlayed)}");
        b.AppendLine($"Gold earned: {Number(Whole(s.GoldEarned))}");
        b.Append($"Ruby earned: {Number(Whole(s.RubyEarned))}");
        return b.ToString();
    }

    public static string Kinds(PlayStatistics s)
    {
        var b = new StringBuilder();
        foreach (var (kind, name) in KindNames)
        {
            // A kind with no entry leaves k null, so a new KindCounts stands in for this row only
            // and is not stored in the statistics.
            s.Kinds.TryGetValue(kind, out var k);
            k ??= new KindCounts();
            b.AppendLine(kind == "Wave"
                ? $"{name}: {GameText.Number(k.Battles)} runs, {GameText.Number(k.Abandoned)} left"
                : $"{name}: {GameText.Number(k.Battles)} played, {GameText.Number(k.Wins)} won, {GameText.Number(k.Losses)} lost, {GameText.Number(k.Abandoned)} left");
        }
        return b.ToString().TrimEnd();
    }

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the system's language.
    /// </summary>
    private static string Number(long n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A total's whole part; one beyond 64 bits shows as the largest.</summary>
    private static long Whole(double value) => value >= long.MaxValue ? long.MaxValue : value > 0 ? (long)value : 0;

    /// <summary>
    /// From an hour up the seconds are dropped: 7384 gives "2 h 3 min", while 3599 gives "59 min 59
    /// s". Negative or NaN input becomes 0 in Whole and shows "0 min 0 s".
    /// </summary>
    private static string Duration(double seconds)
    {
        var total = Whole(seconds);
        return total >= 3600 ? $"{total / 3600} h {total / 60 % 60} min" : $"{total / 60} min {total % 60} s";
    }
}
