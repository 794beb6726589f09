using Stonecrest.Engine.Physics;

namespace Stonecrest.Engine.Particles;

/// <summary>What happens to a particle at a trigger event.</summary>
public enum ParticleTriggerAction
{
    Ignore,
    /// <summary>The particle dies at once, unreported.</summary>
    Kill,
    /// <summary>The particle is reported to the system object's <see cref="IParticleTriggerHandler"/>s.</summary>
    Callback,
}

public enum ParticleTriggerEvent
{
    /// <summary>The particle was outside a trigger collider last step and is inside it now.</summary>
    Enter,
    /// <summary>The particle was inside a trigger collider last step and is outside it now.</summary>
    Exit,
}

/// <summary>
/// Trigger volumes for a particle system: each step its particles are tested against the colliders
/// (any collider kind, trigger or not; only enabled ones on active objects). Up to 32 colliders.
/// </summary>
public sealed class ParticleTrigger
{
    public const int MaxColliders = 32;

    public bool Enabled { get; set; }
    public List<Collider> Colliders { get; } = new();
    public ParticleTriggerAction Enter { get; set; } = ParticleTriggerAction.Callback;
    public ParticleTriggerAction Exit { get; set; } = ParticleTriggerAction.Ignore;
}

/// <summary>
/// A component on a particle system's object that hears about its trigger events. Called once per
/// step in which some particle had an event set to <see cref="ParticleTriggerAction.Callback"/>;
/// read them with <see cref="ParticleSystem.GetTriggerParticles"/> and write changes back with
/// <see cref="ParticleSystem.SetTriggerParticles"/> (a remaining lifetime of 0 kills a particle).
/// </summary>
public interface IParticleTriggerHandler
{
    void OnParticleTrigger(ParticleSystem system);
}
