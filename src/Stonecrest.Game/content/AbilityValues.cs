using System.Numerics;
using System.Text.Json.Serialization;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>
/// The balance table of one ability: its display texts and icon, its value before any level, the bonus it
/// adds at each level and the price of each level. The menu (gold) and the run (stars) read the same
/// price list. The castle's stat is the start value plus the bonus of its menu level plus the bonus of
/// its run level.
/// </summary>
public abstract class AbilityValues : IValidatable
{
    /// <summary>The fewest levels a table may price (levels 1 to 25; level 0 is where every counter starts).</summary>
    public const int MinimumPricedLevels = 25;

    /// <summary>Display name of the ability.</summary>
    public string abilitiesName = "";

    /// <summary>One-line description shown under the name.</summary>
    public string abilitiesInfo = "";

    /// <summary>The icon's name ("ability_" followed by the ability's name).</summary>
    public string icon = "";

    /// <summary>Price of reaching level L at index L; index 0 is never asked for.</summary>
    [JsonRequired] public List<int> pricePerLevel = new();

    /// <summary>The ability this table describes.</summary>
    [JsonRequired] public EnumAbility runFunction;

    /// <summary>The look of the ability's upgrade button: its colour group.</summary>
    [JsonRequired] public EnumColors buttonColor;

    /// <summary>The ability the table's class stands for.</summary>
    [JsonIgnore] public abstract EnumAbility Ability { get; }

    /// <summary>The value before any level bonus, as a float.</summary>
    [JsonIgnore] public abstract float StartValue { get; }

    /// <summary>How many levels the bonus list covers.</summary>
    [JsonIgnore] public abstract int BonusCount { get; }

    /// <summary>The highest level either counter can reach.</summary>
    [JsonIgnore] public int MaxLevel => pricePerLevel.Count - 1;

    /// <summary>The bonus at <paramref name="level"/>, as a float.</summary>
    public abstract float Bonus(int level);

    /// <summary>The price of reaching <paramref name="level"/>, or -1 when the table has no such level.</summary>
    public int Price(int level) => level >= 0 && level < pricePerLevel.Count ? pricePerLevel[level] : -1;

    /// <summary>The castle's value with this menu level and this run level.</summary>
    public float Value(int menuLevel, int runLevel) => StartValue + Bonus(menuLevel) + Bonus(runLevel);

    /// <summary>The JSON name of the bonus list, for problem reports.</summary>
    protected abstract string BonusField { get; }

    /// <summary>Checks the bonus list's own values (present, none negative).</summary>
    protected abstract void ValidateValues(ContentErrors errors);

    // A castle without these would do nothing at all (no damage, no shots, no reach, no life, no skills).
    private static readonly HashSet<EnumAbility> NeedsPositiveStart =
    [
        EnumAbility.Damage, EnumAbility.AttackSpeed, EnumAbility.Range, EnumAbility.Health, EnumAbility.Mana,
        EnumAbility.CriticalMultiplier,
    ];

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(abilitiesName), abilitiesName);
        errors.NotEmpty(nameof(abilitiesInfo), abilitiesInfo);
        errors.NotEmpty(nameof(icon), icon);
        if (runFunction != Ability) errors.Add(nameof(runFunction), $"must be {Ability}, the ability this table is for");
        if (buttonColor != Ability.ColorGroup())
            errors.Add(nameof(buttonColor), $"must be {Ability.ColorGroup()}, the colour group of {Ability}");

        if (NeedsPositiveStart.Contains(Ability)) errors.Positive("firstValue", StartValue);
        else errors.NotNegative("firstValue", StartValue);

        ValidateValues(errors);
        if (!errors.Present(nameof(pricePerLevel), pricePerLevel)) return;

        var prices = errors.At(nameof(pricePerLevel));
        int priced = pricePerLevel.Count - 1;
        if (priced < MinimumPricedLevels)
            prices.Add($"must price at least {MinimumPricedLevels} levels (entries 1 to {MinimumPricedLevels} after the unused entry 0); it prices {Math.Max(priced, 0)}");
        if (pricePerLevel.Count > 0 && pricePerLevel[0] < 0) errors.At(nameof(pricePerLevel), 0).Add("must not be negative");
        for (int i = 1; i < pricePerLevel.Count; i++)
        {
            if (pricePerLevel[i] <= 0) errors.At(nameof(pricePerLevel), i).Add("must be greater than 0");
        }
        if (BonusCount >= 0 && BonusCount < pricePerLevel.Count)
            errors.Add(BonusField, $"must have a bonus for every priced level: {pricePerLevel.Count} entries (levels 0 to {MaxLevel}), it has {BonusCount}");
    }
}

/// <summary>An ability table whose values are of type <typeparamref name="T"/> (float, or int for the gold amounts).</summary>
public abstract class AbilityValues<T> : AbilityValues where T : struct, INumber<T>
{
    /// <summary>The value before any level bonus.</summary>
    [JsonRequired] public T firstValue;

    /// <summary>The bonus list (each class names its own field).</summary>
    [JsonIgnore] public abstract List<T> PerLevel { get; }

    public override float StartValue => float.CreateTruncating(firstValue);

    public override int BonusCount => PerLevel?.Count ?? -1;

    public override float Bonus(int level) => float.CreateTruncating(PerLevel[level]);

    protected override void ValidateValues(ContentErrors errors)
    {
        if (!errors.Present(BonusField, PerLevel)) return;
        for (int i = 0; i < PerLevel.Count; i++)
        {
            if (PerLevel[i] < T.Zero) errors.At(BonusField, i).Add("must not be negative");
        }
    }
}
