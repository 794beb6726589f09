/*
 * Covers the warning dialog, first alone and then stacked. A warning is raised as a game event
 * with three texts; stepping the scene lets the panel start, take a pause and animate open.
 * Closing runs for a short real-time span, after which the object is destroyed and its pause is
 * given back. Time scale returns to 1 only when the last open warning has released its pause.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;

namespace Stonecrest.Game.Tests.UiDialogs;

public class WarningPanelTests : IDisposable
{
    readonly PanelScene _scene = new(castle: false);

    public void Dispose() => _scene.Dispose();

    WarningPanel Only() => Assert.Single(_scene.PanelsOnCanvas<WarningPanel>());

    /// <summary>
    /// The first row holds a no-break space, and the comparison is exact, so the text must reach
    /// the label without being normalised. The fourth does the same for a line break.
    /// </summary>
    [Theory]
    [InlineData("Oops", "Insufficient\u00A0Experience Stars", "Ok")]
    [InlineData("Oops", "Not Enough gold", "Ok")]
    [InlineData("Oops", "Not Enough gems", "Ok")]
    [InlineData("Info", "You can activate an ability\nby clicking on it.", "Ok")]
    [InlineData("Game Reset", "This feature will be removed.", "Ok")]
    public void The_dialog_shows_the_three_texts_it_was_raised_with(string title, string content, string button)
    {
        GameEventManager.Warning(title, content, button);
        _scene.Run.Step();
        var panel = Only();
        Assert.Equal(title, panel._titleText.Content);
        Assert.Equal(content, panel._contentText.Content);
        Assert.Equal(button, panel._buttonText.Content);
    }

    [Fact]
    public void It_opens_on_real_time_while_the_game_is_paused()
    {
        GameEventManager.Warning("Oops", "Not Enough gold", "Ok");
        _scene.Run.Step();
        var panel = Only();
        float backdrop = Varnhold.Utilitys.Palette.Backdrop.A;
        // One step in, the card is still small and the backdrop is not yet at full strength, so
        // the end values below are reached by animation and not set at once.
        Assert.True(panel._popupTransform.LocalScale.X < 0.2f);
        Assert.True(panel._dimed.Color.A < backdrop);
        Assert.Equal(0f, Time.TimeScale);

        _scene.Run.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, panel._popupTransform.LocalScale);
        Assert.Equal(backdrop, panel._dimed.Color.A, 3);
    }

    [Fact]
    public void Its_button_closes_it_once_giving_back_its_one_pause()
    {
        GameEventManager.Warning("Oops", "Not Enough gold", "Ok");
        _scene.Run.StepSeconds(0.3f);
        var panel = Only();
        // Drops the pause event sent on opening, so the count below covers closing alone.
        _scene.Run.Events.Clear();

        panel._button.Press();
        panel._button.Press();
        // Three close requests in a row, two by button and one direct, must still release a single
        // pause.
        panel.Close();
        Assert.True(panel.IsClosing);
        // The panel outlives the first 0.05 s of closing and is gone by 0.15 s.
        _scene.Run.StepSeconds(0.05f);
        Assert.False(panel.GameObject.IsDestroyed);

        _scene.Run.StepSeconds(0.1f);
        Assert.True(panel.GameObject.IsDestroyed);
        Assert.Equal(1, _scene.Run.Events.Count("GamePauseEvent"));
        Assert.False(_scene.Run.Events.Last("GamePauseEvent")!.Arg<bool>());
        Assert.Equal(1f, Time.TimeScale);
    }
}

public class WarningStackTests : IDisposable
{
    readonly PanelScene _scene = new(castle: false);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Two_warnings_in_a_row_stack_and_each_holds_its_own_pause_until_closed()
    {
        GameEventManager.Warning("Oops", "Not Enough gold", "Ok");
        GameEventManager.Warning("Oops", "Not Enough gems", "Ok");
        _scene.Run.StepSeconds(0.3f);
        var panels = _scene.PanelsOnCanvas<WarningPanel>();
        // Panels come back in sibling order, so the later warning is last and lies on top.
        Assert.Equal(new[] { "Not Enough gold", "Not Enough gems" }, panels.Select(p => p._contentText.Content));

        panels[1].Close();
        _scene.Run.StepSeconds(0.2f);
        Assert.True(panels[1].GameObject.IsDestroyed);
        // The first warning still holds its pause, so closing the upper one must not restart the
        // game.
        Assert.Equal(0f, Time.TimeScale);

        panels[0].Close();
        _scene.Run.StepSeconds(0.2f);
        Assert.True(panels[0].GameObject.IsDestroyed);
        Assert.Equal(1f, Time.TimeScale);
    }
}
