/*
 * Checks the explorer, which plays by sending seeded random taps, drags, wheel turns and key
 * presses to whatever is on screen. The tests build a small interface on an otherwise empty scene,
 * install the explorer and step frames at 60 a second. They then compare the input it produced, or
 * its counters and report, with what that interface allows. Building comes before installing, so
 * the explorer has something to press from its first frame.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Stonecrest.Game.Tests.Autoplay;

public class ExplorerTests
{
    /// <summary>A screen with one small button in a corner; returns a counter of its clicks.</summary>
    static Func<int> SmallButton()
    {
        var root = SceneBackdrop.Build(Color.FromHex("#1E2F5C"), Color.FromHex("#3B6FD8"));
        int clicks = 0;
        UiFactory.Button(UiFactory.Rect(root, "Small", new Vector2(120, 120), new Vector2(-420, 820)), "x", Color.White,
            () => clicks++);
        return () => clicks;
    }

    /// <summary>The screen points where the pointer went down over <paramref name="seconds"/>, with their frames.</summary>
    static List<(int Frame, Vector2 At)> Presses(RunHarness h, float seconds)
    {
        // Input is read after each step, and the frame number is kept with the position, so two
        // sessions match only if their timing matches as well.
        var presses = new List<(int, Vector2)>();
        for (int i = 0; i < (int)(seconds * 60f); i++)
        {
            h.Step();
            if (h.World.Input.PointerDown) presses.Add((h.World.Clock.FrameCount, h.World.Input.PointerPosition));
        }
        return presses;
    }

    [Fact]
    public void The_same_seed_sends_the_same_events_and_another_seed_others()
    {
        // The harness seed stays at 1, so a difference between sessions can come only from the
        // explorer's seed.
        List<(int, Vector2)> Session(ulong seed)
        {
            using var h = new RunHarness(1);
            SmallButton();
            Explorer.Install(h.World, seed);
            return Presses(h, 20f);
        }
        var first = Session(7);
        // Keeps the equality check from passing on two empty lists.
        Assert.True(first.Count > 20, $"{first.Count} presses");
        Assert.Equal(first, Session(7));
        Assert.NotEqual(first, Session(8));
    }

    [Fact]
    public void It_favours_widgets_that_accept_input_and_sends_every_kind_of_event()
    {
        using var h = new RunHarness(1);
        var clicks = SmallButton();
        var explorer = Explorer.Install(h.World, 3);
        var keys = new HashSet<Key>();
        // Two minutes of play, 7200 frames, so that even the rarer events have time to occur.
        for (int i = 0; i < 120 * 60; i++)
        {
            h.Step();
            foreach (var k in new[] { Key.Escape, Key.D1, Key.D2, Key.D3, Key.D4, Key.Space, Key.F11 })
                if (h.World.Input.GetKeyDown(k)) keys.Add(k);
        }
        // The button covers under half a percent of the screen, yet takes a good share of the taps.
        Assert.True(clicks() > explorer.Taps / 3, $"{clicks()} clicks of {explorer.Taps} taps");
        Assert.True(explorer.Drags > 0 && explorer.WheelTurns > 0 && explorer.KeyPresses > 0);
        // Seven is the number of keys polled above, so each of them must have been pressed at
        // least once.
        Assert.Equal(7, keys.Count);
        Assert.Equal(explorer.Taps + explorer.Drags + explorer.WheelTurns + explorer.KeyPresses, explorer.EventsSent);
        Assert.Empty(explorer.StuckStates);
    }

    [Fact]
    public void The_report_lists_a_dead_end_it_met_and_the_exceptions_since_it_started()
    {
        using var h = new RunHarness(1);
        var root = SceneBackdrop.Build(Color.FromHex("#1E2F5C"), Color.FromHex("#3B6FD8"));
        var button = UiFactory.Button(UiFactory.Rect(root, "Play", new Vector2(400, 160)), "Play", Color.White,
            () => throw new InvalidOperationException("a faulty button"));
        // Logged before the explorer is installed, so its report must leave this one out; hence
        // the total minus one at the end.
        Log.Exception(new InvalidOperationException("before the explorer"), "test");
        var explorer = Explorer.Install(h.World, 5);
        h.StepSeconds(5f);
        Assert.True(explorer.Exceptions > 0, "the faulty button was never pressed");
        // The only button stops accepting input, which turns the screen into a dead end. Waiting
        // two seconds past the detector's limit lets it be noticed.
        button.Interactable = false;
        h.StepSeconds(StuckDetector.DeadSeconds + 2f);

        var report = (IReadOnlyDictionary<string, object?>)Explorer.ReportFields()["explorer"]!;
        var states = (IReadOnlyDictionary<string, object?>[])report["stuckStates"]!;
        // The dead end must be listed once, however many frames it lasts.
        var state = Assert.Single(states);
        Assert.Equal(StuckDetector.DeadEnd, state["kind"]);
        Assert.Equal(RunHarness.EmptyScene, state["scene"]);
        Assert.Equal(explorer.EventsSent, report["eventsSent"]);
        Assert.Equal(Log.ExceptionCount - 1, report["exceptions"]);
    }

    [Fact]
    public void It_never_confirms_the_data_reset()
    {
        using var h = new RunHarness(1);
        var root = SceneBackdrop.Build(Color.FromHex("#1E2F5C"), Color.FromHex("#3B6FD8"));
        // A marker value: a confirmed reset would not leave exactly this much gold.
        Varnhold.Game.Managers.PlayerManager.Gold = 1234;
        var dialog = GameObject.Instantiate(Varnhold.UI.Classes.ResetConfirmPanel.Template(), root)
            .GetComponent<Varnhold.UI.Classes.ResetConfirmPanel>()!;
        Explorer.Install(h.World, 2);
        h.Step();
        // With Cancel out of reach, the woken delete button is the only thing on screen that reacts.
        dialog._cancelButton.Interactable = false;
        int awake = 0;
        for (int i = 0; i < 60 * 60; i++)
        {
            h.Step();
            if (dialog != null && dialog.DeleteEnabled) awake++;
        }
        // At least 3000 of the 3600 frames must have had the delete button enabled; otherwise
        // unchanged gold would prove little.
        Assert.True(awake > 50 * 60, "the delete button did not stay awake while the explorer played");
        Assert.Equal(1234, Varnhold.Game.Managers.PlayerManager.Gold);
        // Single throws if a second scene was loaded, so this also fails if anything made the game
        // change or reload its scene.
        Assert.Equal(RunHarness.EmptyScene, h.World.Scenes.History.Single());
    }
}
