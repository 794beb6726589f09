using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;

namespace Stonecrest.Game.Tests.UiRouting;

public class RunPanelRoutingTests : IDisposable
{
    readonly PanelScene _scene;
    readonly List<string> _created = new();

    public RunPanelRoutingTests()
    {
        _scene = new PanelScene();
        // A returning player, so the revive panel shows instead of ending the run at once.
        Statistics.numberOfGamesPlayed = 1;
        CanvasController.PanelCreated += _created.Add;
    }

    public void Dispose() => _scene.Dispose();

    // The checkpoint panel opens a game second after its event; the score panel holds no pause of its own.
    public static TheoryData<string, Action<bool>, Type, string, int> Rows => new()
    {
        { "revive", GameEventManager.OnRevivePanel, typeof(RevivePanel), RevivePanel.TemplateName, 1 },
        { "second chance", GameEventManager.OnSecondChancePanel, typeof(SecondChancePanel), SecondChancePanel.TemplateName, 1 },
        { "checkpoint", GameEventManager.OnCheckpointPanel, typeof(CheckpointPanel), CheckpointPanel.TemplateName, 1 },
        { "score", GameEventManager.OnScorePanel, typeof(ScorePanelController), ScorePanelController.TemplateName, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_true_raise_creates_one_panel_on_top_and_each_open_panel_holds_its_pauses(string kind, Action<bool> raise, Type panel,
        string template, int pausesEach)
    {
        var hud = new GameObject("HUD", true, _scene.Canvas.Transform);
        raise(false);
        Assert.Single(_scene.Canvas.Transform.Children);

        raise(true);
        Assert.True(Carries(_scene.Canvas.Transform.Children[^1].GameObject, panel));
        // A second raise while one is open stacks a second panel (the score panel hears its own event and goes).
        if (kind != "score") raise(true);
        _scene.Run.StepSeconds(1.5f);

        int count = kind == "score" ? 1 : 2;
        var children = _scene.Canvas.Transform.Children;
        Assert.Same(hud, children[0].GameObject);
        Assert.Equal(count, children.Count(c => !c.GameObject.IsDestroyed && Carries(c.GameObject, panel)));
        Assert.Equal(Enumerable.Repeat(template, count), _created);
        Assert.Equal(count * pausesEach, _scene.Pause.PauseCount);
    }

    [Fact]
    public void The_score_panel_created_and_closed_in_one_step_is_gone_after_it()
    {
        GameEventManager.OnScorePanel(true);
        GameEventManager.OnScorePanel(false);
        _scene.Run.Step();
        Assert.Empty(_scene.PanelsOnCanvas<ScorePanelController>());
        Assert.Equal([ScorePanelController.TemplateName], _created);
    }

    static bool Carries(GameObject go, Type panel) => go.GetComponents<Component>().Any(c => c.GetType() == panel);
}
