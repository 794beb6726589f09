/*
 * Tests how tweens end: by finishing, by being killed, by losing their object or by a failing
 * setter, and what a restart does afterwards. Each test builds tweens on a Box float, a Tint
 * component or a transform, advances the world with Step or StepSeconds from the base class, then
 * checks values, flags and callback counts. Time moves in whole frames of 1/60 s unless a test
 * passes its own, so 0.5 s means 30 frames. Two tests also measure bytes allocated on the current
 * thread, so their measured stretches must contain nothing but the work under test.
 */
using System.Numerics;
using Stonecrest.Engine.Tweening;

namespace Stonecrest.Engine.Tests.Tweening;

/// <summary>
/// Log and Tweens are used through static members, and the base class resets the log for each test,
/// so tests sharing them must not run side by side. xUnit runs the tests of one collection one
/// after another.
/// </summary>
[Collection(Stonecrest.Engine.Tests.Core.AloneCollection.Name)]
public class TweenLifetimeTests : TweenTestBase
{
    sealed class Tint : Component
    {
        public float Alpha = 1f;
    }

    /// <summary>
    /// Counts callbacks for the tweens passed through Watch; several tweens may share one instance,
    /// and their counts then add up.
    /// </summary>
    sealed class Calls
    {
        public int Complete, Kill, Update;

        /// <summary>
        /// Returns the tween under its own type, so further typed settings can be chained.
        /// Callbacks add up rather than replace each other: a test can attach more handlers after
        /// Watch and both sets run.
        /// </summary>
        public T Watch<T>(T t) where T : Tween =>
            t.OnComplete(() => Complete++).OnKill(() => Kill++).OnUpdate(() => Update++);
    }

    [Fact]
    public void OnComplete_runs_once_at_the_end_then_OnKill()
    {
        var calls = new Calls();
        var order = new List<string>();
        var box = new Box();
        var tween = calls.Watch(box.To(10f, 0.5f))
            .OnComplete(() => order.Add($"complete {box.Value}"))
            .OnKill(() => order.Add("kill"));
        // 27 frames, three short of the tween's 30, so completion must not have been reported yet.
        StepSeconds(0.45f);
        Assert.Equal(0, calls.Complete);
        StepSeconds(1f);
        Assert.Equal((1, 1), (calls.Complete, calls.Kill));
        Assert.Equal(new[] { "complete 10", "kill" }, order);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
    }

    [Theory]
    // kill with complete, expected value, completions
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_and_completes_only_when_asked(bool complete, float value, int completions)
    {
        var calls = new Calls();
        var box = new Box();
        // A linear ease makes the stopped value easy to work out: a quarter of the way from 0 to
        // 10 is 2.5.
        var tween = calls.Watch(box.To(10f, 1f).SetEase(Ease.Linear));
        StepSeconds(0.25f);
        tween.Kill(complete);
        // The second kill must do nothing, otherwise the counts below would reach 2.
        tween.Kill(complete);
        StepSeconds(1f);
        Assert.Equal(value, box.Value, 3);
        Assert.Equal((completions, 1), (calls.Complete, calls.Kill));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Complete_jumps_to_the_end_even_during_the_delay()
    {
        var calls = new Calls();
        var box = new Box { Value = 3f };
        // The start value 3 is neither 0 nor the end, and after 0.1 s of a 5 s delay the tween has
        // not begun moving, so reading 10 proves the jump.
        var tween = calls.Watch(box.To(10f, 1f).SetDelay(5f));
        StepSeconds(0.1f);
        tween.Complete();
        Assert.Equal(10f, box.Value);
        Assert.Equal((1, 1), (calls.Complete, calls.Kill));
    }

    [Fact]
    public void An_endless_loop_runs_until_killed_and_never_completes()
    {
        var calls = new Calls();
        var box = new Box();
        var tween = calls.Watch(box.To(1f, 0.5f).SetLoops(-1, LoopType.Yoyo));
        StepSeconds(60f);
        Assert.True(tween.IsActive);
        tween.Complete(); // has no end to jump to
        Assert.True(tween.IsActive);
        // Asking for completion makes no difference without an end: the kill is reported, but the
        // completion count stays 0.
        tween.Kill(complete: true);
        Assert.False(tween.IsActive);
        int updates = calls.Update;
        StepSeconds(1f);
        Assert.Equal(updates, calls.Update);
        Assert.Equal((0, 1), (calls.Complete, calls.Kill));
    }

    [Fact]
    public void A_zero_length_tween_sets_its_end_and_completes_on_the_next_frame()
    {
        var calls = new Calls();
        var t = new GameObject("popup").Transform;
        calls.Watch(t.DOLocalMove(new Vector3(0, -1920, 0), 0f));
        // Creating the tween changes nothing by itself, which leaves time to attach callbacks
        // before the first frame applies the end.
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Step(1);
        Assert.Equal(new Vector3(0, -1920, 0), t.LocalPosition);
        Assert.Equal(1, calls.Complete);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var tint = a.AddComponent<Tint>();
        a.Transform.DOMoveX(5f, 1f);
        a.Transform.DOScale(2f, 1f);
        var fade = Tweens.To(() => tint.Alpha, v => tint.Alpha = v, 0f, 1f).SetTarget(tint);
        var other = b.Transform.DOMoveX(5f, 1f);

        // Counts the move and the scale, whose target is the transform. The fade targets the
        // component on the same object and must survive.
        Assert.Equal(2, a.Transform.DOKill());
        Assert.True(fade.IsActive);
        Assert.True(Tweens.IsTweening(tint));
        Assert.False(Tweens.IsTweening(a.Transform));

        a.Transform.DOMoveY(1f, 1f);
        Assert.Equal(2, a.DOKill()); // the object: its transform and its components
        Assert.False(fade.IsActive);
        Assert.True(other.IsActive);
        StepSeconds(0.5f);
        // The moves on a were killed before any frame ran, so its position never left 0.
        Assert.Equal(0f, a.Transform.Position.X);
        Assert.True(b.Transform.Position.X > 0f);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_quietly()
    {
        var calls = new Calls();
        var linked = new Calls();
        var go = new GameObject("enemy");
        var tint = go.AddComponent<Tint>();
        var move = calls.Watch(go.Transform.DOMove(new Vector3(10, 0, 0), 1f));
        var fade = calls.Watch(Tweens.To(() => tint.Alpha, v => tint.Alpha = v, 0f, 1f).SetTarget(tint));
        var box = new Box();
        // The box belongs to no object, so the link is what ties this tween's life to go.
        var loose = linked.Watch(box.To(1f, 1f).SetLink(go));
        StepSeconds(0.25f);
        EngineObject.Destroy(go);
        Step(1); // the object goes at the end of this frame
        // Taken after the frame that removes the object, since updates up to that point are
        // legitimate; the two seconds that follow must add none.
        int updates = calls.Update;
        StepSeconds(2f);

        Assert.False(move.IsActive || fade.IsActive || loose.IsActive);
        Assert.False(move.IsComplete);
        // Losing the object ends a tween without either callback, unlike Kill, which reports
        // through OnKill.
        Assert.Equal((0, 0, updates), (calls.Complete, calls.Kill, calls.Update));
        Assert.Equal((0, 0), (linked.Complete, linked.Kill));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_ends_only_its_own_tween()
    {
        var good = new Box();
        var goodTween = good.To(1f, 1f);
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        // Two frames run but one error is expected, so the tween must be dropped at its first
        // failure instead of throwing each frame.
        Step(2);
        Assert.False(bad.IsActive);
        Assert.True(goodTween.IsActive);
        Assert.Equal(1, Log.ErrorCount);
        StepSeconds(1f);
        Assert.Equal(1f, good.Value);
    }

    [Fact]
    public void A_tween_started_from_OnComplete_chains_after_it()
    {
        var box = new Box();
        box.To(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => box.To(0f, 0.5f).SetEase(Ease.Linear));
        StepSeconds(0.75f);
        // The first tween takes 30 of the 45 frames, leaving 15 for the way back from 1 to 0,
        // hence 0.5. One frame moves the value by about 0.033, so a chained tween starting a frame
        // late would read 0.53 and fail at two decimals.
        Assert.Equal(0.5f, box.Value, 2);
        StepSeconds(0.5f);
        Assert.Equal(0f, box.Value);
    }

    /// <summary>
    /// The frame lengths meet the 0.37 s duration in three ways: 7 s jumps far past it, 0.37 s
    /// lands on it, and 1/7 s passes it on the third frame at about 0.43 s.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 7f)]
    [InlineData(Ease.OutBack, 0.37f)]
    [InlineData(Ease.InOutQuint, 1f / 7f)]
    public void The_last_frame_sets_exactly_the_end_value(Ease ease, float dt)
    {
        // Values for which start + (end - start) rounds to something other than end.
        var box = new Box { Value = 0.7f };
        var t = new GameObject("t").Transform;
        t.LocalPosition = new Vector3(5.3f, -3.3f, 0.3f);
        var end = new Vector3(0.7f, 1e-3f, 1e-3f);
        box.To(0.1f, 0.37f).SetEase(ease);
        t.DOLocalMove(end, 0.37f).SetEase(ease);
        var turn = Quaternion.CreateFromYawPitchRoll(1.1f, 0.3f, -0.2f);
        t.DOLocalRotateQuaternion(turn, 0.37f).SetEase(ease);
        Step(40, dt);
        Assert.Equal(0.1f, box.Value);
        Assert.Equal(end, t.LocalPosition);
        // The rotation is expected in normalised form, compared exactly like the other two.
        Assert.Equal(Quaternion.Normalize(turn), t.LocalRotation);
    }

    [Fact]
    public void Running_tweens_do_not_allocate_per_frame()
    {
        var t = new GameObject("t").Transform;
        // Each pass lasts 100 s, so none of these tweens ends or turns during the roughly five
        // seconds stepped here. The sequence below, at 1.5 s a round, does wrap around inside the
        // measured frames.
        for (int i = 0; i < 50; i++) t.DOMoveX(i, 100f).SetLoops(-1, LoopType.Yoyo);
        Tweens.Sequence().Append(t.DOScale(2f, 1f)).AppendInterval(0.5f).AppendCallback(() => { }).SetLoops(-1);
        t.DOShakePosition(100f, 1f);
        // Lets first-use costs, such as compiling methods and growing lists, happen before the
        // measurement.
        Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The situation a tween is in when Restart is called on it.
    /// </summary>
    public enum Before { Finished, KilledEarlier, KilledThisFrame, Running }

    [Theory]
    [InlineData(Before.Finished, false)]
    [InlineData(Before.KilledEarlier, false)]
    [InlineData(Before.KilledThisFrame, true)]
    [InlineData(Before.Running, true)]
    public void A_restarted_tween_plays_once_more_from_where_the_value_is_like_a_new_one_and_allocates_nothing(Before state,
        bool newEnd)
    {
        // A first restart of another tween, so what the runtime sets up once is not counted below.
        var warm = new Box().To(1f, 0.1f);
        StepSeconds(0.2f);
        warm.Restart(2f);
        StepSeconds(0.2f);

        var calls = new Calls();
        var box = new Box();
        var tween = calls.Watch(box.To(10f, 1f).SetEase(Ease.Linear));
        // 1.5 s takes the one-second tween past its end, while 0.5 s leaves it halfway.
        StepSeconds(state is Before.Finished or Before.KilledEarlier ? 1.5f : 0.5f);
        if (state is Before.KilledEarlier or Before.KilledThisFrame) tween.Kill();
        if (state == Before.KilledEarlier) Step(2);
        // The states have raised different numbers of callbacks by now, so the final check asks
        // for one more of each instead of fixed totals.
        var (completes, kills) = (calls.Complete, calls.Kill);

        // A value the tween did not set itself, which shows that a restart reads its start anew.
        // Halfway is then 7 towards 10, or 12 towards 20.
        box.Value = 4f;
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (newEnd) tween.Restart(20f);
        else tween.Restart();
        // Results go into locals and are asserted after the byte count is read, because the
        // assertions could allocate.
        bool active = tween.IsActive, complete = tween.IsComplete;
        int updatesBefore = calls.Update;
        StepSeconds(0.5f);
        float half = box.Value;
        int updates = calls.Update - updatesBefore;
        StepSeconds(0.6f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        float end = newEnd ? 20f : 10f;
        Assert.True(active && !complete);
        Assert.Equal(4f + (end - 4f) * 0.5f, half, 2);
        // Once a frame, as a new tween: not also where it was listed before.
        Assert.Equal(30, updates);
        Assert.Equal(0, allocated);
        Assert.Equal(end, box.Value);
        Assert.Equal((completes + 1, kills + 1), (calls.Complete, calls.Kill));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_played_backwards_or_inside_a_sequence_does_not_restart()
    {
        var box = new Box();
        // From makes the tween run from 10 back to the box's value.
        var backwards = box.To(10f, 0.2f).From();
        StepSeconds(0.5f);
        backwards.Restart();
        Assert.False(backwards.IsActive);
        var nested = box.To(5f, 0.2f);
        Tweens.Sequence().Append(nested);
        nested.Restart();
        // The refused restarts show up as warnings in the log, not as exceptions.
        Assert.Equal(2, Warnings("restart") + Warnings("controlled by its sequence"));
    }
}
