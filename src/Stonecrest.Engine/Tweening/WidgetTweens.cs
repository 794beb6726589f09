using System.Numerics;
using Stonecrest.Engine.Rendering;
using Stonecrest.Engine.UI;

namespace Stonecrest.Engine.Tweening;

/// <summary>
/// Tween shortcuts on UI widgets and the camera. Each tween targets its component (so
/// <c>Tweens.Kill(image)</c> or the object's <c>DOKill()</c> stops it) and stops quietly when the
/// component or its object is destroyed.
/// </summary>
public static class WidgetTweens
{
    /// <summary>Fades a graphic's colour alpha (the colour channels stay).</summary>
    public static Tweener<float> DOFade(this Graphic g, float endAlpha, float duration) =>
        Tweens.To(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), endAlpha, duration).SetTarget(g);

    /// <summary>Tints a graphic to a colour (alpha included).</summary>
    public static Tweener<Color> DOColor(this Graphic g, Color end, float duration) =>
        Tweens.To(() => g.Color, c => g.Color = c, end, duration).SetTarget(g);

    /// <summary>Fades a whole group of widgets.</summary>
    public static Tweener<float> DOFade(this CanvasGroup g, float endAlpha, float duration) =>
        Tweens.To(() => g.Alpha, a => g.Alpha = a, endAlpha, duration).SetTarget(g);

    /// <summary>Fills or empties a filled image (0 to 1).</summary>
    public static Tweener<float> DOFillAmount(this Image i, float end, float duration) =>
        Tweens.To(() => i.FillAmount, v => i.FillAmount = v, Math.Clamp(end, 0f, 1f), duration).SetTarget(i);

    /// <summary>Moves a slider's value (its change listeners hear every step).</summary>
    public static Tweener<float> DOValue(this Slider s, float end, float duration) =>
        Tweens.To(() => s.Value, v => s.Value = v, end, duration).SetTarget(s);

    /// <summary>Resizes a layout element's preferred width and height.</summary>
    public static Tweener<Vector2> DOPreferredSize(this LayoutElement e, Vector2 end, float duration) =>
        Tweens.To(() => new Vector2(e.PreferredWidth, e.PreferredHeight), v =>
        {
            e.PreferredWidth = v.X;
            e.PreferredHeight = v.Y;
        }, end, duration).SetTarget(e);

    /// <summary>Resizes only the preferred width, leaving the height to other tweens or code.</summary>
    public static Tweener<float> DOPreferredWidth(this LayoutElement e, float end, float duration) =>
        Tweens.To(() => e.PreferredWidth, v => e.PreferredWidth = v, end, duration).SetTarget(e);

    /// <summary>Resizes only the preferred height.</summary>
    public static Tweener<float> DOPreferredHeight(this LayoutElement e, float end, float duration) =>
        Tweens.To(() => e.PreferredHeight, v => e.PreferredHeight = v, end, duration).SetTarget(e);

    /// <summary>Zooms an orthographic camera (half the view height in world units).</summary>
    public static Tweener<float> DOOrthoSize(this Camera c, float end, float duration) =>
        Tweens.To(() => c.OrthographicSize, v => c.OrthographicSize = v, end, duration).SetTarget(c);

    /// <summary>Shakes the camera's local position, returning it exactly at the end.</summary>
    public static Tween DOShakePosition(this Camera c, float duration, float strength = 3f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        c.Transform.DOShakePosition(duration, strength, vibrato, randomness, fadeOut).SetTarget(c);

    /// <summary>Shakes the camera's local rotation by up to <paramref name="strength"/> degrees.</summary>
    public static Tween DOShakeRotation(this Camera c, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        c.Transform.DOShakeRotation(duration, strength, vibrato, randomness, fadeOut).SetTarget(c);
}
