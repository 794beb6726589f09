using Stonecrest.Engine.Particles;
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

// The castle's effects: upgrades, immortality, poison, potions and the bullseye buff.
public partial class Player
{
    /// <summary>The upgrade sparkle.</summary>
    public void PlayBuffParticle() => Play(_buffParticle);

    /// <summary>Immortality begins: it cures poison first. How long it lasts is the buff hub's business.</summary>
    public void ImportalParticleStart(float time)
    {
        // Through the hub, so the poison's buff ends with it (and reaches PoisonParticleStop).
        if (poison) BuffEventManager.StopPlayerPoison();
        importal = true;
        Play(_importalParticle);
    }

    public void ImportalParticleStop()
    {
        importal = false;
        Stop(_importalParticle);
    }

    /// <summary>Poison begins: no regeneration while it lasts, and the health bar turns green.</summary>
    public void PoisonParticleStart(float time)
    {
        poison = true;
        Play(_poisonParticle);
        BuffEventManager.SetPlayerHPColor(EnumColors.Green);
    }

    public void PoisonParticleStop()
    {
        poison = false;
        Stop(_poisonParticle);
        BuffEventManager.SetPlayerHPColor(EnumColors.Red);
    }

    /// <summary>A health potion was drunk.</summary>
    public void HealParticle() => Play(_healParticle);

    /// <summary>A mana potion was drunk.</summary>
    public void ManaParticle() => Play(_manaParticle);

    public void BullseyeParticleStart() => Play(_bullseyeParticle);

    public void BullseyeParticleStop() => Stop(_bullseyeParticle);

    static void Play(ParticleSystem? effect)
    {
        if (effect != null) effect.Play();
    }

    static void Stop(ParticleSystem? effect)
    {
        if (effect != null) effect.Stop();
    }
}
