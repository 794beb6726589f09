using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>A free active-skill slot of the slot row; pressing it explains how to equip a skill.</summary>
public sealed class EmptySlot : Component
{
    /// <summary>The warning's title.</summary>
    public const string InfoTitle = "Info";

    /// <summary>The warning's message.</summary>
    public const string InfoText = "You can activate an ability\nby clicking on it.";

    /// <summary>The warning's button.</summary>
    public const string InfoButton = "Ok";

    /// <summary>Shows how to equip a skill.</summary>
    public Button _button = null!;

    protected override void Awake() => _button.OnClick.AddListener(Click);

    /// <summary>Shows the "Info" warning about equipping.</summary>
    public void Click()
    {
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameEventManager.Warning(InfoTitle, InfoText, InfoButton);
    }
}
