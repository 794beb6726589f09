namespace Varnhold.UI.Managers;

/// <summary>
/// The UI's publish/subscribe hub: menu page changes and refreshes of the currency and skill displays.
/// Works like the game's event hub: each event is a static multicast delegate (subscribing builds a new
/// delegate, so a raise under way keeps the list it read), a raiser calls every handler in subscription
/// order, and a raise nobody listens to does nothing. Components subscribe when they become active and
/// unsubscribe when they become inactive.
/// </summary>
public static class UIEventManager
{
    /// <summary>A swipe to the right: the menu pager moves one page to the left.</summary>
    public static event Action? SwipeRightEvent;

    /// <summary>A swipe to the left: the menu pager moves one page to the right.</summary>
    public static event Action? SwipeLeftEvent;

    /// <summary>A request to move the menu pager to a page by index.</summary>
    public static event Action<int>? SwipeToIndexEvent;

    /// <summary>The gold balance changed; gold labels refresh.</summary>
    public static event Action? UpdateUIGoldEvent;

    /// <summary>The gem balance changed; gem labels refresh.</summary>
    public static event Action? UpdateUIGemEvent;

    /// <summary>The count of unopened wooden chests changed.</summary>
    public static event Action? UpdateUIChestEvent;

    /// <summary>Skills, cards or slots changed; the skill menu rebuilds.</summary>
    public static event Action? RefreshSkillMenuEvent;

    public static void SwipeRight() => SwipeRightEvent?.Invoke();
    public static void SwipeLeft() => SwipeLeftEvent?.Invoke();
    public static void SwipeToIndex(int targetIndex) => SwipeToIndexEvent?.Invoke(targetIndex);
    public static void UpdateUIGold() => UpdateUIGoldEvent?.Invoke();
    public static void UpdateUIGem() => UpdateUIGemEvent?.Invoke();
    public static void UpdateUIChest() => UpdateUIChestEvent?.Invoke();
    public static void RefreshSkillMenu() => RefreshSkillMenuEvent?.Invoke();

    /// <summary>Drops every subscription (a new world starts with an empty hub).</summary>
    public static void Reset()
    {
        SwipeRightEvent = null;
        SwipeLeftEvent = null;
        SwipeToIndexEvent = null;
        UpdateUIGoldEvent = null;
        UpdateUIGemEvent = null;
        UpdateUIChestEvent = null;
        RefreshSkillMenuEvent = null;
    }
}
