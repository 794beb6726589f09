using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Classes;

namespace Varnhold.UI.Controllers;

/// <summary>
/// The panel router's table: one row per panel-opening event of the game event hub, with the name its
/// handler goes by, the template it opens and what the new panel is handed from the event. A row of a
/// bool event opens for true only.
/// </summary>
public static class PanelRoutes
{
    /// <summary>Every routed panel of the game, in routing-table order.</summary>
    public static readonly IReadOnlyList<PanelRoute> All =
    [
        // The warning dialog, with the event's three labels
        PanelRoute.Always(nameof(GameEventManager.WarningEvent), "Warning",
            WarningPanel.TemplateName, WarningPanelTemplate.Build,
            open => PanelRoute.Hear<Action<string, string, string>>(h => GameEventManager.WarningEvent += h,
                h => GameEventManager.WarningEvent -= h,
                (title, content, button) => open().GetComponent<WarningPanel>()?.SetTexts(title, content, button))),
        // The level-up panel
        PanelRoute.OnTrue(nameof(GameEventManager.OnNextLevelPanelEvent), "NextLevelPanel",
            Varnhold.UI.Classes.NextLevelPanel.TemplateName, NextLevelPanelTemplate.Build,
            h => GameEventManager.OnNextLevelPanelEvent += h, h => GameEventManager.OnNextLevelPanelEvent -= h) with { Reused = true },
        // The revive offer of a fallen castle
        PanelRoute.OnTrue(nameof(GameEventManager.OnRevivePanelEvent), "RevivePanel",
            Varnhold.UI.Classes.RevivePanel.TemplateName, RevivePanelTemplate.Build,
            h => GameEventManager.OnRevivePanelEvent += h, h => GameEventManager.OnRevivePanelEvent -= h),
        // The second-chance skill's free revive
        PanelRoute.OnTrue(nameof(GameEventManager.OnSecondChancePanelEvent), "SecondChancePanel",
            Varnhold.UI.Classes.SecondChancePanel.TemplateName, NoticePanelTemplate.BuildSecondChance,
            h => GameEventManager.OnSecondChancePanelEvent += h, h => GameEventManager.OnSecondChancePanelEvent -= h),
        // The checkpoint after a boss
        PanelRoute.OnTrue(nameof(GameEventManager.OnCheckpointPanelEvent), "CheckpointPanel",
            Varnhold.UI.Classes.CheckpointPanel.TemplateName, NoticePanelTemplate.BuildCheckpoint,
            h => GameEventManager.OnCheckpointPanelEvent += h, h => GameEventManager.OnCheckpointPanelEvent -= h),
        // The run's score and pay-out; the open panel closes on false
        PanelRoute.OnTrue(nameof(GameEventManager.OnScorePanelEvent), "ScorePanel",
            ScorePanelController.TemplateName, ScorePanelTemplate.Build,
            h => GameEventManager.OnScorePanelEvent += h, h => GameEventManager.OnScorePanelEvent -= h),
        // The run's pause dialog
        PanelRoute.OnTrue(nameof(GameEventManager.OnPausePanelEvent), "PausePanel",
            Varnhold.UI.Classes.PausePanel.TemplateName, PausePanelTemplate.Build,
            h => GameEventManager.OnPausePanelEvent += h, h => GameEventManager.OnPausePanelEvent -= h),
        // The menu's settings dialog
        PanelRoute.OnTrue(nameof(GameEventManager.OnSettingsPanelEvent), "SettingsPanel",
            Varnhold.UI.Classes.SettingsPanel.TemplateName, SettingsPanelTemplate.Build,
            h => GameEventManager.OnSettingsPanelEvent += h, h => GameEventManager.OnSettingsPanelEvent -= h),
        // The health potion refill popup
        PanelRoute.OnTrue(nameof(GameEventManager.OnHealthPotionPanelEvent), "PotionHealthPanel",
            PotionPanel.HealthTemplateName, PotionPanelTemplate.BuildHealth,
            h => GameEventManager.OnHealthPotionPanelEvent += h, h => GameEventManager.OnHealthPotionPanelEvent -= h),
        // The mana potion refill popup
        PanelRoute.OnTrue(nameof(GameEventManager.OnManaPotionPanelEvent), "PotionManaPanel",
            PotionPanel.ManaTemplateName, PotionPanelTemplate.BuildMana,
            h => GameEventManager.OnManaPotionPanelEvent += h, h => GameEventManager.OnManaPotionPanelEvent -= h),
        // The prize wheel of a bonus level
        PanelRoute.OnTrue(nameof(GameEventManager.OnWheelPanelEvent), "OnWheelPanel",
            SpinPanel.TemplateName, SpinPanelTemplate.Build,
            h => GameEventManager.OnWheelPanelEvent += h, h => GameEventManager.OnWheelPanelEvent -= h),
        // The guided run's gold dialog
        PanelRoute.OnTrue(nameof(GameEventManager.OnTutorialGoldPanelEvent), "OnTutorialGoldPanel",
            TutorialGoldPanel.TemplateName, TutorialGoldPanelTemplate.Build,
            h => GameEventManager.OnTutorialGoldPanelEvent += h, h => GameEventManager.OnTutorialGoldPanelEvent -= h),
        // The chest opening screen, for the event's skill and chest
        PanelRoute.Always(nameof(GameEventManager.OnChestPanelEvent), "ChestPanel",
            ChestPanelConttroller.TemplateName, ChestPanelConttrollerTemplate.Build,
            open => PanelRoute.Hear<Action<ChestType, SkillName>>(h => GameEventManager.OnChestPanelEvent += h,
                h => GameEventManager.OnChestPanelEvent -= h,
                (chestType, skill) =>
                {
                    if (open().GetComponent<ChestPanelConttroller>() is not { } panel) return;
                    panel.skill = skill;
                    panel.Play(chestType);
                })),
        // The chest purchase popup, for the event's chest
        PanelRoute.Always(nameof(GameEventManager.OnConfirmChestPanelEvent), "ChestConfirmPanel",
            ChestConfirmPurchase.TemplateName, ChestConfirmPurchaseTemplate.Build,
            open => PanelRoute.Hear<Action<ChestType>>(h => GameEventManager.OnConfirmChestPanelEvent += h,
                h => GameEventManager.OnConfirmChestPanelEvent -= h,
                chestType => open().GetComponent<ChestConfirmPurchase>()?.Open(chestType))),
        // The owned-chest popup of the menu
        PanelRoute.OnTrue(nameof(GameEventManager.OnMenuChestEvent), "OnMenuChestPanel",
            OpenChestMenu.TemplateName, OpenChestMenuTemplate.Build,
            h => GameEventManager.OnMenuChestEvent += h, h => GameEventManager.OnMenuChestEvent -= h),
        // A skill's info popup, with the event's five values
        PanelRoute.Always(nameof(GameEventManager.OnSkillInfoPanelEvent), "SkillInfoPanel",
            SkillInfoPanel.TemplateName, SkillInfoPanelTemplate.Build,
            open => PanelRoute.Hear<Action<Skill, int, int, int, bool>>(h => GameEventManager.OnSkillInfoPanelEvent += h,
                h => GameEventManager.OnSkillInfoPanelEvent -= h,
                (skill, count, max, level, equip) => open().GetComponent<SkillInfoPanel>()?.Create(skill, count, max, level, equip))),
        // The skill slot purchase popup
        PanelRoute.Always(nameof(GameEventManager.OnConfirmSlotPanelEvent), "SlotConfirmPanel",
            SlotConfirmPurchase.TemplateName, SlotConfirmPurchaseTemplate.Build,
            open => PanelRoute.Hear<Action>(h => GameEventManager.OnConfirmSlotPanelEvent += h,
                h => GameEventManager.OnConfirmSlotPanelEvent -= h,
                () => open())),
        // The daily reward panel
        PanelRoute.OnTrue(nameof(GameEventManager.OnDailyPanelEvent), "OnDailyPanel",
            DailyElement.TemplateName, DailyElementTemplate.Build,
            h => GameEventManager.OnDailyPanelEvent += h, h => GameEventManager.OnDailyPanelEvent -= h),
        // The achievement panel
        PanelRoute.OnTrue(nameof(GameEventManager.OnQuestPanelEvent), "OnQuestPanel",
            AchievementPanel.TemplateName, AchievementPanelTemplate.Build,
            h => GameEventManager.OnQuestPanelEvent += h, h => GameEventManager.OnQuestPanelEvent -= h),
        // The gold pack purchase popup, with the event's picture and amount
        PanelRoute.Always(nameof(GameEventManager.OnComfirmGoldPanelEvent), "OnGoldComfirmPanel",
            GoldConfirmPurchase.TemplateName, GoldConfirmPurchaseTemplate.Build,
            open => PanelRoute.Hear<Action<Image, int>>(h => GameEventManager.OnComfirmGoldPanelEvent += h,
                h => GameEventManager.OnComfirmGoldPanelEvent -= h,
                (sprite, value) => open().GetComponent<GoldConfirmPurchase>()?.Open(sprite, value))),
        // The auto-loot offer
        PanelRoute.OnTrue(nameof(GameEventManager.OnAutoLootPanelEvent), "OnAutoLootPanel",
            AutoLootPanel.TemplateName, AutoLootPanelTemplate.Build,
            h => GameEventManager.OnAutoLootPanelEvent += h, h => GameEventManager.OnAutoLootPanelEvent -= h),
        // One kept run in full, for the event's run id
        PanelRoute.Always(nameof(GameEventManager.OnRunDetailPanelEvent), "OnRunDetailPanel",
            RunDetailPanel.TemplateName, RunDetailPanelTemplate.Build,
            open => PanelRoute.Hear<Action<long>>(h => GameEventManager.OnRunDetailPanelEvent += h,
                h => GameEventManager.OnRunDetailPanelEvent -= h,
                id => open().GetComponent<RunDetailPanel>()?.Open(id))),
        // The gold found after a while away
        PanelRoute.OnTrue(nameof(GameEventManager.OnAwayPanelEvent), "OnAwayPanel",
            AwayPanel.TemplateName, AwayPanelTemplate.Build,
            h => GameEventManager.OnAwayPanelEvent += h, h => GameEventManager.OnAwayPanelEvent -= h),
    ];
}
