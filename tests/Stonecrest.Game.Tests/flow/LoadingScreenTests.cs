/*
 * Follows the loading screen from a request to the hidden panel: the bar's pace, the order of
 * pause, reset and scene change, and the fate of requests made during a load. Background loads are
 * made instant, so the time measured is the screen's own. A test raises OnLoadingPanel, steps
 * frames by Watch or StepUntil, then compares scene history, recorded events and the clock. What
 * happens to a further request depends on its moment: before the new scene is in it is dropped,
 * afterwards it is kept as PendingScene.
 */
using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Flow;

public class LoadingScreenTests : IDisposable
{
    readonly FlowApp _app = new(instantLoads: true);

    public void Dispose() => _app.Dispose();

    /// <summary>The slider's value after each frame until the panel is hidden, and the frame the scene came in.</summary>
    (List<float> Values, int ActivatedAt, int HiddenAt) Watch(float maxSeconds = 5f)
    {
        var values = new List<float>();
        int activated = -1, frame = 0;
        // The cap counts frames of 1/60 s, so 5 s allows 300. If it is reached, the loop ends with
        // the panel still up and the returned frame is the cap, not the hiding.
        while (_app.Loading.IsLoading && frame < maxSeconds * 60)
        {
            _app.Run.Step();
            frame++;
            values.Add(_app.Loading._loadingSlider.Value);
            // Only the first sighting is kept; the value stays -1 when the target scene never
            // becomes active.
            if (activated < 0 && _app.ActiveScene == FlowApp.TargetScene) activated = frame;
        }
        return (values, activated, frame);
    }

    [Fact]
    public void A_scene_ready_at_once_still_climbs_in_hundredths_to_nine_tenths_then_shows_full_for_a_third_of_a_second()
    {
        GameEventManager.OnLoadingPanel(FlowApp.TargetScene);
        Assert.True(_app.Loading.IsLoading);
        // Game time stops with the request itself, so the bar has to advance on real time.
        Assert.Equal(0f, Time.TimeScale);

        var (values, activatedAt, hiddenAt) = Watch();

        int firstFull = values.IndexOf(1f);
        // Ninety steps of 0.01 reach 0.9 and the bar then jumps to 1, so the first full value
        // cannot have an index below 90.
        Assert.True(firstFull >= 90, $"the bar was full after {firstFull} frames");
        float previous = 0f;
        foreach (float v in values.Take(firstFull))
        {
            // The lower bound of 0 forbids going back, and the extra 0.0001 above one hundredth
            // absorbs float rounding.
            Assert.InRange(v - previous, 0f, 0.0101f);
            previous = v;
        }
        Assert.Equal(0.9f, previous, 4);
        // Each wait lasts at least one frame of 1/60 s: 0.25 s with the full bar, then 0.1 s after activation.
        float realSeconds = hiddenAt / 60f;
        Assert.True(realSeconds >= 90 * 0.01f + 0.35f, $"shown for {realSeconds} s");
        // 0.25 s at 60 frames a second is 15 frames. The 0.1 s after activation would be 6, and
        // the next check asks for 5 to leave one frame of slack.
        Assert.True(activatedAt - firstFull >= 15, "the scene came in before the full bar had been seen for 0.25 s");
        Assert.True(hiddenAt - activatedAt >= 5);
        Assert.Equal(FlowApp.TargetScene, _app.ActiveScene);
        Assert.False(_app.Loading._loadingPanel.ActiveSelf);
        Assert.False(_app.Loading._loadingSlider.GameObject.ActiveSelf);
        Assert.Null(_app.Loading.Operation);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_bar_takes_the_same_real_time_at_any_frame_rate(int framesPerSecond)
    {
        float dt = 1f / framesPerSecond;
        GameEventManager.OnLoadingPanel(FlowApp.TargetScene);
        float seconds = 0f, atNineTenths = -1f;
        float previous = 0f;
        while (_app.Loading.IsLoading && seconds < 5f)
        {
            // Steps the world directly to choose the frame length. At 20 frames a second a frame
            // lasts 0.05 s and must carry three bar steps; at 144 some frames carry none.
            _app.World.Step(dt);
            seconds += dt;
            float v = _app.Loading._loadingSlider.Value;
            Assert.True(v >= previous, "the bar went back");
            previous = v;
            if (atNineTenths < 0 && v >= 0.8999f) atNineTenths = seconds;
        }
        // One step at once, one more each 1/60 s: nine tenths after about 1.5 s, the panel gone 0.35 s later.
        Assert.InRange(atNineTenths, 1.48f - 2 * dt, 1.5f + 2 * dt);
        // At 20 frames a second this allows 1.75 to 2.15 s. The upper side is wider because the
        // waits can end only on a frame.
        Assert.InRange(seconds, 1.5f + 0.35f - 2 * dt, 2f + 3 * dt);
        Assert.Equal(FlowApp.TargetScene, _app.ActiveScene);
    }

    [Fact]
    public void The_steps_run_in_order_pause_then_hide_panels_then_reset_the_pause_before_the_scene_comes_in()
    {
        int resetFrame = -1, loadedFrame = -1;
        string? sceneAtReset = null;
        // Subscribed before the request so that the reset cannot be missed; it notes the scene as
        // well as the frame.
        GameEventManager.GamePauseResetEvent += () =>
        {
            resetFrame = _app.World.Clock.FrameCount;
            sceneAtReset = _app.ActiveScene;
        };
        _app.World.Scenes.SceneLoaded += s => loadedFrame = _app.World.Clock.FrameCount;

        GameEventManager.OnLoadingPanel(FlowApp.TargetScene);
        // The recorder hears each raise after the game's own handlers, so the request itself comes last.
        var names = _app.Run.Events.Names();
        Assert.Equal(new[] { "GamePauseEvent", "SetActivityAllPanelsEvent", "OnLoadingPanelEvent" }, names.Take(3));
        Assert.True(_app.Run.Events.Of("GamePauseEvent")[0].Arg<bool>());
        Assert.False(_app.Run.Events.Of("SetActivityAllPanelsEvent")[0].Arg<bool>());

        Watch();
        // Reset and load may fall in the same frame, so frame numbers alone cannot settle the
        // order; the scene seen at the reset, still the empty one, does.
        Assert.True(resetFrame > 0 && loadedFrame >= resetFrame);
        Assert.Equal(RunHarnessScenes.Empty, sceneAtReset);
        Assert.Equal(1, _app.Run.Events.Count("GamePauseResetEvent"));
    }

    [Fact]
    public void The_label_shows_the_bar_as_a_whole_percentage()
    {
        GameEventManager.OnLoadingPanel(FlowApp.TargetScene);
        // Forty frames end in the middle of the climb, so the label is compared at a value that is
        // neither empty nor full.
        _app.Run.Step(40);
        var slider = _app.Loading._loadingSlider;
        Assert.Equal((int)MathF.Round(slider.Value * 100) + "%", _app.Loading._loadingText.Content);
        // Sets the slider by hand with no frame in between, which shows that the label follows the
        // slider's value and not the loader's steps.
        slider.Value = 0.57f;
        Assert.Equal("57%", _app.Loading._loadingText.Content);
    }

    [Fact]
    public void A_second_request_while_loading_is_dropped_and_its_pause_is_cleared_by_the_running_load()
    {
        GameEventManager.OnLoadingPanel(FlowApp.TargetScene);
        GameEventManager.OnLoadingPanel(FlowApp.OtherScene);
        _app.Run.Step(20);
        // Two extra requests are made, one in the same frame and one 20 frames later. Each raises
        // its own pause, hence three in all, and the running load's reset has to clear them
        // together.
        GameEventManager.OnLoadingPanel(FlowApp.OtherScene);

        Watch();
        _app.Run.StepSeconds(2f);

        Assert.Equal(1, _app.History.Count(s => s == FlowApp.TargetScene));
        Assert.DoesNotContain(FlowApp.OtherScene, _app.History);
        Assert.Equal(3, _app.Run.Events.Of("GamePauseEvent").Count(e => e.Arg<bool>()));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_request_for_a_scene_that_does_not_exist_changes_nothing_and_gives_back_its_pause()
    {
        GameEventManager.OnLoadingPanel("NoSuchScene");
        _app.Run.Step(5);

        Assert.False(_app.Loading.IsLoading);
        // The unknown name is refused before the panels are hidden, so the pause is the only thing
        // to give back.
        Assert.Equal(0, _app.Run.Events.Count("SetActivityAllPanelsEvent"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Equal(RunHarnessScenes.Empty, _app.ActiveScene);
    }

    [Fact]
    public void The_loading_screen_lives_across_loads_and_a_later_copy_removes_itself()
    {
        var first = _app.Loading;
        GameEventManager.OnLoadingPanel(FlowApp.TargetScene);
        Watch();
        Assert.Same(first, LoadingController.Instance);
        Assert.False(first.GameObject.IsDestroyed);

        var copy = Stonecrest.Engine.EngineObject.Instantiate(Resources.Load(LoadingController.TemplateName)!);
        _app.Run.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, LoadingController.Instance);

        // A second load after the copy is gone shows that its removal did not detach the first
        // screen from the request event.
        GameEventManager.OnLoadingPanel(FlowApp.OtherScene);
        Watch();
        Assert.Equal(FlowApp.OtherScene, _app.ActiveScene);
    }

    [Fact]
    public void A_request_from_the_new_scene_before_the_panel_hides_waits_for_the_load_and_holds_no_pause()
    {
        GameEventManager.OnLoadingPanel(FlowApp.TargetScene);
        // Stops in the short gap between activation and the hiding of the panel, the only time a
        // request is kept for later.
        Assert.True(_app.Run.StepUntil(() => _app.ActiveScene == FlowApp.TargetScene, 5f));
        Assert.True(_app.Loading.IsLoading);

        GameEventManager.OnLoadingPanel(FlowApp.OtherScene);
        GameEventManager.OnLoadingPanel(FlowApp.TargetScene);
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
        // The first waiting request wins; the later one for the target scene does not replace it.
        Assert.Equal(FlowApp.OtherScene, _app.Loading.PendingScene);

        Assert.True(_app.Run.StepUntil(() => _app.ActiveScene == FlowApp.OtherScene && !_app.Loading.IsLoading, 10f));
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(_app.Loading.PendingScene);
        Assert.Equal(new[] { FlowApp.TargetScene, FlowApp.OtherScene }, _app.History.Skip(1));
    }

    [Fact]
    public void A_request_between_the_reset_and_the_new_scene_is_dropped_and_its_pause_goes_with_the_old_scene()
    {
        bool asked = false;
        GameEventManager.GamePauseResetEvent += () =>
        {
            // The handler would run again on any further reset, so the flag limits it to one
            // request.
            if (asked) return;
            asked = true;
            GameEventManager.OnLoadingPanel(FlowApp.OtherScene);
        };
        GameEventManager.OnLoadingPanel(FlowApp.TargetScene);
        Assert.True(_app.Run.StepUntil(() => !_app.Loading.IsLoading, 10f));
        _app.Run.Step(3);

        Assert.True(asked);
        Assert.Equal(FlowApp.TargetScene, _app.ActiveScene);
        // Unlike a request made after activation, this one is not queued: the old scene was still
        // active, so it must not show up later either.
        Assert.DoesNotContain(FlowApp.OtherScene, _app.History);
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_scene_loaded_directly_starts_with_no_pause_left_from_the_scene_before()
    {
        // A changed speed and two held pauses are left behind on purpose; the load must bring the
        // scale back to 1 and the count to 0.
        GameEventManager.GameSpeed(1.5f);
        GameEventManager.GamePause(true);
        GameEventManager.GamePause(true);
        _app.World.Scenes.LoadScene(FlowApp.TargetScene);
        _app.Run.Step();

        Assert.Equal(FlowApp.TargetScene, _app.ActiveScene);
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
        // One more pause and release shows that the old speed is really forgotten: the scale
        // returns to 1, not to 1.5.
        GameEventManager.GamePause(true);
        GameEventManager.GamePause(false);
        Assert.Equal(1f, Time.TimeScale);
    }
}
