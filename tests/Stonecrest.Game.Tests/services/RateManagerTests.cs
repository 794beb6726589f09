/*
 * Covers the manager that asks the player for a review, from the request through the launch to the
 * permission that allows it once. A fake service counts the calls and answers at once, with or
 * without an error; the last test leaves the factory alone and gets the desktop card instead. The
 * permission lives both in the manager and in the save, so the tests compare the two. Asking only
 * starts the process: frames must be stepped before the service is called.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Object = Stonecrest.Engine.EngineObject;

namespace Stonecrest.Game.Tests.Services;

public class RateManagerTests : IDisposable
{
    sealed class Reviews(string? requestError, string? launchError) : IReviewService
    {
        public int Requests, Launches;

        public ReviewFlowRequest RequestReviewFlow()
        {
            Requests++;
            // A failed request carries no review info, so there is nothing to launch. The result
            // is set before Finish, so it is already there when the request counts as done.
            var request = new ReviewFlowRequest { Result = requestError is null ? new ReviewInfo("r" + Requests) : null };
            request.Finish(requestError);
            return request;
        }

        public ReviewOperation LaunchReviewFlow(ReviewInfo info)
        {
            Launches++;
            var launch = new ReviewOperation();
            launch.Finish(launchError);
            return launch;
        }
    }

    readonly RunHarness _run = new();

    public void Dispose() => _run.Dispose();

    RateManager Rate => RateManager.Instance ?? throw new InvalidOperationException("no rate manager");

    /// <summary>
    /// Replaces the static factory, so the manager gets this object when it asks for a service. The
    /// returned fake lets the test read the counts.
    /// </summary>
    Reviews Use(string? requestError = null, string? launchError = null)
    {
        var reviews = new Reviews(requestError, launchError);
        RateManager.ReviewServiceFactory = () => reviews;
        return reviews;
    }

    /// <summary>
    /// A failed request means no launch, while a failed launch still counts as one. The permission
    /// is used up in all three cases, so the second kill asks for nothing.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1)]
    [InlineData("ERROR_PLAY_STORE_NOT_FOUND", null, 0)]
    [InlineData(null, "ERROR_INTERNAL", 1)]
    public void Two_boss_kills_ask_once_whatever_the_service_answers_and_the_tour_then_skips_it(string? requestError,
        string? launchError, int launches)
    {
        var reviews = Use(requestError, launchError);
        _run.Step();

        Rate.ShowRateBox();
        _run.Step(5);
        Rate.ShowRateBox();
        _run.Step(5);

        Assert.Equal(1, reviews.Requests);
        Assert.Equal(launches, reviews.Launches);
        Assert.Equal(0, Rate._showPermission);
        // The fallback is 1, so reading 0 proves that the used permission was written to the save
        // and is not just missing.
        Assert.Equal(0, SaveSystem.LoadValue(SaveKeys.RateManagerPermission, 1));
        Assert.Null(Rate._playReviewInfo);
        Assert.NotEqual(1, Rate._showPermission); // what the menu tour's end checks before ShowAndroid
        if (requestError is not null) Assert.Contains(Log.Tail, l => l.Contains(requestError));
    }

    // A boss kill asks in the middle of a run: the question waits until the run, its panels and any pause are gone.
    [Theory]
    [InlineData("run")]
    [InlineData("panel")]
    [InlineData("pause")]
    public void The_review_waits_for_a_calm_moment(string busy)
    {
        var reviews = Use();
        _run.Step();
        // Holds the object whose removal ends the busy state; it stays null for the pause, which
        // is ended by an event.
        GameObject? holder = null;
        var pause = new GameObject("GameController").AddComponent<Varnhold.Game.Controllers.GameController>();
        switch (busy)
        {
            case "run":
                holder = new GameObject("LevelManager");
                // The component is disabled, so the manager's mere presence has to be enough to
                // count as a run.
                holder.AddComponent<LevelManager>().Enabled = false;
                break;
            case "panel":
                var canvas = UiFactory.ScreenCanvas();
                holder = canvas.GameObject;
                var router = holder.AddComponent<Varnhold.UI.Controllers.CanvasController>();
                // The router gets a frame to start before it is told to show a panel.
                _run.Step();
                router.ShowPanel(new Template("Busy Panel", () => new GameObject("Busy Panel", true)));
                break;
            case "pause":
                _run.Step();
                GameEventManager.GamePause(true);
                break;
        }
        _run.Step();

        Rate.ShowRateBox();
        _run.StepSeconds(2f);
        Assert.Equal(0, reviews.Requests);
        Assert.True(Rate.Waiting);
        // The permission is already spent in the save while the question is still waiting, before
        // the service has been called.
        Assert.Equal(0, SaveSystem.LoadValue(SaveKeys.RateManagerPermission, 1));

        if (busy == "pause") GameEventManager.GamePause(false);
        else if (busy == "panel") Object.Destroy(holder!.Transform.GetChild(0).GameObject);
        else Object.Destroy(holder!);
        _run.Step(3);
        Assert.Equal(1, reviews.Requests);
        Assert.Equal(1, reviews.Launches);
        Assert.False(Rate.Waiting);
        GC.KeepAlive(pause);
    }

    [Fact]
    public void The_used_permission_survives_a_restart_and_a_data_reset_gives_it_back_with_the_next_scene()
    {
        Use();
        _run.Step();
        Rate.ShowAndroid();
        _run.Step(3);

        var copy = new GameObject("RateManager copy").AddComponent<RateManager>();
        _run.Step();
        Assert.True(copy.GameObject.IsDestroyed);
        // The copy removes itself, yet it has read the used permission from the save, as a manager
        // would after a restart.
        Assert.Equal(0, copy._showPermission);

        SaveSystem.DeleteSaveFile();
        // Deleting the save does not touch the value in memory; the surviving manager takes up the
        // restored permission when a scene loads.
        _run.World.Scenes.LoadSceneNow(RunHarness.EmptyScene);
        Assert.Equal(1, Rate._showPermission);
    }

    [Fact]
    public void The_desktop_stand_in_shows_a_toast_that_survives_a_scene_change_and_goes_when_closed_or_after_a_while()
    {
        _run.Step();
        Rate.ShowRateBox();
        _run.Step(4);
        Assert.NotNull(_run.Find(CardReviewService.CardName));

        _run.World.Scenes.LoadSceneNow(RunHarness.EmptyScene);
        _run.Step();
        Assert.NotNull(_run.Find(CardReviewService.CardName));
        _run.Press("CloseButton");
        _run.Step();
        Assert.Null(_run.Find(CardReviewService.CardName));

        CardReviewService.ShowCard();
        // Half a second before its time is up the card must still be there. The next full second
        // takes it half a second past the limit, where it must be gone.
        _run.StepSeconds(ReviewToast.Seconds - 0.5f);
        Assert.NotNull(_run.Find(CardReviewService.CardName));
        _run.StepSeconds(1f);
        Assert.Null(_run.Find(CardReviewService.CardName));
    }
}
