/*
 * Opens the abilities page through AbilitiesPageScene with chosen gold and tiers, then compares
 * the rows it lists with the expected names. Each test calls Open, which keeps the scene in a
 * field so that Dispose can tear it down afterwards. From there a test presses tabs, changes the
 * gold or hides and shows the page, and reads the rows, buttons and filter again. Gold and tiers
 * are static values of PlayerManager, so a test reaches them directly and not through the page.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;
using static Varnhold.Game.Managers.EnumAbility;

namespace Stonecrest.Game.Tests.MetaAbilities;

/// <summary>The abilities page's lists: which rows each tab shows, the tabs, and what the menu tour relies on.</summary>
public sealed class AbilitiesPageTests : IDisposable
{
    AbilitiesPageScene? _scene;

    /// <summary>
    /// The scene is null when a test fails before Open has returned, hence the conditional call.
    /// </summary>
    public void Dispose() => _scene?.Dispose();

    AbilitiesPageScene Open(int gold = 0, int red = 1, int yellow = 1, int blue = 1, Action<Stonecrest.Game.Tests.Harness.RunHarness>? setup = null) =>
        _scene = new AbilitiesPageScene(gold, red, yellow, blue, setup);

    /// <summary>
    /// Columns are the red, yellow and blue tier, the tab to open and the rows expected there. Only
    /// the tier of the opened tab's own colour matters: yellow at 2 lists all five rows with no
    /// offer, while red still has an offer at 2 and loses it at 3. Tier 0 leaves the offer alone in
    /// the list.
    /// </summary>
    public static TheoryData<int, int, int, string, string[]> Lists => new()
    {
        { 1, 1, 1, "Red", ["Damage", "AttackSpeed", "BuyNewAbilitiesRed"] },
        { 2, 1, 1, "Red", ["Damage", "AttackSpeed", "Range", "Meter", "BuyNewAbilitiesRed"] },
        { 3, 1, 1, "Red", ["Damage", "AttackSpeed", "Range", "Meter", "CriticalChance", "CriticalMultiplier"] },
        { 1, 1, 1, "Yellow", ["ExpPerEnemy", "ExpPerLevel", "BuyNewAbilitiesYellow"] },
        { 1, 2, 1, "Yellow", ["ExpPerEnemy", "ExpPerLevel", "GoldChancePerKilledEnemy", "GoldPerEnemy", "GoldPerLevel"] },
        { 1, 1, 1, "Blue", ["Health", "Mana", "BuyNewAbilitiesBlue"] },
        { 1, 1, 2, "Blue", ["Health", "Mana", "HealthRegeneration", "ManaRegeneration"] },
        { 1, 1, 0, "Blue", ["BuyNewAbilitiesBlue"] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_tab_lists_its_group_up_to_its_tier_then_the_offer_while_a_tier_is_left(int red, int yellow, int blue, string tab,
        string[] rows)
    {
        var page = Open(red: red, yellow: yellow, blue: blue);
        // The page opens on red, so the red cases also check the list as first built, without a
        // tab press.
        if (tab != "Red") page.Tab(tab);
        Assert.Equal(rows, page.Rows());
    }

    [Fact]
    public void A_fresh_profile_shows_two_upgrades_then_the_red_offer_each_row_with_one_button_in_list_order()
    {
        var page = Open(gold: 1000);
        var list = page.Run.Find(AbilitiesPage.ListName)!;
        Assert.Equal(page.List.GameObject, list);
        Assert.NotNull(list.Transform.Parent!.Parent!.GameObject.GetComponent<ScrollRect>());
        Assert.Equal(["Damage", "AttackSpeed", "BuyNewAbilitiesRed"], page.Rows());

        // The buttons come back in list order, so each index must match the row at the same place.
        // The loop first proves that no row carries a second button, which would shift the
        // indexes.
        var buttons = list.GetComponentsInChildren<Button>();
        Assert.Equal(3, buttons.Count);
        for (int i = 0; i < 3; i++)
            Assert.Single(list.Transform.Children[i].GameObject.GetComponentsInChildren<Button>());
        Assert.Same(page.Item(Damage).Btn, buttons[0]);
        Assert.Same(page.Item(AttackSpeed).Btn, buttons[1]);
        Assert.Same(page.Offer()!._btn, buttons[2]);
    }

    [Fact]
    public void A_group_whose_price_list_has_one_entry_never_shows_an_offer()
    {
        // The setup runs before the page is built. Yellow stands at tier 1 and a list with one
        // entry holds no price for a second tier, so there is nothing to offer.
        var page = Open(setup: run => run.Content.Tiers.yellowButtonPriceList = [0]);
        page.Tab("Yellow");
        Assert.Equal(["ExpPerEnemy", "ExpPerLevel"], page.Rows());
    }

    [Fact]
    public void The_tabs_rebuild_the_list_light_the_chosen_tab_and_ignore_unknown_indexes()
    {
        var page = Open();
        var filter = page.Menu.GetComponent<NextLevelFilterController>()!;
        page.Tab("Blue");
        // The second press on the same tab must replace the rows, not add them again; the exact
        // comparison below would show duplicates.
        page.Tab("Blue");
        Assert.Equal(["Health", "Mana", "BuyNewAbilitiesBlue"], page.Rows());
        // Gives the focus marker a quarter of a second to arrive over the blue tab before its
        // position is compared, to three decimals.
        page.Run.StepSeconds(0.25f);
        Assert.Equal(filter.rectBlue.AnchoredPosition.X, filter.rectFocus.AnchoredPosition.X, 3);
        Assert.Equal(filter.selectedColor, filter.blueImage.Color);
        Assert.Equal(filter.disabledColor, filter.redImage.Color);

        // Both indexes belong to no tab, so the blue rows must stay as they are instead of being
        // cleared.
        page.Menu.CreateContent(7);
        page.Menu.CreateContent(-1);
        Assert.Equal(["Health", "Mana", "BuyNewAbilitiesBlue"], page.Rows());
        // The menu has no list of all groups: an All request shows the red one.
        GameEventManager.SelectNextLevelFilter(NextLevelFilterController.All);
        Assert.Equal(["Damage", "AttackSpeed", "BuyNewAbilitiesRed"], page.Rows());
    }

    [Fact]
    public void Showing_the_page_again_goes_back_to_red_and_refreshes_against_the_gold_of_now()
    {
        var page = Open(gold: 0);
        // Leaving red first makes the return to red visible when the page is shown again.
        page.Tab("Yellow");
        page.Page.GameObject.SetActive(false);
        page.Run.Step();
        // Gold that arrived without any display update, as from a finished run.
        SaveSystem.SaveValue(SaveKeys.Gold, 5000);
        page.Page.GameObject.SetActive(true);
        page.Run.Step();
        Assert.Equal(["Damage", "AttackSpeed", "BuyNewAbilitiesRed"], page.Rows());
        Assert.Equal(NextLevelFilterController.Red, page.Menu.GetComponent<NextLevelFilterController>()!.SelectedIndex);

        // The rebuilt list reads the gold of now: no later refresh is needed.
        Assert.True(page.Item(Damage).Btn.Interactable);
        Assert.True(page.Offer()!._btn.Interactable);
    }

    [Fact]
    public void Gold_won_elsewhere_while_the_page_is_shown_enables_its_rows()
    {
        var page = Open(gold: 0);
        Assert.False(page.Item(Damage).Btn.Interactable);
        // No frame is stepped after this, so the rows must refresh during the assignment itself.
        // The test above writes the saved value instead, which leaves the refresh to the rebuilt
        // list.
        PlayerManager.Gold = 5000;
        Assert.True(page.Item(Damage).Btn.Interactable);
        Assert.True(page.Offer()!._btn.Interactable);
    }
}
