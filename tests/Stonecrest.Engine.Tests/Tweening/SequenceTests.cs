/*
 * Checks that a Sequence plays its tweens, pauses and callbacks along one timeline, and that it
 * owns the tweens placed in it. Append puts a step after what is there, and Join runs one
 * alongside the step appended before it. Tests build a sequence on the shared transform, advance
 * time with the base class's Step or StepSeconds, and then look at the transform or at a log
 * filled by callbacks. That log records the order of events as well as their number.
 */
using System.Numerics;
using Stonecrest.Engine.Tweening;

namespace Stonecrest.Engine.Tests.Tweening;

public class SequenceTests : TweenTestBase
{
    readonly Transform _t;

    public SequenceTests() => _t = new GameObject("t").Transform;
    readonly List<string> _log = new();

    /// <summary>Title grows (1 s), then the shield moves while the badge scales (0.5 s), a pause, a sound.</summary>
    Sequence Build()
    {
        var badge = new Box();
        return Tweens.Sequence()
            .AppendCallback(() => _log.Add("start"))
            .Append(_t.DOMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => _log.Add("moved")))
            .Append(_t.DOMoveY(4f, 0.5f).SetEase(Ease.Linear))
            .Join(_t.DOScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => _log.Add($"sound at {_t.Position.X},{_t.Position.Y}"));
    }

    [Fact]
    public void Steps_play_in_order_and_joined_steps_together()
    {
        var seq = Build().OnComplete(() => _log.Add("done"));
        // The joined scale adds no time: 1 + 0.5 + 0.5 = 2.
        Assert.Equal(2f, seq.Duration);
        StepSeconds(0.5f);
        Assert.Equal(new Vector3(5f, 0f, 0f), _t.Position);
        StepSeconds(0.75f);
        Assert.Equal(10f, _t.Position.X);
        // At 1.25 s the second step is halfway through its 0.5 s, so Y is 2 of 4 and the scale 1.5
        // between 1 and 2.
        Assert.Equal(2f, _t.Position.Y, 3);
        Assert.Equal(1.5f, _t.LocalScale.X, 3);
        StepSeconds(0.75f);
        Assert.Equal(new[] { "start", "moved", "sound at 10,4", "done" }, _log);
        Assert.Equal(Vector3.One * 2f, _t.LocalScale);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void One_long_frame_passes_every_step_and_callback_once()
    {
        Build().OnComplete(() => _log.Add("done"));
        // A single 5 s frame overshoots the 2 s timeline. The sound entry must still read 10,4, so
        // the earlier steps have to reach their end values before a later callback runs.
        Step(1, 5f);
        Assert.Equal(new[] { "start", "moved", "sound at 10,4", "done" }, _log);
        Assert.Equal(new Vector3(10f, 4f, 0f), _t.Position);
    }

    [Fact]
    public void A_step_starts_from_where_the_step_before_left_off()
    {
        _t.Position = new Vector3(1f, 0f, 0f);
        Tweens.Sequence()
            .Append(_t.DOMoveX(3f, 1f).SetEase(Ease.Linear))
            .Append(_t.DOMoveX(2f, 1f).SetRelative().SetEase(Ease.Linear));
        StepSeconds(1.5f);
        Assert.Equal(4f, _t.Position.X, 3); // from 3 halfway to 3 + 2
        StepSeconds(0.5f);
        Assert.Equal(5f, _t.Position.X);
    }

    /// <summary>
    /// One pass lasts 2 s: 1 s of moving and 1 s of holding. Restart at 2.25 s is a quarter into
    /// the move again, at 2.5. Yoyo plays the second pass backwards: at 2.25 s it is still in the
    /// hold at 10, at 3.25 s a quarter of the way back at 7.5, and at 4 s back at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 10f)]
    [InlineData(LoopType.Yoyo, 3.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 4f, 0f)]
    public void A_looping_sequence_repeats_or_plays_back(LoopType type, float seconds, float x)
    {
        int sounds = 0;
        Tweens.Sequence()
            .Append(_t.DOMoveX(10f, 1f).SetEase(Ease.Linear))
            .AppendInterval(1f)
            .AppendCallback(() => sounds++)
            .SetLoops(2, type);
        StepSeconds(seconds);
        Assert.Equal(x, _t.Position.X, 3);
        // The callback sits at the turning point of the yoyo, so the turn passes it once, not twice.
        Assert.Equal(1, sounds);
    }

    [Fact]
    public void A_real_time_sequence_plays_while_paused_with_its_delay()
    {
        // Scaled time stands still from here on, so progress has to come from SetUpdate(true),
        // which puts the sequence on real time.
        World.Clock.TimeScale = 0f;
        bool shown = false;
        Tweens.Sequence()
            .AppendInterval(1f)
            .AppendCallback(() => shown = true)
            .SetDelay(0.5f)
            .SetUpdate(true);
        // The callback is due at 0.5 + 1 = 1.5 s: 1.4 s falls just short of it, and the next 0.2 s
        // pass it.
        StepSeconds(1.4f);
        Assert.False(shown);
        StepSeconds(0.2f);
        Assert.True(shown);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_steps_and_a_destroyed_step_target_is_skipped()
    {
        var other = new GameObject("gone");
        var seq = Tweens.Sequence()
            .Append(other.Transform.DOMoveX(5f, 1f))
            .Join(_t.DOMoveX(5f, 1f).SetEase(Ease.Linear));
        StepSeconds(0.25f);
        EngineObject.Destroy(other);
        StepSeconds(0.25f);
        // Half of the second has passed, so the joined step is at 2.5: losing the other target
        // neither stopped it nor logged an error.
        Assert.Equal(2.5f, _t.Position.X, 2);
        Assert.Equal(0, Log.ErrorCount);
        seq.Kill();
        StepSeconds(0.25f);
        Assert.Equal(2.5f, _t.Position.X, 2);
    }

    [Fact]
    public void A_nested_tween_is_driven_by_its_sequence_only()
    {
        var step = _t.DOMoveX(5f, 1f);
        var seq = Tweens.Sequence().Append(step);
        // DOKill counts no tween on this transform, because the one there belongs to the sequence.
        // Killing the step directly has no effect either; it ends together with its owner.
        Assert.Equal(0, _t.DOKill());
        step.Kill();
        Assert.True(step.IsActive);
        seq.Kill();
        Assert.False(step.IsActive);
    }

    [Fact]
    public void DelayedCall_calls_once_after_its_delay()
    {
        int calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);
        StepSeconds(0.4f);
        Assert.Equal(0, calls);
        // Runs well past the delay, to 1.4 s in total, so a call that repeated every 0.5 s would
        // be counted twice.
        StepSeconds(1f);
        Assert.Equal(1, calls);
    }
}
