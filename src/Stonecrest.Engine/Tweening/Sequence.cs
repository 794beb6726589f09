namespace Stonecrest.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline and played as a single tween (with its own delay,
/// loops, ease and clock). A nested tween takes its start value when the timeline first reaches it.
/// Even when one frame covers much of the timeline, every tween passed is set to its end and every
/// callback passed is called, in timeline order.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>More loops than this passed in one frame are skipped rather than played through.</summary>
    const int MaxLoopsPerFrame = 64;

    struct Item
    {
        public Tween? Tween;
        public Action? Callback;
        public float At, End;
    }

    readonly List<Item> _items = new();
    float _lastStart;
    float _pos = -1f;
    int _loop;

    /// <summary>A sequence's timeline plays linearly unless given an ease; its steps keep their own.</summary>
    internal Sequence(TweenSystem system) : base(system, 0f) => SetEaseCore(Ease.Linear);

    /// <summary>Places a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Places a tween at the start time of the last thing placed, so both play together.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Places a tween at <paramref name="atSeconds"/> on the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(Math.Max(0f, atSeconds), tween);

    /// <summary>Adds an empty stretch at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanEdit()) return this;
        _lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="atSeconds"/>.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (!CanEdit()) return this;
        float at = Math.Max(0f, atSeconds);
        _items.Add(new Item { Callback = callback, At = at, End = at });
        _lastStart = at;
        Duration = Math.Max(Duration, at);
        return this;
    }

    Sequence Place(float at, Tween tween)
    {
        if (!CanEdit()) return this;
        if (ReferenceEquals(tween, this) || tween.Parent is not null || !tween.IsActive || tween.Started)
        {
            Log.Warning("Only a new tween that is not in another sequence can be placed in a sequence.");
            return this;
        }
        System.Detach(tween);
        tween.AdoptInto(this);
        float end = at + tween.SpanInSequence;
        _items.Add(new Item { Tween = tween, At = at, End = end });
        _lastStart = at;
        Duration = Math.Max(Duration, end);
        return this;
    }

    bool CanEdit()
    {
        if (!Started && IsActive) return true;
        Log.Warning("A sequence cannot change once it has started.");
        return false;
    }

    private protected override void Startup() { }

    private protected override void Render(int loop, float eased) => PlayTo(loop, Math.Clamp(eased, 0f, 1f) * Duration);

    private protected override void RenderEnd(int lastLoop, bool forward) => PlayTo(lastLoop, forward ? Duration : 0f);

    void PlayTo(int loop, float pos)
    {
        if (loop - _loop > MaxLoopsPerFrame) _loop = loop - MaxLoopsPerFrame;
        while (_loop < loop)
        {
            bool forward = LoopType != LoopType.Yoyo || _loop % 2 == 0;
            MoveTo(forward ? Duration : 0f);
            _loop++;
            if (LoopType != LoopType.Yoyo) Rewind();
        }
        MoveTo(pos);
    }

    /// <summary>Moves the playhead, updating every tween whose span it touches and calling every callback it passes.</summary>
    void MoveTo(float target)
    {
        if (target >= _pos)
        {
            for (int i = 0; i < _items.Count && IsActive; i++)
            {
                var it = _items[i];
                if (it.At > target) continue;
                if (it.Callback is not null)
                {
                    if (it.At > _pos) Call(it.Callback);
                }
                else if (it.End > _pos || _pos < 0)
                {
                    it.Tween!.SequenceGoto(target - it.At);
                }
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0 && IsActive; i--)
            {
                var it = _items[i];
                if (it.At >= _pos) continue;
                if (it.Callback is not null)
                {
                    if (it.At >= target) Call(it.Callback);
                }
                else if (it.End >= target)
                {
                    it.Tween!.SequenceGoto(Math.Max(0f, target - it.At));
                }
            }
        }
        _pos = target;
    }

    /// <summary>Back to the start of the timeline for a restarting loop, without calling callbacks.</summary>
    void Rewind()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var t = _items[i].Tween;
            if (t is not null && t.Started) t.SequenceGoto(0f);
        }
        _pos = -1f;
    }

    static void Call(Action callback)
    {
        try { callback(); }
        catch (Exception e) { Log.Exception(e, "sequence callback"); }
    }

    private protected override void OnEnded(bool quiet)
    {
        foreach (var it in _items) it.Tween?.Die(quiet);
    }
}
