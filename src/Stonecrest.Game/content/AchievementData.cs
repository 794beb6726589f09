using System.Text.Json.Serialization;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>What an achievement measures on the profile.</summary>
public enum AchievementKind
{
    /// <summary>Red (attack) tiers bought.</summary>
    UnlockMoreAttack,

    /// <summary>Yellow (multiplier) tiers bought.</summary>
    UnlockMoreMultiplier,

    /// <summary>Blue (defence) tiers bought.</summary>
    UnlockMoreDefensive,

    /// <summary>Bosses killed.</summary>
    KillBosses,

    /// <summary>Skills owned.</summary>
    SkillCount,

    /// <summary>The best score.</summary>
    Highscore,
}

/// <summary>One achievement of the quest panel: its goal, its reward and how its row looks.</summary>
public sealed class AchievementData : IValidatable
{
    /// <summary>Identifies the achievement; its claim is saved under "achievement" + id, so a shipped id never changes.</summary>
    [JsonRequired] public string id = "";

    [JsonRequired] public AchievementKind kind;

    /// <summary>Title of the row (also the analytics label of its claim).</summary>
    [JsonRequired] public string title = "";

    /// <summary>A note for designers on what the goal asks for; not shown.</summary>
    public string description = "";

    /// <summary>Icon of the row (one of <see cref="IconNames"/>).</summary>
    [JsonRequired] public string icon = "";

    /// <summary>Gems paid by the claim.</summary>
    [JsonRequired] public int GiveGem;

    /// <summary>The value to reach.</summary>
    [JsonRequired] public float conditionTarget;

    /// <summary>The save key of the claim.</summary>
    [JsonIgnore] public string SaveKey => "achievement" + id;

    /// <summary>The highest value <paramref name="kind"/> can reach by the game's fixed rules, or null when content decides it.</summary>
    public static int? FixedMaximum(AchievementKind kind) => kind switch
    {
        // Tiers start at 1, so a colour can be bought up to its tier count - 1 times.
        AchievementKind.UnlockMoreAttack => BuyAbilitiesSettings.TierCount(EnumColors.Red) - 1,
        AchievementKind.UnlockMoreMultiplier => BuyAbilitiesSettings.TierCount(EnumColors.Yellow) - 1,
        AchievementKind.UnlockMoreDefensive => BuyAbilitiesSettings.TierCount(EnumColors.Blue) - 1,
        _ => null,
    };

    public void Validate(ContentErrors errors)
    {
        if (errors.NotEmpty(nameof(id), id) && !id.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'))
            errors.Add(nameof(id), $"'{id}' may only use a-z, 0-9 and _ (it becomes the save key \"achievement{id}\")");
        errors.NotEmpty(nameof(title), title);
        ContentIcons.Check(errors, nameof(icon), icon);
        errors.Positive(nameof(GiveGem), GiveGem);

        // Every measured value is a count, and the row shows the target rounded.
        if (!(conditionTarget >= 1) || conditionTarget != MathF.Floor(conditionTarget))
            errors.Add(nameof(conditionTarget), "must be a whole number of at least 1");
        else if (FixedMaximum(kind) is int most && conditionTarget > most)
            errors.Add(nameof(conditionTarget), $"is never reached: {kind} can reach at most {most}");
    }
}

/// <summary>The achievements of the quest panel (content/achievements.json), in row-template order.</summary>
public sealed class AchievementSettings : IValidatable
{
    public List<AchievementData> achievements = new();

    /// <summary>The achievement with <paramref name="id"/>, or null.</summary>
    public AchievementData? Find(string id) => achievements.FirstOrDefault(a => a is not null && a.id == id);

    public void Validate(ContentErrors errors)
    {
        errors.Each(nameof(achievements), achievements);
        if (achievements is null) return;
        if (achievements.Count == 0) errors.Add(nameof(achievements), "must hold at least one achievement");

        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        var goals = new Dictionary<(AchievementKind, float), int>();
        for (int i = 0; i < achievements.Count; i++)
        {
            if (achievements[i] is not { } a) continue;
            var at = errors.At(nameof(achievements), i);
            if (a.id is { Length: > 0 })
            {
                if (ids.TryGetValue(a.id, out int first))
                    at.Add(nameof(AchievementData.id), $"'{a.id}' is already the id of achievements[{first}]; both would share one saved claim");
                else
                    ids[a.id] = i;
            }
            if (goals.TryGetValue((a.kind, a.conditionTarget), out int same))
                at.Add(nameof(AchievementData.conditionTarget), $"asks for the same as achievements[{same}] ({a.kind} {a.conditionTarget})");
            else
                goals[(a.kind, a.conditionTarget)] = i;
        }
    }
}
