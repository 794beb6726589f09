/*
 * Buys gold packs with gems: the store page's pack button opens a confirmation popup, and its buy
 * button moves gems and gold in the profile, counts the purchase and logs it. Pack prices and
 * amounts are read from the game content, so the tests follow changes to those numbers. Each test
 * builds the store with BuildStore and reaches a pack through PackButton. An open popup holds one
 * pause, and every way out, bought, refused or closed, has to return it.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaStore;

public class GoldPackTests : IDisposable
{
    readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    StorePanel BuildStore()
    {
        var page = UiFactory.Fill(Varnhold.UI.Controllers.CanvasController.Instance!.Transform, "Content");
        var store = StorePage.Build(page);
        _f.H.Step();
        return store;
    }

    /// <summary>
    /// Relies on the BuyGold components coming in the same order as goldPacks. The button is
    /// searched for from the component's parent, because it is not looked up under BuyGold itself.
    /// </summary>
    Button PackButton(StorePanel store, int index) =>
        StoreFixture.ButtonIn(store.GameObject.GetComponentsInChildren<BuyGold>()[index].GameObject.Transform.Parent!.GameObject, "BuyButton");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pack_bought_with_exactly_its_price_leaves_no_gems_and_adds_its_gold(int index)
    {
        var pack = _f.H.Content.Store.goldPacks[index];
        PlayerManager.Gem = pack.gemPrice;
        // A balance other than zero shows that the pack's gold is added and does not replace what
        // was there.
        PlayerManager.Gold = 7;
        var store = BuildStore();

        PackButton(store, index).Press();
        _f.H.Step();
        var popup = Assert.Single(_f.Panels<GoldConfirmPurchase>());
        Assert.Equal(1, _f.Pauses);
        Assert.True(popup._buttonBuy.IsInteractable());
        Assert.Equal("<sprite=2> " + pack.gemPrice, popup._buttonText.Content);
        Assert.Equal(pack.name, popup._titleText.Content);
        Assert.Equal(pack.icon, popup._sprite.Sprite);

        popup._buttonBuy.Press();
        _f.H.Step();
        Assert.Equal(0, PlayerManager.Gem);
        Assert.Equal(7 + pack.gold, PlayerManager.Gold);
        Assert.Empty(_f.Panels<GoldConfirmPurchase>());
        Assert.Equal(0, _f.Pauses);
        Assert.Equal(1, MenuPurchases.CountOf(MenuPurchases.Gold));
        Assert.Contains($"Game_Purchase/Gold={pack.gold}", _f.Analytics());
        // A second press on the popup that has already paid out must not pay again.
        popup._buttonBuy.Press();
        Assert.Equal(7 + pack.gold, PlayerManager.Gold);
    }

    [Fact]
    public void Each_pack_charges_the_price_written_on_it_and_bigger_packs_cost_more()
    {
        var packs = _f.H.Content.Store.goldPacks;
        var store = BuildStore();
        var tags = store.GameObject.GetComponentsInChildren<PriceTag>();
        for (int i = 0; i < packs.Count; i++)
        {
            int price = packs[i].gemPrice;
            // One gem more than the price, so the 1 left at the end proves that exactly the price
            // was charged.
            PlayerManager.Gem = price + 1;
            PackButton(store, i).Press();
            var popup = _f.Panels<GoldConfirmPurchase>().Last();
            Assert.Equal(price, popup._price);
            // Comparing parents ties the tag to this pack's button; a matching price elsewhere in
            // the store is not enough.
            Assert.Contains(tags, t => t.price == price && t.GameObject.Transform.Parent == PackButton(store, i).Transform.Parent);
            popup.Buy();
            _f.H.Step();
            Assert.Equal(1, PlayerManager.Gem);
        }
        // Pairs each pack with the next one, so the prices must rise strictly in list order; equal
        // prices fail.
        Assert.True(packs.Zip(packs.Skip(1)).All(p => p.Second.gemPrice > p.First.gemPrice));
    }

    [Fact]
    public void Without_enough_gems_the_price_is_red_and_the_buy_button_does_nothing()
    {
        var pack = _f.H.Content.Store.goldPacks[0];
        // One gem short, the closest balance that must still be refused.
        PlayerManager.Gem = pack.gemPrice - 1;
        var store = BuildStore();
        var tag = store.GameObject.GetComponentsInChildren<PriceTag>().First(t => t.price == pack.gemPrice);
        Assert.Equal("<sprite=2><color=#EB3038> " + pack.gemPrice, tag._text.Content);

        PackButton(store, 0).Press();
        _f.H.Step();
        var popup = Assert.Single(_f.Panels<GoldConfirmPurchase>());
        Assert.False(popup._buttonBuy.IsInteractable());
        Assert.Equal("<sprite=2><color=#EB3038> " + pack.gemPrice, popup._buttonText.Content);
        popup._buttonBuy.Press();
        Assert.Equal(pack.gemPrice - 1, PlayerManager.Gem);
        Assert.Equal(0, PlayerManager.Gold);

        // Gems that arrive while the store is open turn the price back to normal.
        PlayerManager.Gem = pack.gemPrice;
        // Read without a frame in between, so the tag has to listen for gem changes rather than
        // wait for a rebuild.
        Assert.Equal("<sprite=2> " + pack.gemPrice, tag._text.Content);
    }

    [Fact]
    public void A_spend_the_profile_refuses_gives_no_gold_and_gives_back_the_pause()
    {
        var pack = _f.H.Content.Store.goldPacks[1];
        PlayerManager.Gem = pack.gemPrice;
        var store = BuildStore();
        PackButton(store, 1).Press();
        _f.H.Step();
        var popup = Assert.Single(_f.Panels<GoldConfirmPurchase>());
        // The gems went elsewhere while the popup was open.
        PlayerManager.Gem = 3;

        // The popup opened while the gems were enough, so the refusal has to come from the spend
        // at the moment of buying, and no gold may be given before it succeeds.
        popup.Buy();
        _f.Settle();
        Assert.Equal(3, PlayerManager.Gem);
        Assert.Equal(0, PlayerManager.Gold);
        Assert.Equal([PlayerManager.NotEnoughGemsText], _f.Warnings);
        Assert.Equal(0, MenuPurchases.CountOf(MenuPurchases.Gold));
        Assert.DoesNotContain(_f.Analytics(), e => e.StartsWith("Game_Purchase"));
        Assert.Empty(_f.Panels<GoldConfirmPurchase>());
        // The purchase popup has closed and returned its pause; the one left belongs to the
        // warning and goes when that closes.
        Assert.Equal(1, _f.Pauses);
        Assert.Single(_f.Panels<WarningPanel>()).Close();
        _f.Settle();
        Assert.Equal(0, _f.Pauses);
    }

    [Fact]
    public void Closing_the_popup_buys_nothing_and_gives_back_its_pause()
    {
        PlayerManager.Gem = 1000;
        var store = BuildStore();
        PackButton(store, 0).Press();
        _f.H.Step();
        var popup = Assert.Single(_f.Panels<GoldConfirmPurchase>());
        popup._buttonClose.Press();
        // The popup is still closing at this point, so the buy press has to be ignored once close
        // was pressed.
        popup._buttonBuy.Press();
        _f.Settle();
        Assert.Empty(_f.Panels<GoldConfirmPurchase>());
        Assert.Equal(0, _f.Pauses);
        Assert.Equal(1000, PlayerManager.Gem);
        Assert.Equal(0, PlayerManager.Gold);
    }

    [Fact]
    public void The_store_page_reports_its_screen_view_when_it_becomes_active()
    {
        var store = BuildStore();
        store.GameObject.SetActive(false);
        store.GameObject.SetActive(true);
        // One view comes from building the page and one from switching it back on; switching it
        // off must not report any.
        Assert.Equal(2, _f.Analytics().Count(e => e == "screen_view/screen_name=MenuStorePanel"));
    }
}
