using System.Numerics;

namespace Stonecrest.Engine.Tweening;

/// <summary>Creates and controls tweens in the current world.</summary>
public static class Tweens
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Ease DefaultEase = Ease.OutQuad;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>The ease of a tween that is given none.</summary>
    public static Ease DefaultEase { get => Ctx.DefaultEase; set => Ctx.DefaultEase = value; }

    static TweenSystem System => TweenSystem.Of(World.Current);

    /// <summary>Tweens a float read by <paramref name="get"/> and written by <paramref name="set"/> to <paramref name="end"/>.</summary>
    public static Tweener<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(System, get, set, end, duration);

    /// <summary>Tweens a 2D vector.</summary>
    public static Tweener<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new(System, get, set, end, duration);

    /// <summary>Tweens a 3D vector.</summary>
    public static Tweener<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new(System, get, set, end, duration);

    /// <summary>Tweens a colour, channel by channel.</summary>
    public static Tweener<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(System, get, set, end, duration);

    /// <summary>Tweens a rotation the shortest way round.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new(System, get, set, end, duration);

    /// <summary>Shakes a value around where it is when the tween starts, returning there at the end.</summary>
    internal static Tween Shake<T>(Func<T> get, Action<T> set, Func<T, Vector3, T> combine, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut) where T : struct
    {
        var system = System;
        var points = Vibration.Shake(system.Random, duration, strength, vibrato, randomness, fadeOut);
        return new OffsetTween<T>(system, get, set, combine, points, duration);
    }

    /// <summary>Punches a value towards an offset and lets it swing back to where it was.</summary>
    internal static Tween Punch<T>(Func<T> get, Action<T> set, Func<T, Vector3, T> combine, float duration,
        Vector3 punch, int vibrato, float elasticity) where T : struct =>
        new OffsetTween<T>(System, get, set, combine, Vibration.Punch(duration, punch, vibrato, elasticity), duration);

    /// <summary>An empty sequence to append tweens, intervals and callbacks to.</summary>
    public static Sequence Sequence() => new(System);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (game time unless <paramref name="realTime"/>).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool realTime = false)
    {
        var s = new Sequence(System).AppendInterval(delay).AppendCallback(callback);
        s.SetUpdate(realTime);
        return s;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many were running.</summary>
    public static int Kill(object target, bool complete = false) => System.Kill(target, complete, wholeObject: false);

    /// <summary>Kills every tween of an object: those targeting it, its transform or any of its components.</summary>
    public static int KillAllOf(GameObject gameObject, bool complete = false) =>
        System.Kill(gameObject, complete, wholeObject: true);

    /// <summary>Kills every tween of the current world.</summary>
    public static void KillAll(bool complete = false) => System.KillAll(complete);

    /// <summary>True while a tween of <paramref name="target"/> is active.</summary>
    public static bool IsTweening(object target) => System.IsTweening(target);
}
