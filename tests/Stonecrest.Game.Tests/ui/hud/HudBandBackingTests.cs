using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiHud;

public class HudBandBackingTests
{
    // At a portrait and a wide window the dark tray behind each band covers the band from the screen
    // edge to where its HUD parts end, across the HUD's whole width, so nothing of the field shows
    // through between the counters or around the skill bar.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void Each_band_backing_covers_its_band(int width, int height)
    {
        using var h = new RunHarness();
        h.Input.ScreenSize = new Vector2(width, height);
        h.StartRun();
        h.Step();
        var bands = HudBands.Current!;
        var canvas = bands.GetComponentInParent<Canvas>()!;
        var area = canvas.CanvasRect;
        var (topBandBottom, bottomBandTop) = bands.Edges();
        Assert.True(topBandBottom < area.YMax && bottomBandTop > area.Y, "both bands lie inside the HUD");

        var top = ScreenRect(canvas, bands._topBacking!);
        var bottom = ScreenRect(canvas, bands._bottomBacking!);
        const float px = 0.5f;
        foreach (var tray in new[] { top, bottom })
        {
            Assert.True(tray.X <= area.X + px && tray.XMax >= area.XMax - px, $"a tray spans the HUD's width ({tray} in {area})");
        }
        Assert.True(top.YMax >= area.YMax - px && top.Y <= topBandBottom, $"top tray {top} reaches below {topBandBottom}");
        Assert.True(bottom.Y <= area.Y + px && bottom.YMax >= bottomBandTop, $"bottom tray {bottom} reaches above {bottomBandTop}");
        // The trays stop short of the field's middle, where the castle stands.
        float middle = area.Y + area.Height * 0.5f;
        Assert.True(top.Y > middle && bottom.YMax < middle);
        // Drawn under the HUD: each tray comes before every band part among the HUD's children.
        var root = bands.Transform;
        foreach (var part in bands._top.Concat(bands._bottom))
        {
            Assert.True(bands._topBacking!.GetSiblingIndex() < TopChild(root, part).GetSiblingIndex());
            Assert.True(bands._bottomBacking!.GetSiblingIndex() < TopChild(root, part).GetSiblingIndex());
        }
    }

    static Transform TopChild(Transform root, Transform part)
    {
        while (part.Parent != root) part = part.Parent!;
        return part;
    }

    static Rect ScreenRect(Canvas canvas, RectTransform rt)
    {
        var r = rt.CanvasRect;
        var area = canvas.CanvasRect;
        float s = canvas.ScaleFactor;
        return new Rect(area.X + r.X * s, area.Y + r.Y * s, r.Width * s, r.Height * s);
    }
}
