using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// One item of the level-up panel's list: an ability's name, description and icon, its value now and
/// after one more run level, and an upgrade button with the star price. The item is pressable and
/// fully opaque exactly when the castle's stars pay for the next level; it refreshes on every price
/// update of the run while it is active.
/// </summary>
public sealed class NextLevelPanelContent : AbilityUpgradeRow
{
    Player? _player;

    // One handler for the row's whole life: a row is shown and hidden again on every level-up.
    Action? _coinControl;

    protected override void OnEnable() => GameEventManager.UpdatePriceControlsEvent += _coinControl ??= CoinControl;

    protected override void OnDisable() => GameEventManager.UpdatePriceControlsEvent -= _coinControl ??= CoinControl;

    /// <inheritdoc />
    protected override void Bind() => _player = ScriptReferences.player;

    /// <inheritdoc />
    protected override void Refresh() => CoinControl();

    /// <summary>Refreshes the item from the castle's stars and levels.</summary>
    public void CoinControl()
    {
        if (!HasAbility) return;
        if (_player == null) _player = ScriptReferences.player;
        ShowSettings();
        if (_player is null)
        {
            // No castle in this scene: nothing to buy with, nothing to show a value of.
            SetAffordable(false);
            _priceText.Content = "";
            _abilitiesValueText.Content = "";
            return;
        }

        bool can = _player.NextLevelEXPControlAbility(Ability);
        SetAffordable(can);
        ShowPrice(_player.NextLevelAbilityPrice(Ability), can, AbilityLabels.StarSprite,
            _player.GetPlayerAbilityValue(Ability), _player.GetPlayerNextAbilityValue(Ability));
    }

    /// <summary>Buys the next run level of the item's ability with stars.</summary>
    public override void ClickButton()
    {
        if (_player == null) _player = ScriptReferences.player;
        _player?.LevelUpAbility(Ability, false);
    }
}
