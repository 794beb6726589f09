using Stonecrest.Engine;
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
        PopupMotion.Hide(_dimed, _popupTransform);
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
        PopupMotion.Show(_dimed, _popupTransform, 1f, 0.25f * scale, 0.5f * scale);
        GameEventManager.GamePause(true);
    }

    /// <summary>Fades and shrinks the popup away; then gives back its pause, raises the castle and goes. Runs once.</summary>
    public void Close()
    {
        if (IsClosing) return;
        IsClosing = true;
        _button.Interactable = false;
        float scale = Time.TimeScale;
        PopupMotion.Close(_dimed, _popupTransform, () =>
        {
            GameEventManager.GamePause(false);
            GameEventManager.Revive();
            Destroy(GameObject);
        }, 0.1f * scale, 0.1f * scale);
    }
}
