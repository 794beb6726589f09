using Varnhold.Utilitys;

namespace Varnhold.Game.Managers;

// Level gifts: a run that ends at or beyond a gift's level pays it out, once ever.
public sealed partial class PlayerManager
{
    /// <summary>The level gifts this profile pays.</summary>
    public GiftSettings GiftSettingsSingleton => _giftSettingsSingleton ?? Content.Current.Gifts;

    /// <summary>
    /// Pays the level gifts above the highest level paid so far and at most <paramref name="level"/>,
    /// in gems and wooden chests, and returns the sum. Called once at the end of a run with the run's
    /// final level index. The highest level paid only rises: a shorter run leaves it where it is, so no
    /// gift is ever paid twice.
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
        SaveSystem.SaveValue(SaveKeys.GiftLevel, Math.Max(paidUpTo, level));
        return result;
    }
}
