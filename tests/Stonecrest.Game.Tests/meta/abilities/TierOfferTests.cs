/*
 * Buys colour tiers through the offer that closes each list and checks its text, the gold, the
 * saved tier, the rows and the analytics log. Open sets short price lists before the page is
 * built, so the tests can write the expected amounts out. After a purchase a test steps one frame
 * and asks the page for its offer again, because the rows have changed by then.
 */
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;
using GameContent = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.MetaAbilities;

/// <summary>The colour tier offers that close each group's list: their price, text, state and purchase.</summary>
public sealed class TierOfferTests : IDisposable
{
    AbilitiesPageScene? _scene;

    public void Dispose() => _scene?.Dispose();

    AbilitiesPageScene Open(int gold, int red = 1, int yellow = 1, int blue = 1) =>
        _scene = new AbilitiesPageScene(gold, red, yellow, blue,
            run =>
            {
                // The current tier is the index of the next price: red at tier 1 pays 120 for tier
                // 2, at tier 2 it pays 450 for tier 3, and at tier 3 the index is past the end, so
                // there is no offer.
                run.Content.Tiers.redButtonPriceList = [0, 120, 450];
                run.Content.Tiers.yellowButtonPriceList = [0, 300];
                run.Content.Tiers.blueButtonPriceList = [0, 200];
            });

    /// <summary>
    /// Reads the content in use at the moment of the call, so it belongs after Open.
    /// </summary>
    static string Name(EnumAbility ability) => GameContent.Current.Abilities.Get(ability).abilitiesName;

    [Theory]
    [InlineData("Red", 120, "<size=40>More Attack</size>\n<sprite=0> 120", new[] { EnumAbility.Range, EnumAbility.Meter })]
    [InlineData("Yellow", 300, "<size=40>More Multiplier</size>\n<sprite=0> 300",
        new[] { EnumAbility.GoldChancePerKilledEnemy, EnumAbility.GoldPerEnemy, EnumAbility.GoldPerLevel })]
    [InlineData("Blue", 200, "<size=40>More Defensive</size>\n<sprite=0> 200",
        new[] { EnumAbility.HealthRegeneration, EnumAbility.ManaRegeneration })]
    public void An_offer_names_its_group_and_price_and_is_pressable_exactly_when_the_gold_pays(string tab, int price, string text,
        EnumAbility[] added)
    {
        var page = Open(price);
        // Two names are joined by "and", three by a comma and "and"; the test data has only these
        // two lengths.
        string unlocks = added.Length == 2
            ? $"Unlocks {Name(added[0])} and {Name(added[1])}"
            : $"Unlocks {Name(added[0])}, {Name(added[1])} and {Name(added[2])}";
        if (tab != "Red") page.Tab(tab);
        var offer = page.Offer()!;
        Assert.Equal(text, offer._btnText.Content);
        Assert.Equal(unlocks, offer._unlocksText!.Content);
        Assert.True(offer._btn.IsInteractable());
        Assert.Equal(1f, offer._canvasGroup.Alpha);

        // One coin below the price. The offer fetched earlier must react to the assignment itself,
        // as no frame is stepped.
        PlayerManager.Gold = price - 1;
        Assert.False(offer._btn.Interactable);
        Assert.False(offer._canvasGroup.Interactable);
        Assert.Equal(0.6f, offer._canvasGroup.Alpha);
    }

    [Fact]
    public void Two_red_purchases_open_range_and_meter_then_the_critical_hits_and_the_offer_goes()
    {
        // 600 gold in all: 480 is left after the first purchase and 30 after the second.
        var page = Open(120 + 450 + 30);
        page.Offer()!._btn.Press();
        page.Run.Step();

        Assert.Equal(2, PlayerManager.AbilitiesLevelRed);
        Assert.Equal(450 + 30, PlayerManager.Gold);
        Assert.Equal(["Damage", "AttackSpeed", "Range", "Meter", "BuyNewAbilitiesRed"], page.Rows());
        Assert.Equal("<size=40>More Attack</size>\n<sprite=0> 450", page.Offer()!._btnText.Content);
        Assert.Equal(1, page.Run.Events.Count("BuyNewAbilitiesEvent"));
        // The purchase selects its own colour's filter again, and that puts the new rows in the
        // list.
        Assert.Equal(NextLevelFilterController.Red, page.Run.Events.Last("SelectNextLevelFilterEvent")!.Arg<int>());
        Assert.Equal(1, page.Run.SoundCount(SoundManager.Sound.Upgrade));

        page.Offer()!._btn.Press();
        page.Run.Step();
        Assert.Equal(3, PlayerManager.AbilitiesLevelRed);
        Assert.Equal(30, PlayerManager.Gold);
        Assert.Equal(["Damage", "AttackSpeed", "Range", "Meter", "CriticalChance", "CriticalMultiplier"], page.Rows());
        Assert.Null(page.Offer());
        Assert.Equal(2, MenuPurchases.CountOf(MenuPurchases.Tier));
        string log = File.ReadAllText(AnalyticsController.LogPath);
        // The value logged is the tier reached. Both purchases are found in the same file, so the
        // second does not overwrite the first.
        Assert.Contains("\"param\":\"BuyNewAbilitiesColorRed\",\"value\":2", log);
        Assert.Contains("\"param\":\"BuyNewAbilitiesColorRed\",\"value\":3", log);
    }

    [Fact]
    public void A_blue_purchase_keeps_the_blue_tab_and_lists_the_regenerations()
    {
        var page = Open(200);
        page.Tab("Blue");
        page.Offer()!._btn.Press();
        page.Run.Step();
        Assert.Equal(0, PlayerManager.Gold);
        Assert.Equal(["Health", "Mana", "HealthRegeneration", "ManaRegeneration"], page.Rows());
        // The filter and the menu each keep the chosen colour, so both are checked; red, the
        // opening tab, would show up here if the choice were lost.
        Assert.Equal(NextLevelFilterController.Blue, page.Menu.GetComponent<NextLevelFilterController>()!.SelectedIndex);
        Assert.Equal(EnumColors.Blue, page.Menu.ShownColor);
        Assert.Contains("\"param\":\"BuyNewAbilitiesColorBlue\",\"value\":2", File.ReadAllText(AnalyticsController.LogPath));
    }

    [Fact]
    public void A_press_without_the_gold_warns_and_gives_no_tier()
    {
        var page = Open(119);
        var offer = page.Offer()!;
        // With 119 gold against a price of 120 the button is disabled, so the handler is called
        // directly to reach its own gold check.
        offer.ClickButton();

        Assert.Equal(["Oops|Not Enough gold|Ok"], page.Warnings);
        Assert.Equal(1, PlayerManager.AbilitiesLevelRed);
        Assert.Equal(119, PlayerManager.Gold);
        Assert.Equal(0, page.Run.Events.Count("BuyNewAbilitiesEvent"));
        Assert.Equal(0, MenuPurchases.CountOf(MenuPurchases.Tier));
    }

    [Fact]
    public void An_offer_left_over_at_the_last_tier_removes_itself_and_sells_nothing()
    {
        // 1000 gold covers the 450 this offer asks, so only the missing next price can stop the
        // sale later on.
        var page = Open(1000, red: 2);
        var offer = page.Offer()!;
        // The tier was raised behind the list's back (another copy of the page, a restored save).
        PlayerManager.AbilitiesLevelRed = 3;
        // -1 means there is no further tier. It has to be caught before the gold is compared,
        // because 1000 is more than -1 and the sale would go through.
        Assert.Equal(-1, offer.GetPrice(EnumColors.Red));
        offer.ClickButton();
        Assert.Equal(1000, PlayerManager.Gold);
        Assert.Equal(3, PlayerManager.AbilitiesLevelRed);
        Assert.Empty(page.Warnings);

        // The refresh signal is what makes the leftover offer remove itself; the step lets it
        // leave the list.
        GameEventManager.UpdateGoldControls();
        page.Run.Step();
        Assert.Null(page.Offer());
        // Green is not one of the three groups with a price list, and gets the same -1.
        Assert.Equal(-1, offer.GetPrice(EnumColors.Green));
    }
}
