using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Managers;

/// <summary>The one reset of the statics of the UI shell, the run's panels and the outside services, called by every new game start.</summary>
public static class UiStatics
{
    public static void ResetStatics()
    {
        UIEventManager.Reset();
        CanvasController.ResetStatics();
        AdManager.ResetStatics();
        AnalyticsController.ResetStatics();
        AttributionTracker.ResetStatics();
        CloudMessaging.Reset();
        ScorePanelController.ResetStatics();
    }
}
