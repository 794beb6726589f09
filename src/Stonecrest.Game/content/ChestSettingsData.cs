using System.Text.Json.Serialization;
using Varnhold.Game.Managers;

namespace Varnhold.Utilitys;

/// <summary>What one kind of chest costs and holds: its gem price, its card draws and its bonus gold.</summary>
public sealed class ChestData : IValidatable
{
    /// <summary>Title of the purchase popup.</summary>
    [JsonRequired] public string title = "";

    /// <summary>Picture of the closed chest (purchase popup, store and the opening screen).</summary>
    [JsonRequired] public string icon = "";

    /// <summary>Picture of the opened chest on the opening screen.</summary>
    [JsonRequired] public string openIcon = "";

    /// <summary>Gem price in the store.</summary>
    [JsonRequired] public int price;

    /// <summary>Card draws per chest; each draw gives one or two cards of one skill.</summary>
    [JsonRequired] public int skillCount;

    /// <summary>Fewest bonus gold a chest pays.</summary>
    [JsonRequired] public int bonusGoldMin;

    /// <summary>Most bonus gold a chest pays (included).</summary>
    [JsonRequired] public int bonusGoldMax;

    /// <summary>Draws the chest's bonus gold with a draw whose upper bound is excluded, such as <c>Rng.Range(int, int)</c>.</summary>
    public int DrawBonusGold(Func<int, int, int> rangeMaxExcluded) => rangeMaxExcluded(bonusGoldMin, bonusGoldMax + 1);

    public void Validate(ContentErrors errors)
    {
        errors.NotEmpty(nameof(title), title);
        ContentIcons.Check(errors, nameof(icon), icon);
        ContentIcons.Check(errors, nameof(openIcon), openIcon);
        errors.Positive(nameof(price), price);
        if (skillCount < 1) errors.Add(nameof(skillCount), "must be at least 1: a chest without draws gives no cards");
        errors.NotNegative(nameof(bonusGoldMin), bonusGoldMin);
        if (bonusGoldMax < bonusGoldMin) errors.Add(nameof(bonusGoldMax), $"must not be below bonusGoldMin ({bonusGoldMin})");
    }
}

/// <summary>The two kinds of chest and the popup that opens an owned wooden chest (content/chests.json).</summary>
public sealed class ChestSettings : IValidatable
{
    /// <summary>The skill whose single card the very first wooden chest gives instead of random draws.</summary>
    public const SkillName FirstChestSkill = SkillName.skill_lightningStrike;

    [JsonRequired] public ChestData wooden = null!;
    [JsonRequired] public ChestData unique = null!;

    /// <summary>Texts of the popup that offers to open a wooden chest the player owns.</summary>
    [JsonRequired] public PanelTexts ownedChestPopup = null!;

    /// <summary>The data of a chest kind.</summary>
    public ChestData Get(ChestType type) => type switch
    {
        ChestType.wooden => wooden,
        ChestType.unique => unique,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a chest kind"),
    };

    public void Validate(ContentErrors errors)
    {
        errors.Child(nameof(wooden), wooden);
        errors.Child(nameof(unique), unique);
        errors.Child(nameof(ownedChestPopup), ownedChestPopup);
    }
}
