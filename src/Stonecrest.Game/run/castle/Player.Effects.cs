using Stonecrest.Engine.Particles;

namespace Varnhold.Game.Controllers;

// The castle's effects: upgrades, immortality, poison, potions and the bullseye buff.
public partial class Player
{
    /// <summary>The upgrade sparkle.</summary>
    public void PlayBuffParticle() => Play(_buffParticle);

    /// <summary>Immortality begins: it cures poison first. How long it lasts is the buff hub's business.</summary>
    public void ImportalParticleStart(float time)
    {
        // Goes through the buff hub (which also ends the poison's timer) once the buffs arrive.
        if (poison) PoisonParticleStop();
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
        // The buff hub turns the health bar green here once the buffs arrive.
    }

    public void PoisonParticleStop()
    {
        poison = false;
        Stop(_poisonParticle);
        // The buff hub turns the health bar red again here once the buffs arrive.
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
