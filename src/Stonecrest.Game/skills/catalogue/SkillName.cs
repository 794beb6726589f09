namespace Varnhold.Game.Managers;

/// <summary>A skill's identity; its member name is also its save key (and, with "Card" appended, its card key).</summary>
public enum SkillName
{
    skill_null = 0,
    skill_anger = 1,
    skill_bullseye = 2,
    skill_criticalChance = 3,
    skill_lock = 4,
    skill_shield = 5,
    skill_poisonArrows = 6,
    skill_lightningStrike = 7,
    skill_poisonIvy = 8,
    skill_secondChance = 9,
    skill_meteorShower = 10,
    skill_power = 11,
    skill_bloodthirsty = 12,
    skill_bomb = 13,
    skill_mine = 14,
    skill_collusion = 15,
    skill_goldenHit = 16,
    skill_fasterAttack = 17,
    skill_manaProjection = 18,
    skill_arrowStreak = 19,
    skill_manaStealer = 20,
}

/// <summary>Active skills are tapped in a run and cost mana; passive ones work on their own while equipped.</summary>
public enum SkillType
{
    active = 0,
    passive = 1,
}

/// <summary>Catalogue rarity; shown only, no rule reads it.</summary>
public enum SkillRarity
{
    rare = 0,
    uncommon = 1,
    common = 2,
}
