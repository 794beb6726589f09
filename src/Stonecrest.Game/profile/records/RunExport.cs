using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Varnhold.Utilitys;

/// <summary>
/// Every kept run as a CSV table (one row a run, one column a field; kills, skills and revives get a
/// column per kind, such as <c>kills.Wolf</c>) or as a JSON array of the records as the save keeps them.
/// </summary>
public static class RunExport
{
    /// <summary>The columns before the per-kind ones, in order.</summary>
    public static IReadOnlyList<string> FixedColumns =>
    [
        "run", "version", "started", "ended", "gameSeconds", "firstLevel", "lastLevel", "score", "end", "speed",
        "bosses", "goldEarned", "goldCollected", "extraCoin", "paidOut", "giftGems", "giftChests",
        "starsEarned", "starsSpent", "healthPotions", "manaPotions",
    ];

    /// <summary>The runs as CSV (RFC 4180: comma-separated, CRLF rows, fields with commas or quotes quoted).</summary>
    public static string Csv(IReadOnlyList<RunRecord> runs)
    {
        var kills = Keys(runs, r => r.kills);
        var skills = Keys(runs, r => r.skills);
        var revives = Keys(runs, r => r.revives);
        var header = FixedColumns
            .Concat(kills.Select(k => "kills." + k))
            .Concat(skills.Select(k => "skills." + k))
            .Concat(revives.Select(k => "revives." + k));
        var text = new StringBuilder();
        Row(text, header);
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            var fields = new List<string>
            {
                Number(i + 1), Number(r.version), Time(r.started), Time(r.ended), Number(r.gameSeconds),
                Number(r.firstLevel), Number(r.lastLevel), Number(r.score), r.end.ToString(), Number(r.speed),
                Number(r.bosses), Number(r.goldEarned), Number(r.goldCollected), Number(r.extraCoin),
                r.paidOut ? "true" : "false", Number(r.giftGems), Number(r.giftChests),
                Number(r.starsEarned), Number(r.starsSpent), Number(r.healthPotions), Number(r.manaPotions),
            };
            fields.AddRange(kills.Select(k => Number(r.kills.GetValueOrDefault(k))));
            fields.AddRange(skills.Select(k => Number(r.skills.GetValueOrDefault(k))));
            fields.AddRange(revives.Select(k => Number(r.revives.GetValueOrDefault(k))));
            Row(text, fields);
        }
        return text.ToString();
    }

    /// <summary>The runs as an indented JSON array of records.</summary>
    public static string Json(IReadOnlyList<RunRecord> runs)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartArray();
            foreach (var run in runs)
            {
                using var record = JsonDocument.Parse(run.ToJson());
                record.RootElement.WriteTo(writer);
            }
            writer.WriteEndArray();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Writes the runs to <paramref name="path"/>: CSV for ".csv", JSON for ".json" (any case).</summary>
    /// <exception cref="ArgumentException">The path ends in neither.</exception>
    public static void Write(string path, IReadOnlyList<RunRecord> runs)
    {
        string text = Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".csv" => Csv(runs),
            ".json" => Json(runs),
            _ => throw new ArgumentException($"'{path}' ends in neither .csv nor .json.", nameof(path)),
        };
        // Written aside and moved into place, so a failed export never leaves half a file under the name.
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, text, new UTF8Encoding(false));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Writes every kept run as <c>runs-&lt;UTC time&gt;.csv</c> and <c>.json</c> into <paramref name="folder"/>
    /// and returns both paths.
    /// </summary>
    public static (string Csv, string Json) WriteBoth(string folder, IReadOnlyList<RunRecord> runs, DateTime utcNow)
    {
        string stem = Path.Combine(folder, "runs-" + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        Write(stem + ".csv", runs);
        Write(stem + ".json", runs);
        return (stem + ".csv", stem + ".json");
    }

    static List<string> Keys(IReadOnlyList<RunRecord> runs, Func<RunRecord, IDictionary<string, int>> of) =>
        runs.SelectMany(r => of(r).Keys).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();

    static void Row(StringBuilder text, IEnumerable<string> fields)
    {
        bool first = true;
        foreach (var field in fields)
        {
            if (!first) text.Append(',');
            first = false;
            if (field.IndexOfAny([',', '"', '\r', '\n']) >= 0) text.Append('"').Append(field.Replace("\"", "\"\"")).Append('"');
            else text.Append(field);
        }
        text.Append("\r\n");
    }

    static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Time(DateTime value) => value.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
