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

    public void Validate(ContentErrors errors)
    {
        errors.Positive(nameof(slotPrice), slotPrice);
        errors.NotEmpty(nameof(slotPopupTitle), slotPopupTitle);
        ContentIcons.Check(errors, nameof(slotPopupIcon), slotPopupIcon);
        errors.NotEmpty(nameof(lockedText), lockedText);
        errors.NotEmpty(nameof(comingSoonText), comingSoonText);
    }
}
