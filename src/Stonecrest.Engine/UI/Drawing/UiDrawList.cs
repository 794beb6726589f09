using System.Numerics;
using System.Runtime.InteropServices;

namespace Stonecrest.Engine.UI;

/// <summary>One graphic to draw, with everything the renderer needs already worked out.</summary>
public struct UiDrawItem
{
    /// <summary>The graphic; <see cref="Image"/> or <see cref="Text"/> says which kind.</summary>
    public Graphic Graphic;
    public Image? Image;
    public Text? Text;

    /// <summary>From the graphic's pivot-relative space (y up) to canvas reference pixels.</summary>
    public Matrix3x2 LocalToCanvas;

    /// <summary>The graphic's rectangle in its own pivot-relative space.</summary>
    public Rect Rect;

    /// <summary>Colour to draw with: the graphic's colour, its button tint and the canvas groups' alpha.</summary>
    public Color Color;

    /// <summary>True when <see cref="ClipRect"/> applies.</summary>
    public bool Clipped;

    /// <summary>Canvas-space rectangle (masks above the graphic) outside which nothing of it shows.</summary>
    public Rect ClipRect;

    /// <summary>
    /// True for a graphic spread over the whole screen (<see cref="ScreenFill"/>): <see cref="Rect"/> covers
    /// the screen, and the renderer does not keep it inside the canvas's fitted rectangle.
    /// </summary>
    public bool FillsScreen;
}

/// <summary>One canvas (or nested canvas with its own sorting) and its graphics in drawing order.</summary>
public sealed class UiDrawLayer
{
    internal readonly List<UiDrawItem> ItemList = new();

    public Canvas Canvas { get; internal set; } = null!;
    public RenderMode RenderMode { get; internal set; }
    public int SortingOrder { get; internal set; }

    /// <summary>Screen canvases: canvas pixels to screen pixels (y up from the bottom-left).</summary>
    public Matrix3x2 CanvasToScreen { get; internal set; }

    /// <summary>Screen canvases: the canvas rectangle on screen (the letterbox bars lie outside it).</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Screen canvases: pixels per reference pixel.</summary>
    public float ScaleFactor { get; internal set; }

    /// <summary>World canvases: canvas pixels to world space (see <see cref="UI.Canvas.CanvasToWorld"/>).</summary>
    public Matrix4x4 CanvasToWorld { get; internal set; }

    /// <summary>World canvases: the world position of the canvas root's pivot.</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>World canvases: draw facing the camera (true) or in the plane of <see cref="CanvasToWorld"/>.</summary>
    public bool Billboard { get; internal set; }

    /// <summary>World canvases: world units per canvas pixel, the root's scale included.</summary>
    public float WorldUnitsPerPixel { get; internal set; }

    /// <summary>World canvases: the canvas size in pixels and the root's pivot, for billboards.</summary>
    public Vector2 Size { get; internal set; }
    public Vector2 Pivot { get; internal set; }

    /// <summary>Graphics in drawing order, first drawn first.</summary>
    public ReadOnlySpan<UiDrawItem> Items => CollectionsMarshal.AsSpan(ItemList);
}

/// <summary>
/// What the UI looks like this frame, for the renderer: the screen layers lowest sorting order
/// first, and the world canvases. Built by <see cref="UiSystem.BuildDrawList"/>; the lists and
/// layers are reused from frame to frame, so building a settled screen allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    readonly List<UiDrawLayer> _pool = new();
    readonly List<UiDrawLayer> _screen = new(), _world = new();

    /// <summary>Screen layers in drawing order (lowest sorting order first).</summary>
    public IReadOnlyList<UiDrawLayer> ScreenLayers => _screen;

    /// <summary>World canvases, in no particular order (the renderer sorts them by depth).</summary>
    public IReadOnlyList<UiDrawLayer> WorldLayers => _world;

    internal void Build(World world)
    {
        _screen.Clear();
        _world.Clear();
        int used = 0;
        var canvases = Canvas.ActiveCanvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.GameObject.World != world || !canvas.IsActiveAndEnabled || !canvas.IsLayer) continue;
            if (used == _pool.Count) _pool.Add(new UiDrawLayer());
            var layer = _pool[used++];
            Fill(layer, canvas);
            (layer.RenderMode == RenderMode.ScreenSpace ? _screen : _world).Add(layer);
        }
    }

    static void Fill(UiDrawLayer layer, Canvas canvas)
    {
        var root = canvas.RootCanvas;
        layer.Canvas = canvas;
        layer.RenderMode = root.RenderMode;
        layer.SortingOrder = canvas.EffectiveSortingOrder;
        layer.ItemList.Clear();
        if (layer.RenderMode == RenderMode.ScreenSpace)
        {
            layer.CanvasToScreen = canvas.CanvasToScreenMatrix;
            layer.ScreenRect = canvas.CanvasRect;
            layer.ScaleFactor = canvas.ScaleFactor;
        }
        else
        {
            var m = root.CanvasToWorld;
            layer.CanvasToWorld = m;
            layer.WorldPosition = root.Transform.Position;
            layer.Billboard = root.Billboard;
            layer.WorldUnitsPerPixel = root.WorldUnitsPerPixel * root.Transform.LossyScale.X;
            layer.Size = root.ReferenceResolution;
            layer.Pivot = root.RectTransform!.Pivot;
        }

        var rt = canvas.RectTransform!;
        var start = canvas == root ? root.RootMatrix : rt.LocalToCanvas * InverseRoot(root);
        var clip = new Clip();
        if (canvas != root && RectMask.TryGetClip(rt.Parent!, out var outer)) clip = new Clip(outer);
        float alpha = canvas != root ? CanvasGroup.AlphaAt(rt.Parent!) : 1f;
        var screen = ScreenFill.ScreenInCanvas(root);
        Walk(layer.ItemList, rt, start, rt.Size, alpha, clip, isLayerRoot: true, screen);
    }

    // World canvas roots keep their own scale out of canvas space; rect transforms include it.
    static Matrix3x2 InverseRoot(Canvas root)
    {
        if (root.RenderMode != RenderMode.WorldSpace) return Matrix3x2.Identity;
        Matrix3x2.Invert(root.RectTransform!.LocalToCanvas, out var inv);
        return inv * root.RootMatrix;
    }

    readonly record struct Clip(Rect Rect, bool On)
    {
        public Clip(Rect r) : this(r, true) { }
        public Clip With(Rect r) => On ? new Clip(UiMath.Intersect(Rect, r)) : new Clip(r);
    }

    static void Walk(List<UiDrawItem> items, RectTransform rt, Matrix3x2 m, Vector2 size, float alpha, Clip clip, bool isLayerRoot,
        Rect? screen)
    {
        var go = rt.GameObject;
        var local = UiMath.LocalRect(size, rt.Pivot);
        var drawn = local;
        bool fillsScreen = false;
        foreach (var c in go.Components)
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case Canvas nested when !isLayerRoot && nested.OverrideSorting:
                    return; // drawn as a layer of its own
                case CanvasGroup g:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case RectMask:
                    clip = clip.With(UiMath.Bounds(local, m));
                    break;
                case ScreenFill when screen is { } s:
                    drawn = UiMath.CanvasRectInLocal(s, m, local);
                    fillsScreen = true;
                    break;
            }
        }

        foreach (var c in go.Components)
        {
            if (c is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
            var color = g.EffectiveColorWith(alpha);
            if (color.A <= 0f) continue;
            if (clip.On && !UiMath.Overlaps(clip.Rect, UiMath.Bounds(drawn, m))) continue;
            var text = g as Text;
            text?.EnsureLayout();
            items.Add(new UiDrawItem
            {
                Graphic = g,
                Image = g as Image,
                Text = text,
                LocalToCanvas = m,
                Rect = drawn,
                Color = color,
                Clipped = clip.On,
                ClipRect = clip.Rect,
                FillsScreen = fillsScreen,
            });
        }

        var children = rt.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            var childSize = UiMath.SizeIn(child, size);
            Walk(items, child, UiMath.LocalMatrix(child, size, rt.Pivot) * m, childSize, alpha, clip, false, screen);
        }
    }
}
