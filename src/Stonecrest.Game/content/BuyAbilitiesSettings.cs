using System.Text.Json.Serialization;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// Gold prices of the colour tiers (content/tiers.json). Entry L is the price of going from tier L to
/// tier L + 1; tiers start at 1, so entry 0 is never asked for, and a list's length is its colour's
/// highest tier.
/// </summary>
public sealed class BuyAbilitiesSettings : IValidatable
{
    /// <summary>How many tiers each colour has: Red opens two more pairs of abilities, Yellow and Blue one more set.</summary>
    public static int TierCount(EnumColors color) => color switch
    {
        EnumColors.Red => 3,
        EnumColors.Yellow => 2,
        EnumColors.Blue => 2,
        _ => 0,
    };

    [JsonRequired] public List<int> redButtonPriceList = new();
    [JsonRequired] public List<int> yellowButtonPriceList = new();
    [JsonRequired] public List<int> blueButtonPriceList = new();

    /// <summary>The price list of a colour (empty for Green).</summary>
    public IReadOnlyList<int> PriceList(EnumColors color) => color switch
    {
        EnumColors.Red => redButtonPriceList,
        EnumColors.Yellow => yellowButtonPriceList,
        EnumColors.Blue => blueButtonPriceList,
        _ => [],
    };

    /// <summary>The price of the tier after <paramref name="tierLevel"/>, or -1 when there is none.</summary>
    public int Price(EnumColors color, int tierLevel)
    {
        var list = PriceList(color);
        return tierLevel >= 0 && tierLevel < list.Count ? list[tierLevel] : -1;
    }

    public void Validate(ContentErrors errors)
    {
        Check(errors, nameof(redButtonPriceList), redButtonPriceList, EnumColors.Red);
        Check(errors, nameof(yellowButtonPriceList), yellowButtonPriceList, EnumColors.Yellow);
        Check(errors, nameof(blueButtonPriceList), blueButtonPriceList, EnumColors.Blue);
    }

    private static void Check(ContentErrors errors, string field, List<int>? list, EnumColors color)
    {
        if (!errors.Present(field, list)) return;
        int tiers = TierCount(color);
        // Too short hides abilities for good; too long sells tiers that open nothing.
        if (list!.Count != tiers)
            errors.Add(field, $"must have {tiers} entries, one per {color.ToString().ToLowerInvariant()} tier (has {list.Count})");
        if (list.Count > 0 && list[0] < 0) errors.At(field, 0).Add("must not be negative");
        for (int i = 1; i < list.Count; i++)
        {
            if (list[i] <= 0) errors.At(field, i).Add("must be greater than 0");
        }
    }
}
