using System.Collections;
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The popup after a boss kill: the checkpoint is stored and the next run starts from here. It comes a
/// game second after the kill, holds one pause while open, and its button leads to the level-up panel
/// (and switches the boss screen effect off).
/// </summary>
public sealed class CheckpointPanel : NoticePanel
{
    /// <summary>The name of the panel's template.</summary>
    public const string TemplateName = "CheckpointPanel";

    /// <summary>Game seconds between the boss's death and the popup.</summary>
    public const float OpenDelay = 1f;

    protected override void Start() => StartCoroutine(IEStart());

    /// <summary>The timed start: the sound, the hidden popup, a game second, then the opening and the button.</summary>
    public IEnumerator IEStart()
    {
        SoundManager.PlaySoundOneShot(SoundManager.Sound.CheckpointPanel, 0.5f);
        PopupMotion.Hide(_dimed, _popupTransform);
        yield return new WaitForSeconds(OpenDelay);
        Open();
        _button.OnClick.AddListener(Close);
    }

    /// <summary>Fades the backdrop in, grows the popup on real time and pauses the run.</summary>
    public void Open()
    {
        PopupMotion.Show(_dimed, _popupTransform, 1f, 0.25f, 0.5f);
        GameEventManager.GamePause(true);
    }

    /// <summary>Fades and shrinks the popup away; then gives back its pause, opens the level-up panel, ends the boss effect and goes. Runs once.</summary>
    public void Close()
    {
        if (IsClosing) return;
        IsClosing = true;
        _button.Interactable = false;
        PopupMotion.Close(_dimed, _popupTransform, () =>
        {
            GameEventManager.GamePause(false);
            GameEventManager.OnNextLevelPanel(true);
            GameEventManager.OnVolumeBossController(false);
            Destroy(GameObject);
        }, 0.1f, 0.1f);
    }
}
