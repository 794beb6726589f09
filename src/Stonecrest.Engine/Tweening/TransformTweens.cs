using System.Numerics;

namespace Stonecrest.Engine.Tweening;

/// <summary>
/// Tween shortcuts on transforms. Each tween targets the transform (so <c>transform.DOKill()</c>
/// stops it) and stops quietly when the transform's object is destroyed. Single-axis tweens change
/// only their axis, so tweens of different axes run side by side.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>Moves along the world X axis only.</summary>
    public static Tweener<float> DOMoveX(this Transform t, float end, float duration) =>
        Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, end, duration).SetTarget(t);

    /// <summary>Moves along the world Y axis only.</summary>
    public static Tweener<float> DOMoveY(this Transform t, float end, float duration) =>
        Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, end, duration).SetTarget(t);

    /// <summary>Moves along the world Z axis only.</summary>
    public static Tweener<float> DOMoveZ(this Transform t, float end, float duration) =>
        Tweens.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, end, duration).SetTarget(t);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    /// <summary>Moves along the parent's X axis only.</summary>
    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, end, duration).SetTarget(t);

    /// <summary>Moves along the parent's Y axis only.</summary>
    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration).SetTarget(t);

    /// <summary>Moves along the parent's Z axis only.</summary>
    public static Tweener<float> DOLocalMoveZ(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, end, duration).SetTarget(t);

    /// <summary>Scales to a local scale.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>Scales uniformly to <paramref name="end"/> on every axis.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Scales along the local X axis only.</summary>
    public static Tweener<float> DOScaleX(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, end, duration).SetTarget(t);

    /// <summary>Scales along the local Y axis only.</summary>
    public static Tweener<float> DOScaleY(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, end, duration).SetTarget(t);

    /// <summary>Scales along the local Z axis only.</summary>
    public static Tweener<float> DOScaleZ(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalScale.Z, v => t.LocalScale = t.LocalScale with { Z = v }, end, duration).SetTarget(t);

    /// <summary>Turns to world Euler angles in degrees (see <see cref="RotateMode"/>).</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? t.DORotateQuaternion(Transform.FromEuler(endEuler), duration)
            : Tweens.To(() => t.EulerAngles, v => t.EulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>Turns to local Euler angles in degrees (see <see cref="RotateMode"/>).</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? t.DOLocalRotateQuaternion(Transform.FromEuler(endEuler), duration)
            : Tweens.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>Turns to a world rotation the shortest way.</summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Tweens.To(() => t.Rotation, v => t.Rotation = v, end, duration).SetTarget(t);

    /// <summary>Turns to a local rotation the shortest way.</summary>
    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, end, duration).SetTarget(t);

    /// <summary>
    /// Turns so that the forward axis points at <paramref name="towards"/> (a world point), the shortest
    /// way. With an axis constraint it turns only about that world axis (Y: stays upright, turns to face).
    /// The end rotation is worked out when the tween starts.
    /// </summary>
    public static Tweener<Quaternion> DOLookAt(this Transform t, Vector3 towards, float duration,
        AxisConstraint constraint = AxisConstraint.None) =>
        Tweens.To(() => t.Rotation, v => t.Rotation = v, Quaternion.Identity, duration)
            .ResolveEndAtStart(start => LookRotation(t, start, towards, constraint))
            .SetTarget(t);

    static Quaternion LookRotation(Transform t, Quaternion start, Vector3 towards, AxisConstraint constraint)
    {
        var dir = towards - t.Position;
        if (dir.LengthSquared() < 1e-12f) return start;
        var look = Transform.LookRotation(dir, Vector3.UnitY);
        if (constraint == AxisConstraint.None) return look;
        // Keep the start angles about the other two axes.
        var s = Transform.ToEuler(start);
        var e = Transform.ToEuler(look);
        var kept = constraint switch
        {
            AxisConstraint.X => s with { X = e.X },
            AxisConstraint.Y => s with { Y = YawTowards(dir) },
            _ => s with { Z = e.Z },
        };
        return Transform.FromEuler(kept);
    }

    /// <summary>The turn about Y that points +Z along the ground-plane part of <paramref name="dir"/>.</summary>
    static float YawTowards(Vector3 dir) => MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;

    // ---- shakes and punches (local values; linear unless another ease is set) ----

    /// <summary>Shakes the local position by up to <paramref name="strength"/> units, <paramref name="vibrato"/> swings a second.</summary>
    public static Tween DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position with a strength per axis (0 keeps an axis still).</summary>
    public static Tween DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.LocalPosition, v => t.LocalPosition = v, static (b, o) => b + o, duration, strength,
            vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees.</summary>
    public static Tween DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        t.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation with a strength in degrees per axis.</summary>
    public static Tween DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.LocalRotation, v => t.LocalRotation = v, static (b, o) => Turn(b, o), duration,
            strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/>.</summary>
    public static Tween DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => t.LocalScale, v => t.LocalScale = v, static (b, o) => b + o, duration, new Vector3(strength),
            vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Pushes the local scale towards scale + <paramref name="punch"/> and lets it spring back.</summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => t.LocalScale, v => t.LocalScale = v, static (b, o) => b + o, duration, punch, vibrato, elasticity)
            .SetTarget(t);

    /// <summary>Pushes the local position by <paramref name="punch"/> and lets it spring back.</summary>
    public static Tween DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => t.LocalPosition, v => t.LocalPosition = v, static (b, o) => b + o, duration, punch, vibrato,
            elasticity).SetTarget(t);

    /// <summary>Turns the local rotation by <paramref name="punch"/> Euler degrees and lets it spring back.</summary>
    public static Tween DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => t.LocalRotation, v => t.LocalRotation = v, static (b, o) => Turn(b, o), duration, punch,
            vibrato, elasticity).SetTarget(t);

    static Quaternion Turn(Quaternion start, Vector3 euler) => Quaternion.Concatenate(Transform.FromEuler(euler), start);

    /// <summary>Kills every tween targeting this transform.</summary>
    public static int DOKill(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    /// <summary>Kills every tween of this object: on the object itself, its transform or any of its components.</summary>
    public static int DOKill(this GameObject g, bool complete = false) => Tweens.KillAllOf(g, complete);

    // ---- rect transforms ----

    /// <summary>Moves the pivot to an anchored position.</summary>
    public static Tweener<Vector2> DOAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).SetTarget(t);

    /// <summary>Moves the anchored position horizontally only.</summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform t, float end, float duration) =>
        Tweens.To(() => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, end, duration).SetTarget(t);

    /// <summary>Moves the anchored position vertically only.</summary>
    public static Tweener<float> DOAnchorPosY(this RectTransform t, float end, float duration) =>
        Tweens.To(() => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, end, duration).SetTarget(t);

    /// <summary>Resizes through the size delta.</summary>
    public static Tweener<Vector2> DOSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Tweens.To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration).SetTarget(t);
}
