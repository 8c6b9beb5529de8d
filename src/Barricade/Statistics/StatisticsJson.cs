using System.Text.Json;
using Barricade.Data;

namespace Barricade.Statistics;

/// <summary>
/// The content of <c>stats.json</c>, read by its own rules, so no content can throw: a count is a
/// whole number of zero or more in any notation (<c>80</c>, <c>80.0</c>, <c>8E1</c>), and one above
/// its type's largest value is that value, as the counter would have stopped there; a total is a
/// number of zero or more; hits above the shots are the shots. Unknown names are passed over, and
/// of a name given twice the last copy counts. Anything else makes the numbers untrustworthy, and
/// the file is damaged.
/// </summary>
public static class StatisticsJson
{
    /// <summary>The numbers in <paramref name="json"/>, or null with the reason they cannot be right.</summary>
    public static PlayStatistics? Parse(ReadOnlyMemory<byte> json, out string? fault)
    {
        try
        {
            using var document = JsonDocument.Parse(json, RecordFiles.Parsing);
            var statistics = Read(document.RootElement, out fault);
            if (statistics is null) return null;
            statistics.Hits = Math.Min(statistics.Hits, statistics.ShotsFired);
            fault = statistics.Fault();
            return fault is null ? statistics : null;
        }
        catch (JsonException ex)
        {
            fault = ex.Message.ReplaceLineEndings(" ");
            return null;
        }
    }

    private static PlayStatistics? Read(JsonElement root, out string? fault)
    {
        fault = null;
        if (root.ValueKind != JsonValueKind.Object)
        {
            fault = "it holds no JSON object";
            return null;
        }
        var s = new PlayStatistics();
        // A name that is no text is no name the game writes: passed over like any unknown one.
        foreach (var (name, v) in LastCopies(root, out _))
        {
            switch (name)
            {
                case "battles": s.Battles = Count(v, name, int.MaxValue, ref fault); break;
                case "wins": s.Wins = Count(v, name, int.MaxValue, ref fault); break;
                case "losses": s.Losses = Count(v, name, int.MaxValue, ref fault); break;
                case "abandoned": s.Abandoned = Count(v, name, int.MaxValue, ref fault); break;
                case "bestWave": s.BestWave = Count(v, name, int.MaxValue, ref fault); break;
                case "zombiesKilled": s.ZombiesKilled = Count(v, name, long.MaxValue, ref fault); break;
                case "shotsFired": s.ShotsFired = Count(v, name, long.MaxValue, ref fault); break;
                case "hits": s.Hits = Count(v, name, long.MaxValue, ref fault); break;
                case "secondsPlayed": s.SecondsPlayed = Total(v, name, ref fault); break;
                case "goldEarned": s.GoldEarned = Total(v, name, ref fault); break;
                case "rubyEarned": s.RubyEarned = Total(v, name, ref fault); break;
                case "kinds": s.Kinds = Kinds(v, ref fault); break;
            }
        }
        return fault is null ? s : null;
    }

    private static Dictionary<string, KindCounts> Kinds(JsonElement value, ref string? fault)
    {
        var kinds = new Dictionary<string, KindCounts>();
        if (value.ValueKind != JsonValueKind.Object)
        {
            fault ??= value.ValueKind == JsonValueKind.Null ? "the per-kind counts are missing" : "the per-kind counts are not an object";
            return kinds;
        }
        var named = LastCopies(value, out var noText);
        if (noText) fault ??= "a level kind's name is not text";
        foreach (var (name, counts) in named)
        {
            if (counts.ValueKind != JsonValueKind.Object)
            {
                fault ??= $"the counts of {JsonSerializer.Serialize(name)} are damaged";
                continue;
            }
            var kind = new KindCounts();
            foreach (var (count, v) in LastCopies(counts, out _))
            {
                switch (count)
                {
                    case "battles": kind.Battles = Count(v, count, int.MaxValue, ref fault); break;
                    case "wins": kind.Wins = Count(v, count, int.MaxValue, ref fault); break;
                    case "losses": kind.Losses = Count(v, count, int.MaxValue, ref fault); break;
                    case "abandoned": kind.Abandoned = Count(v, count, int.MaxValue, ref fault); break;
                }
            }
            kinds[name] = kind;
        }
        return kinds;
    }

    /// <summary>The object's members by name, the last copy of each, in the order first met; whether any name was no text.</summary>
    private static List<(string Name, JsonElement Value)> LastCopies(JsonElement obj, out bool noText)
    {
        noText = false;
        var members = new List<(string Name, JsonElement Value)>();
        var at = new Dictionary<string, int>();
        foreach (var p in obj.EnumerateObject())
        {
            if (RecordFiles.Name(p) is not { } name)
            {
                noText = true;
                continue;
            }
            if (at.TryGetValue(name, out var i)) members[i] = (name, p.Value);
            else
            {
                at[name] = members.Count;
                members.Add((name, p.Value));
            }
        }
        return members;
    }

    private static int Count(JsonElement value, string name, int largest, ref string? fault) => (int)Count(value, name, (long)largest, ref fault);

    private static long Count(JsonElement value, string name, long largest, ref string? fault)
    {
        if (value.ValueKind != JsonValueKind.Number)
        {
            fault ??= $"{name} is not a number";
            return 0;
        }
        if (value.TryGetInt64(out var whole))
        {
            if (whole >= 0) return Math.Min(whole, largest);
        }
        else if (value.TryGetDouble(out var number) && number >= 0)
        {
            // Beyond 64 bits, or written with a fraction or an exponent: a whole number still counts.
            if (double.IsFinite(number) && Math.Floor(number) != number)
            {
                fault ??= $"{name} is not a whole number";
                return 0;
            }
            return number >= largest ? largest : (long)number;
        }
        fault ??= $"{name} is negative";
        return 0;
    }

    private static double Total(JsonElement value, string name, ref string? fault)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) || !(number >= 0))
        {
            fault ??= value.ValueKind == JsonValueKind.Number ? $"{name} is negative" : $"{name} is not a number";
            return 0;
        }
        return Saturating.Total(number);
    }
}
