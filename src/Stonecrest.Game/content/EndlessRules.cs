using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>
/// How the run goes on past the last level of the list (the "endless" block of content/levels.json).
/// Each level past the list repeats, in turn, one level of the list's last <see cref="repeatLast"/>
/// levels: its enemy mix, spawn time and whether it is a boss or a bonus level, so the list's pattern
/// (a boss every tenth level, bonus levels between) carries on. Its health, damage, reward and EXP
/// goals continue from the list's last level, multiplied by the growths once per level past the list,
/// for the first <see cref="growingLevels"/> levels; later levels keep the numbers of the last of them,
/// so the numbers stay finite and countable however far a run goes. A generated level depends on its
/// index alone.
/// </summary>
public sealed class EndlessRules : IValidatable
{
    /// <summary>
    /// The number of levels a run can have with endless levels: far beyond any run, and low enough that
    /// a level index plus one or two is still an int.
    /// </summary>
    public const int LevelLimit = 1_000_000_000;

    /// <summary>How many of the list's last levels the levels past it repeat, in order.</summary>
    [JsonRequired] public int repeatLast;

    /// <summary>The bosses of the boss levels past the list, in turn; empty keeps each repeated level's own boss.</summary>
    public List<string> bosses = new();

    /// <summary>Multiplies the enemies' health scale once per level past the list.</summary>
    public float enemyHealthGrowth = 1f;

    /// <summary>Multiplies the enemies' damage scale once per level past the list.</summary>
    public float enemyDamageGrowth = 1f;

    /// <summary>Multiplies the enemies' reward (gold and stars) scale once per level past the list.</summary>
    public float enemyRewardGrowth = 1f;

    /// <summary>Multiplies the EXP that fills the bar once per level past the list.</summary>
    public float requiredEXPGrowth = 1f;

    /// <summary>How many levels past the list still grow; the ones after them keep the last one's numbers.</summary>
    [JsonRequired] public int growingLevels;

    /// <summary>How many times the growths apply to level <paramref name="index"/> of a list of <paramref name="count"/> levels.</summary>
    public int GrowthSteps(int count, int index) => Math.Clamp(index - count + 1, 0, Math.Max(0, growingLevels));

    /// <summary>The list's level that level <paramref name="index"/> (past the list) repeats.</summary>
    public int PatternIndex(int count, int index) => count - repeatLast + (index - count) % repeatLast;

    /// <summary>
    /// Level <paramref name="index"/> past the end of <paramref name="list"/>, made from the rules alone
    /// (no random draw): the same index always gives the same level.
    /// </summary>
    public LevelData Generate(IReadOnlyList<LevelData> list, int index)
    {
        int count = list.Count;
        var last = list[count - 1];
        var pattern = list[PatternIndex(count, index)];
        int steps = GrowthSteps(count, index);

        string? boss = pattern.bossTemplate;
        if (pattern.bossActive && bosses.Count > 0) boss = bosses[BossNumber(list, index) % bosses.Count];

        double exp = last.requiredEXP * Math.Pow(requiredEXPGrowth, steps);
        return new LevelData
        {
            levelIndex = index,
            requiredEXP = (int)Math.Min(Math.Round(exp, MidpointRounding.AwayFromZero), int.MaxValue),
            spawnTime = pattern.spawnTime,
            bossActive = pattern.bossActive,
            bossTemplate = pattern.bossActive ? boss : null,
            bonus = pattern.bonus,
            enemys = pattern.enemys.Select(e => new EnemyChanceData { enemy = e.enemy, chance = e.chance }).ToList(),
            enemyHealthScale = Grown(last.enemyHealthScale, enemyHealthGrowth, steps),
            enemyDamageScale = Grown(last.enemyDamageScale, enemyDamageGrowth, steps),
            enemyRewardScale = Grown(last.enemyRewardScale, enemyRewardGrowth, steps),
        };
    }

    /// <summary>Whether level <paramref name="index"/> past the list is a boss level.</summary>
    public bool IsBossLevel(IReadOnlyList<LevelData> list, int index) => list[PatternIndex(list.Count, index)].bossActive;

    static float Grown(float start, float growth, int steps) => (float)(start * Math.Pow(growth, steps));

    // How many boss levels past the list come before level index: whole rounds of the pattern, then
    // the bosses of the pattern before its place in the round.
    int BossNumber(IReadOnlyList<LevelData> list, int index)
    {
        int count = list.Count;
        int perRound = 0, before = 0, place = (index - count) % repeatLast;
        for (int i = 0; i < repeatLast; i++)
        {
            if (!list[count - repeatLast + i].bossActive) continue;
            perRound++;
            if (i < place) before++;
        }
        return (index - count) / repeatLast * perRound + before;
    }

    public void Validate(ContentErrors errors)
    {
        errors.Positive(nameof(repeatLast), repeatLast);
        errors.NotNegative(nameof(growingLevels), growingLevels);
        if (growingLevels >= LevelLimit) errors.Add(nameof(growingLevels), $"must be below {LevelLimit:N0}, the most levels a run can have");
        AtLeastOne(errors, nameof(enemyHealthGrowth), enemyHealthGrowth);
        AtLeastOne(errors, nameof(enemyDamageGrowth), enemyDamageGrowth);
        AtLeastOne(errors, nameof(enemyRewardGrowth), enemyRewardGrowth);
        AtLeastOne(errors, nameof(requiredEXPGrowth), requiredEXPGrowth);
        if (!errors.Present(nameof(bosses), bosses)) return;
        for (int i = 0; i < bosses.Count; i++)
            if (string.IsNullOrWhiteSpace(bosses[i])) errors.At(nameof(bosses), i).Add("must not be empty");
    }

    // Growth below 1 would make the levels past the list easier the further a run goes.
    static void AtLeastOne(ContentErrors errors, string field, float value)
    {
        if (!(value >= 1f)) errors.Add(field, "must be at least 1: levels past the list never get easier");
    }
}
