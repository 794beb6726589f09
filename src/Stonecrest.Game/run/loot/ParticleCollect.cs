using Stonecrest.Engine;
using Stonecrest.Engine.Particles;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The coins that fly to the gold counter when gold is collected: a particle that enters the
/// system's trigger volume (the counter) vanishes at once.
/// </summary>
public class ParticleCollect : Component, IParticleTriggerHandler
{
    /// <summary>The particle system; the one on this object when not set.</summary>
    public ParticleSystem? ps;

    readonly List<Particle> _entered = new();

    protected override void Awake()
    {
        if (ps == null) ps = GetComponent<ParticleSystem>();
        if (ps == null) return;
        ps.Trigger.Enabled = true;
        ps.Trigger.Enter = ParticleTriggerAction.Callback;
    }

    public void OnParticleTrigger(ParticleSystem system)
    {
        int n = system.GetTriggerParticles(ParticleTriggerEvent.Enter, _entered);
        for (int i = 0; i < n; i++)
        {
            var p = _entered[i];
            p.RemainingLifetime = 0f;
            _entered[i] = p;
        }
        system.SetTriggerParticles(ParticleTriggerEvent.Enter, _entered);
    }
}
