/*
 * Checks that poison and immortality keep the castle's flags, the health bar's colour event and
 * the buff icons in step. The buffs are raised on the static hub, which both the castle and the
 * bar's controller answer, and the timers are run out on the harness clock.
 */
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Skills.Buffs;

/// <summary>The buff bar together with the castle's own side of the buff hub.</summary>
public class CastleBuffTests : IDisposable
{
    readonly BuffBar _bar = new();

    public void Dispose() => _bar.Dispose();

    [Fact]
    public void Poison_stops_regeneration_and_greens_the_health_bar_until_its_time_is_up()
    {
        BuffEventManager.SetPlayerPoison(5f);
        Assert.True(_bar.Castle.poison);
        Assert.Equal(EnumColors.Green, _bar.Run.Events.Last("SetPlayerHPColorEvent")!.Arg<EnumColors>());

        _bar.Run.StepSeconds(5.1f);
        Assert.False(_bar.Castle.poison);
        Assert.Equal(EnumColors.Red, _bar.Run.Events.Last("SetPlayerHPColorEvent")!.Arg<EnumColors>());
        Assert.Empty(_bar.Icons());
    }

    [Fact]
    public void Immortality_while_poisoned_ends_the_poison_first_then_shows_for_three_seconds()
    {
        BuffEventManager.SetPlayerPoison(5f);
        _bar.Run.StepSeconds(1f);
        // Clears the events of the poison's start, so the red colour and the single poison stop
        // below can come only from the immortality.
        _bar.Run.Events.Clear();

        // Poison still has four seconds to run here, so its end is forced and not a matter of
        // time.
        BuffEventManager.SetPlayerImportal(3f);
        Assert.Equal([BuffTemplates.Importal], _bar.Icons());
        Assert.False(_bar.Castle.poison);
        Assert.True(_bar.Castle.importal);
        Assert.Equal(EnumColors.Red, _bar.Run.Events.Last("SetPlayerHPColorEvent")!.Arg<EnumColors>());
        Assert.Equal(1, _bar.Run.Events.Count("StopPlayerPoisonEvent"));

        // Immortal, the castle cannot be poisoned again.
        BuffEventManager.SetPlayerPoison(5f);
        Assert.Equal([BuffTemplates.Importal], _bar.Icons());

        // The two steps check either side of the three seconds, at 2.9 and 3.1.
        _bar.Run.StepSeconds(2.9f);
        Assert.True(_bar.Castle.importal);
        _bar.Run.StepSeconds(0.2f);
        Assert.False(_bar.Castle.importal);
        Assert.Empty(_bar.Icons());
        Assert.Equal(1, _bar.Run.Events.Count("StopPlayerPoisonEvent"));
    }
}
