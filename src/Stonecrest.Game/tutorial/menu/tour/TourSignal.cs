namespace Varnhold.UI.Classes;

/// <summary>The game events that can end a step of the menu tour.</summary>
public enum TourSignal
{
    /// <summary>The pager moved; the payload is the page's index.</summary>
    Page,
    /// <summary>A skill's info popup opened.</summary>
    SkillPopup,
    /// <summary>A skill was equipped or changed in its popup.</summary>
    SkillChanged,
    /// <summary>A permanent ability level was bought.</summary>
    UpgradeBought,
    /// <summary>A colour tier was bought.</summary>
    TierBought,
    /// <summary>The daily reward calendar opened.</summary>
    DailyOpened,
    /// <summary>A day of the calendar was claimed.</summary>
    DailyClaimed,
    /// <summary>The calendar closed.</summary>
    DailyClosed,
    /// <summary>The achievements panel opened.</summary>
    QuestOpened,
    /// <summary>The achievements panel closed.</summary>
    QuestClosed,
    /// <summary>An achievement's reward was claimed.</summary>
    Claimed,
}
