using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Run.Castle;

public class EffectTests : IDisposable
{
    readonly RunHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Immortality_cures_poison_and_each_state_shows_its_effect_while_it_lasts()
    {
        var castle = RunFixtures.Castle();
        _h.Step();
        castle.PoisonParticleStart(5f);
        Assert.True(castle.poison);
        Assert.True(castle._poisonParticle!.IsPlaying);

        castle.ImportalParticleStart(3f);
        Assert.False(castle.poison);
        Assert.False(castle._poisonParticle.IsPlaying);
        Assert.True(castle.Importal);
        Assert.True(castle._importalParticle!.IsPlaying);

        castle.ImportalParticleStop();
        Assert.False(castle.Importal);
        Assert.False(castle._importalParticle.IsPlaying);
    }

    [Fact]
    public void A_bought_level_plays_the_upgrade_effect_through_the_bus()
    {
        var castle = RunFixtures.Castle();
        _h.Step();
        GameEventManager.PlayBuffEffectOnPlayer();
        Assert.True(castle._buffParticle!.IsPlaying);
    }
}
