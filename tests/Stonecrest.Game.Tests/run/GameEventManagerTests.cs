/*
 * Pins down how the static GameEventManager hub behaves: its public shape by reflection, then the
 * order and number of handler calls. The hub is shared by the whole process, so it is reset before
 * and after each test to keep handlers from leaking into the next. Listeners write into one common
 * log, which makes the order between different listeners visible as well as the count of calls.
 */
using Stonecrest.Engine;
using System.Reflection;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Run;

public class GameEventManagerTests : IDisposable
{
    sealed class Listener(List<string> log, string name)
    {
        /// <summary>
        /// Counts OnExp and OnNext calls together; the step handlers leave it alone and show up
        /// only in the log.
        /// </summary>
        public int Calls;
        public void OnExp(float v) { Calls++; log.Add($"{name}:{v}"); }
        public void OnNext() { Calls++; log.Add($"{name}:next"); }

        /// <summary>One-shot step handler: moves itself on to the next step of the same event.</summary>
        public void Step1()
        {
            log.Add($"{name}:step1");
            // Both changes happen while NextLevel is still raising the event. The running raise
            // must not pick up Step2, or one raise would advance two steps.
            GameEventManager.NextLevelEvent -= Step1;
            GameEventManager.NextLevelEvent += Step2;
        }

        public void Step2() => log.Add($"{name}:step2");
    }

    readonly List<string> _log = new();

    // The buses' handlers belong to a world.
    readonly World _world = new();

    /// <summary>
    /// Field initialisers run before this body, so the World already exists when the hub is reset.
    /// </summary>
    public GameEventManagerTests() => GameEventManager.Reset();
    public void Dispose() => GameEventManager.Reset();

    [Fact]
    public void Hub_has_sixty_one_events_each_with_a_raiser_of_the_same_payload()
    {
        var t = typeof(GameEventManager);
        var events = t.GetEvents(BindingFlags.Public | BindingFlags.Static);
        Assert.Equal(61, events.Length);
        foreach (var e in events)
        {
            Assert.EndsWith("Event", e.Name);
            // A delegate type's Invoke method carries the event's payload as its parameter types.
            var invoke = e.EventHandlerType!.GetMethod("Invoke")!;
            var payload = invoke.GetParameters().Select(p => p.ParameterType).ToArray();
            // Cutting the five letters of "Event" turns AddEXPEvent into AddEXP, which is why the
            // suffix is asserted first. Passing the payload types picks the overload with those
            // parameters.
            var raiser = t.GetMethod(e.Name[..^5], BindingFlags.Public | BindingFlags.Static, payload);
            Assert.True(raiser is not null, $"no raiser {e.Name[..^5]} for {e.Name}");
            Assert.Equal(typeof(void), raiser!.ReturnType);
        }
    }

    [Fact]
    public void Raising_with_no_subscribers_does_nothing()
    {
        // There is no assertion: the test passes if these raises, with no payload, with strings
        // and with mixed values, return without throwing.
        GameEventManager.UpdateCoinsGUIForPlayedGame();
        GameEventManager.Warning("Oops", "Not Enough gold", "Ok");
        GameEventManager.OnSkillInfoPanel(new Skill(), 1, 2, 3, true);
    }

    [Fact]
    public void Handlers_run_in_subscription_order_with_the_same_payload()
    {
        var a = new Listener(_log, "a");
        var b = new Listener(_log, "b");
        // b subscribes before a although it was created second, so the expected log can only come
        // from subscription order.
        GameEventManager.AddEXPEvent += b.OnExp;
        GameEventManager.AddEXPEvent += a.OnExp;
        GameEventManager.AddEXP(2.5f);
        Assert.Equal(new[] { "b:2.5", "a:2.5" }, _log);
    }

    [Fact]
    public void Same_pair_twice_is_called_twice_and_one_unsubscribe_removes_one()
    {
        var a = new Listener(_log, "a");
        GameEventManager.NextLevelEvent += a.OnNext;
        GameEventManager.NextLevelEvent += a.OnNext;
        GameEventManager.NextLevel();
        Assert.Equal(2, a.Calls);
        // Two registrations gave two calls; with one removed, the second raise adds a single call
        // and the total becomes 3.
        GameEventManager.NextLevelEvent -= a.OnNext;
        GameEventManager.NextLevel();
        Assert.Equal(3, a.Calls);
    }

    [Fact]
    public void Unsubscribing_a_pair_never_subscribed_changes_nothing()
    {
        var a = new Listener(_log, "a");
        var stranger = new Listener(_log, "s");
        GameEventManager.NextLevelEvent += a.OnNext;
        // A registration is matched on listener and method together: the first removal has the
        // right method on another listener, the second the right listener with another method.
        GameEventManager.NextLevelEvent -= stranger.OnNext;
        GameEventManager.NextLevelEvent -= a.Step2;
        GameEventManager.NextLevel();
        Assert.Equal(new[] { "a:next" }, _log);
    }

    [Fact]
    public void Unsubscribe_removes_the_most_recent_registration_of_the_pair()
    {
        var a = new Listener(_log, "a");
        var b = new Listener(_log, "b");
        GameEventManager.NextLevelEvent += a.OnNext;
        GameEventManager.NextLevelEvent += b.OnNext;
        GameEventManager.NextLevelEvent += a.OnNext;
        // The list is a, b, a before this. Dropping the last a leaves a, b; dropping the first
        // would leave b, a and fail the check.
        GameEventManager.NextLevelEvent -= a.OnNext;
        GameEventManager.NextLevel();
        Assert.Equal(new[] { "a:next", "b:next" }, _log);
    }

    [Fact]
    public void A_handler_that_swaps_itself_for_the_next_step_advances_one_step_per_raise()
    {
        var t = new Listener(_log, "t");
        GameEventManager.NextLevelEvent += t.Step1;
        GameEventManager.NextLevel();
        Assert.Equal(new[] { "t:step1" }, _log);
        GameEventManager.NextLevel();
        Assert.Equal(new[] { "t:step1", "t:step2" }, _log);
    }
}
