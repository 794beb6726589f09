using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>The last item of the slot row while fewer than four slots are owned: pressing it offers one more slot for gems.</summary>
public sealed class BuySlot : Component
{
    /// <summary>Opens the slot purchase popup.</summary>
    public Button _button = null!;

    /// <summary>The price label ("&lt;sprite=2&gt; 50").</summary>
    public Text? _priceText;

    protected override void Awake()
    {
        _button.OnClick.AddListener(Click);
        if (_priceText is not null) _priceText.Content = "<sprite=2> " + Content.Current.SkillMenu.slotPrice;
    }

    /// <summary>Opens the slot purchase popup.</summary>
    public void Click()
    {
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameEventManager.OnConfirmSlotPanel();
    }
}
