using System.Collections;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// One row of the menu's ability list: an ability's name, description and icon, its value now and after
/// one more permanent level, and an upgrade button with the gold price. One press buys one level. The
/// row is pressable and fully opaque exactly when the gold pays for the next level; it refreshes on
/// every gold-control update while it is active.
/// </summary>
public sealed class NextLevelPanelContentMenu : AbilityUpgradeRow
{
    /// <summary>Real seconds after the row becomes active before every row refreshes against the gold.</summary>
    public const float RefreshDelay = 0.05f;

    protected override void OnEnable()
    {
        GameEventManager.UpdateGoldControlsEvent += GoldControl;
        // Gold can change outside this page (the store, a daily reward) while the list stays on screen.
        UIEventManager.UpdateUIGoldEvent += GoldControl;
        StartCoroutine(UpdateGoldControls());
    }

    protected override void OnDisable()
    {
        GameEventManager.UpdateGoldControlsEvent -= GoldControl;
        UIEventManager.UpdateUIGoldEvent -= GoldControl;
    }

    /// <summary>Refreshes the row from the gold balance and the ability's permanent level.</summary>
    public void GoldControl()
    {
        if (!HasAbility) return;
        bool can = CheckGold(Ability);
        SetAffordable(can);
        int price = NextLevelAbilityPrice(Ability);
        ShowPrice(price, can, AbilityLabels.GoldSprite, GetPlayerAbilityValue(Ability),
            AbilityLabels.IsFull(price) ? 0f : GetPlayerNextAbilityValue(Ability));
        ShowSettings();
    }

    /// <inheritdoc />
    protected override void Refresh() => GoldControl();

    /// <summary>The upgrade button's press: buys one permanent level.</summary>
    public override void ClickButton() => LevelUpAbility(Ability);

    /// <summary>True when the gold pays for the ability's next permanent level and there is one.</summary>
    public bool CheckGold(EnumAbility ability)
    {
        int price = NextLevelAbilityPrice(ability);
        return price != -1 && PlayerManager.Gold >= price;
    }

    /// <summary>The gold price of the ability's next permanent level, or -1 at its last level.</summary>
    public int NextLevelAbilityPrice(EnumAbility ability) =>
        PlayerManager.Lookup(ability).Price(PlayerManager.GetBaseAbilityLevel(ability) + 1);

    /// <summary>The ability's value with its permanent level, outside a run.</summary>
    public float GetPlayerAbilityValue(EnumAbility ability) =>
        PlayerManager.Lookup(ability).MenuValue(PlayerManager.GetBaseAbilityLevel(ability));

    /// <summary>The ability's value after one more permanent level, outside a run.</summary>
    public float GetPlayerNextAbilityValue(EnumAbility ability) =>
        PlayerManager.Lookup(ability).MenuValue(PlayerManager.GetBaseAbilityLevel(ability) + 1);

    /// <summary>
    /// Buys one permanent level of <paramref name="ability"/> with gold: warns "Not Enough gold" and
    /// changes nothing when the gold does not pay for it (or there is no next level); otherwise takes
    /// the gold, saves the new level and makes every row and offer refresh.
    /// </summary>
    public void LevelUpAbility(EnumAbility ability) => SaveSystem.Batch(() => BuyLevel(ability));

    // One purchase: the gold paid and the level raised land in the save together.
    void BuyLevel(EnumAbility ability)
    {
        if (!CheckGold(ability))
        {
            GameEventManager.Warning(PlayerManager.NotEnoughTitle, PlayerManager.NotEnoughGoldText, PlayerManager.NotEnoughButton);
            return;
        }

        int level = PlayerManager.GetBaseAbilityLevel(ability);
        int price = NextLevelAbilityPrice(ability);
        GameEventManager.BuyAbilities();
        PlayerManager.Gold -= price;
        UIEventManager.UpdateUIGold();
        GameEventManager.PlayBuffEffectOnPlayer();
        PlayerManager.SetBaseAbilityLevel(ability, level + 1);
        MenuPurchases.Count(MenuPurchases.Ability);
        AnalyticsController.LogEvent(AnalyticsEvents.Purchase, ability.ToString(), level + 1);
        GameEventManager.UpdateGoldControls();
    }

    /// <summary>
    /// The refresh started when the row becomes active: a moment later (real time) every row of the
    /// list refreshes against the current gold.
    /// </summary>
    public IEnumerator UpdateGoldControls()
    {
        yield return new WaitForSecondsRealtime(RefreshDelay);
        GameEventManager.UpdateGoldControls();
    }
}
