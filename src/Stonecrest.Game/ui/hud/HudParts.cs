using Stonecrest.Engine;
using Stonecrest.Engine.UI;

namespace Varnhold.Utilitys;

/// <summary>The widgets of the run's HUD that the run's components drive, as <see cref="GameHud.Build"/> lays them out.</summary>
public sealed class HudParts
{
    /// <summary>The HUD's own root under the screen canvas.</summary>
    public required RectTransform Root { get; init; }

    /// <summary>The EXP bar.</summary>
    public required Slider ExpBar { get; init; }

    /// <summary>The active level's number, in the badge on the left.</summary>
    public required Text CurrentLevelText { get; init; }

    /// <summary>The next level's number, in the badge on the right.</summary>
    public required Text NextLevelText { get; init; }

    /// <summary>The boss skull on the current level's badge, shown while a boss level is played.</summary>
    public required GameObject NextLevelIcon { get; init; }

    /// <summary>The ring round the next level's badge that is full when the EXP bar is.</summary>
    public required Image NextLevelCompleteImage { get; init; }

    /// <summary>Where the boss-length markers go, one per level left before the boss.</summary>
    public required RectTransform BossLengthParent { get; init; }

    /// <summary>The pulsing announcement under the bars.</summary>
    public required Text AnnounceText { get; init; }

    /// <summary>The run's gold counter text.</summary>
    public required Text CoinText { get; init; }

    /// <summary>The run's star counter text.</summary>
    public required Text StarText { get; init; }

    /// <summary>The castle's health bar.</summary>
    public required Slider HealthBar { get; init; }

    /// <summary>The health bar's coloured fill.</summary>
    public required Image HealthFill { get; init; }

    /// <summary>The castle's mana bar.</summary>
    public required Slider ManaBar { get; init; }

    /// <summary>The speed switch's label ("1x" to "3x").</summary>
    public required Text SpeedText { get; init; }

    /// <summary>The speed switch's slower button.</summary>
    public required Button SpeedDownButton { get; init; }

    /// <summary>The speed switch's faster button.</summary>
    public required Button SpeedUpButton { get; init; }

    /// <summary>The hit area of the speed switch's label, between its two arrows.</summary>
    public required Button SpeedLabelButton { get; init; }

    /// <summary>The object the speed switch's component goes on.</summary>
    public required GameObject SpeedSwitch { get; init; }

    /// <summary>Where the pause button goes.</summary>
    public required RectTransform PauseButtonPlace { get; init; }

    /// <summary>Where the buff icons line up (top to bottom).</summary>
    public required RectTransform BuffBar { get; init; }

    /// <summary>The four skill slot frames, left to right.</summary>
    public required RectTransform[] SkillSlots { get; init; }

    /// <summary>The health (left) and mana (right) potion button frames.</summary>
    public required RectTransform[] PotionSlots { get; init; }

    /// <summary>Where the auto-loot button goes.</summary>
    public required RectTransform AutoLootPlace { get; init; }
}
