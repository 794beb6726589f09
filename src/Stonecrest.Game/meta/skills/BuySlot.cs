using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The last item of the slot row while fewer than four slots are owned: pressing it offers one more slot
/// for gems. Its price turns red while the gems do not pay for it.
/// </summary>
public sealed class BuySlot : Component
{
    /// <summary>Opens the slot purchase popup.</summary>
    public Button _button = null!;

    /// <summary>The price label ("&lt;sprite=2&gt; 50").</summary>
    public Text? _priceText;

    protected override void Awake() => _button.OnClick.AddListener(Click);

    protected override void OnEnable()
    {
        UIEventManager.UpdateUIGemEvent += UpdatePrice;
        UpdatePrice();
    }

    protected override void OnDisable() => UIEventManager.UpdateUIGemEvent -= UpdatePrice;

    /// <summary>Shows the slot's price, in red while the gems do not pay for it.</summary>
    public void UpdatePrice()
    {
        if (_priceText is null) return;
        int price = Content.Current.SkillMenu.slotPrice;
        _priceText.Content = PlayerManager.Gem >= price ? "<sprite=2> " + price : "<sprite=2><color=#EB3038> " + price;
    }

    /// <summary>Opens the slot purchase popup.</summary>
    public void Click()
    {
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameEventManager.OnConfirmSlotPanel();
    }
}
