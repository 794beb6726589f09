/*
 * Checks the rules in the setters of the gold, gem and wooden chest balances. A write below zero
 * is refused with a warning and no refresh; any other write is stored and announces the display to
 * redraw. ProfileWorld records the warnings and the refresh events, which each test compares in
 * full. Balance and SetBalance let the same test body run for gold and for gems.
 */
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>Gold and gems refuse a balance below zero with a warning; chests refresh their displays.</summary>
public sealed class CurrencyTests : IDisposable
{
    private readonly ProfileWorld _world = new();

    public void Dispose() => _world.Dispose();

    public enum Currency { Gold, Gem }

    private static int Balance(Currency currency) => currency == Currency.Gold ? PlayerManager.Gold : PlayerManager.Gem;

    private static void SetBalance(Currency currency, int value)
    {
        if (currency == Currency.Gold) PlayerManager.Gold = value;
        else PlayerManager.Gem = value;
    }

    /// <summary>
    /// The last column is the whole warning, its texts joined by bars. The rows with -1 sit just
    /// below the limit.
    /// </summary>
    [Theory]
    [InlineData(Currency.Gold, 5, -5, "Oops|Not Enough gold|Ok")]
    [InlineData(Currency.Gold, 0, -1, "Oops|Not Enough gold|Ok")]
    [InlineData(Currency.Gem, 5, -5, "Oops|Not Enough gems|Ok")]
    [InlineData(Currency.Gem, 30, -1, "Oops|Not Enough gems|Ok")]
    public void Spending_more_than_owned_warns_and_changes_nothing(Currency currency, int owned, int newBalance, string warning)
    {
        SetBalance(currency, owned);
        // Storing the starting balance raises a refresh of its own, which must not count towards
        // the write under test.
        _world.Events.Clear();

        SetBalance(currency, newBalance);

        Assert.Equal([warning], _world.Warnings);
        Assert.Equal(owned, Balance(currency));
        Assert.Empty(_world.Events);
    }

    /// <summary>
    /// The row from 0 to 0 shows that a write refreshes the display even when the balance stays the
    /// same.
    /// </summary>
    [Theory]
    [InlineData(Currency.Gold, 5, 0, "gold")]
    [InlineData(Currency.Gold, 0, 0, "gold")]
    [InlineData(Currency.Gold, 20, 1000, "gold")]
    [InlineData(Currency.Gem, 12, 0, "gem")]
    [InlineData(Currency.Gem, 0, 45, "gem")]
    public void Any_balance_of_zero_or_more_is_stored_and_refreshes_its_display(Currency currency, int owned, int newBalance, string display)
    {
        SetBalance(currency, owned);
        _world.Events.Clear();

        SetBalance(currency, newBalance);

        Assert.Empty(_world.Warnings);
        Assert.Equal(newBalance, Balance(currency));
        Assert.Equal([display], _world.Events);
    }

    [Fact]
    public void A_purchase_is_the_balance_minus_the_price()
    {
        PlayerManager.Gold = 25;
        // Costs 20 with the loaded prices, so 25 becomes 5.
        PlayerManager.Gold -= PlayerManager.BaseDamagePrice(1);
        Assert.Equal(5, PlayerManager.Gold);

        // The second level costs more than the 5 left, so the result would be negative: the setter
        // refuses it and the balance stays.
        PlayerManager.Gold -= PlayerManager.BaseDamagePrice(2);
        Assert.Equal(5, PlayerManager.Gold);
        Assert.Equal(["Oops|Not Enough gold|Ok"], _world.Warnings);
    }

    [Fact]
    public void Changing_the_wooden_chests_refreshes_the_chest_display()
    {
        PlayerManager.WoodChest += 2;
        PlayerManager.WoodChest -= 1;
        Assert.Equal(1, PlayerManager.WoodChest);
        // One refresh for each write, two in all, while the count goes from 0 to 2 and then to 1.
        Assert.Equal(["chest", "chest"], _world.Events);
    }
}
