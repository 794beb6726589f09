/*
 * Checks LoadingController.LoadNow, which changes scene without the loading panel: the new scene
 * comes in on the next frame, not inside the call, and pauses held in the old scene do not carry
 * over.
 */
using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Flow;

public class DirectLoadTests : IDisposable
{
    readonly FlowApp _app = new(instantLoads: true);

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_direct_load_comes_in_the_next_frame_without_the_loading_screen_and_starts_with_no_pause_held(int openPanels)
    {
        // Pauses are counted, so the second row leaves two holds that nobody gives back.
        for (int i = 0; i < openPanels; i++) GameEventManager.GamePause(true);
        string before = _app.ActiveScene;

        LoadingController.LoadNow(FlowApp.TargetScene);
        Assert.Equal(before, _app.ActiveScene);
        _app.Run.Step();

        Assert.Equal(FlowApp.TargetScene, _app.ActiveScene);
        Assert.NotNull(GameObject.Find(FlowApp.Marker));
        Assert.False(_app.Loading.IsLoading);
        Assert.Equal(0, _app.Run.Events.Count("OnLoadingPanelEvent"));
        Assert.Equal(0, GameClock.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
    }
}
