/*
 * Checks when a StuckDetector records a stuck state and when it stays silent, on small hand-built
 * screens and on the game's own run and menu. A test creates a RunHarness, puts up what the player
 * would see, attaches a detector and lets Watch alternate one harness frame with one detector
 * tick. Results are read from the detector's States or, when an Autoplayer does the watching, from
 * the run report. The harness is created first in each test; the screen and the detector follow.
 */
using System.Numerics;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Stonecrest.Game.Tests.Harness;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Stonecrest.Game.Tests.Autoplay;

public class StuckDetectorTests
{
    /// <summary>Steps the harness for <paramref name="seconds"/> of frames, the detector looking at each.</summary>
    static void Watch(RunHarness h, StuckDetector detector, float seconds)
    {
        // Rounds up at 60 frames a second, so a started frame counts as a whole one: 0.5 seconds
        // gives 30 frames, 0.51 gives 31.
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            h.Step();
            // Ticking after the step lets the detector judge the world as that frame left it.
            detector.Tick(h.World);
        }
    }

    static StuckDetector Detector()
    {
        var d = new StuckDetector();
        d.Attach();
        return d;
    }

    /// <summary>A screen canvas (with the panel router) holding one button near the top; the case puts more on it.</summary>
    static (RectTransform Root, Button Button) Screen()
    {
        var root = SceneBackdrop.Build(Color.FromHex("#1E2F5C"), Color.FromHex("#3B6FD8"));
        var rt = UiFactory.Rect(root, "Play", new Vector2(400, 160), new Vector2(0, 600));
        var button = UiFactory.Button(rt, "Play", Color.White);
        return (root, button);
    }

    [Theory]
    [InlineData("full-screen blocker over the button", true)]
    [InlineData("the only button disabled", true)]
    [InlineData("tutorial fade without a hole", true)]
    [InlineData("tutorial fade with a hole over the button", false)]
    [InlineData("a plain button", false)]
    [InlineData("a blocker with a button on it", false)]
    public void A_screen_where_every_tap_does_nothing_is_a_dead_end_after_ten_seconds(string screen, bool stuck)
    {
        using var h = new RunHarness(1);
        var (root, button) = Screen();
        switch (screen)
        {
            case "full-screen blocker over the button":
                // Almost invisible at alpha 0.01, yet it must count as covering the button: what
                // matters is who takes the tap, not what can be seen.
                UiFactory.Panel(UiFactory.Fill(root, "Blocker"), Color.Black.WithAlpha(0.01f), 0f, ImageShape.Rectangle);
                break;
            case "the only button disabled":
                button.Interactable = false;
                break;
            case "tutorial fade without a hole":
            case "tutorial fade with a hole over the button":
                var fade = UiFactory.Fill(root, "Fade").GameObject.AddComponent<HighlightOverlay>();
                // Of the two fade labels only "with a hole over the button" contains "hole over",
                // so the other fade stays closed over the button.
                if (screen.Contains("hole over")) fade.AddHole(button.RectTransform!);
                break;
            case "a blocker with a button on it":
                var blocker = UiFactory.Fill(root, "Blocker");
                UiFactory.Panel(blocker, Color.Black.WithAlpha(0.5f), 0f, ImageShape.Rectangle);
                // Play is covered here, but Close sits on the blocker and can be tapped, and one
                // working button is enough to avoid a dead end.
                UiFactory.Button(UiFactory.Rect(blocker, "Close", new Vector2(200, 100)), "Close", Color.White);
                break;
        }
        var detector = Detector();

        // One second short of the limit nothing may be recorded; the 20 seconds after it go well
        // past the limit, long enough to show up a repeated record.
        Watch(h, detector, StuckDetector.DeadSeconds - 1f);
        Assert.Empty(detector.States);
        Watch(h, detector, 20f);

        if (!stuck)
        {
            Assert.Empty(detector.States);
            return;
        }
        // Recorded once for the episode, however long it lasts.
        var state = Assert.Single(detector.States);
        Assert.Equal(StuckDetector.DeadEnd, state.Kind);
        Assert.Equal(RunHarness.EmptyScene, state.Scene);
        // The record must come within a second after the limit; with a limit of 10 seconds that is
        // frame 600 to 660.
        Assert.InRange(state.Frame, (int)(StuckDetector.DeadSeconds * 60f), (int)((StuckDetector.DeadSeconds + 1f) * 60f));
        // Both fade labels start with "tutorial", but the one with a hole has returned above, so
        // only the closed fade expects a panel entry here.
        Assert.Equal(screen.StartsWith("tutorial") ? ["Fade:Canvas"] : Array.Empty<string>(), state.Panels);
    }

    [Fact]
    public void The_autoplayer_reports_the_dead_ends_it_sits_in()
    {
        using var h = new RunHarness(1);
        var (_, button) = Screen();
        button.Interactable = false;
        var player = Autoplayer.Install(h.World);
        // Steps the harness without Watch, so the state found below comes from the installed
        // autoplayer and not from a detector ticked by the test.
        h.StepSeconds(StuckDetector.DeadSeconds + 1f);
        var state = Assert.Single((IReadOnlyDictionary<string, object?>[])RunReport.Fields()["autoplayStuck"]!);
        Assert.Equal(StuckDetector.DeadEnd, state["kind"]);
        Assert.Single(player.StuckStates);
    }

    [Fact]
    public void A_dead_end_that_clears_and_comes_back_is_a_second_episode()
    {
        using var h = new RunHarness(1);
        var (_, button) = Screen();
        var detector = Detector();
        button.Interactable = false;
        Watch(h, detector, StuckDetector.DeadSeconds + 1f);
        // Two seconds with a working button end the first episode. Its record stays in the list,
        // which is why the count goes from 1 to 2 and does not start over.
        button.Interactable = true;
        Watch(h, detector, 2f);
        Assert.Single(detector.States);
        button.Interactable = false;
        Watch(h, detector, StuckDetector.DeadSeconds + 1f);
        Assert.Equal(2, detector.States.Count);
    }

    [Fact]
    public void Time_scale_zero_counts_as_stuck_only_while_no_panel_is_open()
    {
        using var h = new RunHarness(1);
        Screen();
        var detector = Detector();

        // A routed panel open at time scale 0 is an ordinary pause.
        GameEventManager.Warning("Title", "Text", "OK");
        Time.TimeScale = 0f;
        Watch(h, detector, 3f);
        Assert.Empty(detector.States);
        // Shows that the silence above happens with a panel the detector sees, not because the
        // warning failed to open.
        Assert.Equal([WarningPanelName], detector.PanelStack());

        // The panel gone and the game still at 0: frozen with nothing to close.
        foreach (var w in h.World.FindObjectsOfType<Varnhold.UI.Classes.WarningPanel>()) EngineObject.Destroy(w.GameObject);
        Watch(h, detector, StuckDetector.FrozenSeconds + 0.5f);
        var state = Assert.Single(detector.States);
        Assert.Equal(StuckDetector.Frozen, state.Kind);
        Assert.Empty(state.Panels);
        Assert.Equal(0f, state.TimeScale);
        // Still the same freeze, so five more seconds must not add a second record.
        Watch(h, detector, 5f);
        Assert.Single(detector.States);
    }

    static string WarningPanelName => Varnhold.UI.Classes.WarningPanel.TemplateName;

    [Fact]
    public void A_run_and_a_menu_of_a_player_past_the_tour_are_not_stuck()
    {
        using var h = new RunHarness(1);
        var detector = Detector();
        h.StartRun();
        Watch(h, detector, 15f);
        Assert.Empty(detector.States);

        // Set before the menu scene loads, so that it opens for a player whose first run and tour
        // are behind them.
        Statistics.numberOfGamesPlayed = 1;
        Statistics.tutorialCompleted = true;
        TutorialManager.firstChest = true;
        h.World.Scenes.LoadSceneNow(MenuScene.Name);
        Watch(h, detector, 15f);
        // Without this check the empty list could come from watching some other scene.
        Assert.Equal(MenuScene.Name, h.World.Scenes.ActiveScene.Name);
        Assert.Empty(detector.States);
    }

    [Fact]
    public void A_long_load_behind_the_loading_screen_is_not_stuck()
    {
        using var h = new RunHarness(1);
        // The load time is the harness world's own setting.
        SceneLoader.BackgroundLoadSeconds = 30f;
        Screen();
        new GameObject("GameController").AddComponent<GameController>();
        var detector = Detector();
        GameEventManager.OnLoadingPanel(MenuScene.Name);
        // Shorter than the 30-second load, so the loading screen is still up when the watch ends.
        Watch(h, detector, 20f);
        // The load pauses the game and its screen covers everything, yet no stuck state is recorded.
        Assert.True(LoadingController.Instance!.IsLoading);
        Assert.Equal(0f, Time.TimeScale);
        // Nothing can be tapped, the same condition that makes a dead end on the hand-built
        // screens; the running load is what must keep the detector silent.
        Assert.False(ExplorerProbe.AnyLive(h.World, new List<Vector2>(), out _));
        Assert.Empty(detector.States);
    }
}
