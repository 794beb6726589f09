/*
 * Checks the skills that work without a tap: anger, second chance, collusion, mana stealer and
 * golden hit. Each test equips one skill with chosen values, then raises the game event the skill
 * answers, such as a health change, a new level or a hit, and reads the castle's fields. No clock
 * time is needed; a single step is used only where an icon or an object has to go away.
 */
using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.Skills;

public class PassiveEffectTests
{
    static SkillBar Bar(SkillName name, params float[] values) =>
        new(new[] { SkillBar.Record(name, SkillType.passive, 0f, 0f, values) }, (name, 1));

    [Theory]
    [InlineData(50f, 50)]
    [InlineData(12.7f, 12)]
    public void Anger_switches_on_at_its_health_share_adds_its_bonus_once_and_takes_it_off_again(float bonus, int added)
    {
        using var bar = Bar(skill_anger, 30f, bonus);
        var anger = bar.Effect<AngerSkillCompenent>(skill_anger);
        var slot = bar.Slot(skill_anger);
        int before = bar.Castle.addDamagePercentage;

        // The threshold is 30 percent of the castle's 1000 health, so 310 is still above it.
        GameEventManager.OnChangeHealth(310f);
        Assert.False(anger.isOn);
        Assert.Equal(before, bar.Castle.addDamagePercentage);

        // Exactly 300 already switches anger on. The second report, lower still, must not add the
        // bonus again.
        GameEventManager.OnChangeHealth(300f);
        GameEventManager.OnChangeHealth(120f);
        Assert.True(anger.isOn);
        Assert.True(slot.PassiveShownOn);
        Assert.Equal(before + added, bar.Castle.addDamagePercentage);
        Assert.NotNull(bar.Buffs._activeAngerBuff);

        // One point above the threshold switches anger off, and the further rise to 900 must not
        // subtract the bonus a second time.
        GameEventManager.OnChangeHealth(301f);
        GameEventManager.OnChangeHealth(900f);
        Assert.False(anger.isOn);
        Assert.False(slot.PassiveShownOn);
        Assert.Equal(before, bar.Castle.addDamagePercentage);
        bar.Run.Step();
        Assert.Null(bar.Buffs._activeAngerBuff);
    }

    [Fact]
    public void Anger_follows_the_castles_health_bar()
    {
        using var bar = Bar(skill_anger, 30f, 50f);
        int before = bar.Castle.addDamagePercentage;

        bar.Castle.currentHealth = 250f;
        // Setting the field alone tells nobody; this call passes the new health on to the skill.
        bar.Castle.UpdateHealthBar();
        Assert.Equal(before + 50, bar.Castle.addDamagePercentage);
    }

    /// <summary>
    /// The castle returns with 1000 divided by the value, so 4 gives 250. Values of 1 or less give
    /// full health, which keeps 0.5 from giving 2000 and 0 from dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 500f)]
    [InlineData(4f, 250f)]
    [InlineData(1f, 1000f)]
    [InlineData(0.5f, 1000f)]
    [InlineData(0f, 1000f)]
    public void Second_chance_marks_the_castle_and_brings_it_back_with_a_share_of_its_health(float divisor, float health)
    {
        using var bar = Bar(skill_secondChance, divisor);
        Assert.True(bar.Castle.secondChance);

        bar.Castle.currentHealth = 0f;
        GameEventManager.OnSecondChancePanel(false);
        Assert.Equal(health, bar.Castle.currentHealth, 3);
    }

    [Fact]
    public void Without_second_chance_equipped_the_castle_has_none()
    {
        using var bar = Bar(skill_anger, 30f, 50f);
        Assert.False(bar.Castle.secondChance);
    }

    [Fact]
    public void Collusion_adds_its_whole_gold_at_every_next_level()
    {
        using var bar = Bar(skill_collusion, 25.9f);
        int coins = bar.Castle.coins;
        bar.Run.Events.Clear();

        // Each level pays 25, the fraction dropped before adding: 50 in total, where keeping it
        // would have summed to 51.8. The four coin updates are two for each level.
        GameEventManager.NextLevel();
        GameEventManager.NextLevel();
        Assert.Equal(coins + 50, bar.Castle.coins);
        Assert.Equal(4, bar.Run.Events.Count("UpdateCoinsGUIForPlayedGameEvent"));
    }

    /// <summary>
    /// The middle row would reach 103 and is held at the maximum of 100.
    /// </summary>
    [Theory]
    [InlineData(50f, 55f)]
    [InlineData(98f, 100f)]
    [InlineData(100f, 100f)]
    public void Mana_stealer_gives_mana_per_hit_up_to_the_maximum(float mana, float after)
    {
        using var bar = Bar(skill_manaStealer, 5f);
        var target = new GameObject("Target").AddComponent<Enemy>();
        bar.Castle.currentMana = mana;

        GameEventManager.DamageToEnemy(target);
        Assert.Equal(after, bar.Castle.currentMana, 3);
        Assert.Equal(after, bar.Castle.manaBar!.Value, 3);
    }

    [Fact]
    public void Golden_hit_makes_every_third_hit_critical_and_counts_on_when_that_enemy_is_gone()
    {
        using var bar = Bar(skill_goldenHit);
        var golden = bar.Effect<GoldenHitSkillCompenent>(skill_goldenHit);
        var target = new GameObject("Target").AddComponent<Enemy>();
        var crits = new List<int>();
        for (int hit = 1; hit <= 9; hit++)
        {
            GameEventManager.DamageToEnemy(target);
            if (bar.Castle.criticDamage) crits.Add(hit);
            // Clears the flag by hand, since no attack uses it up here; left set, it would make
            // each later hit count as critical.
            bar.Castle.criticDamage = false;
        }
        Assert.Equal(new[] { 3, 6, 9 }, crits);

        var gone = new GameObject("Gone").AddComponent<Enemy>();
        // The count starts over after the ninth hit, so these two bring it to 2 and the next hit
        // is due to be critical.
        GameEventManager.DamageToEnemy(target);
        GameEventManager.DamageToEnemy(target);
        EngineObject.Destroy(gone.GameObject);
        bar.Run.Step();
        // The third hit falls on a destroyed enemy: the count returns to 0 but the critical is
        // lost, and three more hits are needed for the next one.
        GameEventManager.DamageToEnemy(gone);
        Assert.False(bar.Castle.criticDamage);
        Assert.Equal(0, golden.index);
        GameEventManager.DamageToEnemy(target);
        GameEventManager.DamageToEnemy(target);
        Assert.False(bar.Castle.criticDamage);
        GameEventManager.DamageToEnemy(target);
        Assert.True(bar.Castle.criticDamage);
    }
}
