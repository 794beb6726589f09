/*
 * Moves a particle system forward in time, with the first _count entries of _particles as the live
 * ones. Step drives the rest: it captures the world matrix and array size, ages and moves the
 * living, emits by rate and by burst, runs triggers, then checks for the stop. The emission clock,
 * the fractional carry and the burst counts persist between steps, so emission does not depend on
 * how time is sliced into frames. Death packs the array in place, which means a particle's index
 * can change from one step to the next.
 */
using System.Numerics;

namespace Stonecrest.Engine.Particles;

public sealed partial class ParticleSystem
{
    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    bool _playing, _emitting, _paused, _awaitingStop;
    float _time, _delayLeft, _emitCarry;
    /// <summary>
    /// Repeats already fired in the current cycle, indexed like Bursts.
    /// </summary>
    int[] _burstsFired = Array.Empty<int>();
    Matrix4x4 _toWorld = Matrix4x4.Identity;
    ColorGradient? _colorOverLifetime;
    FloatCurve? _sizeOverLifetime;

    // Colour and size follow from age alone and nothing in a step reads them, so they are brought up
    // to date when the particles are next read (drawn, or looked at by a script or a trigger) rather
    // than on every step: a world nobody draws does not pay for them.
    bool _looksStale;

    /// <summary>Nothing alive, nothing to give birth to and no stop to announce: a step would do nothing.</summary>
    internal bool Idle => _count == 0 && !_emitting && !_awaitingStop;

    /// <summary>One simulation step: age and move particles, give birth to new ones, test triggers, then the stop check.</summary>
    internal void Step(float dt)
    {
        if (_paused) return;
        // An idle system (nothing alive, nothing to give birth to) has no work but its stop check.
        if (dt > 0f && (_count > 0 || _emitting))
        {
            // Must come first: moving and emitting both read _toWorld, and emission is limited by
            // the array's length.
            PrepareFrame();
            // Runs before emission, so particles born in this step keep age 0 until the next one.
            if (_count > 0) UpdateParticles(dt);
            if (_emitting) AdvanceEmission(dt);
            if (Trigger.Enabled && _count > 0)
            {
                RefreshLooks();
                RunTriggers();
            }
        }
        CheckStopped();
    }

    void PrepareFrame()
    {
        _toWorld = Transform.LocalToWorld;
        // The array only grows. After _maxParticles is lowered, the surplus live on and
        // EmitParticles holds back births.
        if (_particles.Length < _maxParticles) Grow(_maxParticles);
    }

    void Grow(int capacity)
    {
        Array.Resize(ref _particles, capacity);
        Array.Resize(ref _enterIndices, capacity);
        Array.Resize(ref _exitIndices, capacity);
    }

    void UpdateParticles(float dt)
    {
        bool local = SimulationSpace == SimulationSpace.Local;
        Matrix4x4 toSim = Matrix4x4.Identity;
        // A matrix flattened by a zero scale has no inverse; local particles then get neither
        // gravity nor attraction instead of NaN positions.
        bool canConvert = !local || Matrix4x4.Invert(_toWorld, out toSim);
        var accel = Physics.Physics.Gravity * GravityModifier;
        if (local) accel = canConvert ? Vector3.TransformNormal(accel, toSim) : Vector3.Zero;
        bool attract = AttractTo is not null && !AttractTo.GameObject.IsDestroyed && canConvert;
        var target = attract ? AttractTo!.Position : Vector3.Zero;
        float pull = AttractionStrength;
        if (attract && local)
        {
            target = Vector3.Transform(target, toSim);
            float scale = SizeScale;
            pull = scale > 0f ? pull / scale : 0f;
        }
        // Drag 5 with dt 0.1 keeps half the velocity. Drag 20 would give -1 and reverse it, hence
        // the floor at 0.
        float keep = MathF.Max(0f, 1f - Drag * dt);

        // Survivors slide down to w, which never passes i, so no unread particle is overwritten
        // and order is kept.
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.StartLifetime) continue;
            var a = accel;
            if (attract)
            {
                var toTarget = target - p.Position;
                float d = toTarget.Length();
                // Dividing by d makes the pull equally strong at every distance; at the target
                // itself there is no direction to pull in.
                if (d > 1e-6f) a += toTarget * (pull / d);
            }
            p.Velocity = (p.Velocity + a * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (w != i) _particles[w] = p;
            w++;
        }
        _count = w;
        _looksStale = true;
    }

    /// <summary>Brings every live particle's colour and size up to its age.</summary>
    void RefreshLooks()
    {
        if (!_looksStale) return;
        _looksStale = false;
        for (int i = 0; i < _count; i++) ApplyLifetimeModules(ref _particles[i]);
    }

    /// <summary>
    /// Works from the start values, not the current ones, so repeated calls do not compound.
    /// </summary>
    void ApplyLifetimeModules(ref Particle p)
    {
        float t = p.NormalizedAge;
        p.Color = _colorOverLifetime is null ? p.StartColor : p.StartColor * _colorOverLifetime.Evaluate(t);
        p.Size = _sizeOverLifetime is null ? p.StartSize : p.StartSize * _sizeOverLifetime.Evaluate(t);
    }

    void AdvanceEmission(float dt)
    {
        float remaining = dt;
        if (_delayLeft > 0f)
        {
            float used = MathF.Min(_delayLeft, remaining);
            _delayLeft -= used;
            remaining -= used;
        }
        // One step may span several cycles: with duration 1, _time 0.8 and 0.5 s remaining, the
        // first pass emits for 0.2 s and the next for 0.3 s of a new cycle.
        while (remaining > 0f && _emitting)
        {
            float left = _duration - _time;
            bool cycleEnds = remaining >= left;
            float step = cycleEnds ? left : remaining;
            float end = cycleEnds ? _duration : _time + step;
            EmitByRate(step);
            EmitBursts(end);
            _time = end;
            remaining -= step;
            if (!cycleEnds) break;
            if (Loop)
            {
                _time = 0f;
                ResetBursts();
            }
            else
            {
                _emitting = false;
            }
        }
    }

    void EmitByRate(float seconds)
    {
        if (RateOverTime <= 0f) return;
        // Carries fractions over: rate 10 at 0.016 s adds 0.16 a step, so the seventh step reaches
        // 1.12, emits one and keeps 0.12. Births refused for lack of room are not owed later.
        _emitCarry += RateOverTime * seconds;
        int n = (int)_emitCarry;
        _emitCarry -= n;
        EmitParticles(n);
    }

    void ResetBursts()
    {
        if (_burstsFired.Length < Bursts.Count) _burstsFired = new int[Bursts.Count];
        Array.Clear(_burstsFired);
    }

    /// <summary>Fires every burst repeat due at or before <paramref name="until"/> in this cycle.</summary>
    void EmitBursts(float until)
    {
        if (Bursts.Count == 0) return;
        // Resizing keeps the counts, so a burst added mid-cycle does not make earlier ones fire
        // again.
        if (_burstsFired.Length < Bursts.Count) Array.Resize(ref _burstsFired, Bursts.Count);
        var random = RandomSource ?? Rng.Effects;
        for (int i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            int cycles = b.Cycles <= 0 ? int.MaxValue : b.Cycles;
            float interval = MathF.Max(b.Interval, 0.001f);
            while (_burstsFired[i] < cycles)
            {
                // With Time 0.5, Interval 0.2 and duration 1, repeats fall at 0.5, 0.7 and 0.9;
                // 1.1 is past the end, which is also what ends unlimited cycles.
                float at = b.Time + _burstsFired[i] * interval;
                if (at >= _duration || at > until) break;
                _burstsFired[i]++;
                int count = b.MinCount >= b.MaxCount ? b.MinCount : random.Range(b.MinCount, b.MaxCount + 1);
                EmitParticles(count);
            }
        }
    }

    void EmitParticles(int n)
    {
        int room = Math.Min(_maxParticles, _particles.Length) - _count;
        n = Math.Min(n, room);
        if (n <= 0) return;
        var random = RandomSource ?? Rng.Effects;
        bool world = SimulationSpace == SimulationSpace.World;
        for (int k = 0; k < n; k++)
        {
            Shape.Sample(random, out var position, out var direction);
            var velocity = direction * StartSpeed.Evaluate(random);
            if (world)
            {
                // World-space particles are placed once, at birth, so later movement of the system
                // leaves them behind.
                position = Vector3.Transform(position, _toWorld);
                velocity = Vector3.TransformNormal(velocity, _toWorld);
            }
            float size = StartSize.Evaluate(random);
            // The order of these draws matters: changing it changes the particles a given random
            // sequence produces.
            var p = new Particle
            {
                Position = position,
                Velocity = velocity,
                StartLifetime = StartLifetime.Evaluate(random),
                StartSize = size,
                Size = size,
                StartColor = StartColor.Evaluate(random),
                Rotation = StartRotation.Evaluate(random),
                AngularVelocity = AngularVelocity.Evaluate(random),
                RandomSeed = random.NextUInt(),
            };
            // Needed here because _looksStale may be false, in which case RefreshLooks would skip
            // the newborn.
            ApplyLifetimeModules(ref p);
            _particles[_count++] = p;
        }
    }

    void CheckStopped()
    {
        if (!_awaitingStop || _emitting || _count > 0) return;
        // Cleared before the handler runs, so state set by a handler that restarts the system is
        // not overwritten.
        _awaitingStop = false;
        _playing = false;
        // A throwing handler is logged, and the stop action still follows.
        try { Stopped?.Invoke(this); }
        catch (Exception e) { Log.Exception(e, $"{this}.Stopped"); }
        switch (StopAction)
        {
            case ParticleStopAction.Destroy:
                Destroy(GameObject);
                break;
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
        }
    }

    /// <summary>Drops particles whose remaining lifetime is used up, keeping the order of the rest.</summary>
    void RemoveDead()
    {
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_particles[i].Age >= _particles[i].StartLifetime) continue;
            if (w != i) _particles[w] = _particles[i];
            w++;
        }
        _count = w;
    }
}
