/*
 * Checks the tween shortcuts on transforms and rects: moves, scales, rotations, look-at, shakes
 * and punches. A test sets a start state, starts one or more tweens, steps the world by frames of
 * 1/60 s and compares the property with a value worked out by hand. The base class builds a fresh
 * world before the constructor here makes the shared transform, and nothing moves until a step is
 * run. Linear ease is set where a value partway through is checked, so that progress equals
 * elapsed time over duration.
 */
using System.Numerics;
using Stonecrest.Engine.Tweening;

namespace Stonecrest.Engine.Tests.Tweening;

public class ShortcutTests : TweenTestBase
{
    readonly Transform _t;

    public ShortcutTests() => _t = new GameObject("t").Transform;

    [Fact]
    public void Single_axis_tweens_of_different_axes_run_side_by_side()
    {
        _t.Position = new Vector3(1, 2, 3);
        _t.DOMoveX(5f, 1f);
        _t.DOMoveY(6f, 0.5f);
        _t.DOScaleX(0f, 1f);
        StepSeconds(1f);
        // Comparing whole vectors also proves that Z stays 3 and the other scale axes stay 1. A
        // tween that wrote back axes it had read at its start would undo its neighbour's work
        // here.
        Assert.Equal(new Vector3(5, 6, 3), _t.Position);
        Assert.Equal(new Vector3(0, 1, 1), _t.LocalScale);
    }

    [Fact]
    public void Local_moves_are_relative_to_the_parent()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        // With false the child keeps its local position of zero, so it sits at world X 10 and the
        // local move only adds 2 on Y.
        _t.SetParent(parent, false);
        _t.DOLocalMoveY(2f, 0.5f);
        StepSeconds(0.5f);
        Assert.Equal(new Vector3(10, 2, 0), _t.Position);
    }

    [Fact]
    public void From_shows_the_given_value_at_once_and_plays_to_the_current_one()
    {
        _t.LocalScale = new Vector3(1.5f);
        // The ends are swapped: 0 becomes the start and the current 1.5 the end. The start is
        // written at once, before any step, so no frame shows the old scale.
        _t.DOScale(0f, 0.5f).SetEase(Ease.Linear).From();
        Assert.Equal(Vector3.Zero, _t.LocalScale);
        StepSeconds(0.25f);
        Assert.Equal(0.75f, _t.LocalScale.X, 3);
        StepSeconds(0.25f);
        Assert.Equal(new Vector3(1.5f), _t.LocalScale);

        var box = new Box { Value = 0.4f };
        // Here the start is given and the end stays 0, so the halfway value is 0.5.
        box.To(0f, 0.5f).SetEase(Ease.Linear).From(1f);
        Assert.Equal(1f, box.Value);
        StepSeconds(0.25f);
        Assert.Equal(0.5f, box.Value, 3);
    }

    [Fact]
    public void Relative_end_values_are_offsets_from_the_start()
    {
        _t.Position = new Vector3(0, 5, 0);
        // The offset is added to the start: 5 - 3 = 2.
        _t.DOMoveY(-3f, 0.5f).SetRelative();
        StepSeconds(0.5f);
        Assert.Equal(2f, _t.Position.Y);
    }

    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(270f, 0f)]
    public void Rotations_take_the_shortest_way(float fromYaw, float toYaw)
    {
        _t.LocalEulerAngles = new Vector3(0, fromYaw, 0);
        _t.DOLocalRotate(new Vector3(0, toYaw, 0), 1f).SetEase(Ease.Linear);
        StepSeconds(0.5f);
        // From 270 to 0 the short way is 90 degrees forward, so halfway is 315. The long way back
        // would read 135.
        Assert.Equal(Wrap(fromYaw + 45f), _t.LocalEulerAngles.Y, 1);
        StepSeconds(0.5f);
        Assert.Equal(Wrap(toYaw), _t.LocalEulerAngles.Y, 2);
    }

    /// <summary>
    /// Brings an angle into 0 to 360. The remainder keeps the sign of its left side in C#, so -90
    /// needs the added 360 to become 270, and the second remainder turns 360 into 0.
    /// </summary>
    static float Wrap(float deg) => ((deg % 360f) + 360f) % 360f;

    [Fact]
    public void Rotate_beyond_360_turns_all_the_way()
    {
        _t.DORotate(new Vector3(0, 0, 720f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        StepSeconds(0.25f);
        // A quarter of 720 is 180. Taking the shortest way instead would give no turn, as 720 is
        // the same orientation as 0.
        Assert.Equal(180f, _t.EulerAngles.Z, 1);
    }

    [Fact]
    public void Look_at_about_the_vertical_axis_only_keeps_the_object_upright()
    {
        _t.Position = new Vector3(0, 0, 0);
        _t.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        // The target is 5 along X and 5 along Z, which is a yaw of 45. Its height of 8 must not
        // change the pitch of 10.
        _t.DOLookAt(new Vector3(5, 8, 5), 0.25f, AxisConstraint.Y);
        StepSeconds(0.25f);
        var e = _t.EulerAngles;
        Assert.Equal(45f, e.Y, 2);
        Assert.Equal(10f, e.X, 2);

        _t.DOLookAt(new Vector3(-3, 0, 0), 0.25f);
        StepSeconds(0.25f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, _t.Forward) < 1e-4f);
    }

    [Fact]
    public void Anchored_position_and_size_tweens_move_a_rect()
    {
        var rect = new GameObject("r", rect: true).RectTransform!;
        rect.AnchoredPosition = new Vector2(0, 34);
        rect.DOAnchorPosX(-100f, 0.25f);
        rect.DOSizeDelta(new Vector2(150, 40), 0.25f);
        StepSeconds(0.25f);
        Assert.Equal(new Vector2(-100, 34), rect.AnchoredPosition);
        Assert.Equal(new Vector2(150, 40), rect.SizeDelta);
        rect.DOAnchorPos(Vector2.Zero, 0.35f);
        StepSeconds(0.35f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_fades_and_returns_exactly()
    {
        var start = new Vector3(1, 2, 3);
        _t.LocalPosition = start;
        // One second is 60 frames. The loop checks the first 59, and the last frame is stepped
        // alone because it must restore the start exactly.
        _t.DOShakePosition(1f, new Vector3(5f, 5f, 0f), vibrato: 10, randomness: 90f);
        float early = 0f, late = 0f;
        bool moved = false;
        for (int i = 0; i < 59; i++)
        {
            Step(1);
            var off = _t.LocalPosition - start;
            Assert.True(MathF.Abs(off.X) <= 5.0001f && MathF.Abs(off.Y) <= 5.0001f);
            Assert.Equal(0f, off.Z);
            moved |= off.Length() > 1f;
            // Fading is judged by the largest offset in an early and a late stretch, as a single
            // frame of a shake may happen to lie near zero.
            if (i < 20) early = MathF.Max(early, off.Length());
            else if (i > 45) late = MathF.Max(late, off.Length());
        }
        Assert.True(moved);
        Assert.True(late < early);
        Step(1);
        Assert.Equal(start, _t.LocalPosition);
    }

    [Fact]
    public void A_rotation_shake_on_real_time_plays_while_paused_and_restores_the_rotation()
    {
        var rest = Transform.FromEuler(new Vector3(45, 0, 0));
        _t.LocalRotation = rest;
        World.Clock.TimeScale = 0f;
        bool done = false;
        _t.DOShakeRotation(0.15f, 0.75f, 10, 90f).SetUpdate(true).OnComplete(() => done = true);
        // The shake lasts 9 frames, so 4 frames land inside it and 10 in all are past its end.
        Step(4);
        Assert.NotEqual(rest, _t.LocalRotation);
        Step(6);
        Assert.True(done);
        Assert.Equal(rest, _t.LocalRotation);
    }

    [Fact]
    public void A_punch_overshoots_towards_the_punch_and_springs_back()
    {
        _t.DOPunchScale(new Vector3(0.5f), 1f, vibrato: 4, elasticity: 1f).SetEase(Ease.Linear);
        float max = 0f, min = 1f;
        for (int i = 0; i < 59; i++)
        {
            Step(1);
            max = MathF.Max(max, _t.LocalScale.X);
            min = MathF.Min(min, _t.LocalScale.X);
        }
        // Scale starts at 1 and the punch adds 0.5. One decimal of precision leaves room for the
        // peak falling between two frames.
        Assert.Equal(1.5f, max, 1);
        Assert.True(min < 1f);
        Step(1);
        Assert.Equal(Vector3.One, _t.LocalScale);
    }
}
