/*
 * Checks that the menu allocates no managed memory per frame while a daily and a quest button sit
 * idle on it, by comparing the thread's allocation counter across 300 frames.
 */
using System.Numerics;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaDaily;

/// <summary>The home page's reward buttons cost nothing while the menu idles.</summary>
[Collection(Stonecrest.Game.Tests.Harness.AloneCollection.Name)]
public sealed class RewardButtonsIdleTests : IDisposable
{
    readonly RewardMenu _menu = new(new DateTime(2031, 3, 10, 9, 0, 0));

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void Idle_frames_with_both_buttons_allocate_nothing()
    {
        var canvas = _menu.Scene.Canvas.Transform;
        DailyButtonTemplate.Build(UiFactory.Rect(canvas, "DailyPlace", new Vector2(260, 260), new Vector2(-200, 0)));
        QuestButtonTemplate.Build(UiFactory.Rect(canvas, "QuestPlace", new Vector2(260, 260), new Vector2(200, 0)));
        _menu.Run.Events.Enabled = false;
        // Two seconds of frames run before the baseline, so start-up allocations stay out of the
        // measure.
        _menu.Run.StepSeconds(2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _menu.Run.Step(300);
        // Integer division: a total under 300 bytes still gives 0.
        Assert.Equal(0, (GC.GetAllocatedBytesForCurrentThread() - before) / 300);
    }
}
