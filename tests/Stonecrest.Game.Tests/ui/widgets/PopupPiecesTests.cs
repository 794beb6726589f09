/*
 * Checks the shared popup frame, by the object paths and look it produces, and the motion that
 * opens and closes it. The constructor makes a new world and resets the game's statics for each
 * test case; Frame then builds a popup under a screen canvas, and StepSeconds drives the world in
 * 60 Hz frames so the motions can advance. Time scale is global state, so Dispose puts it back
 * after a test that stops it.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.UiWidgets;

/// <summary>The shared popup frame and motion: the objects every popup is found by, and real-time opening and closing.</summary>
public class PopupPiecesTests : IDisposable
{
    readonly World _world;

    public PopupPiecesTests()
    {
        Log.Echo = false;
        _world = new World();
        GameApp.ResetStatics();
    }

    public void Dispose() => Time.TimeScale = 1f;

    /// <summary>
    /// The small tolerance keeps rounding in the summed time from adding a frame: 0.1 s gives
    /// exactly 6 steps and 0.05 s gives 3.
    /// </summary>
    void StepSeconds(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60f) _world.Step(1f / 60f);
    }

    PopupParts Frame(PopupLook look)
    {
        var canvas = UiFactory.ScreenCanvas();
        var parts = PopupFrame.Build("TestPopup", look);
        parts.Root.Transform.SetParent(canvas.Transform, false);
        return parts;
    }

    [Theory]
    [InlineData(true, true, null, "Backdrop/Dimed")]
    [InlineData(false, false, null, "Dimed")]
    [InlineData(true, false, "trophy", "Backdrop/Dimed")]
    public void The_frame_has_the_objects_popups_are_found_by(bool seeThrough, bool close, string? icon, string dimedPath)
    {
        var parts = Frame(new PopupLook { Size = new Vector2(900, 1000), SeeThroughBackdrop = seeThrough, CloseButton = close, HeaderIcon = icon });
        var root = parts.Root.Transform;

        // Walks the path one name at a time from the root. A missing step carries null onwards, so
        // the test fails at the assertion below and not with a null reference here.
        var dimed = dimedPath.Split('/').Aggregate((Transform?)root, (t, n) => t?.Find(n));
        Assert.Same(parts.Dimed.GameObject, dimed?.GameObject);
        // A see-through backdrop carries its strength in the group's alpha, a plain one in the
        // image's own colour.
        if (seeThrough) Assert.Equal(PopupFrame.BackdropStrength, root.Find("Backdrop")!.GameObject.GetComponent<CanvasGroup>()!.Alpha);
        else Assert.Equal(Palette.Backdrop, parts.Dimed.Color);

        // The backdrop comes first so the card draws over it; the header is the card's first child.
        Assert.Equal(dimedPath.Split('/')[0], root.GetChild(0).GameObject.Name);
        Assert.Same(parts.Popup, root.Find("Popup"));
        Assert.Same(parts.Header, parts.Popup.GetChild(0));
        Assert.Same(parts.Title.GameObject, parts.Header.Find("Title")?.GameObject);
        Assert.Equal(icon is not null, parts.Header.Find("Icon") is not null);

        var closeObject = parts.Header.Find(PopupFrame.CloseButtonName);
        Assert.Equal(close, closeObject is not null);
        Assert.Equal(close, parts.Close is not null);
        if (close) Assert.Same(parts.Close, closeObject!.GameObject.GetComponent<Button>());
    }

    [Theory]
    [InlineData(0f, 64f, false)]
    [InlineData(240f, 62f, true)]
    public void A_title_with_an_inset_leaves_room_for_the_cross_and_fits_its_text(float inset, float size, bool fits)
    {
        var parts = Frame(new PopupLook { Size = new Vector2(860, 920), Title = "Buy a slot", TitleSize = size, TitleInset = inset, CloseButton = true });
        Assert.Equal("Buy a slot", parts.Title.Content);
        Assert.Equal(new Vector2(-inset, 0), parts.Title.RectTransform!.SizeDelta);
        Assert.Equal(fits, parts.Title.AutoSize);
        // With auto-sizing on, the requested size is the upper limit the text may shrink from, so
        // it is read from MaxFontSize.
        Assert.Equal(size, fits ? parts.Title.MaxFontSize : parts.Title.FontSize);
    }

    /// <summary>
    /// Completion follows the shrink unless afterFade is set: with a 0.3 fade and a 0.1 shrink, it
    /// comes at 0.1 or at 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, false, 0.1f)]
    [InlineData(0.3f, 0.1f, false, 0.1f)]
    [InlineData(0.3f, 0.1f, true, 0.3f)]
    public void Closing_ends_once_on_real_time_after_the_chosen_motion(float fade, float shrink, bool afterFade, float doneAfter)
    {
        var parts = Frame(new PopupLook { Size = new Vector2(800, 800) });
        // With scaled time stopped, only a motion that runs on real time can reach its end below.
        Time.TimeScale = 0f;
        PopupMotion.Open(parts.Dimed, parts.Popup, 0.7f, 0.1f, 0.25f);
        // No frame has been stepped yet, so Open itself must set the hidden starting state.
        Assert.Equal(0f, parts.Dimed.Color.A);
        Assert.Equal(Vector3.Zero, parts.Popup.LocalScale);
        StepSeconds(0.4f);
        Assert.Equal(0.7f, parts.Dimed.Color.A, 3);
        Assert.Equal(Vector3.One, parts.Popup.LocalScale);

        int done = 0;
        PopupMotion.Close(parts.Dimed, parts.Popup, () => done++, fade, shrink, afterFade);
        // Brackets the expected end by 0.05 s on either side. The further 0.5 s shows the callback
        // does not repeat and lets a fade longer than the shrink reach zero.
        StepSeconds(doneAfter - 0.05f);
        Assert.Equal(0, done);
        StepSeconds(0.1f);
        Assert.Equal(1, done);
        StepSeconds(0.5f);
        Assert.Equal(1, done);
        Assert.Equal(0f, parts.Dimed.Color.A, 3);
        Assert.Equal(Vector3.Zero, parts.Popup.LocalScale);
    }

    [Fact]
    public void Closing_while_still_opening_stops_the_opening()
    {
        var parts = Frame(new PopupLook { Size = new Vector2(800, 800) });
        PopupMotion.Open(parts.Dimed, parts.Popup, 1f, 0.25f, 0.5f);
        StepSeconds(0.05f);
        int done = 0;
        PopupMotion.Close(parts.Dimed, parts.Popup, () => done++);
        // Runs well past the 0.5 s the opening was given, so an opening still alive would have
        // brought the card and backdrop back.
        StepSeconds(1f);
        Assert.Equal(1, done);
        Assert.Equal(Vector3.Zero, parts.Popup.LocalScale);
        Assert.Equal(0f, parts.Dimed.Color.A, 3);
    }
}
