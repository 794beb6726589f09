using System.Globalization;
using System.Text;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Stonecrest.Game.Tests.Harness;

/// <summary>
/// Every rect of a built panel on its canvas, one line per object: its name path from the panel's root,
/// then x, y, width and height rounded to 0.01. Two builds of a panel that look the same give the
/// same lines, whatever groups arrange their parts.
/// </summary>
public static class RectDump
{
    /// <summary>One rect of a dump.</summary>
    public readonly record struct Entry(string Path, Rect Rect);

    /// <summary>
    /// The rects under <paramref name="root"/> after the layout is brought up to date, the root first and
    /// each object before its children. Objects named in <paramref name="skip"/> (a stack's own holder or
    /// its gaps) are left out and drop out of their children's paths, so a part keeps its path whether
    /// or not it sits in a stack.
    /// </summary>
    public static List<Entry> Of(World world, Transform root, params string[] skip)
    {
        UiSystem.For(world).RefreshLayout();
        var entries = new List<Entry>();
        Walk(root, root.GameObject.Name, entries, skip);
        return entries;
    }

    /// <summary>The dump as text, one "path x y w h" line per rect.</summary>
    public static string Text(IEnumerable<Entry> entries)
    {
        var sb = new StringBuilder();
        foreach (var e in entries)
            sb.Append(e.Path).Append(' ').Append(Round(e.Rect.X)).Append(' ').Append(Round(e.Rect.Y)).Append(' ')
                .Append(Round(e.Rect.Width)).Append(' ').Append(Round(e.Rect.Height)).Append('\n');
        return sb.ToString();
    }

    static string Round(float v)
    {
        var r = MathF.Round(v, 2);
        return (r == 0f ? 0f : r).ToString("0.00", CultureInfo.InvariantCulture);
    }

    static void Walk(Transform t, string path, List<Entry> entries, string[] skip)
    {
        if (t is RectTransform rt) entries.Add(new Entry(path, rt.CanvasRect));
        WalkChildren(t, path, entries, skip);
    }

    static void WalkChildren(Transform t, string path, List<Entry> entries, string[] skip)
    {
        foreach (var child in t.Children)
        {
            var name = child.GameObject.Name;
            if (!skip.Contains(name)) Walk(child, path + "/" + name, entries, skip);
            // A stack's holder: its children are the panel's parts, under the holder's parent path; a gap holds nothing.
            else if (name != "Space") WalkChildren(child, path, entries, skip);
        }
    }
}
