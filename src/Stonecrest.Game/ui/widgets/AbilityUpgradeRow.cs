using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// What every upgrade row of an ability list has: the ability's name, description and icon, its value
/// now and after the next level, and an upgrade button with the price on the face of the ability's colour
/// group. The row is pressable and fully opaque exactly when its price can be paid; each list decides what
/// pays and what a press buys.
/// </summary>
public abstract class AbilityUpgradeRow : Component
{
    /// <summary>The row's alpha while its upgrade cannot be bought.</summary>
    public const float DisabledAlpha = 0.6f;

    /// <summary>The button's label.</summary>
    public const string UpgradeText = "Upgrade";

    /// <summary>The ability's name.</summary>
    public Text _abilitiesNameText = null!;
    /// <summary>The ability's one-line description.</summary>
    public Text _abilitiesInfoText = null!;
    /// <summary>The value now and after the next level.</summary>
    public Text _abilitiesValueText = null!;
    /// <summary>The button's label.</summary>
    public Text _btnText = null!;
    /// <summary>The price of the next level, or "FULL".</summary>
    public Text _priceText = null!;
    /// <summary>The ability's icon.</summary>
    public Image _iconImage = null!;

    /// <summary>The button's face for each colour group.</summary>
    public ButtonFace _btnRedImage, _btnBlueImage, _btnYellowImage;

    /// <summary>The upgrade button.</summary>
    public Button _btn = null!;

    /// <summary>The group icon on the button; shows which group the face belongs to.</summary>
    public Image? _btnGroupIcon;

    /// <summary>The colour of a price that can be paid (and of "FULL").</summary>
    public Color _priceColor = Color.White;

    EnumAbility _btnAbility;
    bool _hasAbility;
    CanvasGroup? _canvasGroup;

    /// <summary>The upgrade button.</summary>
    public Button Btn => _btn;

    /// <summary>The ability this row upgrades.</summary>
    public EnumAbility Ability => _btnAbility;

    /// <summary>True once the row has been given its ability.</summary>
    protected bool HasAbility => _hasAbility;

    /// <summary>Makes this the row of <paramref name="ability"/> and shows it.</summary>
    public void SetAbility(EnumAbility ability)
    {
        _btnAbility = ability;
        // A second call (or a row reused for another list) only changes the ability: one press must never buy twice.
        if (!_hasAbility) _btn.OnClick.AddListener(ClickButton);
        _hasAbility = true;
        _canvasGroup = GetComponent<CanvasGroup>();
        Bind();
        Refresh();
    }

    /// <summary>The upgrade button's press: buys the next level of the row's ability.</summary>
    public abstract void ClickButton();

    /// <summary>Finds what the row reads its prices and values from, when it is given its ability.</summary>
    protected virtual void Bind() { }

    /// <summary>Refreshes the whole row against what pays for it.</summary>
    protected abstract void Refresh();

    /// <summary>Makes the button and the row pressable and opaque, or not and faded.</summary>
    protected void SetAffordable(bool can)
    {
        _btn.Interactable = can;
        if (_canvasGroup is null) return;
        _canvasGroup.Interactable = can;
        _canvasGroup.Alpha = can ? 1f : DisabledAlpha;
    }

    /// <summary>
    /// Shows the price (after the currency sprite <paramref name="sprite"/>, red when it cannot be paid) and the value line;
    /// the last level shows "FULL" and only the value now.
    /// </summary>
    protected void ShowPrice(int price, bool can, int sprite, float value, float next)
    {
        bool full = AbilityLabels.IsFull(price);
        _priceText.Content = AbilityLabels.PriceText(price, sprite);
        _priceText.Color = full || can ? _priceColor : Palette.Unaffordable;
        _abilitiesValueText.Content = AbilityLabels.ValueText(value, next, full);
    }

    /// <summary>Shows the ability's name, description and icon, and the face of its colour group.</summary>
    protected void ShowSettings()
    {
        // Without the profile object (a scene being built) the lookup reads the loaded balance data.
        var entry = PlayerManager.Lookup(_btnAbility);
        var (name, info, icon, color) = (entry.Name, entry.Info, entry.Icon, entry.Color);
        _abilitiesNameText.Content = name;
        _abilitiesInfoText.Content = info;
        _iconImage.Sprite = icon;
        _btnText.Content = UpgradeText;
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
