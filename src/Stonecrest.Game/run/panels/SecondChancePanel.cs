using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The free revive of the second-chance skill, shown instead of the revive offer the first time the
/// castle falls in a run that has the skill (the skill itself sets the castle's health). Its one
/// button raises the castle. It holds one pause while open; its close gives that back and the castle
/// gives back the pause of its fall once it stands again.
/// </summary>
public sealed class SecondChancePanel : NoticePanel
{
    /// <summary>The name of the panel's template.</summary>
    public const string TemplateName = "SecondChancePanel";

    protected override void Start()
    {
        _popupTransform.LocalScale = Vector3.Zero;
        _dimed.Color = _dimed.Color.WithAlpha(0f);
        Open();
        _button.OnClick.AddListener(Close);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.SecondChancePanel, 0.5f);
    }

    /// <summary>
    /// Fades the backdrop in and grows the popup, on real time, over times scaled by the game's speed at
    /// this moment (so behind the fallen castle's pause it shows at once); then pauses the run.
    /// </summary>
    public void Open()
    {
        float scale = Time.TimeScale;
        _dimed.DOFade(1f, 0.25f * scale).SetUpdate(true);
        _popupTransform.DOScale(1f, 0.5f * scale).SetEase(Ease.OutBack).SetUpdate(true);
        GameEventManager.GamePause(true);
    }

    /// <summary>Fades and shrinks the popup away; then gives back its pause, raises the castle and goes. Runs once.</summary>
    public void Close()
    {
        if (IsClosing) return;
        IsClosing = true;
        _button.Interactable = false;
        float scale = Time.TimeScale;
        Tweens.Kill(_dimed);
        Tweens.Kill(_popupTransform);
        _dimed.DOFade(0f, 0.1f * scale).SetUpdate(true);
        _popupTransform.DOScale(0f, 0.1f * scale).SetUpdate(true).OnComplete(() =>
        {
            GameEventManager.GamePause(false);
            GameEventManager.Revive();
            Destroy(GameObject);
        });
    }
}
