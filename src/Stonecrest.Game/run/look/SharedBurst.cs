using Stonecrest.Engine;
using Stonecrest.Engine.Particles;

namespace Varnhold.Utilitys;

/// <summary>
/// A one-shot effect that costs almost nothing to create: when it starts it moves the scene's shared
/// particle system of its kind to its own place, emits a burst there and (by default) removes itself.
/// The shared system is made the first time a kind is needed in a world, so hits, spawns and coin
/// bursts do not each build and fill their own particle storage.
/// </summary>
public sealed class SharedBurst : Component
{
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public readonly Dictionary<string, ParticleSystem> _systems = new(StringComparer.Ordinal);
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    static Dictionary<string, ParticleSystem> _systems => Ctx._systems;

    /// <summary>The kind of burst; bursts of one kind share one system.</summary>
    public string Key = "";

    /// <summary>Particles per burst.</summary>
    public int Count = 12;

    /// <summary>Sets up the shared system the first time the kind is needed (it should simulate in world space).</summary>
    public Action<ParticleSystem>? Setup;

    /// <summary>Removes its own object once the burst is out (puts it away when it was taken from the world's copies).</summary>
    public bool RemoveWhenDone = true;

    protected override void Start()
    {
        var system = SystemFor(GameObject.World, Key, Setup);
        system.Transform.Position = Transform.Position;
        system.Emit(Count);
        if (RemoveWhenDone) PutAway(GameObject);
    }

    /// <summary>The shared system of a kind in <paramref name="world"/>, built with <paramref name="setup"/> when there is none yet.</summary>
    public static ParticleSystem SystemFor(World world, string key, Action<ParticleSystem>? setup)
    {
        if (_systems.TryGetValue(key, out var found) && found != null && found.GameObject.World == world) return found;
        var system = FxKit.System(null, "Shared " + key, default, p =>
        {
            setup?.Invoke(p);
            p.Loop = false;
            p.PlayOnAwake = false;
            p.RateOverTime = 0f;
            p.Bursts.Clear();
            p.SimulationSpace = SimulationSpace.World;
            p.MaxParticles = 160;
        });
        _systems[key] = system;
        return system;
    }

    /// <summary>Forgets the shared systems (a new game start; each scene makes its own).</summary>
    public static void ResetStatics() => _systems.Clear();
}
