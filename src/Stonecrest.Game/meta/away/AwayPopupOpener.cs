using Stonecrest.Engine;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// Opens the away popup in the menu when gold from an absence waits, once per visit of the menu, and
/// only when nothing else is in the way: never before the menu tour is done (a new player meets the tour
/// first), and only once no other popup (the owned chests, the daily rewards, a warning) is open and the
/// pager stands still, so popups come one after the other and never on top of each other.
/// </summary>
public sealed class AwayPopupOpener : Component
{
    /// <summary>Real seconds the menu shows before the popup may open, so the menu's own popups come first.</summary>
    public const float Settle = 0.6f;

    float _shownAt;
    bool _opened;

    /// <summary>True once this visit's popup was asked for.</summary>
    public bool Opened => _opened;

    protected override void Start() => _shownAt = Time.UnscaledElapsed;

    protected override void Update()
    {
        if (_opened || Time.UnscaledElapsed - _shownAt < Settle || !Clear()) return;
        _opened = true;
        GameEventManager.OnAwayPanel(true);
    }

    /// <summary>True when gold waits and nothing stands in the popup's way.</summary>
    public static bool Clear() =>
        AwayReward.IsDue
        && Statistics.tutorialCompleted
        && TutorialMenuController.Instance == null
        && LoadingController.Instance is not { IsLoading: true }
        && CanvasController.Instance is { } router && router.TopPanel() is null
        && GameObject.FindObjectOfType<RewardedVideoOverlay>() is null
        && ScriptReferences.menuTransitation is not { isMoving: true };
}
