using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>Level gifts, with the shipped gifts at levels 5 (12 gems) and 10 (1 chest, 18 gems).</summary>
public sealed class GiftTests : IDisposable
{
    private readonly ProfileWorld _world = new();

    public void Dispose() => _world.Dispose();

    private Gifts Gift(int level) => _world.Profile.GetGift(level);

    [Fact]
    public void A_gift_is_paid_once_when_a_run_first_ends_at_or_past_its_level()
    {
        var first = Gift(7);
        Assert.Equal((7, 1, 12), (first.level, first.giftChest, first.giftGem));
        Assert.Equal(7, SaveSystem.LoadValue("giftlevel", -1));

        var second = Gift(12);
        Assert.Equal((12, 1, 18), (second.level, second.giftChest, second.giftGem));

        var third = Gift(12);
        Assert.Equal((0, 0), (third.giftChest, third.giftGem));

        Assert.Equal(30, PlayerManager.Gem);
        Assert.Equal(2, PlayerManager.WoodChest);
    }

    [Fact]
    public void A_weaker_run_lowers_the_level_paid_up_to_so_a_later_climb_pays_again()
    {
        SaveSystem.SaveValue("giftlevel", 12);

        var weaker = Gift(8);
        Assert.Equal((0, 0), (weaker.giftChest, weaker.giftGem));
        Assert.Equal(8, SaveSystem.LoadValue("giftlevel", -1));

        var again = Gift(12);
        Assert.Equal((1, 18), (again.giftChest, again.giftGem));
    }

    [Fact]
    public void Gifts_reached_at_once_add_up_and_go_through_the_balance_setters()
    {
        PlayerManager.Gem = 4;
        _world.Events.Clear();

        var gift = Gift(20);

        Assert.Equal((3, 12 + 18 + 16 + 21), (gift.giftChest, gift.giftGem));
        Assert.Equal(4 + 67, PlayerManager.Gem);
        Assert.Equal(3, PlayerManager.WoodChest);
        Assert.Equal(["gem", "chest"], _world.Events);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_run_below_the_first_gift_pays_nothing(int level)
    {
        var gift = Gift(level);
        Assert.Equal((level, 0, 0), (gift.level, gift.giftChest, gift.giftGem));
        Assert.Equal(0, PlayerManager.Gem);
        Assert.Equal(level, SaveSystem.LoadValue("giftlevel", -1));
    }
}
