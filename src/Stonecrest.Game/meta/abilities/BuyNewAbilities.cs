using System.Globalization;
using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;

namespace Varnhold.UI.Classes;

/// <summary>
/// The offer that closes a colour group's list in the menu while the group can still be widened: the
/// next colour tier for gold ("More Attack", "More Multiplier", "More Defensive"). Dimmed and not
/// pressable while the gold falls short; it removes itself once the group has no further tier.
/// </summary>
public sealed class BuyNewAbilities : Component
{
    /// <summary>The offer's alpha while the gold does not pay for it.</summary>
    public const float DisabledAlpha = 0.6f;

    /// <summary>The analytics parameter of a tier purchase, followed by the colour's name.</summary>
    public const string AnalyticsParameterPrefix = "BuyNewAbilitiesColor";

    /// <summary>The button's label: the offer's headline and price.</summary>
    public Text _btnText = null!;
    /// <summary>The buy button.</summary>
    public Button _btn = null!;
    /// <summary>The tier price lists.</summary>
    public BuyAbilitiesSettings _abilitiesSettings = null!;
    /// <summary>The offer's own canvas group (dims and locks the whole row).</summary>
    public CanvasGroup _canvasGroup = null!;
    /// <summary>The colour group this offer widens.</summary>
    public EnumColors _btnColor;

    /// <summary>Names the abilities the next tier adds; left as it is when not set.</summary>
    public Text? _unlocksText;

    /// <summary>The offer's colour group.</summary>
    public EnumColors Color => _btnColor;

    protected override void OnEnable()
    {
        GameEventManager.UpdateGoldControlsEvent += GoldControl;
        // Gold can change outside this page (the store, a daily reward) while the offer stays on screen.
        UIEventManager.UpdateUIGoldEvent += GoldControl;
    }

    protected override void OnDisable()
    {
        GameEventManager.UpdateGoldControlsEvent -= GoldControl;
        UIEventManager.UpdateUIGoldEvent -= GoldControl;
    }

    protected override void Start()
    {
        _btn.OnClick.AddListener(ClickButton);
        GoldControl();
    }

    /// <summary>
    /// The gold price of a colour's next tier: its price list's entry at the colour's tier level, or -1
    /// when the colour has no further tier (always for Green).
    /// </summary>
    public int GetPrice(EnumColors color)
    {
        if (color is not (EnumColors.Red or EnumColors.Yellow or EnumColors.Blue)) return -1;
        var settings = _abilitiesSettings ?? AbilitiesPage.TierSettings;
        return settings.Price(color, PlayerManager.GetAbilitiesLevel(color));
    }

    /// <summary>Refreshes the offer from the gold balance; removes it when there is no further tier.</summary>
    public void GoldControl()
    {
        if (GameObject.IsDestroyed) return;
        int price = GetPrice(_btnColor);
        if (price == -1)
        {
            GameObject.SetActive(false);
            Destroy(GameObject);
            return;
        }

        bool can = PlayerManager.Gold >= price;
        _canvasGroup.Alpha = can ? 1f : DisabledAlpha;
        _canvasGroup.Interactable = can;
        _btn.Interactable = can;
        if (OfferTitle(_btnColor) is { } title)
            _btnText.Content = $"<size=40>{title}</size>\n<sprite=0> {price.ToString(CultureInfo.InvariantCulture)}";
        if (_unlocksText is not null) _unlocksText.Content = UnlocksLine(_btnColor, PlayerManager.GetAbilitiesLevel(_btnColor));
    }

    /// <summary>
    /// Buys the colour's next tier: takes the gold, saves the tier and rebuilds the list on this colour;
    /// once both are saved, the one gold-changed signal refreshes every row and offer. With too little
    /// gold, or no further tier, it changes nothing (and warns about the gold), so a tier is never handed
    /// out unpaid.
    /// </summary>
    public void ClickButton()
    {
        if (SaveSystem.Batch(BuyTier)) PlayerManager.GoldChanged();
    }

    // One purchase: the gold paid and the tier unlocked land in the save together. True when bought.
    bool BuyTier()
    {
        int price = GetPrice(_btnColor);
        if (price == -1) return false;
        if (PlayerManager.Gold < price)
        {
            GameEventManager.Warning(PlayerManager.NotEnoughTitle, PlayerManager.NotEnoughGoldText, PlayerManager.NotEnoughButton);
            return false;
        }

        if (!PlayerManager.TakeGoldForPurchase(price)) return false;
        GameEventManager.BuyNewAbilities();
        int tier = PlayerManager.GetAbilitiesLevel(_btnColor) + 1;
        PlayerManager.SetAbilitiesLevel(_btnColor, tier);
        MenuPurchases.Count(MenuPurchases.Tier);
        AnalyticsController.LogEvent(AnalyticsEvents.Purchase, AnalyticsParameterPrefix + _btnColor, tier);
        GameEventManager.SelectNextLevelFilter(FilterIndex(_btnColor));
        SoundManager.PlaySoundOneShot(SoundManager.Sound.Upgrade, 0.5f);
        return true;
    }

    /// <summary>The offer's headline for a colour ("More Attack" for Red), or null for Green.</summary>
    public static string? OfferTitle(EnumColors color) => color switch
    {
        EnumColors.Red => "More Attack",
        EnumColors.Yellow => "More Multiplier",
        EnumColors.Blue => "More Defensive",
        _ => null,
    };

    /// <summary>The filter tab of a colour: Red 1, Yellow 2, Blue 3.</summary>
    public static int FilterIndex(EnumColors color) => color switch
    {
        EnumColors.Yellow => NextLevelFilterController.Yellow,
        EnumColors.Blue => NextLevelFilterController.Blue,
        _ => NextLevelFilterController.Red,
    };

    /// <summary>"Unlocks Range and Long Shot": the abilities a group gains with the tier after <paramref name="tier"/>.</summary>
    public static string UnlocksLine(EnumColors color, int tier)
    {
        var now = AbilityTiers.Abilities(color, tier);
        var next = AbilityTiers.Abilities(color, tier + 1);
        var names = new List<string>();
        foreach (var ability in next)
        {
            bool known = false;
            foreach (var had in now) known |= had == ability;
            if (!known) names.Add(AbilityName(ability));
        }
        if (names.Count == 0) return "";
        string list = names.Count == 1
            ? names[0]
            : string.Join(", ", names.GetRange(0, names.Count - 1)) + " and " + names[^1];
        return "Unlocks " + list;
    }

    static string AbilityName(EnumAbility ability) =>
        PlayerManager.Lookup(ability).Name;
}
