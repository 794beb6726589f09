using System.Numerics;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tests.UI;

/// <summary>A portrait canvas on screens of other shapes: where it sits, what the pointer hits, what spreads beyond it.</summary>
public class WideScreenTests
{
    public static TheoryData<float, float, float, float> ButtonsOnScreens() => new()
    {
        // screen size; a button's centre in canvas pixels, worked out by hand on the screen below
        { 540, 960, 540, 960 },
        { 540, 960, 100, 1820 },
        { 1280, 720, 540, 960 },
        { 1280, 720, 100, 1820 },
        { 1920, 1080, 980, 100 },
    };

    [Theory]
    [MemberData(nameof(ButtonsOnScreens))]
    public void A_click_on_a_buttons_centre_hits_it_at_every_screen_size(float screenW, float screenH, float x, float y)
    {
        var ui = new UiFixture(screenW, screenH);
        int clicks = 0;
        UiFixture.ButtonAt("Button", ui.Root, new Vector2(x, y), new Vector2(120, 80)).OnClick.AddListener(() => clicks++);
        ui.Step();

        // The 9:16 canvas is as tall as the screen allows and centred across it.
        float scale = MathF.Min(screenW / 1080f, screenH / 1920f);
        var screen = new Vector2((screenW - 1080f * scale) / 2f + x * scale, (screenH - 1920f * scale) / 2f + y * scale);
        ui.Input.PointerPosition = screen;
        ui.Input.PointerHeld = true;
        ui.Step();
        ui.Input.PointerHeld = false;
        ui.Step();
        Assert.Equal(1, clicks);

        // Just beside it, by more than the pointer's slack, is a miss.
        ui.Input.PointerPosition = screen + new Vector2(70 * scale + 2, 0);
        ui.Input.PointerHeld = true;
        ui.Step();
        ui.Input.PointerHeld = false;
        ui.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Beside_the_column_only_a_screen_filling_backdrop_takes_the_pointer_and_is_drawn()
    {
        var ui = new UiFixture(1280, 720);
        // A page waiting to the right of the canvas, as a pager keeps them, and a modal backdrop over all.
        int pageClicks = 0, backdropClicks = 0;
        UiFixture.ButtonAt("NextPage", ui.Root, new Vector2(1080 + 540, 960), new Vector2(1080, 1920))
            .OnClick.AddListener(() => pageClicks++);
        ui.Step();
        var besideColumn = new Vector2(1200, 360);
        Tap(ui, besideColumn);
        Assert.Equal(0, pageClicks);

        var dim = new GameObject("Dimed", rect: true, ui.Root).RectTransform!;
        dim.Stretch();
        dim.GameObject.AddComponent<Image>();
        var backdrop = dim.GameObject.AddComponent<Button>();
        backdrop.OnClick.AddListener(() => backdropClicks++);
        dim.GameObject.AddComponent<ScreenFill>();
        var child = UiFixture.Box("Card", dim, new Vector2(540, 960), new Vector2(900, 600));
        ui.Step();
        Tap(ui, besideColumn);
        Assert.Equal((0, 1), (pageClicks, backdropClicks));

        var items = ui.Draw().ScreenLayers[0].Items.ToArray();
        var dimItem = Assert.Single(items, i => i.Graphic.GameObject == dim.GameObject);
        Assert.True(dimItem.FillsScreen);
        var bounds = UiMath.Bounds(dimItem.Rect, dimItem.LocalToCanvas);
        // The screen in canvas pixels: 1920 tall, and 1280/720 of that wide, centred on the canvas.
        Assert.Equal(1920f * 1280f / 720f, bounds.Width, 1);
        Assert.Equal(540f - bounds.Width / 2f, bounds.XMin, 1);
        Assert.Equal((0f, 1920f), (bounds.YMin, bounds.YMax));
        // Its children keep the rectangle the layout gave them.
        var card = Assert.Single(items, i => i.Graphic == child);
        Assert.False(card.FillsScreen);
        Assert.Equal(900f, UiMath.Bounds(card.Rect, card.LocalToCanvas).Width, 1);
    }

    static void Tap(UiFixture ui, Vector2 screen)
    {
        ui.Input.PointerPosition = screen;
        ui.Input.PointerHeld = true;
        ui.Step();
        ui.Input.PointerHeld = false;
        ui.Step();
    }
}
