using Stonecrest.Engine;
using Stonecrest.Engine.Particles;
using Varnhold.Game.Managers;

namespace Varnhold.Game.Controllers;

/// <summary>
/// The sparkle on a castle when an ability level is bought, for a castle shown without the run's
/// castle component (the run's castle plays its own).
/// </summary>
public sealed class PlayerBuffEffect : Component
{
    public ParticleSystem? _particle;

    protected override void OnEnable() => GameEventManager.PlayBuffEffectOnPlayerEvent += PlayBuffEffect;

    protected override void OnDisable() => GameEventManager.PlayBuffEffectOnPlayerEvent -= PlayBuffEffect;

    /// <summary>Plays the sparkle once.</summary>
    public void PlayBuffEffect()
    {
        if (_particle != null) _particle.Play();
    }
}
