/*
 * Checks that events on an animation clip call component methods by name. Run puts two components
 * and an Animator on one object, plays a clip carrying the test's events and returns both
 * components, whose recorded calls the tests compare.
 */
using Stonecrest.Engine.Animation;

namespace Stonecrest.Engine.Tests.Animation;

public class AnimationEventTests
{
    readonly World _world;

    /// <summary>
    /// xUnit builds a new instance for each test, so the log's error count is reset before the
    /// failure test expects exactly 1.
    /// </summary>
    public AnimationEventTests()
    {
        Log.Echo = false;
        Log.Reset();
        _world = new World();
    }

    /// <summary>
    /// Hidden is private to the base class, so reflection on Handler alone would not list it.
    /// </summary>
    class Base : Component
    {
        public readonly List<string> Calls = new();
        void Hidden() => Calls.Add("base hidden");
    }

    sealed class Handler : Base
    {
        public void Say(string s) => Calls.Add("say " + s);
        void Count(int n) => Calls.Add("count " + n);
        void Count() => Calls.Add("count");
        void Wait(float seconds) => Calls.Add("wait " + seconds);
        public void Fail() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Has the same Say as Handler but is added after it, so its count shows whether a call went
    /// past the first match.
    /// </summary>
    sealed class Second : Component
    {
        public int Says;
        public void Say(string s) => Says++;
    }

    (Handler First, Second Second) Run(Action<AnimationClip> events)
    {
        var clip = new AnimationClip("Clip", 1f);
        events(clip);
        var c = new AnimatorController("Events");
        c.AddState("Play", clip);
        var go = new GameObject("o");
        var first = go.AddComponent<Handler>();
        var second = go.AddComponent<Second>();
        go.AddComponent<Animator>(a => a.Controller = c);
        // 90 steps make 1.5 s, beyond the 1 s clip; a repeat would fire the 0.1 s event again at
        // 1.1 s and break the exact lists.
        for (int i = 0; i < 90; i++) _world.Step(1f / 60f);
        return (first, second);
    }

    [Fact]
    public void Events_call_methods_by_name_with_their_argument_on_the_first_component_that_has_them()
    {
        var (h, second) = Run(clip => clip
            .AddEvent(0.1f, "Say", "hi")
            .AddEvent(0.2f, "Count", 3)
            .AddEvent(0.3f, "Count")
            .AddEvent(0.4f, "Wait", 0.5f)
            .AddEvent(0.5f, "Hidden"));
        Assert.Equal(new[] { "say hi", "count 3", "count", "wait 0.5", "base hidden" }, h.Calls);
        Assert.Equal(0, second.Says);
    }

    [Fact]
    public void A_failing_event_is_logged_and_later_events_still_run()
    {
        var (h, _) = Run(clip => clip.AddEvent(0.1f, "Fail").AddEvent(0.2f, "Say", "after"));
        Assert.Equal(new[] { "say after" }, h.Calls);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains(Log.Tail, l => l.Contains("broken"));
    }
}
