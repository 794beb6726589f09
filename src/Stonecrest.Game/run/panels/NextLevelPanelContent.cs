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
public sealed class NextLevelPanelContent : Component
{
    /// <summary>The item's alpha while its upgrade cannot be bought.</summary>
    public const float DisabledAlpha = 0.6f;

    /// <summary>The button's label.</summary>
    public const string UpgradeText = "Upgrade";

    public Text _abilitiesNameText = null!;
    public Text _abilitiesInfoText = null!;
    public Text _abilitiesValueText = null!;
    public Text _btnText = null!;
    public Text _priceText = null!;
    public Image _iconImage = null!;

    /// <summary>The button's face for each colour group.</summary>
    public ButtonFace _btnRedImage, _btnBlueImage, _btnYellowImage;

    public Button _btn = null!;

    /// <summary>The group icon on the button; shows which group the face belongs to.</summary>
    public Image? _btnGroupIcon;

    /// <summary>The colour of a price the stars pay for (and of "FULL").</summary>
    public Color _priceColor = Color.White;

    EnumAbility _btnAbility;
    bool _hasAbility;
    CanvasGroup? _canvasGroup;
    Player? _player;

    /// <summary>The upgrade button.</summary>
    public Button Btn => _btn;

    /// <summary>The ability this item upgrades.</summary>
    public EnumAbility Ability => _btnAbility;

    protected override void OnEnable() => GameEventManager.UpdatePriceControlsEvent += CoinControl;

    protected override void OnDisable() => GameEventManager.UpdatePriceControlsEvent -= CoinControl;

    /// <summary>Makes this the item of <paramref name="ability"/> and shows it.</summary>
    public void SetAbility(EnumAbility ability)
    {
        _btnAbility = ability;
        // A second call only changes the ability: one press must never buy twice.
        if (!_hasAbility) _btn.OnClick.AddListener(ClickButton);
        _hasAbility = true;
        _player = ScriptReferences.player;
        _canvasGroup = GetComponent<CanvasGroup>();
        CoinControl();
    }

    /// <summary>Refreshes the item from the castle's stars and levels.</summary>
    public void CoinControl()
    {
        if (!_hasAbility) return;
        if (_player == null) _player = ScriptReferences.player;
        ShowSettings();
        _btnText.Content = UpgradeText;
        if (_player is null)
        {
            // No castle in this scene: nothing to buy with, nothing to show a value of.
            SetAffordable(false);
            _priceText.Content = "";
            _abilitiesValueText.Content = "";
            return;
        }

        bool can = _player.NextLevelEXPControlAbility(_btnAbility);
        SetAffordable(can);
        int price = _player.NextLevelAbilityPrice(_btnAbility);
        bool full = AbilityLabels.IsFull(price);
        _priceText.Content = AbilityLabels.PriceText(price, AbilityLabels.StarSprite);
        _priceText.Color = full || can ? _priceColor : Palette.Unaffordable;
        _abilitiesValueText.Content = AbilityLabels.ValueText(_player.GetPlayerAbilityValue(_btnAbility),
            _player.GetPlayerNextAbilityValue(_btnAbility), full);
    }

    /// <summary>Buys the next run level of the item's ability with stars.</summary>
    public void ClickButton()
    {
        if (_player == null) _player = ScriptReferences.player;
        _player?.LevelUpAbility(_btnAbility, false);
    }

    void SetAffordable(bool can)
    {
        _btn.Interactable = can;
        if (_canvasGroup is null) return;
        _canvasGroup.Interactable = can;
        _canvasGroup.Alpha = can ? 1f : DisabledAlpha;
    }

    void ShowSettings()
    {
        string name, info, icon;
        EnumColors color;
        if (PlayerManager.Instance is { } profile)
        {
            name = profile.GetAbilityName(_btnAbility);
            info = profile.GetAbilityInfo(_btnAbility);
            icon = profile.GetAbilityIcon(_btnAbility);
            color = profile.GetAbilityColor(_btnAbility);
        }
        else
        {
            // A scene without the profile object still has the balance data.
            var table = Content.Current.Abilities.Get(_btnAbility);
            (name, info, icon, color) = (table.abilitiesName, table.abilitiesInfo, table.icon, table.buttonColor);
        }
        _abilitiesNameText.Content = name;
        _abilitiesInfoText.Content = info;
        _iconImage.Sprite = icon;
        if (_btn.TargetGraphic is not Image face) return;
        switch (color)
        {
            case EnumColors.Red: _btnRedImage.ApplyTo(face, _btnGroupIcon); break;
            case EnumColors.Yellow: _btnYellowImage.ApplyTo(face, _btnGroupIcon); break;
            case EnumColors.Blue: _btnBlueImage.ApplyTo(face, _btnGroupIcon); break;
            // Green belongs to no ability group: the button keeps the face it has.
        }
    }
}
