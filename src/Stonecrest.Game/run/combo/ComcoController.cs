using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>Shows the milestone banner of a combo of 15, 30 or 50 kills, with its fanfare.</summary>
public sealed class ComcoController : Component
{
    /// <summary>The banner of a 15-kill combo.</summary>
    public GameObject _pentaPanel = null!;

    /// <summary>The banner of a 30-kill combo.</summary>
    public GameObject _dekaPanel = null!;

    /// <summary>The banner of a 50-kill combo.</summary>
    public GameObject _pentaDekaPanel = null!;

    protected override void OnEnable() => GameEventManager.OnComboPanelEvent += SetActivityObject;

    protected override void OnDisable() => GameEventManager.OnComboPanelEvent -= SetActivityObject;

    /// <summary>Shows the milestone's banner and plays its sound; the banner hides itself after its display.</summary>
    public void SetActivityObject(ComboTypes type)
    {
        switch (type)
        {
            case ComboTypes.pentadeka:
                Show(_pentaPanel, SoundManager.Sound.Achievement1);
                break;
            case ComboTypes.trikonta:
                Show(_dekaPanel, SoundManager.Sound.Achievement2);
                break;
            case ComboTypes.pentakonta:
                Show(_pentaDekaPanel, SoundManager.Sound.Achievement3);
                break;
        }
    }

    static void Show(GameObject banner, SoundManager.Sound sound)
    {
        // A banner still on screen starts its display again.
        if (banner.ActiveSelf) banner.SetActive(false);
        banner.SetActive(true);
        SoundManager.PlaySound(sound, 0.5f);
    }
}
