using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>The store's chest buttons: each asks for the purchase popup of its chest.</summary>
public sealed class ConfirmPurchaseButton : Component
{
    /// <summary>Opens the wooden chest's purchase popup.</summary>
    public void ConfirmWoodenChest() => Confirm(ChestType.wooden);

    /// <summary>Opens the unique chest's purchase popup.</summary>
    public void ConfirmUniqueChest() => Confirm(ChestType.unique);

    static void Confirm(ChestType chest)
    {
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameEventManager.OnConfirmChestPanel(chest);
    }
}
