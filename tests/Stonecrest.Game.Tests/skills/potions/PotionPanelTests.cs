/*
 * Checks the potion popup from two sides: how the event router opens it, and how it holds and
 * gives back the run's pause. PotionRun supplies the canvas, router and pause controller, and
 * xUnit makes a new test object with its own PotionRun for each case. Tests open popups by raising
 * events, by instantiating templates or through a refill video, then step the run and read the
 * canvas through Panels. Dispose ends the run.
 */
using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.Skills.Potions;

public class PotionPanelTests : IDisposable
{
    readonly PotionRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looks at direct children of the canvas and skips destroyed ones, so a popup counts until its
    /// object is gone, even while it is closing.
    /// </summary>
    List<PotionPanel> Panels()
    {
        var found = new List<PotionPanel>();
        foreach (var child in _run.Canvas.Transform.Children)
            if (!child.GameObject.IsDestroyed && child.GameObject.GetComponent<PotionPanel>() is { } panel) found.Add(panel);
        return found;
    }

    static void Raise(string kind, bool value)
    {
        if (kind == "health") GameEventManager.OnHealthPotionPanel(value);
        else GameEventManager.OnManaPotionPanel(value);
    }

    [Theory]
    [InlineData("health", PotionPanel.HealthTemplateName, "potion_health")]
    [InlineData("mana", PotionPanel.ManaTemplateName, "potion_mana")]
    public void The_router_opens_the_popup_with_its_potion_for_true_only(string kind, string template, string sprite)
    {
        // The false event goes first, while the canvas has no popup, so the single panel found
        // later can only come from the true one.
        Raise(kind, false);
        _run.Run.Step();
        Assert.Empty(Panels());

        Raise(kind, true);
        _run.Run.Step();
        var panel = Assert.Single(Panels());
        Assert.Equal(template, panel.Name);
        Assert.Equal(sprite, panel._potionImage.Sprite);
        // The last child of the canvas must be the popup, so nothing added earlier comes after it.
        Assert.Same(panel.Transform, _run.Canvas.Transform.Children[^1]);
        Assert.Equal(1, _run.Run.SoundCount(SoundManager.Sound.GainPotion));
    }

    [Fact]
    public void Each_popup_holds_one_pause_until_it_is_collected_and_stacked_ones_unpause_with_the_last()
    {
        // A speed other than 1 shows that the last close restores the earlier speed and does not
        // just set 1.
        Time.TimeScale = 1.5f;
        EngineObject.Instantiate(new Template(PotionPanel.HealthTemplateName, PotionPanelTemplate.BuildHealth), _run.Canvas.Transform);
        EngineObject.Instantiate(new Template(PotionPanel.ManaTemplateName, PotionPanelTemplate.BuildMana), _run.Canvas.Transform);
        _run.Run.Step();
        Assert.Equal(2, _run.Pause.PauseCount);
        Assert.Equal(0f, Time.TimeScale);

        // The popups grow on real time while the run is paused.
        _run.Run.StepSeconds(1f);
        var panels = Panels();
        Assert.All(panels, p => Assert.Equal(System.Numerics.Vector3.One, p._popupTransform.LocalScale));

        _run.Run.Press(PotionPanelTemplate.CloseButtonName);
        // A second close of the same popup gives back nothing more.
        panels.Single(p => p.IsClosing).Close();
        _run.Run.StepSeconds(0.5f);
        Assert.Single(Panels());
        Assert.Equal(1, _run.Pause.PauseCount);
        Assert.Equal(0f, Time.TimeScale);

        _run.Run.Press(PotionPanelTemplate.CloseButtonName);
        _run.Run.StepSeconds(0.5f);
        Assert.Empty(Panels());
        Assert.Equal(0, _run.Pause.PauseCount);
        Assert.Equal(1.5f, Time.TimeScale);
        // Three closes were made on two popups, yet only two unpause events may appear.
        Assert.Equal(2, _run.Run.Events.Of("GamePauseEvent").Count(e => !e.Arg<bool>()));
    }

    [Fact]
    public void A_paid_refill_video_shows_the_popup_and_the_run_resumes_after_it()
    {
        // With no potion left, the tap asks for a video instead of drinking; End would throw if
        // none were waiting.
        _run.Empty("health");
        _run.Tap("health");
        _run.Videos.End(true);
        _run.Run.Step();
        Assert.Single(Panels());
        Assert.Equal(1, _run.Pause.PauseCount);

        _run.Run.Press(PotionPanelTemplate.CloseButtonName);
        _run.Run.StepSeconds(0.5f);
        Assert.Empty(Panels());
        Assert.Equal(0, _run.Pause.PauseCount);
        Assert.Equal(1f, Time.TimeScale);
    }
}
