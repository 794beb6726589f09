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
        // The level of the run is stored, not the level of the gift, so 7 is saved although the
        // gift sits at 5.
        Assert.Equal(7, SaveSystem.LoadValue("giftlevel", -1));

        var second = Gift(12);
        Assert.Equal((12, 1, 18), (second.level, second.giftChest, second.giftGem));

        var third = Gift(12);
        Assert.Equal((0, 0), (third.giftChest, third.giftGem));

        // The two paid gifts add up to 12 + 18 gems and 1 + 1 chests; the repeated run at 12 added
        // nothing.
        Assert.Equal(30, PlayerManager.Gem);
        Assert.Equal(2, PlayerManager.WoodChest);
    }

    [Theory]
    // gift level paid before (an old save's "giftlevel"), the runs' final levels | gems and chests paid
    [InlineData(12, new[] { 8, 12 }, 0, 0)]         // a shorter run, then a run back to the best: nothing again
    [InlineData(12, new[] { 3, 8, 20 }, 37, 1)]     // only the gifts above 12 (15 and 20) when a run gets past it
    [InlineData(0, new[] { 12, 4, 7, 12 }, 30, 2)]  // 5 and 10 once, however the runs go up and down
    public void A_gift_is_paid_once_ever_and_a_shorter_run_keeps_the_highest_level_paid(int paidBefore, int[] runs, int gems, int chests)
    {
        if (paidBefore > 0) SaveSystem.SaveValue("giftlevel", paidBefore);
        int highest = paidBefore;
        foreach (int level in runs)
        {
            Gift(level);
            highest = Math.Max(highest, level);
            Assert.Equal(highest, SaveSystem.LoadValue("giftlevel", -1));
        }
        Assert.Equal((gems, chests), (PlayerManager.Gem, PlayerManager.WoodChest));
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
        // One event for each balance shows that the gifts are summed first and stored in a single
        // change.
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
        // The level is saved even when no gift was reached.
        Assert.Equal(level, SaveSystem.LoadValue("giftlevel", -1));
    }
}
