using Stonecrest.Engine;
using Stonecrest.Engine.Tweening;
using Stonecrest.Engine.UI;
using Varnhold.Game.Managers;
using Varnhold.Utilitys;
using Color = Stonecrest.Engine.Color;

namespace Varnhold.Game.Controllers;

/// <summary>
/// One slot of the run's skill bar: shows an equipped skill (or an empty frame), dims while the castle
/// cannot pay its mana or the skill has nothing to aim at (no enemy on the field), and when tapped spends
/// the mana, starts the cooldown and fires the skill's effect.
/// </summary>
public class GameSkill : Component
{
    /// <summary>What an empty or passive slot's mana label reads.</summary>
    public const string PassiveText = "Passive";

    /// <summary>Alpha of a slot the castle cannot pay for.</summary>
    public const float DimmedAlpha = 0.3f;

    /// <summary>Bar position an active skill's slot moves to when it is filled.</summary>
    public const int ActiveSlotIndex = 3;

    public GameObject? _frameLight;
    public GameObject? _innerFrame;
    public GameObject? _manaObject;
    public GameObject? _passiveTextObject;
    public Image? _iconImage;
    /// <summary>Cooldown overlay, filled 1 to 0 while the skill cools down.</summary>
    public Image? _respawnImage;
    public Image? _frameImage;
    public Text? _manaText;
    public Button? _button;
    /// <summary>Frame sprite of a passive skill that is switched off (null: the plain frame).</summary>
    public string? _passiveSprite;
    /// <summary>Frame sprite of a passive skill that is switched on (null: the plain frame).</summary>
    public string? _passiveOnSprite;
    /// <summary>Frame tint of a passive skill that is switched off.</summary>
    public Color _passiveColor = Color.FromHex("#9AA3B5");
    /// <summary>Frame tint of a passive skill that is switched on.</summary>
    public Color _passiveOnColor = Color.FromHex("#FFB020");

    /// <summary>True while the passive frame shows "on".</summary>
    public bool PassiveShownOn { get; private set; }
    /// <summary>The slot's catalogue record; an empty slot holds one named skill_null.</summary>
    public Skill _skill = new() { skillName = SkillName.skill_null };
    /// <summary>The skill's stored level.</summary>
    public int _skillLevel;
    public bool _passive;
    public Player? _player;
    public CanvasGroup? _canvasGroup;

    float _manaCost;
    float _cooldown;
    bool _listening;
    bool _shownWithTarget = true;

    /// <summary>Mana one use costs.</summary>
    public float _mana => _manaCost;

    /// <summary>True while the skill cools down after a use.</summary>
    public bool CoolingDown => _cooldown > 0f;

    /// <summary>False while the slot's effect has nothing to act on (see <see cref="SkillCompenent.HasTarget"/>).</summary>
    public bool HasTarget => (_effect ??= GetComponent<SkillCompenent>()) is not { HasTarget: false };

    SkillCompenent? _effect;

    // An aimed skill's target comes and goes with the enemies, not with the mana: follow it every frame.
    protected override void Update()
    {
        if (_passive || _skill.skillName == SkillName.skill_null) return;
        bool target = HasTarget;
        if (target != _shownWithTarget) ManaControl();
    }

    protected override void Start()
    {
        _player ??= ScriptReferences.player;
        if (!_listening)
        {
            _button?.OnClick.AddListener(Click);
            GameEventManager.UpdateManaPotionEvent += ManaControl;
            _listening = true;
        }
        ManaControl();
    }

    protected override void OnDestroy()
    {
        if (_listening) GameEventManager.UpdateManaPotionEvent -= ManaControl;
        _listening = false;
        Tweens.Kill(this);
    }

    /// <summary>Fills the slot with a skill, or empties it for skill_null.</summary>
    public void Create(SkillName skillName)
    {
        if (skillName == SkillName.skill_null)
        {
            Empty();
            return;
        }
        var manager = PlayerManager.Instance;
        var skill = manager?.GetSkill(skillName) ?? LoadedSkill(skillName);
        if (manager is null || skill is null)
        {
            Log.Warning("Skill bar: no catalogue entry for " + skillName + "; the slot stays empty.");
            Empty();
            return;
        }
        _skill = skill;
        _innerFrame?.SetActive(true);
        if (_iconImage != null) _iconImage.Sprite = skill.iconImage;
        _skillLevel = manager.GetSkillLevel(skillName);
        _manaCost = LevelEntry(skill, _skillLevel)?.mana ?? 0f;

        if (skill.skillType == SkillType.passive)
        {
            PassiveIsOn(false);
            _frameLight?.SetActive(false);
            _manaObject?.SetActive(false);
            _passiveTextObject?.SetActive(true);
            if (_manaText != null) _manaText.Content = PassiveText;
            if (_button != null) _button.Interactable = false;
            Transform.SetAsFirstSibling();
            _passive = true;
        }
        else
        {
            _frameLight?.SetActive(true);
            _manaObject?.SetActive(true);
            _passiveTextObject?.SetActive(false);
            if (_manaText != null) _manaText.Content = _manaCost.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Transform.SetSiblingIndex(ActiveSlotIndex);
            ManaControl();
        }
    }

    // A profile made without a catalogue still finds the skill in the loaded content.
    static Skill? LoadedSkill(SkillName skillName) =>
        Content.Current.Skills.TryGet(skillName, out var skill) ? skill : null;

    // An empty frame; there is nothing to tap.
    void Empty()
    {
        _frameLight?.SetActive(false);
        _innerFrame?.SetActive(false);
        if (_button != null) _button.Interactable = false;
    }

    /// <summary>The level entry of a skill at a stored level, or null when the level is outside its table.</summary>
    public static SkillLevel? LevelEntry(Skill skill, int level) =>
        level >= 1 && level <= skill.skillLevel.Count ? skill.skillLevel[level - 1] : null;

    /// <summary>Shows the passive frame switched on or off.</summary>
    public void PassiveIsOn(bool value)
    {
        PassiveShownOn = value;
        if (_frameImage is null) return;
        _frameImage.Sprite = value ? _passiveOnSprite : _passiveSprite;
        _frameImage.OutlineColor = value ? _passiveOnColor : _passiveColor;
    }

    /// <summary>Dims the slot while the castle cannot pay its mana or the skill has no target; passive slots are left alone.</summary>
    public void ManaControl()
    {
        if (_passive || _canvasGroup is null) return;
        _player ??= ScriptReferences.player;
        bool poor = _player != null && _player.CurrentMana < _manaCost;
        _shownWithTarget = HasTarget;
        bool off = poor || !_shownWithTarget;
        _canvasGroup.Interactable = !off;
        _canvasGroup.Alpha = off ? DimmedAlpha : 1f;
    }

    /// <summary>The slot was tapped: pays, locks for the cooldown and fires the effect.</summary>
    public void Click()
    {
        if (_passive || _skill.skillName == SkillName.skill_null) return;
        // Nothing to aim at: the mana and the cooldown are kept for when an enemy comes.
        if (!HasTarget) return;
        _player ??= ScriptReferences.player;
        if (_player != null) _player.CurrentMana = _player.CurrentMana - _manaCost;
        StartCooldown();
        SkillUse.Count(_skill.skillName);
        GetComponent<SkillCompenent>()?.Click();
        GameEventManager.UpdateManaPotion();
        _player?.UpdateManaBar();
    }

    void StartCooldown()
    {
        float seconds = _skill.countdown;
        if (seconds <= 0f) return;
        if (_button != null) _button.Interactable = false;
        _cooldown = 1f;
        if (_respawnImage != null) _respawnImage.FillAmount = 1f;
        Tweens.Kill(this);
        // A linear sweep, so the overlay shows how much of the cooldown is left.
        Tweens.To(() => _cooldown, SetCooldown, 0f, seconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(EndCooldown);
    }

    void SetCooldown(float value)
    {
        _cooldown = value;
        if (_respawnImage != null) _respawnImage.FillAmount = value;
    }

    void EndCooldown()
    {
        SetCooldown(0f);
        if (_button != null) _button.Interactable = true;
    }
}
