using System.Numerics;

namespace Stonecrest.Engine.UI;

/// <summary>
/// Routes the pointer to the UI once a frame, right after input is sampled and before the updates:
/// finds the topmost graphic under it (see <see cref="Raycast"/>) and sends enter and exit, down, up
/// and click, drag and wheel events to the nearest handlers above it. A press that moves more than
/// <see cref="DragThreshold"/> reference pixels becomes a drag of the nearest drag handler (a scroll
/// view), and then no longer clicks the button it started on.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    readonly World _world;
    readonly PointerEventData _data = new();
    UiSystem? _ui;
    GameObject? _entered;
    Canvas? _pressCanvas;
    bool _pressed, _hasLast;
    Vector2 _lastPosition;

    // The last hit test and what it read: while none of it changes, the answer stays the same.
    bool _hitValid;
    int _hitVersion;
    Vector2 _hitPosition, _hitScreen;
    Graphic? _hitGraphic;
    Canvas? _hitCanvas;

    public EventSystem(World world) => _world = world;

    public FramePhase Phase => FramePhase.BeforeUpdate;

    /// <summary>The event system of the current world, if it has one.</summary>
    public static EventSystem? Current => World.HasCurrent ? World.Current.GetSystem<EventSystem>() : null;

    /// <summary>True when the pointer is over a graphic that catches it (game code leaves such touches to the UI).</summary>
    public static bool IsPointerOverUI => Current?.PointerOverUI ?? false;

    /// <summary>True when the pointer was over a UI graphic at this frame's routing.</summary>
    public bool PointerOverUI { get; private set; }

    /// <summary>The object of the topmost graphic under the pointer, or null.</summary>
    public GameObject? HoveredObject { get; private set; }

    /// <summary>How far, in reference pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer state handlers saw last (for tests and tools).</summary>
    public PointerEventData PointerData => _data;

    /// <summary>The topmost graphic that accepts the pointer at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPx)
    {
        (_ui ??= UiSystem.For(_world)).RefreshLayout();
        return UiRaycaster.Raycast(_world, screenPx, out _);
    }

    public void Tick(World world)
    {
        (_ui ??= UiSystem.For(world)).RefreshLayout();
        var input = world.Input;
        var pos = input.PointerPosition;
        var graphic = HitTest(world, pos, input.PointerDown || input.PointerUp, out var hitCanvas);
        var hit = graphic?.GameObject;
        PointerOverUI = hit is not null;
        HoveredObject = hit;

        var d = _data;
        d.Delta = _hasLast ? pos - _lastPosition : Vector2.Zero;
        _lastPosition = pos;
        _hasLast = true;
        d.Position = pos;
        d.PointerCurrentRaycast = hit;
        d.ScrollDelta = Vector2.Zero;
        SetCanvas(_pressed && _pressCanvas is not null && _pressCanvas.IsActiveAndEnabled ? _pressCanvas : hitCanvas);

        if (input.PointerDown) Press(hit, hitCanvas);
        Hover(hit);
        if (_pressed && input.PointerHeld) Drag();
        if (_pressed && input.PointerUp) Release(hit);
        if (input.WheelDelta != 0f && hit is not null)
        {
            d.ScrollDelta = new Vector2(0f, input.WheelDelta);
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hit, d, static (h, e) => h.OnScroll(e));
        }
    }

    /// <summary>Hit tests run since the world started (the frames with nothing new under the pointer skip it).</summary>
    public int HitTests { get; private set; }

    /// <summary>
    /// The topmost graphic under the pointer: tested again when the pointer moved, pressed or released, the
    /// window changed size or a widget changed (see <see cref="World.UiVersion"/>); otherwise the last answer.
    /// </summary>
    Graphic? HitTest(World world, Vector2 pos, bool pressOrRelease, out Canvas? canvas)
    {
        var screen = world.Input.ScreenSize;
        if (_hitValid && !pressOrRelease && pos == _hitPosition && screen == _hitScreen && world.UiVersion == _hitVersion
            && world.VolatileRaycastTargets <= 0)
        {
            canvas = _hitCanvas;
            return _hitGraphic;
        }
        HitTests++;
        _hitGraphic = UiRaycaster.Raycast(world, pos, out canvas);
        _hitCanvas = canvas;
        _hitPosition = pos;
        _hitScreen = screen;
        _hitVersion = world.UiVersion;
        _hitValid = true;
        return _hitGraphic;
    }

    void SetCanvas(Canvas? canvas)
    {
        var d = _data;
        d.Canvas = canvas;
        if (canvas is null)
        {
            d.CanvasPosition = d.Position;
            d.CanvasDelta = d.Delta;
            return;
        }
        d.CanvasPosition = canvas.ScreenToCanvas(d.Position);
        d.CanvasDelta = d.Delta / MathF.Max(canvas.ScaleFactor, 1e-6f);
    }

    void Press(GameObject? hit, Canvas? canvas)
    {
        var d = _data;
        _pressed = true;
        _pressCanvas = canvas;
        SetCanvas(canvas);
        d.PressPosition = d.Position;
        d.PressCanvasPosition = d.CanvasPosition;
        d.EligibleForClick = true;
        d.Dragging = false;
        d.UseDragThreshold = true;
        d.RawPointerPress = hit;

        var press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, d, static (h, e) => h.OnPointerDown(e));
        d.PointerPress = press ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (d.PointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(d.PointerDrag, d, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    void Drag()
    {
        var d = _data;
        if (d.PointerDrag is null || !d.IsPointerMoving) return;
        if (!d.Dragging && ShouldStartDrag())
        {
            ExecuteEvents.Execute<IBeginDragHandler>(d.PointerDrag, d, static (h, e) => h.OnBeginDrag(e));
            d.Dragging = true;
        }
        if (!d.Dragging) return;
        // The drag takes the press over: the button it started on is released without a click.
        if (d.PointerPress is not null && d.PointerPress != d.PointerDrag)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
            d.EligibleForClick = false;
            d.PointerPress = null;
            d.RawPointerPress = null;
        }
        ExecuteEvents.Execute<IDragHandler>(d.PointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    bool ShouldStartDrag()
    {
        var d = _data;
        if (!d.UseDragThreshold) return true;
        float scale = _pressCanvas is not null ? MathF.Max(_pressCanvas.ScaleFactor, 1e-6f) : 1f;
        return Vector2.Distance(d.PressPosition, d.Position) / scale >= DragThreshold;
    }

    void Release(GameObject? hit)
    {
        var d = _data;
        ExecuteEvents.Execute<IPointerUpHandler>(d.PointerPress, d, static (h, e) => h.OnPointerUp(e));
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (d.PointerPress is not null && d.PointerPress == clickTarget && d.EligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler>(d.PointerPress, d, static (h, e) => h.OnPointerClick(e));
        if (d.PointerDrag is not null && d.Dragging)
            ExecuteEvents.Execute<IEndDragHandler>(d.PointerDrag, d, static (h, e) => h.OnEndDrag(e));

        d.PointerPress = null;
        d.RawPointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
        d.EligibleForClick = false;
        _pressed = false;
        _pressCanvas = null;
    }

    // Exit goes to the old object and its ancestors up to the one shared with the new object; enter likewise.
    void Hover(GameObject? hit)
    {
        var old = _entered;
        if (ReferenceEquals(old, hit)) return;
        var d = _data;
        Transform? common = null;
        if (old is not null)
        {
            for (var t = old.Transform; t is not null; t = t.Parent)
            {
                if (hit is not null && hit.Transform.IsChildOf(t)) { common = t; break; }
                ExecuteEvents.Execute<IPointerExitHandler>(t.GameObject, d, static (h, e) => h.OnPointerExit(e));
            }
        }
        _entered = hit;
        d.PointerEnter = hit;
        if (hit is null) return;
        for (var t = hit.Transform; t is not null && t != common; t = t.Parent)
            ExecuteEvents.Execute<IPointerEnterHandler>(t.GameObject, d, static (h, e) => h.OnPointerEnter(e));
    }
}
