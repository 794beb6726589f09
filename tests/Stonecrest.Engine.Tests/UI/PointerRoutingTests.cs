/*
 * Checks which UI object receives a pointer tap when several overlap. A typical test builds
 * overlapping buttons through Clickable, taps the fixture at chosen points and compares the click
 * log with the expected names in order. Two tests also read the EventSystem's hover state, and one
 * inspects the drawn layers. Tests that change the hierarchy or components call Step before
 * tapping in most cases, so the scene has run a frame by then.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the fixture and the click
    /// log start fresh and clicks cannot leak between theory rows.
    /// </summary>
    readonly UiFixture _ui = new();
    readonly List<string> _clicks = new();

    /// <summary>
    /// The centre is measured from the parent's lower-left corner, not from the canvas. The
    /// listener logs the name, so _clicks keeps both who was hit and in which order.
    /// </summary>
    Button Clickable(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var b = UiFixture.ButtonAt(name, parent, center, size);
        b.OnClick.AddListener(() => _clicks.Add(name));
        return b;
    }

    [Fact]
    public void Later_siblings_and_children_are_on_top()
    {
        var under = Clickable("under", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        var over = Clickable("over", _ui.Root, new Vector2(350, 300), new Vector2(200, 200));
        // A child image of a button forwards to the button; a child button takes the click itself.
        UiFixture.Box("icon", over.Transform, new Vector2(150, 100), new Vector2(40, 40));
        // The parent "over" spans x 250 to 450 and y 200 to 400, so local (30, 30) is canvas point
        // (280, 230), the fourth tap below. The icon's local (150, 100) is likewise (400, 300).
        Clickable("inner", over.Transform, new Vector2(30, 30), new Vector2(40, 40));

        _ui.Tap(new Vector2(300, 300)); // overlap of under and over
        _ui.Tap(new Vector2(210, 300)); // only under
        _ui.Tap(new Vector2(400, 300)); // over's icon
        _ui.Tap(new Vector2(280, 230)); // inner, inside over
        Assert.Equal(new[] { "over", "under", "over", "inner" }, _clicks);

        // Moving "over" to first place puts it beneath "under", so the same overlap point must now
        // reach the other button.
        over.Transform.SetAsFirstSibling();
        _ui.Tap(new Vector2(300, 300));
        Assert.Equal("under", _clicks[^1]);
    }

    [Fact]
    public void Canvases_with_higher_sorting_order_take_the_pointer_first()
    {
        Clickable("main", _ui.Root, new Vector2(540, 960), new Vector2(300, 300));
        // The popup is a root canvas of its own, so sibling order cannot decide here and only
        // SortingOrder ranks it against the fixture's canvas.
        var popupCanvas = new GameObject("Popup", rect: true).AddComponent<Canvas>(c => c.SortingOrder = 5);
        Clickable("popup", popupCanvas.Transform, new Vector2(540, 960), new Vector2(100, 100));
        _ui.Step();

        _ui.Tap(new Vector2(540, 960));
        _ui.Tap(new Vector2(650, 960)); // outside the popup's button: falls to the main canvas
        // Dropping below the main canvas reverses the outcome at the shared centre, which proves
        // that the order is read again after a change and not fixed when the canvas is created.
        popupCanvas.SortingOrder = -1;
        _ui.Tap(new Vector2(540, 960));
        Assert.Equal(new[] { "popup", "main", "main" }, _clicks);
    }

    /// <summary>
    /// The two flags act separately: BlocksRaycasts decides whether the pointer stops at the
    /// group's graphics, Interactable whether a button that stops it reacts. A blocked but
    /// non-interactable top button therefore yields no click at all instead of passing the tap to
    /// the bottom one.
    /// </summary>
    [Theory]
    // blocks raycasts, interactable, ignore parent groups on an inner group (that blocks and allows), who gets the tap
    [InlineData(true, true, false, "top")]
    [InlineData(false, true, false, "bottom")]      // the group lets the pointer through
    [InlineData(true, false, false, "")]            // not clickable, but still in the way
    [InlineData(false, true, true, "top")]          // an inner group that ignores its parents blocks again
    [InlineData(true, false, true, "top")]          // ... and is interactable again
    public void Canvas_groups_decide_whether_the_pointer_stops_and_whether_buttons_react(
        bool blocks, bool interactable, bool innerIgnoresParents, string expected)
    {
        Clickable("bottom", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        var panel = UiFixture.Rect("panel", _ui.Root, new Vector2(300, 300), new Vector2(300, 300));
        panel.GameObject.AddComponent<CanvasGroup>(g =>
        {
            g.BlocksRaycasts = blocks;
            g.Interactable = interactable;
            g.Alpha = 0.5f;
        });
        // Panel and holder both span 150 to 450 on each axis, so "top" is centred on (300, 300),
        // straight over "bottom". The holder exists to carry the optional inner group between the
        // outer group and the button.
        var holder = UiFixture.Rect("holder", panel, new Vector2(150, 150), new Vector2(300, 300));
        if (innerIgnoresParents) holder.GameObject.AddComponent<CanvasGroup>(g => g.IgnoreParentGroups = true);
        Clickable("top", holder, new Vector2(150, 150), new Vector2(100, 100));
        _ui.Step();

        _ui.Tap(new Vector2(300, 300));
        // Joining the names also catches a tap that wrongly reached both buttons, which would give
        // "bottom,top" or "top,bottom".
        Assert.Equal(expected, string.Join(",", _clicks));
    }

    [Fact]
    public void Graphics_that_are_no_raycast_target_disabled_or_inactive_let_the_pointer_through()
    {
        // The four graphics added after this button cover exactly its rectangle and are later
        // siblings. If any one of them stopped the pointer, the click log would stay empty.
        Clickable("bottom", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        var label = UiFixture.Rect("label", _ui.Root, new Vector2(300, 300), new Vector2(200, 200)).GameObject.AddComponent<Text>();
        var plain = UiFixture.Box("plain", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        plain.RaycastTarget = false;
        var hidden = UiFixture.Box("hidden", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        hidden.GameObject.SetActive(false);
        var off = UiFixture.Box("off", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        off.Enabled = false;
        _ui.Step();

        _ui.Tap(new Vector2(300, 300));
        Assert.Equal(new[] { "bottom" }, _clicks);
        // Nothing set this flag on the label, so the check pins the default: text does not catch
        // the pointer unless asked to.
        Assert.False(label.RaycastTarget);
    }

    [Fact]
    public void A_disabled_button_swallows_the_tap_it_is_under()
    {
        Clickable("bottom", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        var top = Clickable("top", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        // Only the button component is switched off, not its object. It still stops the pointer,
        // unlike the disabled Image in the test above, which lets it through.
        top.Enabled = false;
        _ui.Step();
        _ui.Tap(new Vector2(300, 300));
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Masks_clip_hits_to_their_rectangle()
    {
        // This button spans y 400 to 600 and the mask y 200 to 400, so the two meet only at the
        // edge. The inner button spans y 250 to 550, which makes (300, 450) a point inside both
        // buttons but outside the mask.
        Clickable("behind", _ui.Root, new Vector2(300, 500), new Vector2(200, 200));
        var view = UiFixture.Rect("view", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        view.GameObject.AddComponent<RectMask>();
        // A long button sticking out of the top of the mask over the button behind.
        Clickable("inside", view, new Vector2(100, 200), new Vector2(100, 300));

        _ui.Tap(new Vector2(300, 350));  // inside the mask
        _ui.Tap(new Vector2(300, 450));  // the button's part outside the mask
        Assert.Equal(new[] { "inside", "behind" }, _clicks);
    }

    [Fact]
    public void Pointer_over_ui_is_reported_for_graphics_only_and_not_in_the_letterbox()
    {
        var ui = new UiFixture(600, 960); // bars 30 px wide left and right
        var full = new GameObject("backdrop", rect: true, ui.Root);
        full.RectTransform!.Stretch();
        // Sticking out past both sides of the canvas matters for the tap in the bar: the miss
        // there must come from the letterbox and not from a backdrop that ends at the canvas edge.
        full.RectTransform!.SizeDelta = new Vector2(200, 0); // wider than the canvas
        var backdrop = full.AddComponent<Image>();

        ui.Input.PointerPosition = new Vector2(300, 480);
        ui.Step();
        Assert.True(EventSystem.IsPointerOverUI);
        Assert.Equal(full, EventSystem.Current!.HoveredObject);

        ui.Input.PointerPosition = new Vector2(10, 480); // in the left bar
        ui.Step();
        Assert.False(EventSystem.IsPointerOverUI);

        backdrop.RaycastTarget = false;
        ui.Input.PointerPosition = new Vector2(300, 480);
        ui.Step();
        Assert.False(EventSystem.IsPointerOverUI);
        // Asking Raycast directly confirms that nothing is hit, so the false flag above is not
        // merely a stale hover state.
        Assert.Null(EventSystem.Current!.Raycast(new Vector2(300, 480)));
    }

    [Fact]
    public void A_nested_canvas_with_its_own_sorting_stays_clickable_above_a_fade()
    {
        var target = Clickable("target", _ui.Root, new Vector2(300, 300), new Vector2(200, 200));
        // As a later sibling stretched over the canvas, the fade lies above the target and takes
        // the tap, even though it is partly transparent.
        var fade = new GameObject("fade", rect: true, _ui.Root);
        fade.RectTransform!.Stretch();
        fade.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.7f));
        _ui.Step();
        _ui.Tap(new Vector2(300, 300));
        Assert.Empty(_clicks);

        var hole = target.GameObject.AddComponent<Canvas>(c =>
        {
            // The override detaches the target from its place under the fade. With order 10 it
            // ranks above the main canvas while keeping its parent, which is how a single control
            // can be left usable during a fade.
            c.OverrideSorting = true;
            c.SortingOrder = 10;
        });
        _ui.Step();
        _ui.Tap(new Vector2(300, 300));
        Assert.Equal(new[] { "target" }, _clicks);

        // It is drawn as its own layer, above the main canvas, and not twice.
        var layers = _ui.Draw().ScreenLayers;
        Assert.Equal(new[] { _ui.Canvas, hole }, layers.Select(l => l.Canvas));
        // The target's graphic must have left the main layer when it gained its own canvas;
        // otherwise it would be drawn once under the fade and once above it.
        Assert.DoesNotContain(layers[0].Items.ToArray(), i => i.Graphic.GameObject == target.GameObject);
        Assert.Single(layers[1].Items.ToArray());
    }

    /// <summary>
    /// A graphic that takes the pointer everywhere except inside one rectangle, given in canvas
    /// coordinates. Returning false makes the raycast go on to whatever lies below.
    /// </summary>
    sealed class HoleOverlay : Graphic
    {
        public Rect Hole;
        public override bool IsRaycastLocationValid(Vector2 canvasPoint) => !Hole.Contains(canvasPoint);
    }

    [Fact]
    public void A_graphic_can_refuse_hits_at_some_points()
    {
        Clickable("target", _ui.Root, new Vector2(300, 300), new Vector2(100, 100));
        var overlay = new GameObject("overlay", rect: true, _ui.Root);
        overlay.RectTransform!.Stretch();
        // The hole runs from 250 to 350 on both axes, the same square as the target. A tap at
        // (300, 300) passes through it, while (600, 600) stays on the overlay.
        overlay.AddComponent<HoleOverlay>(o => o.Hole = new Rect(250, 250, 100, 100));
        _ui.Step();

        _ui.Tap(new Vector2(300, 300));
        Assert.Equal(new[] { "target" }, _clicks);
        _ui.Tap(new Vector2(600, 600));
        Assert.Equal(overlay, EventSystem.Current!.HoveredObject);
    }
}
