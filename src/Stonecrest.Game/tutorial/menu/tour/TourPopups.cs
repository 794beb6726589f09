using Stonecrest.Engine;
using Varnhold.UI.Controllers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// Watches for popups the menu tour did not lead to: every panel the router makes but the tour's own
/// (the skill popup, the daily calendar, the achievements), and the app's top cards drawn under the
/// tour's fade (a notice, the review card). While one is open the tour stands aside.
/// </summary>
public sealed class TourPopups
{
    // The tour's own popups, which it leads to and never stands aside for.
    static readonly HashSet<string> Own = [SkillInfoPanel.TemplateName, DailyElement.TemplateName, AchievementPanel.TemplateName];

    static readonly string[] AppCards = [NoticeCard.ObjectName, CardReviewService.CardName];

    readonly List<GameObject> _open = new();

    /// <summary>Starts watching the router's new panels.</summary>
    public void Watch() => CanvasController.PanelCreated += Created;

    /// <summary>Stops watching.</summary>
    public void Unwatch() => CanvasController.PanelCreated -= Created;

    // The router has just made the panel its canvas's last child.
    void Created(string template)
    {
        if (Own.Contains(template) || CanvasController.Instance is not { } router) return;
        var children = router.Transform.Children;
        if (children.Count > 0) _open.Add(children[^1].GameObject);
    }

    /// <summary>True while a popup the tour did not lead to is on screen.</summary>
    public bool AnyOpen()
    {
        _open.RemoveAll(o => o.IsDestroyed || !o.ActiveInHierarchy);
        if (_open.Count > 0) return true;
        foreach (var name in AppCards)
            if (GameObject.Find(name) is { ActiveInHierarchy: true }) return true;
        return false;
    }
}
