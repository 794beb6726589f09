using System.Reflection;
using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;

namespace Stonecrest.Game.Tests.Run;

public class GameEventManagerTests : IDisposable
{
    sealed class Listener(List<string> log, string name)
    {
        /// <summary>One-shot step handler: moves itself on to the next step of the same event.</summary>
        public void Step1()
        {
            log.Add($"{name}:step1");
            GameEventManager.NextLevelEvent -= Step1;
            GameEventManager.NextLevelEvent += Step2;
        }

        public void Step2() => log.Add($"{name}:step2");
    }

    readonly List<string> _log = new();

    // The buses' handlers and the pause and speed raisers' clock belong to this test's own world.
    readonly World _world = new();

    public void Dispose()
    {
        GameEventManager.Reset();
        GameClock.Reset();
    }

    static readonly BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;

    public static TheoryData<string> Events()
    {
        var data = new TheoryData<string>();
        foreach (var e in typeof(GameEventManager).GetEvents(PublicStatic)) data.Add(e.Name);
        return data;
    }

    // The raiser of an event: its name without "Event", taking the event's payload.
    static MethodInfo? RaiserOf(EventInfo e)
    {
        var payload = e.EventHandlerType!.GetMethod("Invoke")!.GetParameters().Select(p => p.ParameterType).ToArray();
        return typeof(GameEventManager).GetMethod(e.Name[..^"Event".Length], PublicStatic, payload);
    }

    // Raises with each payload value at its default (0, false, null): a zero game speed is refused and
    // an unheld pause given back only warns, so no raise changes the clock or the save.
    static object?[] Raise(EventInfo e)
    {
        var raiser = RaiserOf(e)!;
        var args = raiser.GetParameters()
            .Select(p => p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null).ToArray();
        raiser.Invoke(null, args);
        return args;
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_has_a_raiser_that_reaches_its_own_listeners_only_until_the_hub_is_reset(string name)
    {
        var e = typeof(GameEventManager).GetEvent(name, PublicStatic)!;
        Assert.EndsWith("Event", name);
        var raiser = RaiserOf(e);
        Assert.True(raiser is not null, $"no raiser {name[..^5]} for {name}");
        Assert.Equal(typeof(void), raiser!.ReturnType);

        Raise(e); // with nobody listening
        var log = new EventLog(() => 0);
        log.Watch(typeof(GameEventManager));
        var args = Raise(e);
        Assert.Equal([name], log.Names());
        Assert.Equal(args, log.All[0].Args);

        GameEventManager.Reset();
        Raise(e);
        Assert.Single(log.All);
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
