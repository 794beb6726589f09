/*
 * Checks how the castle regains health and mana over game time, when that stops, and how the
 * maximum caps it. The constructor fixes the ability tables, builds the castle, steps once and
 * then overwrites health, mana and both timers, so each test starts from 50 health, 20 mana and an
 * empty event log. The tables have to be set before the castle is built, because it takes its
 * stats from them at that point. Tests then advance the harness clock and read the castle's
 * fields, its bars and the recorded events.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Run.Castle;

public class RegenerationTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly Player _castle;

    public RegenerationTests()
    {
        // 100 health and mana, 3 health and 2 mana per tick (first values plus 1 at each level 0).
        AbilityTables.Set(_h.Content, EnumAbility.Health, first: 98);
        AbilityTables.Set(_h.Content, EnumAbility.Mana, first: 98);
        AbilityTables.Set(_h.Content, EnumAbility.HealthRegeneration, first: 1);
        AbilityTables.Set(_h.Content, EnumAbility.ManaRegeneration, first: 0);
        _castle = RunFixtures.Castle();
        _h.Step();
        _castle.currentHealth = 50f;
        _castle.currentMana = 20f;
        _castle.healthRegenerationTimer = _castle.manaRegenerationTimer = 0f;
        _h.Events.Clear();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Health_and_mana_grow_by_their_regeneration_once_per_second_of_game_time()
    {
        // Just short of a tick at 0.9 s; the next 0.2 s brings the total to 1.1 s and gives one
        // tick, 50 + 3 and 20 + 2.
        _h.StepSeconds(0.9f);
        Assert.Equal(50f, _castle.currentHealth);
        Assert.Equal(20f, _castle.currentMana);

        _h.StepSeconds(0.2f);
        Assert.Equal(53f, _castle.currentHealth);
        Assert.Equal(22f, _castle.currentMana);
        Assert.Equal(53f, _castle.healthBar!.Value);
        Assert.Equal(22f, _castle.manaBar!.Value);
        Assert.Equal(53f, _h.Events.Last("OnChangeHealthEvent")!.Arg<float>());
        Assert.Equal(1, _h.Events.Count("UpdateManaPotionEvent"));

        // At one and a half times the speed a tick comes every two thirds of a real second.
        Time.TimeScale = 1.5f;
        // 0.7 real seconds are 1.05 game seconds at this scale, enough for one more tick of 3;
        // unscaled time would fall short of it.
        _h.StepSeconds(0.7f);
        Assert.Equal(56f, _castle.currentHealth);
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("poisoned")]
    [InlineData("paused")]
    public void Nothing_regenerates_while_dead_poisoned_or_paused_and_the_timer_waits(string gate)
    {
        switch (gate)
        {
            case "dead": _castle.playerIsDead = true; break;
            case "poisoned": _castle.poison = true; break;
            case "paused": Time.TimeScale = 0f; break;
        }
        // Three seconds in all would be worth several ticks, so unchanged values and timers still
        // at 0 show that the gate holds back the timer as well as the gain.
        _h.StepSeconds(0.5f);
        _h.StepSeconds(2.5f);

        Assert.Equal(50f, _castle.currentHealth);
        Assert.Equal(20f, _castle.currentMana);
        Assert.Equal(0f, _castle.healthRegenerationTimer);
        Assert.Equal(0f, _castle.manaRegenerationTimer);
        Assert.Equal(0, _h.Events.Count("OnChangeHealthEvent"));
    }

    [Fact]
    public void Regeneration_stops_at_the_maximum_and_a_full_castle_announces_nothing()
    {
        _castle.currentHealth = 99f;
        _castle.currentMana = 99.5f;
        // One tick would overshoot both, 99 + 3 = 102 and 99.5 + 2 = 101.5, so both must be cut to
        // 100.
        _h.StepSeconds(1.1f);
        Assert.Equal(100f, _castle.currentHealth);
        Assert.Equal(100f, _castle.currentMana);
        _h.Events.Clear();

        _h.StepSeconds(3.1f);
        Assert.Equal(100f, _castle.currentHealth);
        Assert.Equal(0, _h.Events.Count("OnChangeHealthEvent"));
        Assert.Equal(0, _h.Events.Count("UpdateManaPotionEvent"));
    }

    [Fact]
    public void Writing_the_current_health_or_mana_never_goes_above_the_maximum()
    {
        _castle.CurrentHealth = 500f;
        _castle.CurrentMana = 101f;
        Assert.Equal(100f, _castle.currentHealth);
        Assert.Equal(100f, _castle.currentMana);
    }
}
