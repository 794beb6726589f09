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
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        public Action? SwipeRightEvent;
        public Action? SwipeLeftEvent;
        public Action<int>? SwipeToIndexEvent;
        public Action? UpdateUIGoldEvent;
        public Action? UpdateUIGemEvent;
        public Action? UpdateUIChestEvent;
        public Action? RefreshSkillMenuEvent;
    }

    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>A swipe to the right: the menu pager moves one page to the left.</summary>
    public static event Action? SwipeRightEvent { add => Ctx.SwipeRightEvent += value; remove => Ctx.SwipeRightEvent -= value; }

    /// <summary>A swipe to the left: the menu pager moves one page to the right.</summary>
    public static event Action? SwipeLeftEvent { add => Ctx.SwipeLeftEvent += value; remove => Ctx.SwipeLeftEvent -= value; }

    /// <summary>A request to move the menu pager to a page by index.</summary>
    public static event Action<int>? SwipeToIndexEvent { add => Ctx.SwipeToIndexEvent += value; remove => Ctx.SwipeToIndexEvent -= value; }

    /// <summary>The gold balance changed; gold labels refresh.</summary>
    public static event Action? UpdateUIGoldEvent { add => Ctx.UpdateUIGoldEvent += value; remove => Ctx.UpdateUIGoldEvent -= value; }

    /// <summary>The gem balance changed; gem labels refresh.</summary>
    public static event Action? UpdateUIGemEvent { add => Ctx.UpdateUIGemEvent += value; remove => Ctx.UpdateUIGemEvent -= value; }

    /// <summary>The count of unopened wooden chests changed.</summary>
    public static event Action? UpdateUIChestEvent { add => Ctx.UpdateUIChestEvent += value; remove => Ctx.UpdateUIChestEvent -= value; }

    /// <summary>Skills, cards or slots changed; the skill menu rebuilds.</summary>
    public static event Action? RefreshSkillMenuEvent { add => Ctx.RefreshSkillMenuEvent += value; remove => Ctx.RefreshSkillMenuEvent -= value; }

    public static void SwipeRight() => Ctx.SwipeRightEvent?.Invoke();
    public static void SwipeLeft() => Ctx.SwipeLeftEvent?.Invoke();
    public static void SwipeToIndex(int targetIndex) => Ctx.SwipeToIndexEvent?.Invoke(targetIndex);
    public static void UpdateUIGold() => Ctx.UpdateUIGoldEvent?.Invoke();
    public static void UpdateUIGem() => Ctx.UpdateUIGemEvent?.Invoke();
    public static void UpdateUIChest() => Ctx.UpdateUIChestEvent?.Invoke();
    public static void RefreshSkillMenu() => Ctx.RefreshSkillMenuEvent?.Invoke();

    /// <summary>Drops every subscription (a new world starts with an empty hub).</summary>
    public static void Reset()
    {
        Ctx.SwipeRightEvent = null;
        Ctx.SwipeLeftEvent = null;
        Ctx.SwipeToIndexEvent = null;
        Ctx.UpdateUIGoldEvent = null;
        Ctx.UpdateUIGemEvent = null;
        Ctx.UpdateUIChestEvent = null;
        Ctx.RefreshSkillMenuEvent = null;
    }
}
