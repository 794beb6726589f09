/*
 * Checks when a widget's target graphic reports `Hovered`, by placing a scripted pointer on a
 * fresh `UiFixture` and stepping frames. The tests cover the conditions for gaining the hover, the
 * ways of losing it, and its independence from the colour tint. Each test builds its own fixture,
 * so no pointer or widget state carries over.
 */
using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

public class HoverTests
{
    [Theory]
    // where the pointer is, whether the button can be pressed, whether the pointer is held, hovered
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void A_button_face_is_hovered_only_under_a_free_pointer_while_it_can_be_pressed(bool over, bool interactable, bool held, bool hovered)
    {
        var ui = new UiFixture();
        var b = UiFixture.ButtonAt("b", ui.Root, new Vector2(300, 300), new Vector2(200, 100));
        b.Interactable = interactable;
        // The button spans x 200 to 400 and y 250 to 350, so (800, 800) is well clear of it.
        ui.PointerAt(over ? new Vector2(300, 300) : new Vector2(800, 800));
        ui.Step(2);
        // The press comes after the hover has had frames to appear, so the held case proves that
        // pressing ends an existing hover.
        if (held)
        {
            ui.Input.PointerHeld = true;
            ui.Step(2);
        }
        Assert.Equal(hovered, b.TargetGraphic!.Hovered);
    }

    [Fact]
    public void The_hover_goes_when_the_pointer_leaves_the_button_is_switched_off_or_hidden()
    {
        var ui = new UiFixture();
        var b = UiFixture.ButtonAt("b", ui.Root, new Vector2(300, 300), new Vector2(200, 100));
        var face = b.TargetGraphic!;
        ui.PointerAt(new Vector2(300, 300));
        ui.Step();
        Assert.True(face.Hovered);
        ui.MoveTo(new Vector2(900, 900));
        Assert.False(face.Hovered);

        ui.MoveTo(new Vector2(300, 300));
        Assert.True(face.Hovered);
        b.Interactable = false;
        // No frame runs between the switch and this check: the hover must drop at once, while
        // regaining it below takes a step.
        Assert.False(face.Hovered);

        b.Interactable = true;
        ui.Step();
        Assert.True(face.Hovered);
        b.GameObject.SetActive(false);
        Assert.False(face.Hovered);
    }

    [Theory]
    // a button without the colour tint, one whose light is switched off, a slider
    [InlineData("untinted", true)]
    [InlineData("no light", false)]
    [InlineData("slider", false)]
    public void The_light_is_the_buttons_own_choice_apart_from_the_tint(string kind, bool lit)
    {
        var ui = new UiFixture();
        var face = UiFixture.Box("w", ui.Root, new Vector2(300, 300), new Vector2(200, 100));
        Selectable widget = kind == "slider" ? face.GameObject.AddComponent<Slider>() : face.GameObject.AddComponent<Button>();
        widget.TargetGraphic = face;
        // Each kind changes one flag at most; the slider keeps its defaults, so its unlit result
        // comes from the widget type.
        if (kind == "untinted") widget.UseColorTint = false;
        if (kind == "no light") widget.ShowsHover = false;
        ui.PointerAt(new Vector2(300, 300));
        ui.Step(2);
        Assert.Equal(lit, face.Hovered);
        // Without the tint the face keeps its colour while lit.
        if (kind == "untinted") Assert.Equal(1f, face.EffectiveColor.R);
    }
}
