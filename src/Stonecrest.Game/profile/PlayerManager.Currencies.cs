using Stonecrest.Engine;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// The menu's currencies. Purchases set the balance to balance minus price, so the setters are where a
// purchase the player cannot afford is refused.
public sealed partial class PlayerManager
{
    /// <summary>The warning dialog's title when a balance would go below zero.</summary>
    public const string NotEnoughTitle = "Oops";
    /// <summary>The warning dialog's text when gold would go below zero.</summary>
    public const string NotEnoughGoldText = "Not Enough gold";
    /// <summary>The warning dialog's text when gems would go below zero.</summary>
    public const string NotEnoughGemsText = "Not Enough gems";
    /// <summary>The warning dialog's button.</summary>
    public const string NotEnoughButton = "Ok";

    /// <summary>
    /// The gold balance. A value below zero (and below the balance) is refused with the "Not Enough gold"
    /// warning and changes nothing; any other value is stored and the gold displays refresh.
    /// </summary>
    public static int Gold
    {
        get => CheckedReads.Count(SaveKeys.Gold);
        set
        {
            if (StoreGold(value)) GoldChanged();
        }
    }

    /// <summary>
    /// The one gold-changed signal: the gold displays, the menu's upgrade rows and the tier offers
    /// refresh. A purchase raises it once, after the gold it took and what it bought are both saved.
    /// </summary>
    public static void GoldChanged() => UIEventManager.UpdateUIGold();

    /// <summary>
    /// Takes <paramref name="price"/> gold as one part of a purchase, without the gold-changed signal: the
    /// purchase raises <see cref="GoldChanged"/> once, when everything it changes is saved. False (with the
    /// "Not Enough gold" warning, nothing changed) when the balance is too small.
    /// </summary>
    public static bool TakeGoldForPurchase(int price) => StoreGold(Gold - price);

    // Stores a gold balance, or refuses one below zero with the warning; true when it was stored.
    static bool StoreGold(int value)
    {
        int stored = Gold;
        Log.Info($"Gold: {value}");
        if (!Accepts(value, stored))
        {
            GameEventManager.Warning(NotEnoughTitle, NotEnoughGoldText, NotEnoughButton);
            return false;
        }
        SaveSystem.SaveValue(SaveKeys.Gold, value);
        RunLog.CountGain(value - stored, 0);
        return true;
    }

    /// <summary>
    /// The gem balance. A value below zero (and below the balance) is refused with the "Not Enough gems"
    /// warning and changes nothing; any other value is stored and the gem displays refresh.
    /// </summary>
    public static int Gem
    {
        get => CheckedReads.Count(SaveKeys.Gem);
        set
        {
            int stored = Gem;
            if (!Accepts(value, stored))
            {
                GameEventManager.Warning(NotEnoughTitle, NotEnoughGemsText, NotEnoughButton);
                return;
            }
            SaveSystem.SaveValue(SaveKeys.Gem, value);
            RunLog.CountGain(0, value - stored);
            UIEventManager.UpdateUIGem();
        }
    }

    /// <summary>Unopened wooden chests; a change refreshes the chest displays.</summary>
    public static int WoodChest
    {
        get => CheckedReads.Count(SaveKeys.WoodChest);
        set
        {
            SaveSystem.SaveValue(SaveKeys.WoodChest, value);
            UIEventManager.UpdateUIChest();
        }
    }

    /// <summary>
    /// Spends <paramref name="price"/> gems through <see cref="Gem"/>: true when they were taken, false
    /// when the balance is too small (the player then sees the "Not Enough gems" warning and nothing
    /// changes). A shop hands over its goods only for true.
    /// </summary>
    public static bool TrySpendGem(int price)
    {
        int stored = Gem;
        int value = stored - price;
        Gem = value;
        return Accepts(value, stored);
    }

    /// <summary>
    /// Spends <paramref name="price"/> gold through <see cref="Gold"/>: true when it was taken, false
    /// when the balance is too small (with the "Not Enough gold" warning and no change).
    /// </summary>
    public static bool TrySpendGold(int price)
    {
        int stored = Gold;
        int value = stored - price;
        Gold = value;
        return Accepts(value, stored);
    }

    // A balance may never be pushed below zero (a damaged negative balance already reads as 0).
    static bool Accepts(int value, int stored) => value >= 0 || value >= stored;
}
