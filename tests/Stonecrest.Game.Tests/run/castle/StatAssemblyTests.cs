/*
 * Checks how a castle's stats are put together from the saved menu level, the saved run level and
 * the ability's first value, and what a new run starts with. Tests write the tables and saved
 * levels first and build the castle afterwards, since it reads them while being built. The stats
 * can be compared straight away, whereas the start-of-run state is checked after one harness step.
 */
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Run.Castle;

public class StatAssemblyTests : IDisposable
{
    readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Supplies three rows per ability, as ability, menu level, run level and expected stat. Levels
    /// 2 and 3 give 3 + 4 + 10 = 17, and 5 and 1 give 6 + 2 + 10 = 18; the unequal pairs show that
    /// both levels count.
    /// </summary>
    public static TheoryData<EnumAbility, int, int, float> Cases()
    {
        // The table's bonus at level L is L + 1 and its first value 10: the stat is (m + 1) + (r + 1) + 10.
        var data = new TheoryData<EnumAbility, int, int, float>();
        foreach (var ability in EnumAbilityExtensions.All)
        {
            data.Add(ability, 2, 3, 17f);
            data.Add(ability, 0, 0, 12f);
            data.Add(ability, 5, 1, 18f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_stat_is_its_value_at_the_menu_level_plus_at_the_run_level_plus_the_first_value(
        EnumAbility ability, int menuLevel, int runLevel, float expected)
    {
        AbilityTables.SetAll(_h.Content, first: 10);
        SaveSystem.SaveValue(SaveKeys.BaseAbilityLevel(ability), menuLevel);
        SaveSystem.SaveValue(SaveKeys.GameAbilityLevel(ability), runLevel);

        var castle = RunFixtures.Castle();

        Assert.Equal(expected, AbilityTables.Stat(castle, ability));
        Assert.Equal(runLevel, AbilityTables.RunLevel(castle, ability));
        Assert.Equal(expected, castle.GetPlayerAbilityValue(ability));
        // The next value is one higher because one more run level adds 1 to the bonus.
        Assert.Equal(expected + 1, castle.GetPlayerNextAbilityValue(ability));
        Assert.Equal(runLevel, castle.GetPlayerAbilityLevel(ability));
        // The other abilities are untouched: both of their counters are 0.
        foreach (var other in EnumAbilityExtensions.All)
            if (other != ability) Assert.Equal(12f, AbilityTables.Stat(castle, other));
    }

    [Fact]
    public void A_run_starts_with_full_health_and_mana_and_the_stars_of_the_last_checkpoint()
    {
        AbilityTables.SetAll(_h.Content, first: 10);
        SaveSystem.SaveValue(SaveKeys.BaseAbilityLevel(EnumAbility.Health), 4);
        SaveSystem.SaveValue(SaveKeys.GameAbilityLevel(EnumAbility.Health), 2);
        SaveSystem.SaveValue(SaveKeys.GameAbilityLevel(EnumAbility.Mana), 6);
        PlayerManager.Star = 41.5f;

        var castle = RunFixtures.Castle();
        _h.Step();

        // The terms are menu bonus, run bonus and first value. Health has levels 4 and 2, mana 0
        // and 6, so both come to 18 by different routes.
        Assert.Equal(5f + 3f + 10f, castle.health);
        Assert.Equal(castle.health, castle.currentHealth);
        Assert.Equal(1f + 7f + 10f, castle.mana);
        Assert.Equal(castle.mana, castle.currentMana);
        Assert.Equal(castle.health, castle.healthBar!.MaxValue);
        Assert.Equal(castle.health, castle.healthBar.Value);
        Assert.Equal(castle.mana, castle.manaBar!.Value);
        Assert.Equal(41.5f, castle.stars);
        Assert.Same(castle, ScriptReferences.player);
    }

    /// <summary>
    /// Uses the content's own tables without SetAll. With both levels at 0 the stat must equal
    /// StartValue, so level 0 may add nothing in those tables, unlike the test tables, where it
    /// adds 1 twice.
    /// </summary>
    [Fact]
    public void The_shipped_tables_give_a_fresh_castle_exactly_its_first_values()
    {
        var castle = RunFixtures.Castle();
        foreach (var ability in EnumAbilityExtensions.All)
            Assert.Equal(_h.Content.Abilities.Get(ability).StartValue, AbilityTables.Stat(castle, ability));
    }

    [Fact]
    public void The_range_is_announced_when_the_castle_starts()
    {
        var castle = RunFixtures.Castle();
        // Building the castle is silent; the range event comes with the first frame, when
        // listeners created alongside it can already hear it.
        Assert.Equal(0, _h.Events.Count("SetPlayerRadiusEvent"));
        _h.Step();
        Assert.Equal(castle.range, _h.Events.Last("SetPlayerRadiusEvent")!.Arg<float>());
    }
}
