using Stonecrest.Engine;
using Stonecrest.Game.Tests.Harness;
using Stonecrest.Game.Tests.UiRouting;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.Utilitys;

namespace Stonecrest.Game.Tests.MetaDaily;

/// <summary>
/// The menu's reward panels on a bare canvas with the panel router and the profile, on a calendar the
/// test turns by hand. Opens the daily and quest panels as their buttons would and lists the analytics sent.
/// </summary>
internal sealed class RewardMenu : IDisposable
{
    public RewardMenu(DateTime now)
    {
        Scene = new PanelScene(castle: false);
        Now = now;
        PlayerManager.LocalNow = () => Now;
    }

    public PanelScene Scene { get; }

    /// <summary>The local date and time the game sees.</summary>
    public DateTime Now { get; set; }

    public Harness.RunHarness Run => Scene.Run;

    /// <summary>Open panels minus closed ones.</summary>
    public int Pauses => Scene.Pause.PauseCount;

    public DailyElement OpenDaily()
    {
        GameEventManager.OnDailyPanel(true);
        Run.Step();
        return Assert.Single(Scene.PanelsOnCanvas<DailyElement>());
    }

    public AchievementPanel OpenQuests()
    {
        GameEventManager.OnQuestPanel(true);
        Run.Step();
        return Assert.Single(Scene.PanelsOnCanvas<AchievementPanel>());
    }

    /// <summary>Lets a panel's close animation finish.</summary>
    public void FinishClose() => Run.StepSeconds(0.5f);

    /// <summary>The analytics events sent since the start, oldest first, each as "event/param=value".</summary>
    public List<string> Analytics() => AnalyticsLog.Events();

    public void Dispose()
    {
        PlayerManager.LocalNow = () => DateTime.Now;
        Scene.Dispose();
    }
}
