namespace Stonecrest.Engine.Particles;

/// <summary>
/// Simulates every enabled particle system of a world once a frame, after the late updates, on game
/// time (or real time for systems that ask for it). Created with the world by <see cref="Install"/>,
/// or on first use.
/// </summary>
public sealed class ParticleSystems : IWorldSystem
{
    readonly List<ParticleSystem> _systems = new();
    ParticleSystem[] _buffer = new ParticleSystem[16];

    public ParticleSystems(World world) => World = world;

    public World World { get; }

    public FramePhase Phase => FramePhase.Late;

    /// <summary>The enabled systems, in the order they were enabled (the order they are simulated in).</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;


    /// <summary>The world's particle simulation, added on first use.</summary>
    public static ParticleSystems For(World world)
    {
        var s = world.GetSystem<ParticleSystems>();
        if (s is not null) return s;
        s = new ParticleSystems(world);
        world.AddSystem(s);
        return s;
    }

    internal void Add(ParticleSystem ps) => _systems.Add(ps);

    internal void Remove(ParticleSystem ps) => _systems.Remove(ps);

    public void Tick(World world)
    {
        int n = _systems.Count;
        if (_buffer.Length < n) _buffer = new ParticleSystem[Math.Max(n, _buffer.Length * 2)];
        _systems.CopyTo(_buffer);
        var clock = world.Clock;
        for (int i = 0; i < n; i++)
        {
            var ps = _buffer[i];
            _buffer[i] = null!;
            // An idle system is skipped before the walk up its hierarchy that the active test takes.
            if (ps.IsDestroyed || ps.Idle || !ps.IsActiveAndEnabled) continue;
            try { ps.Step(ps.UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime); }
            catch (Exception e) { Log.Exception(e, ps.ToString()); }
        }
    }
}
