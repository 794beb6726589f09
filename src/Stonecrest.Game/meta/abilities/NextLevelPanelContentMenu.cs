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
/// row is pressable and fully opaque exactly when the gold pays for the next level. It is filled when it
/// is made (the list is rebuilt each time it is shown) and refreshes on the gold-changed signal while it
/// is active.
/// </summary>
public sealed class NextLevelPanelContentMenu : AbilityUpgradeRow
{
    /// <summary>How many times the row has refreshed since it was made.</summary>
    public int Refreshes { get; private set; }

    protected override void OnEnable()
    {
        GameEventManager.UpdateGoldControlsEvent += GoldControl;
        // Gold can change outside this page (the store, a daily reward) while the list stays on screen.
        UIEventManager.UpdateUIGoldEvent += GoldControl;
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
        Refreshes++;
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
    /// the gold and saves the new level together, then raises the one gold-changed signal, so every row
    /// and offer refreshes once, against the saved level.
    /// </summary>
    public void LevelUpAbility(EnumAbility ability)
    {
        if (SaveSystem.Batch(() => BuyLevel(ability))) PlayerManager.GoldChanged();
    }

    // One purchase: the gold paid and the level raised land in the save together. True when bought.
    bool BuyLevel(EnumAbility ability)
    {
        if (!CheckGold(ability))
        {
            GameEventManager.Warning(PlayerManager.NotEnoughTitle, PlayerManager.NotEnoughGoldText, PlayerManager.NotEnoughButton);
            return false;
        }

        int level = PlayerManager.GetBaseAbilityLevel(ability);
        int price = NextLevelAbilityPrice(ability);
        GameEventManager.BuyAbilities();
        if (!PlayerManager.TakeGoldForPurchase(price)) return false;
        GameEventManager.PlayBuffEffectOnPlayer();
        PlayerManager.SetBaseAbilityLevel(ability, level + 1);
        MenuPurchases.Count(MenuPurchases.Ability);
        AnalyticsController.LogEvent(AnalyticsEvents.Purchase, ability.ToString(), level + 1);
        return true;
    }
}
