namespace Stonecrest.Engine.Animation;

/// <summary>
/// Advances a world's active animators once a frame, after the components' updates and routines
/// (so parameters set there take effect in the same frame) and before their late updates.
/// </summary>
public sealed class AnimatorSystem : IWorldSystem
{

    readonly World _world;
    readonly List<Animator> _animators = new();
    Animator[] _buffer = new Animator[32];

    public AnimatorSystem(World world) => _world = world;

    /// <summary>Animators run after the updates and routines.</summary>
    public FramePhase Phase => FramePhase.AfterUpdate;


    /// <summary>The animator system of <paramref name="world"/>, added to it if it has none.</summary>
    public static AnimatorSystem Of(World world)
    {
        var s = world.GetSystem<AnimatorSystem>();
        if (s is not null) return s;
        s = new AnimatorSystem(world);
        world.AddSystem(s);
        return s;
    }

    /// <summary>Animators currently advanced each frame.</summary>
    public int Count => _animators.Count;

    internal void Register(Animator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    internal void Unregister(Animator a) => _animators.Remove(a);

    /// <summary>Advances every active animator by the frame.</summary>
    public void Tick(World world)
    {
        // Events may enable, disable or destroy animators: walk a copy.
        int n = _animators.Count;
        if (_buffer.Length < n) _buffer = new Animator[Math.Max(n, _buffer.Length * 2)];
        _animators.CopyTo(_buffer);
        for (int i = 0; i < n; i++)
        {
            var a = _buffer[i];
            _buffer[i] = null!;
            if (a.IsDestroyed || !a.IsActiveAndEnabled) continue;
            try { a.Tick(_world.Clock); }
            catch (Exception e) { Log.Exception(e, a.ToString()); }
        }
    }
}
