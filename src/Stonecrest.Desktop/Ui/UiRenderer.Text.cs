using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using EColor = Stonecrest.Engine.Color;

namespace Stonecrest.Desktop;

public sealed partial class UiRenderer
{
    /// <summary>
    /// Draws laid-out rich text whose top-left corner is <paramref name="topLeft"/> (local units, y
    /// up): every run in its own colour and size times <paramref name="tint"/>, inline icons in their
    /// own colours (or the text's when they ask for it), and an outline under all runs of a line.
    /// </summary>
    public void DrawRichText(RichTextLayoutResult layout, in Matrix3x2 m, Vector2 topLeft, EColor tint,
        EColor outline = default, float outlineWidth = 0f)
    {
        var lines = layout.Lines;
        if (outlineWidth > 0f && outline.A > 0f)
        {
            var o = outline.WithAlpha(outline.A * tint.A);
            for (int l = 0; l < lines.Count; l++)
            {
                var runs = lines[l].Runs;
                for (int i = 0; i < runs.Count; i++)
                {
                    var run = runs[i];
                    if (run.IsSprite || run.Text.Length == 0) continue;
                    TextPainter.DrawOutline(Fonts, run.Text, m, topLeft + new Vector2(run.X, -run.Y), run.Style.FontSize,
                        o.WithAlpha(o.A * run.Style.Color.A), outlineWidth, run.Style.Bold);
                }
            }
        }
        for (int l = 0; l < lines.Count; l++)
        {
            var runs = lines[l].Runs;
            for (int i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                var color = run.Style.Color * tint;
                if (run.IsSprite)
                {
                    if (run.SpriteIconName is not { } name) continue;
                    var box = new Rect(topLeft.X + run.X, topLeft.Y - run.Y - run.Height, run.Width, run.Height);
                    DrawIcon(name, m, box, run.SpriteTinted ? color : EColor.White.WithAlpha(color.A));
                    continue;
                }
                TextPainter.Draw(Fonts, run.Text, m, topLeft + new Vector2(run.X, -run.Y), run.Style.FontSize, color, run.Style.Bold);
            }
        }
    }
}
