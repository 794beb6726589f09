/*
 * Plays rewarded videos through AdManager in a panel scene and checks the answers its callback
 * receives. Play starts a video, hands back the one overlay it finds in the world, and lets the
 * callback write into _results, which xUnit makes afresh for each case because it builds a new
 * instance of the class. The tests then step the scene's run so that the countdown, a close, a
 * scene load or a destroy can take effect before they compare _results, the pause count and the
 * overlay's state.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Services;

public class AdManagerTests : IDisposable
{
    readonly PanelScene _scene = new(castle: false);
    /// <summary>
    /// Holds the callback's answers in order, so comparing it with a one-item list checks the value
    /// and also that it came exactly once.
    /// </summary>
    readonly List<bool> _results = new();

    public void Dispose() => _scene.Dispose();

    RewardedVideoOverlay Play()
    {
        AdManager.Instance.PlayRewardedVideo(_results.Add);
        return Assert.Single(_scene.Run.World.FindObjectsOfType<RewardedVideoOverlay>());
    }

    [Theory]
    [InlineData("always", true)]
    [InlineData("never", false)]
    public void The_ads_option_decides_whether_a_video_is_offered(string option, bool available)
    {
        Assert.True(AdManager.TryParseAdsOption(option, out bool parsed));
        AdManager.AdsAvailable = parsed;
        Assert.Equal(available, AdManager.Instance.HasRewardedVideo());

        // With ads off, playing anyway must answer false at once, before any step, and must leave
        // no overlay behind.
        if (available) return;
        AdManager.Instance.PlayRewardedVideo(_results.Add);
        Assert.Equal([false], _results);
        Assert.Empty(_scene.Run.World.FindObjectsOfType<RewardedVideoOverlay>());
    }

    [Theory]
    [InlineData("sometimes")]
    [InlineData("")]
    [InlineData("Always")]
    public void Other_ads_values_are_refused(string option) => Assert.False(AdManager.TryParseAdsOption(option, out _));

    [Fact]
    public void Watching_to_the_end_earns_the_reward_once_on_real_time_while_the_run_is_paused()
    {
        // The run is paused before the video starts, so the countdown can only pass by running on
        // real time. This pause must also outlive the video, hence the count of 1 at the end.
        GameEventManager.GamePause(true);
        var video = Play();
        Assert.False(AdManager.Instance.HasRewardedVideo());

        // Half a second is left here and the text reads 1 s, so the remaining time is rounded up.
        _scene.Run.StepSeconds(RewardedVideoOverlay.DefaultSeconds - 0.5f);
        Assert.Empty(_results);
        Assert.Equal("Reward in 1 s", video.CountdownText.Content);

        // The 0.6 s step passes the end by 0.1 s, and the further second shows that no second
        // answer follows.
        _scene.Run.StepSeconds(0.6f);
        Assert.Equal([true], _results);
        _scene.Run.StepSeconds(1f);
        Assert.Equal([true], _results);
        Assert.True(video.GameObject.IsDestroyed);
        Assert.True(AdManager.Instance.HasRewardedVideo());
        Assert.Equal(1, _scene.Pause.PauseCount);
    }

    [Fact]
    public void Closing_ends_the_video_without_the_reward_and_gives_the_run_back()
    {
        var video = Play();
        _scene.Run.Step(10);
        Assert.Equal(0f, Time.TimeScale);

        video.CloseButton.Press();
        // Closing twice must still give a single false, and stepping the whole video length
        // afterwards shows that no late reward arrives.
        video.Close();
        _scene.Run.StepSeconds(RewardedVideoOverlay.DefaultSeconds);
        Assert.Equal([false], _results);
        Assert.Equal(0, _scene.Pause.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_video_survives_a_scene_load_and_a_destroyed_video_still_answers_once()
    {
        var video = Play();
        SceneRegistry.Register("Another scene", static () => { });
        _scene.Run.World.Scenes.LoadSceneNow("Another scene");
        _scene.Run.Step();
        Assert.False(video.GameObject.IsDestroyed);

        // The object is destroyed without Close, yet the caller must still get its false after the
        // step.
        EngineObject.Destroy(video.GameObject);
        _scene.Run.Step();
        Assert.Equal([false], _results);
    }

    [Fact]
    public void The_first_manager_stays_and_a_later_copy_removes_itself()
    {
        var first = AdManager.Instance;
        var copy = new GameObject("AdManager copy").AddComponent<AdManager>();
        _scene.Run.Step();
        Assert.Same(first, AdManager.Instance);
        Assert.True(copy.GameObject.IsDestroyed);
    }
}
