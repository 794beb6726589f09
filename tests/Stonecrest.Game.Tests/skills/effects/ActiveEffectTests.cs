/*
 * Casts active skills from a real skill bar and checks what they do to the castle, its buffs and
 * the enemies on the field. A test builds a bar with one skill, places enemies, taps the slot and
 * then steps the run through simulated seconds. Results are read from health, mana, locks, sounds
 * and effect objects. The expected numbers follow from the values given to the skill's record,
 * whose meaning depends on the skill: a duration, a count of strikes or bombs, or a percentage.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Run.Levels;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using static Varnhold.Game.Managers.SkillName;

namespace Stonecrest.Game.Tests.Skills;

public class ActiveEffectTests
{
    // No cooldown, so a test can tap again at once.
    static SkillBar Bar(SkillName name, params float[] values) => Bar(false, name, values);

    /// <summary>
    /// The skill costs 10 of the castle's 100 mana. Events are watched before any tap so that the
    /// raises a tap causes are recorded. With targeting set, the castle also has the
    /// TargetController that the attack speed test reads.
    /// </summary>
    static SkillBar Bar(bool targeting, SkillName name, params float[] values)
    {
        var bar = new SkillBar(targeting, new[] { SkillBar.Record(name, SkillType.active, 10f, 0f, values) }, (name, 1));
        bar.Run.Events.Watch(typeof(BuffEventManager));
        Battlefield.RegisterEnemies(bar.Run);
        Battlefield.Registry();
        bar.Run.Step();
        return bar;
    }

    /// <summary>
    /// Maximum and current health start equal, so the damage taken is simply the drop from that
    /// value.
    /// </summary>
    static Enemy Wolf(SkillBar bar, Vector3 position, float health = 1000f)
    {
        var wolf = Battlefield.Enemy(bar.Run, "Wolf", position);
        wolf.health = health;
        wolf.currentHealth = health;
        return wolf;
    }

    [Fact]
    public void Bullseye_starts_the_timed_damage_buff_with_its_duration_and_bonus()
    {
        using var bar = Bar(skill_bullseye, 8f, 25f);
        bar.Tap(skill_bullseye);

        // Of the two values, 8 travels as the duration and 25 as the bonus. Assert.Single also
        // fails if one tap raises the event twice.
        var raised = Assert.Single(bar.Run.Events.Of("SetBullseyeEvent"));
        Assert.Equal(new object?[] { 8f, 25f }, raised.Args);
        Assert.Equal(25f, bar.Buffs._bullseyePercentage);
        Assert.Equal(90f, bar.Castle.currentMana);
    }

    [Fact]
    public void Lock_freezes_the_enemies_on_the_field_but_not_those_that_come_later()
    {
        using var bar = Bar(skill_lock, 2f);
        var first = Wolf(bar, new Vector3(12f, 0f, 0f));
        var start = first.Transform.Position;

        bar.Tap(skill_lock);
        bar.Run.StepSeconds(1f);
        // This wolf arrives one second into the two-second lock. It stays free because the lock
        // takes hold of the enemies present at the tap and does not keep looking for new ones.
        var late = Wolf(bar, new Vector3(-12f, 0f, 0f));
        Assert.True(first.GetComponent<Movement>()!.Lock);
        Assert.False(late.GetComponent<Movement>()!.Lock);
        Assert.Equal(start, first.Transform.Position);

        // 2.1 seconds after the tap the lock has run out; the further half second gives the wolf
        // time to move visibly.
        bar.Run.StepSeconds(1.1f);
        Assert.False(first.GetComponent<Movement>()!.Lock);
        bar.Run.StepSeconds(0.5f);
        Assert.NotEqual(start, first.Transform.Position);
    }

    [Fact]
    public void The_end_of_an_earlier_lock_cuts_a_later_one_short()
    {
        using var bar = Bar(skill_lock, 2f);
        var wolf = Wolf(bar, new Vector3(12f, 0f, 0f));

        bar.Tap(skill_lock);
        bar.Run.StepSeconds(1f);
        bar.Tap(skill_lock);
        // The first lock ends 2 seconds after the first tap. By 2.1 seconds the wolf is free,
        // although the second lock, tapped at 1 second, would have lasted until 3.
        bar.Run.StepSeconds(1.1f);
        Assert.False(wolf.GetComponent<Movement>()!.Lock);
    }

    [Fact]
    public void Lightning_strikes_random_enemies_a_quarter_second_apart_for_the_castles_damage()
    {
        using var bar = Bar(skill_lightningStrike, 3f);
        bar.Castle.damage = 40f;
        var wolf = Wolf(bar, new Vector3(12f, 0f, 0f));

        // The first strike lands within the tap itself: 1000 - 40 = 960. The others follow at
        // about 0.25 and 0.5 seconds, so nothing changes by 0.2, and by 0.6 all three have landed:
        // 1000 - 3 * 40 = 880.
        bar.Tap(skill_lightningStrike);
        Assert.Equal(960f, wolf.currentHealth, 3);
        Assert.Single(wolf.GetComponentsInChildren<Stonecrest.Engine.Particles.ParticleSystem>(), p => p.Name == "Sparks");
        bar.Run.StepSeconds(0.2f);
        Assert.Equal(960f, wolf.currentHealth, 3);
        bar.Run.StepSeconds(0.4f);
        Assert.Equal(880f, wolf.currentHealth, 3);
        Assert.Equal(3, bar.Run.SoundCount(SoundManager.Sound.Fireball));
        // The longer wait shows that no fourth strike comes and that the lightning effect has
        // removed itself.
        bar.Run.StepSeconds(1.5f);
        Assert.Equal(880f, wolf.currentHealth, 3);
        Assert.Null(bar.Run.Find(SkillEffectLooks.LightningStrikeBlue));
    }

    [Fact]
    public void Lightning_with_no_enemy_left_spends_its_remaining_strikes_at_once()
    {
        using var bar = Bar(skill_lightningStrike, 3f);
        var wolf = Wolf(bar, new Vector3(12f, 0f, 0f));

        bar.Tap(skill_lightningStrike);
        EngineObject.Destroy(wolf.GameObject);
        // The second strike comes to an empty field and the third follows it at once.
        bar.Run.StepSeconds(0.3f);
        // The newcomer arrives at 0.3 seconds, before the 0.5 at which a third strike would land
        // if it kept its interval. Its full health and the single sound show that the third strike
        // was already spent.
        var newcomer = Wolf(bar, new Vector3(-12f, 0f, 0f));
        bar.Run.StepSeconds(1f);
        Assert.Equal(1000f, newcomer.currentHealth);
        Assert.Equal(1, bar.Run.SoundCount(SoundManager.Sound.Fireball));
    }

    [Fact]
    public void Lightning_on_an_empty_field_strikes_nothing()
    {
        using var bar = Bar(skill_lightningStrike, 3f);
        bar.Tap(skill_lightningStrike);
        // The wolf appears only after the tap, so its full health shows that a tap on an empty
        // field is not held back for a later enemy.
        var wolf = Wolf(bar, new Vector3(12f, 0f, 0f));
        bar.Run.StepSeconds(1f);
        Assert.Equal(1000f, wolf.currentHealth);
        Assert.Equal(0, bar.Run.SoundCount(SoundManager.Sound.Fireball));
    }

    // Skills aimed at the enemies on the field wait for one; the others work on an empty field.
    [Theory]
    [InlineData(skill_lightningStrike, true)]
    [InlineData(skill_lock, true)]
    [InlineData(skill_bullseye, false)]
    [InlineData(skill_fasterAttack, false)]
    public void An_aimed_skill_cannot_be_cast_on_an_empty_field_and_keeps_its_mana_for_the_first_enemy(SkillName name, bool aimed)
    {
        // Built without the Bar helper because this test needs a real cooldown, 5 seconds, to tell
        // a cast slot from an idle one.
        var bar = new SkillBar(false, new[] { SkillBar.Record(name, SkillType.active, 10f, 5f, 2f, 20f) }, (name, 1));
        using var _ = bar;
        Battlefield.RegisterEnemies(bar.Run);
        Battlefield.Registry();
        bar.Run.Step();
        var slot = bar.Slot(name);

        Assert.Equal(!aimed, slot.HasTarget);
        Assert.Equal(!aimed, slot._canvasGroup!.Interactable);
        // Click goes to the slot directly, not through the button as Tap does, so the slot itself
        // has to refuse the cast. A refused cast leaves mana at 100, starts no cooldown and adds
        // no use count; an accepted one leaves 90.
        slot.Click();
        bar.Run.Step();
        Assert.Equal(aimed ? 100f : 90f, bar.Castle.currentMana, 3);
        Assert.Equal(!aimed, slot.CoolingDown);
        Assert.Equal(aimed ? 0 : 1, SkillUse.Counts.GetValueOrDefault(name.ToString()));
        // Skills that need no target have been cast by now; the rest shows an aimed skill becoming
        // available once an enemy is there.
        if (!aimed) return;

        Wolf(bar, new Vector3(12f, 0f, 0f));
        bar.Run.Step();
        Assert.True(slot.HasTarget);
        Assert.True(slot._canvasGroup.Interactable);
        Assert.Equal(1f, slot._canvasGroup.Alpha);
        bar.Tap(name);
        Assert.Equal(90f, bar.Castle.currentMana, 3);
        Assert.True(slot.CoolingDown);
    }

    [Fact]
    public void Bomb_arms_its_count_each_hit_bursts_one_on_the_others_nearby_and_a_new_tap_replaces_the_count()
    {
        using var bar = Bar(skill_bomb, 2f);
        bar.Castle.damage = 7.6f;
        var bomb = bar.Effect<BombSkillCompenent>(skill_bomb);
        var hit = Wolf(bar, new Vector3(12f, 0f, 0f));
        var near = Wolf(bar, new Vector3(12f, 0f, 1.5f));
        var far = Wolf(bar, new Vector3(-12f, 0f, 0f));

        bar.Tap(skill_bomb);
        Assert.Equal(2, bomb.bombCount);
        // Raising the event only reports a hit and takes no health, so the wolf that was hit stays
        // at 1000. The burst takes 7 from the near wolf, 1.5 units away, because the damage of 7.6
        // loses its fraction.
        GameEventManager.DamageToEnemy(hit);
        Assert.Equal(1, bomb.bombCount);
        Assert.Equal(993f, near.currentHealth, 3);
        Assert.Equal(1000f, hit.currentHealth, 3);
        Assert.Equal(1000f, far.currentHealth, 3);

        // One bomb is left at this point. The tap sets the count to 2 rather than adding to 3, so
        // the third hit below finds none. With the earlier burst that makes three in all: 1000 - 3
        // * 7 = 979.
        bar.Tap(skill_bomb);
        Assert.Equal(2, bomb.bombCount);
        GameEventManager.DamageToEnemy(hit);
        GameEventManager.DamageToEnemy(hit);
        GameEventManager.DamageToEnemy(hit);
        Assert.Equal(0, bomb.bombCount);
        Assert.Equal(979f, near.currentHealth, 3);

        bar.Run.StepSeconds(1.1f);
        Assert.Empty(bar.Run.World.FindObjectsOfType<BombSkillExplosion>());
    }

    [Fact]
    public void A_bomb_with_no_other_enemy_nearby_hurts_nobody()
    {
        using var bar = Bar(skill_bomb, 1f);
        var hit = Wolf(bar, new Vector3(12f, 0f, 0f));
        // At 3.5 units this wolf is outside the burst, while 1.5 units is inside it in the test
        // above. The explosion still appears although it hurts nobody.
        var far = Wolf(bar, new Vector3(12f, 0f, 3.5f));

        bar.Tap(skill_bomb);
        GameEventManager.DamageToEnemy(hit);
        Assert.Equal(1000f, hit.currentHealth);
        Assert.Equal(1000f, far.currentHealth);
        Assert.Single(bar.Run.World.FindObjectsOfType<BombSkillExplosion>());
    }

    [Fact]
    public void Faster_attack_boosts_the_archer_once_for_its_duration_with_the_aura()
    {
        using var bar = Bar(true, skill_fasterAttack, 3f, 50f);
        var targeting = bar.Castle.GetComponent<TargetController>()!;
        float before = targeting.addSpeedPercent;

        bar.Tap(skill_fasterAttack);
        bar.Run.Step();
        Assert.Equal(before + 50f, targeting.addSpeedPercent);
        Assert.NotNull(bar.Buffs._activeFasterAttackBuff);
        Assert.NotNull(bar.Run.Find(SkillEffectLooks.MagicAuraGreen));

        bar.Run.StepSeconds(1f);
        // A tap during the boost neither stacks to 100 nor extends the time: the boost still ends
        // about 3 seconds after the first tap, where a restarted one would last until 4.
        bar.Tap(skill_fasterAttack);
        Assert.Equal(before + 50f, targeting.addSpeedPercent);

        bar.Run.StepSeconds(2.1f);
        Assert.Equal(before, targeting.addSpeedPercent);
        Assert.Null(bar.Run.Find(SkillEffectLooks.MagicAuraGreen));
        Assert.False(bar.Effect<FasterAttackSkillCompenent>(skill_fasterAttack).active);

        // Once the boost has ended and its bonus is taken back, the skill can start it afresh from
        // the same base.
        bar.Tap(skill_fasterAttack);
        Assert.Equal(before + 50f, targeting.addSpeedPercent);
    }
}
