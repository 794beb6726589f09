/*
 * Checks both ways to a chest: buying one with gems through the confirm popup, and opening an
 * owned wooden one from the menu popup. Popups are opened by raising the same game events the menu
 * uses, and a stepped frame or Settle lets panels appear or go before they are counted. A
 * successful press closes the popup and leaves one ChestPanelConttroller of the right kind. The
 * pause count is followed throughout, since each panel must give back the pause it took.
 */
using Stonecrest.Game.Tests.MetaStore;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaChests;

public class ChestPurchaseTests : IDisposable
{
    readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Raises the event and steps a frame before looking for the panel. Assert.Single also fails if
    /// one request opens two popups.
    /// </summary>
    ChestConfirmPurchase OpenPopup(ChestType type)
    {
        GameEventManager.OnConfirmChestPanel(type);
        _f.H.Step();
        return Assert.Single(_f.Panels<ChestConfirmPurchase>());
    }

    int PriceOf(ChestType type) => _f.H.Content.Chests.Get(type).price;

    /// <summary>
    /// The spare gems are added to the price, so they are also what must remain: 0 tests the exact
    /// price and 25 a surplus.
    /// </summary>
    [Theory]
    [InlineData(ChestType.wooden, 0, "Game_Purchase/WoodenChest=1", MenuPurchases.WoodenChest)]
    [InlineData(ChestType.unique, 0, "Game_Purchase/UniqueChest=1", MenuPurchases.UniqueChest)]
    [InlineData(ChestType.wooden, 25, "Game_Purchase/WoodenChest=1", MenuPurchases.WoodenChest)]
    public void Buying_a_chest_takes_its_price_and_opens_it(ChestType type, int spare, string logged, string kind)
    {
        int price = PriceOf(type);
        PlayerManager.Gem = price + spare;
        var popup = OpenPopup(type);
        Assert.Equal(1, _f.Pauses);
        Assert.True(popup._buttonBuy.IsInteractable());
        Assert.Equal("<sprite=2> " + price, popup._buttonText.Content);
        Assert.Equal(_f.H.Content.Chests.Get(type).icon, popup._chestImage.Sprite);

        popup._buttonBuy.Press();
        _f.H.Step();
        Assert.Equal(spare, PlayerManager.Gem);
        Assert.Empty(_f.Panels<ChestConfirmPurchase>());
        var screen = Assert.Single(_f.Panels<ChestPanelConttroller>());
        Assert.Equal(type, screen.ChestKind);
        // The popup's pause is given back and the opening screen takes its own.
        Assert.Equal(1, _f.Pauses);
        Assert.Contains(logged, _f.Analytics());
        Assert.Equal(1, MenuPurchases.CountOf(kind));
    }

    [Theory]
    [InlineData(ChestType.wooden)]
    [InlineData(ChestType.unique)]
    public void Without_enough_gems_the_price_is_red_the_button_is_off_and_nothing_is_bought(ChestType type)
    {
        int price = PriceOf(type);
        PlayerManager.Gem = price - 1;
        var popup = OpenPopup(type);
        Assert.False(popup._buttonBuy.IsInteractable());
        Assert.Equal("<sprite=2><color=#EB3038> " + price, popup._buttonText.Content);
        // Pressing the disabled button must neither spend gems nor open a chest.
        popup._buttonBuy.Press();
        _f.H.Step();
        Assert.Equal(price - 1, PlayerManager.Gem);
        Assert.Empty(_f.Panels<ChestPanelConttroller>());

        popup._buttonClose.Press();
        _f.Settle();
        Assert.Empty(_f.Panels<ChestConfirmPurchase>());
        Assert.Equal(0, _f.Pauses);
    }

    [Fact]
    public void A_spend_the_profile_refuses_opens_no_chest_and_credits_nothing()
    {
        int price = PriceOf(ChestType.unique);
        PlayerManager.Gem = price;
        var popup = OpenPopup(ChestType.unique);
        // The popup opened with exactly enough gems, and ten are taken away behind it. Its earlier
        // check no longer holds, so the spend itself has to refuse.
        PlayerManager.Gem = price - 10;

        // Called directly, so the outcome does not depend on whether the button has been disabled
        // since.
        popup.OpenChest();
        _f.Settle();
        Assert.Equal(price - 10, PlayerManager.Gem);
        Assert.Equal([PlayerManager.NotEnoughGemsText], _f.Warnings);
        Assert.Empty(_f.Panels<ChestPanelConttroller>());
        Assert.Empty(_f.Panels<ChestConfirmPurchase>());
        // A chest would pay out gold or skill cards; both must still be at zero, which shows that
        // no reward was rolled behind the warning.
        Assert.Equal(0, PlayerManager.Gold);
        Assert.All(_f.Profile.GetSkillList(), s => Assert.Equal(0, _f.Profile.GetSkillCardCount(s.skillName)));
        Assert.Equal(0, MenuPurchases.CountOf(MenuPurchases.UniqueChest));
        // Only the warning still holds a pause; it gives it back when the player presses its button.
        Assert.Equal(1, _f.Pauses);
        Assert.Single(_f.Panels<WarningPanel>()).Close();
        _f.Settle();
        Assert.Equal(0, _f.Pauses);
    }

    [Fact]
    public void The_store_chest_buttons_open_the_popup_of_their_own_chest()
    {
        var store = StorePage.Build(Varnhold.Utilitys.UiFactory.Fill(Varnhold.UI.Controllers.CanvasController.Instance!.Transform, "Content"));
        _f.H.Step();
        // Finds a button whose parent is named UniqueChest, goes up to that parent and presses the
        // BuyButton inside it. The parent's name is what tells the chest entries apart.
        StoreFixture.ButtonIn(store.GameObject.GetComponentsInChildren<Stonecrest.Engine.UI.Button>()
            .First(b => b.Transform.Parent!.GameObject.Name == "UniqueChest").Transform.Parent!.GameObject, "BuyButton").Press();
        _f.H.Step();
        Assert.Equal(ChestType.unique, Assert.Single(_f.Panels<ChestConfirmPurchase>())._chestType);
    }
}

/// <summary>
/// Owned chests are paid for from the WoodChest count instead of gems, so these tests follow that
/// count and the number of opening screens.
/// </summary>
public class OwnedChestTests : IDisposable
{
    readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_popup_opens_one_owned_wooden_chest(int owned)
    {
        PlayerManager.WoodChest = owned;
        GameEventManager.OnMenuChest(true);
        _f.H.Step();
        var popup = Assert.Single(_f.Panels<OpenChestMenu>());
        Assert.Equal(1, _f.Pauses);
        Assert.Equal("x" + owned, popup._countText!.Content);
        Assert.Equal(_f.H.Content.Chests.ownedChestPopup.title, popup._titleText.Content);

        popup._button.Press();
        // The second press comes before the popup has gone. It must not use up another chest: with
        // three owned, two remain.
        popup._button.Press();
        _f.Settle();
        Assert.Equal(owned - 1, PlayerManager.WoodChest);
        var screen = Assert.Single(_f.Panels<ChestPanelConttroller>());
        Assert.Equal(ChestType.wooden, screen.ChestKind);
        Assert.Empty(_f.Panels<OpenChestMenu>());
        Assert.Equal(1, _f.Pauses);
    }

    [Fact]
    public void Two_popups_for_one_chest_open_it_once()
    {
        PlayerManager.WoodChest = 1;
        GameEventManager.OnMenuChest(true);
        // Two requests give two popups that both rely on the same single chest.
        GameEventManager.OnMenuChest(true);
        _f.H.Step();
        var popups = _f.Panels<OpenChestMenu>();
        Assert.Equal(2, popups.Count);
        popups[1]._button.Press();
        _f.Settle();
        // The first popup has already used the chest, so this press finds none left. The count
        // must stay at 0 rather than fall to -1, no second opening screen may appear, and this
        // popup still has to close.
        popups[0]._button.Press();
        _f.Settle();
        Assert.Equal(0, PlayerManager.WoodChest);
        Assert.Single(_f.Panels<ChestPanelConttroller>());
        Assert.Empty(_f.Panels<OpenChestMenu>());
    }
}
