/*
 * Drives the away popup through a simulated scene and checks the texts, the balance and the pause
 * count it leaves behind. The constructor puts a waiting absence in the save and swaps in a video
 * that ends only when a test says so. Each test then raises the open event through Open, presses a
 * button or calls the panel directly, and reads the static player and reward state. FinishClose
 * checks the closing that follows a payment.
 */
using Stonecrest.Game.Tests.MetaStore;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaAway;

/// <summary>The away popup: what it says, what each of its buttons pays, the video, its pause and its close.</summary>
public sealed class AwayPanelTests : IDisposable
{
    readonly PanelScene _scene = new(castle: false);
    readonly HandVideo _video = new();

    /// <summary>
    /// The scene field is built before this body runs, so these static values are written on top of
    /// the state it sets up. The absence is 8120 seconds; the popup has to show it as 2 h 15 min,
    /// dropping the last 20 seconds.
    /// </summary>
    public AwayPanelTests()
    {
        AdManager.Service = _video;
        PlayerManager.MaxScore = 12;
        SaveSystem.SaveValue(SaveKeys.AwaySeconds, (135f * 60f) + 20f);
    }

    public void Dispose() => _scene.Dispose();

    AwayPanel Open()
    {
        GameEventManager.OnAwayPanel(true);
        _scene.Run.Step(20);
        return Assert.Single(_scene.PanelsOnCanvas<AwayPanel>());
    }

    /// <summary>
    /// Expects exactly one close event since the scene began, so it fits only the first close in a
    /// test.
    /// </summary>
    void FinishClose(AwayPanel panel)
    {
        _scene.Run.StepSeconds(0.5f);
        Assert.True(panel.GameObject.IsDestroyed);
        Assert.Empty(_scene.PanelsOnCanvas<AwayPanel>());
        Assert.Equal(0, _scene.Pause.PauseCount);
        Assert.Equal(1, _scene.Run.Events.Count("OnAwayPanelCloseEvent"));
    }

    [Fact]
    public void It_says_how_long_the_player_was_away_what_it_pays_and_how_that_was_counted()
    {
        // Read before opening, so the texts are compared with the reward's own figures and not
        // with numbers copied from the panel.
        var offer = AwayReward.Offer()!;
        var panel = Open();
        string gold = offer.Gold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal("While you were away", panel.GetComponentInChildren<Stonecrest.Engine.UI.Text>()!.Content);
        Assert.Contains("2 h 15 min", panel._contentText.Content);
        Assert.Contains(gold + " gold", panel._contentText.Content);
        Assert.Equal("<sprite=0> " + gold, panel._goldText.Content);
        // The best score of 12 is shown one higher, as level 13.
        Assert.Contains("level 13", panel._rateText.Content);
        Assert.Contains(offer.GoldPerMinute.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " gold a minute", panel._rateText.Content);
        Assert.Contains("8 hours", panel._rateText.Content);
        // A brace left in either text would mean a format placeholder was never filled in.
        Assert.DoesNotContain("{", panel._contentText.Content + panel._rateText.Content);
        // Modal: the popup holds one pause while it is open.
        Assert.Equal(1, _scene.Pause.PauseCount);
    }

    // button: what is pressed; video: how the video ends (null: none plays); times: the multiple paid.
    [Theory]
    [InlineData("CollectButton", null, 1)]
    [InlineData("CloseButton", null, 1)] // the cross (and Esc) collects too: nothing is lost
    [InlineData("DoubleButton", true, 2)]
    [InlineData("DoubleButton", false, 1)] // a video closed early still pays the gold as it was
    public void Each_button_pays_once_and_closes(string button, bool? video, int times)
    {
        // A balance that is not zero shows that the reward is added to the gold and does not
        // replace it.
        PlayerManager.Gold = 7;
        int gold = AwayReward.Offer()!.Gold;
        var panel = Open();

        _scene.Run.Press(button);
        if (video is { } watched)
        {
            Assert.Equal(1, _video.Plays);
            Assert.True(panel.VideoPlaying);
            Assert.Equal(7, PlayerManager.Gold);
            // Nothing else pays while the video plays.
            Assert.False(panel._collectButton.IsInteractable());
            // Called directly because a greyed-out button stops only presses; the method itself
            // must also refuse while the video runs.
            panel.Collect();
            Assert.Equal(7, PlayerManager.Gold);
            _video.Finish(watched);
        }
        else
        {
            Assert.Equal(0, _video.Plays);
        }

        Assert.Equal(7 + gold * times, PlayerManager.Gold);
        Assert.Equal(gold * times, panel.Paid);
        Assert.False(AwayReward.IsDue);
        // The panel is still closing here, so a late tap or a late video result can still reach
        // it; neither may pay again.
        panel.Collect();
        panel.Watched(true);
        FinishClose(panel);
        Assert.Equal(7 + gold * times, PlayerManager.Gold);
    }

    [Fact]
    public void Without_a_video_ready_the_double_button_is_greyed_out_and_does_nothing()
    {
        _video.Ready = false;
        var panel = Open();
        Assert.False(panel._doubleButton.Interactable);
        panel.Double();
        Assert.Equal(0, _video.Plays);
        Assert.True(AwayReward.IsDue);

        _video.Ready = true;
        // The panel has to run a step before its button follows the video's readiness.
        _scene.Run.Step();
        Assert.True(panel._doubleButton.Interactable);
    }

    [Fact]
    public void Esc_collects_and_a_stray_open_with_nothing_waiting_closes_at_once()
    {
        int gold = AwayReward.Offer()!.Gold;
        var panel = Open();
        Assert.Same(panel._closeButton, CanvasController.EscapeButton(panel.GameObject));
        _scene.Run.PressKey(Stonecrest.Engine.Key.Escape);
        Assert.Equal(gold, PlayerManager.Gold);
        FinishClose(panel);

        // The absence was collected above, so this popup opens with no offer and must go away
        // without leaving a pause or paying.
        GameEventManager.OnAwayPanel(true);
        _scene.Run.StepSeconds(0.5f);
        Assert.Empty(_scene.PanelsOnCanvas<AwayPanel>());
        Assert.Equal(0, _scene.Pause.PauseCount);
        Assert.Equal(gold, PlayerManager.Gold);
    }
}
