namespace Varnhold.Game.Managers;

/// <summary>One skill of the catalogue, with its per-level parameters.</summary>
public sealed class Skill
{
    public SkillName skillName;
    /// <summary>Title shown in menus, chests and analytics.</summary>
    public string displayName = "";
    /// <summary>Icon name drawn by the backend.</summary>
    public string iconImage = "";
    public SkillType skillType;
    public SkillRarity skillRarity;
    /// <summary>Weight in a wooden chest draw; 0 is never drawn.</summary>
    public int woodenChestChance;
    /// <summary>Weight in a unique chest draw; 0 is never drawn.</summary>
    public int uniqueChestChance;
    /// <summary>Text shown when the skill comes out of a chest.</summary>
    public string description = "";
    /// <summary>Cooldown in seconds after each use in a run.</summary>
    public float countdown;
    /// <summary>Entry L - 1 describes skill level L.</summary>
    public List<SkillLevel> skillLevel = new();

    public override string ToString() => skillName.ToString();
}

/// <summary>One level of a skill.</summary>
public sealed class SkillLevel
{
    /// <summary>Text shown in the skill info panel at this level.</summary>
    public string description = "";
    /// <summary>Cards needed to go from this level to the next.</summary>
    public int countOflevelUp;
    /// <summary>Mana cost of one use at this level.</summary>
    public float mana;
    /// <summary>Effect parameters at this level; their meaning depends on the skill's effect.</summary>
    public float[] values = Array.Empty<float>();
}
