/*
 * Checks the overlay that darkens the screen and leaves holes through which chosen objects stay
 * clickable. The constructor places a full-screen button, two smaller buttons and the overlay, all
 * with listeners that write to one shared click list. TapAll empties that list, taps some points
 * and returns the names that came in, so a test reads as a list of who received each tap. Objects
 * are moved or hidden first, then the fixture is stepped, then the hole is tested.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class HighlightOverlayTests
{
    /// <summary>
    /// Reference pixels on the canvas. With size 240x120 the button covers x 180..420 and the other
    /// x 660..900, both at y 540..660, so the empty point touches neither.
    /// </summary>
    static readonly Vector2 ButtonAt = new(300, 600), OtherAt = new(780, 600), EmptyAt = new(540, 1500);
    static readonly Vector2 ButtonSize = new(240, 120);

    readonly UiFixture _ui = new();
    readonly List<string> _clicks = new();
    readonly Button _button, _other;
    readonly HighlightOverlay _overlay;

    public HighlightOverlayTests()
    {
        // A button under everything catches any press that leaks through the fade.
        Clickable("background", _ui.Root, new Vector2(540, 960), new Vector2(1080, 1920));
        _button = Clickable("button", _ui.Root, ButtonAt, ButtonSize);
        _other = Clickable("other", _ui.Root, OtherAt, ButtonSize);
        // Without the fade-in the overlay blocks at full strength from the start, so tests that
        // aren't about fading needn't wait for it.
        _overlay = new GameObject("Fade", rect: true, _ui.Root).AddComponent<HighlightOverlay>(o => o.FadeInOnEnable = false);
        _overlay.OnFadeClicked.AddListener(() => _clicks.Add("fade"));
        _ui.Step();
    }

    Button Clickable(string name, Transform parent, Vector2 center, Vector2 size)
    {
        var b = UiFixture.ButtonAt(name, parent, center, size);
        b.OnClick.AddListener(() => _clicks.Add(name));
        return b;
    }

    /// <summary>
    /// A tap adds a name when some listener hears a click and nothing otherwise. An empty result
    /// therefore means that no logged button or fade was clicked, not that no tap was made.
    /// </summary>
    string TapAll(params Vector2[] points)
    {
        _clicks.Clear();
        foreach (var p in points) _ui.Tap(p);
        return string.Join(",", _clicks);
    }

    [Fact]
    public void Only_the_object_under_a_hole_takes_the_pointer_and_the_dark_part_swallows_clicks()
    {
        Assert.Equal("fade,fade,fade", TapAll(ButtonAt, OtherAt, EmptyAt));

        _overlay.AddHole(_button.RectTransform!, padding: 30f);
        // The button, the other button, empty dark space, and the padding round the button (shown, not clickable).
        Assert.Equal("button,fade,fade,fade", TapAll(ButtonAt, OtherAt, EmptyAt, ButtonAt + new Vector2(ButtonSize.X / 2f + 15f, 0)));
    }

    [Fact]
    public void A_hole_shows_its_object_on_a_panel_above_the_game_canvas()
    {
        var popupCanvas = new GameObject("Popup", rect: true).AddComponent<Canvas>(c => c.SortingOrder = 50);
        var card = Clickable("card", popupCanvas.Transform, new Vector2(540, 1200), new Vector2(400, 200));
        _ui.Step();
        // The popup sorts at 50 and is still covered, so the overlay lies above that canvas too.
        Assert.Equal("fade", TapAll(new Vector2(540, 1200)));

        _overlay.AddHole(card.RectTransform!, 10f);
        Assert.True(_overlay.Holes[0].TryGetArea(out var area, out _));
        // The card covers 340..740 by 1100..1300; padding of 10 on each side gives 330, 1090 and
        // 420x220.
        Approx.Equal(new Rect(330, 1090, 420, 220), area);
        Assert.Equal("card,fade", TapAll(new Vector2(540, 1200), ButtonAt));
    }

    [Fact]
    public void A_hole_follows_its_object_as_it_moves()
    {
        _overlay.AddHole(_button.RectTransform!, 0f);
        var moved = new Vector2(540, 300);
        _button.RectTransform!.AnchoredPosition = moved;
        _ui.Step();

        Assert.True(_overlay.Holes[0].TryGetArea(out var area, out _));
        Approx.Equal(moved, area.Center);
        // The old place must be dark again, otherwise the hole would have grown instead of moved.
        Assert.Equal("button,fade", TapAll(moved, ButtonAt));

        // Moving a parent moves the hole as well.
        var holder = UiFixture.Rect("holder", _ui.Root, new Vector2(540, 960), new Vector2(1080, 1920));
        // The holder fills the root, so keeping the local position leaves the button at (540,
        // 300). Raising the holder by 200 brings it to (540, 500), where it covers y 440..560 and
        // no longer reaches the old point.
        _button.Transform.SetParent(holder, worldPositionStays: false);
        holder.AnchoredPosition += new Vector2(0, 200);
        _ui.Step();
        Assert.Equal("button,fade", TapAll(moved + new Vector2(0, 200), moved));
    }

    [Theory]
    [InlineData("remove")]
    [InlineData("remove by target")]
    [InlineData("switch off")]
    [InlineData("clear")]
    [InlineData("hide the object")]
    [InlineData("destroy the object")]
    public void A_closed_hole_blocks_its_object_again(string how)
    {
        var hole = _overlay.AddHole(_button.RectTransform!);
        // Shows that the hole was open first; without this the final check would pass even if
        // holes never worked.
        Assert.Equal("button", TapAll(ButtonAt));

        switch (how)
        {
            case "remove": Assert.True(_overlay.RemoveHole(hole)); break;
            case "remove by target": Assert.True(_overlay.RemoveHole(_button.RectTransform!)); break;
            case "switch off": hole.Enabled = false; break;
            case "clear": _overlay.ClearHoles(); break;
            case "hide the object": _button.GameObject.SetActive(false); break;
            case "destroy the object": EngineObject.Destroy(_button.GameObject); break;
        }
        _ui.Step();
        // Some of the ways take the hole off the list and others leave the object unable to show,
        // so a hole counts as open if it is still listed and still yields an area.
        bool open = _overlay.Holes.Contains(hole) && hole.TryGetArea(out _, out _);
        Assert.False(open);
        Assert.Equal("fade", TapAll(ButtonAt));

        // Switching off keeps the hole and its target, so the same object can be switched on
        // again.
        if (how == "switch off")
        {
            hole.Enabled = true;
            Assert.Equal("button", TapAll(ButtonAt));
        }
    }

    /// <summary>
    /// Holes are keyed by their target: a second call returns the existing one, enables it and
    /// takes over the new padding.
    /// </summary>
    [Fact]
    public void Adding_a_hole_twice_reuses_it_and_reopens_it()
    {
        var first = _overlay.AddHole(_button.RectTransform!, 10f);
        first.Enabled = false;
        var second = _overlay.AddHole(_button.RectTransform!, 40f, HoleShape.Circle);
        Assert.Same(first, second);
        Assert.Single(_overlay.Holes);
        Assert.True(second.Enabled);
        Assert.Equal(40f, second.Padding);
    }

    /// <summary>
    /// A tap must be inside both shapes. (118, 58) is 131.5 from the centre, beyond the radius of
    /// 120. (0, 100) is inside the circle but above the object's half height of 60. (100, 40) is
    /// 107.7 away and within 120 by 60, so it gets through.
    /// </summary>
    [Theory]
    // Offset from the centre of a 240x120 object with a circular hole (radius 120): inside, at the
    // object's corner (inside the rectangle but outside the circle), and beside it (in the circle, off the object).
    [InlineData(0f, 0f, "button")]
    [InlineData(118f, 58f, "fade")]
    [InlineData(0f, 100f, "fade")]
    [InlineData(100f, 40f, "button")]
    public void A_round_hole_lets_through_only_where_it_shows_the_object(float dx, float dy, string expected)
    {
        _overlay.AddHole(_button.RectTransform!, 0f, HoleShape.Circle);
        Assert.Equal(expected, TapAll(ButtonAt + new Vector2(dx, dy)));
    }

    [Fact]
    public void The_fade_follows_real_time_in_and_out_while_the_game_is_paused()
    {
        // With game time stopped, a fade that used scaled time would stay at 0.
        _ui.World.Clock.TimeScale = 0f;
        var overlay = new GameObject("Tutorial fade", rect: true, _ui.Root).AddComponent<HighlightOverlay>(o =>
        {
            o.FadeDuration = 0.5f;
        });
        overlay.GameObject.SetActive(false);
        // The overlay from the constructor would swallow the taps meant for the second one, so it
        // is switched off as well.
        _overlay.GameObject.SetActive(false);
        _ui.Step();
        Assert.Equal("other", TapAll(OtherAt));

        overlay.Show();
        Assert.Equal(0f, overlay.Level);
        // 15 steps bring a fade of 0.5 seconds halfway, so one step is 1/60 of a second.
        _ui.Step(15);
        Approx.Equal(0.5f, overlay.Level, 0.02f);
        _ui.Step(15);
        Assert.Equal(1f, overlay.Level);
        Assert.True(overlay.IsShown);
        // This overlay has no logging listener, so a blocked tap leaves the list empty; "other" or
        // "background" here would be a leak.
        Assert.Equal("", TapAll(OtherAt));

        overlay.Hide();
        // IsShown turns false at once, while Level still has to run down. The object switches
        // itself off when Level reaches 0.
        Assert.False(overlay.IsShown);
        _ui.Step(15);
        Approx.Equal(0.5f, overlay.Level, 0.02f);
        // Fading out already lets the pointer through.
        Assert.Equal("other", TapAll(OtherAt));
        _ui.Step(15);
        Assert.Equal(0f, overlay.Level);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_overlay_covers_its_parent_on_its_own_canvas_layer()
    {
        // The constructor added no Canvas to this object; it comes with the overlay.
        var canvas = _overlay.GetComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(HighlightOverlay.DefaultSortingOrder, canvas.SortingOrder);
        Approx.Equal(new Rect(0, 0, 1080, 1920), _overlay.RectTransform!.CanvasRect);

        var layers = _ui.Draw().ScreenLayers;
        Assert.Same(canvas, layers[^1].Canvas);
        Assert.Same(_overlay, layers[^1].Items[0].Graphic);

        // An order chosen before the overlay first wakes is the one its canvas gets.
        var go = new GameObject("Later fade", rect: true, _ui.Root);
        // While the object is inactive the overlay hasn't woken and has no canvas yet. Show wakes
        // it, and the canvas is then made with the order set here.
        go.SetActive(false);
        var later = go.AddComponent<HighlightOverlay>(o => o.SortingOrder = 2000);
        Assert.Null(go.GetComponent<Canvas>());
        later.Show();
        Assert.Equal(2000, go.GetComponent<Canvas>()!.SortingOrder);
    }
}
