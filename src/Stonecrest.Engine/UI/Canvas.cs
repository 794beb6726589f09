using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>How a canvas is shown.</summary>
public enum RenderMode
{
    /// <summary>On top of the 3D view, scaled to the window and letterboxed.</summary>
    ScreenSpace,
    /// <summary>A flat panel placed in the 3D world by its transform (health bars, names, damage numbers).</summary>
    WorldSpace,
}

/// <summary>
/// The root of a tree of UI objects. A screen canvas lays its children out on a fixed reference
/// resolution (1080x1920 by default) in reference pixels, y up from the bottom-left, and is shown
/// scaled by <see cref="ScaleFactor"/> and centred in the window with bars on the spare sides. A
/// world canvas is <see cref="ReferenceResolution"/> pixels big, each pixel
/// <see cref="WorldUnitsPerPixel"/> world units. A canvas nested in another draws with it unless it
/// overrides the sorting, in which case it is drawn and hit-tested as its own layer.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly List<Canvas> _active = new();
        public int _nextRegistration;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static List<Canvas> _active => Ctx._active;

    Vector2 _reference = new(1080, 1920);
    int _sortingOrder;
    bool _overrideSorting;
    int _registration;
    static int _nextRegistration { get => Ctx._nextRegistration; set => Ctx._nextRegistration = value; }

    /// <summary>Enabled canvases of the current world, lowest sorting order first (ties in enabling order).</summary>
    public static IReadOnlyList<Canvas> ActiveCanvases => _active;

    RenderMode _renderMode = RenderMode.ScreenSpace;

    public RenderMode RenderMode { get => _renderMode; set { _renderMode = value; GameObject?.World.UiChanged(); } }

    /// <summary>The canvas size in reference pixels; a root canvas's rect transform takes this size.</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            _reference = value;
            GameObject?.World.UiChanged();
            if (GameObject is not null && IsActiveAndEnabled && IsRootCanvas) RectTransform!.SetRootSize(value);
        }
    }

    /// <summary>Higher orders draw above and take the pointer first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            GameObject?.World.UiChanged();
            Resort();
        }
    }

    /// <summary>A nested canvas with this set is its own layer with its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set { _overrideSorting = value; GameObject?.World.UiChanged(); Resort(); }
    }

    /// <summary>World size of one canvas pixel (world canvases).</summary>
    public float WorldUnitsPerPixel { get; set; } = 0.01f;

    /// <summary>World canvases: drawn facing the camera at their position (true) or lying in their transform's plane.</summary>
    public bool Billboard { get; set; } = true;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) return c;
            }
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The canvas whose space and scale this one shares.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>True when this canvas is drawn and hit-tested as a layer of its own.</summary>
    public bool IsLayer => OverrideSorting || IsRootCanvas;

    /// <summary>The sorting order the canvas draws with (a nested canvas without override uses its parent's).</summary>
    public int EffectiveSortingOrder => IsLayer ? _sortingOrder : ParentCanvas!.EffectiveSortingOrder;

    /// <summary>Render mode of the root canvas (a nested canvas follows it).</summary>
    public RenderMode EffectiveRenderMode => RootCanvas.RenderMode;

    Vector2 ScreenSize => GameObject.World.Input.ScreenSize;

    /// <summary>Screen pixels per reference pixel: the reference resolution fitted inside the window.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            if (root.RenderMode == RenderMode.WorldSpace) return 1f;
            return FitScale(ScreenSize, root._reference);
        }
    }

    /// <summary>Where the canvas sits on the screen, in screen pixels with y up (the bars are outside it).</summary>
    public Rect CanvasRect
    {
        get
        {
            var root = RootCanvas;
            var screen = ScreenSize;
            if (root.RenderMode == RenderMode.WorldSpace) return new Rect(0, 0, root._reference.X, root._reference.Y);
            float s = FitScale(screen, root._reference);
            var size = root._reference * s;
            return new Rect((screen.X - size.X) / 2f, (screen.Y - size.Y) / 2f, size.X, size.Y);
        }
    }

    /// <summary>A screen point (pixels, y up from the bottom-left) in canvas reference pixels.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPx)
    {
        var r = CanvasRect;
        return (screenPx - r.Min) / MathF.Max(ScaleFactor, 1e-6f);
    }

    /// <summary>A canvas point (reference pixels) in screen pixels, y up from the bottom-left.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPx) => CanvasRect.Min + canvasPx * ScaleFactor;

    /// <summary>Matrix from canvas reference pixels to screen pixels (y up).</summary>
    public Matrix3x2 CanvasToScreenMatrix
    {
        get
        {
            float s = ScaleFactor;
            return Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(CanvasRect.Min);
        }
    }

    /// <summary>
    /// Matrix from canvas pixels of a world canvas to world space: the pivot of the root rect sits at
    /// the root transform's origin, one pixel is <see cref="WorldUnitsPerPixel"/> units, then the
    /// transform's own rotation and scale apply.
    /// </summary>
    public Matrix4x4 CanvasToWorld
    {
        get
        {
            var root = RootCanvas;
            var rt = root.RectTransform!;
            var pivotPx = rt.Pivot * root._reference;
            return Matrix4x4.CreateTranslation(-pivotPx.X, -pivotPx.Y, 0f) *
                   Matrix4x4.CreateScale(root.WorldUnitsPerPixel) * root.Transform.LocalToWorld;
        }
    }

    /// <summary>A world point projected onto a world canvas's plane, in canvas pixels.</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        if (!Matrix4x4.Invert(CanvasToWorld, out var inv)) return Vector2.Zero;
        var p = Vector3.Transform(world, inv);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Matrix from the root rect's pivot-relative space to canvas pixels. World canvases leave their
    /// root's own scale and rotation to <see cref="CanvasToWorld"/>.
    /// </summary>
    internal Matrix3x2 RootMatrix
    {
        get
        {
            var rt = RectTransform!;
            if (RenderMode == RenderMode.WorldSpace && IsRootCanvas)
                return Matrix3x2.CreateTranslation(rt.Pivot * _reference);
            return rt.LocalToCanvas;
        }
    }

    static float FitScale(Vector2 screen, Vector2 reference)
    {
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        return MathF.Max(0f, MathF.Min(screen.X / reference.X, screen.Y / reference.Y));
    }

    /// <summary>The nearest enabled canvas at or above <paramref name="t"/>.</summary>
    public static Canvas? Of(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var c = p.GameObject.GetComponent<Canvas>();
            if (c is not null && c.Enabled) return c;
        }
        return null;
    }

    protected internal override void OnEnable()
    {
        if (RectTransform is null)
        {
            Log.Error($"{this}: a canvas needs an object with a rect transform.");
            return;
        }
        UiSystem.For(GameObject.World);
        if (IsRootCanvas) RectTransform.SetRootSize(_reference);
        _registration = _nextRegistration++;
        if (!_active.Contains(this)) _active.Add(this);
        Resort();
    }

    protected internal override void OnDisable() => _active.Remove(this);

    /// <summary>Forgets every canvas; a new world starts with none.</summary>
    internal static void ResetActive() => _active.Clear();

    // Insertion sort: the list is short and nearly sorted, and sorting it must not allocate.
    static void Resort()
    {
        for (int i = 1; i < _active.Count; i++)
        {
            var c = _active[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _active[j]))
            {
                _active[j + 1] = _active[j];
                j--;
            }
            _active[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b)
    {
        int oa = a.IsActiveAndEnabled ? a.EffectiveSortingOrder : a._sortingOrder;
        int ob = b.IsActiveAndEnabled ? b.EffectiveSortingOrder : b._sortingOrder;
        return oa != ob ? oa < ob : a._registration < b._registration;
    }
}
