using Stonecrest.Engine;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>
/// The run HUD's two bands, where world labels must not show: the top band (counters, level badges and
/// the EXP bar) and the bottom band (skill bar, potions, health and mana bars). It sits on the HUD's
/// root and answers in screen pixels (y up), so it follows any window size.
/// </summary>
public sealed class HudBands : Component
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public HudBands? Current;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The bands of the run being played, or null outside a run.</summary>
    public static HudBands? Current => In(Stonecrest.Engine.World.Current);

    /// <summary>The bands of the run being played in <paramref name="world"/>, or null outside a run.</summary>
    public static HudBands? In(Stonecrest.Engine.World world)
    {
        var current = world.State<WorldState>().Current;
        return current == null ? null : current;
    }

    /// <summary>The parts whose lowest edge ends the top band.</summary>
    public List<RectTransform> _top = new();

    /// <summary>The parts whose highest edge ends the bottom band.</summary>
    public List<RectTransform> _bottom = new();

    /// <summary>The dark trays drawn behind the bands (see <see cref="HudBandBacking"/>).</summary>
    public RectTransform? _topBacking, _bottomBacking;

    protected override void Awake() => Ctx.Current = this;

    protected override void OnDestroy()
    {
        if (Ctx.Current == this) Ctx.Current = null;
    }

    int _edgesFrame = -1;
    (float, float) _edges;

    /// <summary>Screen y (pixels, up) of the top band's lower edge and of the bottom band's upper edge.</summary>
    public (float TopBandBottom, float BottomBandTop) Edges()
    {
        // Every enemy's label asks each frame; the layout is measured once per frame.
        int frame = GameObject.World.Clock.FrameCount;
        if (frame != _edgesFrame)
        {
            _edges = Measure();
            _edgesFrame = frame;
        }
        return _edges;
    }

    (float, float) Measure()
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return (float.PositiveInfinity, float.NegativeInfinity);
        var area = canvas.CanvasRect;
        float scale = canvas.ScaleFactor;
        float top = float.PositiveInfinity, bottom = float.NegativeInfinity;
        foreach (var part in _top)
            if (part != null) top = MathF.Min(top, part.CanvasRect.YMin);
        foreach (var part in _bottom)
            if (part != null) bottom = MathF.Max(bottom, part.CanvasRect.YMax);
        return (area.Y + top * scale, area.Y + bottom * scale);
    }

    /// <summary>True when a label spanning screen heights <paramref name="low"/> to <paramref name="high"/> reaches into a band.</summary>
    public bool Covers(float low, float high)
    {
        var (topBandBottom, bottomBandTop) = Edges();
        return high > topBandBottom || low < bottomBandTop;
    }
}

/// <summary>
/// Hides a world label (an enemy's name, health bar and damage numbers) while any of it would stand in
/// one of the HUD's bands, so the counters, bars and skill bar stay clean; it shows again once back
/// over the field.
/// </summary>
public sealed class WorldLabelGuard : Component
{
    /// <summary>World units the label reaches above its own position.</summary>
    public float height = 1.4f;

    CanvasGroup? _group;

    /// <summary>True while the label is hidden by a band.</summary>
    public bool Hidden => _group is { Alpha: 0f };

    protected override void Awake() => _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (_group is null) return;
        var bands = HudBands.In(GameObject.World);
        var camera = ScriptReferences.mainCamera != null ? ScriptReferences.mainCamera : Camera.Main;
        if (bands is null || camera is null)
        {
            _group.Alpha = 1f;
            return;
        }
        var foot = Transform.Position;
        var (footOnScreen, topOnScreen) = camera.WorldToScreenPoints(foot, foot + new System.Numerics.Vector3(0f, height, 0f));
        float low = footOnScreen.Y, high = topOnScreen.Y;
        _group.Alpha = bands.Covers(MathF.Min(low, high), MathF.Max(low, high)) ? 0f : 1f;
    }
}
