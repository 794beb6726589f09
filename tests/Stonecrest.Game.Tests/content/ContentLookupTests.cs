/*
 * Checks how the content classes answer lookups: ability values and prices, tier prices, colour
 * groups, level scaling and the loaded content as a whole. Most tests build small settings objects
 * in code, so their numbers do not depend on the JSON files. Only the last test loads the shipped
 * folder and publishes the result through Content.Current.
 */
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using ContentData = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.Content;

public class ContentLookupTests
{
    [Fact]
    public void Ability_values_add_both_levels_to_the_start_and_prices_end_with_minus_one()
    {
        var damage = new DamageValues
        {
            firstValue = 10,
            damagePerLevel = [1, 2, 3, 4, 5, 6],
            pricePerLevel = [0, 10, 20, 30, 40, 50],
        };
        var gold = new GoldPerEnemyValues { firstValue = 3, goldPerEnemyPerLevel = [0, 2], pricePerLevel = [0] };

        // The two levels index the bonus list separately: 10 + 3 (entry 2) + 4 (entry 3) = 17.
        Assert.Equal(17f, damage.Value(menuLevel: 2, runLevel: 3));
        Assert.Equal(12f, damage.Value(0, 0)); // level 0's bonus counts once per counter
        Assert.Equal(5, damage.MaxLevel);
        Assert.Equal(50, damage.Price(5));
        Assert.Equal(-1, damage.Price(6));
        // A level outside the price list, on either side, gives -1 and does not throw.
        Assert.Equal(-1, damage.Price(-1));
        Assert.Equal(5f, gold.Value(1, 0));
        Assert.Equal(-1, gold.Price(1)); // one entry: never raised
    }

    [Fact]
    public void Tier_prices_are_asked_at_the_current_tier_and_end_with_minus_one()
    {
        var tiers = new BuyAbilitiesSettings { redButtonPriceList = [0, 100, 900], yellowButtonPriceList = [0, 300], blueButtonPriceList = [0, 200] };

        Assert.Equal(100, tiers.Price(EnumColors.Red, 1));
        // The tier is the index into its colour's list, so tier 2 reads 900 and tier 3 is past the
        // end. Green has no list here and gives -1 even at tier 0.
        Assert.Equal(900, tiers.Price(EnumColors.Red, 2));
        Assert.Equal(-1, tiers.Price(EnumColors.Red, 3));
        Assert.Equal(-1, tiers.Price(EnumColors.Yellow, 2));
        Assert.Equal(-1, tiers.Price(EnumColors.Green, 0));
    }

    [Fact]
    public void Each_ability_belongs_to_its_colour_group()
    {
        Assert.Equal(
            [EnumColors.Red, EnumColors.Red, EnumColors.Red, EnumColors.Red, EnumColors.Red, EnumColors.Red,
             EnumColors.Yellow, EnumColors.Yellow, EnumColors.Yellow, EnumColors.Yellow, EnumColors.Yellow,
             EnumColors.Blue, EnumColors.Blue, EnumColors.Blue, EnumColors.Blue],
            EnumAbilityExtensions.All.Select(a => a.ColorGroup()));
        // The expected list has fifteen entries, for values 0 to 14, so 15 is the first number
        // without a group.
        Assert.Throws<ArgumentOutOfRangeException>(() => ((EnumAbility)15).ColorGroup());
    }

    [Fact]
    public void Levels_scale_the_templates_they_spawn()
    {
        var level = new LevelData { enemyHealthScale = 2, enemyDamageScale = 3, enemyRewardScale = 0.5f };
        var wolf = new EnemyTemplate { health = 30, damage = new MinMax(4, 6), coins = new MinMax(2, 4), stars = new MinMax(10, 20) };

        Assert.Equal(60f, level.HealthOf(wolf));
        Assert.Equal((12f, 18f), (level.DamageOf(wolf).min, level.DamageOf(wolf).max));
        // One reward scale covers both coins and stars: 2 to 4 coins at 0.5 become 1 to 2.
        Assert.Equal((1f, 2f), (level.CoinsOf(wolf).min, level.CoinsOf(wolf).max));
        Assert.Equal((5f, 10f), (level.StarsOf(wolf).min, level.StarsOf(wolf).max));
        Assert.Equal(30f, wolf.health); // the template itself is left alone
    }

    // The loaded content (and every other piece of game state) belongs to a world.
    readonly World _world = new();

    [Fact]
    public void Current_holds_what_was_loaded_and_templates_are_found_by_name()
    {
        var loaded = ContentData.LoadAll(ContentFolder.Shipped);
        // xUnit makes a new instance of the class for each test, so _world has been created by the
        // time Current is set.
        ContentData.Current = loaded;

        Assert.True(ContentData.IsLoaded);
        Assert.Same(loaded, ContentData.Current);
        Assert.Same(loaded.Enemies.Get("Wolf"), ContentData.Current.Enemies.Get("Wolf"));
        Assert.Throws<KeyNotFoundException>(() => loaded.Enemies.Get("Nobody"));
    }
}
