using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;

namespace Varnhold.UI.Classes;

/// <summary>A gem price on a store button, written in red while the gem balance does not reach it.</summary>
public sealed class PriceTag : Component
{
    /// <summary>The price in gems.</summary>
    public int price;

    /// <summary>The text showing the price.</summary>
    public Text _text = null!;

    Action? _refresh;

    protected override void Awake() => _refresh = Refresh;

    protected override void OnEnable()
    {
        UIEventManager.UpdateUIGemEvent += _refresh;
        Refresh();
    }

    protected override void OnDisable() => UIEventManager.UpdateUIGemEvent -= _refresh;

    /// <summary>Writes the price, red when it cannot be paid.</summary>
    public void Refresh() => _text.Content = StorePopup.GemPrice(price, PlayerManager.Gem >= price);
}
