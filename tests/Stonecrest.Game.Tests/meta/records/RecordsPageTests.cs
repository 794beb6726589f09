using System.Diagnostics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Menu;
using Varnhold.UI.Classes;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaRecords;

/// <summary>The menu's records page over kept runs: totals, charts, the range, the latest runs and the export.</summary>
public sealed class RecordsPageTests : IDisposable
{
    MenuFixture? _menu;

    public void Dispose() => _menu?.Dispose();

    static RunRecord Run(int i) => new()
    {
        started = new DateTime(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc).AddMinutes(10 * i),
        ended = new DateTime(2026, 1, 5, 9, 5, 0, DateTimeKind.Utc).AddMinutes(10 * i),
        lastLevel = i % 10, score = i % 10, bosses = i % 10 >= 5 ? 1 : 0, goldEarned = 10 * i, giftGems = 1,
        kills = new(StringComparer.Ordinal) { ["Wolf"] = 3, ["Dragon"] = i % 2 },
        end = i % 3 == 0 ? RunEnd.Left : RunEnd.Fallen, paidOut = i % 3 != 0,
    };

    RecordsPage Open(int runs)
    {
        _menu = new MenuFixture(() =>
        {
            for (int i = 1; i <= runs; i++) RunRecords.Add(Run(i));
        });
        UIEventManager.SwipeToIndex(MenuSettings.PageNames.ToList().IndexOf(MenuSettings.Records));
        _menu.StepSeconds(0.5f);
        var page = _menu.Find<RecordsPage>();
        Assert.True(page.GameObject.ActiveInHierarchy);
        return page;
    }

    static string[] Texts(RectTransform root, string name) =>
        root.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.Name == name && t.GameObject.ActiveInHierarchy)
            .Select(t => t.Content).ToArray();

    static Transform? Child(RectTransform root, string name) =>
        root.GameObject.GetComponentsInChildren<Transform>().FirstOrDefault(t => t.GameObject.Name == name && t.GameObject.ActiveInHierarchy);

    [Fact]
    public void The_totals_and_every_chart_follow_the_kept_runs_and_the_range()
    {
        var page = Open(100);
        // 100 runs of 5 minutes; the left ones (every third) paid no gold.
        int gold = Enumerable.Range(1, 100).Where(i => i % 3 != 0).Sum(i => 10 * i);
        Assert.Equal(["100", "8h 20m", "350", "50", RecordsStats.Short(gold), "100", "9", "4.5"], Texts(page._totals, "Value"));
        Assert.Equal(["runs", "played", "kills", "bosses", "gold", "gems", "best level", "mean level"], Texts(page._totals, "Label"));

        // All runs by default: fifty points of two runs each, from run 1 to run 100.
        Assert.Equal((0, 2), page.Selection);
        Assert.Equal(["run 1", "run 100"], [.. Texts(page._chart, "First Run"), .. Texts(page._chart, "Last Run")]);
        Assert.Contains("each point 2 runs", page._legend.Content);
        page._rangeTabs[0].OnClick.Invoke();
        _menu!.Step(1);
        Assert.Equal(["run 81", "run 100"], [.. Texts(page._chart, "First Run"), .. Texts(page._chart, "Last Run")]);
        Assert.DoesNotContain("each point", page._legend.Content);
        Assert.Equal(["0", "4.5", "9"], Texts(page._chart, "Value"));

        page._chartTabs[2].OnClick.Invoke();
        _menu.Step(1);
        // The kills chart: one bar per kind with its icon, most kills first.
        Assert.Equal(["Wolf", "Dragon"], Texts(page._chart, "Name"));
        Assert.Equal(["60", "10"], Texts(page._chart, "Count"));
        var icons = page._chart.GameObject.GetComponentsInChildren<Image>().Where(i => i.GameObject.Name == "Icon" && i.GameObject.ActiveInHierarchy);
        Assert.Equal(["enemy_Wolf", "enemy_Dragon"], icons.Select(i => i.Sprite));

        page._chartTabs[1].OnClick.Invoke();
        _menu.Step(1);
        // Runs 81..100 as bars; the seven left ones among them paid nothing and draw none.
        Assert.Equal(13, page.Drawn!.GameObject.GetComponentsInChildren<Image>().Count(i => i.GameObject.Name == "Bar" && i.GameObject.ActiveInHierarchy));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_tap_on_a_recent_run_opens_its_detail_and_the_export_says_where_it_wrote()
    {
        var page = Open(3);
        var rows = page._recent.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, rows.Count);
        Assert.StartsWith("#3  level 3", rows[0].GameObject.GetComponentsInChildren<Text>()[0].Content);
        Assert.EndsWith("left", rows[0].GameObject.GetComponentsInChildren<Text>()[0].Content);

        rows[1].GameObject.GetComponent<Button>()!.OnClick.Invoke();
        _menu!.Step(2);
        var detail = _menu.Find<RunDetailPanel>();
        Assert.Equal("Run #2", detail._title.Content);
        Assert.Contains("Kills 3 (Wolf 3), bosses 0", detail._body.Content);
        Assert.Contains("Gold 20 from kills", detail._body.Content);

        page.Export();
        var files = Directory.GetFiles(_menu.DataDir, "runs-*").Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(2, files.Length);
        Assert.EndsWith(".csv", files[0]);
        Assert.Contains(_menu.DataDir, page._exportNote.Content);
        Assert.Contains(files[0]!, page._exportNote.Content);
        Assert.Equal(4, File.ReadAllLines(Path.Combine(_menu.DataDir, files[0]!)).Length);
    }

    [Fact]
    public void A_new_player_sees_empty_totals_and_no_runs_and_a_run_kept_later_shows_when_the_page_turns_on()
    {
        var page = Open(0);
        Assert.Equal(["0", "0s", "0", "0", "0", "0", "0", "-"], Texts(page._totals, "Value"));
        Assert.Single(Texts(page._chart, "Empty"));
        Assert.DoesNotContain(page._recent.Children, c => c.GameObject.ActiveSelf);

        RunRecords.Add(Run(1));
        page.GameObject.SetActive(false);
        page.GameObject.SetActive(true);
        _menu!.Step(1);
        Assert.Equal("1", Texts(page._totals, "Value")[0]);
        Assert.Single(page._recent.Children, c => c.GameObject.ActiveSelf);
    }
}

/// <summary>How long building the records page takes, with the kept runs parsed on the way.</summary>
[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public sealed class RecordsPageTimeTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1000)]
    public void The_page_builds_in_well_under_a_frame(int runs)
    {
        using var folder = new Stonecrest.Game.Tests.Profile.TempFolder();
        Log.Echo = false;
        var world = new World();
        SaveSystem.Open(folder.Path);
        try
        {
            var rng = new Random(runs);
            for (int i = 0; i < runs; i++)
                RunRecords.Add(new RunRecord
                {
                    lastLevel = rng.Next(100), goldEarned = rng.Next(30000), gameSeconds = rng.Next(600),
                    kills = new(StringComparer.Ordinal) { ["Wolf"] = rng.Next(50), ["Dragon"] = rng.Next(50), ["Bud"] = rng.Next(50) },
                });
            SaveSystem.Close();
            SaveSystem.Open(folder.Path);
            // Once to load the code paths; then each measure is the best of five, so a pause of the
            // shared machine does not count: reading and parsing every kept run (the game does it once,
            // at its start), a build of the page (each menu entry), a build after one more run was kept
            // (only that run is parsed), and a pick of each chart.
            Build();
            double load = double.MaxValue, build = double.MaxValue, afterRun = double.MaxValue, pick = double.MaxValue;
            for (int i = 0; i < 5; i++)
            {
                SaveSystem.Close();
                SaveSystem.Open(folder.Path);
                var clock = Stopwatch.StartNew();
                Assert.Equal(runs + i, RunRecords.All().Count);
                load = Math.Min(load, clock.Elapsed.TotalMilliseconds);
                clock.Restart();
                var page = Build();
                build = Math.Min(build, clock.Elapsed.TotalMilliseconds);
                RunRecords.Add(new RunRecord { lastLevel = 3 });
                clock.Restart();
                Build();
                afterRun = Math.Min(afterRun, clock.Elapsed.TotalMilliseconds);
                for (int chart = 0; chart < 4; chart++)
                {
                    clock.Restart();
                    page.ShowChart(chart);
                    pick = Math.Min(pick, clock.Elapsed.TotalMilliseconds);
                }
            }
            string measured = $"{runs} runs: reading them {load:0.00} ms, a build {build:0.00} ms, " +
                              $"a build after one more run {afterRun:0.00} ms, a chart pick {pick:0.00} ms";
            // A frame at 60 Hz is 16.7 ms: the page and a pick take well under half of it.
            Assert.True(build < 6.0 && afterRun < 6.0 && pick < 3.0 && load < 100.0, measured);
        }
        finally
        {
            SaveSystem.Close();
        }
    }

    static RecordsPage Build()
    {
        var content = UiFactory.ScreenCanvas().GameObject.RectTransform!;
        RecordsPageTemplate.Build(content);
        return content.GameObject.GetComponent<RecordsPage>()!;
    }
}
