/*
 * Checks how ability tables become stats, prices and labels. Most tests compare PlayerManager's
 * static lookups with the loaded tables read through Shipped, so the expected values move with the
 * content. Where exact numbers matter, a test edits its own content and calls Rebuild, which swaps
 * the profile world for one configured with it. The label tests pass plain numbers and need no
 * table. Across the lookups a price of -1 means that there is no further level to buy.
 */
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>The ability tables turned into values, prices and labels, with the shipped tables and with small ones.</summary>
public sealed class AbilityLookupTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Rebuild replaces it; Dispose ends whichever world is current.
    /// </summary>
    private ProfileWorld _world = new();

    public void Dispose() => _world.Dispose();

    // The loaded tables: the expected numbers follow the content, so retuning it breaks no test here.
    private static AbilitySettings Shipped => Varnhold.Utilitys.Content.Current.Abilities;

    /// <summary>
    /// The rows cover both counters in use, both at zero, and one of them at zero.
    /// </summary>
    [Theory]
    [InlineData(EnumAbility.Damage, 2, 3)]
    [InlineData(EnumAbility.Damage, 0, 0)]
    [InlineData(EnumAbility.Health, 1, 3)]
    [InlineData(EnumAbility.CriticalChance, 25, 25)]
    [InlineData(EnumAbility.ManaRegeneration, 3, 0)]
    [InlineData(EnumAbility.GoldPerLevel, 4, 7)]
    public void A_stat_is_the_first_value_plus_the_bonus_of_each_counter(EnumAbility ability, int menuLevel, int runLevel)
    {
        var table = Shipped.Get(ability);
        // The bonus is looked up for each counter separately and then added, not looked up once
        // for the sum of the levels. With bonuses 1 to 6, levels 2 and 3 give 3 + 4 = 7, while
        // level 5 alone would give 6.
        float expected = table.StartValue + table.Bonus(menuLevel) + table.Bonus(runLevel);
        Assert.Equal(expected, PlayerManager.AbilityStat(ability, menuLevel, runLevel), 3);
    }

    [Fact]
    public void Each_family_reads_its_own_table_with_its_own_value_type()
    {
        Assert.Equal(Shipped.damage.firstValue, PlayerManager.FirstDamageValue());
        Assert.Equal(Shipped.damage.damagePerLevel[2], PlayerManager.BaseDamageValue(2));
        Assert.Equal(Shipped.health.firstValue, PlayerManager.FirstHealthValue());
        Assert.Equal(Shipped.health.healthPerLevel[2], PlayerManager.BaseHealthValue(2));
        Assert.Equal(Shipped.criticalMultiplier.firstValue, PlayerManager.FirstCriticalMultiplierValue());
        Assert.Equal(Shipped.mana.manaPerLevel[5], PlayerManager.BaseManaValue(5));

        // Declared as int on purpose: a lookup returning float would not compile here, which pins
        // the value type of the gold families.
        int firstGoldPerLevel = PlayerManager.FirstGoldPerLevelValue();
        int goldPerEnemy = PlayerManager.BaseGoldPerEnemyValue(3);
        Assert.Equal(Shipped.goldPerLevel.firstValue, firstGoldPerLevel);
        Assert.Equal(Shipped.goldPerEnemy.goldPerEnemyPerLevel[3], goldPerEnemy);
        // MaxLevel is itself a valid index, so the entry at that level must be readable.
        int last = Shipped.goldPerLevel.MaxLevel;
        Assert.Equal(Shipped.goldPerLevel.goldPerLevelPerLevel[last], PlayerManager.BaseGoldPerLevelValue(last));
    }

    /// <summary>
    /// Supplies one case per ability, so an ability added to the list is covered without touching
    /// the tests.
    /// </summary>
    public static TheoryData<EnumAbility> EveryAbility() => new(EnumAbilityExtensions.All);

    [Theory]
    [MemberData(nameof(EveryAbility))]
    public void A_price_is_the_table_entry_and_minus_one_beyond_it(EnumAbility ability)
    {
        var prices = Shipped.Get(ability).pricePerLevel;
        // The level is the index into the price list. The last valid level is Count - 1; Count
        // itself, levels far beyond it and negative ones all answer -1 and do not throw.
        Assert.Equal(prices[1], PlayerManager.AbilityPrice(ability, 1));
        Assert.Equal(prices[^1], PlayerManager.AbilityPrice(ability, prices.Count - 1));
        Assert.Equal(-1, PlayerManager.AbilityPrice(ability, prices.Count));
        Assert.Equal(-1, PlayerManager.AbilityPrice(ability, prices.Count + 74));
        Assert.Equal(-1, PlayerManager.AbilityPrice(ability, -1));
    }

    [Fact]
    public void The_family_price_lookups_agree_with_the_lookup_by_ability()
    {
        Assert.Equal(Shipped.damage.pricePerLevel[2], PlayerManager.BaseDamagePrice(2));
        Assert.Equal(-1, PlayerManager.BaseDamagePrice(Shipped.damage.pricePerLevel.Count));
        // The per-family lookups must give the same answer as the general one, so callers may use
        // either.
        Assert.Equal(PlayerManager.AbilityPrice(EnumAbility.Mana, 7), PlayerManager.BaseManaPrice(7));
        Assert.Equal(PlayerManager.AbilityPrice(EnumAbility.GoldPerEnemy, 9), PlayerManager.BaseGoldPerEnemyPrice(9));
        Assert.Equal(-1, PlayerManager.BaseGoldChancePerKilledEnemyPrice(Shipped.goldChancePerKilledEnemy.pricePerLevel.Count));
    }

    [Fact]
    public void Critical_chance_alone_answers_minus_one_beyond_its_price_table_and_the_others_keep_their_last_bonus()
    {
        var critical = Shipped.criticalChance;
        // The first level without a price. For critical chance the price list, not the bonus list,
        // decides where the values end.
        int beyond = critical.pricePerLevel.Count;
        Assert.Equal(-1f, PlayerManager.BaseCriticalChanceValue(beyond));
        Assert.Equal(-1f, PlayerManager.AbilityValue(EnumAbility.CriticalChance, beyond));
        // One level lower is still priced, so the real bonus comes back.
        Assert.Equal(critical.criticalChancePerLevel[beyond - 1], PlayerManager.BaseCriticalChanceValue(beyond - 1));

        // A save from before a table was shortened must not break the castle.
        Assert.Equal(Shipped.damage.damagePerLevel[^1], PlayerManager.BaseDamageValue(Shipped.damage.damagePerLevel.Count + 14));
        Assert.Equal(Shipped.goldPerEnemy.goldPerEnemyPerLevel[^1], PlayerManager.BaseGoldPerEnemyValue(Shipped.goldPerEnemy.goldPerEnemyPerLevel.Count + 14));
        // A negative level counts as no bonus, unlike a level that is too high, which keeps the
        // last one.
        Assert.Equal(0f, PlayerManager.BaseDamageValue(-3));
    }

    [Fact]
    public void The_stat_uses_the_stored_counters_from_the_profiles_own_tables()
    {
        var content = ProfileWorld.FreshContent();
        var damage = content.Abilities.damage;
        damage.firstValue = 10f;
        // Small round numbers, so the sums below can be checked by hand; the index is the level,
        // starting at 0.
        damage.damagePerLevel = [1f, 2f, 3f, 4f, 5f, 6f];
        damage.pricePerLevel = [0, 5, 6, 7, 8, 9];
        Rebuild(p => p.Configure(content));

        // Both counters are 0 in a new profile, and level 0 has a bonus of 1 here, so it counts
        // twice: 10 + 1 + 1 = 12.
        Assert.Equal(10f + 2 * 1f, PlayerManager.AbilityStat(EnumAbility.Damage, PlayerManager.BaseDamageLevel, PlayerManager.GameDamageLevel));

        PlayerManager.BaseDamageLevel = 2;
        PlayerManager.GameDamageLevel = 3;
        // Level 2 gives 3 and level 3 gives 4, so 10 + 3 + 4 = 17.
        Assert.Equal(17f, PlayerManager.AbilityStat(EnumAbility.Damage, PlayerManager.BaseDamageLevel, PlayerManager.GameDamageLevel));
        Assert.Equal(9, PlayerManager.BaseDamagePrice(5));
        // The list has six prices, levels 0 to 5, so level 6 is the first without one.
        Assert.Equal(-1, PlayerManager.BaseDamagePrice(6));
    }

    [Fact]
    public void A_single_priced_level_is_full_from_the_start()
    {
        var content = ProfileWorld.FreshContent();
        // A table with only level 0: nothing can be bought, and the ability must show as full
        // without any purchase.
        content.Abilities.range.rangePerLevel = [0f];
        content.Abilities.range.pricePerLevel = [0];
        Rebuild(p => p.Configure(content));

        // The stored level is 0, so this asks for level 1, which is already past the single entry.
        int nextPrice = PlayerManager.BaseRangePrice(PlayerManager.BaseRangeLevel + 1);
        Assert.Equal(-1, nextPrice);
        Assert.True(AbilityLabels.IsFull(nextPrice));
        Assert.Equal("FULL", AbilityLabels.PriceText(nextPrice, AbilityLabels.GoldSprite));
        // The only bonus is 0, so the stat is just the first value.
        Assert.Equal(PlayerManager.FirstRangeValue(), PlayerManager.AbilityStat(EnumAbility.Range, 0, 0));
    }

    /// <summary>
    /// At -1 the currency makes no difference and no sprite is shown. Any other price follows the
    /// sprite tag as plain digits, without a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(-1, AbilityLabels.GoldSprite, "FULL")]
    [InlineData(-1, AbilityLabels.StarSprite, "FULL")]
    [InlineData(20, AbilityLabels.GoldSprite, "<sprite=0> 20")]
    [InlineData(12000, AbilityLabels.StarSprite, "<sprite=1> 12000")]
    public void A_price_label_shows_the_currency_and_price_or_full(int price, int sprite, string expected)
    {
        Assert.Equal(expected, AbilityLabels.PriceText(price, sprite));
    }

    /// <summary>
    /// With a next level both numbers are cut to two decimals without trailing zeros, so 10.004
    /// shows as 10. When full, the current value keeps its digits, as 0.3333 does, and the next
    /// value is ignored.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2f, false, "<color=yellow>1.5</color><color=grey> >> 2</color>")]
    [InlineData(0.3333f, 10.004f, false, "<color=yellow>0.33</color><color=grey> >> 10</color>")]
    [InlineData(417.1f, 0f, true, "<color=yellow>417.1</color>")]
    [InlineData(0.3333f, 0f, true, "<color=yellow>0.3333</color>")]
    public void A_value_label_shows_now_and_next_or_only_now_when_full(float now, float next, bool full, string expected)
    {
        Assert.Equal(expected, AbilityLabels.ValueText(now, next, full));
    }

    [Theory]
    [MemberData(nameof(EveryAbility))]
    public void The_display_facts_come_from_the_abilitys_table(EnumAbility ability)
    {
        var profile = PlayerManager.Instance!;
        var table = Shipped.Get(ability);
        Assert.Equal(table.abilitiesName, profile.GetAbilityName(ability));
        Assert.Equal(table.abilitiesInfo, profile.GetAbilityInfo(ability));
        Assert.Equal($"ability_{ability}", profile.GetAbilityIcon(ability));
        Assert.Equal(ability.ColorGroup(), profile.GetAbilityColor(ability));
        // Equality with the table would also hold for two empty texts, so the name and info are
        // checked for content as well.
        Assert.False(string.IsNullOrEmpty(profile.GetAbilityName(ability)));
        Assert.False(string.IsNullOrEmpty(profile.GetAbilityInfo(ability)));
    }

    /// <summary>
    /// Ends the old world before creating the new one, because both work through the same static
    /// PlayerManager. Anything a test stored before this call should not be relied on afterwards.
    /// </summary>
    private void Rebuild(Action<PlayerManager> configure)
    {
        _world.Dispose();
        _world = new ProfileWorld(configure);
    }
}
