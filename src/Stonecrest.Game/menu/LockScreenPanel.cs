using Stonecrest.Engine;
using Varnhold.Game.Controllers;

namespace Varnhold.UI.Classes;

/// <summary>The locked "Coming Soon" page: reports the standard screen view each time it is shown.</summary>
public sealed class LockScreenPanel : Component
{
    /// <summary>The screen name the page reports.</summary>
    public const string ScreenName = "MenuLockPanel";

    protected override void OnEnable() => AnalyticsController.LogPredefinedScreenView(ScreenName);
}
