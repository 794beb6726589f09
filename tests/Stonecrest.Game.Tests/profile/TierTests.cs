/*
 * Checks the price of the next colour tier and the abilities a tier opens, through PlayerManager
 * and AbilityTiers. xUnit builds a new instance for each fact or data row, so each case starts
 * with its own ProfileWorld and disposes it afterwards. The price cases store a tier count and
 * read the price back; the list cases pass a tier straight to AbilityTiers, except the last, which
 * goes through the stored level.
 */
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Profile;

/// <summary>Colour tiers: the price of the next tier and the abilities each tier lists.</summary>
public sealed class TierTests : IDisposable
{
    private readonly ProfileWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(EnumColors.Red, 1, 10)]
    [InlineData(EnumColors.Red, 2, 500)]
    [InlineData(EnumColors.Red, 3, -1)]
    [InlineData(EnumColors.Yellow, 1, 300)]
    [InlineData(EnumColors.Yellow, 2, -1)]
    [InlineData(EnumColors.Blue, 1, 200)]
    [InlineData(EnumColors.Blue, 5, -1)]
    public void The_next_tier_costs_the_entry_at_the_unlocked_tier_count(EnumColors color, int tiers, int price)
    {
        // The count is stored first because GetTierPrice takes only the colour: red gives 10 at
        // count 1, 500 at 2, and -1 at 3, where no further tier has a price.
        PlayerManager.SetAbilitiesLevel(color, tiers);
        Assert.Equal(tiers, PlayerManager.GetAbilitiesLevel(color));
        Assert.Equal(price, PlayerManager.GetTierPrice(color));
    }

    [Fact]
    public void Green_has_no_tiers_and_setting_it_changes_no_group()
    {
        PlayerManager.SetAbilitiesLevel(EnumColors.Green, 3);
        Assert.Equal(0, PlayerManager.GetAbilitiesLevel(EnumColors.Green));
        Assert.Equal(-1, PlayerManager.GetTierPrice(EnumColors.Green));
        Assert.Equal([1, 1, 1], [PlayerManager.AbilitiesLevelRed, PlayerManager.AbilitiesLevelYellow, PlayerManager.AbilitiesLevelBlue]);
    }

    [Theory]
    [InlineData(EnumColors.Red, 0, new EnumAbility[0])]
    [InlineData(EnumColors.Red, 1, new[] { EnumAbility.Damage, EnumAbility.AttackSpeed })]
    [InlineData(EnumColors.Red, 2, new[] { EnumAbility.Damage, EnumAbility.AttackSpeed, EnumAbility.Range, EnumAbility.Meter })]
    [InlineData(EnumColors.Red, 4, new[] { EnumAbility.Damage, EnumAbility.AttackSpeed, EnumAbility.Range, EnumAbility.Meter, EnumAbility.CriticalChance, EnumAbility.CriticalMultiplier })]
    [InlineData(EnumColors.Yellow, 1, new[] { EnumAbility.ExpPerEnemy, EnumAbility.ExpPerLevel })]
    [InlineData(EnumColors.Yellow, 3, new[] { EnumAbility.ExpPerEnemy, EnumAbility.ExpPerLevel, EnumAbility.GoldChancePerKilledEnemy, EnumAbility.GoldPerEnemy, EnumAbility.GoldPerLevel })]
    [InlineData(EnumColors.Blue, 2, new[] { EnumAbility.Health, EnumAbility.Mana, EnumAbility.HealthRegeneration, EnumAbility.ManaRegeneration })]
    [InlineData(EnumColors.Blue, -1, new EnumAbility[0])]
    [InlineData(EnumColors.Green, 2, new EnumAbility[0])]
    public void A_tier_lists_its_groups_abilities_in_order(EnumColors color, int tier, EnumAbility[] expected)
    {
        // Lists are cumulative and compared in order: red tier 2 repeats the two abilities of tier
        // 1 and appends Range and Meter. Tiers 0 and -1 give an empty list.
        Assert.Equal(expected, AbilityTiers.Abilities(color, tier));
    }

    [Fact]
    public void The_unlocked_abilities_follow_the_stored_tier()
    {
        Assert.Equal([EnumAbility.Health, EnumAbility.Mana], AbilityTiers.UnlockedAbilities(EnumColors.Blue));
        // Only the stored level changes here, yet the next read grows from two abilities to four.
        PlayerManager.AbilitiesLevelBlue = 2;
        Assert.Equal(4, AbilityTiers.UnlockedAbilities(EnumColors.Blue).Count);
    }
}
