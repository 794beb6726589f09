using Stonecrest.Engine;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.UI.Classes;

/// <summary>
/// One skill of the skills page: its icon in a frame of its rarity, and, once owned, its name, level and
/// card bar towards the next level (yellow while collecting, green with the frame light on once the
/// next level is ready, "FULL" at the last level). A skill not owned yet is shown locked under a veil
/// with a line saying where its cards come from, or that no chest gives it yet. Pressing a skill opens its
/// info popup (a locked one shows what the skill does and where its cards come from). The values shown are copies taken when the
/// item was filled; the page rebuilds every item when anything changes.
/// </summary>
public sealed class MenuSkillContent : Component
{
    /// <summary>The object name of an item: the skill's display name followed by this.</summary>
    public const string NameSuffix = "Button";

    /// <summary>The badge icon of a locked skill that chests can give.</summary>
    public const string LockIcon = "lock";

    /// <summary>The badge icon of a locked skill that no chest gives yet.</summary>
    public const string ComingSoonIcon = "soon";

    /// <summary>The card bar's text at the last level.</summary>
    public const string FullText = "FULL";

    /// <summary>The skill's name, shown once owned.</summary>
    public Text _unlockNameText = null!;
    /// <summary>The skill's level, shown once owned.</summary>
    public Text _unlockLevelText = null!;
    /// <summary>The card count and target ("3/10"), or "FULL".</summary>
    public Text _sliderText = null!;
    /// <summary>Where a locked skill's cards come from, or that it is coming soon.</summary>
    public Text _lockDescriptionText = null!;
    /// <summary>The skill's icon.</summary>
    public Image _iconImage = null!;

    /// <summary>The card bar's fill.</summary>
    public Image _sliderSprite = null!;

    /// <summary>The veil over a locked skill.</summary>
    public GameObject _lockBlur = null!;
    /// <summary>The lock badge of a locked skill.</summary>
    public GameObject _lockLock = null!;

    /// <summary>The icon on the lock badge: a lock, or an hourglass for a skill coming soon.</summary>
    public Image? _lockIconImage;
    /// <summary>The level badge.</summary>
    public GameObject _unlockLevelFrame = null!;

    /// <summary>The card bar.</summary>
    public GameObject _unlockSlider = null!;

    /// <summary>The glow around the item once its next level is ready or it is full.</summary>
    public GameObject _frameLight = null!;
    /// <summary>The card bar while cards are being collected.</summary>
    public Color _sliderSpriteYellow = SkillMenuLook.BarYellow;
    /// <summary>The card bar once the next level is ready or the skill is full.</summary>
    public Color _sliderSpriteGreen = SkillMenuLook.BarGreen;
    /// <summary>The level badge while cards are being collected.</summary>
    public Color _levelFrameYellow = SkillMenuLook.FrameYellow;
    /// <summary>The level badge once the next level is ready or the skill is full.</summary>
    public Color _levelFrameBlue = SkillMenuLook.FrameBlue;
    /// <summary>Opens the skill's info popup.</summary>
    public Button _button = null!;

    /// <summary>The level frame's picture, coloured yellow or blue.</summary>
    public Image _levelFrameImage = null!;

    /// <summary>The card whose outline shows the skill's rarity.</summary>
    public Image _rarityFrame = null!;

    /// <summary>The catalogue record shown.</summary>
    public Skill? _skill;

    /// <summary>The skill's level when the item was filled (0: not owned).</summary>
    public int skillLevel;

    /// <summary>The skill's cards when the item was filled.</summary>
    public int skillCardCount;

    /// <summary>The cards the skill's current level needs for the next one.</summary>
    public int skillCardMax;

    /// <summary>True for a skill of the collection (it can be equipped); false for an equipped one.</summary>
    public bool equipPerm = true;

    /// <summary>True while the skill is not owned (it shows the locked look).</summary>
    public bool IsLocked { get; private set; }

    /// <summary>True when the skill's next level is ready or the skill is at its last level (the frame light is on).</summary>
    public bool IsHighlighted => _frameLight.ActiveSelf;

    protected override void Awake() => _button.OnClick.AddListener(OpenSkillInfo);

    /// <summary>Fills the item with <paramref name="skill"/> and the profile's level and cards of it.</summary>
    public void CreateContent(Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        _skill = skill;
        GameObject.Name = skill.displayName + NameSuffix;
        _iconImage.Sprite = skill.iconImage;
        _unlockNameText.Content = skill.displayName;
        _rarityFrame.OutlineColor = SkillMenuLook.RarityColor(skill.skillRarity);

        var profile = PlayerManager.Instance;
        skillLevel = profile?.GetSkillLevel(skill.skillName) ?? 0;
        if (skillLevel <= 0)
        {
            skillCardCount = 0;
            skillCardMax = 0;
            Lock();
            return;
        }

        skillCardCount = profile!.GetSkillCardCount(skill.skillName);
        skillCardMax = CardTarget(skill, skillLevel);
        _sliderText.Content = skillCardCount + "/" + skillCardMax;
        SkillMenuLook.SetBar(_unlockSlider.GetComponent<Slider>()!, skillCardCount, skillCardMax);

        if (skillLevel >= SkillRules.MaxLevel)
        {
            SkillMenuLook.SetBar(_unlockSlider.GetComponent<Slider>()!, 1, 1);
            SetReadyLook(true);
            _sliderText.Content = FullText;
        }
        else
        {
            SetReadyLook(skillCardCount >= skillCardMax);
        }
        _unlockLevelText.Content = skillLevel.ToString();
        Unlock();
    }

    /// <summary>Shows the owned look (name, level, card bar), moves the item to the front of its list and lets it be pressed.</summary>
    public void Unlock()
    {
        IsLocked = false;
        Transform.SetAsFirstSibling();
        _unlockLevelFrame.SetActive(true);
        _unlockNameText.GameObject.SetActive(true);
        _unlockSlider.SetActive(true);
        _lockBlur.SetActive(false);
        _lockLock.SetActive(false);
        _lockDescriptionText.GameObject.SetActive(false);
        _button.Interactable = true;
    }

    /// <summary>Shows the locked look (veil, lock and where the cards come from); pressing still opens the info popup.</summary>
    public void Lock()
    {
        IsLocked = true;
        _unlockLevelFrame.SetActive(false);
        _unlockNameText.GameObject.SetActive(false);
        _unlockSlider.SetActive(false);
        _frameLight.SetActive(false);
        _lockBlur.SetActive(true);
        _lockLock.SetActive(true);
        _lockDescriptionText.GameObject.SetActive(true);
        bool findable = _skill is not null && SkillSettings.CanBeFound(_skill);
        var texts = Content.Current.SkillMenu;
        _lockDescriptionText.Content = findable ? texts.lockedText : texts.comingSoonText;
        if (_lockIconImage is not null) _lockIconImage.Sprite = findable ? LockIcon : ComingSoonIcon;
        _button.Interactable = true;
    }

    /// <summary>Opens the skill's info popup with the values this item shows; an empty item opens nothing.</summary>
    public void OpenSkillInfo()
    {
        if (_skill is null) return;
        SoundManager.PlaySoundOneShot(SoundManager.Sound.ButtonPositive, 0.5f);
        GameEventManager.OnSkillInfoPanel(_skill, skillCardCount, skillCardMax, skillLevel, equipPerm);
    }

    /// <summary>The cards a skill at <paramref name="level"/> needs for the next level (0 when its record is missing).</summary>
    public static int CardTarget(Skill skill, int level) =>
        level >= 1 && level <= skill.skillLevel.Count ? skill.skillLevel[level - 1].countOflevelUp : 0;

    // Green bar, blue frame and the light once a level-up is ready (or the skill is full); yellow and dark otherwise.
    void SetReadyLook(bool ready)
    {
        _sliderSprite.Color = ready ? _sliderSpriteGreen : _sliderSpriteYellow;
        _levelFrameImage.Color = ready ? _levelFrameBlue : _levelFrameYellow;
        _frameLight.SetActive(ready);
    }
}
