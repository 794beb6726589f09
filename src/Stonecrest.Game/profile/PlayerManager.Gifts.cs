using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// Level gifts: a run that ends at or beyond a gift's level pays it out, once per climb past it.
public sealed partial class PlayerManager
{
    /// <summary>The level gifts this profile pays.</summary>
    public GiftSettings GiftSettingsSingleton => _giftSettingsSingleton ?? Content.Current.Gifts;

    /// <summary>
    /// Pays the level gifts above the level paid up to last time and at most <paramref name="level"/>,
    /// in gems and wooden chests, remembers <paramref name="level"/> as paid up to, and returns the sum.
    /// Called once at the end of a run with the run's final level index. The level paid up to follows the
    /// last run even when it is lower, so a later climb past a gift pays it again.
    /// </summary>
    public Gifts GetGift(int level) => SaveSystem.Batch(() => PayGifts(level));

    private Gifts PayGifts(int level)
    {
        var result = new Gifts { level = level, giftChest = 0, giftGem = 0 };
        int paidUpTo = CheckedReads.Count(SaveKeys.GiftLevel);
        foreach (var gift in GiftSettingsSingleton.gifts)
        {
            if (gift.level > paidUpTo && gift.level <= level)
            {
                result.giftChest += gift.giftChest;
                result.giftGem += gift.giftGem;
            }
        }
        Gem += result.giftGem;
        WoodChest += result.giftChest;
        SaveSystem.SaveValue(SaveKeys.GiftLevel, level);
        return result;
    }
}
