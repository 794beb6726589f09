using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>The explanation of one step of the first run's tutorial.</summary>
public sealed class TutorialStepText : IValidatable
{
    /// <summary>The step's number, 1 to 7.</summary>
    [JsonRequired] public int step;

    /// <summary>What the step explains, shown while it runs.</summary>
    [JsonRequired] public string text = "";

    /// <summary>The follow-up shown after the first pick of the level-up step; that step only.</summary>
    public string? secondText;

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(text), text);
        if (step == TextsSettings.TwoTextStep) errors.NotEmpty(nameof(secondText), secondText);
        else if (secondText is not null)
            errors.Add(nameof(secondText), $"only step {TextsSettings.TwoTextStep} shows a second text; step {step} never would");
    }
}

/// <summary>One explanation of the menu tour, by the name of the text object it fills.</summary>
public sealed class TourText : IValidatable
{
    /// <summary>"text1" to "text15" (there is no "text6").</summary>
    [JsonRequired] public string name = "";

    [JsonRequired] public string text = "";

    public void Validate(ContentErrors errors) => errors.NotEmpty(nameof(text), text);
}

/// <summary>
/// Texts set on run panels and tutorials (content/texts.json): the second-chance and checkpoint panels,
/// the first run's seven tutorial steps with the gold dialog of step 6, and the menu tour's explanations.
/// </summary>
public sealed class TextsSettings : IValidatable
{
    /// <summary>Steps of the first run's tutorial.</summary>
    public const int TutorialStepCount = 7;

    /// <summary>The level-up step, which explains the first pick and then the second.</summary>
    public const int TwoTextStep = 5;

    /// <summary>The tour's text objects in the order it shows them.</summary>
    public static IReadOnlyList<string> TourTextNames { get; } =
        ["text1", "text2", "text3", "text4", "text5", "text7", "text8", "text9", "text10", "text11", "text12", "text13", "text14", "text15"];

    [JsonRequired] public PanelTexts secondChancePanel = null!;
    [JsonRequired] public PanelTexts checkpointPanel = null!;

    /// <summary>The dialog that step 6 opens when gold starts dropping.</summary>
    [JsonRequired] public PanelTexts tutorialGoldPanel = null!;

    /// <summary>The card that asks a player who enjoys the game to say so.</summary>
    [JsonRequired] public TitledText reviewCard = null!;

    /// <summary>The pause dialog's question before leaving a run.</summary>
    [JsonRequired] public LeaveRunTexts leaveRun = null!;

    /// <summary>The panel of the ways to gems, opened by the gem counter's "+".</summary>
    [JsonRequired] public GemSourcesTexts gemSources = null!;

    /// <summary>The settings dialog's row labels.</summary>
    [JsonRequired] public SettingsTexts settings = null!;

    public List<TutorialStepText> tutorialSteps = new();
    public List<TourText> menuTour = new();

    /// <summary>
    /// What the menu tour says instead of, or before, a step's text when the profile changes the story: a
    /// step already done or one the gold cannot pay for yet, and the welcome when no chest was opened.
    /// </summary>
    public List<TourText> menuTourNotes = new();

    /// <summary>The texts of tutorial step <paramref name="step"/> (1 to 7), or null.</summary>
    public TutorialStepText? TutorialStep(int step) => tutorialSteps.FirstOrDefault(s => s is not null && s.step == step);

    /// <summary>The tour text filling the object named <paramref name="name"/> ("text1"...), or null.</summary>
    public string? Tour(string name) => menuTour.FirstOrDefault(t => t is not null && t.name == name)?.text;

    /// <summary>The tour note named <paramref name="name"/>, or null.</summary>
    public string? TourNote(string name) => menuTourNotes.FirstOrDefault(t => t is not null && t.name == name)?.text;

    public void Validate(ContentErrors errors)
    {
        errors.Child(nameof(secondChancePanel), secondChancePanel);
        errors.Child(nameof(checkpointPanel), checkpointPanel);
        errors.Child(nameof(tutorialGoldPanel), tutorialGoldPanel);
        errors.Child(nameof(reviewCard), reviewCard);
        errors.Child(nameof(leaveRun), leaveRun);
        errors.Child(nameof(gemSources), gemSources);
        errors.Child(nameof(settings), settings);

        errors.Each(nameof(tutorialSteps), tutorialSteps);
        if (tutorialSteps is not null)
        {
            if (tutorialSteps.Count != TutorialStepCount)
                errors.Add(nameof(tutorialSteps), $"must hold {TutorialStepCount} steps (has {tutorialSteps.Count})");
            for (int i = 0; i < tutorialSteps.Count; i++)
            {
                if (tutorialSteps[i] is { } s && s.step != i + 1)
                    errors.At(nameof(tutorialSteps), i).Add(nameof(TutorialStepText.step), $"must be {i + 1}, the step's place in the list (is {s.step})");
            }
        }

        errors.Each(nameof(menuTour), menuTour);
        errors.Each(nameof(menuTourNotes), menuTourNotes);
        if (menuTour is not null)
        {
            if (menuTour.Count != TourTextNames.Count)
                errors.Add(nameof(menuTour), $"must hold {TourTextNames.Count} texts, {string.Join(", ", TourTextNames)} (has {menuTour.Count})");
            for (int i = 0; i < Math.Min(menuTour.Count, TourTextNames.Count); i++)
            {
                if (menuTour[i] is { } t && t.name != TourTextNames[i])
                    errors.At(nameof(menuTour), i).Add(nameof(TourText.name), $"must be '{TourTextNames[i]}', the tour's text at this place (is '{t.name}')");
            }
        }
    }
}
