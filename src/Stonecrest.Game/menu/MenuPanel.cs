using Stonecrest.Engine;
using Varnhold.Game.Controllers;

namespace Varnhold.UI.Classes;

/// <summary>
/// One page of the menu's pager. Its children are the page's content; only the page on screen (and,
/// during a move, the page it moves to) keeps its content active, and each page reports its screen view
/// when its content is turned on.
/// </summary>
public sealed class MenuPanel : Component
{
    /// <summary>The page's name ("Home", "Skills", "Store", "Abilities" or "Records").</summary>
    public string _menuName = "";

    /// <summary>The page's name.</summary>
    public string MenuName => _menuName;

    /// <summary>Sets every direct child of the page active or inactive; turning them on logs the page's screen view.</summary>
    public void SetActiveContent(bool isOn)
    {
        foreach (var child in Transform.Children)
            child.GameObject.SetActive(isOn);
        if (isOn && ScreenName(_menuName) is { } screen)
            AnalyticsController.LogScreen(screen);
    }

    /// <summary>The screen name the analytics service gets for a page, or null for a page it does not know.</summary>
    public static string? ScreenName(string menuName) => menuName switch
    {
        "Home" => "MenuHomePanel",
        "Skills" => "MenuSkillPanel",
        "Store" => "MenuStorePanel",
        "Abilities" => "MenuUpgradePanel",
        "Records" => "MenuRecordsPanel",
        _ => null,
    };
}
