using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// What the menu tour looks for, each found by what it is rather than by where it sits: the pages'
/// bottom-bar buttons, the first chest's skill, an ability's row, a colour's tier offer, the daily and
/// achievement widgets; and what the profile already holds.
/// </summary>
public static class TourFind
{
    /// <summary>The index of the page named <paramref name="page"/> in the pager.</summary>
    public static int PageIndex(string page) => Content.Current.Menu.IndexOf(page);

    /// <summary>The bottom-bar button that moves to the page named <paramref name="page"/>.</summary>
    public static Button? PageButton(string page)
    {
        foreach (var b in World.Current.FindObjectsOfType<MenuBottomButton>())
            if (b._menuName == page && !b.GameObject.IsDestroyed) return b.GetComponent<Button>() ?? b._button;
        return null;
    }

    /// <summary>The skills page's entry of the first chest's skill, or null while the page has not built it.</summary>
    public static MenuSkillContent? FirstSkillItem() =>
        GameObject.Find(TutorialMenuPanel1.LightningButtonName)?.GetComponent<MenuSkillContent>();

    /// <summary>True when the first chest's skill sits in a slot.</summary>
    public static bool FirstSkillEquipped()
    {
        if (PlayerManager.Instance is not { } profile) return false;
        foreach (var s in profile.GetActiveSkillList())
            if (s.skillName == ChestSettings.FirstChestSkill) return true;
        return false;
    }

    /// <summary>The open skill popup, or null (one closing counts as gone).</summary>
    public static SkillInfoPanel? SkillPopup() =>
        GameObject.FindObjectOfType<SkillInfoPanel>() is { IsClosing: false } p && !p.GameObject.IsDestroyed ? p : null;

    /// <summary>The abilities page's row of <paramref name="ability"/>, or null while it is not shown.</summary>
    public static NextLevelPanelContentMenu? AbilityRow(EnumAbility ability)
    {
        foreach (var row in World.Current.FindObjectsOfType<NextLevelPanelContentMenu>())
            if (row.Ability == ability && !row.GameObject.IsDestroyed && row.GameObject.ActiveInHierarchy) return row;
        return null;
    }

    /// <summary>The offer of <paramref name="colour"/>'s next tier, or null while it is not shown.</summary>
    public static BuyNewAbilities? TierOffer(EnumColors colour)
    {
        foreach (var offer in World.Current.FindObjectsOfType<BuyNewAbilities>())
            if (offer.Color == colour && !offer.GameObject.IsDestroyed && offer.GameObject.ActiveInHierarchy) return offer;
        return null;
    }

    /// <summary>True when an ability has a permanent level bought already.</summary>
    public static bool Bought(EnumAbility ability) => PlayerManager.GetBaseAbilityLevel(ability) > 0;

    /// <summary>True when the gold pays for the next level of <paramref name="ability"/>.</summary>
    public static bool Affordable(EnumAbility ability)
    {
        int price = PlayerManager.AbilityPrice(ability, PlayerManager.GetBaseAbilityLevel(ability) + 1);
        return price >= 0 && PlayerManager.Gold >= price;
    }

    /// <summary>True when the gold pays for <paramref name="colour"/>'s next tier.</summary>
    public static bool TierAffordable(EnumColors colour)
    {
        int price = AbilitiesPage.TierSettings.Price(colour, PlayerManager.GetAbilitiesLevel(colour));
        return price >= 0 && PlayerManager.Gold >= price;
    }

    /// <summary>The open daily reward calendar, or null (one closing counts as gone).</summary>
    public static DailyElement? Daily() =>
        GameObject.FindObjectOfType<DailyElement>() is { IsClosing: false } d && !d.GameObject.IsDestroyed ? d : null;

    /// <summary>The day the calendar lets the player claim now: day one on a fresh calendar.</summary>
    public static int DueDay() => Math.Clamp(PlayerManager.Daily + 1, 1, DailySettings.DayCount);

    /// <summary>The tile of the day due, or null.</summary>
    public static GameObject? DueTile()
    {
        int due = DueDay();
        return GameObject.Find(due == 1 ? TutorialMenuPanel1.FirstDayName
            : TutorialMenuPanel1.DayPrefix + due.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The open achievements panel, or null (one closing counts as gone).</summary>
    public static AchievementPanel? Quests() =>
        GameObject.FindObjectOfType<AchievementPanel>() is { IsClosing: false } q && !q.GameObject.IsDestroyed ? q : null;

    /// <summary>The rows of the open achievements panel whose reward can be claimed, in list order.</summary>
    public static List<AchievementElement> ClaimableRows()
    {
        var rows = new List<AchievementElement>();
        if (Quests() is not { } panel) return rows;
        foreach (var child in panel._listContent.Children)
            if (child.GameObject.GetComponentInChildren<AchievementElement>(true) is { } row && row._claimBtn.GameObject.ActiveSelf)
                rows.Add(row);
        return rows;
    }

    /// <summary>
    /// The live object named <paramref name="name"/>, an active one first: a page's widgets are sought while
    /// the pager may still be bringing the page on screen.
    /// </summary>
    public static GameObject? Named(string name)
    {
        GameObject? inactive = null;
        foreach (var o in World.Current.Objects)
        {
            if (o.IsDestroyed || o.Name != name) continue;
            if (o.ActiveInHierarchy) return o;
            inactive ??= o;
        }
        return inactive;
    }

    /// <summary>The object's own button, else the first one under it.</summary>
    public static Button? ButtonOf(GameObject? o) => o == null ? null : o.GetComponent<Button>() ?? o.GetComponentInChildren<Button>(true);
}
