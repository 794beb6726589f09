/*
 * Checks buying ability levels with stars, the refusals, and the events and bar changes that
 * follow a level. The constructor gives the abilities a first value of 10, three levels and a
 * price of 12, so a stat is 12 at level 0 and grows by 1 per level. Tests get their castle from
 * Castle, which clears the event log, then call LevelUpAbility and compare stars, levels, stats
 * and events. Refusals share one helper that checks the warning's texts.
 */
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Castle;

public class StarPurchaseTests : IDisposable
{
    readonly RunHarness _h = new();

    public StarPurchaseTests() => AbilityTables.SetAll(_h.Content, first: 10, levels: 3, price: 12);

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Builds a castle that is past its first frame and holds the given stars. The stars are
    /// assigned after the step because a starting castle takes its stars from the last checkpoint,
    /// and the log is cleared last so that start-up events don't count.
    /// </summary>
    Player Castle(float stars)
    {
        var castle = RunFixtures.Castle();
        _h.Step();
        castle.stars = stars;
        _h.Events.Clear();
        return castle;
    }

    /// <summary>
    /// The rows sit around the price of 12: 12.5 leaves 0.5, exactly 12 is enough and leaves 0, and
    /// 11.9 is refused and stays whole.
    /// </summary>
    [Theory]
    [InlineData(12.5f, true, 0.5f)]
    [InlineData(12f, true, 0f)]
    [InlineData(11.9f, false, 11.9f)]
    public void A_level_costs_its_price_in_stars_and_is_refused_with_a_warning_when_they_do_not_cover_it(
        float stars, bool bought, float left)
    {
        var castle = Castle(stars);
        Assert.Equal(12, castle.NextLevelAbilityPrice(EnumAbility.Damage));
        Assert.Equal(bought, castle.NextLevelEXPControlAbility(EnumAbility.Damage));

        castle.LevelUpAbility(EnumAbility.Damage, free: false);

        Assert.Equal(left, castle.stars, 4);
        Assert.Equal(bought ? 1 : 0, castle.playerDamageLevel);
        Assert.Equal(bought ? 13f : 12f, castle.damage);
        if (bought)
        {
            Assert.Equal(0, _h.Events.Count("WarningEvent"));
            // Compares the complete list of names in order, so an extra, missing or reordered
            // event fails the test.
            Assert.Equal(new[] { "PlayBuffEffectOnPlayerEvent", "UpdatePriceControlsEvent", "UpdateStarsGUIForPlayedGameEvent" },
                _h.Events.Names());
        }
        else
        {
            AssertInsufficientStarsWarning();
            Assert.Equal(new[] { "WarningEvent" }, _h.Events.Names());
        }
    }

    /// <summary>
    /// Requires exactly one warning in the log, so a test that has already caused events must clear
    /// them before the refused call.
    /// </summary>
    void AssertInsufficientStarsWarning()
    {
        var warning = Assert.Single(_h.Events.Of("WarningEvent"));
        Assert.Equal("Oops", warning.Args[0]);
        // The first gap is a non-breaking space; an ordinary space here would make the comparison
        // fail.
        Assert.Equal("Insufficient\u00A0Experience Stars", warning.Args[1]);
        Assert.Equal("Ok", warning.Args[2]);
    }

    [Fact]
    public void At_the_last_level_the_same_warning_shows_however_many_stars_there_are()
    {
        var castle = Castle(1000f);
        for (int i = 0; i < 3; i++) castle.LevelUpAbility(EnumAbility.Meter, free: false);
        Assert.Equal(3, castle.playerMeterLevel);
        // Past the last level the price is -1. A bare comparison of price and stars would call
        // that affordable, yet the check must say no.
        Assert.Equal(-1, castle.NextLevelAbilityPrice(EnumAbility.Meter));
        Assert.False(castle.NextLevelEXPControlAbility(EnumAbility.Meter));
        Assert.Equal(castle.GetPlayerAbilityValue(EnumAbility.Meter), castle.GetPlayerNextAbilityValue(EnumAbility.Meter));
        _h.Events.Clear();

        castle.LevelUpAbility(EnumAbility.Meter, free: false);

        AssertInsufficientStarsWarning();
        Assert.Equal(3, castle.playerMeterLevel);
        // The three bought levels cost 3 * 12 = 36, and the refused fourth takes nothing.
        Assert.Equal(1000f - 36f, castle.stars);
    }

    [Fact]
    public void A_free_level_costs_nothing_and_one_past_the_end_of_the_table_changes_nothing()
    {
        var castle = Castle(0f);
        for (int i = 0; i < 3; i++) castle.LevelUpAbility(EnumAbility.AttackSpeed, free: true);
        Assert.Equal(3, castle.playerAttackSpeedLevel);
        Assert.Equal(0f, castle.stars);
        Assert.Equal(0, _h.Events.Count("WarningEvent"));
        float speed = castle.speed;
        _h.Events.Clear();

        // A fourth free level has no table entry left. Unlike a paid attempt it raises no warning,
        // and no other event either.
        castle.LevelUpAbility(EnumAbility.AttackSpeed, free: true);

        Assert.Equal(3, castle.playerAttackSpeedLevel);
        Assert.Equal(speed, castle.speed);
        Assert.Empty(_h.Events.All);
    }

    [Fact]
    public void A_health_level_raises_the_maximum_and_the_bar_at_once_but_not_the_current_health()
    {
        var castle = Castle(100f);
        Assert.Equal(12f, castle.health);
        // Health is lowered to 8 and put on the bar first, so that a level which also healed the
        // castle would show up in both places.
        castle.currentHealth = 8f;
        castle.UpdateHealthBar();

        castle.LevelUpAbility(EnumAbility.Health, free: false);

        Assert.Equal(13f, castle.health);
        Assert.Equal(8f, castle.currentHealth);
        Assert.Equal(13f, castle.healthBar!.MaxValue);
        Assert.Equal(8f, castle.healthBar.Value);
    }

    [Fact]
    public void A_mana_level_raises_the_maximum_on_the_bar_but_not_the_current_mana()
    {
        var castle = Castle(100f);
        castle.LevelUpAbility(EnumAbility.Mana, free: false);
        Assert.Equal(13f, castle.mana);
        // Current mana stays at the 12 the castle started with while the maximum becomes 13.
        Assert.Equal(12f, castle.currentMana);
        Assert.Equal(13f, castle.manaBar!.MaxValue);
    }

    [Fact]
    public void A_range_level_announces_the_new_range()
    {
        var castle = Castle(100f);
        castle.LevelUpAbility(EnumAbility.Range, free: false);
        Assert.Equal(13f, castle.range);
        Assert.Equal(13f, _h.Events.Last("SetPlayerRadiusEvent")!.Arg<float>());
    }

    [Fact]
    public void Something_that_is_not_an_ability_has_no_level_no_value_and_no_affordable_price()
    {
        // 1e9 stars exceed even the price of 99999999 reported for an unknown ability, so the
        // refusal can't come from a lack of stars.
        var castle = Castle(1e9f);
        var none = (EnumAbility)99;
        Assert.Equal(99999999, castle.NextLevelAbilityPrice(none));
        Assert.False(castle.NextLevelEXPControlAbility(none));
        Assert.Equal(0f, castle.GetPlayerAbilityLevel(none));
        Assert.Equal(0f, castle.GetPlayerAbilityValue(none));
        Assert.Equal(0f, castle.GetPlayerNextAbilityValue(none));

        castle.LevelUpAbility(none, free: false);
        AssertInsufficientStarsWarning();
        Assert.Equal(1e9f, castle.stars);
    }

    [Fact]
    public void Stars_and_coins_added_in_the_run_refresh_their_counters()
    {
        var castle = Castle(1f);
        // Each counter changes once through an event and once through the property: stars 1 + 2.5
        // - 1 = 2.5, coins 7 + 3 = 10. Both routes must announce the change, hence two refreshes
        // per counter.
        GameEventManager.AddStarsToPlayedGame(2.5f);
        GameEventManager.AddCoinsToPlayedGame(7);
        castle.Coins = castle.Coins + 3;
        castle.Stars = castle.Stars - 1;

        Assert.Equal(2.5f, castle.stars);
        Assert.Equal(10, castle.coins);
        Assert.Equal(2, _h.Events.Count("UpdateStarsGUIForPlayedGameEvent"));
        Assert.Equal(2, _h.Events.Count("UpdateCoinsGUIForPlayedGameEvent"));
    }
}
