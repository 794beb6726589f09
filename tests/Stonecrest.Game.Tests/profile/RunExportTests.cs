/*
 * Checks that finished runs survive being exported. The first class calls RunExport in process on
 * two sample runs, then reads the text back with a small CSV parser of its own or with
 * JsonDocument, so an error in quoting, column order or number format shows up as a changed value.
 * The second class fills a save through SqliteSaveStore, closes it, starts the game program with
 * --export-runs and checks the exit code, both output streams and the written file.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Stonecrest.Engine;
using Stonecrest.Engine.Storage;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>The kept runs written out as CSV and JSON read back to the same runs.</summary>
public sealed class RunExportTests
{
    /// <summary>
    /// The two runs differ on purpose. The first sets nearly all the fields and has a kill name
    /// holding quotes and a comma; the second leaves most at their defaults and has a kill, Bud,
    /// that the first lacks. The export must therefore join the columns of both runs and fill the
    /// gaps. Each call builds new records.
    /// </summary>
    static List<RunRecord> Runs() =>
    [
        new RunRecord
        {
            started = new DateTime(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc), ended = new DateTime(2026, 1, 5, 9, 4, 30, DateTimeKind.Utc),
            gameSeconds = 401.25, firstLevel = 3, lastLevel = 17, score = 17, bosses = 1, goldEarned = 120, goldCollected = 45,
            extraCoin = 22, giftGems = 12, giftChests = 1, starsEarned = 900.5f, starsSpent = 850.25f, healthPotions = 2,
            kills = new(StringComparer.Ordinal) { ["Wolf"] = 30, ["Dragon"] = 2, ["a \"quoted\", odd kind"] = 1 },
            skills = new(StringComparer.Ordinal) { ["skill_bomb"] = 4 },
            revives = new(StringComparer.Ordinal) { ["video"] = 1 },
            end = RunEnd.Fallen, speed = 1.5f,
        },
        new RunRecord { score = 2, lastLevel = 2, paidOut = false, end = RunEnd.Left, kills = new(StringComparer.Ordinal) { ["Bud"] = 4 } },
    ];

    [Fact]
    public void The_csv_reads_back_to_every_field_of_every_run()
    {
        var runs = Runs();
        var rows = ParseCsv(RunExport.Csv(runs));

        var header = rows[0];
        Assert.Equal(RunExport.FixedColumns, header.Take(RunExport.FixedColumns.Count));
        // The columns after the fixed ones are the names found in any run, grouped as kills,
        // skills, revives. Within kills the order is ordinal, so the name starting with a small
        // "a" comes after Wolf; a sort by language rules would put it first. Bud comes from the
        // second run alone.
        Assert.Equal(["kills.Bud", "kills.Dragon", "kills.Wolf", "kills.a \"quoted\", odd kind", "skills.skill_bomb", "revives.video"],
            header.Skip(RunExport.FixedColumns.Count));
        Assert.Equal(3, rows.Count);
        // Zip stops at the shorter sequence, so a row with missing cells would lose them silently
        // below if the lengths were not checked here.
        Assert.All(rows, row => Assert.Equal(header.Length, row.Length));
        // Keying the cells by column name also makes a repeated header fail, since ToDictionary
        // throws on a duplicate key.
        var first = header.Zip(rows[1]).ToDictionary(p => p.First, p => p.Second);
        var second = header.Zip(rows[2]).ToDictionary(p => p.First, p => p.Second);
        // Cells are compared as text, which pins the format: UTC times ending in Z, a point as
        // decimal mark, lower-case true. Run is the position counted from 1. Bud and manaPotions
        // read 0 because the first run never sets them, and paidOut reads true because that is the
        // record's default.
        Assert.Equal(
            ["1", "2026-01-05T09:00:00Z", "2026-01-05T09:04:30Z", "401.25", "3", "17", "17", "Fallen", "1.5", "1", "120", "45", "22", "true",
             "12", "1", "900.5", "850.25", "2", "0", "0", "2", "30", "1", "4", "1"],
            [first["run"], first["started"], first["ended"], first["gameSeconds"], first["firstLevel"], first["lastLevel"], first["score"],
             first["end"], first["speed"], first["bosses"], first["goldEarned"], first["goldCollected"], first["extraCoin"], first["paidOut"],
             first["giftGems"], first["giftChests"], first["starsEarned"], first["starsSpent"], first["healthPotions"], first["manaPotions"],
             first["kills.Bud"], first["kills.Dragon"], first["kills.Wolf"], first["kills.a \"quoted\", odd kind"], first["skills.skill_bomb"],
             first["revives.video"]]);
        Assert.Equal(["2", "Left", "false", "4", "0", "0"],
            [second["run"], second["end"], second["paidOut"], second["kills.Bud"], second["kills.Wolf"], second["revives.video"]]);
    }

    [Fact]
    public void The_json_reads_back_to_the_same_records()
    {
        var runs = Runs();
        using var doc = JsonDocument.Parse(RunExport.Json(runs));
        // FromJson takes text, so each array element is handed over as its raw JSON.
        var back = doc.RootElement.EnumerateArray().Select(e => RunRecord.FromJson(e.GetRawText(), out _)!).ToList();
        // Comparing the records written out again covers all that ToJson writes without listing
        // the fields.
        Assert.Equal(runs.Select(r => r.ToJson()), back.Select(r => r.ToJson()));
        Assert.Equal(new DateTime(2026, 1, 5, 9, 4, 30, DateTimeKind.Utc), back[0].ended.ToUniversalTime());
        // 30 wolves, 2 dragons and 1 of the odd kind make 33.
        Assert.Equal(33, back[0].TotalKills);
        Assert.Equal("[]", RunExport.Json([]).Replace("\n", "").Replace(" ", ""));
    }

    [Fact]
    public void Writing_picks_the_format_by_the_ending_and_refuses_any_other()
    {
        using var folder = new TempFolder();
        // The upper-case ending shows that the format is chosen without regard to case.
        RunExport.Write(folder.File("a.CSV"), Runs());
        RunExport.Write(folder.File("a.json"), Runs());
        Assert.StartsWith("run,version,", File.ReadAllText(folder.File("a.CSV")));
        Assert.StartsWith("[", File.ReadAllText(folder.File("a.json")));
        Assert.Throws<ArgumentException>(() => RunExport.Write(folder.File("a.txt"), Runs()));
        // The refused a.txt must leave no file behind, not even an empty one.
        Assert.Equal(["a.CSV", "a.json"], folder.FileNames());
        var (csv, json) = RunExport.WriteBoth(folder.Path, Runs(), new DateTime(2026, 2, 3, 4, 5, 6, DateTimeKind.Utc));
        // Both names carry the time passed in, so 2026-02-03 04:05:06 gives 20260203-040506.
        Assert.Equal([folder.File("runs-20260203-040506.csv"), folder.File("runs-20260203-040506.json")], new[] { csv, json });
        Assert.True(File.Exists(csv) && File.Exists(json));
    }

    // RFC 4180: fields split at commas, quoted fields may hold commas, doubled quotes and line breaks.
    static List<string[]> ParseCsv(string text)
    {
        var rows = new List<string[]>();
        var row = new List<string>();
        var field = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                // The doubled quote has to be tested before the single one, or the first of the
                // pair would close the field. The text "a ""quoted"", odd kind" comes out as a
                // "quoted", odd kind, with its comma kept.
                if (c == '"' && i + 1 < text.Length && text[i + 1] == '"') { field.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else field.Append(c);
            }
            else if (c == '"') quoted = true;
            else if (c == ',') { row.Add(field.ToString()); field.Clear(); }
            else if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
            {
                row.Add(field.ToString());
                field.Clear();
                // ToArray copies the cells, so clearing the reused list leaves the stored row
                // intact.
                rows.Add(row.ToArray());
                row.Clear();
                i++;
            }
            else field.Append(c);
        }
        // A row is stored only when its line break is met. Anything left over here would be a last
        // row that the result lacks, so it fails instead of being dropped.
        Assert.True(field.Length == 0 && row.Count == 0, "the text does not end with a line break");
        return rows;
    }
}

/// <summary>The command line's export of the kept runs.</summary>
[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public sealed class RunExportCommandTests
{
    /// <summary>
    /// The second name lies in a folder that the test does not create, so the export has to create
    /// it.
    /// </summary>
    [Theory]
    [InlineData("runs.csv")]
    [InlineData("out/runs.json")]
    public void Export_runs_writes_the_saves_runs_and_exits(string name)
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        Directory.CreateDirectory(data);
        // The store is disposed before the program starts, so the program reads a closed save from
        // disk.
        using (var store = new SqliteSaveStore(Path.Combine(data, SqliteSaveStore.FileName), new PreferencesStore(data, TextWriter.Null), TextWriter.Null))
        {
            store.AddRun(1, new RunRecord { score = 7, kills = new(StringComparer.Ordinal) { ["Wolf"] = 3 } }.ToJson());
            store.AddRun(1, new RunRecord { score = 9 }.ToJson());
        }
        string path = Path.Combine(folder.Path, name);

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Stonecrest.dll"), "--data-dir", data, "--export-runs", path })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them one after the other could hang both processes once the unread pipe filled
        // up.
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not stop");

        Assert.Equal(0, process.ExitCode);
        Assert.Equal($"Wrote 2 run(s) to '{path}'.", stdout.Trim());
        Assert.Equal("", stderr.Result);
        string text = File.ReadAllText(path);
        if (name.EndsWith(".csv"))
        {
            // The text ends with a line break, and the empty piece after it is dropped, which
            // leaves the header and two runs.
            var lines = text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(3, lines.Length);
            // Neither run has skills or revives, so the single kill column is the last one and the
            // first run's line ends with its count, 3.
            Assert.EndsWith(",kills.Wolf", lines[0]);
            Assert.EndsWith(",3", lines[1]);
        }
        else
        {
            using var doc = JsonDocument.Parse(text);
            Assert.Equal([7, 9], doc.RootElement.EnumerateArray().Select(e => e.GetProperty("score").GetInt32()));
        }
    }
}
