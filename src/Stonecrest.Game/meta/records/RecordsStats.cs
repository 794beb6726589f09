namespace Varnhold.Utilitys;

/// <summary>What the records page shows, worked out from the kept runs (no drawing here).</summary>
public static class RecordsStats
{
    /// <summary>The ranges the charts can show: the last 20 runs, the last 100, or all.</summary>
    public static IReadOnlyList<int> Ranges => [20, 100, int.MaxValue];

    /// <summary>At most this many points or bars per chart; longer ranges are grouped into buckets of runs.</summary>
    public const int MaxPoints = 50;

    /// <summary>The page's totals over every kept run.</summary>
    public sealed record Totals(int Runs, double PlaySeconds, int Kills, int Bosses, int Gold, int Gems, int BestLevel);

    public static Totals Sum(IReadOnlyList<RunRecord> runs)
    {
        double seconds = 0;
        int kills = 0, bosses = 0, gold = 0, gems = 0, best = 0;
        foreach (var r in runs)
        {
            seconds += r.RealSeconds;
            kills += r.TotalKills;
            bosses += r.bosses;
            gold += r.TotalGold;
            gems += r.giftGems;
            best = Math.Max(best, r.lastLevel);
        }
        return new Totals(runs.Count, seconds, kills, bosses, gold, gems, best);
    }

    /// <summary>The index of the first run of the last <paramref name="range"/> runs.</summary>
    public static int RangeStart(int count, int range) => range >= count ? 0 : count - range;

    /// <summary>
    /// One chart point: the runs <see cref="First"/>..<see cref="Last"/> (1-based numbers) grouped into it
    /// and the value shown for them.
    /// </summary>
    public readonly record struct Point(int First, int Last, float Value);

    /// <summary>
    /// The values of the runs from <paramref name="start"/> on, grouped into at most <see cref="MaxPoints"/>
    /// buckets of consecutive runs, each shown by <paramref name="combine"/> of its values.
    /// </summary>
    public static List<Point> Buckets(IReadOnlyList<RunRecord> runs, int start, Func<RunRecord, float> value,
        Func<IEnumerable<float>, float> combine)
    {
        int count = runs.Count - start;
        var points = new List<Point>();
        if (count <= 0) return points;
        int size = (count + MaxPoints - 1) / MaxPoints;
        for (int first = start; first < runs.Count; first += size)
        {
            int last = Math.Min(runs.Count, first + size) - 1;
            var values = new float[last - first + 1];
            for (int i = first; i <= last; i++) values[i - first] = value(runs[i]);
            points.Add(new Point(first + 1, last + 1, combine(values)));
        }
        return points;
    }

    /// <summary>The best level reached by any run up to and including each point's last run.</summary>
    public static List<Point> RunningBest(IReadOnlyList<RunRecord> runs, IReadOnlyList<Point> points)
    {
        var result = new List<Point>(points.Count);
        int best = 0, next = 0;
        foreach (var p in points)
        {
            for (; next < p.Last; next++) best = Math.Max(best, runs[next].lastLevel);
            result.Add(p with { Value = best });
        }
        return result;
    }

    /// <summary>Kills by enemy kind over the runs from <paramref name="start"/> on, most first.</summary>
    public static List<(string Kind, int Kills)> KillsByKind(IReadOnlyList<RunRecord> runs, int start)
    {
        var sums = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = start; i < runs.Count; i++)
            foreach (var (kind, n) in runs[i].kills)
                sums[kind] = sums.GetValueOrDefault(kind) + n;
        return sums.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => (p.Key, p.Value)).ToList();
    }

    /// <summary>A duration for the player: "42s", "7m 05s", "3h 12m".</summary>
    public static string Duration(double seconds)
    {
        long s = (long)Math.Max(0, Math.Round(seconds));
        if (s < 60) return s + "s";
        if (s < 3600) return $"{s / 60}m {s % 60:00}s";
        return $"{s / 3600}h {s / 60 % 60:00}m";
    }

    /// <summary>A number for a small label: 4.5, 950, 12.3K, 4.5M.</summary>
    public static string Short(double value) => value switch
    {
        < 10 => value.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture),
        >= 1e6 => (value / 1e6).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "M",
        >= 1e4 => (value / 1e3).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "K",
        _ => Math.Round(value).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
