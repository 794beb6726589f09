using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The menu's list of permanent ability upgrades, one colour group at a time (Red, Yellow or Blue), as
/// far as the group's unlocked tier; while the group can still be widened, the list ends with the
/// group's tier offer. The list is rebuilt on every tab change and each time the page becomes active
/// (on the red group).
/// </summary>
public sealed class NextLevelPanelMenu : AbilityRowList<NextLevelPanelContentMenu>
{
    /// <summary>The red group's tier offer.</summary>
    public Template _buyAbilitiesRed = null!;
    /// <summary>The yellow group's tier offer.</summary>
    public Template _buyAbilitiesYellow = null!;
    /// <summary>The blue group's tier offer.</summary>
    public Template _buyAbilitiesBlue = null!;

    /// <summary>The colour tabs above the list; shown on the red tab whenever the page becomes active.</summary>
    public NextLevelFilterController? _filter;

    /// <summary>The colour group shown now.</summary>
    public EnumColors ShownColor { get; private set; } = EnumColors.Red;

    protected override void OnEnable()
    {
        GameEventManager.SelectNextLevelFilterEvent += CreateContent;
        CreateContent(NextLevelFilterController.Red);
        _filter?.SelectedFilter(NextLevelFilterController.Red);
    }

    protected override void OnDisable() => GameEventManager.SelectNextLevelFilterEvent -= CreateContent;

    /// <summary>
    /// Shows a colour group: 2 Yellow, 3 Blue, 0 and 1 Red (the menu has no list of all groups); any
    /// other index is ignored.
    /// </summary>
    public void CreateContent(int index)
    {
        switch (index)
        {
            case NextLevelFilterController.All:
            case NextLevelFilterController.Red: CreateContentsRed(true); break;
            case NextLevelFilterController.Yellow: CreateContentsYellow(true); break;
            case NextLevelFilterController.Blue: CreateContentsBlue(true); break;
        }
    }

    /// <summary>Closes a group shown alone with the group's tier offer, while the group can still be widened.</summary>
    protected override void EndList(EnumColors? group)
    {
        if (group is not { } color) return;
        ShownColor = color;
        if (CanWiden(color) && Offer(color) is { } offer)
            EngineObject.Instantiate(offer, _contentParent).Transform.SetAsLastSibling();
    }

    // The offer's own settings decide whether a further tier exists.
    static bool CanWiden(EnumColors color) =>
        PlayerManager.GetAbilitiesLevel(color) < AbilitiesPage.TierSettings.PriceList(color).Count;

    Template? Offer(EnumColors color) => color switch
    {
        EnumColors.Red => _buyAbilitiesRed,
        EnumColors.Yellow => _buyAbilitiesYellow,
        EnumColors.Blue => _buyAbilitiesBlue,
        _ => null,
    };
}
