/*
 * Steps ten animators through a looping walk that checks its transitions and fires an event on
 * each pass, and requires 300 such frames to allocate nothing on this thread.
 */
using Stonecrest.Engine.Animation;

namespace Stonecrest.Engine.Tests.Animation;

[Collection(Stonecrest.Engine.Tests.Core.AloneCollection.Name)]
public class AnimatorAllocationTests
{
    [Fact]
    public void Animators_checking_transitions_and_firing_events_allocate_nothing_per_frame()
    {
        Log.Echo = false;
        var world = new World();
        var c = new AnimatorController("Walker").AddFloat("Speed", 1f);
        var walk = c.AddState("Walk", new AnimationClip("Walk", 0.5f, loop: true).AddEvent(0.25f, "Attack"));
        var dead = c.AddState("Dead", new AnimationClip("Dead", 1f));
        // Speed stays at 1, so this transition is tested but not taken and the walk goes on.
        walk.AddTransition(dead).WhenLess("Speed", 0f).When("Movement", false);
        c.AddAnyStateTransition(dead).WhenTrigger("Dead").CanTransitionToSelf = false;
        for (int i = 0; i < 10; i++)
        {
            var go = new GameObject("Walker " + i);
            go.AddComponent<EnemyStub>();
            go.AddComponent<Animator>(a => a.Controller = c);
        }
        // Two seconds cover four passes of the clip, so one-time allocations of the first
        // transitions and events fall before the measurement.
        for (int i = 0; i < 120; i++) world.Step(1f / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) world.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
