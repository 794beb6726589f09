using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// A list of ability upgrade rows, built one colour group at a time as far as the group's unlocked tier,
/// or every group at once (Red, then Blue, then Yellow). A group or the whole list built on its own
/// clears the list first and may close it with a last item of the list's own. A list that is built again and
/// again (<see cref="ReusesRows"/>) puts its cleared rows away for the next rows it builds.
/// </summary>
public abstract class AbilityRowList<TRow> : Component where TRow : AbilityUpgradeRow
{
    /// <summary>The list container.</summary>
    public RectTransform _contentParent = null!;
    /// <summary>The template of one upgrade row.</summary>
    public Template _contentPrefab = null!;

    /// <summary>The list container.</summary>
    public RectTransform ContentParent() => _contentParent;

    /// <summary>True when rows are taken from the put-away ones of earlier lists; otherwise each row is built and destroyed.</summary>
    protected virtual bool ReusesRows => false;

    /// <summary>
    /// Every group, Red, then Blue, then Yellow; with <paramref name="destroy"/> the list is cleared first
    /// and closed by the list's last item.
    /// </summary>
    public void CreateContentsAll(bool destroy)
    {
        if (destroy) ClearContent();
        CreateContentsRed(false);
        CreateContentsBlue(false);
        CreateContentsYellow(false);
        if (destroy) EndList(null);
    }

    /// <summary>The red group; with <paramref name="destroy"/> the list is cleared first and closed by the list's last item.</summary>
    public void CreateContentsRed(bool destroy) => CreateGroup(EnumColors.Red, destroy);

    /// <summary>The yellow group; with <paramref name="destroy"/> the list is cleared first and closed by the list's last item.</summary>
    public void CreateContentsYellow(bool destroy) => CreateGroup(EnumColors.Yellow, destroy);

    /// <summary>The blue group; with <paramref name="destroy"/> the list is cleared first and closed by the list's last item.</summary>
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
    public TRow? CreateBtn(EnumAbility ability)
    {
        var item = ReusesRows ? EngineObject.Take(_contentPrefab, _contentParent) : EngineObject.Instantiate(_contentPrefab, _contentParent);
        item.Transform.SetAsLastSibling();
        var content = item.GetComponent<TRow>();
        content?.SetAbility(ability);
        return content;
    }

    /// <summary>
    /// Closes a list built on its own: <paramref name="group"/> is the one group shown, or null for the
    /// list of every group.
    /// </summary>
    protected virtual void EndList(EnumColors? group) { }

    void CreateGroup(EnumColors color, bool destroy)
    {
        if (destroy) ClearContent();
        foreach (var ability in AbilityTiers.Abilities(color, PlayerManager.GetAbilitiesLevel(color)))
            CreateBtn(ability);
        if (destroy) EndList(color);
    }

    // Putting away (or destroying, for rows not made for reuse) takes effect at the end of the frame, so the old
    // rows leave the list at once (inactive, out of the container) and the new rows are the container's only children.
    protected void ClearContent()
    {
        var children = _contentParent.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            child.SetActive(false);
            child.Transform.SetParent(null, false);
            PutAway(child);
        }
    }
}
