using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>What one day of the daily reward calendar pays, and its tile's picture.</summary>
public sealed class DailyReward : IValidatable
{
    /// <summary>The claim number, 1 to 7.</summary>
    [JsonRequired] public int day;

    [JsonRequired] public int gems;
    [JsonRequired] public int gold;
    [JsonRequired] public int woodenChests;

    /// <summary>The tile's picture.</summary>
    [JsonRequired] public string icon = "";

    public void Validate(ContentErrors errors)
    {
        errors.NotNegative(nameof(gems), gems);
        errors.NotNegative(nameof(gold), gold);
        errors.NotNegative(nameof(woodenChests), woodenChests);
        if (gems == 0 && gold == 0 && woodenChests == 0) errors.Add("gives nothing: set gems, gold or woodenChests");
        ContentIcons.Check(errors, nameof(icon), icon);
    }
}

/// <summary>The seven days of the daily reward calendar (content/daily.json), day 1 first.</summary>
public sealed class DailySettings : IValidatable
{
    /// <summary>Days in the calendar; it runs once.</summary>
    public const int DayCount = 7;

    public List<DailyReward> days = new();

    /// <summary>The reward of claim <paramref name="day"/> (1 to 7), or null for any other day.</summary>
    public DailyReward? Get(int day) => day >= 1 && day <= days.Count ? days[day - 1] : null;

    public void Validate(ContentErrors errors)
    {
        errors.Each(nameof(days), days);
        if (days is null) return;
        if (days.Count != DayCount) errors.Add(nameof(days), $"must hold {DayCount} days (has {days.Count})");
        for (int i = 0; i < days.Count; i++)
        {
            if (days[i] is { } reward && reward.day != i + 1)
                errors.At(nameof(days), i).Add(nameof(DailyReward.day), $"must be {i + 1}, the day's place in the calendar (is {reward.day})");
        }
    }
}
