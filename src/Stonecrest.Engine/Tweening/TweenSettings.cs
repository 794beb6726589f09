namespace Stonecrest.Engine.Tweening;

/// <summary>
/// Chained settings of a tween, set when it is created (before its first frame): each returns the
/// same tween, typed as it was, e.g. <c>t.DOScale(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo).SetUpdate(true)</c>.
/// </summary>
public static class TweenSettings
{
    /// <summary>Shapes the progress with one of the standard eases.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.SetEaseCore(ease);
        return tween;
    }

    /// <summary>Shapes the progress with a custom curve from [0, 1] to eased progress (0 at 0, 1 at 1).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.SetCurveCore(curve);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever) in the given way.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.SetLoopsCore(loops, loopType);
        return tween;
    }

    /// <summary>Waits this many seconds (on the tween's clock) before starting.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>With true the tween runs on real time: it ignores the time scale and plays while the game is paused.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.SetRealTimeCore(realTime);
        return tween;
    }

    /// <summary>Names the object the tween belongs to; the tween stops quietly once that object is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.SetTargetCore(target);
        return tween;
    }

    /// <summary>Ties the tween's life to an object: it stops quietly, without callbacks, when the object is destroyed.</summary>
    public static T SetLink<T>(this T tween, GameObject gameObject) where T : Tween
    {
        tween.SetLinkCore(gameObject);
        return tween;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.SetRelativeCore(relative);
        return tween;
    }

    /// <summary>Plays backwards: from the given end value to the current value, which it shows at once.</summary>
    public static T From<T>(this T tween) where T : Tween
    {
        tween.FromCore();
        return tween;
    }

    /// <summary>Plays from <paramref name="from"/> to the end value; with <paramref name="setNow"/> shows <paramref name="from"/> at once.</summary>
    public static Tweener<TValue> From<TValue>(this Tweener<TValue> tween, TValue from, bool setNow = true)
        where TValue : struct
    {
        tween.FromValueCore(from, setNow);
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (not when killed, unless killed with complete).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnComplete(callback);
        return tween;
    }

    /// <summary>Called every frame the tween changes its value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnUpdate(callback);
        return tween;
    }

    /// <summary>Called when the tween ends, by completion or by a kill (not when its object was destroyed).</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnKill(callback);
        return tween;
    }
}
