/*
 * Checks how CanvasController turns game events into panels on its canvas. Raising an event
 * creates the panel of the matching route as the canvas's last child, and an open panel holds one
 * pause until it is closed. Tests raise events through GameEventManager and then read the canvas's
 * children, the pause count and the time scale. PanelScene supplies the canvas, the router and the
 * run they share, and is built anew for each case.
 */
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;

namespace Stonecrest.Game.Tests.UiRouting;

public class CanvasRoutingTests : IDisposable
{
    readonly PanelScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A case holds a name that just labels it in the test results, the call that raises the event,
    /// and the type of panel expected.
    /// </summary>
    public static TheoryData<string, Action, Type> Openings => new()
    {
        { "warning", () => GameEventManager.Warning("Oops", "Not Enough gold", "Ok"), typeof(WarningPanel) },
        { "level-up", () => GameEventManager.OnNextLevelPanel(true), typeof(NextLevelPanel) },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Each_routed_event_creates_one_panel_as_the_canvas_last_child_that_holds_one_pause(string _, Action raise, Type panel)
    {
        // With the HUD there first, the test can tell that the panel is added after it, and so
        // drawn above it, without replacing it.
        var hud = new GameObject("HUD", true, _scene.Canvas.Transform);
        raise();
        var last = _scene.Canvas.Transform.Children[^1].GameObject;
        // The types are compared exactly, so a component derived from the expected panel would not
        // pass.
        Assert.Contains(last.GetComponents<Component>(), c => c.GetType() == panel);
        Assert.Equal(2, _scene.Canvas.Transform.Children.Count);
        Assert.Same(hud, _scene.Canvas.Transform.Children[0].GameObject);

        _scene.Run.Step(30);
        Assert.Equal(1, _scene.Pause.PauseCount);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void False_opens_nothing_and_the_routes_list_the_panels_that_exist()
    {
        GameEventManager.OnNextLevelPanel(false);
        Assert.Empty(_scene.Canvas.Transform.Children);
        // The comparison includes the order, so a route that is added, removed or moved has to be
        // changed here too.
        Assert.Equal(["WarningEvent", "OnNextLevelPanelEvent", "OnRevivePanelEvent", "OnSecondChancePanelEvent", "OnCheckpointPanelEvent",
            "OnScorePanelEvent", "OnPausePanelEvent", "OnSettingsPanelEvent", "OnHealthPotionPanelEvent", "OnManaPotionPanelEvent",
            "OnWheelPanelEvent", "OnTutorialGoldPanelEvent", "OnChestPanelEvent", "OnConfirmChestPanelEvent", "OnMenuChestEvent",
            "OnSkillInfoPanelEvent", "OnConfirmSlotPanelEvent", "OnDailyPanelEvent", "OnQuestPanelEvent", "OnComfirmGoldPanelEvent",
            "OnAutoLootPanelEvent", "OnRunDetailPanelEvent", "OnAwayPanelEvent"], CanvasController.Routes.Select(r => r.EventName));
        // No two routes share a template, and the next check makes sure that each template can be
        // loaded.
        Assert.Equal(CanvasController.Routes.Count, CanvasController.Routes.Select(r => r.TemplateName).Distinct().Count());
        Assert.All(CanvasController.Routes, r => Assert.NotNull(Resources.Load(r.TemplateName)));
    }

    [Fact]
    public void Two_warnings_stack_and_the_game_runs_again_only_after_both_closed()
    {
        GameEventManager.Warning("Oops", "Not Enough gold", "Ok");
        GameEventManager.Warning("Oops", "Not Enough gems", "Ok");
        _scene.Run.Step(30);
        var panels = _scene.PanelsOnCanvas<WarningPanel>();
        // Canvas order is opening order, so index 1 is the warning on top.
        Assert.Equal(["Not Enough gold", "Not Enough gems"], panels.Select(p => p._contentText.Content));
        Assert.Equal(2, _scene.Pause.PauseCount);

        // Pauses are counted: closing one of two warnings leaves a count of 1, and time stays at 0
        // until the other closes as well.
        panels[1]._button.Press();
        _scene.Run.Step(30);
        Assert.Single(_scene.PanelsOnCanvas<WarningPanel>());
        Assert.Equal(0f, Time.TimeScale);

        panels[0]._button.Press();
        _scene.Run.Step(30);
        Assert.Empty(_scene.PanelsOnCanvas<WarningPanel>());
        Assert.Equal(0, _scene.Pause.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Hiding_all_panels_hides_every_child_of_the_canvas_and_true_changes_nothing()
    {
        var hud = new GameObject("HUD", true, _scene.Canvas.Transform);
        var page = new GameObject("Page", true, _scene.Canvas.Transform);
        page.SetActive(false);
        GameEventManager.Warning("Info", "x", "Ok");

        GameEventManager.SetActivityAllPanels(true);
        Assert.True(hud.ActiveSelf);
        Assert.True(_scene.PanelsOnCanvas<WarningPanel>()[0].GameObject.ActiveSelf);

        GameEventManager.SetActivityAllPanels(false);
        Assert.All(_scene.Canvas.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        // The HUD, the page and the warning are all still there, so the panels are switched off
        // and not destroyed.
        Assert.Equal(3, _scene.Canvas.Transform.Children.Count);
    }

    [Fact]
    public void Without_an_active_router_nothing_opens()
    {
        // Disabling the component is enough to stop the routing; its object and canvas stay as
        // they are.
        _scene.Router.Enabled = false;
        GameEventManager.Warning("Oops", "x", "Ok");
        GameEventManager.OnNextLevelPanel(true);
        Assert.Empty(_scene.Canvas.Transform.Children);
    }

    [Fact]
    public void The_first_router_keeps_the_shared_place_until_its_object_is_gone()
    {
        var second = UiFactoryCanvasWithRouter();
        Assert.Same(_scene.Router, CanvasController.Instance);

        // The object is gone after the step. The shared place then stays empty: the second router,
        // though alive, does not move into it.
        EngineObject.Destroy(_scene.Router.GameObject);
        _scene.Run.Step();
        Assert.Null(CanvasController.Instance);
        Assert.NotNull(second);
    }

    static CanvasController UiFactoryCanvasWithRouter() =>
        Varnhold.Utilitys.UiFactory.ScreenCanvas("Second").GameObject.AddComponent<CanvasController>();
}
