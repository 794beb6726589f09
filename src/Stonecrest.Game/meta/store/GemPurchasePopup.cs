using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// A store popup that sells one thing for gems: a card with a title, a sentence, a buy button with the gem
/// price (greyed out, the price in red, while the gems do not reach) and a close button. It opens at most
/// once, holds one pause from opening until it is gone, and is either bought from or closed, never both.
/// </summary>
public abstract class GemPurchasePopup : Component
{
    /// <summary>The card that scales in and out.</summary>
    public RectTransform _popupTransform = null!;

    /// <summary>The dimming image behind the card.</summary>
    public Image _dimed = null!;

    /// <summary>The header's title.</summary>
    public Text _titleText = null!;

    /// <summary>The sentence under the picture.</summary>
    public Text _contentText = null!;

    /// <summary>The main button's label.</summary>
    public Text _buttonText = null!;

    /// <summary>Buys the goods on offer.</summary>
    public Button _buttonBuy = null!;

    /// <summary>Leaves without buying.</summary>
    public Button _buttonClose = null!;

    bool _opened, _done;

    /// <summary>True once the popup has been bought from or started closing.</summary>
    public bool IsDone => _done;

    /// <summary>Marks the popup opened; false when it already was, and the caller then does nothing.</summary>
    protected bool BeginOpen()
    {
        if (_opened) return false;
        _opened = true;
        return true;
    }

    /// <summary>
    /// Shows <paramref name="price"/> on the buy button, wires the buy button to <paramref name="buy"/>
    /// and the close button to <see cref="Close"/>, brings the card in and takes the popup's pause.
    /// </summary>
    protected void ShowOffer(int price, Action buy)
    {
        bool affordable = PlayerManager.Gem >= price;
        _buttonText.Content = StorePopup.GemPrice(price, affordable);
        StorePopup.SetUsable(_buttonBuy, affordable);

        _buttonClose.OnClick.AddListener(Close);
        _buttonBuy.OnClick.AddListener(buy);
        StorePopup.Open(_dimed, _popupTransform);
        GameEventManager.GamePause(true);
    }

    /// <summary>
    /// Takes <paramref name="price"/> gems for a press of the buy button. False, changing nothing, once the
    /// popup is done or before it opened; false too when the gems no longer reach: the profile's warning
    /// says so and the popup closes. True ends the popup, which then hands out the goods and calls
    /// <see cref="Remove"/>.
    /// </summary>
    protected bool TryPay(int price)
    {
        if (_done || !_opened) return false;
        if (!PlayerManager.TrySpendGem(price))
        {
            Close();
            return false;
        }
        _done = true;
        return true;
    }

    /// <summary>After a purchase: gives back the popup's pause and removes it at once.</summary>
    protected void Remove()
    {
        GameEventManager.GamePause(false);
        Destroy(GameObject);
    }

    /// <summary>Fades and shrinks the popup away, then gives back its pause and removes it. Runs once.</summary>
    public void Close()
    {
        if (_done) return;
        _done = true;
        _buttonBuy.Interactable = false;
        _buttonClose.Interactable = false;
        StorePopup.Close(_dimed, _popupTransform, () =>
        {
            if (_opened) GameEventManager.GamePause(false);
            Destroy(GameObject);
        });
    }
}
