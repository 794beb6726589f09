using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>A gold pack's button in the store: a press asks for the pack's purchase popup.</summary>
public sealed class BuyGold : Component
{
    /// <summary>The pack's picture.</summary>
    public Image _sprite = null!;

    /// <summary>Gold in the pack.</summary>
    public int _amount;

    /// <summary>The pack's shown price.</summary>
    public Text? priceText;

    /// <summary>The pack's shown name.</summary>
    public Text? nameText;

    Button? _button;
    Action? _buy;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _buy = Buy;
    }

    protected override void OnEnable() => _button?.OnClick.AddListener(_buy!);

    protected override void OnDisable() => _button?.OnClick.RemoveListener(_buy!);

    /// <summary>Opens the purchase popup for this pack.</summary>
    public void Buy()
    {
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameEventManager.OnComfirmGoldPanel(_sprite, _amount);
    }
}
