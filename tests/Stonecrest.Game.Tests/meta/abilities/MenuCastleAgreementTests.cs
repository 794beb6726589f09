using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaAbilities;

/// <summary>
/// The menu's upgrade row and the castle read each ability through the same lookup: the same price for
/// the same level, the same value for the same levels, and the row shows the ability's own label and
/// colour. Every ability, at the first levels, in the middle and at the end of its table.
/// </summary>
public sealed class MenuCastleAgreementTests : IDisposable
{
    AbilitiesPageScene? _scene;

    public void Dispose() => _scene?.Dispose();

    static readonly Lazy<Varnhold.Utilitys.Content> Shipped =
        new(() => Varnhold.Utilitys.Content.LoadAll(Varnhold.Utilitys.Content.FindDirectory()));

    // Which levels to try, as a share of the table: the first two, one in the middle, the last two.
    public static TheoryData<EnumAbility, int> Cases()
    {
        var data = new TheoryData<EnumAbility, int>();
        foreach (var ability in EnumAbilityExtensions.All)
            foreach (int spot in new[] { 0, 1, 50, 99, 100 })
                data.Add(ability, spot);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_menu_row_and_the_castle_agree_on_price_value_and_affordability(EnumAbility ability, int spot)
    {
        var table = Shipped.Value.Abilities.Get(ability);
        int max = table.MaxLevel;
        int level = spot switch { 0 => 0, 1 => 1, 99 => max - 1, 100 => max, _ => max / 2 };
        int nextPrice = table.Price(level + 1);
        int balance = Math.Max(nextPrice, 0);

        // The same level in both counters: the menu reads the menu level, the castle both.
        _scene = new AbilitiesPageScene(balance, red: 3, yellow: 2, blue: 2, setup: _ =>
        {
            PlayerManager.SetBaseAbilityLevel(ability, level);
            PlayerManager.SetGameAbilityLevel(ability, level);
        });
        _scene.Tab(TabOf(ability));
        var row = _scene.Item(ability);
        var castle = RunFixtures.Castle();
        castle.stars = balance;
        var entry = PlayerManager.Lookup(ability);
        float runBonus = entry.Value(level);

        Assert.Equal(nextPrice, row.NextLevelAbilityPrice(ability));
        Assert.Equal(nextPrice, castle.NextLevelAbilityPrice(ability));
        Assert.Equal(AbilityLabels.PriceText(nextPrice, AbilityLabels.GoldSprite), row._priceText.Content);
        Assert.Equal(castle.NextLevelEXPControlAbility(ability), row.CheckGold(ability));
        Assert.Equal(!AbilityLabels.IsFull(nextPrice), row.Btn.Interactable);

        // The castle adds the run level's bonus to what the menu shows.
        Assert.Equal(castle.GetPlayerAbilityValue(ability), row.GetPlayerAbilityValue(ability) + runBonus, 3);
        if (!AbilityLabels.IsFull(nextPrice))
            Assert.Equal(row.GetPlayerNextAbilityValue(ability) - row.GetPlayerAbilityValue(ability),
                castle.GetPlayerNextAbilityValue(ability) - castle.GetPlayerAbilityValue(ability), 3);

        Assert.Equal(table.abilitiesName, row._abilitiesNameText.Content);
        Assert.Equal(table.abilitiesInfo, row._abilitiesInfoText.Content);
        Assert.Equal(table.icon, row._iconImage.Sprite);
        Assert.Equal(table.buttonColor, entry.Color);
    }

    static string TabOf(EnumAbility ability) => ability.ColorGroup() switch
    {
        EnumColors.Yellow => "Yellow",
        EnumColors.Blue => "Blue",
        _ => "Red",
    };
}
