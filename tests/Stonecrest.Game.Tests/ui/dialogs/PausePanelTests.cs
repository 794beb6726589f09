/*
 * Checks the pause dialog: its main page, the confirmation before leaving for the menu, and the
 * ways back to the game. PausePanelTests opens it from the pause button or with Esc, in a scene
 * without a castle. LeaveRunTests needs a castle, because the confirmation states the gold and
 * level at stake, and opens the dialog by its event. In both, the recorded events show how often
 * the pause is given back and the menu is asked for.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;

namespace Stonecrest.Game.Tests.UiDialogs;

public class PausePanelTests : IDisposable
{
    readonly PanelScene _scene = new(castle: false);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Builds the pause button on the canvas, gives it a frame, and presses it by name. The half
    /// second lets the dialog open, and the final check fails unless exactly one is there.
    /// </summary>
    PausePanel OpenFromTheHud()
    {
        var place = Varnhold.Utilitys.UiFactory.Fill(_scene.Canvas.RectTransform!, "Pause Place");
        PauseButtonTemplate.Build(place);
        _scene.Run.Step();
        _scene.Run.Press(PauseButtonTemplate.ObjectName);
        _scene.Run.StepSeconds(0.5f);
        return Assert.Single(_scene.PanelsOnCanvas<PausePanel>());
    }

    [Fact]
    public void Cancelling_the_menu_confirmation_returns_to_the_pause_page_still_paused()
    {
        var panel = OpenFromTheHud();
        Assert.True(panel._pausePanel.ActiveSelf);
        Assert.False(panel._areYouSurePanel.ActiveSelf);

        panel._buttonMenu.Press();
        Assert.False(panel._pausePanel.ActiveSelf);
        Assert.True(panel._areYouSurePanel.ActiveSelf);

        panel._buttonAreYouSureBack.Press();
        // A full second is enough for a dialog that was wrongly closing to disappear, so the
        // checks below show that it stays.
        _scene.Run.StepSeconds(1f);
        Assert.True(panel._pausePanel.ActiveSelf);
        Assert.False(panel._areYouSurePanel.ActiveSelf);
        Assert.False(panel.GameObject.IsDestroyed);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, _scene.Run.Events.Count("OnLoadingPanelEvent"));
        Assert.DoesNotContain(_scene.Run.Events.Of("GamePauseEvent"), e => !e.Arg<bool>());
    }

    [Fact]
    public void Confirming_gives_back_the_pause_then_asks_for_the_menu_once_and_removes_the_dialog()
    {
        var panel = OpenFromTheHud();
        panel._buttonMenu.Press();
        // Drops the events raised while opening, so that the first name in the list belongs to the
        // confirmation.
        _scene.Run.Events.Clear();

        // Two presses and a direct close must together give back one pause and ask for the menu
        // once. The pause comes first in the event order.
        panel._buttonMenuConfirm.Press();
        panel._buttonMenuConfirm.Press();
        panel.Close();

        var names = _scene.Run.Events.Names();
        Assert.Equal("GamePauseEvent", names[0]);
        Assert.False(_scene.Run.Events.All[0].Arg<bool>());
        Assert.Equal("Menu", Assert.Single(_scene.Run.Events.Of("OnLoadingPanelEvent")).Arg<string>());
        Assert.Equal(1, _scene.Run.Events.Of("GamePauseEvent").Count(e => !e.Arg<bool>()));
        _scene.Run.Step();
        Assert.True(panel.GameObject.IsDestroyed);
    }

    [Fact]
    public void Esc_opens_the_dialog_during_play_steps_back_from_the_confirmation_then_resumes()
    {
        var place = Varnhold.Utilitys.UiFactory.Fill(_scene.Canvas.RectTransform!, "Pause Place");
        PauseButtonTemplate.Build(place);
        _scene.Run.Step();

        _scene.Run.PressKey(Key.Escape);
        _scene.Run.StepSeconds(0.5f);
        var panel = Assert.Single(_scene.PanelsOnCanvas<PausePanel>());
        panel.AreYouSure();

        _scene.Run.PressKey(Key.Escape);
        // A single frame is enough here: the confirmation gives way to the main page at once, and
        // the dialog must not have begun to close.
        _scene.Run.Step();
        Assert.True(panel._pausePanel.ActiveSelf);
        Assert.False(panel.IsClosing);

        _scene.Run.PressKey(Key.Escape);
        _scene.Run.StepSeconds(0.5f);
        Assert.True(panel.GameObject.IsDestroyed);
        Assert.Empty(_scene.PanelsOnCanvas<PausePanel>());
        Assert.Equal(1f, Time.TimeScale);
    }
}

public class LeaveRunTests : IDisposable
{
    readonly PanelScene _scene = new(castle: true);

    public void Dispose() => _scene.Dispose();

    PausePanel OpenConfirmation(int coins, int earnedGold, int checkpoint)
    {
        var castle = _scene.Castle!;
        // The castle's gold and the saved level are set before the dialog opens, so they are in
        // place when it words the loss.
        castle.coins = coins;
        castle.earnedGold = earnedGold;
        PlayerManager.Level = checkpoint;
        GameEventManager.OnPausePanel(true);
        _scene.Run.StepSeconds(0.5f);
        var panel = Assert.Single(_scene.PanelsOnCanvas<PausePanel>());
        panel._buttonMenu.Press();
        return panel;
    }

    // Picked-up coins and kill gold are both paid only by a finished run's score panel.
    [Theory]
    [InlineData(30, 12, 10, "The 42", "level 10")]
    [InlineData(0, 7, 0, "The 7", "level 0")]
    [InlineData(0, 0, 20, null, "level 20")]
    public void The_confirmation_says_what_leaving_loses(int coins, int earnedGold, int checkpoint, string? gold, string level)
    {
        var panel = OpenConfirmation(coins, earnedGold, checkpoint);
        // The gold named is the sum of both amounts: 30 coins and 12 earned give "The 42 gold",
        // and 0 and 7 give "The 7 gold". When both are 0 the text must not mention gold, but the
        // level is still named, even level 0.
        string loss = panel._lossText!.Content;
        Assert.True(panel._lossText.GameObject.ActiveInHierarchy);
        if (gold is null) Assert.DoesNotContain("gold", loss);
        else Assert.Contains(gold + " gold", loss);
        Assert.Contains(level, loss);
    }

    [Fact]
    public void Keep_playing_closes_the_dialog_and_the_run_goes_on_at_its_speed()
    {
        // Set before the dialog stops the clock, so the run must come back at 1.5 and not at the
        // normal speed.
        Time.TimeScale = 1.5f;
        var panel = OpenConfirmation(5, 0, 0);
        Assert.Equal(1, _scene.Pause.PauseCount);
        Assert.Equal(0f, Time.TimeScale);

        panel._buttonKeepPlaying.Press();
        // A second press while the dialog is closing must not release another pause; the count has
        // to end at 0.
        panel._buttonKeepPlaying.Press();
        _scene.Run.StepSeconds(1f);
        Assert.True(panel.GameObject.IsDestroyed);
        Assert.Empty(_scene.PanelsOnCanvas<PausePanel>());
        Assert.Equal(0, _scene.Pause.PauseCount);
        Assert.Equal(1.5f, Time.TimeScale);
        Assert.Equal(0, _scene.Run.Events.Count("OnLoadingPanelEvent"));
        Assert.Equal(5, _scene.Castle!.coins);
    }
}
