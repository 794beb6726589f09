namespace Varnhold.Utilitys;

/// <summary>One level gift: what a run that reaches <see cref="level"/> pays out the first time.</summary>
public sealed class Gifts : IValidatable
{
    /// <summary>The score (levels completed) at which the gift is due.</summary>
    public int level;

    /// <summary>Wooden chests granted.</summary>
    public int giftChest;

    /// <summary>Gems granted.</summary>
    public int giftGem;

    public void Validate(ContentErrors errors)
    {
        // Gifts are paid for levels above the last one paid, which starts at 0: a gift at 0 is never paid.
        if (level < 1) errors.Add(nameof(level), "must be at least 1");
        errors.NotNegative(nameof(giftChest), giftChest);
        errors.NotNegative(nameof(giftGem), giftGem);
        if (giftChest == 0 && giftGem == 0) errors.Add("gives nothing: set giftChest or giftGem");
    }
}

/// <summary>The level gifts (content/gifts.json), in the order of their levels.</summary>
public sealed class GiftSettings : IValidatable
{
    public List<Gifts> gifts = new();

    public void Validate(ContentErrors errors)
    {
        errors.Each(nameof(gifts), gifts);
        if (gifts is null) return;
        for (int i = 1; i < gifts.Count; i++)
        {
            if (gifts[i] is { } gift && gifts[i - 1] is { } before && gift.level <= before.level)
                errors.At(nameof(gifts), i).Add(nameof(Gifts.level), $"must be above the level of the gift before it ({before.level})");
        }
    }
}
