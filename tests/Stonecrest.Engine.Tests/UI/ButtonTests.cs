/*
 * Checks buttons, toggles and UI events by driving a simulated pointer through a UI fixture. The
 * pointer is moved, pressed and released over widgets placed at known canvas positions, and the
 * tests look at the click count, the selection state, the tinted colour or the logged events. A
 * logging component records pointer events in the order they arrive. Colour checks step several
 * frames first, because tints fade in over time. The last tests call events directly to check how
 * listeners are added, removed and run.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

/// <summary>Logs every pointer event it gets as "name:Event".</summary>
sealed class EventLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public List<string> Events = new();
    public PointerEventData? Last;
    /// <summary>
    /// The handlers below come through here, so the list keeps the order of arrival. Last is
    /// replaced by each event, so a test must read it right after the action it wants to check.
    /// </summary>
    void Add(string e, PointerEventData d) { Events.Add(e); Last = d; }
    public void OnPointerDown(PointerEventData d) => Add("Down", d);
    public void OnPointerUp(PointerEventData d) => Add("Up", d);
    public void OnPointerClick(PointerEventData d) => Add("Click", d);
    public void OnPointerEnter(PointerEventData d) => Add("Enter", d);
    public void OnPointerExit(PointerEventData d) => Add("Exit", d);
    public void OnInitializePotentialDrag(PointerEventData d) => Add("PotentialDrag", d);
    public void OnBeginDrag(PointerEventData d) => Add("BeginDrag", d);
    public void OnDrag(PointerEventData d) => Add("Drag", d);
    public void OnEndDrag(PointerEventData d) => Add("EndDrag", d);
    public void OnScroll(PointerEventData d) => Add("Scroll", d);
}

public class ButtonTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the fixture and the
    /// counters below start fresh.
    /// </summary>
    readonly UiFixture _ui = new();
    int _clicks;

    /// <summary>
    /// Clicks on buttons made here add to the shared counter. At 200 by 100 the button reaches 100
    /// to either side of its centre and 50 above and below.
    /// </summary>
    Button MakeButton(Vector2 center)
    {
        var b = UiFixture.ButtonAt("button", _ui.Root, center, new Vector2(200, 100));
        b.OnClick.AddListener(() => _clicks++);
        return b;
    }

    [Fact]
    public void Events_arrive_in_order_with_positions_in_both_spaces()
    {
        var img = UiFixture.Box("target", _ui.Root, new Vector2(500, 500), new Vector2(200, 200));
        var log = img.GameObject.AddComponent<EventLog>();
        // The target spans 400 to 600, so the pointer starts outside it. The move to 480 then
        // brings exactly one Enter.
        _ui.PointerAt(new Vector2(300, 300));
        _ui.Step();
        _ui.MoveTo(new Vector2(480, 500));
        _ui.Down(new Vector2(480, 500));
        Assert.Equal(new Vector2(480, 500), log.Last!.PressCanvasPosition);
        Assert.Equal(new Vector2(240, 250), log.Last.PressPosition); // the window is half size
        _ui.MoveTo(new Vector2(520, 500), 2);
        _ui.Up();
        _ui.MoveTo(new Vector2(100, 100));
        _ui.Wheel(new Vector2(500, 500), 1);

        // Click comes after Up and before EndDrag, and the drag does not cancel it because the
        // release is over the target. The second Enter comes from the wheel, which brings the
        // pointer back.
        Assert.Equal(new[]
        {
            "Enter", "Down", "PotentialDrag", "BeginDrag", "Drag", "Drag", "Up", "Click", "EndDrag", "Exit", "Enter", "Scroll",
        }, log.Events);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_button()
    {
        MakeButton(new Vector2(300, 300));
        var other = UiFixture.ButtonAt("other", _ui.Root, new Vector2(300, 600), new Vector2(200, 100));
        int otherClicks = 0;
        other.OnClick.AddListener(() => otherClicks++);

        _ui.Tap(new Vector2(300, 300));
        Assert.Equal(1, _clicks);

        _ui.Drag(new Vector2(300, 300), new Vector2(300, 600)); // pressed on one, released on the other
        _ui.Drag(new Vector2(300, 300), new Vector2(800, 300)); // released over nothing
        Assert.Equal(1, _clicks);
        Assert.Equal(0, otherClicks);

        // Wandering off and back before letting go still clicks: there is nothing to drag here.
        _ui.Down(new Vector2(300, 300));
        _ui.MoveTo(new Vector2(800, 300), 3);
        _ui.MoveTo(new Vector2(310, 300), 3);
        _ui.Up();
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void Not_interactable_buttons_do_not_click_and_are_tinted_grey_at_alpha_0_6()
    {
        var b = MakeButton(new Vector2(300, 300));
        var img = (Image)b.TargetGraphic!;
        img.Color = new Color(0.2f, 0.8f, 0.2f);
        _ui.Step();
        Assert.Equal(SelectionState.Normal, b.CurrentState);

        b.Interactable = false;
        _ui.Tap(new Vector2(300, 300));
        // Pressing from code takes a path without the pointer, and it must respect the
        // switched-off state as well.
        b.Press();
        Assert.Equal(0, _clicks);
        _ui.Step(6); // past the 0.1 s fade
        Assert.Equal(SelectionState.Disabled, b.CurrentState);
        var c = img.EffectiveColor;
        Approx.Equal(0.6f, c.A, 1e-4f);
        // The disabled tint multiplies the image's own colour: 0.2 * 0.78 = 0.156. The alpha of
        // 0.6 comes from the tint alone, as the image is opaque.
        Approx.Equal(0.2f * 0.78f, c.R, 1e-4f);

        b.Interactable = true;
        _ui.Tap(new Vector2(300, 300));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_canvas_group_switching_interaction_off_disables_the_buttons_below_within_a_frame()
    {
        var b = MakeButton(new Vector2(300, 300));
        // The group sits on the button's own object. The button's Interactable is left alone, so
        // the disabled state can only come from the group.
        var group = b.GameObject.AddComponent<CanvasGroup>();
        _ui.Step();
        group.Interactable = false;
        group.Alpha = 0.5f;
        _ui.Step(7);
        Assert.Equal(SelectionState.Disabled, b.CurrentState);
        // The two alphas multiply: 0.6 from the disabled tint times 0.5 from the group.
        Approx.Equal(0.3f, b.TargetGraphic!.EffectiveColor.A, 1e-4f);
        _ui.Tap(new Vector2(300, 300));
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Held_button_shows_pressed_and_hover_shows_highlighted()
    {
        var b = MakeButton(new Vector2(300, 300));
        _ui.PointerAt(new Vector2(300, 300));
        // Seven frames are about 0.12 s at 60 frames a second, enough for the 0.1 s tint fade to
        // finish.
        _ui.Step(7);
        Assert.Equal(SelectionState.Highlighted, b.CurrentState);
        _ui.Input.PointerHeld = true;
        _ui.Step(7);
        Assert.Equal(SelectionState.Pressed, b.CurrentState);
        Approx.Equal(0.78f, b.TargetGraphic!.EffectiveColor.R, 1e-4f);
        _ui.Up();
        // After the release the pointer still rests over the button, so it has to move off before
        // the normal state can return.
        _ui.MoveTo(new Vector2(900, 900));
        _ui.Step(7);
        Assert.Equal(SelectionState.Normal, b.CurrentState);
        Approx.Equal(1f, b.TargetGraphic!.EffectiveColor.R, 1e-4f);
    }

    int _a, _b;
    /// <summary>
    /// Named methods are used because delegates made from the same method on the same object
    /// compare equal, which is what removal goes by.
    /// </summary>
    void CountA() => _a++;
    void CountB() => _b++;

    [Fact]
    public void Listeners_are_removed_by_delegate_equality()
    {
        var e = new UiEvent();
        e.AddListener(CountA);
        e.AddListener(CountB);
        e.AddListener(CountA);
        e.Invoke();
        Assert.Equal((2, 1), (_a, _b));

        e.RemoveListener(CountA); // a new delegate for the same method removes both registrations
        e.Invoke();
        // Only CountB is left: its count rises to 2 while CountA's stays at 2.
        Assert.Equal((2, 2), (_a, _b));
        Assert.Equal(1, e.ListenerCount);

        Action lambda = () => _a += 10;
        e.AddListener(lambda);
        e.RemoveListener(() => _a += 10); // a different lambda is a different listener
        e.Invoke();
        // The lambda is still registered and adds 10 to the 2, and CountB makes its third call.
        Assert.Equal((12, 3), (_a, _b));
        e.RemoveListener(lambda);
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal((12, 3), (_a, _b));
    }

    [Fact]
    public void Listeners_may_remove_themselves_and_a_throwing_listener_does_not_stop_the_others()
    {
        var b = MakeButton(new Vector2(300, 300));
        var calls = new List<string>();
        // The variable must exist before the lambda that names it, so it is set to null first. By
        // the time the lambda runs it holds the listener to remove.
        Action once = null!;
        once = () => { calls.Add("once"); b.OnClick.RemoveListener(once); };
        b.OnClick.AddListener(once);
        // Placed between two other listeners, so the "after" entries prove that the run goes on
        // past an exception.
        b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.OnClick.AddListener(() => calls.Add("after"));
        int errors = Log.ErrorCount;

        _ui.Tap(new Vector2(300, 300));
        _ui.Tap(new Vector2(300, 300));
        // The first listener removes itself during the first tap. This must not make that run skip
        // the ones behind it, and the second tap no longer calls it.
        Assert.Equal(new[] { "once", "after", "after" }, calls);
        Assert.Equal(2, _clicks);
        // Compared with the count taken before the taps, so errors logged earlier do not matter.
        Assert.True(Log.ErrorCount > errors);
    }

    [Fact]
    public void Value_events_pass_the_value()
    {
        var e = new UiEvent<float>();
        var seen = new List<float>();
        e.AddListener(seen.Add);
        e.Invoke(0.5f);
        // Naming the method again makes a new delegate, but it is equal by target and method, so
        // the removal works and the 1 is never recorded.
        e.RemoveListener(seen.Add);
        e.Invoke(1f);
        Assert.Equal(new[] { 0.5f }, seen);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_graphic_only_when_on()
    {
        var bg = UiFixture.Box("switch", _ui.Root, new Vector2(300, 300), new Vector2(120, 60));
        var knob = UiFixture.Box("knob", bg.Transform, new Vector2(90, 30), new Vector2(50, 50));
        // The graphic is assigned in the setup callback, so the toggle already has it when the
        // first step runs.
        var toggle = bg.GameObject.AddComponent<Toggle>(t => t.Graphic = knob);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        _ui.Step();
        Assert.True(toggle.IsOn);

        _ui.Tap(new Vector2(300, 300));
        Assert.False(toggle.IsOn);
        Assert.False(knob.Enabled);
        // The graphic follows the silent change too, but no event is raised, so the list at the
        // end holds only the false from the first tap.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(knob.Enabled);
        toggle.Interactable = false;
        _ui.Tap(new Vector2(300, 300));
        Assert.True(toggle.IsOn);
        Assert.Equal(new[] { false }, seen);
    }
}
