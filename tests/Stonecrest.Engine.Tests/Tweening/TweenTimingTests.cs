/*
 * Checks when tweens play and what value they show at a given time: game clock against real time,
 * delay, pause, loops and eases. A tween runs over a boxed float, mostly from 0 to 10 in one
 * second, so that the expected value is ten times the progress. Linear ease keeps that sum simple
 * wherever the ease itself is not under test. A small component with a coroutine runs beside the
 * tween to show that both follow the same clock.
 */
using System.Collections;
using Stonecrest.Engine.Tweening;

namespace Stonecrest.Engine.Tests.Tweening;

public class TweenTimingTests : TweenTestBase
{
    /// <summary>
    /// Waits one second on the chosen clock and then sets Done, which gives the tween in the test a
    /// routine of equal length to compare with.
    /// </summary>
    sealed class Waiter : Component
    {
        public bool Real, Done;
        protected internal override void Start() => StartCoroutine(Wait());

        IEnumerator Wait()
        {
            if (Real) yield return new WaitForSecondsRealtime(1f);
            else yield return new WaitForSeconds(1f);
            Done = true;
        }
    }

    [Theory]
    // time scale, real time, progress after 0.5 s and 1.5 s of real time
    [InlineData(0f, false, 0f, 0f)]
    [InlineData(1f, false, 0.5f, 1f)]
    [InlineData(1.5f, false, 0.75f, 1f)]
    [InlineData(0f, true, 0.5f, 1f)]
    [InlineData(1f, true, 0.5f, 1f)]
    [InlineData(1.5f, true, 0.5f, 1f)]
    public void Tweens_and_routines_follow_their_clock(float timeScale, bool realTime, float atHalf, float atOneAndHalf)
    {
        World.Clock.TimeScale = timeScale;
        var box = new Box();
        var tween = box.To(10f, 1f).SetEase(Ease.Linear).SetUpdate(realTime);
        // Real is set in the setup callback because Start begins the routine, which reads it
        // straight away to choose the clock.
        var waiter = new GameObject("w").AddComponent<Waiter>(w => w.Real = realTime);

        StepSeconds(0.5f);
        // At a time scale of 1.5, half a real second is 0.75 s of game time, so the value is 7.5.
        // On real time the scale has no effect and it is 5.
        Assert.Equal(atHalf * 10f, box.Value, 3);
        Assert.False(waiter.Done);

        StepSeconds(1f);
        Assert.Equal(atOneAndHalf * 10f, box.Value, 3);
        // An expected progress of 1 doubles as the sign that the tween and the routine have both
        // finished. At time scale 0 on the game clock neither may.
        Assert.Equal(atOneAndHalf == 1f, !tween.IsActive);
        Assert.Equal(atOneAndHalf == 1f, waiter.Done);
    }

    [Fact]
    public void A_real_time_tween_set_after_creation_keeps_what_it_played()
    {
        var box = new Box();
        var tween = box.To(10f, 1f).SetEase(Ease.Linear);
        StepSeconds(0.25f);
        // The 0.25 s already played on the game clock must carry over. Another 0.25 s of real
        // time, with the game clock stopped, then makes 5.
        tween.SetUpdate(true);
        World.Clock.TimeScale = 0f;
        StepSeconds(0.25f);
        Assert.Equal(5f, box.Value, 3);
    }

    [Fact]
    public void Delay_waits_and_the_start_value_is_read_when_it_ends()
    {
        var box = new Box { Value = 1f };
        box.To(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        StepSeconds(0.25f);
        Assert.Equal(1f, box.Value);
        box.Value = 2f; // something else moved it during the delay
        StepSeconds(0.25f);
        StepSeconds(0.5f);
        // 2 + 8 * 0.5 = 6. Had the start been read at creation, the result would be 5.5.
        Assert.Equal(6f, box.Value, 3); // halfway from 2 to 10
    }

    [Fact]
    public void Pause_holds_the_value_and_play_resumes_from_there()
    {
        var box = new Box();
        var tween = box.To(10f, 1f).SetEase(Ease.Linear);
        StepSeconds(0.25f);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // Longer than the tween has left, so time that went on counting during the pause would
        // finish it.
        StepSeconds(2f);
        Assert.Equal(2.5f, box.Value, 3);
        tween.Play();
        StepSeconds(0.5f);
        Assert.Equal(7.5f, box.Value, 3);
        StepSeconds(0.25f);
        Assert.Equal(10f, box.Value);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    // seconds, value: two 1-second legs from 0 to 10
    [InlineData(LoopType.Yoyo, 0.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 0.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2f, 10f)]
    [InlineData(LoopType.Incremental, 1.25f, 12.5f)]
    [InlineData(LoopType.Incremental, 2f, 20f)]
    public void Loops_play_each_leg_in_their_way(LoopType type, float seconds, float expected)
    {
        var box = new Box();
        box.To(10f, 1f).SetEase(Ease.Linear).SetLoops(2, type);
        StepSeconds(seconds);
        // At 1.25 s the second leg is a quarter done: Yoyo gives 10 - 2.5, Restart 0 + 2.5 and
        // Incremental 10 + 2.5. At 2 s they rest at the end of the second leg, which is 0, 10 and
        // 20.
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void An_eased_yoyo_comes_back_along_the_same_curve()
    {
        var box = new Box();
        box.To(10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        StepSeconds(0.25f);
        float outward = box.Value;
        StepSeconds(1.5f); // 0.25 s before the end of the way back
        // The way back mirrors the curve in time, so both points read 0.625. Easing the return
        // afresh would give 10 * (1 - 0.75 * 0.75) = 4.375 instead.
        Assert.Equal(outward, box.Value, 3);
        Assert.Equal(EaseFunctions.Evaluate(Ease.InQuad, 0.25f) * 10f, outward, 3);
    }

    [Fact]
    public void Frames_longer_than_a_loop_land_on_the_right_leg()
    {
        var box = new Box();
        var tween = box.To(10f, 1f).SetEase(Ease.Linear).SetLoops(5, LoopType.Yoyo);
        Step(1, 2.5f); // third leg (forward), halfway
        Assert.Equal(5f, box.Value, 3);
        Step(1, 0.75f); // fourth leg (back), a quarter in
        Assert.Equal(7.5f, box.Value, 3);
        // The total is now 13.25 s, far past the 5 s of play. The surplus must be dropped and not
        // start a sixth leg.
        Step(1, 10f);
        Assert.Equal(10f, box.Value); // five legs end forward
        Assert.True(tween.IsComplete);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void Eases_shape_the_progress(Ease ease)
    {
        var box = new Box();
        box.To(10f, 1f).SetEase(ease);
        StepSeconds(0.3f);
        // The expected value comes from the same ease function, so this checks that the tween
        // applies the ease to its progress, not the shape of the curve.
        Assert.Equal(EaseFunctions.Evaluate(ease, 0.3f) * 10f, box.Value, 2);
    }

    [Fact]
    public void A_custom_curve_and_the_default_ease_shape_the_progress()
    {
        var curved = new Box();
        curved.To(10f, 1f).SetEase(x => x * x * x);
        var plain = new Box();
        plain.To(10f, 1f);
        StepSeconds(0.5f);
        // 0.5 cubed is 0.125, times 10.
        Assert.Equal(1.25f, curved.Value, 3);
        // No ease was set on this tween. Reading the default here keeps the test valid if the
        // default is changed.
        Assert.Equal(EaseFunctions.Evaluate(Tweens.DefaultEase, 0.5f) * 10f, plain.Value, 3);
    }
}
