/*
 * Lays out the records page once, in code, and hands its parts to a RecordsPage component that
 * later fills them. Build stacks fixed-height blocks down one 1020 by 1440 column, stores the
 * text, tab and container references in the page's fields, then calls Refresh to show the kept
 * runs. After that the page works on these objects itself: it looks up cells and rows by position
 * and their texts by child name, so names and order here are part of the contract with
 * RecordsPage.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// Builds the records page in the menu's content area, top to bottom: the title, eight totals, the
/// chart tabs, the range tabs, the chart, the latest runs and the export button with its note.
/// </summary>
public static class RecordsPageTemplate
{
    public const string ExportButtonName = "Export";

    static readonly Color CellBack = Color.FromHex("#FFF6E6");

    /// <summary>Fills the page's content area and puts the <see cref="RecordsPage"/> on it, filled from the kept runs.</summary>
    public static void Build(RectTransform content)
    {
        var column = UiFactory.Rect(content, "Records", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(1020f, 1440f), new Vector2(0f, -10f),
            new Vector2(0.5f, 1f));
        // Distance from the column's top to the next block. Each Next call places a block there
        // and adds its height and gap, so the order of calls is the order on screen. The title's
        // 84 + 6 puts the totals at 90, and the export row starts at 1344 and ends at 1440, the
        // column's full height.
        float y = 0f;
        RectTransform Next(string name, float height, float gap = 14f)
        {
            var rt = UiFactory.Rect(column, name, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, height), new Vector2(0f, -y),
                new Vector2(0.5f, 1f));
            y += height + gap;
            return rt;
        }

        var title = UiFactory.Label(Next("Title", 84f, 6f), RecordsPage.Title, 70f, Palette.Ink, TextAnchor.MiddleCenter);
        title.Bold = true;

        var totals = Next("Totals", 230f);
        for (int i = 0; i < 8; i++)
        {
            int col = i % 4, row = i / 4;
            // Positions count up from the bottom left, so row 0 gets the larger y and lies on top.
            // Cell 5 is column 1, row 1, at (259, 0). Four cells of 243 with gaps of 16 fill the
            // 1020 width.
            var cell = UiFactory.Rect(totals, "Total " + i, Vector2.Zero, Vector2.Zero, new Vector2(243f, 108f),
                new Vector2(col * 259f, (1 - row) * 122f), Vector2.Zero);
            UiFactory.Card(cell, CellBack, 22f).RaycastTarget = false;
            // FillTotals finds the children "Value" and "Label" by these names and fills the cells
            // in index order.
            var value = UiFactory.Label(UiFactory.Rect(cell, "Value", new Vector2(0f, 0.42f), new Vector2(1f, 1f), new Vector2(-16f, 0f), Vector2.Zero),
                "", 46f, Palette.Ink);
            value.Bold = true;
            value.MinFontSize = 28f;
            UiFactory.Label(UiFactory.Rect(cell, "Label", new Vector2(0f, 0f), new Vector2(1f, 0.42f), new Vector2(-16f, 0f), new Vector2(0f, 6f)),
                "", 30f, Palette.InkSoft);
        }

        var page = content.GameObject.AddComponent<RecordsPage>();
        page._totals = totals;
        var chartTabs = Next("Chart Tabs", 84f, 10f);
        Tabs(chartTabs, RecordsPage.ChartNames, page._chartTabs, page.ShowChart, 36f);
        var rangeTabs = Next("Range Tabs", 70f, 10f);
        Tabs(rangeTabs, RecordsPage.RangeNames, page._rangeTabs, page.ShowRange, 32f);

        var chartCard = Next("Chart Card", 500f);
        UiFactory.Card(chartCard, CellBack, 26f).RaycastTarget = false;
        var chart = UiFactory.Rect(chartCard, "Chart", new Vector2(960f, 440f), new Vector2(0f, -10f));
        page._chart = chart;
        // The chart has a fixed size, so its SizeDelta is the 960 by 440 area that DrawChart lays
        // its drawings out in.
        page._chartSize = chart.SizeDelta;
        // The legend hangs on the card and not on the chart, because DrawChart destroys every
        // child of the chart before it draws.
        var legend = UiFactory.Label(UiFactory.Rect(chartCard, "Legend", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-40f, 36f),
            new Vector2(0f, -22f)), "", 26f, Palette.InkSoft, TextAnchor.MiddleRight);
        legend.RaycastTarget = false;
        page._legend = legend;

        var recent = Next("Recent", RecordsPage.RecentRows * 62f, 12f);
        page._recent = recent;
        // Rows are 56 high at steps of 62, leaving 6 between them. FillRecent puts the latest run
        // in row 0 and hides rows that have no run.
        for (int i = 0; i < RecordsPage.RecentRows; i++)
        {
            var row = UiFactory.Rect(recent, "Run " + i, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 56f), new Vector2(0f, -i * 62f),
                new Vector2(0.5f, 1f));
            var back = UiFactory.Panel(row, i % 2 == 0 ? Color.FromHex("#EFE0C4") : Color.FromHex("#E6D5B6"), 18f);
            // No listener is added here: FillRecent replaces it on each refresh, so a tap opens
            // the run the row shows at that time.
            row.GameObject.AddComponent<Button>(b => { b.TargetGraphic = back; });
            var text = UiFactory.Label(row, "Text", "", 32f, Palette.Ink, TextAnchor.MiddleLeft);
            text.GameObject.RectTransform!.SizeDelta = new Vector2(-40f, 0f);
            text.MinFontSize = 22f;
            text.RaycastTarget = false;
        }

        var exportRow = Next("Export Row", 96f, 6f);
        // The button covers 0 to 340 of the row. The note is 370 narrower than the row and shifted
        // right by half of that, so it covers 370 to 1020.
        var exportButton = UiFactory.Rect(exportRow, ExportButtonName, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(340f, 90f),
            new Vector2(170f, 0f));
        UiFactory.Button(exportButton, RecordsPage.ExportLabel, Palette.Continue, page.Export, 38f);
        var note = UiFactory.Label(UiFactory.Rect(exportRow, "Note", new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(-370f, 0f),
            new Vector2(185f, 0f)), "Writes every run as CSV and JSON into the game's data folder.", 26f, Palette.InkSoft, TextAnchor.MiddleLeft);
        note.WordWrap = true;
        note.MinFontSize = 18f;
        note.RaycastTarget = false;
        page._exportNote = note;
        // Comes last because Refresh uses the totals, tabs, chart, legend and rows assigned above.
        page.Refresh();
    }

    /// <summary>
    /// Splits the 1020 width evenly with gaps of 12: four names give tabs of 246, three give 332.
    /// Buttons join the list in name order, since Restyle compares list positions with the selected
    /// index.
    /// </summary>
    static void Tabs(RectTransform strip, IReadOnlyList<string> names, List<Button> into, Action<int> pick, float fontSize)
    {
        float width = (1020f - (names.Count - 1) * 12f) / names.Count;
        for (int i = 0; i < names.Count; i++)
        {
            // A copy for each turn of the loop; a listener capturing i itself would see its final
            // value, names.Count, whichever tab was pressed.
            int index = i;
            var rt = UiFactory.Rect(strip, names[i], new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(width, 0f),
                new Vector2(i * (width + 12f), 0f), new Vector2(0f, 0.5f));
            var image = UiFactory.Panel(rt, Palette.Header, 24f);
            // Restyle colours the TargetGraphic to mark the selected tab, so it has to be the
            // tab's own image.
            var button = rt.GameObject.AddComponent<Button>(b => { b.TargetGraphic = image; b.UseColorTint = false; });
            var label = UiFactory.Label(rt, "Label", names[i], fontSize, Color.White, TextAnchor.MiddleCenter, 2f);
            label.Bold = true;
            label.RaycastTarget = false;
            button.OnClick.AddListener(() => pick(index));
            into.Add(button);
        }
    }
}
