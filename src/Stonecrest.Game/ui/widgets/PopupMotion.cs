using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// How popups come and go, on real time so they move while the game is paused: the backdrop fades in
/// as the card grows from nothing with a little overshoot, and on closing the backdrop fades out as the
/// card shrinks away. Each popup passes its own timings.
/// </summary>
public static class PopupMotion
{
    /// <summary>The usual backdrop fade-in, in seconds.</summary>
    public const float FadeIn = 0.1f;
    /// <summary>The usual card growth, in seconds.</summary>
    public const float GrowIn = 0.25f;
    /// <summary>The usual fade-out and shrink, in seconds.</summary>
    public const float Out = 0.1f;

    /// <summary>Makes the backdrop transparent and the card nothing, ready to open.</summary>
    public static void Hide(Image dimed, RectTransform popup)
    {
        dimed.Color = dimed.Color.WithAlpha(0f);
        popup.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// From hidden, fades the backdrop in to <paramref name="alpha"/> over <paramref name="fade"/> seconds
    /// and grows the card to full size over <paramref name="grow"/> seconds.
    /// </summary>
    public static void Open(Image dimed, RectTransform popup, float alpha = 1f, float fade = FadeIn, float grow = GrowIn)
    {
        Hide(dimed, popup);
        Show(dimed, popup, alpha, fade, grow);
    }

    /// <summary>
    /// From wherever they are now, fades the backdrop to <paramref name="alpha"/> over <paramref name="fade"/>
    /// seconds and grows the card to full size over <paramref name="grow"/> seconds.
    /// </summary>
    public static void Show(Image dimed, RectTransform popup, float alpha = 1f, float fade = FadeIn, float grow = GrowIn)
    {
        dimed.DOFade(alpha, fade).SetUpdate(true);
        popup.DOScale(1f, grow).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>
    /// Stops any motion still running, fades the backdrop out over <paramref name="fade"/> seconds and
    /// shrinks the card over <paramref name="shrink"/> seconds; <paramref name="done"/> runs when the card's
    /// shrinking ends, or the backdrop's fade when <paramref name="afterFade"/> (with a zero time, on the
    /// tweens' next step).
    /// </summary>
    public static void Close(Image dimed, RectTransform popup, Action done, float fade = Out, float shrink = Out,
        bool afterFade = false)
    {
        ArgumentNullException.ThrowIfNull(done);
        Tweens.Kill(dimed);
        Tweens.Kill(popup);
        var fadeTween = dimed.DOFade(0f, fade).SetUpdate(true);
        var scaleTween = popup.DOScale(0f, shrink).SetUpdate(true);
        if (afterFade) fadeTween.OnComplete(done);
        else scaleTween.OnComplete(done);
    }

    /// <summary>
    /// Closes like <see cref="Close"/>, then gives back the one pause the popup held and removes
    /// <paramref name="root"/>.
    /// </summary>
    public static void CloseAndRemove(Image dimed, RectTransform popup, GameObject root, float fade = Out, float shrink = Out,
        bool afterFade = false) =>
        Close(dimed, popup, () =>
        {
            GameEventManager.GamePause(false);
            EngineObject.Destroy(root);
        }, fade, shrink, afterFade);
}
