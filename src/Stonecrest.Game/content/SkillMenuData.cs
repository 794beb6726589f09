using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>The skill menu's price of an extra skill slot and its texts (content/skillmenu.json).</summary>
public sealed class SkillMenuSettings : IValidatable
{
    /// <summary>Gems one more active-skill slot costs.</summary>
    [JsonRequired] public int slotPrice;

    /// <summary>Title of the slot purchase popup.</summary>
    [JsonRequired] public string slotPopupTitle = "";

    /// <summary>Picture of the slot purchase popup.</summary>
    [JsonRequired] public string slotPopupIcon = "";

    /// <summary>Under a locked skill that chests can give.</summary>
    [JsonRequired] public string lockedText = "";

    /// <summary>Under a locked skill that no chest gives yet.</summary>
    [JsonRequired] public string comingSoonText = "";

    /// <summary>The lines of the skill info popup.</summary>
    [JsonRequired] public SkillInfoTexts info = null!;

    public void Validate(ContentErrors errors)
    {
        errors.Child(nameof(info), info);
        errors.Positive(nameof(slotPrice), slotPrice);
        errors.NotEmpty(nameof(slotPopupTitle), slotPopupTitle);
        ContentIcons.Check(errors, nameof(slotPopupIcon), slotPopupIcon);
        errors.NotEmpty(nameof(lockedText), lockedText);
        errors.NotEmpty(nameof(comingSoonText), comingSoonText);
    }
}

/// <summary>
/// The skill info popup's lines. Placeholders: {mana} and {cooldown} (seconds) of a level, {level} and
/// {text} of the next level, {cards} the cards an upgrade takes and {missing} those still to find.
/// </summary>
public sealed class SkillInfoTexts : IValidatable
{
    /// <summary>What an active skill's use costs.</summary>
    [JsonRequired] public string activeStats = "";

    /// <summary>What a passive skill costs (nothing: it is always at work).</summary>
    [JsonRequired] public string passiveStats = "";

    /// <summary>The next level's effect.</summary>
    [JsonRequired] public string nextLevel = "";

    /// <summary>The upgrade button's price line.</summary>
    [JsonRequired] public string upgradePrice = "";

    /// <summary>Why the upgrade waits: too few cards.</summary>
    [JsonRequired] public string needsCards = "";

    /// <summary>The upgrade is ready and a video comes first.</summary>
    [JsonRequired] public string readyWithVideo = "";

    /// <summary>The upgrade is ready (no video to show).</summary>
    [JsonRequired] public string ready = "";

    /// <summary>Why the equip button is off: every slot is taken.</summary>
    [JsonRequired] public string slotsFull = "";

    /// <summary>The card bar's text of a skill not owned yet.</summary>
    [JsonRequired] public string notOwned = "";

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(activeStats), activeStats);
        errors.NotEmpty(nameof(passiveStats), passiveStats);
        errors.NotEmpty(nameof(nextLevel), nextLevel);
        errors.NotEmpty(nameof(upgradePrice), upgradePrice);
        errors.NotEmpty(nameof(needsCards), needsCards);
        errors.NotEmpty(nameof(readyWithVideo), readyWithVideo);
        errors.NotEmpty(nameof(ready), ready);
        errors.NotEmpty(nameof(slotsFull), slotsFull);
        errors.NotEmpty(nameof(notOwned), notOwned);
    }
}
