using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;

namespace Varnhold.Game.Managers;

/// <summary>
/// The game's central publish/subscribe hub. Each event is a static multicast delegate: subscribing and
/// unsubscribing build a new delegate (a raise under way keeps the list it read), a raiser reads its
/// event once and calls every handler in subscription order before it returns, and unsubscribing a
/// (subscriber, method) pair removes its most recent registration. Components subscribe when they
/// become active and unsubscribe the same handlers when they become inactive.
/// </summary>
public static class GameEventManager
{
    public static event Action<Enemy>? OnSpawnEnemyEvent;
    public static event Action<Enemy>? OnDeathEnemyEvent;
    public static event Action<int>? DamageToPlayerEvent;
    public static event Action<Enemy>? DamageToEnemyEvent;
    public static event Action<float>? AddEXPEvent;
    public static event Action? UpdateEXPComponentsEvent;
    public static event Action? NextLevelEvent;
    public static event Action? BossLenghtResetEvent;
    public static event Action? BossLenghtChangeColorEvent;
    public static event Action<string>? SetAnnounceTextEvent;
    public static event Action<bool>? OnVolumeBossControllerEvent;
    public static event Action<bool>? OnWheelPanelEvent;
    public static event Action<bool>? OnNextLevelPanelEvent;
    public static event Action<bool>? OnCheckpointPanelEvent;
    public static event Action<float>? SetPlayerRadiusEvent;
    public static event Action<float>? OnChangeHealthEvent;
    public static event Action? GameOverEvent;
    public static event Action<bool>? OnRevivePanelEvent;
    public static event Action<bool>? OnSecondChancePanelEvent;
    public static event Action? ReviveEvent;
    public static event Action<bool>? OnScorePanelEvent;
    public static event Action<int>? AddCoinsToPlayedGameEvent;
    public static event Action<float>? AddStarsToPlayedGameEvent;
    public static event Action? UpdateCoinsGUIForPlayedGameEvent;
    public static event Action? UpdateStarsGUIForPlayedGameEvent;
    public static event Action? UpdatePriceControlsEvent;
    public static event Action? PlayBuffEffectOnPlayerEvent;
    public static event Action<ComboTypes>? OnComboPanelEvent;
    public static event Action<int>? ChangeComboEvent;
    public static event Action? UpdateHealthPotionEvent;
    public static event Action? UpdateManaPotionEvent;
    public static event Action<bool>? GamePauseEvent;
    public static event Action? GamePauseResetEvent;
    public static event Action<float>? GameSpeedEvent;
    public static event Action<string>? OnLoadingPanelEvent;
    public static event Action<bool>? SetActivityAllPanelsEvent;
    public static event Action<bool>? OnPausePanelEvent;
    public static event Action<bool>? PlayConfettiEvent;
    public static event Action<int>? SelectNextLevelFilterEvent;
    public static event Action<bool>? OnHealthPotionPanelEvent;
    public static event Action<bool>? OnManaPotionPanelEvent;
    public static event Action<string, string, string>? WarningEvent;
    public static event Action<ChestType, SkillName>? OnChestPanelEvent;
    public static event Action? CloseChestPanelEvent;
    public static event Action<ChestType>? OnConfirmChestPanelEvent;
    public static event Action<bool>? OnMenuChestEvent;
    public static event Action? OnConfirmSlotPanelEvent;
    public static event Action<Skill, int, int, int, bool>? OnSkillInfoPanelEvent;
    public static event Action<bool>? OnSettingsPanelEvent;
    public static event Action? UpdateGoldControlsEvent;
    public static event Action? BuyAbilitiesEvent;
    public static event Action? BuyNewAbilitiesEvent;
    public static event Action<bool>? OnDailyPanelEvent;
    public static event Action? ClaimDailyEvent;
    public static event Action? OnDailyPanelCloseEvent;
    public static event Action<bool>? OnQuestPanelEvent;
    public static event Action? AchievementCompletedEvent;
    public static event Action<Image, int>? OnComfirmGoldPanelEvent;
    public static event Action<bool>? OnAutoLootPanelEvent;
    public static event Action? AutoLootControlEvent;
    public static event Action<bool>? OnTutorialGoldPanelEvent;

    public static void OnSpawnEnemy(Enemy enemy) => OnSpawnEnemyEvent?.Invoke(enemy);
    public static void OnDeathEnemy(Enemy enemy) => OnDeathEnemyEvent?.Invoke(enemy);
    public static void DamageToPlayer(int value) => DamageToPlayerEvent?.Invoke(value);
    public static void DamageToEnemy(Enemy enemy) => DamageToEnemyEvent?.Invoke(enemy);
    public static void AddEXP(float value) => AddEXPEvent?.Invoke(value);
    public static void UpdateEXPComponents() => UpdateEXPComponentsEvent?.Invoke();
    public static void NextLevel() => NextLevelEvent?.Invoke();
    public static void BossLenghtReset() => BossLenghtResetEvent?.Invoke();
    public static void BossLenghtChangeColor() => BossLenghtChangeColorEvent?.Invoke();
    public static void SetAnnounceText(string text) => SetAnnounceTextEvent?.Invoke(text);
    public static void OnVolumeBossController(bool isOn) => OnVolumeBossControllerEvent?.Invoke(isOn);
    public static void OnWheelPanel(bool value) => OnWheelPanelEvent?.Invoke(value);
    public static void OnNextLevelPanel(bool value) => OnNextLevelPanelEvent?.Invoke(value);
    public static void OnCheckpointPanel(bool value) => OnCheckpointPanelEvent?.Invoke(value);
    public static void SetPlayerRadius(float value) => SetPlayerRadiusEvent?.Invoke(value);
    public static void OnChangeHealth(float value) => OnChangeHealthEvent?.Invoke(value);
    public static void GameOver() => GameOverEvent?.Invoke();
    public static void OnRevivePanel(bool value) => OnRevivePanelEvent?.Invoke(value);
    public static void OnSecondChancePanel(bool value) => OnSecondChancePanelEvent?.Invoke(value);
    public static void Revive() => ReviveEvent?.Invoke();
    public static void OnScorePanel(bool value) => OnScorePanelEvent?.Invoke(value);
    public static void AddCoinsToPlayedGame(int value) => AddCoinsToPlayedGameEvent?.Invoke(value);
    public static void AddStarsToPlayedGame(float value) => AddStarsToPlayedGameEvent?.Invoke(value);
    public static void UpdateCoinsGUIForPlayedGame() => UpdateCoinsGUIForPlayedGameEvent?.Invoke();
    public static void UpdateStarsGUIForPlayedGame() => UpdateStarsGUIForPlayedGameEvent?.Invoke();
    public static void UpdatePriceControls() => UpdatePriceControlsEvent?.Invoke();
    public static void PlayBuffEffectOnPlayer() => PlayBuffEffectOnPlayerEvent?.Invoke();
    public static void OnComboPanel(ComboTypes value) => OnComboPanelEvent?.Invoke(value);
    public static void ChangeCombo(int value) => ChangeComboEvent?.Invoke(value);
    public static void UpdateHealthPotion() => UpdateHealthPotionEvent?.Invoke();
    public static void UpdateManaPotion() => UpdateManaPotionEvent?.Invoke();

    // The pause count and the game speed are kept by the app's one clock before the listeners hear
    // the raise, so they hold in every scene whoever listens there.
    public static void GamePause(bool value)
    {
        GameClock.Pause(value);
        GamePauseEvent?.Invoke(value);
    }

    public static void GamePauseReset()
    {
        GameClock.Reset();
        GamePauseResetEvent?.Invoke();
    }

    public static void GameSpeed(float value)
    {
        GameClock.Speed(value);
        GameSpeedEvent?.Invoke(value);
    }

    public static void OnLoadingPanel(string level) => OnLoadingPanelEvent?.Invoke(level);
    public static void SetActivityAllPanels(bool value) => SetActivityAllPanelsEvent?.Invoke(value);
    public static void OnPausePanel(bool isOn) => OnPausePanelEvent?.Invoke(isOn);
    public static void PlayConfetti(bool isOn) => PlayConfettiEvent?.Invoke(isOn);
    public static void SelectNextLevelFilter(int value) => SelectNextLevelFilterEvent?.Invoke(value);
    public static void OnHealthPotionPanel(bool isOn) => OnHealthPotionPanelEvent?.Invoke(isOn);
    public static void OnManaPotionPanel(bool isOn) => OnManaPotionPanelEvent?.Invoke(isOn);
    public static void Warning(string titleText, string contentText, string buttonText) => WarningEvent?.Invoke(titleText, contentText, buttonText);
    public static void OnChestPanel(ChestType chestType, SkillName skill) => OnChestPanelEvent?.Invoke(chestType, skill);
    public static void CloseChestPanel() => CloseChestPanelEvent?.Invoke();
    public static void OnConfirmChestPanel(ChestType chestType) => OnConfirmChestPanelEvent?.Invoke(chestType);
    public static void OnMenuChest(bool value) => OnMenuChestEvent?.Invoke(value);
    public static void OnConfirmSlotPanel() => OnConfirmSlotPanelEvent?.Invoke();
    public static void OnSkillInfoPanel(Skill skill, int skillCardCount, int skillCardMax, int skillLevel, bool equip) => OnSkillInfoPanelEvent?.Invoke(skill, skillCardCount, skillCardMax, skillLevel, equip);
    public static void OnSettingsPanel(bool value) => OnSettingsPanelEvent?.Invoke(value);
    public static void UpdateGoldControls() => UpdateGoldControlsEvent?.Invoke();
    public static void BuyAbilities() => BuyAbilitiesEvent?.Invoke();
    public static void BuyNewAbilities() => BuyNewAbilitiesEvent?.Invoke();
    public static void OnDailyPanel(bool value) => OnDailyPanelEvent?.Invoke(value);
    public static void ClaimDaily() => ClaimDailyEvent?.Invoke();
    public static void OnDailyPanelClose() => OnDailyPanelCloseEvent?.Invoke();
    public static void OnQuestPanel(bool value) => OnQuestPanelEvent?.Invoke(value);
    public static void AchievementCompleted() => AchievementCompletedEvent?.Invoke();
    public static void OnComfirmGoldPanel(Image sprite, int value) => OnComfirmGoldPanelEvent?.Invoke(sprite, value);
    public static void OnAutoLootPanel(bool value) => OnAutoLootPanelEvent?.Invoke(value);
    public static void AutoLootControl() => AutoLootControlEvent?.Invoke();
    public static void OnTutorialGoldPanel(bool value) => OnTutorialGoldPanelEvent?.Invoke(value);

    /// <summary>Drops every subscription (a new world starts with an empty hub).</summary>
    public static void Reset()
    {
        OnSpawnEnemyEvent = null;
        OnDeathEnemyEvent = null;
        DamageToPlayerEvent = null;
        DamageToEnemyEvent = null;
        AddEXPEvent = null;
        UpdateEXPComponentsEvent = null;
        NextLevelEvent = null;
        BossLenghtResetEvent = null;
        BossLenghtChangeColorEvent = null;
        SetAnnounceTextEvent = null;
        OnVolumeBossControllerEvent = null;
        OnWheelPanelEvent = null;
        OnNextLevelPanelEvent = null;
        OnCheckpointPanelEvent = null;
        SetPlayerRadiusEvent = null;
        OnChangeHealthEvent = null;
        GameOverEvent = null;
        OnRevivePanelEvent = null;
        OnSecondChancePanelEvent = null;
        ReviveEvent = null;
        OnScorePanelEvent = null;
        AddCoinsToPlayedGameEvent = null;
        AddStarsToPlayedGameEvent = null;
        UpdateCoinsGUIForPlayedGameEvent = null;
        UpdateStarsGUIForPlayedGameEvent = null;
        UpdatePriceControlsEvent = null;
        PlayBuffEffectOnPlayerEvent = null;
        OnComboPanelEvent = null;
        ChangeComboEvent = null;
        UpdateHealthPotionEvent = null;
        UpdateManaPotionEvent = null;
        GamePauseEvent = null;
        GamePauseResetEvent = null;
        GameSpeedEvent = null;
        OnLoadingPanelEvent = null;
        SetActivityAllPanelsEvent = null;
        OnPausePanelEvent = null;
        PlayConfettiEvent = null;
        SelectNextLevelFilterEvent = null;
        OnHealthPotionPanelEvent = null;
        OnManaPotionPanelEvent = null;
        WarningEvent = null;
        OnChestPanelEvent = null;
        CloseChestPanelEvent = null;
        OnConfirmChestPanelEvent = null;
        OnMenuChestEvent = null;
        OnConfirmSlotPanelEvent = null;
        OnSkillInfoPanelEvent = null;
        OnSettingsPanelEvent = null;
        UpdateGoldControlsEvent = null;
        BuyAbilitiesEvent = null;
        BuyNewAbilitiesEvent = null;
        OnDailyPanelEvent = null;
        ClaimDailyEvent = null;
        OnDailyPanelCloseEvent = null;
        OnQuestPanelEvent = null;
        AchievementCompletedEvent = null;
        OnComfirmGoldPanelEvent = null;
        OnAutoLootPanelEvent = null;
        AutoLootControlEvent = null;
        OnTutorialGoldPanelEvent = null;
    }
}
