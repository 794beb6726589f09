using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>
/// The pieces of the castle's look that the castle's components drive: what sinks, where arrows start,
/// the fire and buff effects, the world canvas for damage numbers and the range ring.
/// </summary>
public sealed class CastleParts
{
    /// <summary>The keep with the archer on it: the part that sinks when the castle falls and rises on a revive.</summary>
    public required GameObject Keep { get; init; }

    /// <summary>The archer figure; it turns with the castle's object towards the target.</summary>
    public required ArcherPose Archer { get; init; }

    /// <summary>Where arrows are launched from (the archer's bow).</summary>
    public required Transform ArrowStart { get; init; }

    /// <summary>The two fire effects: the first shown at two thirds of the health, the second at one third (it carries the looping fire sound).</summary>
    public required ParticleSystem[] FireEffects { get; init; }

    /// <summary>Smoke and rubble when the castle is destroyed.</summary>
    public required ParticleSystem Explosion { get; init; }

    /// <summary>Golden stars rising when an upgrade is bought.</summary>
    public required ParticleSystem BuffEffect { get; init; }

    /// <summary>The golden dome of immortality (looping while it lasts).</summary>
    public required ParticleSystem ImportalEffect { get; init; }

    /// <summary>Green bubbles while the castle is poisoned (looping).</summary>
    public required ParticleSystem PoisonEffect { get; init; }

    /// <summary>A burst when a health potion is drunk.</summary>
    public required ParticleSystem HealEffect { get; init; }

    /// <summary>A burst when a mana potion is drunk.</summary>
    public required ParticleSystem ManaEffect { get; init; }

    /// <summary>The red target sign while every shot is a critical one (looping).</summary>
    public required ParticleSystem BullseyeEffect { get; init; }

    /// <summary>The world canvas above the castle where its damage numbers appear.</summary>
    public required Canvas HealthCanvas { get; init; }
}
