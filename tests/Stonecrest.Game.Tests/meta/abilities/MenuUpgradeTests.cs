/*
 * Buys permanent ability levels through the menu's rows and checks the texts, button state, gold,
 * saved level, events and analytics log. Open builds the page, and its setup hook sets levels or
 * edits tables before the rows exist. Expected numbers come from Price and Value, which read a
 * separately loaded copy of the shipped tables, so edits to the run's content do not move them. A
 * test either presses a row's button or calls LevelUpAbility directly, which reaches the gold
 * check even while the button is disabled.
 */
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;
using Varnhold.UI.Managers;
using static Varnhold.Game.Managers.EnumAbility;

using GameContent = Varnhold.Utilitys.Content;

namespace Stonecrest.Game.Tests.MetaAbilities;

/// <summary>One permanent ability level for gold: prices, values, "FULL", the gold check and the purchase.</summary>
public sealed class MenuUpgradeTests : IDisposable
{
    AbilitiesPageScene? _scene;

    public void Dispose() => _scene?.Dispose();

    /// <summary>
    /// The default tiers 3, 2 and 2 are the last of each group, so Item can find any ability once
    /// its tab is open. Tests that need the tier offer must pass a lower tier.
    /// </summary>
    AbilitiesPageScene Open(int gold, int red = 3, int yellow = 2, int blue = 2, Action<Stonecrest.Game.Tests.Harness.RunHarness>? setup = null) =>
        _scene = new AbilitiesPageScene(gold, red, yellow, blue, setup);

    /// <summary>
    /// Must match the page's own grouping: on the wrong tab Item finds no row and throws. Abilities
    /// not named here, such as Damage or Meter, belong to red.
    /// </summary>
    static string Tab(EnumAbility ability) => ability switch
    {
        ExpPerEnemy or ExpPerLevel or GoldChancePerKilledEnemy or GoldPerEnemy or GoldPerLevel => "Yellow",
        Health or Mana or HealthRegeneration or ManaRegeneration => "Blue",
        _ => "Red",
    };

    // The shipped tables, loaded once on their own: what an earlier test left as the current content
    // must not decide the expected prices.
    static readonly Lazy<GameContent> Shipped = new(() => GameContent.LoadAll(GameContent.FindDirectory()));

    // Price of level L, value at level L.
    static int Price(EnumAbility a, int level) => Shipped.Value.Abilities.Get(a).Price(level);
    /// <summary>
    /// Adds the bonus of the permanent level alone to the start value; levels gained in a run are
    /// left out, as the menu is expected to do.
    /// </summary>
    static float Value(EnumAbility a, int level) => Shipped.Value.Abilities.Get(a).StartValue + Shipped.Value.Abilities.Get(a).Bonus(level);

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros, so 1.5 gives "1.5" and 2 gives "2". The
    /// invariant culture keeps the point on machines that write a comma.
    /// </summary>
    static string Shown(float v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The last column is added to the price: 0 gives exactly enough gold and -1 one coin too
    /// little, so Damage at level 4 is tried on both sides of the limit. Range carries its enum
    /// name because System.Range shares the short one.
    /// </summary>
    [Theory]
    [InlineData(Damage, 0, 0)]
    [InlineData(Damage, 4, 0)]
    [InlineData(Damage, 4, -1)]
    [InlineData(CriticalMultiplier, 10, 0)]
    [InlineData(GoldPerLevel, 2, 0)]
    [InlineData(ManaRegeneration, 7, -1)]
    [InlineData(EnumAbility.Range, 0, -1)]
    public void A_row_shows_the_price_of_the_next_level_and_the_value_now_and_after_and_is_pressable_exactly_when_the_gold_pays(
        EnumAbility ability, int level, int goldOffset)
    {
        // A price is stored under the level it buys, so a row at level 4 shows the price of level
        // 5.
        int price = Price(ability, level + 1);
        var page = Open(price + goldOffset, setup: _ => PlayerManager.SetBaseAbilityLevel(ability, level));
        page.Tab(Tab(ability));
        var row = page.Item(ability);
        bool can = goldOffset >= 0;

        Assert.Equal("<sprite=0> " + price, row._priceText.Content);
        Assert.Equal($"<color=yellow>{Shown(Value(ability, level))}</color><color=grey> >> {Shown(Value(ability, level + 1))}</color>",
            row._abilitiesValueText.Content);
        Assert.Equal(can, row.Btn.Interactable);
        Assert.Equal(can, row.Btn.IsInteractable());
        Assert.Equal(can ? 1f : 0.6f, row.GetComponent<CanvasGroup>()!.Alpha);
        // A row that cannot be paid for is dimmed as a whole, and its price alone turns red.
        Assert.Equal(can ? Color.White : Color.FromHex("#EB3038"), row._priceText.Color);
        Assert.Equal("Upgrade", row._btnText.Content);
        Assert.Equal(Shipped.Value.Abilities.Get(ability).abilitiesName, row._abilitiesNameText.Content);
        Assert.Equal(Shipped.Value.Abilities.Get(ability).icon, row._iconImage.Sprite);
    }

    [Theory]
    [InlineData(Damage)]
    [InlineData(Health)]
    [InlineData(GoldChancePerKilledEnemy)]
    public void At_the_last_level_the_row_reads_full_shows_only_the_value_and_cannot_be_bought(EnumAbility ability)
    {
        // Index 0 stands for the level before any purchase, so a table of 11 prices ends at level
        // 10.
        int last = Shipped.Value.Abilities.Get(ability).pricePerLevel.Count - 1;
        var page = Open(1_000_000, setup: _ => PlayerManager.SetBaseAbilityLevel(ability, last));
        page.Tab(Tab(ability));
        var row = page.Item(ability);
        Assert.Equal("FULL", row._priceText.Content);
        // Formatted without the two-decimal limit of Shown, so a full row is expected to print the
        // number unrounded.
        Assert.Equal($"<color=yellow>{Value(ability, last).ToString(System.Globalization.CultureInfo.InvariantCulture)}</color>",
            row._abilitiesValueText.Content);
        Assert.False(row.Btn.Interactable);
        Assert.Equal(0.6f, row.GetComponent<CanvasGroup>()!.Alpha);

        // Calls past the disabled button. Even with a million gold a full ability is refused, with
        // the same warning as for missing gold, and neither the level nor the gold may change.
        row.LevelUpAbility(ability);
        Assert.Equal(["Oops|Not Enough gold|Ok"], page.Warnings);
        Assert.Equal(last, PlayerManager.GetBaseAbilityLevel(ability));
        Assert.Equal(1_000_000, PlayerManager.Gold);
    }

    [Fact]
    public void A_table_with_one_price_is_full_from_the_start()
    {
        var page = Open(1000, setup: run =>
        {
            // The only entry belongs to level 0, where the profile starts, so no next price
            // exists. This edits the run's content and leaves the Shipped copy alone.
            run.Content.Abilities.attackSpeed.pricePerLevel = [0];
        });
        Assert.Equal("FULL", page.Item(AttackSpeed)._priceText.Content);
        Assert.False(page.Item(AttackSpeed).Btn.Interactable);
    }

    [Fact]
    public void Gold_equal_to_the_price_buys_one_level_leaves_zero_and_every_row_refreshes()
    {
        int price = Price(Damage, 1);
        // Red at tier 1 keeps the tier offer in the list, which the last check of this test needs;
        // the default tier 3 has none.
        var page = Open(price, red: 1);
        Assert.True(page.Item(Damage).Btn.Interactable);
        // Remembers how many events were recorded while the page was built, so that only those of
        // the press are compared.
        int from = page.Run.Events.All.Count;

        page.Item(Damage).Btn.Press();

        Assert.Equal(0, PlayerManager.Gold);
        Assert.Equal(1, PlayerManager.BaseDamageLevel);
        Assert.Empty(page.Warnings);
        // UpdateGoldControlsEvent is in the filter though it is not expected: if it were raised as
        // a second refresh, the comparison below would fail.
        var raised = page.Run.Events.All.Skip(from).Select(e => e.Name)
            .Where(n => n is "BuyAbilitiesEvent" or "PlayBuffEffectOnPlayerEvent" or "UpdateGoldControlsEvent" or "UpdateUIGoldEvent")
            .ToList();
        // One gold-changed signal, last, once the gold and the level are saved; no second refresh signal.
        Assert.Equal(["BuyAbilitiesEvent", "PlayBuffEffectOnPlayerEvent", "UpdateUIGoldEvent"], raised);
        Assert.Equal(1, MenuPurchases.CountOf(MenuPurchases.Ability));
        Assert.Equal(1, AnalyticsController.EventCount(AnalyticsEvents.Purchase));
        // The log entry carries the ability's name and the level reached, not the price paid.
        Assert.Contains("\"param\":\"Damage\",\"value\":1", File.ReadAllText(AnalyticsController.LogPath));

        // The bought row moves on a level; the gold is gone, so every row is dimmed now.
        var damage = page.Item(Damage);
        Assert.Equal("<sprite=0> " + Price(Damage, 2), damage._priceText.Content);
        Assert.StartsWith($"<color=yellow>{Shown(Value(Damage, 1))}</color>", damage._abilitiesValueText.Content);
        Assert.False(damage.Btn.Interactable);
        Assert.False(page.Item(AttackSpeed).Btn.Interactable);
        Assert.False(page.Offer()!._btn.Interactable);
    }

    [Fact]
    public void One_press_refreshes_each_of_six_rows_once_after_the_new_level_is_saved()
    {
        var page = Open(100000, red: 3);
        // Collected before the press, because the refresh counters are compared on these same row
        // objects afterwards.
        var rows = List6(page);
        var seen = new List<(int Level, int Gold)>();
        // Copies the level and the gold at the moment of the signal. A single entry with the new
        // values proves both that it was raised once and that the level and gold were already
        // written by then.
        UIEventManager.UpdateUIGoldEvent += () => seen.Add((PlayerManager.BaseDamageLevel, PlayerManager.Gold));
        // ToList reads the counters now; a lazy query would read them after the press and make
        // each difference 0.
        var before = rows.Select(r => r.Refreshes).ToList();

        page.Item(Damage).Btn.Press();

        Assert.Equal(1, PlayerManager.BaseDamageLevel);
        Assert.All(rows.Select((r, i) => r.Refreshes - before[i]), n => Assert.Equal(1, n));
        Assert.Equal([(1, 100000 - Price(Damage, 1))], seen);
        Assert.Equal("<sprite=0> " + Price(Damage, 2), page.Item(Damage)._priceText.Content);
    }

    // The red list at its last tier: six ability rows.
    static List<NextLevelPanelContentMenu> List6(AbilitiesPageScene page)
    {
        // Inactive rows are left out, since they are not part of what the player sees.
        var rows = page.List.GameObject.GetComponentsInChildren<NextLevelPanelContentMenu>().Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(6, rows.Count);
        return rows;
    }

    [Fact]
    public void One_press_buys_one_level_and_the_next_press_pays_the_next_price()
    {
        // Pays for exactly two levels and leaves 5, so the remainder shows that each press took
        // the price of its own level.
        int gold = Price(Mana, 1) + Price(Mana, 2) + 5;
        var page = Open(gold);
        page.Tab("Blue");
        page.Item(Mana).Btn.Press();
        Assert.Equal(1, PlayerManager.BaseManaLevel);
        Assert.Equal(gold - Price(Mana, 1), PlayerManager.Gold);
        page.Item(Mana).Btn.Press();
        Assert.Equal(2, PlayerManager.BaseManaLevel);
        Assert.Equal(5, PlayerManager.Gold);
        Assert.Equal(2, page.Run.Events.Count("BuyAbilitiesEvent"));
        Assert.Contains("\"param\":\"Mana\",\"value\":2", File.ReadAllText(AnalyticsController.LogPath));
    }

    [Fact]
    public void Too_little_gold_warns_and_changes_nothing()
    {
        int price = Price(Damage, 1);
        var page = Open(price - 1);
        var row = page.Item(Damage);
        // Pressing the disabled button does nothing, not even warn. The direct call below is what
        // reaches the gold check and its warning.
        row.Btn.Press();
        Assert.Empty(page.Warnings);
        row.LevelUpAbility(Damage);

        Assert.Equal(["Oops|Not Enough gold|Ok"], page.Warnings);
        Assert.Equal(price - 1, PlayerManager.Gold);
        Assert.Equal(0, PlayerManager.BaseDamageLevel);
        Assert.Equal(0, page.Run.Events.Count("BuyAbilitiesEvent"));
        Assert.Equal(0, MenuPurchases.CountOf(MenuPurchases.Ability));
        Assert.Equal(0, AnalyticsController.EventCount(AnalyticsEvents.Purchase));
    }

    [Fact]
    public void The_menu_values_ignore_the_run_levels()
    {
        var page = Open(0, setup: _ =>
        {
            // The two counters differ on purpose: a row that read the run level, or added it to
            // the menu level, would not match the values and price worked out from level 2.
            PlayerManager.SetBaseAbilityLevel(Damage, 2);
            PlayerManager.SetGameAbilityLevel(Damage, 5);
        });
        var row = page.Item(Damage);
        Assert.Equal(Value(Damage, 2), row.GetPlayerAbilityValue(Damage), 4);
        Assert.Equal(Value(Damage, 3), row.GetPlayerNextAbilityValue(Damage), 4);
        Assert.Equal(Price(Damage, 3), row.NextLevelAbilityPrice(Damage));
    }
}
