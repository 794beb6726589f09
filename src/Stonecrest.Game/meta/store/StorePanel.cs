using Stonecrest.Engine;
using Varnhold.Game.Controllers;

namespace Varnhold.UI.Classes;

/// <summary>The menu's store page: chests and gold packs for gems. Reports its screen view when it becomes active.</summary>
public sealed class StorePanel : Component
{
    /// <summary>The screen name the store reports.</summary>
    public const string ScreenName = "MenuStorePanel";

    protected override void OnEnable() => AnalyticsController.LogPredefinedScreenView(ScreenName);
}
