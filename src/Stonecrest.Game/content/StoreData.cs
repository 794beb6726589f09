using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>One gold pack of the store: gold for gems.</summary>
public sealed class GoldPack : IValidatable
{
    /// <summary>The name written on the pack.</summary>
    [JsonRequired] public string name = "";

    /// <summary>The pack's picture.</summary>
    [JsonRequired] public string icon = "";

    /// <summary>Gold the pack adds.</summary>
    [JsonRequired] public int gold;

    /// <summary>Gems the pack costs; the pack shows it and the purchase charges it.</summary>
    [JsonRequired] public int gemPrice;

    /// <summary>Gold bought per gem.</summary>
    [JsonIgnore] public double GoldPerGem => gemPrice > 0 ? (double)gold / gemPrice : 0;

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(name), name);
        ContentIcons.Check(errors, nameof(icon), icon);
        errors.Positive(nameof(gold), gold);
        errors.Positive(nameof(gemPrice), gemPrice);
    }
}

/// <summary>The store's gold packs and the in-run auto-loot offer (content/store.json).</summary>
public sealed class StoreSettings : IValidatable
{
    /// <summary>The gold packs, cheapest first.</summary>
    public List<GoldPack> goldPacks = new();

    /// <summary>Texts of the popup that offers auto-loot for a rewarded video.</summary>
    [JsonRequired] public PanelTexts autoLootPopup = null!;

    public void Validate(ContentErrors errors)
    {
        errors.Each(nameof(goldPacks), goldPacks);
        errors.Child(nameof(autoLootPopup), autoLootPopup);
        if (goldPacks is null) return;
        if (goldPacks.Count == 0) errors.Add(nameof(goldPacks), "must hold at least one pack");

        // A dearer pack that gives less gold for each gem would only ever be a worse buy.
        for (int i = 1; i < goldPacks.Count; i++)
        {
            if (goldPacks[i] is not { gemPrice: > 0 } pack || goldPacks[i - 1] is not { gemPrice: > 0 } before) continue;
            var at = errors.At(nameof(goldPacks), i);
            if (pack.gemPrice <= before.gemPrice)
                at.Add(nameof(GoldPack.gemPrice), $"must be above the price of the pack before it ({before.gemPrice}): packs go cheapest first");
            else if (pack.GoldPerGem < before.GoldPerGem)
                at.Add(nameof(GoldPack.gold), $"gives {pack.GoldPerGem:0.##} gold per gem, less than the cheaper pack before it ({before.GoldPerGem:0.##})");
        }
    }
}
