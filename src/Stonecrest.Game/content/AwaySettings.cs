using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>
/// The gold a returning player finds after a while away (content/away.json): how long an absence must
/// last to count, how much of it counts at most, how many kills' gold a minute away is worth, what a
/// rewarded video multiplies, and the popup's texts.
/// </summary>
public sealed class AwaySettings : IValidatable
{
    /// <summary>The placeholders the texts fill in.</summary>
    public const string TimeField = "{time}", GoldField = "{gold}", RateField = "{rate}", LevelField = "{level}", HoursField = "{hours}";

    /// <summary>Minutes away before a return pays anything.</summary>
    [JsonRequired] public float minMinutes;

    /// <summary>Hours of an absence that count at most.</summary>
    [JsonRequired] public float maxHours;

    /// <summary>Kills whose gold one minute away is worth.</summary>
    [JsonRequired] public float killsPerMinute;

    /// <summary>What a watched rewarded video multiplies the gold by.</summary>
    [JsonRequired] public int videoMultiplier;

    [JsonRequired] public string title = "";

    /// <summary>The sentence with the time away and the gold.</summary>
    [JsonRequired] public string content = "";

    /// <summary>The line that says how the gold was counted.</summary>
    [JsonRequired] public string rate = "";

    /// <summary>The plain collect button's label.</summary>
    [JsonRequired] public string collect = "";

    /// <summary>The video button's label.</summary>
    [JsonRequired] public string @double = "";

    /// <summary>The popup's picture (one of the game's icons).</summary>
    [JsonRequired] public string icon = "";

    /// <summary>Seconds away before a return pays anything.</summary>
    [JsonIgnore] public double MinSeconds => minMinutes * 60d;

    /// <summary>Seconds of an absence that count at most.</summary>
    [JsonIgnore] public double MaxSeconds => maxHours * 3600d;

    public void Validate(ContentErrors errors)
    {
        errors.Positive(nameof(minMinutes), minMinutes);
        errors.Positive(nameof(maxHours), maxHours);
        if (minMinutes > 0 && maxHours > 0 && maxHours * 60f < minMinutes)
            errors.Add(nameof(maxHours), $"is shorter than minMinutes ({minMinutes} minutes): no absence could ever pay");
        errors.Positive(nameof(killsPerMinute), killsPerMinute);
        if (videoMultiplier < 1) errors.Add(nameof(videoMultiplier), $"must be 1 or more (is {videoMultiplier}): a video never takes gold away");
        errors.NotEmpty(nameof(title), title);
        NeedsFields(errors, nameof(content), content, TimeField, GoldField);
        NeedsFields(errors, nameof(rate), rate, RateField, LevelField);
        errors.NotEmpty(nameof(collect), collect);
        errors.NotEmpty("double", @double);
        ContentIcons.Check(errors, nameof(icon), icon);
    }

    static void NeedsFields(ContentErrors errors, string field, string text, params string[] fields)
    {
        errors.NotEmpty(field, text);
        if (string.IsNullOrEmpty(text)) return;
        foreach (var f in fields)
            if (!text.Contains(f, StringComparison.Ordinal)) errors.Add(field, $"must say {f}, or the player never learns it");
    }
}
