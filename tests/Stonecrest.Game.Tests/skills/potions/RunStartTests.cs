/*
 * Starts the game through RunHarness and follows one run from its starting potion counts to a
 * drink and a timed poison buff. The steps build on each other: the castle is wounded before the
 * potion is pressed, and the buff is read before its time runs out.
 */
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Skills.Potions;

/// <summary>The potion buttons and the buff bar in a real run of the game scene.</summary>
public class RunStartTests
{
    [Fact]
    public void A_run_starts_with_two_potions_of_each_and_its_buff_bar_and_buttons_work_on_the_hud()
    {
        using var h = new RunHarness(1);
        h.Events.Watch(typeof(BuffEventManager));
        // Stored counts of 0 and 9 must both become 2, so neither adding to them nor keeping them
        // would pass.
        PlayerManager.SetHealthPotion(0);
        PlayerManager.SetManaPotion(9);
        h.StartRun();

        Assert.Equal("Left 2", h.FindComponent<HealthPotion>()!._potionCountText!.Content);
        Assert.Equal("Left 2", h.FindComponent<ManaPotion>()!._potionCountText!.Content);

        var castle = h.Castle;
        castle.CurrentHealth = castle.health / 2f;
        castle.UpdateHealthBar();
        h.Press(HealthPotion.ButtonName);
        // Half health plus a fifth of the maximum gives 0.7: with 100 health, 50 becomes 70.
        Assert.Equal(castle.health * 0.7f, castle.currentHealth, 2);
        Assert.Equal(1, PlayerManager.GetHealthPotionCount());

        var bar = ScriptReferences.buffController!;
        Assert.Equal("Buff Bar", bar.Name);
        BuffEventManager.SetPlayerPoison(5f);
        Assert.True(castle.poison);
        Assert.Equal(BuffTemplates.Poison, bar._activePoisonBuff!.Name);
        Assert.Same(bar.Transform, bar._activePoisonBuff.Transform.Parent);
        // Steps just past the 5 seconds of poison, so the effect, its icon and the stop event are
        // checked after expiry.
        h.StepSeconds(5.2f);
        Assert.False(castle.poison);
        Assert.Null(bar._activePoisonBuff);
        Assert.Equal(1, h.Events.Count("StopPlayerPoisonEvent"));
    }
}
