using System.Collections;
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;

namespace Varnhold.UI.Classes;

/// <summary>
/// On each combo banner: each time the banner is shown it pops in, stays a moment and hides itself
/// again (real time, so a pause does not leave it on screen).
/// </summary>
public sealed class ComboContent : Component
{
    /// <summary>Real seconds a banner stays on screen.</summary>
    public const float DisplaySeconds = 1.6f;

    protected override void OnEnable()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
        StartCoroutine(HideLater());
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        Tweens.Kill(Transform);
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(DisplaySeconds);
        ThisActiveFalse();
    }

    /// <summary>Shows the banner.</summary>
    public void ThisActiveTrue() => GameObject.SetActive(true);

    /// <summary>Hides the banner.</summary>
    public void ThisActiveFalse() => GameObject.SetActive(false);
}
