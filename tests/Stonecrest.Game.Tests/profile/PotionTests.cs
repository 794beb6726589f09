using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>Potion counts change as asked, never go below zero, and every change is announced.</summary>
public sealed class PotionTests : IDisposable
{
    private readonly ProfileWorld _world = new();

    public void Dispose() => _world.Dispose();

    public enum Change { Add, Set, Remove }

    /// <summary>
    /// Removing 5 from 3 stops at 0 instead of reaching -2. Removing 1 from 0 changes nothing but
    /// must still raise the event.
    /// </summary>
    [Theory]
    [InlineData(true, Change.Add, 3, 2, 5)]
    [InlineData(true, Change.Set, 3, 9, 9)]
    [InlineData(true, Change.Remove, 3, 1, 2)]
    [InlineData(true, Change.Remove, 3, 5, 0)]
    [InlineData(false, Change.Add, 0, 1, 1)]
    [InlineData(false, Change.Set, 3, 0, 0)]
    [InlineData(false, Change.Remove, 3, 3, 0)]
    [InlineData(false, Change.Remove, 3, 5, 0)]
    [InlineData(false, Change.Remove, 0, 1, 0)]
    public void A_change_stores_the_new_count_and_raises_its_potion_event(bool health, Change change, int owned, int count, int expected)
    {
        // A fresh profile already owns potions, so the starting count is set explicitly. That
        // raises an event as well, which is why the list is cleared before the change under test.
        if (health) PlayerManager.SetHealthPotion(owned);
        else PlayerManager.SetManaPotion(owned);
        _world.Events.Clear();

        switch (change, health)
        {
            case (Change.Add, true): PlayerManager.AddHealthPotion(count); break;
            case (Change.Set, true): PlayerManager.SetHealthPotion(count); break;
            case (Change.Remove, true): PlayerManager.RemoveHealthPotion(count); break;
            case (Change.Add, false): PlayerManager.AddManaPotion(count); break;
            case (Change.Set, false): PlayerManager.SetManaPotion(count); break;
            case (Change.Remove, false): PlayerManager.RemoveManaPotion(count); break;
        }

        Assert.Equal(expected, health ? PlayerManager.GetHealthPotionCount() : PlayerManager.GetManaPotionCount());
        // The whole list is compared, so a second event or one of the other kind also fails.
        Assert.Equal([health ? "health potion" : "mana potion"], _world.Events);
    }

    [Fact]
    public void A_fresh_profile_owns_three_of_each_and_the_other_kind_is_untouched()
    {
        Assert.Equal(3, PlayerManager.GetHealthPotionCount());
        Assert.Equal(3, PlayerManager.GetManaPotionCount());

        // The two kinds move in opposite directions, 3 - 5 held at 0 and 3 + 1 = 4, so counts
        // stored under a shared key would show.
        PlayerManager.RemoveManaPotion(5);
        PlayerManager.AddHealthPotion(1);

        Assert.Equal(4, PlayerManager.GetHealthPotionCount());
        Assert.Equal(0, PlayerManager.GetManaPotionCount());
    }
}
