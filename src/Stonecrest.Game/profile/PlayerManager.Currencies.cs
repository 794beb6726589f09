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
        get => SaveSystem.LoadValue(SaveKeys.Gold, 0);
        set
        {
            int stored = SaveSystem.LoadValue(SaveKeys.Gold, 0);
            Log.Info($"Gold: {value}");
            if (value < 0 && value < stored)
            {
                GameEventManager.Warning(NotEnoughTitle, NotEnoughGoldText, NotEnoughButton);
                return;
            }
            SaveSystem.SaveValue(SaveKeys.Gold, value);
            UIEventManager.UpdateUIGold();
        }
    }

    /// <summary>
    /// The gem balance. A value below zero (and below the balance) is refused with the "Not Enough gems"
    /// warning and changes nothing; any other value is stored and the gem displays refresh.
    /// </summary>
    public static int Gem
    {
        get => SaveSystem.LoadValue(SaveKeys.Gem, 0);
        set
        {
            int stored = SaveSystem.LoadValue(SaveKeys.Gem, 0);
            if (value < 0 && value < stored)
            {
                GameEventManager.Warning(NotEnoughTitle, NotEnoughGemsText, NotEnoughButton);
                return;
            }
            SaveSystem.SaveValue(SaveKeys.Gem, value);
            UIEventManager.UpdateUIGem();
        }
    }

    /// <summary>Unopened wooden chests; a change refreshes the chest displays.</summary>
    public static int WoodChest
    {
        get => SaveSystem.LoadValue(SaveKeys.WoodChest, 0);
        set
        {
            SaveSystem.SaveValue(SaveKeys.WoodChest, value);
            UIEventManager.UpdateUIChest();
        }
    }
}
