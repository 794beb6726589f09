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
public sealed class NextLevelPanelContentMenu : Component
{
    /// <summary>The row's alpha while its upgrade cannot be bought.</summary>
    public const float DisabledAlpha = 0.6f;

    /// <summary>The button's label.</summary>
    public const string UpgradeText = "Upgrade";

    /// <summary>Real seconds after the row becomes active before every row refreshes against the gold.</summary>
    public const float RefreshDelay = 0.05f;

    /// <summary>The ability's name.</summary>
    public Text _abilitiesNameText = null!;
    /// <summary>The ability's one-line description.</summary>
    public Text _abilitiesInfoText = null!;
    /// <summary>The value now and after the next level.</summary>
    public Text _abilitiesValueText = null!;
    /// <summary>The button's label.</summary>
    public Text _btnText = null!;
    /// <summary>The gold price of the next level, or "FULL".</summary>
    public Text _priceText = null!;
    /// <summary>The ability's icon.</summary>
    public Image _iconImage = null!;

    /// <summary>The button's face for each colour group.</summary>
    public ButtonFace _btnRedImage, _btnBlueImage, _btnYellowImage;

    /// <summary>The upgrade button.</summary>
    public Button _btn = null!;

    /// <summary>The group icon on the button; shows which group the face belongs to.</summary>
    public Image? _btnGroupIcon;

    /// <summary>The colour of a price the gold pays for (and of "FULL").</summary>
    public Color _priceColor = Color.White;

    EnumAbility _btnAbility;
    bool _hasAbility;
    CanvasGroup? _canvasGroup;

    /// <summary>The upgrade button.</summary>
    public Button Btn => _btn;

    /// <summary>The ability this row upgrades.</summary>
    public EnumAbility Ability => _btnAbility;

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

    /// <summary>Makes this the row of <paramref name="ability"/> and shows it.</summary>
    public void SetAbility(EnumAbility ability)
    {
        _btnAbility = ability;
        // A second call only changes the ability: one press must never buy twice.
        if (!_hasAbility) _btn.OnClick.AddListener(ClickButton);
        _hasAbility = true;
        _canvasGroup = GetComponent<CanvasGroup>();
        GoldControl();
    }

    /// <summary>Refreshes the row from the gold balance and the ability's permanent level.</summary>
    public void GoldControl()
    {
        if (!_hasAbility) return;
        bool can = CheckGold(_btnAbility);
        _btn.Interactable = can;
        if (_canvasGroup is not null)
        {
            _canvasGroup.Interactable = can;
            _canvasGroup.Alpha = can ? 1f : DisabledAlpha;
        }

        int price = NextLevelAbilityPrice(_btnAbility);
        bool full = AbilityLabels.IsFull(price);
        _priceText.Content = AbilityLabels.PriceText(price, AbilityLabels.GoldSprite);
        _priceText.Color = full || can ? _priceColor : Palette.Unaffordable;
        _abilitiesValueText.Content = AbilityLabels.ValueText(GetPlayerAbilityValue(_btnAbility),
            full ? 0f : GetPlayerNextAbilityValue(_btnAbility), full);
        _btnText.Content = UpgradeText;
        ShowSettings();
    }

    /// <summary>The upgrade button's press: buys one permanent level.</summary>
    public void ClickButton() => LevelUpAbility(_btnAbility);

    /// <summary>True when the gold pays for the ability's next permanent level and there is one.</summary>
    public bool CheckGold(EnumAbility ability)
    {
        int price = NextLevelAbilityPrice(ability);
        return price != -1 && PlayerManager.Gold >= price;
    }

    /// <summary>The gold price of the ability's next permanent level, or -1 at its last level.</summary>
    public int NextLevelAbilityPrice(EnumAbility ability) =>
        PlayerManager.AbilityPrice(ability, PlayerManager.GetBaseAbilityLevel(ability) + 1);

    /// <summary>The ability's value with its permanent level, outside a run.</summary>
    public float GetPlayerAbilityValue(EnumAbility ability) =>
        PlayerManager.FirstAbilityValue(ability) + PlayerManager.AbilityValue(ability, PlayerManager.GetBaseAbilityLevel(ability));

    /// <summary>The ability's value after one more permanent level, outside a run.</summary>
    public float GetPlayerNextAbilityValue(EnumAbility ability) =>
        PlayerManager.FirstAbilityValue(ability) + PlayerManager.AbilityValue(ability, PlayerManager.GetBaseAbilityLevel(ability) + 1);

    /// <summary>
    /// Buys one permanent level of <paramref name="ability"/> with gold: warns "Not Enough gold" and
    /// changes nothing when the gold does not pay for it (or there is no next level); otherwise takes
    /// the gold, saves the new level and makes every row and offer refresh.
    /// </summary>
    public void LevelUpAbility(EnumAbility ability)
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
