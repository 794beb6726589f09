using System.Numerics;
using Raylib_cs;
using Stonecrest.Engine;
using Stonecrest.Engine.Effects;
using Stonecrest.Engine.UI;
using EColor = Stonecrest.Engine.Color;
using EImage = Stonecrest.Engine.UI.Image;
using EText = Stonecrest.Engine.UI.Text;

namespace Stonecrest.Desktop;

public sealed partial class UiRenderer
{
    (float Depth, int Index)[] _worldOrder = new (float, int)[32];
    bool _itemClip, _columnClip;
    Rect _itemClipRect;
    int _itemClipsPushed;
    UiDrawList? _frameList;

    ITextMeasurer? _previousMeasurer;

    /// <summary>Makes every text in the engine measure with the real font while the window is open.</summary>
    internal void InstallMeasurer()
    {
        // Without this check a second call would save our own measurer as the previous one, and
        // restoring would bring back the one that should go.
        if (TextMeasure.Current == Measurer) return;
        _previousMeasurer = TextMeasure.Current;
        TextMeasure.Current = Measurer;
    }

    /// <summary>Gives the engine back the measurer it had, once the font is gone with the window.</summary>
    internal void RestoreMeasurer()
    {
        // A measurer that someone else has set since is left in place.
        if (TextMeasure.Current == Measurer) TextMeasure.Current = _previousMeasurer ?? new ApproximateTextMeasurer();
        _previousMeasurer = null;
    }

    /// <summary>Draws the world's world-space canvases (labels over enemies), farthest first, projected through the scene's camera.</summary>
    public void DrawWorldCanvases(World world, SceneRenderer scene)
    {
        // Stored before the early returns below, so the screen pass can reuse the list even when
        // there are no world layers.
        _frameList = world.GetSystem<UiSystem>()?.BuildDrawList();
        if (_frameList is null) return;
        var layers = _frameList.WorldLayers;
        if (layers.Count == 0) return;
        if (_worldOrder.Length < layers.Count) _worldOrder = new (float, int)[layers.Count * 2];
        var cam = scene.FrameCamera;
        for (int i = 0; i < layers.Count; i++)
            _worldOrder[i] = (Vector3.Dot(layers[i].WorldPosition - cam.Position, cam.Forward), i);
        // Insertion sort, farthest first: few labels, and no allocation.
        for (int i = 1; i < layers.Count; i++)
        {
            // The strict comparison keeps layers of equal depth in list order. Depths 3, 8, 5
            // become 8, 3, 5 and then 8, 5, 3.
            var x = _worldOrder[i];
            int j = i - 1;
            while (j >= 0 && _worldOrder[j].Depth < x.Depth) { _worldOrder[j + 1] = _worldOrder[j]; j--; }
            _worldOrder[j + 1] = x;
        }
        PushWindowClip(new Rectangle(Viewport.X, Viewport.Y, Viewport.Width, Viewport.Height));
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[_worldOrder[i].Index];
            // Depth is measured along the camera's view direction, so this also drops canvases
            // behind the camera.
            if (_worldOrder[i].Depth < cam.Near) continue;
            DrawLayer(layer, WorldLayerToWindow(layer, scene));
        }
        PopClip();
    }

    /// <summary>Canvas pixels of a world canvas to window pixels: facing the screen at its position, or in its own plane.</summary>
    static Matrix3x2 WorldLayerToWindow(UiDrawLayer layer, SceneRenderer scene)
    {
        if (!layer.Billboard) return scene.WorldPlaneToScreen(layer.CanvasToWorld);
        scene.WorldToScreen(layer.WorldPosition, out var at);
        var cam = scene.FrameCamera;
        float pixelsPerUnit;
        if (cam.Orthographic) pixelsPerUnit = scene.Viewport.Height / (2f * cam.OrthographicSize);
        else
        {
            // Clamping to the near distance keeps the divisor below from reaching zero or turning
            // negative for a position at or behind the camera.
            float depth = MathF.Max(cam.Near, Vector3.Dot(layer.WorldPosition - cam.Position, cam.Forward));
            // The field of view is in degrees, so PI / 360 halves it and converts it to radians in
            // one step. With 60 degrees, depth 10 and a viewport 1080 high, the view spans about
            // 11.55 units there, or some 93.5 pixels per unit.
            pixelsPerUnit = scene.Viewport.Height / (2f * depth * MathF.Tan(cam.FieldOfView * MathF.PI / 360f));
        }
        float s = layer.WorldUnitsPerPixel * pixelsPerUnit;
        var pivot = layer.Pivot * layer.Size;
        // Applied left to right: the pivot moves to the origin, so that scaling leaves it fixed, y
        // flips because window pixels count downwards, and the pivot lands on the projected
        // position.
        return Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(at);
    }

    /// <summary>Draws the world's screen canvases, lowest sorting order first.</summary>
    public void DrawScreenCanvases(World world)
    {
        var list = _frameList ?? world.GetSystem<UiSystem>()?.BuildDrawList();
        _frameList = null;
        if (list is null) return;
        var layers = list.ScreenLayers;
        var toWindow = ScreenToWindow;
        for (int i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            DrawLayer(layer, layer.CanvasToScreen * toWindow, ColumnClip(layer));
        }
    }

    /// <summary>
    /// The window rectangle a screen layer's canvas is fitted into, when it is narrower or lower than the
    /// game view (a wide window): what lies beyond it (pages waiting beside the shown one, panels sliding
    /// in) stays hidden, as on a screen of the canvas's shape. Null when the canvas fills the view.
    /// </summary>
    Rectangle? ColumnClip(UiDrawLayer layer)
    {
        var r = layer.ScreenRect;
        if (r.Width >= Viewport.Width - 1f && r.Height >= Viewport.Height - 1f) return null;
        return new Rectangle(Viewport.X + r.X, Viewport.Y + Viewport.Height - r.YMax, r.Width, r.Height);
    }

    /// <summary>Draws the world's vignette effect when one is shown.</summary>
    public void DrawVignette(World world)
    {
        var v = Vignette.For(world);
        if (v is null || !v.IsShown) return;
        DrawVignette(v.Color, v.Intensity, v.Smoothness, v.Center);
    }

    void DrawLayer(UiDrawLayer layer, in Matrix3x2 canvasToWindow, Rectangle? column = null)
    {
        var items = layer.Items;
        _itemClip = _columnClip = false;
        _itemClipsPushed = 0;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            SetItemClip(item, canvasToWindow, column);
            var m = item.LocalToCanvas * canvasToWindow;
            try
            {
                if (item.Image is { } image) DrawImage(image, item.Rect, m, item.Color);
                else if (item.Text is { } text) DrawTextGraphic(text, m, item.Color);
                else DrawWidget(item.Graphic, item.Rect, m, canvasToWindow, item.Color);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"drawing {item.Graphic}");
            }
        }
        PopItemClips();
        _itemClip = _columnClip = false;
    }

    // A graphic spread over the screen leaves the canvas's column; every other one stays inside it.
    void SetItemClip(in UiDrawItem item, in Matrix3x2 canvasToWindow, Rectangle? column)
    {
        bool inColumn = column is not null && !item.FillsScreen;
        if (inColumn == _columnClip && item.Clipped == _itemClip && (!item.Clipped || item.ClipRect == _itemClipRect)) return;
        PopItemClips();
        _columnClip = inColumn;
        _itemClip = item.Clipped;
        _itemClipRect = item.ClipRect;
        if (inColumn)
        {
            PushWindowClip(column!.Value);
            _itemClipsPushed++;
        }
        if (_itemClip)
        {
            PushClip(canvasToWindow, item.ClipRect);
            _itemClipsPushed++;
        }
    }

    void PopItemClips()
    {
        for (; _itemClipsPushed > 0; _itemClipsPushed--) PopClip();
    }

    void DrawImage(EImage image, Rect rect, in Matrix3x2 m, EColor color)
    {
        var r = image.DrawRect(rect);
        bool filled = image.Type == ImageType.Filled;
        bool radial = filled && image.FillMethod == FillMethod.Radial360;
        if (filled && image.FillAmount <= 0f) return;
        if (image.Sprite is { } sprite)
        {
            // A linear fill shows part of the icon; clip it to the filled part.
            bool clip = filled && !radial && image.FillAmount < 1f;
            if (clip) PushClip(m, image.FilledRect(r));
            DrawIcon(sprite, m, r, color);
            if (clip) PopClip();
            return;
        }
        var outline = image.OutlineColor.WithAlpha(image.OutlineColor.A * color.A);
        if (image.ShadowColor.A > 0f)
        {
            float shadowRadius = image.Shape == ImageShape.RoundedRect ? image.CornerRadius
                : image.Shape == ImageShape.Rectangle ? 0f : Math.Min(r.Width, r.Height) / 2f;
            DrawShadow(m, r, shadowRadius, image.ShadowSoftness, image.ShadowOffset,
                image.ShadowColor.WithAlpha(image.ShadowColor.A * color.A));
        }
        switch (image.Shape)
        {
            case ImageShape.Circle:
                if (radial)
                {
                    var (start, sweep) = image.RadialArc();
                    DrawRing(m, r, 0f, color, start, sweep);
                }
                else if (filled && image.FillAmount < 1f)
                {
                    // A round gauge fills like liquid in a bottle: cut, not squashed.
                    PushClip(m, image.FilledRect(r));
                    FillEllipse(m, r, color);
                    PopClip();
                }
                else FillEllipse(m, r, color);
                if (image.OutlineWidth > 0f) DrawRing(m, r, image.OutlineWidth, outline);
                break;
            case ImageShape.Ring:
            {
                var (start, sweep) = image.RadialArc();
                DrawRing(m, r, image.RingWidth, color, start, sweep);
                break;
            }
            default:
            {
                float radius = image.Shape == ImageShape.RoundedRect ? image.CornerRadius : 0f;
                if (radial)
                {
                    var (start, sweep) = image.RadialArc();
                    FillRadial(m, r, start, sweep, color, radius);
                }
                else FillRect(m, image.FilledRect(r), color, radius);
                if (image.OutlineWidth > 0f) StrokeRect(m, r, image.OutlineWidth, outline, radius);
                break;
            }
        }
        if (image.Hovered) DrawHover(image, r, m, color.A);
    }

    /// <summary>The alpha of the light laid over a hovered button's face, and of its rim.</summary>
    public const float HoverLight = 0.18f, HoverRim = 0.9f;

    // A hovered button's face lights up and gets a bright rim, in its own shape.
    void DrawHover(EImage image, Rect r, in Matrix3x2 m, float alpha)
    {
        var light = EColor.White.WithAlpha(HoverLight * alpha);
        var rim = EColor.White.WithAlpha(HoverRim * alpha);
        float rimWidth = MathF.Max(4f, image.OutlineWidth);
        switch (image.Shape)
        {
            case ImageShape.Circle:
                FillEllipse(m, r, light);
                DrawRing(m, r, rimWidth, rim);
                break;
            case ImageShape.Ring:
                break;
            default:
                float radius = image.Shape == ImageShape.RoundedRect ? image.CornerRadius : 0f;
                FillRect(m, r, light, radius);
                StrokeRect(m, r, rimWidth, rim, radius);
                break;
        }
    }

    void DrawTextGraphic(EText text, in Matrix3x2 m, EColor color)
    {
        var layout = text.Layout;
        var topLeft = text.BlockTopLeft;
        var lines = layout.Lines;
        if (text.OutlineWidth > 0f && text.OutlineColor.A > 0f)
        {
            var o = text.OutlineColor.WithAlpha(text.OutlineColor.A * color.A);
            for (int l = 0; l < lines.Count; l++)
            {
                var runs = lines[l].Runs;
                for (int i = 0; i < runs.Count; i++)
                {
                    var run = runs[i];
                    if (run.IsSprite || run.Text.Length == 0) continue;
                    TextPainter.DrawOutline(Fonts, run.Text, m, topLeft + new Vector2(run.X, -run.Y), run.Style.FontSize, o,
                        text.OutlineWidth, run.Style.Bold || text.Bold, steady: color.A >= 0.999f);
                }
            }
        }
        for (int l = 0; l < lines.Count; l++)
        {
            var runs = lines[l].Runs;
            for (int i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                var runColor = EText.RunColor(run, color);
                if (run.IsSprite)
                {
                    if (run.SpriteIconName is { } name) DrawIcon(name, m, text.RunRect(run), runColor);
                    continue;
                }
                TextPainter.Draw(Fonts, run.Text, m, topLeft + new Vector2(run.X, -run.Y), run.Style.FontSize, runColor,
                    run.Style.Bold || text.Bold);
            }
        }
    }
}
