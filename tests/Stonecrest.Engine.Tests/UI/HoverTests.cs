using System.Numerics;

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
        ui.PointerAt(over ? new Vector2(300, 300) : new Vector2(800, 800));
        ui.Step(2);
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
        Assert.False(face.Hovered);

        b.Interactable = true;
        ui.Step();
        Assert.True(face.Hovered);
        b.GameObject.SetActive(false);
        Assert.False(face.Hovered);
    }
}
