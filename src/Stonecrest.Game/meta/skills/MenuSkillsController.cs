using Stonecrest.Engine;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;

namespace Varnhold.UI.Classes;

/// <summary>
/// The skills page: the slot row (equipped skills first, then the free slots and the buy-slot item) and
/// the collection below it (owned skills first, later catalogue skills ahead of earlier ones, then the
/// locked ones in catalogue order). The page is built when it starts and rebuilt whole on every skill
/// menu refresh, until it is destroyed: a refresh while the page is hidden (a chest opened on another
/// page) still rebuilds it.
/// </summary>
public sealed class MenuSkillsController : Component
{
    /// <summary>The template of one skill item.</summary>
    public Template _skillContentPrefab = null!;

    /// <summary>The collection's container.</summary>
    public Transform _collectionParent = null!;

    /// <summary>The slot row's container.</summary>
    public Transform _activeSkillsParent = null!;

    /// <summary>The slot row.</summary>
    public ActiveSkillsController _activeSkillsController = null!;

    bool _listening;

    protected override void Start()
    {
        if (!_listening)
        {
            UIEventManager.RefreshSkillMenuEvent += CreateAllSkills;
            _listening = true;
        }
        CreateAllSkills();
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        UIEventManager.RefreshSkillMenuEvent -= CreateAllSkills;
        _listening = false;
    }

    /// <summary>Rebuilds the slot row and the collection from the profile.</summary>
    public void CreateAllSkills()
    {
        if (GameObject.IsDestroyed) return;
        _activeSkillsController.RefreshActiveContents();
        DestroyAllSkills();

        var profile = PlayerManager.Instance;
        if (profile is null)
        {
            Log.Warning("The skills page has no player profile to show.");
            return;
        }
        var equipped = profile.GetActiveSkillList();
        foreach (var skill in profile.GetSkillList())
        {
            if (skill is null || skill.skillName == SkillName.skill_null) continue;
            var item = EngineObject.Instantiate(_skillContentPrefab, _collectionParent);
            var content = item.GetComponent<MenuSkillContent>()!;
            content.CreateContent(skill);
            if (!IsEquipped(equipped, skill.skillName)) continue;
            item.Transform.SetParent(_activeSkillsParent, false);
            item.Transform.SetAsFirstSibling();
            content.equipPerm = false;
        }
    }

    /// <summary>Empties the collection.</summary>
    public void DestroyAllSkills() => SkillsPage.ClearChildren(_collectionParent);

    static bool IsEquipped(List<Skill> equipped, SkillName name)
    {
        foreach (var skill in equipped)
            if (skill.skillName == name) return true;
        return false;
    }
}
