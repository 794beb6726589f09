/*
 * Exercises the pool of template copies: Take hands one out, PutAway sends it back at the end of a
 * frame, and a later Take returns the same object reset to its built state. Prebuild fills the
 * pool ahead of use, and Retire switches off one component until the next use. The template's root
 * carries a Recorder that writes its callbacks to the shared _calls list, which tests clear before
 * the stretch they want to check. Step drives the world, since putting away, destroying and Start
 * take effect in a frame and not at the call.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;

namespace Stonecrest.Engine.Tests.Core;

public class PutAwayTests
{
    /// <summary>
    /// Shared by the Recorders of the copies and of other objects, so it also shows the order of
    /// calls between objects.
    /// </summary>
    readonly List<string> _calls = new();
    readonly World _world;
    readonly Template _template;

    public PutAwayTests()
    {
        Log.Echo = false;
        _world = new World();
        // A root with a child switched off as built, and a child switched on.
        _template = new Template("shot", () =>
        {
            // The callback hands over the list while the component is being added, so Awake and
            // OnEnable can already be recorded.
            var root = new GameObject("shot").AddComponent<Recorder>(r => r.Calls = _calls);
            root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            var off = new GameObject("off", false, root.Transform);
            off.SetActive(false);
            var on = new GameObject("on", false, root.Transform);
            on.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            return root.GameObject;
        });
    }

    void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _world.Step(1f / 60f);
    }

    [Fact]
    public void A_reused_copy_starts_again_and_updates_where_a_new_one_would()
    {
        var first = EngineObject.Take(_template, Vector3.Zero, Quaternion.Identity);
        // Made after the first copy, so on its first life the copy comes before it in object
        // order.
        var other = new GameObject("other").AddComponent<Recorder>(r => r.Calls = _calls);
        Step();
        EngineObject.PutAway(first);
        Step();
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, _world.PutAwayCount(_template));
        _calls.Clear();

        var again = EngineObject.Take(_template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.Equal(0, _world.PutAwayCount(_template));
        // Taking a copy again enables it at once, with no second Awake; Start waits for the next
        // step.
        Assert.Equal(new[] { "shot:OnEnable" }, _calls);
        _calls.Clear();
        Step();
        // Created once only; started again; updated after the object made before it was taken again.
        Assert.Equal(new[] { "shot:Start", "other:Update", "shot:Update" }, _calls.Where(c => !c.EndsWith("Fixed")));
        // The last object in the list is part of the copy's tree, so the lookup goes through its
        // root: the whole tree moved to the end, not just the top object.
        Assert.Same(again, _world.Objects[^1].Transform.Root.GameObject);
        Assert.NotNull(other);
    }

    [Fact]
    public void A_reused_copy_gets_back_its_tree_as_built_and_its_tweens_are_stopped()
    {
        var parent = new GameObject("canvas");
        var first = EngineObject.Take(_template, parent.Transform);
        var sibling = new GameObject("later", false, parent.Transform);
        // Reuse keeps the child objects, so these two references still point into the tree after
        // the second Take.
        var on = first.Transform.Find("on")!;
        var off = first.Transform.Find("off")!;
        Step();
        // The tween runs for 10 s and is put away after 0.5 s. Were it still alive, the 30 frames
        // after the second Take would pull the root's scale away from 2.
        first.Transform.DOScale(0f, 10f);
        Step(30);
        on.LocalPosition = new Vector3(5f, 5f, 5f);
        // Both children get the opposite of their built state, so a reset that skipped either
        // would show.
        on.GameObject.SetActive(false);
        off.GameObject.SetActive(true);
        EngineObject.PutAway(first);
        Assert.True(first.ActiveSelf, "it goes at the end of the frame");
        Step();
        // A copy in the pool has left its parent, so it is not found among the parent's children
        // even when inactive ones are included.
        Assert.Null(first.Transform.Parent);
        Assert.Empty(parent.GetComponentsInChildren<Recorder>(includeInactive: true));

        var again = EngineObject.Take(_template, parent.Transform);
        Step(30);
        var cases = new (string What, object Expected, object Actual)[]
        {
            ("root scale", new Vector3(2f, 2f, 2f), again.Transform.LocalScale),
            ("child pose", new Vector3(0f, 1f, 0f), on.LocalPosition),
            ("child on", true, on.GameObject.ActiveSelf),
            ("child off", false, off.GameObject.ActiveSelf),
            ("parent", parent.Transform, again.Transform.Parent!),
            ("last sibling", 1, again.Transform.GetSiblingIndex()),
        };
        // The copy comes back as the last child: "later" moved up to index 0 when it left, so its
        // own index is 1.
        foreach (var (what, expected, actual) in cases) Assert.True(Equals(expected, actual), $"{what}: {actual} instead of {expected}");
        Assert.NotNull(sibling);
    }

    [Fact]
    public void Only_taken_copies_are_kept_and_a_copy_is_kept_once()
    {
        // A copy from Instantiate did not come from Take, so putting it away destroys it.
        var made = EngineObject.Instantiate(_template);
        EngineObject.PutAway(made);
        Step();
        Assert.True(made.IsDestroyed);

        var taken = EngineObject.Take(_template);
        EngineObject.PutAway(taken);
        // A second call in the same frame, and a third once it is in the pool, must not add it
        // again; otherwise two Takes could hand out one object.
        EngineObject.PutAway(taken);
        Step();
        EngineObject.PutAway(taken);
        Step();
        Assert.Equal(1, _world.PutAwayCount(_template));
        Assert.Same(taken, EngineObject.Take(_template));
        Assert.NotSame(taken, EngineObject.Take(_template));
    }

    [Fact]
    public void A_copy_put_away_with_a_delay_stays_until_then()
    {
        var taken = EngineObject.Take(_template);
        Step();
        // Half a second is 30 frames: after 20 the copy is still active, after 35 it is gone.
        EngineObject.PutAway(taken, 0.5f);
        Step(20);
        Assert.True(taken.ActiveSelf);
        Step(15);
        Assert.False(taken.ActiveSelf);
        Assert.Equal(1, _world.PutAwayCount(_template));
    }

    [Fact]
    public void A_put_away_copy_destroyed_meanwhile_is_not_reused()
    {
        var taken = EngineObject.Take(_template);
        EngineObject.PutAway(taken);
        Step();
        // The pool still held this copy when it was destroyed, so the next Take must pass over it
        // and build a new one.
        EngineObject.Destroy(taken);
        Step();
        var next = EngineObject.Take(_template);
        Assert.NotSame(taken, next);
        Assert.False(next.IsDestroyed);
    }

    [Fact]
    public void A_reused_copy_gets_back_its_components_enabled_flags_and_loses_what_was_parented_to_it()
    {
        var first = EngineObject.Take(_template);
        var recorder = first.GetComponent<Recorder>()!;
        Step();
        recorder.Enabled = false;
        var effect = new GameObject("effect", false, first.Transform.Find("on"));
        // Also a taken copy, but parented to another one: it is destroyed with the extra objects
        // and does not return to the pool.
        var pooledEffect = EngineObject.Take(_template, first.Transform);
        EngineObject.PutAway(first);
        Step();
        // What was put on it during its life goes as it would with a destroyed copy.
        Assert.True(effect.IsDestroyed);
        Assert.True(pooledEffect.IsDestroyed);

        var again = EngineObject.Take(_template);
        Assert.Same(first, again);
        Assert.True(recorder.Enabled);
        // The children keep their built order, and the extras are gone from both levels of the
        // tree.
        Assert.Equal(new[] { "off", "on" }, again.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Empty(again.Transform.Find("on")!.Children);
    }

    [Fact]
    public void A_retired_component_leaves_play_when_a_destroyed_one_would_and_stays_for_the_next_use()
    {
        var first = EngineObject.Take(_template);
        var recorder = first.GetComponent<Recorder>()!;
        Step();
        _calls.Clear();
        EngineObject.Retire(recorder);
        Assert.True(recorder.Enabled, "it goes at the end of the frame");
        Step();
        Assert.False(recorder.Enabled);
        Assert.False(recorder.IsDestroyed);
        // The component may still update in the frame it retires in, so those calls are left out;
        // exactly one other call, OnDisable, must remain.
        Assert.Equal("shot:OnDisable", Assert.Single(_calls, c => !c.EndsWith("Update") && !c.EndsWith("Fixed")));
        _calls.Clear();
        Step();
        // A retired component gets no calls at all in a full frame, updates included.
        Assert.Empty(_calls);

        EngineObject.PutAway(first);
        Step();
        _calls.Clear();
        Assert.Same(first, EngineObject.Take(_template));
        Step();
        Assert.True(recorder.IsActiveAndEnabled);
        // The trip through the pool switches the component on again: it gets OnEnable and Start as
        // a fresh one would, but no second Awake.
        Assert.Equal(new[] { "shot:OnEnable", "shot:Start" }, _calls.Where(c => !c.EndsWith("Update") && !c.EndsWith("Fixed")));
    }

    [Fact]
    public void A_copy_built_ahead_sleeps_in_the_pool_and_wakes_once_as_new_when_taken()
    {
        // Prebuild takes the wanted pool size and returns how many it built: 2 for an empty pool,
        // then 1 to go from 2 to 3.
        Assert.Equal(2, _world.Prebuild(_template, 2));
        // Only the missing ones are built.
        Assert.Equal(1, _world.Prebuild(_template, 3));
        Step(3);
        // Building ahead runs no callbacks, not even Awake; that waits until the copy is taken.
        Assert.Empty(_calls);
        Assert.Equal(3, _world.PutAwayCount(_template));
        Assert.All(_world.Objects.Where(o => o.Name == "shot"), o => Assert.False(o.ActiveSelf));

        var taken = EngineObject.Take(_template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        Assert.Equal(2, _world.PutAwayCount(_template));
        Assert.Equal(new[] { "shot:Awake", "shot:OnEnable" }, _calls);
        Assert.True(taken.ActiveSelf);
        Assert.Equal(new Vector3(2f, 2f, 2f), taken.Transform.LocalScale);
        Assert.False(taken.Transform.Find("off")!.GameObject.ActiveSelf);
        Assert.True(taken.Transform.Find("on")!.GameObject.ActiveInHierarchy);
        _calls.Clear();
        Step();
        Assert.Equal(new[] { "shot:Start", "shot:Update" }, _calls.Where(c => !c.EndsWith("Fixed")));
    }
}
