using Stonecrest.Engine;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>Kept runs read back whatever layout wrote them, and the page's figures come from them.</summary>
public sealed class RunRecordTests : IDisposable
{
    private readonly World _world = new();
    private readonly TempFolder _folder = new();

    public RunRecordTests()
    {
        Log.Echo = false;
        Log.Reset();
        SaveSystem.Open(_folder.Path);
    }

    public void Dispose()
    {
        SaveSystem.Close();
        _folder.Dispose();
    }

    public static TheoryData<string, int, string> Layouts => new()
    {
        // A record of a first layout that knew no speed, no pay-out flag, no gifts and no revives.
        { """{"version":1,"score":12,"lastLevel":12,"kills":{"Wolf":3},"goldEarned":40,"end":"Left"}""", 12,
          "v1 score 12 kills 3 gold 40 end Left speed 1 paid True revives 0 unknown -" },
        // A record of a later layout: a field this game does not know is kept as it was.
        { """{"version":3,"score":30,"lastLevel":31,"kills":{"Dragon":2,"Bud":5},"goldEarned":10,"goldCollected":5,"extraCoin":2,"speed":2,"paidOut":true,"end":"EndOfList","weather":{"rain":true}}""", 30,
          "v3 score 30 kills 7 gold 17 end EndOfList speed 2 paid True revives 0 unknown weather" },
        // A left run paid nothing, whatever gold it held.
        { """{"version":1,"score":4,"goldEarned":9,"goldCollected":9,"paidOut":false,"revives":{"video":1},"end":"Fallen"}""", 4,
          "v1 score 4 kills 0 gold 0 end Fallen speed 1 paid False revives 1 unknown -" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_kept_run_reads_back_whatever_layout_wrote_it(string json, int score, string expected)
    {
        SaveSystem.AddRun(0, "{ this is not a record");
        SaveSystem.AddRun(1, json);
        SaveSystem.Close();
        SaveSystem.Open(_folder.Path);

        var r = Assert.Single(RunRecords.All());
        Assert.Equal(score, r.score);
        Assert.Equal(expected,
            $"v{r.version} score {r.score} kills {r.TotalKills} gold {r.TotalGold} end {r.end} speed {r.speed} paid {r.paidOut} " +
            $"revives {r.revives.Values.Sum()} unknown {(r.Unknown is { Count: > 0 } u ? string.Join(",", u.Keys) : "-")}");
        // The damaged record is named once and left in the save as it was.
        Assert.Single(Log.Tail, line => line.Contains("could not be read"));
        Assert.Equal(2, RunRecords.Count);
        // Written back, a later layout's fields are still there.
        if (r.Unknown is { Count: > 0 }) Assert.Contains("\"weather\":{\"rain\":true}", r.ToJson());
    }

    [Fact]
    public void A_record_is_written_in_the_layout_of_the_saves_before_it()
    {
        var full = new RunRecord
        {
            started = new DateTime(2026, 3, 1, 8, 30, 0, DateTimeKind.Utc),
            ended = new DateTime(2026, 3, 1, 8, 41, 12, 250, DateTimeKind.Utc),
            gameSeconds = 655.37, firstLevel = 2, lastLevel = 9, score = 9, bosses = 1,
            kills = new(StringComparer.Ordinal) { ["Snake"] = 4, ["Wolf"] = 31 },
            skills = new(StringComparer.Ordinal) { ["fire\"wall"] = 2 },
            revives = new(StringComparer.Ordinal) { ["video"] = 1 },
            goldEarned = 120, goldCollected = 33, extraCoin = 3, paidOut = false, giftGems = 5, giftChests = 1,
            starsEarned = 12.5f, starsSpent = 0.1f, healthPotions = 2, manaPotions = 1, end = RunEnd.EndOfList,
            speed = 1.7f,
            Unknown = new() { ["weather"] = System.Text.Json.JsonDocument.Parse("""{"rain":[1,2]}""").RootElement },
        };
        // The layout the save has always held: fields by name in declaration order, the end by name,
        // a newer layout's fields last.
        var asReflected = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(full, asReflected), full.ToJson());
        Assert.StartsWith("""{"version":1,"started":"2026-03-01T08:30:00Z","ended":"2026-03-01T08:41:12.25Z","gameSeconds":655.37,""", full.ToJson());
        Assert.EndsWith(""","end":"EndOfList","speed":1.7,"weather":{"rain":[1,2]}}""", full.ToJson());
        // A shorter record after a longer one carries nothing over; odd values are written as the serializer does.
        RunRecord[] others =
        [
            new RunRecord { score = 1 },
            new RunRecord { kills = null!, revives = new(StringComparer.Ordinal) { ["Bär"] = 2 }, end = (RunEnd)7, gameSeconds = 1e-7, speed = 3.4028235E+38f },
            new RunRecord { started = new DateTime(2025, 12, 31, 23, 59, 59, 999, DateTimeKind.Local), starsSpent = -0f, Unknown = [] },
        ];
        foreach (var other in others) Assert.Equal(System.Text.Json.JsonSerializer.Serialize(other, asReflected), other.ToJson());
        var back = RunRecord.FromJson(full.ToJson(), out var problem)!;
        Assert.Null(problem);
        Assert.Equal(full.ToJson(), back.ToJson());
    }

    [Fact]
    public void The_records_seen_follow_new_and_changed_runs()
    {
        long first = RunRecords.Add(new RunRecord { score = 1 });
        Assert.Equal([1], RunRecords.All().Select(r => r.score));
        RunRecords.Add(new RunRecord { score = 2 });
        Assert.True(RunRecords.Update(first, new RunRecord { score = 5 }));
        Assert.Equal([5, 2], RunRecords.All().Select(r => r.score));
        Assert.Equal(5, RunRecords.Find(first)!.score);
        SaveSystem.DeleteSaveFile();
        Assert.Empty(RunRecords.All());
    }

    [Fact]
    public void The_charts_group_long_ranges_and_the_running_best_never_falls()
    {
        var runs = Enumerable.Range(0, 230).Select(i => new RunRecord { lastLevel = i % 7 == 0 ? 40 - i / 10 : i % 13 }).ToList();
        int start = RecordsStats.RangeStart(runs.Count, 100);
        Assert.Equal(130, start);
        var levels = RecordsStats.Buckets(runs, start, r => r.lastLevel, v => v.Max());
        // 100 runs in 50 points of two runs, covering runs 131..230 without gaps.
        Assert.Equal(50, levels.Count);
        Assert.Equal((131, 230), (levels[0].First, levels[^1].Last));
        Assert.All(levels.Zip(levels.Skip(1)), p => Assert.Equal(p.First.Last + 1, p.Second.First));
        Assert.Equal(Math.Max(runs[130].lastLevel, runs[131].lastLevel), levels[0].Value);

        var best = RecordsStats.RunningBest(runs, levels);
        // The running best counts the runs before the range too (run 1 reached level 40).
        Assert.All(best, p => Assert.Equal(40f, p.Value));
        var all = RecordsStats.Buckets(runs, 0, r => r.lastLevel, v => v.Max());
        // All 230 runs in groups of five: never more than the chart's points.
        Assert.Equal(46, all.Count);
        Assert.Equal(230, all[^1].Last);
        Assert.Empty(RecordsStats.Buckets(runs, runs.Count, r => 1f, v => v.Max()));
    }
}
