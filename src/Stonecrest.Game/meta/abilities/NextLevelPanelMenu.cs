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
public sealed class NextLevelPanelMenu : Component
{
    /// <summary>The list container.</summary>
    public RectTransform _contentParent = null!;
    /// <summary>The template of one upgrade row.</summary>
    public Template _contentPrefab = null!;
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

    /// <summary>The list container ("VerticalLayout").</summary>
    public RectTransform ContentParent() => _contentParent;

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

    /// <summary>Every group, Red, then Blue, then Yellow, without tier offers.</summary>
    public void CreateContentsAll(bool destroy)
    {
        if (destroy) ClearContent();
        CreateContentsRed(false);
        CreateContentsBlue(false);
        CreateContentsYellow(false);
    }

    /// <summary>The red group; with <paramref name="destroy"/> the list is cleared first and closed by the tier offer.</summary>
    public void CreateContentsRed(bool destroy) => CreateGroup(EnumColors.Red, destroy);

    /// <summary>The yellow group; with <paramref name="destroy"/> the list is cleared first and closed by the tier offer.</summary>
    public void CreateContentsYellow(bool destroy) => CreateGroup(EnumColors.Yellow, destroy);

    /// <summary>The blue group; with <paramref name="destroy"/> the list is cleared first and closed by the tier offer.</summary>
    public void CreateContentsBlue(bool destroy) => CreateGroup(EnumColors.Blue, destroy);

    /// <summary>Adds the Damage row.</summary>
    public void CreateBtnDamage() => CreateBtn(EnumAbility.Damage);
    /// <summary>Adds the AttackSpeed row.</summary>
    public void CreateBtnAttackSpeed() => CreateBtn(EnumAbility.AttackSpeed);
    /// <summary>Adds the Range row.</summary>
    public void CreateBtnRange() => CreateBtn(EnumAbility.Range);
    /// <summary>Adds the Meter row.</summary>
    public void CreateBtnMeter() => CreateBtn(EnumAbility.Meter);
    /// <summary>Adds the CriticalChance row.</summary>
    public void CreateBtnCriticalChance() => CreateBtn(EnumAbility.CriticalChance);
    /// <summary>Adds the CriticalMultiplier row.</summary>
    public void CreateBtnCriticalMultiplier() => CreateBtn(EnumAbility.CriticalMultiplier);
    /// <summary>Adds the ExpPerEnemy row.</summary>
    public void CreateBtnExpPerEnemy() => CreateBtn(EnumAbility.ExpPerEnemy);
    /// <summary>Adds the ExpPerLevel row.</summary>
    public void CreateBtnExpPerLevel() => CreateBtn(EnumAbility.ExpPerLevel);
    /// <summary>Adds the GoldChancePerKilledEnemy row.</summary>
    public void CreateBtnGoldChancePerKilledEnemy() => CreateBtn(EnumAbility.GoldChancePerKilledEnemy);
    /// <summary>Adds the GoldPerEnemy row.</summary>
    public void CreateBtnGoldPerEnemy() => CreateBtn(EnumAbility.GoldPerEnemy);
    /// <summary>Adds the GoldPerLevel row.</summary>
    public void CreateBtnGoldPerLevel() => CreateBtn(EnumAbility.GoldPerLevel);
    /// <summary>Adds the Health row.</summary>
    public void CreateBtnHealth() => CreateBtn(EnumAbility.Health);
    /// <summary>Adds the Mana row.</summary>
    public void CreateBtnMana() => CreateBtn(EnumAbility.Mana);
    /// <summary>Adds the HealthRegeneration row.</summary>
    public void CreateBtnHealthRegeneration() => CreateBtn(EnumAbility.HealthRegeneration);
    /// <summary>Adds the ManaRegeneration row.</summary>
    public void CreateBtnManaRegeneration() => CreateBtn(EnumAbility.ManaRegeneration);

    /// <summary>Adds the row of <paramref name="ability"/> as the last child of the list.</summary>
    public NextLevelPanelContentMenu? CreateBtn(EnumAbility ability)
    {
        var item = EngineObject.Instantiate(_contentPrefab, _contentParent);
        item.Transform.SetAsLastSibling();
        var content = item.GetComponent<NextLevelPanelContentMenu>();
        content?.SetAbility(ability);
        return content;
    }

    void CreateGroup(EnumColors color, bool destroy)
    {
        if (destroy)
        {
            ClearContent();
            ShownColor = color;
        }
        foreach (var ability in AbilityTiers.Abilities(color, PlayerManager.GetAbilitiesLevel(color)))
            CreateBtn(ability);
        if (destroy && CanWiden(color) && Offer(color) is { } offer)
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

    // Destroying takes effect at the end of the frame, so the old rows leave the list at once
    // (inactive, out of the container) and the new rows are the container's only children.
    void ClearContent()
    {
        var children = _contentParent.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            child.SetActive(false);
            child.Transform.SetParent(null, false);
            Destroy(child);
        }
    }
}
