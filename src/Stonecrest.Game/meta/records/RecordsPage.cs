using System.Globalization;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// The records page of the menu: the totals of every kept run, one chart at a time (best level per run
/// with the running best, gold per run, kills by enemy kind, run length) over the last 20, 100 or all
/// runs, the latest runs (a tap opens one), and the export of every run to the data folder.
/// </summary>
public sealed class RecordsPage : Component
{
    /// <summary>The screen name the page reports each time it is shown.</summary>
    public const string ScreenName = "MenuRecordsPanel";

    public const string Title = "Records";
    public const string ExportLabel = "Export runs";
    public static IReadOnlyList<string> ChartNames => ["Best level", "Gold", "Kills", "Length"];
    public static IReadOnlyList<string> RangeNames => ["Last 20", "Last 100", "All"];

    /// <summary>Rows of the list of latest runs.</summary>
    public const int RecentRows = 5;

    /// <summary>Kinds shown on the kills chart.</summary>
    public const int KindRows = 7;

    public RectTransform _totals = null!;
    public RectTransform _chart = null!;
    public RectTransform _recent = null!;
    public Text _exportNote = null!;
    public Text _legend = null!;

    /// <summary>The chart area's size in reference pixels (the charts are laid out in it when drawn).</summary>
    public Vector2 _chartSize;
    public readonly List<Button> _chartTabs = new();
    public readonly List<Button> _rangeTabs = new();

    // All runs by default: up to 20 runs it is the same as the last 20, and a long history shows whole.
    int _chartIndex, _rangeIndex = 2;

    /// <summary>The chart drawn last (a child of the chart area that fills it).</summary>
    public RectTransform? Drawn { get; private set; }
    int _shownCount = -1;

    /// <summary>The chart shown (0 level, 1 gold, 2 kills, 3 length) and the range (0 last 20, 1 last 100, 2 all).</summary>
    public (int Chart, int Range) Selection => (_chartIndex, _rangeIndex);

    protected override void OnEnable()
    {
        Varnhold.Game.Controllers.AnalyticsController.LogPredefinedScreenView(ScreenName);
        // Runs kept since the page was filled (or a reset) show when it turns on.
        if (_shownCount != RunRecords.Count) Refresh();
    }

    /// <summary>Picks the chart by its index.</summary>
    public void ShowChart(int index)
    {
        _chartIndex = Math.Clamp(index, 0, ChartNames.Count - 1);
        Restyle(_chartTabs, _chartIndex);
        DrawChart(RunRecords.All());
    }

    /// <summary>Picks the range by its index.</summary>
    public void ShowRange(int index)
    {
        _rangeIndex = Math.Clamp(index, 0, RecordsStats.Ranges.Count - 1);
        Restyle(_rangeTabs, _rangeIndex);
        DrawChart(RunRecords.All());
    }

    /// <summary>Fills the totals, the chart and the list from the kept runs.</summary>
    public void Refresh()
    {
        var runs = RunRecords.All();
        _shownCount = RunRecords.Count;
        FillTotals(runs);
        Restyle(_chartTabs, _chartIndex);
        Restyle(_rangeTabs, _rangeIndex);
        DrawChart(runs);
        FillRecent(runs);
    }

    /// <summary>The export button: every run as CSV and JSON into the data folder; the note says where.</summary>
    public void Export()
    {
        if (SaveSystem.DataDirectory is not { } folder)
        {
            _exportNote.Content = "Nothing to export: no save is open.";
            return;
        }
        try
        {
            var runs = RunRecords.All();
            var (csv, json) = RunExport.WriteBoth(folder, runs, DateTime.UtcNow);
            _exportNote.Content = $"{runs.Count} run(s) saved as {Path.GetFileName(csv)} and {Path.GetFileName(json)} in {folder}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _exportNote.Content = $"The runs could not be written to {folder}: {e.Message.TrimEnd('.')}.";
        }
    }

    void FillTotals(IReadOnlyList<RunRecord> runs)
    {
        var t = RecordsStats.Sum(runs);
        (string Value, string Label)[] cells =
        [
            (t.Runs.ToString(CultureInfo.InvariantCulture), "runs"),
            (RecordsStats.Duration(t.PlaySeconds), "played"),
            (RecordsStats.Short(t.Kills), "kills"),
            (RecordsStats.Short(t.Bosses), "bosses"),
            (RecordsStats.Short(t.Gold), "gold"),
            (RecordsStats.Short(t.Gems), "gems"),
            (t.BestLevel.ToString(CultureInfo.InvariantCulture), "best level"),
            (runs.Count == 0 ? "-" : runs.Average(r => r.lastLevel).ToString("0.#", CultureInfo.InvariantCulture), "mean level"),
        ];
        for (int i = 0; i < cells.Length && i < _totals.Children.Count; i++)
        {
            var cell = _totals.Children[i];
            cell.Find("Value")!.GameObject.GetComponent<Text>()!.Content = cells[i].Value;
            cell.Find("Label")!.GameObject.GetComponent<Text>()!.Content = cells[i].Label;
        }
    }

    void DrawChart(IReadOnlyList<RunRecord> runs)
    {
        // The old drawing goes at once from the screen and at the end of the frame from the scene.
        foreach (var child in _chart.Children.ToList())
        {
            child.GameObject.SetActive(false);
            Destroy(child.GameObject);
        }
        var area = RecordsCharts.Corner(_chart, "Drawing", Vector2.Zero, _chartSize);
        int start = RecordsStats.RangeStart(runs.Count, RecordsStats.Ranges[_rangeIndex]);
        Drawn = area;
        _legend.Content = Legend(_chartIndex, runs.Count - start);
        switch (_chartIndex)
        {
            case 0:
                var levels = RecordsStats.Buckets(runs, start, r => r.lastLevel, v => v.Max());
                RecordsCharts.Lines(area, levels, RecordsCharts.LevelLine, RecordsStats.RunningBest(runs, levels), RecordsCharts.BestLine,
                    v => RecordsStats.Short(v));
                break;
            case 1:
                RecordsCharts.Bars(area, RecordsStats.Buckets(runs, start, r => r.TotalGold, v => v.Average()), RecordsCharts.GoldBar,
                    v => RecordsStats.Short(v));
                break;
            case 2:
                RecordsCharts.KindBars(area, RecordsStats.KillsByKind(runs, start), KindRows);
                break;
            default:
                RecordsCharts.Lines(area, RecordsStats.Buckets(runs, start, r => (float)(r.RealSeconds / 60d), v => v.Average()),
                    RecordsCharts.LengthLine, null, default, v => v.ToString("0.#", CultureInfo.InvariantCulture) + "m");
                break;
        }
    }

    void FillRecent(IReadOnlyList<RunRecord> runs)
    {
        var ids = RunRecords.AllIds();
        for (int row = 0; row < _recent.Children.Count; row++)
        {
            var rt = _recent.Children[row];
            int index = runs.Count - 1 - row;
            rt.GameObject.SetActive(index >= 0);
            if (index < 0) continue;
            var r = runs[index];
            long id = ids[index];
            rt.Find("Text")!.GameObject.GetComponent<Text>()!.Content = RowText(index + 1, r);
            var button = rt.GameObject.GetComponent<Button>()!;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => GameEventManager.OnRunDetailPanel(id));
        }
    }

    // What the chart shows, with how many runs each point groups when the range is long.
    static string Legend(int chart, int runs)
    {
        int size = runs <= 0 ? 1 : (runs + RecordsStats.MaxPoints - 1) / RecordsStats.MaxPoints;
        string per = size > 1 ? $" (each point {size} runs)" : "";
        return chart switch
        {
            0 => "<color=#3B6FD8>level reached</color>  <color=#E0A21A>best so far</color>" + per,
            1 => "gold per run" + (size > 1 ? $", mean of {size} runs" : ""),
            2 => "kills by enemy kind",
            _ => "minutes per run" + (size > 1 ? $", mean of {size} runs" : ""),
        };
    }

    /// <summary>A line of the list: the run's number, level, gold, length and end.</summary>
    public static string RowText(int number, RunRecord r) =>
        $"#{number}  level {r.lastLevel}  ·  {RecordsStats.Short(r.TotalGold)} gold  ·  {RecordsStats.Duration(r.RealSeconds)}  ·  {EndText(r.end)}";

    /// <summary>How a run ended, in the player's words.</summary>
    public static string EndText(RunEnd end) => end switch
    {
        RunEnd.Fallen => "fallen",
        RunEnd.Left => "left",
        _ => "all levels done",
    };

    static readonly Color TabOn = Color.FromHex("#3B6FD8"), TabOff = Color.FromHex("#B9A88C");

    static void Restyle(List<Button> tabs, int selected)
    {
        for (int i = 0; i < tabs.Count; i++)
            if (tabs[i].TargetGraphic is Image image) image.Color = i == selected ? TabOn : TabOff;
    }
}
