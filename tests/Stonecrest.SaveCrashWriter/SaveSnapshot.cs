using System.Globalization;

namespace Stonecrest.SaveCrashWriter;

/// <summary>
/// One line of text for a whole save, "key=value" pairs in key order, so the menu session and the
/// kill test compare saves read by different processes the same way.
/// </summary>
public static class SaveSnapshot
{
    public static string Format(IEnumerable<KeyValuePair<string, object?>> values) =>
        string.Join(";", values.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => v.Key + "=" + Value(v.Value)));

    /// <summary>
    /// The save's values and its kept runs: each run is one more pair, "#run id" (a name no key has) to
    /// its version and record, so a run written apart from its pay-out shows as a difference.
    /// </summary>
    public static string Format(IEnumerable<KeyValuePair<string, object?>> values, IEnumerable<Varnhold.Utilitys.StoredRun> runs) =>
        Format(values.Concat(runs.Select(r => new KeyValuePair<string, object?>(
            "#run " + r.Id.ToString(CultureInfo.InvariantCulture),
            r.Version.ToString(CultureInfo.InvariantCulture) + " " + r.Record.Replace(';', ',').Replace('=', ':')))));

    /// <summary>The keys whose values differ between two formatted saves, for a readable failure.</summary>
    public static IEnumerable<string> Differences(string expected, string actual)
    {
        var a = Parse(expected);
        var b = Parse(actual);
        foreach (var key in a.Keys.Union(b.Keys).Order(StringComparer.Ordinal))
        {
            a.TryGetValue(key, out var was);
            b.TryGetValue(key, out var now);
            if (was != now) yield return $"{key}: {was ?? "(absent)"} -> {now ?? "(absent)"}";
        }
    }

    static Dictionary<string, string> Parse(string snapshot) =>
        snapshot.Length == 0
            ? new Dictionary<string, string>()
            : snapshot.Split(';').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);

    static string Value(object? value) => value switch
    {
        null => "null",
        DateTime time => time.ToString("yyyy-MM-dd'T'HH:mm:ss.fffffff", CultureInfo.InvariantCulture),
        IEnumerable<string> list => "[" + string.Join(",", list) + "]",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
