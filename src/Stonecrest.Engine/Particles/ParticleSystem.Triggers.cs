/*
 * Finds the particles that crossed a trigger collider's boundary in this step and ignores, kills
 * or reports them. RunTriggers builds a bit mask of the colliders each live particle is in,
 * compares it with the mask stored in the particle, and passes the changes to Apply. Reported
 * indices gather in two arrays, which handlers reach through GetTriggerParticles and
 * SetTriggerParticles while NotifyHandlers runs. Dead particles are removed only afterwards, so
 * those indices stay valid during the callbacks.
 */
namespace Stonecrest.Engine.Particles;

public sealed partial class ParticleSystem
{
    int[] _enterIndices = Array.Empty<int>(), _exitIndices = Array.Empty<int>();
    int _enterCount, _exitCount;
    bool _warnedTooManyColliders;

    /// <summary>
    /// Copies the particles reported for <paramref name="type"/> in the current trigger callback into
    /// <paramref name="into"/> (cleared first); outside a callback there are none. Returns the count.
    /// </summary>
    public int GetTriggerParticles(ParticleTriggerEvent type, List<Particle> into)
    {
        into.Clear();
        var (indices, n) = type == ParticleTriggerEvent.Enter ? (_enterIndices, _enterCount) : (_exitIndices, _exitCount);
        for (int i = 0; i < n; i++) into.Add(_particles[indices[i]]);
        return n;
    }

    /// <summary>Writes back particles read with <see cref="GetTriggerParticles"/> (same order) during the same callback.</summary>
    public void SetTriggerParticles(ParticleTriggerEvent type, List<Particle> particles)
    {
        var (indices, n) = type == ParticleTriggerEvent.Enter ? (_enterIndices, _enterCount) : (_exitIndices, _exitCount);
        // A shorter list leaves the remaining reported particles unchanged; surplus entries are
        // ignored.
        n = Math.Min(n, particles.Count);
        for (int i = 0; i < n; i++) _particles[indices[i]] = particles[i];
    }

    void RunTriggers()
    {
        var colliders = Trigger.Colliders;
        int nc = colliders.Count;
        // Each collider needs its own bit of a uint: C# masks the shift count to five bits, so
        // index 32 would reuse collider 0's bit.
        if (nc > ParticleTrigger.MaxColliders)
        {
            if (!_warnedTooManyColliders) Log.Warning($"{this}: only the first {ParticleTrigger.MaxColliders} trigger colliders are tested.");
            _warnedTooManyColliders = true;
            nc = ParticleTrigger.MaxColliders;
        }
        uint active = 0;
        for (int c = 0; c < nc; c++)
        {
            var col = colliders[c];
            if (col is not null && !col.IsDestroyed && col.IsActiveAndEnabled) active |= 1u << c;
        }

        var onEnter = Trigger.Enter;
        var onExit = Trigger.Exit;
        bool local = SimulationSpace == SimulationSpace.Local;
        bool killed = false;
        _enterCount = _exitCount = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var world = local ? System.Numerics.Vector3.Transform(p.Position, _toWorld) : p.Position;
            uint inside = 0;
            for (int c = 0; c < nc; c++)
                if ((active & (1u << c)) != 0 && colliders[c].ContainsPoint(world)) inside |= 1u << c;
            uint entered = inside & ~p.InsideTriggers;
            // With a stored mask of 0b011 and inside 0b110, all three active, entered is 0b100 and
            // exited 0b001. Masking with active means a disabled or destroyed collider raises no
            // exit.
            uint exited = p.InsideTriggers & ~inside & active;
            p.InsideTriggers = inside;
            if (entered != 0) killed |= Apply(ref p, i, onEnter, _enterIndices, ref _enterCount);
            // Skips particles already dead, such as one the enter action has just killed.
            if (exited != 0 && p.Age < p.StartLifetime) killed |= Apply(ref p, i, onExit, _exitIndices, ref _exitCount);
        }

        if (_enterCount > 0 || _exitCount > 0)
        {
            NotifyHandlers();
            // Handlers may have ended lifetimes through their write-back, which Apply's result
            // cannot show.
            killed = true;
        }
        _enterCount = _exitCount = 0;
        if (killed) RemoveDead();
    }

    static bool Apply(ref Particle p, int index, ParticleTriggerAction action, int[] reported, ref int reportedCount)
    {
        switch (action)
        {
            case ParticleTriggerAction.Kill:
                p.Age = p.StartLifetime;
                return true;
            case ParticleTriggerAction.Callback:
                // Nothing grows the array here, so it must already have room for every live
                // particle.
                reported[reportedCount++] = index;
                return false;
            default:
                return false;
        }
    }

    void NotifyHandlers()
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IParticleTriggerHandler handler || !c.IsActiveAndEnabled) continue;
            // Catching per handler lets the others run and RunTriggers still reach its count reset
            // and removal.
            try { handler.OnParticleTrigger(this); }
            catch (Exception e) { Log.Exception(e, $"{c}.OnParticleTrigger"); }
        }
    }
}
