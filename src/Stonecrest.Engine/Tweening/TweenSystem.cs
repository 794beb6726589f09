namespace Stonecrest.Engine.Tweening;

/// <summary>
/// Runs a world's tweens once a frame, after the components' updates and routines and before their
/// late updates. Keeps its own game and real clocks in double precision, so tweens stay smooth in
/// long sessions; both advance with the world's clock, frame by frame.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{

    readonly World _world;
    readonly List<Tween> _active = new(128);
    readonly List<Tween> _added = new(32);
    double _gameTime, _realTime;
    int _syncedFrame;
    bool _ticking;

    /// <summary>A tween system for <paramref name="world"/>; add it with <see cref="World.AddSystem"/>, or use <see cref="Install"/>.</summary>
    public TweenSystem(World world)
    {
        _world = world;
        _gameTime = world.Clock.Elapsed;
        _realTime = world.Clock.UnscaledElapsed;
        _syncedFrame = world.Clock.FrameCount;
    }

    /// <summary>Tweens run after the updates and routines.</summary>
    public FramePhase Phase => FramePhase.AfterUpdate;

    /// <summary>
    /// Draws of shakes. A stream of their own, so that how often the screen shakes never changes the
    /// game's random draws; fixed seed, so a run is reproducible.
    /// </summary>
    internal RandomStream Random { get; } = new(0x5EED5EEDUL);


    /// <summary>The tween system of <paramref name="world"/>, added to it if it has none.</summary>
    public static TweenSystem Of(World world)
    {
        var s = world.GetSystem<TweenSystem>();
        if (s is not null) return s;
        s = new TweenSystem(world);
        world.AddSystem(s);
        return s;
    }

    /// <summary>Tweens that are running, waiting out a delay or paused (not those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active) if (t.IsActive && !t.IsNested) n++;
            foreach (var t in _added) if (t.IsActive && !t.IsNested) n++;
            return n;
        }
    }

    internal double Now(bool realTime)
    {
        var clock = _world.Clock;
        if (_syncedFrame != clock.FrameCount)
        {
            _syncedFrame = clock.FrameCount;
            _gameTime += clock.DeltaTime;
            _realTime += clock.UnscaledDeltaTime;
        }
        return realTime ? _realTime : _gameTime;
    }

    internal void Add(Tween t)
    {
        t.Listed = true;
        if (_ticking) _added.Add(t); else _active.Add(t);
    }

    /// <summary>A restarted tween runs where a new one would: at the end of the loop, or where it is during the loop.</summary>
    internal void Relist(Tween t)
    {
        if (!t.Listed) { Add(t); return; }
        if (_ticking) return;
        if (!RemoveSame(_active, t)) RemoveSame(_added, t);
        Add(t);
    }

    static bool RemoveSame(List<Tween> list, Tween t)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], t)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>Takes a tween out of the frame loop (it joined a sequence).</summary>
    internal void Detach(Tween t)
    {
        // While the frame loop runs, the nested tween is skipped and dropped at its end instead.
        if (_ticking) return;
        if (!_active.Remove(t)) _added.Remove(t);
        t.Listed = false;
    }

    /// <summary>Advances every tween by the frame.</summary>
    public void Tick(World world)
    {
        Now(false);
        _ticking = true;
        try
        {
            // Tweens created by callbacks during this loop wait in _added until the next frame.
            for (int i = 0; i < _active.Count; i++)
                if (!_active[i].IsNested) _active[i].Tick();
        }
        finally
        {
            _ticking = false;
        }
        Drop(_active, static t => !t.IsActive || t.IsNested);
        Drop(_added, static t => t.IsNested);
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
    }

    // Removes the tweens that match, in place and in order, and marks them as out of the loop.
    static void Drop(List<Tween> list, Func<Tween, bool> gone)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (gone(t)) { t.Listed = false; continue; }
            list[kept++] = t;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many.</summary>
    internal int Kill(object target, bool complete, bool wholeObject)
    {
        int n = KillIn(_active, target, complete, wholeObject);
        return n + KillIn(_added, target, complete, wholeObject);
    }

    static int KillIn(List<Tween> list, object target, bool complete, bool wholeObject)
    {
        int n = 0;
        // Index loop: a kill callback may start new tweens.
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.IsNested || !t.BelongsTo(target, wholeObject)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    internal void KillAll(bool complete)
    {
        for (int i = 0; i < _active.Count; i++)
            if (!_active[i].IsNested) _active[i].Kill(complete);
        for (int i = 0; i < _added.Count; i++)
            if (!_added[i].IsNested) _added[i].Kill(complete);
    }

    internal bool IsTweening(object target)
    {
        foreach (var t in _active) if (t.IsActive && !t.IsNested && t.BelongsTo(target, false)) return true;
        foreach (var t in _added) if (t.IsActive && !t.IsNested && t.BelongsTo(target, false)) return true;
        return false;
    }
}
