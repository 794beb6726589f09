/*
 * Checks the castle's visible states: poison, immortality, the upgrade effect and the sliding
 * health bar. Effects are started through the event hubs or directly on the castle, then read from
 * its flags, its particles and the recorded events. The bar tests depend on order, because a slide
 * that is still running can compete with a later update.
 */
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Run.Castle;

public class EffectTests : IDisposable
{
    readonly RunHarness _h = new();
    readonly Player _castle;

    public EffectTests()
    {
        // Adds the buff hub to the recorded events. It happens before the castle is built, so
        // nothing raised from then on is missed.
        _h.Events.Watch(typeof(BuffEventManager));
        _castle = RunFixtures.Castle();
        _h.Step();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Poison_from_the_buff_hub_turns_the_bar_green_and_immortality_cures_it()
    {
        _castle.PoisonParticleStart(5f);
        Assert.True(_castle.poison);
        Assert.True(_castle._poisonParticle!.IsPlaying);
        Assert.Equal(EnumColors.Green, _h.Events.Last("SetPlayerHPColorEvent")!.Arg<EnumColors>());

        // The poison was started for 5 seconds and no time passes, so only immortality can have
        // ended it. The single stop event and the red bar show a full cure.
        BuffEventManager.SetPlayerImportal(3f);

        Assert.Equal(1, _h.Events.Count("StopPlayerPoisonEvent"));
        Assert.False(_castle.poison);
        Assert.False(_castle._poisonParticle.IsPlaying);
        Assert.Equal(EnumColors.Red, _h.Events.Last("SetPlayerHPColorEvent")!.Arg<EnumColors>());
        Assert.True(_castle.Importal);
        Assert.True(_castle._importalParticle!.IsPlaying);

        BuffEventManager.StopPlayerImportal();
        Assert.False(_castle.Importal);
        Assert.False(_castle._importalParticle.IsPlaying);
    }

    [Fact]
    public void A_bought_level_plays_the_upgrade_effect_through_the_bus()
    {
        // The castle is not called directly; its own subscription has to start the particle.
        GameEventManager.PlayBuffEffectOnPlayer();
        Assert.True(_castle._buffParticle!.IsPlaying);
    }

    [Fact]
    public void A_refill_slides_the_bar_in_real_time_and_a_later_plain_update_is_not_overwritten()
    {
        _castle.currentHealth = 10f;
        _castle.UpdateHealthBar();
        // With game time stopped, the bar can move only if the slide uses real time.
        Time.TimeScale = 0f;
        _castle.CurrentHealth = 90f;
        _castle.UpdateHealthBar(0.2f);
        // The event carries the goal of 90 at once, not the value the bar is sliding through.
        Assert.Equal(90f, _h.Events.Last("OnChangeHealthEvent")!.Arg<float>());
        _h.StepSeconds(0.1f);
        // Halfway through the 0.2 seconds the bar must have left 10 without having reached 90.
        Assert.InRange(_castle.healthBar!.Value, 10.5f, 89.5f);

        // Heading to 90 already: asking again changes nothing.
        int announced = _h.Events.Count("OnChangeHealthEvent");
        _castle.UpdateHealthBar();
        Assert.Equal(announced, _h.Events.Count("OnChangeHealthEvent"));

        // Half of the slide is still to come when health drops to 40.
        _castle.currentHealth = 40f;
        _castle.UpdateHealthBar();
        // Outlasts the remaining 0.1 seconds, so a slide left running would have pulled the bar
        // back to 90.
        _h.StepSeconds(0.3f);
        Assert.Equal(40f, _castle.healthBar.Value);
    }
}
