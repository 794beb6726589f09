/*
 * Turns lists of run statistics into charts made of UI objects. Lines, Bars and KindBars each show
 * the Empty note for an empty list; otherwise Lines and Bars have Plot draw the frame and then
 * place their data inside the rectangle it returns, while KindBars lays out its own rows. Sizes
 * are read from SizeDelta, so an area needs a fixed size rather than stretched anchors. Nothing
 * here removes earlier children, so drawing twice into one area stacks the charts.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Utilitys;

/// <summary>
/// Draws the records page's charts with plain UI images into a chart area: bars, line segments, dots
/// and small labels. Positions are from the area's lower-left corner, in the area's own units.
/// </summary>
public static class RecordsCharts
{
    /// <summary>
    /// Grid and KillBar are applied by the charts themselves; Lines and Bars take their colours as
    /// parameters.
    /// </summary>
    public static readonly Color Grid = Color.FromHex("#D9C9AE");
    public static readonly Color LevelLine = Color.FromHex("#3B6FD8");
    public static readonly Color BestLine = Color.FromHex("#E0A21A");
    public static readonly Color GoldBar = Color.FromHex("#F5B921");
    public static readonly Color KillBar = Color.FromHex("#D8432F");
    public static readonly Color LengthLine = Color.FromHex("#45B649");

    /// <summary>Room left of the plot for the value labels, and below it for the run numbers.</summary>
    const float LeftRoom = 90f, BottomRoom = 46f, TopRoom = 20f, RightRoom = 16f;

    /// <summary>A line chart of one or two series over the same points; a note when there is nothing to draw.</summary>
    public static void Lines(RectTransform area, IReadOnlyList<RecordsStats.Point> main, Color mainColor,
        IReadOnlyList<RecordsStats.Point>? second, Color secondColor, Func<float, string> label)
    {
        if (main.Count == 0)
        {
            Empty(area);
            return;
        }
        // The floor of 1 keeps the later divisions by max valid when all values are zero. Both
        // series share one scale, so their heights can be compared.
        float max = MathF.Max(1f, main.Max(p => p.Value));
        if (second is not null && second.Count > 0) max = MathF.Max(max, second.Max(p => p.Value));
        var plot = Plot(area, max, label, main[0].First, main[^1].Last);
        // Drawn first so that the main line, which is also thicker, lies on top. Series spreads
        // points by their own count, so the two lists need equal lengths to line up.
        if (second is not null) Series(plot, second, max, secondColor, 6f);
        Series(plot, main, max, mainColor, 8f);
    }

    /// <summary>A bar per point.</summary>
    public static void Bars(RectTransform area, IReadOnlyList<RecordsStats.Point> points, Color color, Func<float, string> label)
    {
        if (points.Count == 0)
        {
            Empty(area);
            return;
        }
        float max = MathF.Max(1f, points.Max(p => p.Value));
        var plot = Plot(area, max, label, points[0].First, points[^1].Last);
        var size = plot.SizeDelta;
        float step = size.X / points.Count;
        // A bar fills 70% of its slot and is centred in it: 10 points on a plot 700 wide give
        // slots of 70, bars of 49 and 10.5 free on either side. When slots get narrower than 3,
        // the minimum width makes neighbours overlap.
        float width = MathF.Max(3f, step * 0.7f);
        for (int i = 0; i < points.Count; i++)
        {
            float h = points[i].Value / max * size.Y;
            if (h <= 0f) continue;
            // A small positive value still gets a bar 2 high, so it can be told from a zero, which
            // draws nothing.
            Box(plot, "Bar", new Vector2(step * i + (step - width) / 2f, 0f), new Vector2(width, MathF.Max(2f, h)), color, MathF.Min(6f, width / 2f));
        }
    }

    /// <summary>Horizontal bars with each kind's icon and count, most first; at most <paramref name="rows"/> kinds.</summary>
    public static void KindBars(RectTransform area, IReadOnlyList<(string Kind, int Kills)> kinds, int rows)
    {
        if (kinds.Count == 0)
        {
            Empty(area);
            return;
        }
        var size = area.SizeDelta;
        int shown = Math.Min(rows, kinds.Count);
        // Divided by the rows asked for, not the rows shown, so a short list keeps the same row
        // height and leaves space at the bottom.
        float rowHeight = size.Y / rows;
        // Takes the first entry as the largest, so the list must come sorted by kills, highest
        // first; otherwise later bars would outgrow their room.
        float max = MathF.Max(1f, kinds[0].Kills);
        const float iconSide = 52f, nameWidth = 230f, countWidth = 120f;
        // In an area 900 wide this leaves 468. The bar starts at 302, so the longest ends at 770,
        // 10 short of the count column at 780.
        float barRoom = size.X - iconSide - nameWidth - countWidth - 30f;
        for (int i = 0; i < shown; i++)
        {
            var (kind, kills) = kinds[i];
            // Positions count up from the bottom, so the first kind gets the highest y.
            float y = size.Y - rowHeight * (i + 1);
            var row = Corner(area, "Kind " + kind, new Vector2(0f, y), new Vector2(size.X, rowHeight));
            UiFactory.Icon(Corner(row, "Icon", new Vector2(0f, (rowHeight - iconSide) / 2f), new Vector2(iconSide, iconSide)),
                IconNames.Enemy(kind));
            var name = UiFactory.Label(Corner(row, "Name", new Vector2(iconSide + 10f, 0f), new Vector2(nameWidth, rowHeight)),
                kind, 30f, Palette.Ink, TextAnchor.MiddleLeft);
            name.RaycastTarget = false;
            float w = MathF.Max(4f, kills / max * barRoom);
            Box(row, "Bar", new Vector2(iconSide + nameWidth + 20f, rowHeight * 0.2f), new Vector2(w, rowHeight * 0.6f), KillBar, 8f);
            var count = UiFactory.Label(Corner(row, "Count", new Vector2(size.X - countWidth, 0f), new Vector2(countWidth, rowHeight)),
                RecordsStats.Short(kills), 30f, Palette.Ink, TextAnchor.MiddleRight);
            count.Bold = true;
            count.RaycastTarget = false;
        }
    }

    /// <summary>The note of a chart with no runs in it yet.</summary>
    public static void Empty(RectTransform area)
    {
        var note = UiFactory.Label(area, "Empty", "No runs yet: play one and it shows here.", 36f, Palette.InkSoft);
        note.WordWrap = true;
        note.RaycastTarget = false;
    }

    // The plot's frame: three grid lines with their values on the left, the first and last run's numbers below.
    static RectTransform Plot(RectTransform area, float max, Func<float, string> label, int firstRun, int lastRun)
    {
        // An area of 900 by 400 leaves a plot of 794 by 334. The value and run labels are children
        // of the area, not the plot, since they lie outside it.
        var size = area.SizeDelta;
        var plotSize = new Vector2(size.X - LeftRoom - RightRoom, size.Y - BottomRoom - TopRoom);
        var plot = Corner(area, "Plot", new Vector2(LeftRoom, BottomRoom), plotSize);
        for (int i = 0; i <= 2; i++)
        {
            // The lines stand for 0, half of max and max. The label function therefore also gets
            // fractions, such as 2.5 for a max of 5.
            float y = plotSize.Y * i / 2f;
            Box(plot, "Grid", new Vector2(0f, y - 1.5f), new Vector2(plotSize.X, 3f), Grid, 0f);
            var value = UiFactory.Label(Corner(area, "Value", new Vector2(0f, BottomRoom + y - 20f), new Vector2(LeftRoom - 12f, 40f)),
                label(max * i / 2f), 28f, Palette.InkSoft, TextAnchor.MiddleRight);
            value.RaycastTarget = false;
        }
        var first = UiFactory.Label(Corner(area, "First Run", new Vector2(LeftRoom, 0f), new Vector2(260f, BottomRoom - 6f)),
            "run " + firstRun, 28f, Palette.InkSoft, TextAnchor.MiddleLeft);
        first.RaycastTarget = false;
        var last = UiFactory.Label(Corner(area, "Last Run", new Vector2(size.X - RightRoom - 260f, 0f), new Vector2(260f, BottomRoom - 6f)),
            "run " + lastRun, 28f, Palette.InkSoft, TextAnchor.MiddleRight);
        last.RaycastTarget = false;
        return plot;
    }

    /// <summary>
    /// Points run from the plot's left edge to its right edge, so n points have n - 1 steps between
    /// them. A single point has no step and becomes one dot in the middle.
    /// </summary>
    static void Series(RectTransform plot, IReadOnlyList<RecordsStats.Point> points, float max, Color color, float thickness)
    {
        var size = plot.SizeDelta;
        float step = points.Count > 1 ? size.X / (points.Count - 1) : 0f;
        Vector2 At(int i) => new(points.Count > 1 ? step * i : size.X / 2f, points[i].Value / max * size.Y);
        for (int i = 1; i < points.Count; i++) Segment(plot, At(i - 1), At(i), thickness, color);
        // Dots only while they stay apart.
        if (points.Count <= 25)
            for (int i = 0; i < points.Count; i++)
            {
                // The dot's corner is moved back by half its side to centre it on the point:
                // thickness 8 gives a side of 19.2 and a shift of 9.6.
                var dot = Corner(plot, "Dot", At(i) - new Vector2(thickness * 1.2f), new Vector2(thickness * 2.4f));
                UiFactory.Panel(dot, color, thickness * 1.2f, ImageShape.Circle).RaycastTarget = false;
            }
    }

    /// <summary>
    /// Draws a line as a thin box centred on the midpoint and turned to the slope: from (0, 0) to
    /// (30, 40) it is 50 long, plus half the thickness so that joints overlap, at about 53 degrees.
    /// Points less than 0.5 apart draw nothing.
    /// </summary>
    static void Segment(RectTransform parent, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 0.5f) return;
        var rt = UiFactory.Rect(parent, "Segment", Vector2.Zero, Vector2.Zero, new Vector2(length + thickness * 0.5f, thickness),
            (from + to) / 2f);
        rt.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        UiFactory.Panel(rt, color, thickness / 2f).RaycastTarget = false;
    }

    /// <summary>
    /// A radius of 0 selects the plain rectangle, as the grid lines do.
    /// </summary>
    static void Box(RectTransform parent, string name, Vector2 corner, Vector2 size, Color color, float radius)
    {
        var rt = Corner(parent, name, corner, size);
        UiFactory.Panel(rt, color, radius, radius > 0f ? ImageShape.RoundedRect : ImageShape.Rectangle).RaycastTarget = false;
    }

    /// <summary>A child placed by its lower-left corner in its parent's lower-left frame.</summary>
    public static RectTransform Corner(Transform parent, string name, Vector2 corner, Vector2 size) =>
        UiFactory.Rect(parent, name, Vector2.Zero, Vector2.Zero, size, corner, Vector2.Zero);
}
