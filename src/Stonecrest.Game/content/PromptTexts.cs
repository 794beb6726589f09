using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>A title and a line of text, such as the review card's.</summary>
public sealed class TitledText : IValidatable
{
    [JsonRequired] public string title = "";
    [JsonRequired] public string content = "";

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(title), title);
        errors.NotEmpty(nameof(content), content);
    }
}

/// <summary>
/// What the pause dialog's are-you-sure page says before leaving a run: the question, and what leaving
/// loses. In <see cref="goldLost"/> "{gold}" is the run's gathered gold; in both "{level}" is the level
/// the next run starts at.
/// </summary>
public sealed class LeaveRunTexts : IValidatable
{
    [JsonRequired] public string question = "";

    /// <summary>What is lost when the run has gathered gold.</summary>
    [JsonRequired] public string goldLost = "";

    /// <summary>What is lost when it has gathered none.</summary>
    [JsonRequired] public string nothingLost = "";

    /// <summary>What leaving loses, for a run that gathered <paramref name="gold"/>, the next starting at <paramref name="level"/>.</summary>
    public string Loss(int gold, int level)
    {
        string text = gold > 0 ? goldLost : nothingLost;
        return text.Replace("{gold}", gold.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("{level}", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(question), question);
        errors.NotEmpty(nameof(goldLost), goldLost);
        errors.NotEmpty(nameof(nothingLost), nothingLost);
        if (goldLost is not null && !goldLost.Contains("{gold}")) errors.Add(nameof(goldLost), "must say how much gold with {gold}");
    }
}

/// <summary>
/// The panel of the ways to gems. In <see cref="nextGift"/> "{level}" is the next gift's level and
/// "{gems}" its gems; the gifts row shows that line in place of its own content once the panel opens.
/// </summary>
public sealed class GemSourcesTexts : IValidatable
{
    [JsonRequired] public string title = "";
    [JsonRequired] public string intro = "";
    [JsonRequired] public TitledText daily = null!;
    [JsonRequired] public TitledText quests = null!;
    [JsonRequired] public TitledText gifts = null!;
    [JsonRequired] public string nextGift = "";
    [JsonRequired] public string noGiftLeft = "";

    /// <summary>The label of the buttons that open the calendar and the quests.</summary>
    [JsonRequired] public string open = "";

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(title), title);
        errors.NotEmpty(nameof(intro), intro);
        errors.Child(nameof(daily), daily);
        errors.Child(nameof(quests), quests);
        errors.Child(nameof(gifts), gifts);
        errors.NotEmpty(nameof(nextGift), nextGift);
        errors.NotEmpty(nameof(noGiftLeft), noGiftLeft);
        errors.NotEmpty(nameof(open), open);
    }
}
