/*
 * Checks the order and timing of component callbacks, delayed destruction, activation, the fixed
 * clock and scene loading. Recorder components write each callback into one list per test, and
 * tests step the world frame by frame, then compare the list with the expected order. Tests often
 * clear the list between phases so that later checks see only new calls. Callbacks from the fixed
 * clock are filtered out where only the order of the others matters.
 */
using Stonecrest.Engine;

namespace Stonecrest.Engine.Tests.Core;

/// <summary>Records lifecycle calls into a shared list as "name:call".</summary>
sealed class Recorder : Component
{
    /// <summary>
    /// Must be set in the AddComponent callback, because Awake already writes to it.
    /// </summary>
    public List<string> Calls = null!;
    /// <summary>
    /// Each hook runs after its call is recorded, so whatever it triggers appears later in the
    /// list.
    /// </summary>
    public Action<Recorder>? OnUpdate, OnStart, OnAwake;
    string N => GameObject.Name;
    protected internal override void Awake() { Calls.Add($"{N}:Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Calls.Add($"{N}:OnEnable");
    protected internal override void Start() { Calls.Add($"{N}:Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Calls.Add($"{N}:Update"); OnUpdate?.Invoke(this); }
    protected internal override void FixedUpdate() => Calls.Add($"{N}:Fixed");
    protected internal override void OnDisable() => Calls.Add($"{N}:OnDisable");
    protected internal override void OnDestroy() => Calls.Add($"{N}:OnDestroy");
}

public class LifecycleTests
{
    readonly List<string> _calls = new();
    readonly World _world;

    public LifecycleTests()
    {
        Log.Echo = false;
        _world = new World();
    }

    Recorder Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name, false, parent);
        return go.AddComponent<Recorder>(r => r.Calls = _calls);
    }

    void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _world.Step(1f / 60f);
    }

    [Fact]
    public void Built_template_wakes_after_fields_are_set_and_starts_after_all_woke()
    {
        var template = new Template("pair", () =>
        {
            var a = Make("a");
            Make("b", a.Transform);
            return a.GameObject;
        });
        EngineObject.Instantiate(template);
        // Each object finishes Awake and OnEnable before its child begins. Start is absent because
        // it waits for the first frame.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable" }, _calls);
        _calls.Clear();
        Step();
        // Every Start comes before the first Update, so an Update may rely on other objects from
        // the same template having started.
        Assert.Equal(new[] { "a:Start", "b:Start", "a:Update", "b:Update" }, _calls.Where(c => !c.EndsWith("Fixed")));
    }

    [Fact]
    public void Object_created_during_update_starts_next_frame_before_its_first_update()
    {
        Make("spawner").OnUpdate = r =>
        {
            if (Time.FrameCount == 2) Make("child");
        };
        Step(3);
        var order = _calls.Where(c => c.StartsWith("child") && !c.EndsWith("Fixed")).ToList();
        Assert.Equal(new[] { "child:Awake", "child:OnEnable", "child:Start", "child:Update" }, order.Take(4));
        // Frame 2 brings Awake and OnEnable at once, while Start and Update wait for frame 3.
        // Three steps therefore give exactly one update.
        Assert.Equal(1, _calls.Count(c => c == "child:Update")); // created in frame 2, first updated in frame 3
    }

    [Fact]
    public void Destroy_takes_effect_at_end_of_frame_and_destroyed_objects_compare_null()
    {
        var victim = Make("v");
        Make("killer").OnUpdate = r =>
        {
            if (Time.FrameCount == 2)
            {
                // Only marks the object; it goes when the frame ends.
                EngineObject.Destroy(victim.GameObject);
                Assert.False(victim.GameObject == null); // still there until the frame ends
            }
        };
        Step(3);
        // The C# reference itself is still set. The engine's == operator reports a destroyed
        // object as null, so Assert.Null, which looks at the reference, would not do here.
        Assert.True(victim.GameObject == null);
        Assert.True(victim == null);
        int destroyFrameUpdates = _calls.Count(c => c == "v:Update");
        Assert.Equal(2, destroyFrameUpdates); // frames 1 and 2, not 3
        Assert.Equal(new[] { "v:OnDisable", "v:OnDestroy" }, _calls.Where(c => c is "v:OnDisable" or "v:OnDestroy"));
    }

    [Fact]
    public void Destroy_after_delay_uses_game_time()
    {
        var r = Make("d");
        EngineObject.Destroy(r.GameObject, 0.5f);
        _world.Clock.TimeScale = 0f;
        // Two real seconds pass with game time stopped, so none of the 0.5 s delay is used up.
        Step(120);
        Assert.False(r.GameObject == null);
        _world.Clock.TimeScale = 1f;
        // Thirty frames make 0.5 s; one more covers rounding.
        Step(31);
        Assert.True(r.GameObject == null);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_enables_once()
    {
        var parent = Make("p");
        var child = Make("c", parent.Transform);
        Step();
        _calls.Clear();
        parent.GameObject.SetActive(false);
        // The callbacks run inside SetActive, parent first, with no frame needed.
        Assert.Equal(new[] { "p:OnDisable", "c:OnDisable" }, _calls);
        // The child's own flag was not touched; it is inactive through its parent.
        Assert.False(child.GameObject.ActiveInHierarchy);
        Step();
        Assert.DoesNotContain("c:Update", _calls);
        _calls.Clear();
        parent.GameObject.SetActive(true);
        // Coming back gives OnEnable alone, as Awake belongs to the first activation.
        Assert.Equal(new[] { "p:OnEnable", "c:OnEnable" }, _calls);
    }

    [Fact]
    public void Inactive_object_wakes_on_first_activation_only()
    {
        var go = new GameObject("late");
        go.SetActive(false);
        // Added to an inactive object, the component gets its fields but no callbacks, which the
        // empty list after a step confirms.
        go.AddComponent<Recorder>(r => r.Calls = _calls);
        Step();
        Assert.Empty(_calls);
        go.SetActive(true);
        Step();
        Assert.Equal(new[] { "late:Awake", "late:OnEnable", "late:Start", "late:Update" }, _calls.Where(c => !c.EndsWith("Fixed")));
    }

    [Fact]
    public void Fixed_step_runs_at_fifty_hertz_of_game_time()
    {
        Make("f");
        Step(60);
        // One second holds fifty steps of 0.02 s. Summing 1/60 in floats may leave the last one
        // just short, hence 49 is accepted.
        Assert.InRange(_calls.Count(c => c == "f:Fixed"), 49, 50);
        _calls.Clear();
        _world.Clock.TimeScale = 0f;
        Step(60);
        Assert.DoesNotContain("f:Fixed", _calls);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        // The error count is static, and the exact count below needs it to start from zero.
        Log.Reset();
        Make("bad").OnUpdate = _ => throw new InvalidOperationException("boom");
        // Made after the failing object, so its update shows that the loop went on past the
        // exception.
        Make("good");
        Step();
        Assert.Contains("good:Update", _calls);
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void Sibling_order_and_find()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", false, root.Transform);
        var b = new GameObject("b", false, root.Transform);
        b.Tag = "Enemy";
        // Reorders the children without changing their parent; b was made second and now leads.
        b.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "b", "a" }, root.Transform.Children.Select(c => c.GameObject.Name));
        a.Transform.SetSiblingIndex(0);
        Assert.Equal(0, a.Transform.GetSiblingIndex());
        Assert.Same(b, GameObject.Find("b"));
        Assert.Same(b, GameObject.FindWithTag("Enemy"));
        b.SetActive(false);
        // Find skips inactive objects.
        Assert.Null(GameObject.Find("b"));
    }

    [Fact]
    public void Scene_load_destroys_scene_objects_but_keeps_persistent_ones()
    {
        SceneRegistry.Register("One", () => Make("one"));
        SceneRegistry.Register("Two", () => Make("two"));
        var keeper = Make("keeper");
        // Exempts the object from the clearing done by both loads below.
        EngineObject.DontDestroyOnLoad(keeper.GameObject);
        string? loaded = null;
        // Runs for each load and overwrites the name, so it ends with the last scene loaded.
        _world.Scenes.SceneLoaded += s => loaded = s.Name;
        _world.Scenes.LoadSceneNow("One");
        var one = GameObject.Find("one");
        _world.Scenes.LoadScene("Two");
        // LoadScene, unlike LoadSceneNow, is given a frame to take effect before anything is
        // checked.
        Step();
        Assert.Equal("Two", loaded);
        Assert.True(one == null);
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.NotNull(GameObject.Find("two"));
    }

    [Fact]
    public void Background_load_holds_at_ninety_percent_until_allowed()
    {
        SceneRegistry.Register("Bg", () => Make("bg"));
        var op = _world.Scenes.LoadSceneAsync("Bg");
        // Must be cleared before the first step, or the scene could activate during the wait.
        op.AllowSceneActivation = false;
        Step(120);
        // Loading stops at 0.9 while activation is held back; the rest stands for building the
        // scene, which has not happened, so its object cannot be found yet.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("bg"));
        op.AllowSceneActivation = true;
        Step();
        Assert.True(op.IsDone);
        Assert.NotNull(GameObject.Find("bg"));
    }
}
