using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Controllers;
using Varnhold.Game.Managers;
using Varnhold.UI.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// The info popup of a skill: its icon, name, what a use costs (mana and cooldown), the description of
/// its current level and of the next, its level and card bar. From here an owned skill is equipped into
/// a free slot (a skill of the collection) or unequipped (an equipped one), and upgraded once its cards
/// reach the level's target, up to level 3; the upgrade button shows its price in cards, and the line
/// under the bar says what it takes or why a button is off. A skill not owned yet opens too, described
/// at its first level, with where its cards come from; it cannot be equipped or upgraded. The upgrade is
/// offered with a video: a finished, skipped or missing video all grant it. Any change rebuilds the skills
/// page and closes the popup. The popup holds one pause from its start until it is gone.
/// </summary>
public sealed class SkillInfoPanel : Component
{
    /// <summary>The name of this panel's template.</summary>
    public const string TemplateName = "SkillInfoPanel";

    /// <summary>The equip button's label for a skill of the collection.</summary>
    public const string EquipText = "Equip";

    /// <summary>The equip button's label for an equipped skill.</summary>
    public const string UnequipText = "Unequip";

    /// <summary>Appended to the description of a skill at its last level.</summary>
    public const string HighestLevelText =
        "\n<color=red><size=75%>You can't upgrade any more because you've reached the highest level.</size></color>";

    /// <summary>Analytics parameters of the skill events.</summary>
    public const string UpgradeSkillParameter = "UpgradeSkill", EquipParameter = "Equip", UnequipParameter = "Unquip";

    /// <summary>The card that grows in and shrinks away.</summary>
    public RectTransform _popupTransform = null!;
    /// <summary>The dimmed backdrop.</summary>
    public Image _dimed = null!;
    /// <summary>The card bar's fill, yellow or blue.</summary>
    public Image _sliderImage = null!;
    /// <summary>The level badge, yellow or blue.</summary>
    public Image _levelImage = null!;
    /// <summary>The frame around the icon, yellow or blue.</summary>
    public Image _frameImage = null!;
    /// <summary>The skill's icon.</summary>
    public Image _icon = null!;
    /// <summary>The skill's name.</summary>
    public Text _titleText = null!;
    /// <summary>What the skill does at its current level.</summary>
    public Text _descriptionText = null!;
    /// <summary>The card count and target ("3/10"), or "FULL".</summary>
    public Text _sliderText = null!;
    /// <summary>The skill's level.</summary>
    public Text _levelNumber = null!;
    /// <summary>The equip button's label.</summary>
    public Text _equipButtonText = null!;
    /// <summary>Closes the popup (object "CloseButton").</summary>
    public Button _closeButton = null!;
    /// <summary>Levels the skill up (object "UpgradeButton").</summary>
    public Button _upgradeButton = null!;
    /// <summary>Equips or unequips the skill (object "EquipButton").</summary>
    public Button _equipButton = null!;
    /// <summary>The card bar.</summary>
    public Slider _slider = null!;
    /// <summary>The card bar once the upgrade is ready or the skill is full.</summary>
    public Color _sliderSpriteBlue = SkillMenuLook.BarBlue;
    /// <summary>The card bar while cards are being collected.</summary>
    public Color _sliderSpriteYellow = SkillMenuLook.BarYellow;
    /// <summary>The icon frame once the upgrade is ready or the skill is full.</summary>
    public Color _levelFrameBlue = SkillMenuLook.FrameBlue;
    /// <summary>The icon frame while cards are being collected.</summary>
    public Color _levelFrameYellow = SkillMenuLook.FrameYellow;
    /// <summary>The level badge once the upgrade is ready or the skill is full.</summary>
    public Color _levelSpriteBlue = SkillMenuLook.FrameBlue;
    /// <summary>The level badge while cards are being collected.</summary>
    public Color _levelSpriteYellow = SkillMenuLook.FrameYellow;
    /// <summary>The equip button's face for unequipping.</summary>
    public Color _unequipButtonSprite = SkillMenuLook.Unequip;

    /// <summary>The equip button's face, repainted for unequipping.</summary>
    public Image _equipButtonImage = null!;

    /// <summary>The rarity label under the title.</summary>
    public Text? _rarityText;

    /// <summary>What one use costs: mana and cooldown, or that the skill is passive.</summary>
    public Text? _statsText;

    /// <summary>What the next level does; empty at the last level.</summary>
    public Text? _nextLevelText;

    /// <summary>What the upgrade takes, or why the upgrade or equip button is off.</summary>
    public Text? _noteText;

    /// <summary>The upgrade's price in cards, on its button.</summary>
    public Text? _priceText;

    /// <summary>The upgrade button's own label, raised above the price.</summary>
    public Text? _upgradeLabel;

    /// <summary>The glow behind the icon once the upgrade is ready or the skill is full.</summary>
    public GameObject _frameLight = null!;

    /// <summary>The video mark on the upgrade button.</summary>
    public GameObject _iconAd = null!;

    /// <summary>The profile, taken when the popup is filled.</summary>
    public PlayerManager? _player;

    /// <summary>The skill shown.</summary>
    public Skill? _skill;
    /// <summary>The skill's cards when the popup was filled.</summary>
    public int _skillCardCount;
    /// <summary>The cards the skill's level needs for the next one.</summary>
    public int _skillCardMax;

    /// <summary>The skill's level when the popup was filled.</summary>
    public int _skillLevel;

    /// <summary>True when the equip button equips (a skill of the collection); false when it unequips.</summary>
    public bool _equip = true;

    float _dimedAlpha = 1f;
    bool _paused, _busy, _closing;

    /// <summary>True from the first press that changes the skill (or closes the popup) until the popup is gone.</summary>
    public bool IsClosing => _closing;

    protected override void Awake()
    {
        _dimedAlpha = _dimed.Color.A;
        _equipButton.OnClick.AddListener(EquipPressed);
        _upgradeButton.OnClick.AddListener(Upgrade);
    }

    /// <summary>Fills the popup for one skill.</summary>
    public void Create(Skill skill, int skillCardCount, int skillCardMax, int skillLevel, bool equip)
    {
        ArgumentNullException.ThrowIfNull(skill);
        _player = PlayerManager.Instance;
        _skill = skill;
        _skillCardCount = skillCardCount;
        _skillCardMax = skillCardMax;
        _skillLevel = skillLevel;
        _equip = equip;

        bool owned = skillLevel >= 1;
        bool slotsFull = _player is null || _player.GetActiveEmptySlotNumber() <= 0;
        if (equip)
        {
            _equipButtonText.Content = EquipText;
            _equipButton.Interactable = owned && !slotsFull;
        }
        else
        {
            _equipButtonText.Content = UnequipText;
            _equipButtonImage.Color = _unequipButtonSprite;
            _equipButtonImage.OutlineColor = _unequipButtonSprite * new Color(0.7f, 0.7f, 0.7f);
            _equipButton.Interactable = true;
        }

        _icon.Sprite = skill.iconImage;
        _titleText.Content = skill.displayName;
        if (_rarityText is not null)
        {
            _rarityText.Content = SkillMenuLook.RarityName(skill.skillRarity);
            _rarityText.Color = SkillMenuLook.RarityColor(skill.skillRarity);
        }
        _descriptionText.Content = skillLevel >= 1 && skillLevel <= skill.skillLevel.Count
            ? skill.skillLevel[skillLevel - 1].description
            : skill.description;
        if (_statsText is not null) _statsText.Content = SkillInfoLines.Stats(skill, skillLevel);
        if (_nextLevelText is not null) _nextLevelText.Content = SkillInfoLines.NextLevel(skill, skillLevel) ?? "";
        string? price = SkillInfoLines.Price(skillLevel, skillCardMax);
        if (_priceText is not null)
        {
            _priceText.Content = price ?? "";
            _priceText.GameObject.SetActive(price is not null);
        }
        if (_upgradeLabel?.RectTransform is { } label) label.AnchoredPosition = new System.Numerics.Vector2(0, price is null ? 0 : 18);
        if (_noteText is not null)
        {
            bool video = AdManager.Instance.HasRewardedVideo();
            _noteText.Content = SkillInfoLines.Note(skill, skillLevel, skillCardCount, skillCardMax, video, equip && slotsFull);
        }

        _sliderText.Content = owned ? skillCardCount + "/" + skillCardMax : Content.Current.SkillMenu.info.notOwned;
        SkillMenuLook.SetBar(_slider, skillCardCount, skillCardMax);
        _levelNumber.Content = skillLevel.ToString();

        if (skillCardCount >= skillCardMax && skillLevel <= SkillRules.MaxLevel - 1)
        {
            SetLook(blue: true);
            SetUpgrade(skillLevel >= 1);
        }
        else if (skillLevel >= SkillRules.MaxLevel)
        {
            SetUpgrade(false);
            _descriptionText.Content += HighestLevelText;
            _sliderText.Content = MenuSkillContent.FullText;
            SetLook(blue: true);
            SkillMenuLook.SetBar(_slider, 1, 1);
        }
        else
        {
            SetLook(blue: false);
            SetUpgrade(false);
        }
    }

    protected override void Start()
    {
        _closeButton.OnClick.AddListener(Close);
        PopupMotion.Open(_dimed, _popupTransform, _dimedAlpha, 0.1f, 0.25f);
        _paused = true;
        GameEventManager.GamePause(true);
    }

    /// <summary>
    /// The upgrade button: plays a video when one is ready, else grants the upgrade at once. The button goes
    /// off on the press, so a second press while a video plays does nothing.
    /// </summary>
    public void Upgrade()
    {
        if (_busy || _closing || _skill is null) return;
        _busy = true;
        _upgradeButton.Interactable = false;
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        var ads = AdManager.Instance;
        if (!ads.HasRewardedVideo())
        {
            UpgradeComplete(false);
            return;
        }
        ads.PlayRewardedVideo(UpgradeComplete);
    }

    /// <summary>
    /// Grants the upgrade whatever the video did: one level more, the cards beyond the target kept. The
    /// profile's own values decide, so an upgrade that is no longer allowed (the last level, too few cards)
    /// changes nothing. Then the page rebuilds and the popup closes.
    /// </summary>
    public void UpgradeComplete(bool complete)
    {
        if (_closing || _skill is null) return;
        if (_player != null && SkillRules.TryUpgrade(_player, _skill))
        {
            AnalyticsController.LogEvent(AnalyticsEvents.GameAds, UpgradeSkillParameter, 1);
            AnalyticsController.LogEvent(AnalyticsEvents.Skills, UpgradeSkillParameter, _skill.displayName);
            MenuPurchases.Count(MenuPurchases.SkillUpgrade);
            SoundManager.PlaySoundOneShot(SoundManager.Sound.Upgrade, 0.5f);
            UIEventManager.RefreshSkillMenu();
        }
        // A video that ends after the popup went with its scene still pays; there is nothing left to close.
        if (GameObject.IsDestroyed) return;
        Close();
    }

    /// <summary>Equips the skill into a free slot; with no slot free (or the skill already equipped) nothing happens and the popup stays.</summary>
    public void Equip()
    {
        if (_busy || _closing || _skill is null || _player == null) return;
        // Only an owned skill goes into a slot.
        if (_player.GetSkillLevel(_skill.skillName) < 1) return;
        if (IsEquipped(_player, _skill.skillName) || !_player.AddActiveSkill(_skill)) return;
        _busy = true;
        AnalyticsController.LogEvent(AnalyticsEvents.Skills, EquipParameter, _skill.displayName);
        MenuPurchases.Count(MenuPurchases.Equip);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        UIEventManager.RefreshSkillMenu();
        Close();
    }

    /// <summary>Takes the skill out of its slot; a skill that is not equipped leaves the popup as it is.</summary>
    public void Unequip()
    {
        if (_busy || _closing || _skill is null || _player == null) return;
        if (!_player.RemoveActiveSkill(_skill)) return;
        _busy = true;
        AnalyticsController.LogEvent(AnalyticsEvents.Skills, UnequipParameter, _skill.displayName);
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonNegative, 0.5f);
        UIEventManager.RefreshSkillMenu();
        Close();
    }

    /// <summary>Fades and shrinks the popup away, then gives back its pause and removes it. Runs once.</summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        _closeButton.Interactable = false;
        _upgradeButton.Interactable = false;
        _equipButton.Interactable = false;
        PopupMotion.Close(_dimed, _popupTransform, Finish, 0.1f, 0.1f);
    }

    void Finish()
    {
        if (_paused)
        {
            _paused = false;
            GameEventManager.GamePause(false);
        }
        Destroy(GameObject);
    }

    void EquipPressed()
    {
        if (_equip) Equip();
        else Unequip();
    }

    void SetLook(bool blue)
    {
        _sliderImage.Color = blue ? _sliderSpriteBlue : _sliderSpriteYellow;
        _frameImage.Color = blue ? _levelFrameBlue : _levelFrameYellow;
        _levelImage.Color = blue ? _levelSpriteBlue : _levelSpriteYellow;
        _frameLight.SetActive(blue);
    }

    void SetUpgrade(bool on)
    {
        _upgradeButton.Interactable = on;
        _iconAd.SetActive(on);
    }

    static bool IsEquipped(PlayerManager profile, SkillName name)
    {
        foreach (var skill in profile.GetActiveSkillList())
            if (skill.skillName == name) return true;
        return false;
    }
}
