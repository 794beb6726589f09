/*
 * Checks how a canvas maps between its reference pixels, the window and the world, and how rect
 * transforms and the draw list place things inside it. The tests set up objects, usually under a
 * UiFixture's root, run Step or Draw where needed, and compare the result with rectangles worked
 * out by hand. Several positions are read two ways, from the RectTransform and from the drawn
 * item, because both must agree. Canvas coordinates start at the lower left and y grows upward.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of W/1080 and H/1920, so the whole reference fits, and the leftover
    /// is split evenly. For 1920x1080 that is min(1.778, 0.5625) = 0.5625: the canvas is 1080 *
    /// 0.5625 = 607.5 wide, and (1920 - 607.5) / 2 = 656.25 is left on each side.
    /// </summary>
    [Theory]
    // screen W, H -> scale, canvas rect X, Y, W, H on screen
    [InlineData(1080, 1920, 1.0, 0, 0, 1080, 1920)]
    [InlineData(540, 960, 0.5, 0, 0, 540, 960)]
    [InlineData(600, 960, 0.5, 30, 0, 540, 960)]        // wider than the reference: bars left and right
    [InlineData(540, 1200, 0.5, 0, 120, 540, 960)]      // taller: bars top and bottom
    [InlineData(1920, 1080, 0.5625, 656.25, 0, 607.5, 1080)] // landscape
    [InlineData(2160, 3840, 2.0, 0, 0, 2160, 3840)]
    public void Screen_canvas_fits_the_reference_inside_the_window_and_centres_it(
        float sw, float sh, float scale, float x, float y, float w, float h)
    {
        var ui = new UiFixture(sw, sh);
        Approx.Equal(scale, ui.Canvas.ScaleFactor, 1e-4f);
        Approx.Equal(new Rect(x, y, w, h), ui.Canvas.CanvasRect);
        // The root keeps the reference size whatever the window, so layouts are written in
        // reference pixels.
        Assert.Equal(new Vector2(1080, 1920), ui.Root.Size);

        // Corners and a middle point map both ways.
        foreach (var p in new[] { Vector2.Zero, new Vector2(1080, 1920), new Vector2(270, 1440) })
        {
            // Scaling comes before the offset: in a 600x960 window (270, 1440) becomes (30 + 135,
            // 0 + 720) = (165, 720), and the way back must undo both.
            var screen = ui.Canvas.CanvasToScreen(p);
            Approx.Equal(new Vector2(x, y) + p * scale, screen, 1e-3f);
            Approx.Equal(p, ui.Canvas.ScreenToCanvas(screen), 1e-3f);
        }
        var m = ui.Canvas.CanvasToScreenMatrix;
        Approx.Equal(ui.Canvas.CanvasToScreen(new Vector2(100, 200)), Vector2.Transform(new Vector2(100, 200), m), 1e-3f);
    }

    [Fact]
    public void Window_resize_rescales_without_touching_the_reference_layout()
    {
        var ui = new UiFixture(540, 960);
        var panel = UiFixture.Rect("panel", ui.Root, new Vector2(540, 960), new Vector2(200, 100));
        ui.Input.ScreenSize = new Vector2(1920, 1080);
        ui.Step();
        Approx.Equal(0.5625f, ui.Canvas.ScaleFactor, 1e-4f);
        // Centre (540, 960) minus half of 200x100 gives (440, 910). Those are reference pixels, so
        // the new window changes just the mapping: 656.25 + 540 * 0.5625 = 960 across and 960 *
        // 0.5625 = 540 up.
        Approx.Equal(new Rect(440, 910, 200, 100), panel.CanvasRect);
        // The panel's centre is the screen's centre.
        Approx.Equal(new Vector2(960, 540), ui.Canvas.CanvasToScreen(panel.CanvasRect.Center), 1e-3f);
    }

    /// <summary>
    /// Size is the anchor span in the parent plus the size delta, and the pivot lands at its share
    /// of that span plus the anchored position. In the stretched row the span is 400x200, so the
    /// size is 380x190 and the centred pivot leaves 10 and 5 at the edges. In the top bar the
    /// anchors meet at y = 300, the offset lowers the top to 290, and height 40 puts the bottom at
    /// 250.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta -> canvas rect inside a 400x200 parent at (100, 100)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 50, 20, 275, 190, 50, 20)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 5, 50, 20, 110, 105, 50, 20)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -5, 50, 20, 440, 275, 50, 20)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -20, -10, 110, 105, 380, 190)]   // stretched with a margin
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, -10, 0, 40, 100, 250, 400, 40)]       // a top bar
    public void Anchors_pivot_and_size_place_a_rect_in_its_parent(
        float aminx, float aminy, float amaxx, float amaxy, float px, float py,
        float posx, float posy, float sdx, float sdy, float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        var parent = UiFixture.Rect("parent", ui.Root, new Vector2(300, 200), new Vector2(400, 200));
        var rt = new GameObject("child", rect: true, parent).RectTransform!;
        rt.AnchorMin = new Vector2(aminx, aminy);
        rt.AnchorMax = new Vector2(amaxx, amaxy);
        rt.Pivot = new Vector2(px, py);
        rt.AnchoredPosition = new Vector2(posx, posy);
        rt.SizeDelta = new Vector2(sdx, sdy);
        var img = rt.GameObject.AddComponent<Image>();
        Approx.Equal(new Rect(x, y, w, h), rt.CanvasRect);

        // The draw list computes the same place top-down.
        var item = ui.Draw().ScreenLayers[0].Items.ToArray().Single(i => i.Graphic == img);
        Approx.Equal(new Rect(x, y, w, h), Bounds(item));
    }

    [Fact]
    public void Draw_list_matrices_match_the_rect_transforms_through_rotation_scale_and_nesting()
    {
        var ui = new UiFixture();
        // The fixed seed gives the same tree on each run, so a failure can be repeated. Adding or
        // reordering the random calls below changes the values that follow.
        var rng = new System.Random(7);
        var images = new List<Image>();
        Transform parent = ui.Root;
        for (int depth = 0; depth < 6; depth++)
        {
            var rt = new GameObject($"n{depth}", rect: true, parent).RectTransform!;
            // With a below 0.5 and b at 0.5 or more, the anchor minimum stays below the maximum on
            // both axes.
            float a = (float)rng.NextDouble() * 0.5f, b = 0.5f + (float)rng.NextDouble() * 0.5f;
            rt.AnchorMin = new Vector2(a, a * 0.5f);
            rt.AnchorMax = new Vector2(b, b);
            rt.Pivot = new Vector2((float)rng.NextDouble(), (float)rng.NextDouble());
            rt.AnchoredPosition = new Vector2(rng.Next(-50, 50), rng.Next(-50, 50));
            rt.SizeDelta = new Vector2(rng.Next(-20, 80), rng.Next(-20, 80));
            rt.LocalScale = new Vector3(0.8f + depth * 0.1f, 1.2f - depth * 0.05f, 1);
            rt.LocalEulerAngles = new Vector3(0, 0, depth * 17f);
            images.Add(rt.GameObject.AddComponent<Image>());
            // Each node becomes the parent of the next, so rotation and uneven scale pile up over
            // six levels.
            parent = rt;
        }
        var items = ui.Draw().ScreenLayers[0].Items.ToArray();
        // Parents are listed before children, which here is the order of creation.
        Assert.Equal(images, items.Select(i => i.Graphic));
        foreach (var item in items)
        {
            var rt = item.Graphic.RectTransform!;
            var expected = rt.LocalToCanvas;
            // A corner is compared instead of a bounding box, since a box would hide an error in
            // rotation.
            var corner = new Vector2(rt.Rect.XMax, rt.Rect.YMin);
            Approx.Equal(Vector2.Transform(corner, expected), Vector2.Transform(corner, item.LocalToCanvas), 1e-2f);
            Approx.Equal(rt.Rect, item.Rect, 1e-3f);
        }
    }

    [Fact]
    public void World_canvas_maps_its_pixels_into_the_world_around_its_transform()
    {
        var ui = new UiFixture();
        var enemy = new GameObject("enemy");
        enemy.Transform.Position = new Vector3(5, 0, 3);
        var go = new GameObject("bar canvas", rect: true, enemy.Transform);
        var canvas = go.AddComponent<Canvas>(c =>
        {
            c.RenderMode = RenderMode.WorldSpace;
            c.ReferenceResolution = new Vector2(200, 40);
            c.WorldUnitsPerPixel = 0.01f;
        });
        // With the enemy at (5, 0, 3), this puts the canvas pivot at (5, 2, 3).
        go.Transform.LocalPosition = new Vector3(0, 2, 0);
        var fill = UiFixture.Box("fill", go.Transform, new Vector2(50, 20), new Vector2(100, 40));
        ui.Step();

        Assert.Equal(new Vector2(200, 40), go.RectTransform!.Size);
        // The root's pivot (centre) sits at the transform; one pixel is 0.01 units.
        var m = canvas.CanvasToWorld;
        // Pixel (100, 20) is the middle of 200x40 and falls on the pivot. Pixel (0, 0) is 100 left
        // and 20 down, so 1 and 0.2 units away: (4, 1.8, 3). In reverse, 0.5 and 0.1 units from
        // the pivot are 50 and 10 pixels, hence (150, 30).
        AssertNear(new Vector3(5, 2, 3), Vector3.Transform(new Vector3(100, 20, 0), m));
        AssertNear(new Vector3(4, 1.8f, 3), Vector3.Transform(new Vector3(0, 0, 0), m));
        Approx.Equal(new Vector2(150, 30), canvas.WorldToCanvas(new Vector3(5.5f, 2.1f, 3)), 1e-3f);

        var draw = ui.Draw();
        var layer = Assert.Single(draw.WorldLayers);
        Assert.Equal(canvas, layer.Canvas);
        AssertNear(new Vector3(5, 2, 3), layer.WorldPosition);
        var item = Assert.Single(layer.Items.ToArray());
        Assert.Equal(fill, item.Graphic);
        // Items of a world layer stay in canvas pixels; the 0.01 scale is not part of their
        // matrix.
        Approx.Equal(new Rect(0, 0, 100, 40), Bounds(item));
        // World canvases never catch the pointer.
        ui.PointerAt(new Vector2(540, 960));
        ui.Step();
        Assert.False(EventSystem.IsPointerOverUI);
    }

    /// <summary>
    /// ActiveCanvases is static and outlives a world, so setting up a second world has to drop the
    /// canvases of the first.
    /// </summary>
    [Fact]
    public void Canvases_of_an_earlier_world_are_forgotten()
    {
        var first = new UiFixture();
        Assert.Contains(first.Canvas, Canvas.ActiveCanvases);
        var second = new UiFixture();
        Assert.DoesNotContain(first.Canvas, Canvas.ActiveCanvases);
        Assert.Contains(second.Canvas, Canvas.ActiveCanvases);
    }

    [Fact]
    public void Every_new_world_has_the_ui_and_event_systems()
    {
        // Built without the fixture, to show that the world brings these systems itself.
        var world = new World();
        Assert.NotNull(world.GetSystem<UiSystem>());
        Assert.NotNull(world.GetSystem<EventSystem>());
    }

    /// <summary>
    /// Gives the canvas-space box of a drawn item from two opposite corners. That is exact while
    /// the matrix just moves and scales; under a free rotation two corners don't span the box. Min
    /// and Max put the corners back in order if a negative scale swaps them.
    /// </summary>
    internal static Rect Bounds(UiDrawItem item)
    {
        var r = item.Rect;
        var a = Vector2.Transform(r.Min, item.LocalToCanvas);
        var b = Vector2.Transform(r.Max, item.LocalToCanvas);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
