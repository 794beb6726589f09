/*
 * Carries notices between parts of the game without the raiser naming its listeners: spawns and
 * kills, run experience, coins and stars, pause and speed, and the opening and closing of panels.
 * Each notice has a delegate field in the per-world state, a public event whose accessors edit
 * that field, and a raise method that invokes it with the arguments unchanged. Nothing is queued
 * or replayed, so a listener must have subscribed before the raise to hear it. Pause, pause reset
 * and speed also drive GameClock, before their listeners run. Reset empties the current world's
 * fields and does not touch the clock.
 */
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
    /// <summary>What this keeps for the current world; a new world starts with a fresh one.</summary>
    sealed class WorldState
    {
        /// <summary>
        /// Null in one of these fields means no listeners: the first += turns it into a delegate,
        /// and removing the last handler turns it back into null, which is why the raise methods
        /// use ?. on it. A new notice needs four matching pieces: a field here, an event with
        /// accessors, a raise method and a line in Reset.
        /// </summary>
        public Action<string, string, string>? WarningEvent;
        public Action<ChestType, SkillName>? OnChestPanelEvent;
        public Action<Skill, int, int, int, bool>? OnSkillInfoPanelEvent;
        public Action<Image, int>? OnComfirmGoldPanelEvent;
        public Action<Enemy>? OnSpawnEnemyEvent;
        public Action<Enemy>? OnDeathEnemyEvent;
        public Action<Enemy>? EnemyKilledEvent;
        public Action<long>? OnRunDetailPanelEvent;
        public Action<bool>? PotionDrunkEvent;
        public Action<int>? DamageToPlayerEvent;
        public Action<Enemy>? DamageToEnemyEvent;
        public Action<float>? AddEXPEvent;
        public Action? UpdateEXPComponentsEvent;
        public Action? NextLevelEvent;
        public Action? BossLenghtResetEvent;
        public Action? BossLenghtChangeColorEvent;
        public Action<string>? SetAnnounceTextEvent;
        public Action<bool>? OnVolumeBossControllerEvent;
        public Action<bool>? OnWheelPanelEvent;
        public Action<bool>? OnNextLevelPanelEvent;
        public Action<bool>? OnCheckpointPanelEvent;
        public Action<float>? SetPlayerRadiusEvent;
        public Action<float>? OnChangeHealthEvent;
        public Action? GameOverEvent;
        public Action<bool>? OnRevivePanelEvent;
        public Action<bool>? OnSecondChancePanelEvent;
        public Action? ReviveEvent;
        public Action<bool>? OnScorePanelEvent;
        public Action<int>? AddCoinsToPlayedGameEvent;
        public Action<float>? AddStarsToPlayedGameEvent;
        public Action? UpdateCoinsGUIForPlayedGameEvent;
        public Action? UpdateStarsGUIForPlayedGameEvent;
        public Action? UpdatePriceControlsEvent;
        public Action? PlayBuffEffectOnPlayerEvent;
        public Action<ComboTypes>? OnComboPanelEvent;
        public Action<int>? ChangeComboEvent;
        public Action? UpdateHealthPotionEvent;
        public Action? UpdateManaPotionEvent;
        /// <summary>
        /// The bool is the argument of that one raise, not a state read back from GameClock. A
        /// listener that needs to know whether time is stopped after several requests has to ask
        /// the clock.
        /// </summary>
        public Action<bool>? GamePauseEvent;
        public Action? GamePauseResetEvent;
        public Action<float>? GameSpeedEvent;
        public Action<string>? OnLoadingPanelEvent;
        public Action<bool>? SetActivityAllPanelsEvent;
        public Action<bool>? OnPausePanelEvent;
        public Action<bool>? PlayConfettiEvent;
        public Action<int>? SelectNextLevelFilterEvent;
        public Action<bool>? OnHealthPotionPanelEvent;
        public Action<bool>? OnManaPotionPanelEvent;
        public Action? CloseChestPanelEvent;
        public Action<ChestType>? OnConfirmChestPanelEvent;
        public Action<bool>? OnMenuChestEvent;
        public Action? OnConfirmSlotPanelEvent;
        public Action<bool>? OnSettingsPanelEvent;
        public Action? UpdateGoldControlsEvent;
        public Action? BuyAbilitiesEvent;
        public Action? BuyNewAbilitiesEvent;
        public Action<bool>? OnDailyPanelEvent;
        public Action? ClaimDailyEvent;
        public Action? OnDailyPanelCloseEvent;
        public Action<bool>? OnQuestPanelEvent;
        public Action? AchievementCompletedEvent;
        public Action<bool>? OnAutoLootPanelEvent;
        public Action<bool>? OnAwayPanelEvent;
        public Action? OnAwayPanelCloseEvent;
        public Action? AutoLootControlEvent;
        public Action<bool>? OnTutorialGoldPanelEvent;
    }

    /// <summary>
    /// Looked up again on each access, so that subscriptions and raises reach the world that is
    /// current at that moment; a cached copy would go on serving the previous one. It follows that
    /// a handler must be removed while the world it was added in is still current, or the removal
    /// edits another world's list. The type argument is this class's own nested WorldState, a
    /// different type from the one of the same name in BuffEventManager, so the two hubs share no
    /// delegates.
    /// </summary>
    static WorldState Ctx => Stonecrest.Engine.World.Current.State<WorldState>();

    /// <summary>
    /// With explicit accessors the event has no storage of its own and allows only += and -=, even
    /// inside this class; that is why the raise methods invoke the field behind Ctx. Adding does
    /// not check for duplicates: after add H, add H, remove H, the handler H still runs once per
    /// raise. Removing a handler that is not in the list changes nothing, so an extra unsubscribe
    /// does no harm.
    /// </summary>
    public static event Action<Enemy>? OnSpawnEnemyEvent { add => Ctx.OnSpawnEnemyEvent += value; remove => Ctx.OnSpawnEnemyEvent -= value; }
    public static event Action<Enemy>? OnDeathEnemyEvent { add => Ctx.OnDeathEnemyEvent += value; remove => Ctx.OnDeathEnemyEvent -= value; }
    /// <summary>A kill that paid out (its EXP, stars and loot), raised once per kill; removals with the scene do not raise it.</summary>
    public static event Action<Enemy>? EnemyKilledEvent { add => Ctx.EnemyKilledEvent += value; remove => Ctx.EnemyKilledEvent -= value; }
    public static event Action<long>? OnRunDetailPanelEvent { add => Ctx.OnRunDetailPanelEvent += value; remove => Ctx.OnRunDetailPanelEvent -= value; }
    /// <summary>A potion drunk from the run's potion buttons: true for health, false for mana.</summary>
    public static event Action<bool>? PotionDrunkEvent { add => Ctx.PotionDrunkEvent += value; remove => Ctx.PotionDrunkEvent -= value; }
    public static event Action<int>? DamageToPlayerEvent { add => Ctx.DamageToPlayerEvent += value; remove => Ctx.DamageToPlayerEvent -= value; }
    public static event Action<Enemy>? DamageToEnemyEvent { add => Ctx.DamageToEnemyEvent += value; remove => Ctx.DamageToEnemyEvent -= value; }
    public static event Action<float>? AddEXPEvent { add => Ctx.AddEXPEvent += value; remove => Ctx.AddEXPEvent -= value; }
    public static event Action? UpdateEXPComponentsEvent { add => Ctx.UpdateEXPComponentsEvent += value; remove => Ctx.UpdateEXPComponentsEvent -= value; }
    public static event Action? NextLevelEvent { add => Ctx.NextLevelEvent += value; remove => Ctx.NextLevelEvent -= value; }
    public static event Action? BossLenghtResetEvent { add => Ctx.BossLenghtResetEvent += value; remove => Ctx.BossLenghtResetEvent -= value; }
    public static event Action? BossLenghtChangeColorEvent { add => Ctx.BossLenghtChangeColorEvent += value; remove => Ctx.BossLenghtChangeColorEvent -= value; }
    public static event Action<string>? SetAnnounceTextEvent { add => Ctx.SetAnnounceTextEvent += value; remove => Ctx.SetAnnounceTextEvent -= value; }
    public static event Action<bool>? OnVolumeBossControllerEvent { add => Ctx.OnVolumeBossControllerEvent += value; remove => Ctx.OnVolumeBossControllerEvent -= value; }
    public static event Action<bool>? OnWheelPanelEvent { add => Ctx.OnWheelPanelEvent += value; remove => Ctx.OnWheelPanelEvent -= value; }
    public static event Action<bool>? OnNextLevelPanelEvent { add => Ctx.OnNextLevelPanelEvent += value; remove => Ctx.OnNextLevelPanelEvent -= value; }
    public static event Action<bool>? OnCheckpointPanelEvent { add => Ctx.OnCheckpointPanelEvent += value; remove => Ctx.OnCheckpointPanelEvent -= value; }
    public static event Action<float>? SetPlayerRadiusEvent { add => Ctx.SetPlayerRadiusEvent += value; remove => Ctx.SetPlayerRadiusEvent -= value; }
    public static event Action<float>? OnChangeHealthEvent { add => Ctx.OnChangeHealthEvent += value; remove => Ctx.OnChangeHealthEvent -= value; }
    public static event Action? GameOverEvent { add => Ctx.GameOverEvent += value; remove => Ctx.GameOverEvent -= value; }
    public static event Action<bool>? OnRevivePanelEvent { add => Ctx.OnRevivePanelEvent += value; remove => Ctx.OnRevivePanelEvent -= value; }
    public static event Action<bool>? OnSecondChancePanelEvent { add => Ctx.OnSecondChancePanelEvent += value; remove => Ctx.OnSecondChancePanelEvent -= value; }
    public static event Action? ReviveEvent { add => Ctx.ReviveEvent += value; remove => Ctx.ReviveEvent -= value; }
    public static event Action<bool>? OnScorePanelEvent { add => Ctx.OnScorePanelEvent += value; remove => Ctx.OnScorePanelEvent -= value; }
    /// <summary>
    /// Whole coins arrive as an int while the stars event below carries a float, so handlers for
    /// the two are not interchangeable and neither can be hooked to the other's event.
    /// </summary>
    public static event Action<int>? AddCoinsToPlayedGameEvent { add => Ctx.AddCoinsToPlayedGameEvent += value; remove => Ctx.AddCoinsToPlayedGameEvent -= value; }
    public static event Action<float>? AddStarsToPlayedGameEvent { add => Ctx.AddStarsToPlayedGameEvent += value; remove => Ctx.AddStarsToPlayedGameEvent -= value; }
    public static event Action? UpdateCoinsGUIForPlayedGameEvent { add => Ctx.UpdateCoinsGUIForPlayedGameEvent += value; remove => Ctx.UpdateCoinsGUIForPlayedGameEvent -= value; }
    public static event Action? UpdateStarsGUIForPlayedGameEvent { add => Ctx.UpdateStarsGUIForPlayedGameEvent += value; remove => Ctx.UpdateStarsGUIForPlayedGameEvent -= value; }
    public static event Action? UpdatePriceControlsEvent { add => Ctx.UpdatePriceControlsEvent += value; remove => Ctx.UpdatePriceControlsEvent -= value; }
    public static event Action? PlayBuffEffectOnPlayerEvent { add => Ctx.PlayBuffEffectOnPlayerEvent += value; remove => Ctx.PlayBuffEffectOnPlayerEvent -= value; }
    public static event Action<ComboTypes>? OnComboPanelEvent { add => Ctx.OnComboPanelEvent += value; remove => Ctx.OnComboPanelEvent -= value; }
    public static event Action<int>? ChangeComboEvent { add => Ctx.ChangeComboEvent += value; remove => Ctx.ChangeComboEvent -= value; }
    public static event Action? UpdateHealthPotionEvent { add => Ctx.UpdateHealthPotionEvent += value; remove => Ctx.UpdateHealthPotionEvent -= value; }
    public static event Action? UpdateManaPotionEvent { add => Ctx.UpdateManaPotionEvent += value; remove => Ctx.UpdateManaPotionEvent -= value; }
    /// <summary>
    /// Subscribing does not report a pause already in force, since the hub keeps no last value. A
    /// component that becomes active during a pause hears of it only at the next raise.
    /// </summary>
    public static event Action<bool>? GamePauseEvent { add => Ctx.GamePauseEvent += value; remove => Ctx.GamePauseEvent -= value; }
    public static event Action? GamePauseResetEvent { add => Ctx.GamePauseResetEvent += value; remove => Ctx.GamePauseResetEvent -= value; }
    public static event Action<float>? GameSpeedEvent { add => Ctx.GameSpeedEvent += value; remove => Ctx.GameSpeedEvent -= value; }
    public static event Action<string>? OnLoadingPanelEvent { add => Ctx.OnLoadingPanelEvent += value; remove => Ctx.OnLoadingPanelEvent -= value; }
    public static event Action<bool>? SetActivityAllPanelsEvent { add => Ctx.SetActivityAllPanelsEvent += value; remove => Ctx.SetActivityAllPanelsEvent -= value; }
    public static event Action<bool>? OnPausePanelEvent { add => Ctx.OnPausePanelEvent += value; remove => Ctx.OnPausePanelEvent -= value; }
    public static event Action<bool>? PlayConfettiEvent { add => Ctx.PlayConfettiEvent += value; remove => Ctx.PlayConfettiEvent -= value; }
    public static event Action<int>? SelectNextLevelFilterEvent { add => Ctx.SelectNextLevelFilterEvent += value; remove => Ctx.SelectNextLevelFilterEvent -= value; }
    public static event Action<bool>? OnHealthPotionPanelEvent { add => Ctx.OnHealthPotionPanelEvent += value; remove => Ctx.OnHealthPotionPanelEvent -= value; }
    public static event Action<bool>? OnManaPotionPanelEvent { add => Ctx.OnManaPotionPanelEvent += value; remove => Ctx.OnManaPotionPanelEvent -= value; }
    public static event Action<string, string, string>? WarningEvent { add => Ctx.WarningEvent += value; remove => Ctx.WarningEvent -= value; }
    public static event Action<ChestType, SkillName>? OnChestPanelEvent { add => Ctx.OnChestPanelEvent += value; remove => Ctx.OnChestPanelEvent -= value; }
    public static event Action? CloseChestPanelEvent { add => Ctx.CloseChestPanelEvent += value; remove => Ctx.CloseChestPanelEvent -= value; }
    public static event Action<ChestType>? OnConfirmChestPanelEvent { add => Ctx.OnConfirmChestPanelEvent += value; remove => Ctx.OnConfirmChestPanelEvent -= value; }
    public static event Action<bool>? OnMenuChestEvent { add => Ctx.OnMenuChestEvent += value; remove => Ctx.OnMenuChestEvent -= value; }
    public static event Action? OnConfirmSlotPanelEvent { add => Ctx.OnConfirmSlotPanelEvent += value; remove => Ctx.OnConfirmSlotPanelEvent -= value; }
    public static event Action<Skill, int, int, int, bool>? OnSkillInfoPanelEvent { add => Ctx.OnSkillInfoPanelEvent += value; remove => Ctx.OnSkillInfoPanelEvent -= value; }
    public static event Action<bool>? OnSettingsPanelEvent { add => Ctx.OnSettingsPanelEvent += value; remove => Ctx.OnSettingsPanelEvent -= value; }
    public static event Action? UpdateGoldControlsEvent { add => Ctx.UpdateGoldControlsEvent += value; remove => Ctx.UpdateGoldControlsEvent -= value; }
    public static event Action? BuyAbilitiesEvent { add => Ctx.BuyAbilitiesEvent += value; remove => Ctx.BuyAbilitiesEvent -= value; }
    public static event Action? BuyNewAbilitiesEvent { add => Ctx.BuyNewAbilitiesEvent += value; remove => Ctx.BuyNewAbilitiesEvent -= value; }
    public static event Action<bool>? OnDailyPanelEvent { add => Ctx.OnDailyPanelEvent += value; remove => Ctx.OnDailyPanelEvent -= value; }
    public static event Action? ClaimDailyEvent { add => Ctx.ClaimDailyEvent += value; remove => Ctx.ClaimDailyEvent -= value; }
    public static event Action? OnDailyPanelCloseEvent { add => Ctx.OnDailyPanelCloseEvent += value; remove => Ctx.OnDailyPanelCloseEvent -= value; }
    public static event Action<bool>? OnQuestPanelEvent { add => Ctx.OnQuestPanelEvent += value; remove => Ctx.OnQuestPanelEvent -= value; }
    public static event Action? AchievementCompletedEvent { add => Ctx.AchievementCompletedEvent += value; remove => Ctx.AchievementCompletedEvent -= value; }
    public static event Action<Image, int>? OnComfirmGoldPanelEvent { add => Ctx.OnComfirmGoldPanelEvent += value; remove => Ctx.OnComfirmGoldPanelEvent -= value; }
    public static event Action<bool>? OnAutoLootPanelEvent { add => Ctx.OnAutoLootPanelEvent += value; remove => Ctx.OnAutoLootPanelEvent -= value; }
    public static event Action<bool>? OnAwayPanelEvent { add => Ctx.OnAwayPanelEvent += value; remove => Ctx.OnAwayPanelEvent -= value; }
    public static event Action? OnAwayPanelCloseEvent { add => Ctx.OnAwayPanelCloseEvent += value; remove => Ctx.OnAwayPanelCloseEvent -= value; }
    public static event Action? AutoLootControlEvent { add => Ctx.AutoLootControlEvent += value; remove => Ctx.AutoLootControlEvent -= value; }
    public static event Action<bool>? OnTutorialGoldPanelEvent { add => Ctx.OnTutorialGoldPanelEvent += value; remove => Ctx.OnTutorialGoldPanelEvent -= value; }

    /// <summary>
    /// Handlers run inside this call, one after another, and the raiser continues only when the
    /// last has returned. A handler that raises another notice therefore completes that whole raise
    /// before the next handler here runs, and an exception from one handler skips the rest and
    /// reaches the raiser.
    /// </summary>
    public static void OnSpawnEnemy(Enemy enemy) => Ctx.OnSpawnEnemyEvent?.Invoke(enemy);
    /// <summary>
    /// This does not raise EnemyKilled. A listener here hears only that the death notice was
    /// raised, so anything tied to a reward belongs on the other event.
    /// </summary>
    public static void OnDeathEnemy(Enemy enemy) => Ctx.OnDeathEnemyEvent?.Invoke(enemy);
    /// <summary>
    /// Independent of OnDeathEnemy: neither method calls the other, so the code that pays out a
    /// kill has to raise this one itself. Where both are raised for one enemy, a counter subscribed
    /// to both would count it twice.
    /// </summary>
    public static void EnemyKilled(Enemy enemy) => Ctx.EnemyKilledEvent?.Invoke(enemy);
    /// <summary>
    /// Only reports the drinking. The potion displays have their own notices, UpdateHealthPotion
    /// and UpdateManaPotion, which are not raised from here.
    /// </summary>
    public static void PotionDrunk(bool health) => Ctx.PotionDrunkEvent?.Invoke(health);
    /// <summary>Opens the detail of the kept run with this id.</summary>
    public static void OnRunDetailPanel(long runId) => Ctx.OnRunDetailPanelEvent?.Invoke(runId);
    /// <summary>
    /// The value goes through without a range check, so zero or a negative number reaches the
    /// handlers as given, and any limit has to be applied by the caller or the handler. The same
    /// holds for the other numeric notices.
    /// </summary>
    public static void DamageToPlayer(int value) => Ctx.DamageToPlayerEvent?.Invoke(value);
    /// <summary>
    /// Unlike DamageToPlayer, this names the target but carries no amount; a handler that needs the
    /// damage has to get it from somewhere other than the arguments.
    /// </summary>
    public static void DamageToEnemy(Enemy enemy) => Ctx.DamageToEnemyEvent?.Invoke(enemy);
    /// <summary>
    /// Passes on the amount without raising UpdateEXPComponents. When a caller raises both, the
    /// order matters: each raise finishes before the next statement, so a refresh raised first runs
    /// before the handlers here have seen the new amount.
    /// </summary>
    public static void AddEXP(float value) => Ctx.AddEXPEvent?.Invoke(value);
    public static void UpdateEXPComponents() => Ctx.UpdateEXPComponentsEvent?.Invoke();
    /// <summary>
    /// Separate from OnNextLevelPanel, which carries the bool for the panel; raising one leaves the
    /// listeners of the other untouched.
    /// </summary>
    public static void NextLevel() => Ctx.NextLevelEvent?.Invoke();
    public static void BossLenghtReset() => Ctx.BossLenghtResetEvent?.Invoke();
    public static void BossLenghtChangeColor() => Ctx.BossLenghtChangeColorEvent?.Invoke();
    public static void SetAnnounceText(string text) => Ctx.SetAnnounceTextEvent?.Invoke(text);
    public static void OnVolumeBossController(bool isOn) => Ctx.OnVolumeBossControllerEvent?.Invoke(isOn);
    public static void OnWheelPanel(bool value) => Ctx.OnWheelPanelEvent?.Invoke(value);
    public static void OnNextLevelPanel(bool value) => Ctx.OnNextLevelPanelEvent?.Invoke(value);
    public static void OnCheckpointPanel(bool value) => Ctx.OnCheckpointPanelEvent?.Invoke(value);
    public static void SetPlayerRadius(float value) => Ctx.SetPlayerRadiusEvent?.Invoke(value);
    public static void OnChangeHealth(float value) => Ctx.OnChangeHealthEvent?.Invoke(value);
    /// <summary>
    /// Has no effect beyond its listeners: it neither pauses GameClock nor opens the score, revive
    /// or second-chance panel, each of which has its own raise method.
    /// </summary>
    public static void GameOver() => Ctx.GameOverEvent?.Invoke();
    public static void OnRevivePanel(bool value) => Ctx.OnRevivePanelEvent?.Invoke(value);
    public static void OnSecondChancePanel(bool value) => Ctx.OnSecondChancePanelEvent?.Invoke(value);
    /// <summary>
    /// Takes no argument and is distinct from OnRevivePanel(bool), so showing or hiding that panel
    /// does not by itself raise this notice.
    /// </summary>
    public static void Revive() => Ctx.ReviveEvent?.Invoke();
    public static void OnScorePanel(bool value) => Ctx.OnScorePanelEvent?.Invoke(value);
    /// <summary>
    /// The total is not kept here: AddCoinsToPlayedGame(75) hands 75 to each handler and forgets
    /// it. With no listener the coins are dropped silently, and with one handler registered twice
    /// it receives the 75 twice. Refreshing the display is left to UpdateCoinsGUIForPlayedGame.
    /// </summary>
    public static void AddCoinsToPlayedGame(int value) => Ctx.AddCoinsToPlayedGameEvent?.Invoke(value);
    public static void AddStarsToPlayedGame(float value) => Ctx.AddStarsToPlayedGameEvent?.Invoke(value);
    public static void UpdateCoinsGUIForPlayedGame() => Ctx.UpdateCoinsGUIForPlayedGameEvent?.Invoke();
    public static void UpdateStarsGUIForPlayedGame() => Ctx.UpdateStarsGUIForPlayedGameEvent?.Invoke();
    public static void UpdatePriceControls() => Ctx.UpdatePriceControlsEvent?.Invoke();
    public static void PlayBuffEffectOnPlayer() => Ctx.PlayBuffEffectOnPlayerEvent?.Invoke();
    public static void OnComboPanel(ComboTypes value) => Ctx.OnComboPanelEvent?.Invoke(value);
    public static void ChangeCombo(int value) => Ctx.ChangeComboEvent?.Invoke(value);
    public static void UpdateHealthPotion() => Ctx.UpdateHealthPotionEvent?.Invoke();
    public static void UpdateManaPotion() => Ctx.UpdateManaPotionEvent?.Invoke();

    // The pause count and the game speed are kept by the app's one clock before the listeners hear
    // the raise, so they hold in every scene whoever listens there.
    public static void GamePause(bool value)
    {
        // Stands outside the ?. call, so the clock changes even when nobody listens, and a handler
        // that reads the clock finds the request already applied. Because the clock keeps a count,
        // each true needs its own false: true, true, false leaves one pause outstanding.
        GameClock.Pause(value);
        Ctx.GamePauseEvent?.Invoke(value);
    }

    public static void GamePauseReset()
    {
        // Clears the clock directly instead of sending the missing false requests, and
        // GamePauseEvent is not raised. A listener that follows pauses through that event must
        // also subscribe to GamePauseResetEvent, or it will still believe the game is paused.
        GameClock.Reset();
        Ctx.GamePauseResetEvent?.Invoke();
    }

    public static void GameSpeed(float value)
    {
        // The clock gets the value first and the listeners then get the same argument, not a speed
        // read back from the clock. If they must agree with what the clock really applies, they
        // should read it there.
        GameClock.Speed(value);
        Ctx.GameSpeedEvent?.Invoke(value);
    }

    /// <summary>
    /// Takes a level string where most panel notices take a bool, so this method has no separate
    /// value for closing the panel.
    /// </summary>
    public static void OnLoadingPanel(string level) => Ctx.OnLoadingPanelEvent?.Invoke(level);
    /// <summary>
    /// One notice of its own, not a loop over the panel events: a panel reacts only if it
    /// subscribed to SetActivityAllPanelsEvent, and the listeners of the single panel events hear
    /// nothing.
    /// </summary>
    public static void SetActivityAllPanels(bool value) => Ctx.SetActivityAllPanelsEvent?.Invoke(value);
    /// <summary>
    /// Concerns the panel only and leaves GameClock alone. Time stops through this hub only when
    /// GamePause(true) is raised as well.
    /// </summary>
    public static void OnPausePanel(bool isOn) => Ctx.OnPausePanelEvent?.Invoke(isOn);
    public static void PlayConfetti(bool isOn) => Ctx.PlayConfettiEvent?.Invoke(isOn);
    public static void SelectNextLevelFilter(int value) => Ctx.SelectNextLevelFilterEvent?.Invoke(value);
    public static void OnHealthPotionPanel(bool isOn) => Ctx.OnHealthPotionPanelEvent?.Invoke(isOn);
    public static void OnManaPotionPanel(bool isOn) => Ctx.OnManaPotionPanelEvent?.Invoke(isOn);
    /// <summary>
    /// The three strings are title, content and button text, in that order. The delegate type does
    /// not name them, so a handler that declares them in another order still compiles and shows
    /// them in the wrong places.
    /// </summary>
    public static void Warning(string titleText, string contentText, string buttonText) => Ctx.WarningEvent?.Invoke(titleText, contentText, buttonText);
    /// <summary>
    /// Carries the chest type and a skill, while OnConfirmChestPanel carries the type alone.
    /// Closing has its own notice, CloseChestPanel, as there is no bool here to say open or closed.
    /// </summary>
    public static void OnChestPanel(ChestType chestType, SkillName skill) => Ctx.OnChestPanelEvent?.Invoke(chestType, skill);
    public static void CloseChestPanel() => Ctx.CloseChestPanelEvent?.Invoke();
    public static void OnConfirmChestPanel(ChestType chestType) => Ctx.OnConfirmChestPanelEvent?.Invoke(chestType);
    public static void OnMenuChest(bool value) => Ctx.OnMenuChestEvent?.Invoke(value);
    public static void OnConfirmSlotPanel() => Ctx.OnConfirmSlotPanelEvent?.Invoke();
    /// <summary>
    /// The three ints are card count, card maximum and skill level. OnSkillInfoPanel(skill, 3, 10,
    /// 2, true) gives a handler 3, 10 and 2 in that order, and swapping two of them is not caught
    /// by the compiler, so the order must match here, at the callers and in the handlers.
    /// </summary>
    public static void OnSkillInfoPanel(Skill skill, int skillCardCount, int skillCardMax, int skillLevel, bool equip) => Ctx.OnSkillInfoPanelEvent?.Invoke(skill, skillCardCount, skillCardMax, skillLevel, equip);
    public static void OnSettingsPanel(bool value) => Ctx.OnSettingsPanelEvent?.Invoke(value);
    /// <summary>
    /// Carries no amount, so listeners have to read the gold themselves. Raise it after the gold
    /// has changed; raised earlier, they would read the old figure.
    /// </summary>
    public static void UpdateGoldControls() => Ctx.UpdateGoldControlsEvent?.Invoke();
    public static void BuyAbilities() => Ctx.BuyAbilitiesEvent?.Invoke();
    public static void BuyNewAbilities() => Ctx.BuyNewAbilitiesEvent?.Invoke();
    public static void OnDailyPanel(bool value) => Ctx.OnDailyPanelEvent?.Invoke(value);
    public static void ClaimDaily() => Ctx.ClaimDailyEvent?.Invoke();
    /// <summary>
    /// OnDailyPanel(false) does not raise this, and this does not raise OnDailyPanel(false). Code
    /// that waits for the close depends on someone raising this notice explicitly; OnAwayPanel and
    /// OnAwayPanelClose are split in the same way.
    /// </summary>
    public static void OnDailyPanelClose() => Ctx.OnDailyPanelCloseEvent?.Invoke();
    public static void OnQuestPanel(bool value) => Ctx.OnQuestPanelEvent?.Invoke(value);
    public static void AchievementCompleted() => Ctx.AchievementCompletedEvent?.Invoke();
    public static void OnComfirmGoldPanel(Image sprite, int value) => Ctx.OnComfirmGoldPanelEvent?.Invoke(sprite, value);
    public static void OnAutoLootPanel(bool value) => Ctx.OnAutoLootPanelEvent?.Invoke(value);
    public static void OnAwayPanel(bool value) => Ctx.OnAwayPanelEvent?.Invoke(value);
    public static void OnAwayPanelClose() => Ctx.OnAwayPanelCloseEvent?.Invoke();
    public static void AutoLootControl() => Ctx.AutoLootControlEvent?.Invoke();
    public static void OnTutorialGoldPanel(bool value) => Ctx.OnTutorialGoldPanelEvent?.Invoke(value);

    /// <summary>Drops every subscription (a new world starts with an empty hub).</summary>
    public static void Reset()
    {
        // Setting a field to null does not stop a raise already under way, because delegates are
        // immutable and the raise holds the old one. If the first of three handlers calls Reset,
        // the other two still run this time, and the next raise finds no listeners. Components
        // that stay active afterwards have to subscribe again to be heard.
        Ctx.OnSpawnEnemyEvent = null;
        Ctx.OnDeathEnemyEvent = null;
        Ctx.EnemyKilledEvent = null;
        Ctx.OnRunDetailPanelEvent = null;
        Ctx.PotionDrunkEvent = null;
        Ctx.DamageToPlayerEvent = null;
        Ctx.DamageToEnemyEvent = null;
        Ctx.AddEXPEvent = null;
        Ctx.UpdateEXPComponentsEvent = null;
        Ctx.NextLevelEvent = null;
        Ctx.BossLenghtResetEvent = null;
        Ctx.BossLenghtChangeColorEvent = null;
        Ctx.SetAnnounceTextEvent = null;
        Ctx.OnVolumeBossControllerEvent = null;
        Ctx.OnWheelPanelEvent = null;
        Ctx.OnNextLevelPanelEvent = null;
        Ctx.OnCheckpointPanelEvent = null;
        Ctx.SetPlayerRadiusEvent = null;
        Ctx.OnChangeHealthEvent = null;
        Ctx.GameOverEvent = null;
        Ctx.OnRevivePanelEvent = null;
        Ctx.OnSecondChancePanelEvent = null;
        Ctx.ReviveEvent = null;
        Ctx.OnScorePanelEvent = null;
        Ctx.AddCoinsToPlayedGameEvent = null;
        Ctx.AddStarsToPlayedGameEvent = null;
        Ctx.UpdateCoinsGUIForPlayedGameEvent = null;
        Ctx.UpdateStarsGUIForPlayedGameEvent = null;
        Ctx.UpdatePriceControlsEvent = null;
        Ctx.PlayBuffEffectOnPlayerEvent = null;
        Ctx.OnComboPanelEvent = null;
        Ctx.ChangeComboEvent = null;
        Ctx.UpdateHealthPotionEvent = null;
        Ctx.UpdateManaPotionEvent = null;
        // Only the listeners of pause, pause reset and speed go here; GameClock is not called, so
        // a pause or speed in force outlasts Reset. To clear the clock's pauses too, raise
        // GamePauseReset, and do it before Reset if the present listeners should hear it.
        Ctx.GamePauseEvent = null;
        Ctx.GamePauseResetEvent = null;
        Ctx.GameSpeedEvent = null;
        Ctx.OnLoadingPanelEvent = null;
        Ctx.SetActivityAllPanelsEvent = null;
        Ctx.OnPausePanelEvent = null;
        Ctx.PlayConfettiEvent = null;
        Ctx.SelectNextLevelFilterEvent = null;
        Ctx.OnHealthPotionPanelEvent = null;
        Ctx.OnManaPotionPanelEvent = null;
        Ctx.WarningEvent = null;
        Ctx.OnChestPanelEvent = null;
        Ctx.CloseChestPanelEvent = null;
        Ctx.OnConfirmChestPanelEvent = null;
        Ctx.OnMenuChestEvent = null;
        Ctx.OnConfirmSlotPanelEvent = null;
        Ctx.OnSkillInfoPanelEvent = null;
        Ctx.OnSettingsPanelEvent = null;
        Ctx.UpdateGoldControlsEvent = null;
        Ctx.BuyAbilitiesEvent = null;
        Ctx.BuyNewAbilitiesEvent = null;
        Ctx.OnDailyPanelEvent = null;
        Ctx.ClaimDailyEvent = null;
        Ctx.OnDailyPanelCloseEvent = null;
        Ctx.OnQuestPanelEvent = null;
        Ctx.AchievementCompletedEvent = null;
        Ctx.OnComfirmGoldPanelEvent = null;
        Ctx.OnAutoLootPanelEvent = null;
        Ctx.OnAwayPanelEvent = null;
        Ctx.OnAwayPanelCloseEvent = null;
        Ctx.AutoLootControlEvent = null;
        // The fields are cleared by name, so nothing warns of one left out: its handlers would go
        // on being called after Reset, and the objects they belong to would stay reachable through
        // the delegate.
        Ctx.OnTutorialGoldPanelEvent = null;
    }
}
