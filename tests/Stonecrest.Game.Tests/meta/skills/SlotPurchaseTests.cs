/*
 * Follows a slot purchase from the buy item in the slot row through the confirmation popup to the
 * gems, the slot count, the rebuilt row and the pause counter. Gems and slots are set before the
 * page opens, then OpenOffer presses the buy item and returns the popup. An open offer holds one
 * pause, which has to be given back once it is gone. The other tests cover the ways a purchase
 * fails: too few gems, no slot left, or the offer closed.
 */
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Meta.Skills;

/// <summary>Buying active-skill slots with gems from the buy-slot item, up to four.</summary>
public sealed class SlotPurchaseTests : IDisposable
{
    readonly SkillsMenu _menu = new();

    public void Dispose() => _menu.Dispose();

    SlotConfirmPurchase OpenOffer()
    {
        _menu.Run.Press(SkillItemTemplates.BuySlotName);
        _menu.Run.Step();
        // Popups lists the oldest first, so Last is the offer just opened even when another one is
        // still up.
        return _menu.Popups<SlotConfirmPurchase>().Last();
    }

    /// <summary>
    /// Each case pays the price of 50: 50 leaves 0, 120 leaves 70 and 51 leaves 1. Buying the
    /// fourth slot also removes the buy item, so that row holds four empty slots and nothing else.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 0, 2, new[] { "EmptySlot", "EmptySlot", "BuySlot" })]
    [InlineData(120, 2, 70, 3, new[] { "EmptySlot", "EmptySlot", "EmptySlot", "BuySlot" })]
    [InlineData(51, 3, 1, 4, new[] { "EmptySlot", "EmptySlot", "EmptySlot", "EmptySlot" })]
    public void A_slot_bought_with_enough_gems_shows_up_in_the_slot_row(int gems, int slots, int gemsLeft, int slotsAfter,
        string[] row)
    {
        PlayerManager.Gem = gems;
        _menu.Slots(slots).Open();
        // Compared as a difference below, so the test does not depend on the count it starts from.
        int purchasesBefore = MenuPurchases.CountOf(MenuPurchases.Slot);
        var offer = OpenOffer();
        Assert.Equal("<sprite=2> 50", offer._buttonText.Content);
        Assert.Equal(1, _menu.Pause.PauseCount);

        _menu.Run.Press(SlotConfirmPurchaseTemplate.BuyButtonName);
        _menu.Run.Step();

        Assert.Equal(gemsLeft, PlayerManager.Gem);
        Assert.Equal(slotsAfter, _menu.Profile.GetActiveSkillSlotNumber());
        Assert.Equal(row, _menu.RowNames());
        Assert.True(offer.GameObject.IsDestroyed);
        Assert.Equal(0, _menu.Pause.PauseCount);
        Assert.Equal(purchasesBefore + 1, MenuPurchases.CountOf(MenuPurchases.Slot));
        Assert.Single(SkillsMenu.Analytics(), "Game_Purchase|Slot|1");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(49)]
    public void Without_enough_gems_the_price_is_red_and_no_slot_is_given(int gems)
    {
        PlayerManager.Gem = gems;
        _menu.Open();
        var offer = OpenOffer();

        Assert.Equal("<sprite=2><color=#EB3038> 50", offer._buttonText.Content);
        Assert.False(offer._buttonBuy.IsInteractable());
        // Goes past the disabled button, so Buy itself must check the gems. At 49 the player is
        // one gem short.
        offer.Buy();
        _menu.Run.Step();

        Assert.Equal(gems, PlayerManager.Gem);
        Assert.Equal(1, _menu.Profile.GetActiveSkillSlotNumber());
        Assert.Equal(["EmptySlot", "BuySlot"], _menu.RowNames());
        Assert.False(offer.IsDone);
        var warning = Assert.Single(_menu.Popups<WarningPanel>());
        Assert.Equal(PlayerManager.NotEnoughGemsText, warning._contentText.Content);
        // One pause belongs to the offer, which is still not done, and one to the warning.
        Assert.Equal(2, _menu.Pause.PauseCount);
    }

    [Fact]
    public void With_four_slots_there_is_nothing_to_buy_and_no_gems_are_taken()
    {
        PlayerManager.Gem = 500;
        _menu.Slots(3).Open();
        var first = OpenOffer();
        // Both offers are opened while the fourth slot is still for sale. The first Buy takes it,
        // 500 to 450 gems; the second must notice that none is left, or the balance would drop to
        // 400.
        var second = OpenOffer();

        first.Buy();
        second.Buy();
        _menu.Settle();

        Assert.Equal(450, PlayerManager.Gem);
        Assert.Equal(4, _menu.Profile.GetActiveSkillSlotNumber());
        Assert.DoesNotContain(SkillItemTemplates.BuySlotName, _menu.RowNames());
        Assert.Empty(_menu.Popups<SlotConfirmPurchase>());
        Assert.Equal(0, _menu.Pause.PauseCount);
    }

    [Fact]
    public void Closing_the_offer_buys_nothing()
    {
        PlayerManager.Gem = 80;
        _menu.Open();
        OpenOffer();

        _menu.Run.Press(SkillInfoPanelTemplate.CloseButtonName);
        // Gives the closing popup half a second to finish before it is expected to be gone.
        _menu.Settle();

        Assert.Equal(80, PlayerManager.Gem);
        Assert.Equal(1, _menu.Profile.GetActiveSkillSlotNumber());
        Assert.Empty(_menu.Popups<SlotConfirmPurchase>());
        Assert.Equal(0, _menu.Pause.PauseCount);
    }

    [Fact]
    public void The_price_comes_from_the_skill_menu_content_and_turns_red_while_the_gems_do_not_pay_for_it()
    {
        // Set before Open, so that the buy item is built with this price.
        _menu.Run.Content.SkillMenu.slotPrice = 75;
        PlayerManager.Gem = 70;
        _menu.Open();
        var price = _menu.Run.Find(SkillItemTemplates.BuySlotName)!.GetComponent<BuySlot>()!._priceText!;
        Assert.Equal("<sprite=2><color=#EB3038> 75", price.Content);

        PlayerManager.Gem = 100;
        // No frame or refresh comes between, so the price text has to react to the gem change
        // itself.
        Assert.Equal("<sprite=2> 75", price.Content);
        var offer = OpenOffer();
        offer.Buy();

        Assert.Equal(25, PlayerManager.Gem);
        Assert.Equal(2, _menu.Profile.GetActiveSkillSlotNumber());
    }
}
