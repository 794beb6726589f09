using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// The colour tiers: how many tiers of each ability group are unlocked, and the gold price of the next.
public sealed partial class PlayerManager
{
    /// <summary>Unlocked tiers of the red (attack) group; a fresh profile has 1.</summary>
    public static int AbilitiesLevelRed
    {
        get => TierCount(SaveKeys.AbilitiesLevelRed);
        set => SaveSystem.SaveValue(SaveKeys.AbilitiesLevelRed, value);
    }

    /// <summary>Unlocked tiers of the yellow (multiplier) group; a fresh profile has 1.</summary>
    public static int AbilitiesLevelYellow
    {
        get => TierCount(SaveKeys.AbilitiesLevelYellow);
        set => SaveSystem.SaveValue(SaveKeys.AbilitiesLevelYellow, value);
    }

    /// <summary>Unlocked tiers of the blue (defence) group; a fresh profile has 1.</summary>
    public static int AbilitiesLevelBlue
    {
        get => TierCount(SaveKeys.AbilitiesLevelBlue);
        set => SaveSystem.SaveValue(SaveKeys.AbilitiesLevelBlue, value);
    }

    /// <summary>The unlocked tiers of a colour group; 0 for Green, which has no abilities.</summary>
    public static int GetAbilitiesLevel(EnumColors color) => color switch
    {
        EnumColors.Red => AbilitiesLevelRed,
        EnumColors.Yellow => AbilitiesLevelYellow,
        EnumColors.Blue => AbilitiesLevelBlue,
        _ => 0,
    };

    /// <summary>Stores the unlocked tiers of a colour group; Green has none and is ignored.</summary>
    public static void SetAbilitiesLevel(EnumColors color, int tiers)
    {
        switch (color)
        {
            case EnumColors.Red: AbilitiesLevelRed = tiers; break;
            case EnumColors.Yellow: AbilitiesLevelYellow = tiers; break;
            case EnumColors.Blue: AbilitiesLevelBlue = tiers; break;
        }
    }

    /// <summary>
    /// The gold price of a colour group's next tier: its price list's entry at the group's current tier
    /// count, or -1 when the group is at its last tier (and always for Green).
    /// </summary>
    public static int GetTierPrice(EnumColors color) => TierTable.Price(color, GetAbilitiesLevel(color));

    /// <summary>The colour-tier price lists this profile reads.</summary>
    public BuyAbilitiesSettings BuyAbilitiesSettingsSingleton => _buyAbilitiesSettingsSingleton ?? Content.Current.Tiers;

    // A tier count past the price list simply has no next tier to buy; only a negative one is damaged.
    private static int TierCount(string key) => CheckedReads.Count(key, SaveKeys.AbilitiesLevelDefault);
}
