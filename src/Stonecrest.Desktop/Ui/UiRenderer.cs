using System.Numerics;
using Raylib_cs;
using Stonecrest.Engine;
using EColor = Stonecrest.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Stonecrest.Desktop;

/// <summary>
/// Draws the UI over the 3D view: shapes, icons and text placed by a local-to-window matrix,
/// clipping for masks, the vignette and the dark letterbox frame around the 9:16 game view.
/// Engine UI space is y up; <see cref="ScreenToWindow"/> and <see cref="CanvasToWindow"/> turn it
/// into raylib's y-down window pixels.
/// </summary>
public sealed partial class UiRenderer
{
    /// <summary>The frame around the game view.</summary>
    public static readonly RColor LetterboxColor = new(16, 18, 24, 255);

    readonly VignettePainter _vignette = new();
    readonly HighlightPainter _highlight = new();
    readonly Rectangle[] _clips = new Rectangle[32];
    int _clipDepth;
    bool _loaded, _inPass;

    public UiRenderer()
    {
        Measurer = new RaylibTextMeasurer(Fonts);
    }

    /// <summary>The game's font at several sizes.</summary>
    public UiFonts Fonts { get; } = new();

    /// <summary>Measures text with the real font, for the engine's layout.</summary>
    public RaylibTextMeasurer Measurer { get; }

    /// <summary>The screen canvas's reference size in pixels.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1080, 1920);

    /// <summary>The game view of the current frame.</summary>
    public GameViewport Viewport { get; private set; }

    /// <summary>Engine screen pixels (y up from the game view's bottom-left) to window pixels (y down).</summary>
    public Matrix3x2 ScreenToWindow { get; private set; }

    /// <summary>Reference canvas pixels (y up), fitted into the game view, to window pixels.</summary>
    public Matrix3x2 CanvasToWindow { get; private set; }

    internal void Load()
    {
        if (_loaded) return;
        Fonts.Load();
        if (!Fonts.TrueType) Log.Info("No TrueType font found; text uses the built-in font.");
        _vignette.Load();
        _highlight.Load();
        _loaded = true;
    }

    internal void Unload()
    {
        if (!_loaded) return;
        RestoreMeasurer();
        // Baked icon textures die with the window's graphics context.
        IconPainter.ClearCache();
        _vignette.Unload();
        _highlight.Unload();
        Fonts.Unload();
        _loaded = false;
    }

    /// <summary>Starts the UI pass for a frame.</summary>
    public void Begin(GameViewport viewport)
    {
        Viewport = viewport;
        ScreenToWindow = new Matrix3x2(1, 0, 0, -1, viewport.X, viewport.Y + viewport.Height);
        float s = MathF.Min(viewport.Width / ReferenceSize.X, viewport.Height / ReferenceSize.Y);
        var offset = new Vector2((viewport.Width - ReferenceSize.X * s) / 2f, (viewport.Height - ReferenceSize.Y * s) / 2f);
        CanvasToWindow = Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(offset) * ScreenToWindow;
        _clipDepth = 0;
        Rlgl.DrawRenderBatchActive();
        // UI matrices flip y, which turns triangles round; flat shapes need no culling.
        Rlgl.DisableBackfaceCulling();
        _inPass = true;
    }

    /// <summary>Ends the UI pass: drops any clip left open and frames the game view.</summary>
    public void End()
    {
        if (!_inPass) return;
        while (_clipDepth > 0) PopClip();
        DrawLetterbox();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _inPass = false;
    }

    /// <summary>A rectangle, rounded when <paramref name="radius"/> is above 0, in local units under <paramref name="m"/>.</summary>
    public void FillRect(in Matrix3x2 m, Rect r, EColor color, float radius = 0f) => UiGeometry.FillRoundedRect(m, r, radius, color);

    /// <summary>The border of a (rounded) rectangle, inside its edge.</summary>
    public void StrokeRect(in Matrix3x2 m, Rect r, float width, EColor color, float radius = 0f) =>
        UiGeometry.StrokeRoundedRect(m, r, radius, width, color);

    /// <summary>A soft drop shadow for a card: the shape moved by <paramref name="offset"/>, fading over <paramref name="softness"/>.</summary>
    public void DrawShadow(in Matrix3x2 m, Rect r, float radius, float softness, Vector2 offset, EColor color) =>
        UiGeometry.SoftShadow(m, r with { X = r.X + offset.X, Y = r.Y + offset.Y }, radius, softness, color);

    /// <summary>An ellipse filling the rectangle.</summary>
    public void FillEllipse(in Matrix3x2 m, Rect r, EColor color) => UiGeometry.FillEllipse(m, r, color);

    /// <summary>A ring inside the rectangle, <paramref name="thickness"/> local units wide, optionally only an arc.</summary>
    public void DrawRing(in Matrix3x2 m, Rect r, float thickness, EColor color, float startDeg = 0f, float sweepDeg = 360f) =>
        UiGeometry.Ring(m, r, thickness, startDeg, sweepDeg, color);

    /// <summary>A rectangle filled horizontally or vertically up to <paramref name="amount"/> (0 to 1), from the given side.</summary>
    public void FillLinear(in Matrix3x2 m, Rect r, float amount, bool vertical, bool fromEnd, EColor color, float radius = 0f)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        Rect part;
        if (!vertical)
        {
            float w = r.Width * amount;
            part = fromEnd ? new Rect(r.XMax - w, r.Y, w, r.Height) : r with { Width = w };
        }
        else
        {
            float h = r.Height * amount;
            part = fromEnd ? new Rect(r.X, r.YMax - h, r.Width, h) : r with { Height = h };
        }
        UiGeometry.FillRoundedRect(m, part, radius, color);
    }

    /// <summary>
    /// The part of a (rounded) rectangle a radial sweep covers (cooldowns): start anticlockwise from
    /// +x with y up, negative sweeps clockwise.
    /// </summary>
    public void FillRadial(in Matrix3x2 m, Rect r, float startDeg, float sweepDeg, EColor color, float radius = 0f) =>
        UiGeometry.FillRadial(m, r, radius, startDeg, sweepDeg, color);

    /// <summary>Draws a named icon fitted into the rectangle, turning with the matrix and by <paramref name="rotationDeg"/> (clockwise on screen).</summary>
    public bool DrawIcon(string name, in Matrix3x2 m, Rect r, EColor tint, float rotationDeg = 0f)
    {
        if (tint.A <= 0.002f || r.Width <= 0 || r.Height <= 0) return true;
        var centre = Vector2.Transform(r.Center, m);
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        float w = r.Width * ax.Length(), h = r.Height * ay.Length();
        // Window y runs down, so the x axis's angle there is a clockwise turn.
        float turn = MathF.Atan2(ax.Y, ax.X) * 180f / MathF.PI;
        var dest = new Rectangle(centre.X - w / 2f, centre.Y - h / 2f, w, h);
        return IconPainter.Draw(name, dest, SceneRenderer.ToRaylib(tint), turn + rotationDeg);
    }

    /// <summary>
    /// Draws a run of text with its line's top-left at <paramref name="topLeft"/> (local units, y up),
    /// <paramref name="size"/> units tall, with an optional outline. Returns the advance.
    /// </summary>
    public float DrawText(ReadOnlySpan<char> text, in Matrix3x2 m, Vector2 topLeft, float size, EColor color,
        EColor outline = default, float outlineWidth = 0f, bool bold = false)
    {
        if (outlineWidth > 0f) TextPainter.DrawOutline(Fonts, text, m, topLeft, size, outline, outlineWidth, bold);
        return TextPainter.Draw(Fonts, text, m, topLeft, size, color, bold);
    }

    /// <summary>Draws only the outline of a run (so a line of several runs can be outlined before any is filled).</summary>
    public void DrawTextOutline(ReadOnlySpan<char> text, in Matrix3x2 m, Vector2 topLeft, float size, EColor outline, float width,
        bool bold = false) => TextPainter.DrawOutline(Fonts, text, m, topLeft, size, outline, width, bold);

    /// <summary>Limits drawing to a local rectangle (its window bounds) until the matching <see cref="PopClip"/>; clips nest.</summary>
    public void PushClip(in Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        PushWindowClip(new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    /// <summary>Limits drawing to a window-pixel rectangle (y down), intersected with the clip already in effect.</summary>
    public void PushWindowClip(Rectangle window)
    {
        if (_clipDepth > 0)
        {
            var top = _clips[_clipDepth - 1];
            float x0 = MathF.Max(top.X, window.X), y0 = MathF.Max(top.Y, window.Y);
            float x1 = MathF.Min(top.X + top.Width, window.X + window.Width), y1 = MathF.Min(top.Y + top.Height, window.Y + window.Height);
            window = new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }
        if (_clipDepth == _clips.Length) { Log.Warning("UI clips nest too deep; ignoring one."); return; }
        _clips[_clipDepth++] = window;
        ApplyClip();
    }

    /// <summary>Ends the innermost clip.</summary>
    public void PopClip()
    {
        if (_clipDepth == 0) return;
        _clipDepth--;
        ApplyClip();
    }

    void ApplyClip()
    {
        Rlgl.DrawRenderBatchActive();
        if (_clipDepth == 0) { Raylib.EndScissorMode(); return; }
        var r = _clips[_clipDepth - 1];
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), h = Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>Draws the vignette over the game view.</summary>
    public void DrawVignette(EColor color, float intensity, float smoothness = 0.2f, Vector2? centre = null) =>
        _vignette.Draw(Viewport, color, intensity, smoothness, centre ?? new Vector2(0.5f, 0.5f));

    /// <summary>Covers the window outside the game view with the dark frame.</summary>
    public void DrawLetterbox()
    {
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        var v = Viewport;
        if (v.X > 0) Raylib.DrawRectangle(0, 0, v.X, wh, LetterboxColor);
        if (v.X + v.Width < ww) Raylib.DrawRectangle(v.X + v.Width, 0, ww - v.X - v.Width, wh, LetterboxColor);
        if (v.Y > 0) Raylib.DrawRectangle(v.X, 0, v.Width, v.Y, LetterboxColor);
        if (v.Y + v.Height < wh) Raylib.DrawRectangle(v.X, v.Y + v.Height, v.Width, wh - v.Y - v.Height, LetterboxColor);
    }
}
