/*
 * Checks that a raiser of UIEventManager, found by cutting "Event" off the event's name, reaches
 * the handlers of that event and no others. The event list comes from reflection, so a newly added
 * event becomes a test case without an edit here. Handlers are static state, which is why the bus
 * is reset both before and after a test.
 */
using Stonecrest.Engine;
using System.Reflection;
using Varnhold.UI.Managers;

namespace Stonecrest.Game.Tests.UiRouting;

public class UIEventManagerTests : IDisposable
{
    // The buses' handlers belong to a world.
    readonly World _world = new();

    public UIEventManagerTests() => UIEventManager.Reset();

    public void Dispose() => UIEventManager.Reset();

    static readonly EventInfo[] All = typeof(UIEventManager).GetEvents(BindingFlags.Public | BindingFlags.Static);

    public static TheoryData<string> Events()
    {
        var data = new TheoryData<string>();
        foreach (var e in All) data.Add(e.Name);
        return data;
    }

    static void Raise(string eventName)
    {
        var raiser = typeof(UIEventManager).GetMethod(eventName[..^"Event".Length], BindingFlags.Public | BindingFlags.Static)!;
        // Reflection takes null for a raiser without parameters; the others get one int, since
        // Action<int> is the only payload type handled here.
        raiser.Invoke(null, raiser.GetParameters().Length == 0 ? null : [3]);
    }

    // Subscribes a counter to every event and returns how often each was called.
    static Dictionary<string, int> CountAll()
    {
        var counts = All.ToDictionary(e => e.Name, _ => 0);
        foreach (var e in All)
        {
            string name = e.Name;
            Delegate handler = e.EventHandlerType == typeof(Action<int>)
                ? new Action<int>(_ => counts[name]++)
                : new Action(() => counts[name]++);
            e.AddEventHandler(null, handler);
        }
        return counts;
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_raiser_calls_the_handlers_of_its_own_event_only(string eventName)
    {
        // This raise finds no handlers and must not throw; it precedes CountAll, so the counters
        // still expect exactly 1.
        Raise(eventName);
        var counts = CountAll();
        Raise(eventName);
        Assert.All(counts, c => Assert.Equal(c.Key == eventName ? 1 : 0, c.Value));

        UIEventManager.Reset();
        Raise(eventName);
        Assert.Equal(1, counts[eventName]);
    }

    [Fact]
    public void A_raise_under_way_keeps_the_handlers_it_read_and_passes_the_page_index()
    {
        var seen = new List<string>();
        void Second(int i) => seen.Add("second " + i);
        void First(int i)
        {
            seen.Add("first " + i);
            // Second is removed while the raise with 2 is running, yet still gets that 2; only the
            // raise with 4 misses it.
            UIEventManager.SwipeToIndexEvent -= Second;
        }
        UIEventManager.SwipeToIndexEvent += First;
        UIEventManager.SwipeToIndexEvent += Second;

        UIEventManager.SwipeToIndex(2);
        UIEventManager.SwipeToIndex(4);
        Assert.Equal(["first 2", "second 2", "first 4"], seen);
    }
}
